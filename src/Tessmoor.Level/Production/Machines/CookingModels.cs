/*
 * Builds the models of the dehydrator, boiler, fryer and roaster. Each method joins a base from
 * MachineKit, a callback that draws the fixed body, and an initialiser that lists the height, the
 * moving parts and, for some, streams of steam or bubbles. Whatever moves is a part with its own
 * position and a mesh drawn around its own origin, so places in the body and in the parts must be
 * changed together. The methods share no state and can be called in any order.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using static Tessmoor.Level.Production.Machines.MachineKit;
using static Tessmoor.Level.Toolkit.Palette;

namespace Tessmoor.Level.Production.Machines;

/// <summary>The machines that work with heat.</summary>
internal static class CookingModels
{
    /// <summary>A long oven with glowing trays behind its windows and a row of whirling roof vents.</summary>
    public static MachineModel Dehydrator()
    {
        // One mesh for all three vents, drawn around the origin so that each spins about its own
        // middle.
        var vent = Mesh.Build(b =>
        {
            b.Sphere(default, 0.17f, Silver, 6).Faceted().Shiny();
            b.Around(6, _ => b.Block(new(0.16f, 0, 0), new(0.09f, 0.18f, 0.012f), Steel).Turn(0, 35, 0));
        });
        return new(
            Cabinet(Coral),
            b =>
            {
                Hood(b, -0.9f, 0.7f, 2.1f, Coral);
                // The outline is a trapezoid 1 wide at the foot and 0.4 at the top. The quarter
                // turn makes its 1.5 of length run along x, as a ridge on the roof.
                b.Extrude(
                        new(-0.1f, 2.08f, 0),
                        1.5f,
                        White,
                        [new(-0.5f, 0), new(0.5f, 0), new(0.2f, 0.2f), new(-0.2f, 0.2f)]
                    )
                    .Turn(0, 90, 0);
                foreach (var x in (float[])[-0.47f, 0.27f])
                {
                    Windows(b, x, 1.69f, 0.56f, 0.56f, Orange, glow: 0.9f);
                    // Trays stand at heights 1.49, 1.66 and 1.83 in each window, and the mirror
                    // repeats them on the far side.
                    b.MirrorZ(() => b.Repeat(3, new(0, 0.17f, 0), _ => Tray(b, new(x, 1.49f, -0.558f))));
                }

                // These pipes carry the vents, so their places at x = -0.6, -0.1 and 0.4 must
                // match those in Parts. They start at 2.27, just under the ridge's top at 2.28,
                // which leaves no gap.
                b.Repeat(3, new(0.5f, 0, 0), _ => b.Cylinder(new(-0.6f, 2.36f, 0), 0.1f, 0.18f, Slate, 8));
                Beacon(b, new(0.85f, 0.83f, 0.5f));
            }
        )
        {
            // The vents' speeds depend on x, giving 164, 194 and 224, so that they do not turn in
            // step.
            Height = 2.3f,
            Parts =
            [
                .. ((float[])[-0.6f, -0.1f, 0.4f]).Select(x => new MovingPart(new(x, 2.55f, 0), vent)
                {
                    Spin = new(0, 200 + 60 * x, 0),
                }),
            ],
        };

        static void Tray(MeshBuilder b, Vector3 at)
        {
            b.Panel(at, 0.56f, 0.022f, Charcoal);
            // The slices' lower edge is 0.032 - 0.02 = 0.012 above the tray's middle, just clear
            // of its upper edge at 0.011.
            b.Repeat(3, new(0.17f, 0, 0), _ => b.Panel(at + new Vector3(-0.17f, 0.032f, 0), 0.12f, 0.04f, Wine));
        }
    }

    /// <summary>A copper kettle whose lid dances.</summary>
    public static MachineModel Boiler() =>
        new(
            Firebox(Copper, Sky),
            b =>
            {
                Hood(b, -0.6f, 0.6f, 1.45f, Copper.Darker(0.25f));
                Windows(b, 0, 1.07f, 0.8f, 0.2f, Water, glow: 0.5f);
                // The profile is pairs of radius and height. The kettle is widest, 0.69, at 0.4
                // above its foot, and its rim of 0.42 stands at 1.42 + 0.88 = 2.3, where the lid
                // rests.
                b.Lathe(
                        new(0, 1.42f, 0),
                        Copper,
                        16,
                        [
                            new(0.45f, 0),
                            new(0.64f, 0.16f),
                            new(0.69f, 0.4f),
                            new(0.6f, 0.66f),
                            new(0.4f, 0.82f),
                            new(0.42f, 0.88f),
                            new(0, 0.86f),
                        ]
                    )
                    .Shiny();
                // Sits at the kettle's widest height, 1.42 + 0.4 = 1.82, and is 0.015 larger in
                // radius so that it shows around the copper.
                b.Cylinder(new(0, 1.82f, 0), 0.705f, 0.09f, Gold, 16).Shiny();
                // The steam in Streams starts at (1.08, 2.4), just beyond the spout's last point;
                // move both together.
                b.Tube(
                        0.13f,
                        0.06f,
                        Copper,
                        6,
                        [new(0.55f, 1.7f, 0), new(0.85f, 1.85f, 0), new(0.9f, 2.2f, 0), new(1.06f, 2.36f, 0)]
                    )
                    .Shiny();
                b.Tube(
                        0.05f,
                        0.05f,
                        Silver,
                        6,
                        [
                            new(-0.5f, 2.1f, 0),
                            new(-0.88f, 2.1f, 0),
                            new(-0.88f, 1.6f, 0.2f),
                            new(-0.88f, 1.4f, 0.48f),
                            new(-0.88f, 0.83f, 0.48f),
                        ]
                    )
                    .Shiny();
                // At z = -0.72 the gauge is just outside the gold band, whose radius is 0.705.
                b.MirrorZ(() => Gauge(b, new(0, 1.84f, -0.72f), 0.17f));
                Beacon(b, new(0.85f, 0.83f, 0.5f));
            }
        )
        {
            // The lid is a part so that it can bob and rock. Its origin is the middle of its
            // underside, level with the rim, so it tilts there, and its radius of 0.45 still
            // covers the rim's 0.42.
            Height = 2.3f,
            Parts =
            [
                new(
                    new(0, 2.3f, 0),
                    b =>
                    {
                        b.Lathe(default, Gold, 16, [new(0, 0), new(0.45f, 0), new(0.3f, 0.12f), new(0, 0.17f)]).Shiny();
                        b.Sphere(new(0, 0.22f, 0), 0.08f, Charcoal, 6);
                    }
                )
                {
                    Stroke = new(0, 0.05f, 0),
                    Swing = new(3, 0, 4),
                    Rate = 3,
                },
            ],
            Streams = [(new(1.08f, 2.4f, 0), () => Effects.Steam())],
        };

    /// <summary>An open vat of oil with dipping baskets, under an extractor hood.</summary>
    public static MachineModel Fryer()
    {
        // Both baskets share this mesh, and the handle is part of it so that it dips with the
        // basket.
        var basket = Mesh.Build(b =>
        {
            b.Block(default, new(0.38f, 0.15f, 0.56f), Steel).Taper(1.15f, 1.1f).Shiny();
            b.Floor(new(0, 0.082f, 0), 0.38f, 0.56f, Straw);
            // The remainder sets the pieces alternately 0.06 to either side, and each is turned 25
            // less than the one before, for a loose heap.
            b.Repeat(
                4,
                new(0, 0, 0.13f),
                i =>
                    b.Cylinder(new(i % 2 * 0.12f - 0.06f, 0.11f, -0.2f), 0.08f, 0.02f, Gold, 6).Turn(25, 0, 40 - i * 25)
            );
            b.Rod(default, new(0, 0.72f, 0), 0.02f, Charcoal, sides: 4);
        });
        return new(
            Firebox(Silver, Orange),
            b =>
            {
                b.MirrorZ(() => b.Box(new(-0.1f, 0.92f, 0.54f), new(1.7f, 0.2f, 0.09f), Silver, 0.025f).Shiny());
                // The oil's surface is at 0.945, below the rails' top at 1.02. The bubbles start
                // just above it at 0.96, over an area that stays within the oil.
                b.BoxBetween(new(-0.92f, 0.83f, -0.5f), new(0.72f, 0.945f, 0.5f), Gold).Shiny().Glow(0.35f);
                // Moves the origin to the middle of the vat until the block ends, so the posts
                // mirror about x = -0.1. The beacon comes after it and is placed from the
                // machine's own middle.
                using (b.At(new(-0.1f, 0, 0)))
                {
                    b.MirrorXZ(() =>
                        b.Rod(new(0.78f, 1, 0.53f), new(0.78f, 1.95f, 0.48f), 0.03f, Silver, sides: 5).Shiny()
                    );
                    b.Box(new(0, 1.98f, 0), new(1.8f, 0.15f, 1.16f), Red, 0.03f);
                    b.Block(new(0, 2.26f, 0), new(1.72f, 0.42f, 1.08f), Silver).Taper(0.28f, 0.42f).Shiny(0.7f);
                    b.Box(new(0, 2.72f, 0), new(0.44f, 0.56f, 0.42f), Steel, 0.03f);
                    // Five stripes from x = -0.68 to 0.68, set 0.006 in front of the canopy's face
                    // at z = -0.58.
                    b.MirrorZ(() =>
                        b.Repeat(5, new(0.34f, 0, 0), _ => b.Panel(new(-0.68f, 1.98f, -0.586f), 0.17f, 0.09f, White))
                    );
                }

                Beacon(b, new(0.88f, 0.83f, 0.5f));
            }
        )
        {
            // Both baskets keep the same rate, and the second is half a cycle ahead in phase, so
            // one rises as the other sinks. Different rates would let them drift into step.
            Height = 2.4f,
            Parts =
            [
                new(new(-0.48f, 1.5f, 0), basket) { Stroke = new(0, -0.3f, 0), Rate = 0.45f },
                new(new(0.28f, 1.5f, 0), basket)
                {
                    Stroke = new(0, -0.3f, 0),
                    Rate = 0.45f,
                    Phase = 0.5f,
                },
            ],
            Streams =
            [
                (new(-0.1f, 0.96f, 0), () => MachineEffects.Bubbles(Straw, new(1.5f, 0, 0.9f))),
                (new(-0.1f, 3, 0), () => Effects.Steam()),
            ],
        };
    }

    /// <summary>A turning drum over a fire, with a brass funnel and a stovepipe.</summary>
    public static MachineModel Roaster() =>
        new(
            Firebox(DarkWood, Orange),
            b =>
            {
                Hood(b, -0.7f, 0.6f, 1.44f, Charcoal);
                Windows(b, -0.05f, 1.07f, 0.86f, 0.2f, Orange, glow: 0.9f);
                foreach (var x in (float[])[-0.72f, 0.62f])
                {
                    // The end plates cover x = -0.8 to -0.64 and 0.54 to 0.7. The turning drum
                    // spans -0.65 to 0.55, so its ends are tucked 0.01 into them.
                    b.Cylinder(new(x, 1.92f, 0), 0.56f, 0.16f, Wine, 16, bevel: 0.04f).AlongX();
                    b.Cylinder(new(x, 1.92f, 0), 0.2f, 0.24f, Gold, 8).AlongX().Shiny();
                }

                // Funnel and chimney stand over the two end plates, whose tops are at 1.92 + 0.56
                // = 2.48. Both begin a little lower, so no gap shows against the curve.
                Funnel(b, new(0.62f, 2.44f, 0), 0.32f, 0.42f, Gold).Shiny();
                Chimney(b, new(-0.72f, 2.42f, 0), 0.1f, 0.7f, Slate);
                b.Floor(new(-0.05f, 1.447f, 0), 1.1f, 0.9f, Orange).Glow();
                Beacon(b, new(0.88f, 0.83f, 0.5f));
            }
        )
        {
            // The drum turns about x through its own origin, which lies on the axis of the end
            // plates. The steam leaves at 3.25, above the chimney's top at about 3.12.
            Height = 2.4f,
            Parts =
            [
                new(
                    new(-0.05f, 1.92f, 0),
                    b =>
                    {
                        b.Cylinder(default, 0.45f, 1.2f, Charcoal, 16).AlongX().Shiny();
                        // The ribs are half sunk into the drum's surface at radius 0.45, which
                        // makes its turning visible.
                        b.Around(
                            6,
                            _ => b.Block(new(0, 0.45f, 0), new(1.18f, 0.05f, 0.06f), Gold).Shiny(),
                            Vector3.UnitX
                        );
                    }
                )
                {
                    Spin = new(70, 0, 0),
                },
            ],
            Streams = [(new(-0.72f, 3.25f, 0), () => Effects.Steam(Sand))],
        };
}
