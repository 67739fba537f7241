/*
 * Builds the looks of the machines that come before packing, one fresh MachineModel a call. Still
 * works are drawn in metres from the middle of the slot, while moving parts are drawn about their
 * own origins, because Pose turns and shifts them about that point. Streams are placed in the
 * slot's measures too and run only with the machine. MachineRig derives the collider from these
 * same vertices, with parts at rest, so a change of shape here can also change where the player is
 * stopped.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using static Tessmoor.Level.Production.Machines.MachineKit;
using static Tessmoor.Level.Toolkit.Palette;

namespace Tessmoor.Level.Production.Machines;

/// <summary>The machines that feed, cut, wash, dry, crush and unpack the goods.</summary>
internal static class PreparingModels
{
    /// <summary>A wide hopper with a stirring paddle.</summary>
    public static MachineModel Starter() =>
        new(
            Cabinet(Green),
            b =>
            {
                b.Box(new(-0.42f, 1.05f, 0), new(1.04f, 0.44f, 0.96f), Green, 0.07f);
                // The box ends at x = -0.42 + 0.52 = 0.1, so the flap hangs 6 mm in front of that
                // face, turned to look along the belt. Its lower edge, 1.04 - 0.14 = 0.9, is at
                // the belt's height.
                b.Panel(new(0.106f, 1.04f, 0), 0.6f, 0.28f, Rubber).Turn(0, -90, 0);
                // Pairs of radius and height: up the outside, over the lip at 0.42, then down the
                // inside to the middle. Going back down is what makes it an open bowl and not a
                // solid cone.
                b.Lathe(
                        new(-0.42f, 1.25f, 0),
                        Silver,
                        16,
                        [new(0.3f, 0), new(0.7f, 0.42f), new(0.64f, 0.42f), new(0, 0.04f)]
                    )
                    .Shiny(0.6f);
                // The rim's radius of 0.75 reaches x = -0.42 - 0.75 = -1.17, past the body's end
                // at -1. As the belt starts only at -0.8, Solids lengthens the collider to hold
                // it.
                b.Lathe(
                    new(-0.42f, 1.64f, 0),
                    Green,
                    16,
                    [new(0.68f, 0), new(0.75f, 0.02f), new(0.75f, 0.13f), new(0.66f, 0.13f), new(0.63f, 0)]
                );
                b.MirrorZ(() =>
                {
                    // An arrow with its tip at +0.32, the way the goods travel. Mirroring in Z
                    // leaves X alone, so it points the same way on both sides. It lies 7 mm
                    // outside the box, whose face is at -0.48.
                    b.Sheet(
                        new(-0.42f, 1.05f, -0.487f),
                        White,
                        [
                            new(-0.3f, -0.05f),
                            new(0.08f, -0.05f),
                            new(0.08f, -0.13f),
                            new(0.32f, 0),
                            new(0.08f, 0.13f),
                            new(0.08f, 0.05f),
                            new(-0.3f, 0.05f),
                        ]
                    );
                    // The rails close in from 0.33 to 0.24 either side of the middle, so they end
                    // above the belt, which reaches 0.32.
                    b.Beam(new(0.1f, 1, 0.33f), new(0.9f, 0.97f, 0.24f), 0.03f, 0.09f, Lime);
                });
                Beacon(b, new(0.8f, 0.83f, 0.5f));
            }
        )
        {
            // The knob of the stirrer stands higher than this, at 1.4 + 0.64 = 2.04. BeltStart,
            // just below, keeps the start of the belt inside the box, which begins at -0.94.
            Height = 1.8f,
            BeltStart = -0.8f,
            Parts =
            [
                new(
                    new(-0.42f, 1.4f, 0),
                    b =>
                    {
                        b.Rod(default, new(0, 0.62f, 0), 0.04f, Charcoal, sides: 6);
                        b.Sphere(new(0, 0.64f, 0), 0.08f, Lime, 6);
                        // The blades reach 0.26 + 0.23 = 0.49 from the shaft, clear of the rim's
                        // inner radius of 0.63, so they can turn without cutting through it.
                        b.Around(
                            3,
                            _ => b.Block(new(0.26f, 0.4f, 0), new(0.46f, 0.16f, 0.025f), Yellow).Turn(30, 0, 0)
                        );
                    }
                )
                {
                    Spin = new(0, 110, 0),
                },
            ],
        };

    /// <summary>Three great saw blades under a half-round guard.</summary>
    public static MachineModel Slicer() =>
        new(
            Trestle(Red),
            b =>
            {
                const int Steps = 7;
                // Room for two arcs of Steps + 1 points each, as both ends of the half circle are
                // included: 16 points for 7 steps.
                var guard = new Vector2[2 * (Steps + 1)];
                for (var i = 0; i <= Steps; i++)
                {
                    var (sine, cosine) = MathF.SinCos(MathF.PI * i / Steps);
                    guard[i] = new Vector2(cosine, sine) * 0.72f;
                    // The inner arc is filled from the back, so that the outline runs out along
                    // one arc and home along the other without crossing itself. For i = 0 the
                    // points are guard[0] and guard[15], both at the right foot; for i = 7 they
                    // are guard[7] and guard[8], side by side at the left.
                    guard[^(i + 1)] = new Vector2(cosine, sine) * 0.6f;
                }

                // The teeth reach 0.55 and the inner arc 0.6. Between its corners the arc is flat
                // and comes in to about 0.585, which still clears them; fewer steps would bring it
                // closer.
                b.Extrude(new(-0.1f, 1.48f, 0), 0.62f, Red, guard);
                b.MirrorZ(() =>
                {
                    b.Beam(new(-0.76f, 0.83f, 0.46f), new(-0.76f, 1.52f, 0.26f), 0.12f, 0.12f, Red.Darker(0.15f));
                    b.Beam(new(0.56f, 0.83f, 0.46f), new(0.56f, 1.52f, 0.26f), 0.12f, 0.12f, Red.Darker(0.15f));
                    // Spans x = -0.83 to 0.63 and so covers both feet of the guard, at -0.82 and
                    // 0.62.
                    b.Box(new(-0.1f, 1.47f, 0.33f), new(1.46f, 0.11f, 0.08f), White, 0.025f);
                });
                // Shares its centre with the blades' origin in Parts, so they turn about this
                // axle.
                b.Cylinder(new(-0.1f, 1.47f, 0), 0.11f, 0.86f, Charcoal, 8).AlongZ();
                b.Box(new(-0.1f, 2.24f, 0), new(0.4f, 0.16f, 0.36f), White, 0.04f);
                Beacon(b, new(-0.1f, 2.3f, 0));
            }
        )
        {
            Height = 2.2f,
            Parts =
            [
                new(
                    new(-0.1f, 1.47f, 0),
                    b =>
                    {
                        var teeth = new Vector2[24];
                        for (var i = 0; i < teeth.Length; i++)
                        {
                            // i / 2 * 2 relies on whole-number division to give both points of a
                            // tooth the same base. For i = 2 the angle is 2 / 24 of a turn, 30
                            // degrees, and for i = 3 it is 2.3 / 24, 34.5 degrees. The next tooth
                            // begins at 60, so each has one steep side and one long one.
                            var (sine, cosine) = MathF.SinCos(MathF.Tau * (i / 2 * 2 + i % 2 * 0.3f) / teeth.Length);
                            // Even points are the roots at 0.44, odd ones the tips at 0.55. The
                            // lowest tip is at 1.47 - 0.55 = 0.92, only 0.02 above the belt, so a
                            // larger blade would cut into it.
                            teeth[i] = new Vector2(cosine, sine) * (i % 2 == 0 ? 0.44f : 0.55f);
                        }

                        // The blades sit at z = -0.13, 0 and 0.13. Teeth are 30 degrees apart, so
                        // turning each blade 10 degrees further spaces the three sets evenly.
                        b.Repeat(
                            3,
                            new(0, 0, 0.13f),
                            i => b.Extrude(new(0, 0, -0.13f), 0.015f, Silver, teeth).Turn(0, 0, i * 10).Shiny()
                        );
                        // The discs lie just outside the outer blades and belong to the part, so
                        // they turn with it. The axis is given because the blades turn about Z.
                        b.MirrorZ(() =>
                            b.Around(3, _ => b.Disc(new(0.28f, 0, -0.144f), 0.06f, Slate, 6), Vector3.UnitZ)
                        );
                    }
                )
                {
                    Spin = new(0, 0, 260),
                },
            ],
        };

    /// <summary>A water tank on pipe arches, showering a trough, and a brush at the way out.</summary>
    public static MachineModel Washer() =>
        new(
            Cabinet(Blue),
            b =>
            {
                b.MirrorZ(() =>
                {
                    b.Box(new(0, 0.91f, 0.54f), new(1.9f, 0.17f, 0.08f), Blue, 0.025f);
                    // The water lies from z = 0.365 to 0.505: clear of the belt, which ends at
                    // 0.32, and 5 mm into the trough's wall at 0.5, so no gap shows.
                    b.Floor(new(0, 0.9f, 0.435f), 1.84f, 0.14f, Water).Glow(0.3f);
                    // Bearers for the brush: they share its x of 0.72 and reach up to 1.35, past
                    // its axis at 1.29.
                    b.Block(new(0.72f, 1.1f, 0.42f), new(0.09f, 0.5f, 0.05f), Blue);
                });
                // Each pipe already crosses from one side to the other, so the arches are repeated
                // along the belt and not mirrored. They stand at x = -0.62 and 0.18.
                b.Repeat(
                    2,
                    new(0.8f, 0, 0),
                    _ =>
                        b.Tube(
                                0.045f,
                                0.045f,
                                Silver,
                                6,
                                [
                                    new(-0.62f, 0.9f, -0.5f),
                                    new(-0.62f, 1.62f, -0.5f),
                                    new(-0.62f, 1.82f, -0.3f),
                                    new(-0.62f, 1.82f, 0.3f),
                                    new(-0.62f, 1.62f, 0.5f),
                                    new(-0.62f, 0.9f, 0.5f),
                                ]
                            )
                            .Shiny()
                );
                // The tank's underside, 2.14 - 0.33 = 1.81, rests on the arches, whose tops run at
                // 1.82.
                b.Capsule(new(-0.66f, 2.14f, 0), new(0.22f, 2.14f, 0), 0.33f, Blue, sides: 14).Shiny(0.6f);
                b.Repeat(2, new(0.8f, 0, 0), _ => b.Cylinder(new(-0.62f, 2.14f, 0), 0.355f, 0.08f, White, 14).AlongX());
                // The nozzles come at x = -0.62, -0.22 and 0.18. Streams repeats these places by
                // hand, just under the cones at 1.62, so a nozzle that is moved or added needs its
                // shower changed as well.
                b.Repeat(
                    3,
                    new(0.4f, 0, 0),
                    _ => b.Cone(new(-0.62f, 1.71f, 0), 0.15f, 0.04f, 0.16f, Silver, 8).Shiny()
                );
                // A drop drawn flat at z = -0.34, a centimetre outside the tank's radius of 0.33,
                // so the round side does not swallow it.
                b.MirrorZ(() =>
                    b.Sheet(
                        new(-0.22f, 2.12f, -0.34f),
                        White,
                        [
                            new(0, -0.13f),
                            new(0.08f, -0.09f),
                            new(0.1f, -0.02f),
                            new(0, 0.16f),
                            new(-0.1f, -0.02f),
                            new(-0.08f, -0.09f),
                        ]
                    )
                );
                Beacon(b, new(-0.22f, 2.45f, 0));
            }
        )
        {
            Height = 2.3f,
            Parts =
            [
                new(
                    new(0.72f, 1.29f, 0),
                    b =>
                        b.Repeat(
                            4,
                            new(0, 0, 0.18f),
                            i =>
                                b.Cylinder(new(0, 0, -0.27f), 0.2f, 0.17f, i % 2 == 0 ? Sky : White, 6)
                                    .Faceted()
                                    .Turn(0, i * 30, 0)
                                    .AlongZ()
                        )
                )
                {
                    // Turns the brush about its length. Its four rollers are centred on the
                    // origin, from z = -0.27 to 0.27, and each is turned 30 degrees from the last,
                    // half the 60 between corners of a six-sided roller, so corners lie beside
                    // flats.
                    Spin = new(0, 0, 300),
                },
            ],
            Streams =
            [
                (new(-0.62f, 1.62f, 0), MachineEffects.Shower),
                (new(-0.22f, 1.62f, 0), MachineEffects.Shower),
                (new(0.18f, 1.62f, 0), MachineEffects.Shower),
            ],
        };

    /// <summary>Two big fans that blow down through a flared duct.</summary>
    public static MachineModel Dryer()
    {
        // Built once and handed to both fans as a finished mesh, where the other machines' parts
        // give a delegate and build their own.
        var fan = Mesh.Build(b =>
        {
            b.Cylinder(default, 0.09f, 0.3f, Orange, 6).AlongZ();
            // A blade runs from 0.07 to 0.37: its root is hidden in the hub of 0.09 and its tip
            // clears the ring's inner radius of 0.4.
            b.Around(
                5,
                _ => b.Block(new(0, 0.22f, 0), new(0.2f, 0.3f, 0.02f), White).Taper(1.3f, 1).Turn(0, 28, 0),
                Vector3.UnitZ
            );
        });
        return new(
            Trestle(Yellow),
            b =>
            {
                // The posts end at 1.1 + 0.28 = 1.38, inside the duct, which begins at 1.47 - 0.13
                // = 1.34.
                b.MirrorXZ(() => b.Block(new(0.78f, 1.1f, 0.46f), new(0.08f, 0.56f, 0.08f), Slate));
                b.Box(new(0, 1.47f, 0), new(1.8f, 0.26f, 1.06f), Yellow, 0.05f).Taper(0.86f, 0.5f);
                b.MirrorX(() =>
                {
                    // The last point repeats the first, which closes the outline and gives the
                    // ring an inner wall to be seen through. With an outer radius of 0.48, the
                    // same as its distance from the middle, it just touches its mirror image at x
                    // = 0.
                    b.Lathe(
                            new(0.48f, 2, 0),
                            Yellow,
                            16,
                            [
                                new(0.4f, -0.19f),
                                new(0.48f, -0.16f),
                                new(0.48f, 0.16f),
                                new(0.4f, 0.19f),
                                new(0.4f, -0.19f),
                            ]
                        )
                        .AlongZ();
                    // A backing in the middle of the ring, seen from both sides. At 0.41 its edge
                    // is sunk into the ring, whose inner radius is 0.4.
                    b.Cylinder(new(0.48f, 2, 0), 0.41f, 0.02f, Charcoal, 16).AlongZ();
                    b.MirrorZ(() => b.Block(new(0.48f, 2, 0.18f), new(0.84f, 0.03f, 0.02f), Slate));
                });
                // Five bars from x = -0.6 to 0.6, their tops at 1.345, just inside the underside
                // of the duct.
                b.Repeat(
                    5,
                    new(0.3f, 0, 0),
                    _ => b.Block(new(-0.6f, 1.32f, 0), new(0.06f, 0.05f, 0.8f), Coral).Glow(0.8f)
                );
                Beacon(b, new(0, 2.16f, 0));
            }
        )
        {
            // The fans below sit at the centres of the two rings, x = -0.48 and 0.48, and turn
            // opposite ways at the same speed.
            Height = 2.3f,
            Parts =
            [
                new(new(-0.48f, 2, 0), fan) { Spin = new(0, 0, 330) },
                new(new(0.48f, 2, 0), fan) { Spin = new(0, 0, -330) },
            ],
            Streams = [(new(0.95f, 1.05f, 0), () => Effects.Steam(White.WithAlpha(0.3f)))],
        };
    }

    /// <summary>A screw press with a great wheel on top.</summary>
    public static MachineModel Pulper() =>
        new(
            Trestle(Wine),
            b =>
            {
                Hood(b, -1, 0.1f, 1.5f, Wine);
                // The inner wall stops at 0.26, a height of 1.76, and has no floor. The orange
                // disc at 1.76, with a radius of 0.345 against the wall's 0.34, closes it.
                b.Lathe(
                        new(-0.45f, 1.5f, 0),
                        PaleWood,
                        10,
                        [new(0.38f, 0), new(0.4f, 0.36f), new(0.34f, 0.36f), new(0.34f, 0.26f)]
                    )
                    .Faceted();
                b.Cylinder(new(-0.45f, 1.66f, 0), 0.405f, 0.06f, Charcoal, 10);
                b.Cylinder(new(-0.45f, 1.76f, 0), 0.345f, 0.03f, Orange, 10).Shiny();
                b.MirrorZ(() =>
                {
                    // The pillars end at 2.3, inside the crossbeam, which begins at 2.34 - 0.1 =
                    // 2.24.
                    b.Rod(new(-0.45f, 1.5f, 0.47f), new(-0.45f, 2.3f, 0.47f), 0.055f, Silver, sides: 6).Shiny();
                    b.Beam(new(0.1f, 0.98f, 0.33f), new(0.95f, 0.96f, 0.33f), 0.03f, 0.12f, Wine.Lighter(0.2f));
                });
                b.Box(new(-0.45f, 2.34f, 0), new(0.32f, 0.2f, 1.16f), Wine, 0.05f);
                // Lies 8 mm above the belt at 0.9; at the same height the two surfaces would
                // flicker through each other.
                b.Floor(new(0.5f, 0.908f, 0), 0.9f, 0.3f, Orange).Shiny();
                Windows(b, -0.45f, 1.08f, 0.66f, 0.2f, Orange);
                Beacon(b, new(0.8f, 0.83f, 0.5f));
            }
        )
        {
            Height = 2.4f,
            Parts =
            [
                new(
                    new(-0.45f, 2.72f, 0),
                    b =>
                    {
                        b.Torus(default, 0.52f, 0.05f, Gold, sides: 14).Shiny();
                        // Each bar is as long as the wheel is wide, 2 * 0.52 = 1.04, so two at
                        // right angles make four spokes.
                        b.Around(2, i => b.Block(default, new(1.04f, 0.04f, 0.06f), Gold).Turn(0, i * 90, 0));
                        b.Rod(new(0, 0.08f, 0), new(0, -0.7f, 0), 0.07f, Steel, sides: 6).Faceted().Shiny();
                        // The plate hangs at 2.72 - 0.7 = 2.02, and the stroke takes it to 1.82,
                        // below the tub's rim at 1.86. Its radius of 0.31 fits within the inner
                        // wall of 0.34.
                        b.Cylinder(new(0, -0.7f, 0), 0.31f, 0.1f, Silver, 10).Shiny();
                    }
                )
                {
                    // Swing and stroke share one rate and phase, so the screw turns as it travels.
                    // In a cycle of 2 seconds it is at 140 degrees and half down after 0.5, back
                    // at 0 and fully down after 1, and at -140 and half up after 1.5.
                    Swing = new(0, 140, 0),
                    Stroke = new(0, -0.2f, 0),
                    Rate = 0.5f,
                },
            ],
            Streams = [(new(-0.45f, 1.85f, 0), () => MachineEffects.Bubbles(Orange, new(0.6f, 0, 0.6f)))],
        };

    /// <summary>A crane that shakes a sack out over a chute.</summary>
    public static MachineModel Unpacker() =>
        new(
            Trestle(Navy),
            b =>
            {
                Hood(b, -0.6f, 0.4f, 1.5f, Navy.Lighter(0.12f), mouth: 0.4f);
                Windows(b, -0.1f, 1.1f, 0.62f, 0.2f, Lime.Darker(0.2f));
                // The taper widens the top to 0.5 * 1.7 = 0.85. The green surface below is 0.72
                // wide and 7 mm above that top, which leaves a silver rim round it.
                b.Box(new(-0.1f, 1.62f, 0), new(0.5f, 0.26f, 0.5f), Silver, 0.02f).Taper(1.7f, 1.7f).Shiny(0.5f);
                b.Floor(new(-0.1f, 1.757f, 0), 0.72f, 0.72f, Lime.Darker(0.25f));
                b.MirrorZ(() =>
                {
                    // The legs lean in from 0.47 to 0.06 and meet the underside of the jib at
                    // about 2.7. At 1.6, the height of the crossbar, they are about 0.3 from the
                    // middle, which is where the bar's ends lie.
                    b.Beam(new(0.85f, 0.83f, 0.47f), new(0.8f, 2.7f, 0.06f), 0.09f, 0.09f, Yellow);
                    b.Beam(new(0.82f, 2.1f, 0.19f), new(0.3f, 2.72f, 0), 0.05f, 0.05f, Yellow);
                });
                b.Block(new(0.83f, 1.6f, 0), new(0.06f, 0.06f, 0.6f), Yellow);
                b.Box(new(0.35f, 2.76f, 0), new(1.3f, 0.13f, 0.16f), Yellow, 0.03f);
                b.Box(new(0.92f, 2.66f, 0), new(0.24f, 0.3f, 0.3f), Navy, 0.04f);
                // The pulley over the sack: it shares the x of the sack's pivot, -0.1, and sits
                // just above it.
                b.Cylinder(new(-0.1f, 2.68f, 0), 0.09f, 0.1f, Charcoal, 8).AlongZ();
                Beacon(b, new(0.92f, 2.8f, 0));
            }
        )
        {
            // Well below the jib at 2.76; the collider, and the counter and smoke if fitted, go by
            // this lower height.
            Height = 2.3f,
            Parts =
            [
                new(
                    new(-0.1f, 2.66f, 0),
                    b =>
                    {
                        // Drawn downwards from the origin, because the part swings about its top.
                        // The rope ends at -0.2, inside the sack's flared mouth, so no gap opens
                        // between them.
                        b.Rod(default, new(0, -0.2f, 0), 0.015f, Charcoal, sides: 4);
                        // The outline starts and ends at radius 0, which closes the sack at both
                        // ends. It narrows to 0.05 for the tied neck before it flares again.
                        b.Lathe(
                            new(0, -0.74f, 0),
                            Sand,
                            8,
                            [
                                new(0, 0),
                                new(0.2f, 0.04f),
                                new(0.25f, 0.2f),
                                new(0.2f, 0.4f),
                                new(0.05f, 0.5f),
                                new(0.11f, 0.6f),
                                new(0, 0.56f),
                            ]
                        );
                        b.MirrorZ(() => b.Ellipsoid(new(0, -0.52f, -0.235f), new(0.06f, 0.085f, 0.02f), DarkWood, 6));
                    }
                )
                {
                    // At 12 degrees the bottom of the sack moves 0.74 * sin 12, about 0.15, to
                    // either side, so it stays over the chute, which reaches 0.36 from its middle.
                    // The spray in Streams does not follow the swing.
                    Swing = new(0, 0, 12),
                    Rate = 0.8f,
                },
            ],
            Streams =
            [
                (
                    new(-0.1f, 1.95f, 0),
                    () => Effects.Spray(new(0, -0.2f, 0), new(0.15f, 0, 0.1f), 0.28f, Lime.Darker(0.2f))
                ),
            ],
        };
}
