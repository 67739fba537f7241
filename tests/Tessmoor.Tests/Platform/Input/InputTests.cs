/*
 * Checks how queued mouse, key and focus events reach the game. Tests put events into the engine's
 * InputQueue, step the sandbox so that a frame takes them in, then read Mouse or a spawned
 * control.
 */
namespace Tessmoor.Tests.Platform.Input;

public sealed class InputTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    private static InputQueue Queue => Engine.Current.Input;

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void ClicksFasterThanTheFramesAllArriveEachAtItsOwnPlace()
    {
        Vector2[] places = [new(10, 10), new(200, 50), new(30, 400)];
        foreach (var place in places)
        {
            Queue.MoveTo(place);
            Queue.ButtonDown(MouseButton.Left);
            Queue.ButtonUp(MouseButton.Left);
        }

        foreach (var place in places)
        {
            // One step hands over one whole click and leaves the rest queued, so three clicks take
            // three steps.
            sandbox.Step();
            Assert.True(Mouse.WasPressed(MouseButton.Left) && Mouse.WasReleased(MouseButton.Left));
            Assert.Equal(place, Mouse.Position);
        }
    }

    [Fact]
    public void TheFirstMovementAfterCaptureIsDroppedAndTheRestTurnTheView()
    {
        var pad = sandbox.Spawn(new LookPad { Sensitivity = 10 });
        Mouse.IsCaptured = true;
        Queue.MoveBy(new(500, 300));
        Queue.MoveBy(new(100, -20));
        sandbox.Step();

        // Only (100, -20) counts, at 0.15 a unit with Y turned round. Had the first movement
        // counted too, X would be 90.
        Assert.Equal(15, pad.Axis.X, 0.001f);
        Assert.Equal(3, pad.Axis.Y, 0.001f);
    }

    [Fact]
    public void LosingTheFocusLetsGoOfTheKeys()
    {
        var stick = sandbox.Spawn(new Joystick());
        Mouse.IsCaptured = true;
        Queue.KeyDown(Key.W);
        sandbox.Step();
        Assert.Equal(1, stick.Vertical);

        // No KeyUp is queued for W, so the loss of focus alone must bring the axis back to 0.
        Queue.SetFocus(false);
        sandbox.Step();
        Assert.Equal(0, stick.Vertical);
    }
}
