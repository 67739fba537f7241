using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Input;

/// <summary>The walking axes, from W A S D and the arrows. They read zero while it is hidden or the cursor is free.</summary>
public sealed class Joystick : Component
{
    private long releasedInFrame = -1;

    public float Horizontal => Axis(Key.D, Key.Right, Key.A, Key.Left);
    public float Vertical => Axis(Key.W, Key.Up, Key.S, Key.Down);

    /// <summary>Centres the stick for the rest of this frame.</summary>
    public void SimulatePointerUp() => releasedInFrame = Time.FrameCount;

    private float Axis(Key more, Key alsoMore, Key less, Key alsoLess)
    {
        if (!IsRunning || !Mouse.IsCaptured || releasedInFrame == Time.FrameCount)
            return 0;
        return Pushed(more, alsoMore) - Pushed(less, alsoLess);
    }

    private static float Pushed(Key key, Key twin) => Keyboard.IsHeld(key) || Keyboard.IsHeld(twin) ? 1 : 0;
}
