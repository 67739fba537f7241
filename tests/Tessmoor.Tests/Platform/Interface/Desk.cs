/*
 * Gives interface tests a sandbox and an entered, empty root screen, and turns clicks, drags and
 * key presses into queued input followed by frames. Click is a Drag of no distance, so both take
 * the same path.
 */
namespace Tessmoor.Tests.Platform.Interface;

/// <summary>An empty screen, with a mouse and a keyboard to work it.</summary>
public abstract class Desk : IDisposable
{
    protected Desk()
    {
        Sandbox = new Sandbox();
        Root = Widgets.Screen("Screen", 0);
        Root.Owner.Enter();
    }

    protected Sandbox Sandbox { get; }
    protected Element Root { get; }
    protected static InputQueue Input => Engine.Current.Input;

    public void Dispose()
    {
        Sandbox.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"Expected {expected}, but found {actual}.");

    protected void Click(ElementComponent target) => Drag(target.Element.ScreenCenter, Vector2.Zero);

    /// <summary>
    /// Press, movement and release each get a frame of their own, so controls see the button held
    /// in between.
    /// </summary>
    protected void Drag(Vector2 from, Vector2 by)
    {
        Input.MoveTo(from);
        Input.ButtonDown(MouseButton.Left);
        Sandbox.Step();
        Input.MoveTo(from + by);
        Sandbox.Step();
        Input.ButtonUp(MouseButton.Left);
        Sandbox.Step();
    }

    protected void Press(Key key)
    {
        Input.KeyDown(key);
        Input.KeyUp(key);
        Sandbox.Step(2);
    }
}
