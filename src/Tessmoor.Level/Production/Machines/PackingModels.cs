/*
 * Builds the looks of the packing machines; every call makes a fresh MachineModel, meshes
 * included. The delegate passed beside the stand becomes one still mesh, measured in metres from
 * the middle of the slot, with goods passing along +X. Each entry in Parts is a mesh of its own,
 * drawn about its own origin and posed by MachineMotion while the machine runs. A still support
 * and the part it carries are matched only by their numbers, so they have to be moved together.
 */
using Tessmoor.Game.Production.Stocked;
using Tessmoor.Platform.Graphics;
using static Tessmoor.Level.Production.Machines.MachineKit;
using static Tessmoor.Level.Toolkit.Palette;

namespace Tessmoor.Level.Production.Machines;

/// <summary>The machines that seal, box and label the goods.</summary>
internal static class PackingModels
{
    /// <summary>A wide roll of film feeding a pair of sealing jaws.</summary>
    public static MachineModel PouchMachine() =>
        new(
            Cabinet(Pink),
            b =>
            {
                Hood(b, -1, 0.2f, 1.62f, Pink);
                Windows(b, -0.4f, 1.44f, 0.8f, 0.14f, Window);
                b.MirrorZ(() =>
                {
                    // The outline rises from 1.6 to 1.6 + 0.62 = 2.22, just above the reel's axle
                    // at 2.14, so the two plates seem to carry it.
                    b.Extrude(
                        new(-0.5f, 1.6f, 0.45f),
                        0.06f,
                        White,
                        [new(-0.26f, 0), new(0.26f, 0), new(0.07f, 0.62f), new(-0.07f, 0.62f)]
                    );
                    // Centred on 1.4 and 1.14 tall, it ends at 1.97, the axis of the roller it
                    // holds.
                    b.Block(new(0.48f, 1.4f, 0.42f), new(0.09f, 1.14f, 0.08f), Pink.Darker(0.15f));
                });
                b.Cylinder(new(0.48f, 1.97f, 0), 0.08f, 0.94f, Charcoal, 8).AlongZ();
                // The film passes over the roller, whose top is at 1.97 + 0.08 = 2.05, then hangs
                // to 1.74 - 0.25 = 1.49, level with the resting jaws. Both lengths are in the
                // still mesh; only the reel turns.
                b.Beam(new(-0.42f, 2.46f, 0), new(0.5f, 2.06f, 0), 0.62f, 0.012f, Sky.Lighter(0.5f)).Shiny();
                b.Block(new(0.565f, 1.74f, 0), new(0.012f, 0.5f, 0.62f), Sky.Lighter(0.5f)).Shiny();
                Beacon(b, new(0.88f, 0.83f, 0.5f));
            }
        )
        {
            // MachineRig takes this as the collider's top. It need not match the highest vertex,
            // as vertices above 2 m are passed over when the collider is measured.
            Height = 2.4f,
            Parts =
            [
                new(new(-0.5f, 2.14f, 0), b => Reel(b, 0.42f, 0.7f, Sky.Lighter(0.5f), Pink.Darker(0.15f)))
                {
                    Spin = new(0, 0, -80),
                },
                new(
                    new(0.5f, 1.52f, 0),
                    b =>
                    {
                        b.Box(default, new(0.24f, 0.14f, 0.76f), Silver, 0.03f).Shiny();
                        b.Block(new(0, -0.08f, 0), new(0.1f, 0.03f, 0.7f), Coral).Glow();
                    }
                )
                {
                    // Pose starts a stroke at the part's own position, so the jaws rest at 1.52
                    // and go down to 1.28. The underside of the glowing bar is then at 1.28 -
                    // 0.095 = 1.185, clear of the belt at 0.9.
                    Stroke = new(0, -0.24f, 0),
                    Rate = 1.6f,
                },
            ],
        };

    /// <summary>A magazine of flat cartons, and a robot arm that swings a folded one over.</summary>
    public static MachineModel Packer() =>
        new(
            Cabinet(Orange),
            b =>
            {
                Hood(b, -1, 0.5f, 1.75f, Orange, mouth: 0.48f);
                Windows(b, -0.25f, 1.565f, 1, 0.13f, Window);
                b.Repeat(
                    5,
                    new(0.075f, 0, 0),
                    i =>
                        b.Block(new(-0.84f, 2.04f, 0), new(0.04f, 0.62f, 0.76f), Cardboard.Darker(i % 2 * 0.12f))
                            .Turn(0, 0, 12)
                );
                // At 0.42 from the middle the plates stand just outside the cards, which are 0.76
                // wide and so reach 0.38.
                b.MirrorZ(() =>
                    b.Extrude(
                        new(-0.7f, 1.75f, 0.42f),
                        0.04f,
                        White,
                        [new(-0.22f, 0), new(0.3f, 0), new(0.2f, 0.18f), new(-0.28f, 0.4f)]
                    )
                );
                // Its top, 1.81 + 0.07 = 1.88, is the height of the arm's origin, so the arm turns
                // on the middle of this base.
                b.Cylinder(new(0.15f, 1.81f, 0), 0.24f, 0.14f, Charcoal, 10);
                Beacon(b, new(0.88f, 0.83f, 0.5f));
            }
        )
        {
            Height = 2.3f,
            Parts =
            [
                new(
                    new(0.15f, 1.88f, 0),
                    b =>
                    {
                        // Beams, hinge and gripper rod all end at these two points and still meet
                        // if one is shifted. The carton has its own numbers and must be moved
                        // separately.
                        Vector3 elbow = new(0.12f, 0.78f, 0),
                            wrist = new(0.74f, 0.6f, 0);
                        b.Dome(default, 0.19f, Yellow, 8);
                        b.Beam(default, elbow, 0.14f, 0.16f, Yellow, 0.03f);
                        b.Cylinder(elbow, 0.12f, 0.22f, Charcoal, 8).AlongZ();
                        b.Beam(elbow, wrist, 0.11f, 0.12f, Yellow, 0.03f);
                        b.Rod(
                            wrist + new Vector3(0, 0.06f, 0),
                            wrist - new Vector3(0, 0.22f, 0),
                            0.05f,
                            Charcoal,
                            sides: 6
                        );
                        b.Box(new(0.74f, 0.25f, 0), new(0.36f, 0.26f, 0.3f), Cardboard, 0.015f);
                        b.Block(new(0.74f, 0.25f, 0), new(0.07f, 0.27f, 0.31f), Tape);
                    }
                )
                {
                    // The arm rests along +X and takes about 2.9 seconds for a full sweep to both
                    // sides. The collider is measured at rest and does not follow it.
                    Swing = new(0, 55, 0),
                    Rate = 0.35f,
                },
            ],
        };

    /// <summary>Two reels of labels high on a mast, over a bobbing stamp.</summary>
    public static MachineModel Labeller()
    {
        // Indexed by the Repeat below, whose count of 4 must not exceed the length of this array.
        Color[] labels = [Red, Yellow, Lime, Sky];
        return new(
            Trestle(Purple),
            b =>
            {
                Hood(b, -1.15f, -0.2f, 1.7f, Purple, mouth: 0.48f);
                b.Box(new(0.1f, 1.86f, 0), new(0.8f, 0.3f, 0.44f), White, 0.06f);
                b.MirrorZ(() =>
                {
                    // Both pairs of struts lead to the reels' axles, near (-0.68, 2.28) and at
                    // (0.22, 2.42); a reel moved alone leaves its struts behind.
                    b.Beam(new(-0.45f, 1.68f, 0.16f), new(-0.68f, 2.3f, 0.16f), 0.04f, 0.1f, Slate);
                    b.Beam(new(0, 1.98f, 0.16f), new(0.22f, 2.42f, 0.16f), 0.04f, 0.1f, Slate);
                    b.Repeat(4, new(0.16f, 0, 0), i => b.Panel(new(-0.14f, 1.86f, -0.226f), 0.12f, 0.14f, labels[i]));
                });
                b.Beam(new(-0.62f, 2.62f, 0), new(0.22f, 2.68f, 0), 0.18f, 0.012f, Cream);
                Beacon(b, new(0.88f, 0.83f, 0.5f));
            }
        )
        {
            Height = 2.3f,
            Parts =
            [
                new(new(-0.68f, 2.28f, 0), b => Reel(b, 0.44f, 0.22f, Cream, Purple.Lighter(0.2f)))
                {
                    Spin = new(0, 0, -70),
                },
                new(new(0.22f, 2.42f, 0), b => Reel(b, 0.33f, 0.22f, Cream, Purple.Lighter(0.2f)))
                {
                    // The smaller reel turns faster, so both rims run at about one speed: 0.33 *
                    // 95 and 0.44 * 70 both come to about 31.
                    Spin = new(0, 0, -95),
                },
                new(
                    new(0.2f, 1.62f, 0),
                    b =>
                    {
                        // The rod must stay inside the housing, whose underside is at 1.86 - 0.15
                        // = 1.71. Its top is at 1.96 at rest and at 1.72 at the foot of the
                        // stroke, so a longer stroke needs a longer rod.
                        b.Rod(default, new(0, 0.34f, 0), 0.05f, Silver, sides: 6).Shiny();
                        b.Box(default, new(0.34f, 0.1f, 0.34f), Red, 0.03f);
                    }
                )
                {
                    Stroke = new(0, -0.24f, 0),
                    Rate = 1.2f,
                },
            ],
        };
    }

    /// <summary>A merry-go-round of bottles under a striped canopy.</summary>
    public static MachineModel CanPacker() =>
        new(
            Trestle(Sky),
            b =>
            {
                Hood(b, -1, 0.45f, 1.52f, Sky);
                b.Cylinder(new(-0.28f, 1.55f, 0), 0.3f, 0.1f, Charcoal, 8);
                // The column stands still while the table and canopy turn round it, so it has to
                // share their axis at x = -0.28.
                b.Rod(new(-0.28f, 1.5f, 0), new(-0.28f, 2.3f, 0), 0.09f, Silver, sides: 8).Shiny();
                b.Tube(
                    0.04f,
                    0.04f,
                    White,
                    5,
                    [
                        new(0.8f, 0.83f, -0.44f),
                        new(0.8f, 1.3f, -0.4f),
                        new(0.8f, 1.4f, 0),
                        new(0.8f, 1.3f, 0.4f),
                        new(0.8f, 0.83f, 0.44f),
                    ]
                );
                Beacon(b, new(-0.28f, 2.56f, 0));
            }
        )
        {
            Height = 2.4f,
            Parts =
            [
                new(
                    new(-0.28f, 1.62f, 0),
                    b =>
                    {
                        // The table's radius of 0.66 exceeds the body's half width of 0.6, so
                        // Solids widens the collider to hold it. Along the belt it reaches -0.94,
                        // within the body's end at -1.
                        b.Cylinder(default, 0.66f, 0.06f, White, 16);
                        b.Cone(new(0, 0.82f, 0), 0.7f, 0.06f, 0.3f, Blue, 16).Faceted();
                        b.Cylinder(new(0, 0.64f, 0), 0.7f, 0.08f, White, 16);
                        b.Around(
                            6,
                            i =>
                            {
                                // Six bottles run through three colours twice. A count that 3 does
                                // not divide can put two alike side by side where the ring closes:
                                // a seventh would be orange, next to the orange first.
                                var juice = ((Color[])[Orange, Lime, Yellow])[i % 3];
                                b.Lathe(
                                        new(0.5f, 0.03f, 0),
                                        juice,
                                        6,
                                        [new(0.1f, 0), new(0.1f, 0.27f), new(0.04f, 0.38f), new(0.04f, 0.44f)]
                                    )
                                    .Shiny();
                                b.Cylinder(new(0.5f, 0.49f, 0), 0.05f, 0.05f, Red, 5);
                            }
                        );
                    }
                )
                {
                    Spin = new(0, 50, 0),
                },
            ],
        };
}
