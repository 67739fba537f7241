using Tessmoor.Desktop;
using Tessmoor.Tests.Platform.Interface;

namespace Tessmoor.Tests.Desktop;

public sealed class KeyEventTests : Desk
{
    /// <summary>What the window hears from the X server's own key repeat when its focus flickers while A is held.</summary>
    [Fact]
    public void AKeyHeldThroughAFlickerOfTheFocusTypesNothingIntoAFieldThatOpenedWhileItWasDown()
    {
        var keys = new KeyEvents(Input);
        var field = Root.AddTextField("Name", "Type").At(Anchor.Top);
        keys.Down(Key.A, isRepeat: false);
        Sandbox.Step();
        field.Focus();
        Repeat();

        // The system lets go of A as the focus goes; its next repeat comes back as a press.
        keys.Up(Key.A, bySystem: true);
        Input.SetFocus(false);
        Input.SetFocus(true);
        keys.Down(Key.A, isRepeat: false);
        Input.Type("a");
        Sandbox.Step();
        Assert.True(Keyboard.IsHeld(Key.A));
        Repeat();
        Assert.Equal("", field.Text);

        // Once let go, A types again; so does a key that was let go with the focus but pressed after another.
        keys.Up(Key.A, bySystem: false);
        Sandbox.Step();
        keys.Up(Key.B, bySystem: true);
        Type(Key.A);
        Type(Key.B);
        Assert.Equal("ab", field.Text);

        void Repeat()
        {
            for (var i = 0; i < 3; i++)
            {
                keys.Down(Key.A, isRepeat: true);
                Input.Type("a");
                Sandbox.Step();
            }
        }

        void Type(Key key)
        {
            keys.Down(key, isRepeat: false);
            Input.Type(key.ToString().ToLowerInvariant());
            keys.Up(key, bySystem: false);
            Sandbox.Step(2);
        }
    }
}
