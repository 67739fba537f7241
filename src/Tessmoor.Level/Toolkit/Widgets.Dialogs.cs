using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Toolkit;

/// <summary>A card in the middle of a dimmed screen.</summary>
/// <param name="Root">What is shown and hidden; it starts hidden, and its child 0 is the card.</param>
/// <param name="Body">The card: a column that grows with what is added to it.</param>
public sealed record Dialog(WorldObject Root, ColumnLayout Body);

/// <summary>A card that takes nearly the whole screen: from 912 to 1180 units wide, and at least 660 high.</summary>
/// <param name="Root">What is shown and hidden; it starts hidden.</param>
/// <param name="Header">A row to the right of the title, for tabs and counters.</param>
/// <param name="Body">The rest of the card.</param>
public sealed record Page(WorldObject Root, Image Card, RowLayout Header, Element Body);

public static partial class Widgets
{
    private static readonly Sprite Medallion = new BoxSprite
    {
        Radius = 999,
        BorderWidth = 5,
        BorderColor = Theme.Paper,
        Color = Theme.Night,
    };

    /// <summary>Dims the screen, swallows every click and key meant for what lies under it, and frees the cursor.</summary>
    public static Image AddBackdrop(this Component parent, string name) =>
        parent
            .AddGroup(name)
            .Fill()
            .FreeingCursor()
            .Owner.Add(new Image { Color = Theme.Backdrop, BlocksPointer = true });

    /// <summary>A hidden modal card, with an icon on its top edge, a title and a close button where they are given.</summary>
    public static Dialog AddDialog(
        this Component parent,
        string name,
        string? title = null,
        Sprite? icon = null,
        Action? onClose = null,
        float width = 440
    )
    {
        var root = parent.AddBackdrop(name).Hidden();
        var body = root.AddPanel("Card").Wide(width).PoppingIn().AsColumn(spacing: 12, padding: 26);
        if (icon is not null)
        {
            body.Padding = body.Padding with { Top = 52 };
            body.AddImage(Medallion).At(Anchor.Top, 0, -44).Sized(88, 88).Floating().AddIcon(icon, 46);
        }
        if (title is not null)
            body.AddText(title, TextStyle.Title);
        if (onClose is not null)
            body.AddCloseButton(onClose);
        return new Dialog(root.Owner, body);
    }

    /// <summary>A hidden modal page under a dark title bar. Add its close button to the card where a rule needs to hold it.</summary>
    public static Page AddPage(this Component parent, string name, string title, Sprite icon, Action? onClose = null)
    {
        var root = parent.AddBackdrop(name).Hidden();
        var card = root.AddPanel("Card").Fill(24, 30, 24, 30);
        card.Element.MaxWidth = 1180;
        var bar = card.AddImage(Theme.Rounded, Theme.Night).AcrossTop(8, 56, 8).AsRow();
        bar.Padding = new Insets(14, 0, 64, 0);
        bar.AddIcon(icon, 28, Theme.Gold);
        bar.AddText(title, TextStyle.Title.Sized(24).Light).Snug(260);
        var header = bar.AddRow(44, 8, Alignment.End).Grows();
        var body = card.AddGroup("Body").Fill(16, 76, 16, 16);
        if (onClose is not null)
            card.AddCloseButton(onClose);
        return new Page(root.Owner, card, header, body);
    }

    /// <summary>Grows into place each time it is shown.</summary>
    public static T PoppingIn<T>(this T widget)
        where T : Component
    {
        var owner = widget.Owner;
        owner
            .Add(new Animator { UsesRealTime = true })
            .Once(
                "Open",
                0.16f,
                progress => owner.LocalScale = new Vector3(float.Lerp(0.92f, 1, Ease.OutBack.At(progress)))
            );
        return widget;
    }
}
