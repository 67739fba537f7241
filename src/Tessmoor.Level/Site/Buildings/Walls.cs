using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Level.Site.Buildings;

/// <summary>How a building's walls are painted. The band runs along their foot; the trim frames openings and caps the top.</summary>
public sealed record WallStyle(float Height, Color Paint, Color Band, Color Trim, float BandHeight = 1)
{
    public bool CastsShadow { get; init; } = true;
}

/// <summary>Walls with doorways, windows and roofs: what all buildings are made of.</summary>
public static class Walls
{
    /// <summary>Stands in for the light that a floor throws back, without which pale walls look grey in the shade.</summary>
    public const float Brightening = 0.4f;

    private const float Half = SitePlan.WallThickness / 2;

    /// <summary>The four walls of a lot. The two on the sunny side would only darken the room, so they cast no shadow.</summary>
    public static void Room(this Structure structure, Lot lot, WallStyle style, params Doorway[] doorways)
    {
        structure.Wall(lot.At(0, lot.Depth), lot.At(lot.Width, lot.Depth), style, doorways);
        var sunny = style with { CastsShadow = false };
        structure.Wall(lot.At(0, 0), lot.At(lot.Width, 0), sunny, doorways);
        structure.Wall(lot.At(0, 0), lot.At(0, lot.Depth), sunny, doorways);
        structure.Wall(lot.At(lot.Width, 0), lot.At(lot.Width, lot.Depth), style, doorways);
        foreach (
            var corner in new[]
            {
                lot.At(0, 0),
                lot.At(lot.Width, 0),
                lot.At(0, lot.Depth),
                lot.At(lot.Width, lot.Depth),
            }
        )
            structure.Pier(corner, style);
    }

    /// <summary>A wall that runs east or north, with those of the doorways that lie on it.</summary>
    public static void Wall(
        this Structure structure,
        Vector3 from,
        Vector3 to,
        WallStyle style,
        params Doorway[] doorways
    )
    {
        var along = Vector3.Normalize(to - from);
        var length = Vector3.Distance(from, to);
        var onThisWall = doorways
            .Where(doorway =>
                Vector3.Distance(from, doorway.Center) + Vector3.Distance(doorway.Center, to) < length + 0.001f
            )
            .OrderBy(doorway => Vector3.Distance(from, doorway.Center));

        var start = from;
        foreach (var doorway in onThisWall)
        {
            var (near, far) = (doorway.Center - along * doorway.Width / 2, doorway.Center + along * doorway.Width / 2);
            Stretch(structure, start, near, 0, style);
            Stretch(structure, near, far, doorway.Height, style);
            structure.DoorFrame(doorway, style.Trim);
            start = far;
        }
        Stretch(structure, start, to, 0, style);
        var top = Vector3.UnitY * style.Height;
        BuilderFor(structure, style).Beam(from + top, to + top, 2 * Half + 0.16f, 0.26f, style.Trim);
    }

    /// <summary>A corner post, which also hides where two walls meet.</summary>
    public static void Pier(this Structure structure, Vector3 foot, WallStyle style) =>
        structure.SolidAt(foot, new(0.56f, style.Height + 0.24f, 0.56f), style.Trim);

    public static void DoorFrame(this Structure structure, Doorway doorway, Color color)
    {
        const float depth = SitePlan.WallThickness + 0.12f;
        var b = structure.Body;
        using (b.At(doorway.Center, new(0, doorway.OutwardYaw, 0)))
        {
            b.MirrorX(() =>
                b.Box(new(doorway.Width / 2 + 0.09f, doorway.Height / 2, 0), new(0.22f, doorway.Height, depth), color)
            );
            b.Box(new(0, doorway.Height + 0.1f, 0), new(doorway.Width + 0.48f, 0.24f, depth + 0.04f), color);
        }
    }

    /// <summary>A framed window that is seen from both sides of its wall.</summary>
    public static void Window(
        this Structure structure,
        Vector3 center,
        float wallYaw,
        Vector2 size,
        Color frame,
        int panes = 2
    )
    {
        var b = structure.Shadowless;
        var pane = (size.X - 0.08f * (panes + 1)) / panes;
        using (b.At(center, new(0, wallYaw, 0)))
        {
            b.Block(Vector3.Zero, new(size.X, size.Y, 2 * Half + 0.06f), frame);
            b.Block(new(0, -size.Y / 2, 0), new(size.X + 0.16f, 0.09f, 2 * Half + 0.2f), frame);
            b.MirrorZ(() =>
                b.Repeat(
                    panes,
                    new(pane + 0.08f, 0, 0),
                    _ =>
                        b.Panel(
                                new((pane - size.X) / 2 + 0.08f, 0, -Half - 0.04f),
                                pane,
                                size.Y - 0.18f,
                                Palette.Window
                            )
                            .FadeTo(Palette.Window.Lighter(0.55f))
                            .Glow(0.6f)
                )
            );
        }
    }

    /// <summary>A flat roof whose underside is a bright ceiling with rows of lights.</summary>
    public static void FlatRoof(this Structure structure, Lot lot, float height, float lightSpacing = 4)
    {
        var b = structure.Shadowless;
        b.Block(lot.Center with { Y = height - 0.05f }, lot.Size(0.1f), Palette.White).Glow(0.75f);
        structure.Block(
            lot.At(0, 0) with
            {
                Y = height - 0.1f,
            },
            lot.At(lot.Width, lot.Depth) with
            {
                Y = height + 0.3f,
            }
        );

        var (columns, rows) = (
            Math.Max(1, (int)(lot.Width / lightSpacing)),
            Math.Max(1, (int)(lot.Depth / lightSpacing))
        );
        for (var i = 0; i < columns * rows; i++)
        {
            var light = lot.At((i % columns + 0.5f) * lot.Width / columns, (i / columns + 0.5f) * lot.Depth / rows);
            b.Block(light with { Y = height - 0.13f }, new(1.5f, 0.08f, 0.5f), Palette.Steel);
            b.Block(light with { Y = height - 0.17f }, new(1.36f, 0.04f, 0.38f), Palette.Lamplight).Glow();
        }
    }

    /// <summary>A tiled roof that slopes to all four sides.</summary>
    public static void HippedRoof(this Structure structure, Lot lot, float eaves, float rise, Color color)
    {
        var cover = lot.Grown(0.7f);
        var run = MathF.Min(cover.Width, cover.Depth) * 0.94f;
        structure.Shadowless.Block(cover.Center with { Y = eaves + 0.2f }, cover.Size(0.16f), Palette.White);
        structure
            .Shadowless.Block(cover.Center with { Y = eaves + 0.28f + rise / 2 }, cover.Grown(0.1f).Size(rise), color)
            .Taper(1 - run / cover.Width, 1 - run / cover.Depth)
            .FadeTo(color.Lighter(0.15f));
    }

    /// <summary>A striped awning on the outside of a wall; <paramref name="top"/> is the middle of where it hangs.</summary>
    public static void Awning(this Structure structure, Vector3 top, float outwardYaw, float width, Color color)
    {
        var b = structure.Body;
        var stripes = (int)(width / 0.55f) | 1;
        var stripe = width / stripes;
        using (b.At(top, new(0, outwardYaw, 0)))
        {
            for (var i = 0; i < stripes; i++)
            {
                var (x, paint) = ((i + 0.5f) * stripe - width / 2, i % 2 == 0 ? color : Palette.White);
                b.Beam(new(x, 0, Half), new(x, -0.45f, 1.4f), stripe, 0.04f, paint).Glow(0.25f);
                b.Block(new(x, -0.54f, 1.4f), new(stripe, 0.2f, 0.03f), paint).Glow(0.25f);
            }
        }
    }

    private static MeshBuilder BuilderFor(Structure structure, WallStyle style) =>
        style.CastsShadow ? structure.Body : structure.Shadowless;

    private static void Stretch(Structure structure, Vector3 from, Vector3 to, float bottom, WallStyle style)
    {
        var along = Vector3.Normalize(to - from);
        var across = new Vector3(along.Z, 0, along.X);
        var (low, high) = ((from - across * Half) with { Y = bottom }, (to + across * Half) with { Y = style.Height });
        structure.Block(low, high);
        var b = BuilderFor(structure, style);
        b.BoxBetween(low with { Y = MathF.Max(bottom, style.BandHeight) }, high, style.Paint).Glow(Brightening);
        if (bottom == 0)
            b.BoxBetween(low - across * 0.02f, (high + across * 0.02f) with { Y = style.BandHeight }, style.Band);
    }
}
