/*
 * Models each tool once, as a static mesh put together from simple solids in metres. The can's
 * rose and the scanner's red lens are placed from the public points Spout and ScannerLens, so
 * moving a point moves the part drawn there. Parts are mostly sunk a few millimetres into each
 * other, or set slightly apart in depth, so that no gaps or coinciding faces show. ToolPanel takes
 * its pictures from these meshes and chooses a pose by their length in Z.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Level.Player;

/// <summary>The hand tools and the broom, life size, each with its grip on the origin and its working end towards +Z.</summary>
public static class ToolModels
{
    /// <summary>
    /// Stands above the meshes because static fields are initialised in textual order, and WaterCan
    /// reads it.
    /// </summary>
    public static readonly Vector3 Spout = new(0, 0.03f, 0.4f);
    public static readonly Vector3 ScannerLens = new(0, 0.1f, 0.17f);

    public static readonly Mesh Mop = Mesh.Build(b =>
    {
        var head = new Vector3(0, 0, 0.85f);
        b.Rod(new(0, 0, -0.2f), head, 0.016f, Palette.PaleWood);
        b.Capsule(new(0, 0, -0.2f), new(0, 0, 0.06f), 0.022f, Palette.Blue);
        b.Cone(head, 0.025f, 0.075f, 0.09f, Palette.Blue, 10).AlongZ();
        // A quarter turn about X lays the local Y axis along the handle, so a strand's height of
        // 0.24 ends at Z 0.85 + 0.24 = 1.09.
        using (b.At(head, new(90, 0, 0)))
        {
            // Every third strand is blue, four of the twelve, and odd strands end 2 cm further out
            // (0.145 against 0.125), which keeps the fringe ragged.
            b.Around(
                12,
                strand =>
                    b.Tube(
                        0.02f,
                        0.013f,
                        strand % 3 == 0 ? Palette.Sky : Palette.White,
                        5,
                        new(0.045f, 0.03f, 0),
                        new(0.1f, 0.11f, 0),
                        new(0.125f + strand % 2 * 0.02f, 0.24f, 0)
                    )
            );
            b.Cone(new(0, 0.13f, 0), 0.05f, 0.11f, 0.18f, Palette.Cream, 8);
        }
    });

    public static readonly Mesh DustBin = Mesh.Build(b =>
    {
        var middle = new Vector3(0, -0.26f, 0.17f);
        // The profile is radius and height: out along the base, up the outside, over the rim, then
        // down the inside to a floor 3 cm up, so the bin is truly hollow.
        b.Lathe(
            middle,
            Palette.Green,
            14,
            new(0, 0),
            new(0.115f, 0),
            new(0.145f, 0.3f),
            new(0.135f, 0.3f),
            new(0.108f, 0.03f),
            new(0, 0.03f)
        );
        b.Torus(middle + Vector3.UnitY * 0.3f, 0.143f, 0.014f, Palette.DarkLeaf);
        // The rubbish rests on this disc. At height 0.2 the inner wall has radius 0.125 and the
        // outer 0.135, so 0.126 closes the gap without showing outside.
        b.Cylinder(middle + Vector3.UnitY * 0.2f, 0.126f, 0.01f, Palette.Charcoal, 14);
        b.Sphere(middle + new Vector3(-0.04f, 0.24f, 0.03f), 0.055f, Palette.White, 6).Faceted();
        b.Cylinder(middle + new Vector3(0.05f, 0.24f, 0), 0.028f, 0.11f, Palette.Red, 8).Turn(20, 0, -25).Shiny();
        // The ribs follow the sloping outer wall, whose radius is 0.119 at height 0.04 and 0.14 at
        // 0.25. A change to the profile above must be carried over here.
        using (b.At(middle))
            b.Around(10, _ => b.Beam(new(0, 0.04f, 0.119f), new(0, 0.25f, 0.14f), 0.022f, 0.012f, Palette.DarkLeaf));
        // The handle's ends at Z 0.04 sit within the wall's thickness, and its bar passes just
        // behind the grip.
        b.Tube(
                0.012f,
                Palette.Steel,
                new(-0.05f, 0.02f, 0.04f),
                new(-0.05f, 0, -0.02f),
                new(0.05f, 0, -0.02f),
                new(0.05f, 0.02f, 0.04f)
            )
            .Shiny();
    });

    public static readonly Mesh Hammer = Mesh.Build(b =>
    {
        b.Rod(new(0, 0, 0), new(0, 0.33f, 0), 0.015f, Palette.PaleWood);
        b.Capsule(new(0, -0.06f, 0), new(0, 0.1f, 0), 0.022f, Palette.Red, 0.019f);
        b.Box(new(0, 0.31f, 0), new(0.045f, 0.055f, 0.075f), Palette.Slate).Shiny();
        // Neck and face overlap: the neck spans Z 0.03 to 0.07, starting inside the head, and the
        // face 0.0655 to 0.1005.
        b.Cylinder(new(0, 0.31f, 0.05f), 0.019f, 0.04f, Palette.Steel).AlongZ().Shiny();
        b.Cylinder(new(0, 0.31f, 0.083f), 0.03f, 0.035f, Palette.Silver, 10, 0.005f).AlongZ().Shiny();
        b.MirrorX(() =>
            b.Tube(
                    0.016f,
                    0.004f,
                    Palette.Steel,
                    5,
                    new(0.008f, 0.315f, -0.03f),
                    new(0.012f, 0.308f, -0.08f),
                    new(0.016f, 0.27f, -0.125f)
                )
                .Shiny()
        );
    });

    /// <summary>The bristles' tips are in material slot 1, which shows the paint.</summary>
    public static readonly Mesh PaintBrush = Mesh.Build(b =>
    {
        b.Capsule(new(0, -0.05f, 0), new(0, 0.1f, 0), 0.019f, Palette.Orange, 0.013f);
        // Widens from 0.03 to 0.03 * 3.6 = 0.108, just short of the metal band's 0.115.
        b.Box(new(0, 0.125f, 0), new(0.03f, 0.06f, 0.026f), Palette.Orange).Taper(3.6f, 1);
        b.Box(new(0, 0.18f, 0), new(0.115f, 0.05f, 0.032f), Palette.Silver).Shiny();
        // Steps of 0.022 carry the tufts from X -0.044 to 0.044; at 0.021 wide they keep a 1 mm
        // gap.
        b.Repeat(
            5,
            Vector3.UnitX * 0.022f,
            tuft =>
            {
                b.Block(new(-0.044f, 0.23f, 0), new(0.021f, 0.05f, 0.028f), Palette.DarkWood.Lighter(tuft % 2 * 0.1f));
                b.Block(new(-0.044f, 0.28f, 0), new(0.021f, 0.05f, 0.028f), Color.White).Taper(0.85f, 0.4f).Slot(1);
            }
        );
    });

    public static readonly Mesh SellMachine = Mesh.Build(b =>
    {
        b.Box(new(0, 0, 0), new(0.045f, 0.15f, 0.055f), Palette.Charcoal).Turn(12, 0, 0);
        b.Box(new(0, 0.1f, 0.04f), new(0.085f, 0.075f, 0.2f), Palette.Yellow, 0.02f);
        b.Box(new(0, 0.1f, 0.145f), new(0.1f, 0.085f, 0.04f), Palette.Charcoal, 0.012f);
        // The nose ends at Z 0.165 and the lens at 0.1685, so the lens stands proud while
        // ScannerLens itself lies 1.5 mm in front of it.
        b.Block(ScannerLens - Vector3.UnitZ * 0.004f, new(0.07f, 0.04f, 0.005f), Palette.Red).Glow();
        b.Box(new(0, 0.04f, 0.05f), new(0.018f, 0.04f, 0.025f), Palette.Red);
        using (b.At(new(0, 0.15f, -0.02f), new(35, 0, 0)))
        {
            b.Box(Vector3.Zero, new(0.08f, 0.06f, 0.02f), Palette.Charcoal);
            // The housing's near face is at -0.01, so display and gold disc are layered 2 and 5 mm
            // before it, facing the holder.
            b.Panel(new(0, 0, -0.012f), 0.064f, 0.044f, Palette.Display).Glow();
            b.Disc(new(0, 0, -0.015f), 0.015f, Palette.Gold).Glow();
        }
    });

    public static readonly Mesh WaterCan = Mesh.Build(b =>
    {
        var foot = new Vector3(0, -0.17f, 0.13f);
        b.Lathe(
                foot,
                Palette.Teal,
                14,
                new(0, 0),
                new(0.095f, 0),
                new(0.1f, 0.02f),
                new(0.088f, 0.19f),
                new(0.055f, 0.21f),
                new(0.05f, 0.19f)
            )
            .Shiny();
        // The can has no inner wall. This disc, slightly wider than the lip's 0.05, hides the
        // hollow.
        b.Cylinder(foot + Vector3.UnitY * 0.19f, 0.052f, 0.004f, Palette.Water).Glow(0.3f);
        b.Torus(foot + Vector3.UnitY * 0.06f, 0.098f, 0.007f, Palette.Yellow);
        b.Rod(foot + new Vector3(0, 0.04f, 0.08f), Spout, 0.022f, Palette.Teal, 0.012f).Shiny();
        // The pipe rises about 50 degrees from upright, so a turn of 55 keeps the rose nearly in
        // line with it.
        b.Cone(Spout, 0.012f, 0.042f, 0.04f, Palette.Yellow, 10).Turn(55, 0, 0);
        b.Tube(
            0.012f,
            Palette.Yellow,
            new(0, -0.12f, 0.04f),
            new(0, -0.08f, -0.025f),
            new(0, 0.02f, -0.02f),
            new(0, 0.09f, 0.05f),
            new(0, 0.09f, 0.13f),
            new(0, 0.03f, 0.19f)
        );
    });

    public static readonly Mesh Broom = Mesh.Build(b =>
    {
        b.Rod(new(0, 0, -0.2f), new(0, 0, 0.9f), 0.017f, Palette.Wood);
        b.Box(new(0, 0, 0.9f), new(0.13f, 0.055f, 0.07f), Palette.Red);
        // Tufts start within the head's half width of 0.065 and fan out to 0.15. Abs is needed
        // because -3 % 2 is -1 in C#, which would pass a negative amount to Darker.
        for (var tuft = -3; tuft <= 3; tuft++)
            b.Beam(
                new(tuft * 0.017f, 0, 0.92f),
                new(tuft * 0.05f, 0, 1.25f),
                0.045f,
                0.04f,
                Palette.Straw.Darker(Math.Abs(tuft % 2) * 0.1f)
            );
    });

    /// <summary>A fan of light from the scanner's lens.</summary>
    public static readonly Mesh ScannerRays = Mesh.Build(b =>
    {
        // Here the sign of the remainder is used: odd rays dip by 0.05 on the left and rise by
        // 0.05 on the right, while even ones stay level. The fan starts at its own origin, not at
        // ScannerLens.
        for (var ray = -3; ray <= 3; ray++)
            b.Rod(Vector3.Zero, new(ray * 0.09f, ray % 2 * 0.05f, 1.3f), 0.002f, Palette.Red.WithAlpha(0.7f), 0.01f, 4)
                .Glow();
    });
}
