using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Notices;

/// <summary>Makes a world panel pop up, rise, fade out and disappear.</summary>
internal sealed class RisingNotice : Component
{
    public const int DrawingOrder = 50;
    private const float Overshoot = 1.15f;
    private const float FadingShare = 0.3f;

    /// <summary>Seconds on show.</summary>
    public required float duration;

    /// <summary>Metres risen in that time.</summary>
    public required float rise;

    /// <summary>Metres for each canvas unit at full size.</summary>
    public required float canvasScale;

    /// <summary>Seconds in which it grows past its size, and in which it then settles.</summary>
    public required float popSeconds;
    public required float settleSeconds;

    private Vector3 start;
    private Fader fader = null!;
    private float elapsed;

    protected override void OnCreate()
    {
        start = Owner.Position;
        fader = Owner.Add(new Fader());
        Owner.LocalScale = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        if (elapsed >= duration)
        {
            Owner.Destroy();
            return;
        }

        var left = 1 - elapsed / duration;
        var size =
            elapsed < popSeconds
                ? Overshoot * elapsed / popSeconds
                : Maths.Lerp(Overshoot, 1, (elapsed - popSeconds) / settleSeconds);
        Owner.Position = start + Vector3.UnitY * (rise * (1 - left * left));
        Owner.LocalScale = new Vector3(size * canvasScale);
        fader.Alpha = Maths.Clamp01(left / FadingShare);
        elapsed += Time.Delta;
    }
}
