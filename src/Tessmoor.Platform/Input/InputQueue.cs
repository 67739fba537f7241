using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Input;

/// <summary>
/// The one way in for input: the window and the pilot both post here, and the game reads <see cref="Keyboard"/> and
/// <see cref="Mouse"/>. A frame takes only as many events as can be read without losing their order (one press, at one
/// pointer position); the rest wait for the next frame.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<InputEvent> events = [];

    /// <summary>The keys that are down on the keyboard, whether or not the game may see them.</summary>
    private readonly HashSet<Key> down = [];

    /// <summary>The keys that were down as the game was held, which it gives back to the game if still down.</summary>
    private readonly HashSet<Key> heldThrough = [];
    private double blockedUntil;
    private bool dropsNextMovement;
    private bool hasPress;

    private enum Kind
    {
        KeyDown,
        KeyRepeat,
        KeyStillDown,
        KeyUp,
        Text,
        ButtonDown,
        ButtonUp,
        MoveTo,
        MoveBy,
        Wheel,
        Focus,
    }

    public bool HasFocus { get; private set; } = true;

    /// <summary>Whether presses and mouse movement are being thrown away; see <see cref="BlockFor"/>.</summary>
    public bool IsBlocked => Time.RealClock < blockedUntil;

    /// <summary>
    /// A press is under way: a key, a letter or a click waits to be read, or a mouse button is down, whose click
    /// lands when it comes up.
    /// </summary>
    public bool IsPressing =>
        Buttons.Held.Count > 0
        || events.Any(input => input.Kind is Kind.KeyDown or Kind.Text or Kind.ButtonDown or Kind.ButtonUp);

    internal Switches<Key> Keys { get; } = new();
    internal Switches<MouseButton> Buttons { get; } = new();
    internal Key RepeatedKey { get; private set; }
    internal string Typed { get; private set; } = "";
    internal Vector2 Position { get; private set; }
    internal Vector2 Movement { get; private set; }
    internal float Wheel { get; private set; }

    internal bool IsCaptured
    {
        get;
        set
        {
            // Hiding the cursor makes some systems report the way to the window's centre as a movement.
            dropsNextMovement |= value && !field;
            field = value;
        }
    }

    public void KeyDown(Key key, bool isRepeat = false) =>
        events.Enqueue(new(isRepeat ? Kind.KeyRepeat : Kind.KeyDown, (int)key));

    /// <summary>
    /// A key that the system let go of as the window lost the focus is down again, with its next repeat: it is held
    /// once more, but presses nothing, and what it types counts as one of its repeats.
    /// </summary>
    public void KeyStillDown(Key key) => events.Enqueue(new(Kind.KeyStillDown, (int)key));

    public void KeyUp(Key key) => events.Enqueue(new(Kind.KeyUp, (int)key));

    public void Type(string text) => events.Enqueue(new(Kind.Text, Text: text));

    public void ButtonDown(MouseButton button) => events.Enqueue(new(Kind.ButtonDown, (int)button));

    public void ButtonUp(MouseButton button) => events.Enqueue(new(Kind.ButtonUp, (int)button));

    /// <summary>The free cursor moved, in drawn pixels from the top left.</summary>
    public void MoveTo(Vector2 position) => events.Enqueue(new(Kind.MoveTo, Amount: position));

    /// <summary>The captured mouse moved, in pixels to the right and down.</summary>
    public void MoveBy(Vector2 movement) => events.Enqueue(new(Kind.MoveBy, Amount: movement));

    /// <summary>Positive is away from the player.</summary>
    public void TurnWheel(float notches) => events.Enqueue(new(Kind.Wheel, Amount: new Vector2(0, notches)));

    public void SetFocus(bool hasFocus) => events.Enqueue(new(Kind.Focus, hasFocus ? 1 : 0));

    /// <summary>Ignores the player for a moment of real time.</summary>
    public void BlockFor(float seconds) => blockedUntil = Time.RealClock + seconds;

    /// <summary>Lets go of every key for the game, as it is held behind an ad or a notice.</summary>
    /// <param name="isFirstHold">The game was running: its keys are the ones to give back.</param>
    internal void SuspendKeys(bool isFirstHold)
    {
        if (isFirstHold)
            heldThrough.UnionWith(Keys.Held);
        Keys.ReleaseAll();
    }

    /// <summary>
    /// Lets go of what was pressed while the game was held; a key that was down before and still is acts as held again,
    /// without a fresh press, so a walk goes on. A key let go in the meantime stays released.
    /// </summary>
    internal void ResumeKeys()
    {
        Keys.ReleaseAll();
        heldThrough.IntersectWith(down);
        foreach (var key in heldThrough)
            Keys.Hold(key);
        heldThrough.Clear();
    }

    internal void BeginFrame()
    {
        Keys.BeginFrame();
        Buttons.BeginFrame();
        (RepeatedKey, Typed, Movement, Wheel, hasPress) = (Key.None, "", Vector2.Zero, 0, false);

        while (events.TryPeek(out var next) && FitsThisFrame(next.Kind))
            Apply(events.Dequeue());
    }

    private bool FitsThisFrame(Kind kind) =>
        kind switch
        {
            Kind.KeyDown or Kind.KeyRepeat or Kind.KeyStillDown => !hasPress && Typed.Length == 0,
            Kind.ButtonDown => !hasPress && Buttons.Released.Count == 0,
            Kind.MoveTo => Buttons.Pressed.Count + Buttons.Released.Count == 0,
            _ => true,
        };

    private void Apply(InputEvent input)
    {
        if (input.Kind is Kind.KeyDown or Kind.KeyStillDown)
            down.Add((Key)input.Code);
        switch (input.Kind)
        {
            case Kind.KeyUp:
                down.Remove((Key)input.Code);
                Keys.Release((Key)input.Code);
                break;
            case Kind.ButtonUp:
                Buttons.Release((MouseButton)input.Code);
                break;
            case Kind.MoveTo:
                Position = input.Amount;
                break;
            case Kind.Focus:
                HasFocus = input.Code != 0;
                down.Clear();
                heldThrough.Clear();
                Keys.ReleaseAll();
                Buttons.ReleaseAll();
                break;
            case var _ when IsBlocked:
                break;
            case Kind.KeyDown:
                Keys.Press((Key)input.Code);
                hasPress = true;
                break;
            case Kind.KeyRepeat:
                RepeatedKey = (Key)input.Code;
                break;
            case Kind.KeyStillDown:
                Keys.Hold((Key)input.Code);
                RepeatedKey = (Key)input.Code;
                break;
            case Kind.ButtonDown:
                Buttons.Press((MouseButton)input.Code);
                hasPress = true;
                break;
            case Kind.Text:
                Typed += input.Text;
                break;
            case Kind.MoveBy:
                if (IsCaptured && !dropsNextMovement)
                    Movement += input.Amount;
                dropsNextMovement = false;
                break;
            case Kind.Wheel:
                Wheel += input.Amount.Y;
                break;
        }
    }

    private readonly record struct InputEvent(Kind Kind, int Code = 0, Vector2 Amount = default, string Text = "");
}
