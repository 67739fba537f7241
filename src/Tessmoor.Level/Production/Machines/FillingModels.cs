/*
 * Builds the models of the four fillers, each from a stand mesh, a callback that draws the fixed
 * body, and a list of moving parts with their own pivots and motions. Each body starts with a hood
 * from x = -1 to `HoodEnd`, carries its tank on top and ends in a spout that leads beyond the
 * hood. Coordinates in a moving part count from its pivot, so fixed and moving halves of one
 * fitting have to be changed together. Each call returns a new model; `Machine.Model` is what
 * keeps one.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using static Tessmoor.Level.Production.Machines.MachineKit;
using static Tessmoor.Level.Toolkit.Palette;

namespace Tessmoor.Level.Production.Machines;

/// <summary>The four fillers. Each swallows goods in its hood and fills containers at a nozzle beyond it.</summary>
internal static class FillingModels
{
    /// <summary>
    /// The hoods run from x = -1 to here, and `Middle` is the centre of that span: (-1 + 0.28) / 2
    /// = -0.36. Changing one without the other moves tanks off the centre of their hood.
    /// </summary>
    private const float HoodEnd = 0.28f;
    private const float Middle = -0.36f;

    /// <summary>Half a giant orange, twisting on a glass of juice.</summary>
    public static MachineModel Juicer() =>
        new(
            Cabinet(Lime),
            b =>
            {
                Hood(b, -1, HoodEnd, 1.5f, Lime);
                // Positions give the middle of a shape, so this glass, 0.44 high at 1.72, spans
                // 1.5 to 1.94: from the hood's top to the underside of the next ring at 1.99 -
                // 0.05.
                b.Cone(new(Middle, 1.72f, 0), 0.36f, 0.42f, 0.44f, Orange, 16).Shiny().Glow(0.25f);
                b.Cone(new(Middle, 1.99f, 0), 0.42f, 0.44f, 0.1f, Window, 16).Shiny();
                b.Cone(new(Middle, 2.09f, 0), 0.46f, 0.6f, 0.11f, White, 16);
                b.Cone(new(Middle, 2.3f, 0), 0.34f, 0.05f, 0.34f, Yellow, 8).Faceted();
                b.Tube(
                    0.045f,
                    0.045f,
                    White,
                    5,
                    [new(-0.76f, 1.96f, 0), new(-1.02f, 1.94f, 0), new(-1, 1.7f, 0), new(-0.72f, 1.6f, 0)]
                );
                Spout(b, new(0, 1.72f, 0), Orange);
                Beacon(b, new(0.14f, 1.5f, 0.4f));
            }
        )
        {
            Height = 2.5f,
            Pour = Orange,
            Parts =
            [
                new(
                    new(Middle, 2.32f, 0),
                    b =>
                    {
                        // Heights here count from the pivot at 2.32. On a full 0.12 stroke down,
                        // the underside of the cream slice goes from 2.30 to 2.18, which still
                        // clears the dish rim near 2.145.
                        b.Dome(default, 0.46f, Orange, 16).Shiny(0.6f);
                        b.Cylinder(default, 0.465f, 0.04f, Cream, 16);
                        b.Rod(new(0, 0.44f, 0), new(0.02f, 0.56f, 0), 0.025f, DarkWood, sides: 4);
                        b.Leaf(new(0, 0.52f, 0), new(0.42f, 0.66f, 0), 0.22f, Leaf, 0.06f);
                    }
                )
                {
                    Swing = new(0, 60, 0),
                    Stroke = new(0, -0.12f, 0),
                    Rate = 0.7f,
                },
            ],
        };

    /// <summary>A mill: a wooden hopper over a turning stone, with gears on its sides.</summary>
    public static MachineModel Grinder()
    {
        // One mesh holds a wheel on each side, at z = ±0.58 and so outside the hood's 0.54, and
        // serves two parts. Their axles stand about 0.463 apart: less than two tip radii (0.52)
        // but more than a tip plus a root (0.26 + 0.198), so the teeth reach into the gaps without
        // touching the root. Opposite spins of equal size keep them in step.
        var gears = Mesh.Build(b =>
            b.MirrorZ(() => b.Add(Mesh.Build(wheel => Gear(wheel, 0.26f, 8, Gold, 0.05f)), new(0, 0, 0.58f)))
        );
        return new(
            Trestle(Slate),
            b =>
            {
                Hood(b, -1, HoodEnd, 1.6f, Slate.Lighter(0.15f));
                // The lower stone stays still and ends at 1.79; the turning one spans 1.80 to
                // 2.06, which leaves 0.01 between their faces.
                b.Cylinder(new(Middle, 1.69f, 0), 0.54f, 0.2f, Concrete.Darker(0.12f), 16, bevel: 0.03f);
                b.Block(new(Middle, 2.42f, 0), new(0.24f, 0.56f, 0.24f), Wood).Taper(3.8f, 3.8f);
                b.Box(new(Middle, 2.72f, 0), new(1, 0.09f, 1), DarkWood, 0.02f);
                b.Cone(new(Middle, 2.83f, 0), 0.42f, 0.05f, 0.14f, Coral, 8);
                // The frame is moved to the hood's centre first, so the mirroring sets the four
                // posts round the stone and not round the machine's own origin.
                using (b.At(new(Middle, 0, 0)))
                    b.MirrorXZ(() => b.Beam(new(0.54f, 1.6f, 0.45f), new(0.44f, 2.7f, 0.44f), 0.05f, 0.05f, DarkWood));
                Spout(b, new(0.1f, 1.72f, 0), Coral);
                Beacon(b, new(0.88f, 0.83f, 0.5f));
            }
        )
        {
            Height = 2.6f,
            Pour = Coral,
            Parts =
            [
                new(
                    new(Middle, 1.93f, 0),
                    b =>
                    {
                        b.Cylinder(default, 0.5f, 0.26f, Concrete, 16, bevel: 0.04f);
                        // A plain cylinder looks the same at every angle; these six plates on the
                        // rim make the turning visible.
                        b.Around(6, _ => b.Block(new(0.49f, 0, 0), new(0.04f, 0.2f, 0.05f), Slate).Turn(25, 0, 0));
                    }
                )
                {
                    Spin = new(0, 90, 0),
                },
                new(new(-0.6f, 1.53f, 0), gears) { Spin = new(0, 0, 70) },
                new(new(-0.14f, 1.48f, 0), gears) { Spin = new(0, 0, -70) },
            ],
        };
    }

    /// <summary>A giant jar of gherkins with a turning lid, and a barrel of brine.</summary>
    public static MachineModel Pickler() =>
        new(
            Cabinet(Teal),
            b =>
            {
                Hood(b, -1, HoodEnd, 1.5f, Teal);
                // The jar is see-through and stands still, while its lid and gherkins belong to
                // the moving part on the same pivot. Move both together, or the contents will turn
                // off the jar's axis.
                b.Lathe(
                        new(-0.56f, 1.5f, 0),
                        Mint.WithAlpha(0.45f),
                        10,
                        [new(0.36f, 0), new(0.42f, 0.08f), new(0.42f, 0.76f), new(0.3f, 0.92f)]
                    )
                    .Shiny();
                b.Lathe(
                        new(0.1f, 1.5f, 0),
                        Wood,
                        8,
                        [new(0.19f, 0), new(0.25f, 0.2f), new(0.25f, 0.4f), new(0.19f, 0.6f), new(0, 0.58f)]
                    )
                    .Faceted();
                b.Repeat(2, new(0, 0.26f, 0), _ => b.Cylinder(new(0.1f, 1.67f, 0), 0.255f, 0.04f, Charcoal, 8));
                Spout(b, new(0.3f, 1.8f, 0), Lime);
                Beacon(b, new(0.88f, 0.83f, 0.5f));
            }
        )
        {
            Height = 2.5f,
            Pour = Lime,
            Parts =
            [
                new(
                    new(-0.56f, 1.5f, 0),
                    b =>
                    {
                        b.Cylinder(new(0, 0.98f, 0), 0.35f, 0.14f, Gold, 10).Faceted().Shiny();
                        b.Cylinder(new(0, 0.03f, 0), 0.35f, 0.05f, Lime, 10);
                        b.Around(
                            5,
                            i =>
                                b.Capsule(
                                    new(0.24f, 0.16f + i % 2 * 0.16f, 0),
                                    new(0.17f, 0.52f + i % 2 * 0.16f, 0.1f),
                                    0.09f,
                                    i % 2 == 0 ? DarkLeaf : Leaf,
                                    sides: 6
                                )
                        );
                    }
                )
                {
                    Spin = new(0, 40, 0),
                },
            ],
        };

    /// <summary>A tall silo on legs, emptied by a pumping piston.</summary>
    public static MachineModel PulpFiller() =>
        new(
            Cabinet(Mint),
            b =>
            {
                Hood(b, -1, HoodEnd, 1.5f, Mint.Darker(0.08f));
                using (b.At(new(-0.5f, 1.5f, 0)))
                {
                    b.Lathe(
                            default,
                            Silver,
                            16,
                            [new(0.08f, 0), new(0.42f, 0.45f), new(0.42f, 1.25f), new(0.12f, 1.48f), new(0, 1.48f)]
                        )
                        .Shiny();
                    // The bands lie at 0.53 and 1.17, both on the straight wall between 0.45 and
                    // 1.25, and are 0.015 wider in radius so that they show.
                    b.Repeat(
                        2,
                        new(0, 0.64f, 0),
                        _ => b.Cylinder(new(0, 0.53f, 0), 0.435f, 0.1f, Mint.Darker(0.15f), 16)
                    );
                    b.MirrorXZ(() => b.Block(new(0.3f, 0.26f, 0.3f), new(0.05f, 0.52f, 0.05f), Slate));
                    b.MirrorZ(() => b.Block(new(0, 0.85f, 0.42f), new(0.12f, 0.46f, 0.04f), Orange).Glow(0.5f));
                    Beacon(b, new(0, 1.46f, 0));
                }

                b.Cylinder(new(0.1f, 1.72f, 0), 0.14f, 0.44f, Orange, 8).Shiny();
                Spout(b, new(0.1f, 1.72f, 0), Mint.Darker(0.15f));
            }
        )
        {
            Height = 2.7f,
            Pour = Orange.Lighter(0.15f),
            Parts =
            [
                new(
                    new(0.1f, 2.3f, 0),
                    b =>
                    {
                        // The rod's end sits at 2.3 - 0.45 = 1.85, inside the cylinder that spans
                        // 1.5 to 1.94. A full stroke of 0.3 takes it to 1.55 and the cap's
                        // underside from 2.26 to 1.96, so the rod neither leaves the cylinder nor
                        // breaks through its floor.
                        b.Rod(default, new(0, -0.45f, 0), 0.04f, Silver, sides: 6).Shiny();
                        b.Cylinder(default, 0.16f, 0.08f, Slate, 8);
                    }
                )
                {
                    Stroke = new(0, -0.3f, 0),
                    Rate = 0.9f,
                },
            ],
        };
}
