using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Toolkit;

public static partial class Widgets
{
    private const float KeyCapSize = 22;
    private const string KeyCapName = "Key";
    private const float FaceLift = 2;

    /// <summary>A button with a translated caption as its child 0. It is named after the caption.</summary>
    public static Button AddButton(
        this Component parent,
        string caption,
        Action? onClick = null,
        ButtonStyle? style = null
    ) => parent.AddGroup(caption).Sized(180, Theme.ButtonHeight).AsButton(caption, onClick, style);

    /// <summary>Turns an element, such as a template's root, into a button.</summary>
    public static Button AsButton(
        this Component widget,
        string caption,
        Action? onClick = null,
        ButtonStyle? style = null
    )
    {
        style ??= ButtonStyle.Primary;
        widget.AsPanel(style.Face);
        var text = new TextStyle(18, FontWeight.Bold, style.Ink);
        widget.AddText(caption, text).Wrapping().Fill(10, 2, 10, 2 + FaceLift);
        var button = widget.OnClick(onClick);
        button.DimsWhenUnusable = style != ButtonStyle.Tab;
        return button;
    }

    /// <summary>A square button that shows only an icon; the name is what it is known by.</summary>
    public static Button AddIconButton(
        this Component parent,
        string name,
        Sprite icon,
        Action? onClick = null,
        ButtonStyle? style = null,
        float size = 44
    )
    {
        style ??= ButtonStyle.Quiet;
        var face = parent.AddPanel(name, style.Face).Sized(size, size);
        face.AddIcon(icon, MathF.Round(size * 0.55f), style.Ink)
            .At(Anchor.Center, 0, style.Face is BoxSprite { Lip: > 0 } ? -FaceLift : 0);
        return face.OnClick(onClick);
    }

    /// <summary>A tile with an icon over a small caption, and its key on the corner.</summary>
    public static Button AddTileButton(
        this Component parent,
        string caption,
        Sprite icon,
        Key key,
        Action? onClick = null
    )
    {
        var face = parent
            .AddPanel(caption, ButtonStyle.Glass.Face)
            .Sized(GameScreens.SideButtonSize, GameScreens.SideButtonSize);
        face.AddText(caption, TextStyle.Strong.Sized(11.5f).Light).AcrossBottom(4, 16, 2);
        face.AddIcon(icon, 28).At(Anchor.Top, 0, 10);
        face.AddKeyCap(KeyName(key)).At(Anchor.TopLeft, -10, -3);
        return face.OnClick(onClick).OnKeys(key);
    }

    /// <summary>A tile in its place along the right edge. The parent must fill the screen.</summary>
    public static Button AddSideButton(
        this Component parent,
        SideSlot slot,
        string caption,
        Sprite icon,
        Key key,
        Action? onClick = null
    ) =>
        parent
            .AddTileButton(caption, icon, key, onClick)
            .At(Anchor.TopRight, Theme.Margin, 116 + (int)slot * (GameScreens.SideButtonSize + 7));

    /// <summary>The cross in the top right corner of a card, named "Close" and pressed by Esc.</summary>
    public static Button AddCloseButton(this Component card, Action? onClick)
    {
        var button = card.AddIconButton("Close", Icons.Close, onClick, size: 40).At(Anchor.TopRight, 16, 16).Floating();
        button.AddKeyCap(KeyName(Key.Escape)).At(Anchor.TopRight, -12, -11).Owner.LocalScale = new Vector3(0.8f);
        return button.OnKeys(Key.Escape);
    }

    /// <summary>Makes any widget a button.</summary>
    public static Button OnClick(this Component widget, Action? onClick)
    {
        var button = widget.Owner.Get<Button>() ?? widget.Owner.Add(new Button());
        button.Clicked += onClick;
        return button;
    }

    /// <summary>Lets keys press the button; a key cap that it already shows is the first key's.</summary>
    public static Button OnKeys(this Button button, params Key[] keys)
    {
        button.Owner.Add(new Hotkey(keys) { Badge = button.Owner.Find(KeyCapName) });
        return button;
    }

    /// <summary>Lets a key press a button that has a caption, and shows the key at its right end.</summary>
    public static Button WithKey(this Button button, Key key, params Key[] others) =>
        button.WithKeyCap(KeyName(key)).OnKeys([key, .. others]);

    /// <summary>Shows a key at the right end of a button that has a caption.</summary>
    public static Button WithKeyCap(this Button button, string name)
    {
        var cap = button.AddKeyCap(name).At(Anchor.Right, 10, -1);
        button.NarrowCaption(0, cap.Element.Size.X + 2);
        return button;
    }

    /// <summary>Puts an icon at the left end of a button that has a caption.</summary>
    public static Button WithIcon(this Button button, Sprite icon)
    {
        button.AddIcon(icon, 24, button.Caption().Color).At(Anchor.Left, 12, -1);
        button.NarrowCaption(28, 0);
        return button;
    }

    public static Label Caption(this Button button) => button.Owner.Child(0).Require<Label>();

    public static Image Face(this Button button) => button.Owner.Require<Image>();

    public static Image Icon(this Button button) => button.Owner.Find("Icon")!.Require<Image>();

    /// <summary>A picture of a key.</summary>
    public static Image AddKeyCap(this Component parent, string name)
    {
        var width = name.Length == 1 ? KeyCapSize : 12 + 7.2f * name.Length;
        var cap = parent.AddImage(Theme.KeyCap).Named(KeyCapName).Sized(MathF.Round(width), KeyCapSize);
        cap.AddLabel(name, new TextStyle(12, FontWeight.Bold, Theme.Ink)).Fill(0, 0, 0, 2.5f);
        return cap;
    }

    private static string KeyName(Key key) =>
        key switch
        {
            Key.Escape => "Esc",
            Key.Period => ".",
            >= Key.Digit1 and <= Key.Digit0 => key.ToString()[^1..],
            _ => key.ToString(),
        };

    private static void NarrowCaption(this Button button, float left, float right)
    {
        var caption = button.Caption().Element;
        caption.Size -= new Vector2(left + right, 0);
        caption.Position += new Vector2((left - right) / 2, 0);
        button.Caption().Nudge = -caption.Position.X;
    }
}
