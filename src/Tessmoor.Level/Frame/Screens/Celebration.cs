using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Frame.Shell.Widgets;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Frame.Screens;

/// <summary>A hidden dialog for good news: a large emblem on its top edge, with rays turning behind it.</summary>
public sealed record Celebration(WorldObject Root, ColumnLayout Body, Image Emblem)
{
    private static readonly Sprite Rays = Pictures.Named("rays");

    public static Celebration Add(Element layer, string name, Sprite emblem, float width)
    {
        var (root, body) = layer.AddDialog(name, width: width);
        root.Require<Image>().Color = Theme.Backdrop.WithAlpha(0.45f);
        body.Padding = body.Padding with { Top = 64 };
        body.Element.Position = new Vector2(0, 40);

        var rays = root.Require<Element>().AddImage(Rays, Theme.Gold).At(Anchor.Center, 0, -150).Sized(560, 560);
        rays.Owner.SiblingIndex = 0;
        rays.Owner.Add(new Rotaterays { rotationSpeed = 14 });
        return new Celebration(root, body, body.AddIcon(emblem, 136).At(Anchor.Top, 0, -80).Floating());
    }
}

/// <summary>The parts that panels of good news share.</summary>
public static class CelebrationParts
{
    /// <summary>A tile with an icon, an amount and what it counts; the result is the amount.</summary>
    public static Label AddFigure(this RowLayout row, Sprite icon, string caption, Color color)
    {
        var tile = row.AddImage(Theme.Tile).Named(caption).Tall(row.Element.Size.Y).Grows();
        tile.AddIcon(icon, 42, color).At(Anchor.Top, 0, 10);
        tile.AddText(caption, TextStyle.Small).AcrossBottom(8, 18, 8);
        return tile.AddLabel("", TextStyle.Title.In(color)).AcrossTop(54, 34, 8);
    }

    /// <summary>A hidden "No thanks" whose room is kept, so that the card does not jump when it comes.</summary>
    public static WorldObject AddLateRefusal(this ColumnLayout body, Action refuse) =>
        body.AddGroup("Refusal")
            .Tall(44)
            .AddButton("No thanks", refuse, ButtonStyle.Quiet)
            .WithKey(Key.Escape)
            .Fill()
            .Hidden()
            .Owner;
}
