using System.Globalization;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Interface;

/// <summary>
/// One line of typed text, edited at its end. A click selects the whole text, so that what is typed next replaces it,
/// and a click on the selection puts the caret back after the text. Setting it from code raises nothing.
/// </summary>
public sealed class TextField : Control
{
    private const float BlinkSeconds = 1;

    /// <summary>
    /// Real seconds for which a field that took the focus as it was shown takes no keys: sooner than anyone could see
    /// it come up, a key pressed was meant for what lay there before.
    /// </summary>
    private const double UnseenSeconds = 0.3;

    /// <summary>
    /// Real seconds after such a field came up in which a key pressed and then held until it repeats was a walk key:
    /// nobody holds a letter down in the first moments of naming something. Its letter is taken back.
    /// </summary>
    private const double WalkingOnSeconds = 1.2;

    public event Action<string>? Changed;

    /// <summary>Raised by Enter, which also gives up the focus.</summary>
    public event Action? Submitted;

    /// <summary>Shows the text; it must be aligned to the start.</summary>
    public required Label Display { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public WorldObject? Placeholder { get; init; }

    /// <summary>A child of the display that is kept at the end of the text.</summary>
    public Element? Caret { get; init; }

    /// <summary>Drawn behind the text, as wide as it, while the whole text is selected.</summary>
    public Element? Selection { get; init; }

    public int MaxLength { get; set; } = 16;

    /// <summary>Given the text so far and the place of a typed character, returns the character to insert.</summary>
    public Func<string, int, char, char>? Validate { get; set; }

    public bool FocusOnShow { get; set; }
    public bool HasFocus => Engine.Current.Gui.Focus == this;

    /// <summary>The whole text is selected: a typed letter replaces it, and Backspace clears it.</summary>
    public bool IsAllSelected => isAllSelected && HasFocus && Text.Length > 0;

    /// <summary>
    /// It has the focus and nothing lies over it. A field that an ad or a notice covers keeps its focus and its text
    /// for afterwards, while the keys and clicks go to what covers it.
    /// </summary>
    public bool TakesKeys => HasFocus && GuiQuery.TryFindPixel(this, out _);

    /// <summary>It has been shown long enough to take what is typed; see <see cref="UnseenSeconds"/>.</summary>
    public bool IsSeen => Time.RealClock >= unseenUntil;

    public string Text
    {
        get;
        set
        {
            field = value ?? "";
            Display.Text = field;
            Placeholder?.SetActive(field.Length == 0);
        }
    } = "";

    // Keys pressed since the field took the focus. A player who was walking when a form opened is still holding a
    // letter, and its repeats must not fill the field, even where the game has let go of its keys meanwhile: then
    // only the repeats tell that the key is still down.
    private readonly HashSet<Key> pressedSinceFocus = [];
    private bool isAllSelected;
    private double unseenUntil;
    private double walkingOnUntil;

    // The last key pressed while the player may still have been walking on, and the text before its letter.
    private Key walkKey;
    private string textBeforeWalkKey = "";

    public void Focus()
    {
        pressedSinceFocus.Clear();
        walkKey = Key.None;
        isAllSelected = false;
        Engine.Current.Gui.Focus = this;
    }

    /// <summary>Takes the focus with the whole text selected.</summary>
    public void FocusAndSelect()
    {
        Focus();
        isAllSelected = true;
    }

    public void Unfocus()
    {
        if (HasFocus)
            Engine.Current.Gui.Focus = null;
    }

    internal void ReadKeys()
    {
        if (!IsSeen)
            return;
        var text = Text;
        var isErasing = Keyboard.WasPressedOrRepeated(Key.Backspace) && text.Length > 0;
        // A frame brings one key press or repeat and the text that comes with it; an input method's text comes alone.
        var input = Engine.Current.Input;
        pressedSinceFocus.UnionWith(input.Keys.Pressed);
        if (walkKey != Key.None && input.RepeatedKey == walkKey)
        {
            pressedSinceFocus.Remove(walkKey);
            (text, isErasing, walkKey) = (textBeforeWalkKey, false, Key.None);
        }
        else if (input.Keys.Pressed.Count > 0 || input.Keys.Released.Contains(walkKey))
            walkKey = Key.None;
        if (Time.RealClock < walkingOnUntil && input.Keys.Pressed.Count == 1 && Keyboard.Typed.Length > 0)
            (walkKey, textBeforeWalkKey) = (input.Keys.Pressed.First(), text);
        var isStrayRepeat = input.RepeatedKey != Key.None && !pressedSinceFocus.Contains(input.RepeatedKey);
        var typedText = isStrayRepeat ? "" : Keyboard.Typed;
        if (IsAllSelected && (isErasing || typedText.EnumerateRunes().Any(typed => !System.Text.Rune.IsControl(typed))))
        {
            (text, isErasing, isAllSelected) = ("", false, false);
        }
        if (isErasing)
            text = text[..StringInfo.ParseCombiningCharacters(text)[^1]];
        foreach (var typed in typedText.EnumerateRunes())
        {
            if (!System.Text.Rune.IsControl(typed) && text.Length + typed.Utf16SequenceLength <= MaxLength)
                text +=
                    typed.IsBmp && Validate is not null
                        ? Validate(text, text.Length, (char)typed.Value).ToString()
                        : typed.ToString();
        }
        if (text != Text)
        {
            isAllSelected = false;
            Text = text;
            Changed?.Invoke(text);
        }

        if (Keyboard.WasPressed(Key.Escape) || Keyboard.WasPressed(Key.Enter))
            Unfocus();
        if (Keyboard.WasPressed(Key.Enter))
            Submitted?.Invoke();
    }

    protected override void OnClick()
    {
        var selects = !IsAllSelected;
        if (!HasFocus)
            Focus();
        isAllSelected = selects && Text.Length > 0;
    }

    protected override void OnShow()
    {
        if (!FocusOnShow)
            return;
        Focus();
        unseenUntil = Time.RealClock + UnseenSeconds;
        walkingOnUntil = Time.RealClock + WalkingOnSeconds;
    }

    protected override void OnHide() => Unfocus();

    protected override void OnLateFrame()
    {
        if (Selection is not null)
        {
            Selection.Owner.SetActive(IsAllSelected);
            Selection.Size = Selection.Size with { X = Display.TextSize.X + 6 };
        }
        if (Caret is null)
            return;
        Caret.Owner.SetActive(HasFocus && Time.RealNow % BlinkSeconds < BlinkSeconds * 0.6f);
        Caret.Position = Caret.Position with { X = Display.TextSize.X + 1 };
    }
}
