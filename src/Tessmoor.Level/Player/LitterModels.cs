using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Player;

/// <summary>What lies about in the neglected corner of the plaza, each thing standing on its origin.</summary>
internal static class LitterModels
{
    private static readonly Color Dust = Color.Hex(0x9B8F7D);

    public static readonly Mesh DustHeap = Mesh.Build(b =>
    {
        void Heap(float x, float z, float radius, float height) =>
            b.Lathe(
                    new(x, 0.015f, z),
                    Dust.Lighter(0.3f),
                    14,
                    new(radius, 0),
                    new(radius * 0.55f, height * 0.3f),
                    new(radius * 0.2f, height * 0.9f),
                    new(0, height)
                )
                .FadeTo(Dust.Darker(0.15f));

        Heap(0, 0, 0.5f, 0.22f);
        Heap(0.42f, -0.22f, 0.34f, 0.11f);
        Heap(-0.5f, 0.12f, 0.24f, 0.07f);
        for (var crumb = 0; crumb < 14; crumb++)
        {
            var place = Rotations.Yaw(crumb * 137).Rotate(new(0.45f + crumb % 5 * 0.08f, 0.03f, 0));
            b.Sphere(place, 0.018f + crumb % 3 * 0.009f, Dust.Darker(crumb % 4 * 0.1f), 5).Faceted();
        }
        b.Leaf(new(0.14f, 0.14f, 0.12f), new(0.36f, 0.06f, 0.24f), 0.12f, Palette.Orange, 0.03f);
        b.Leaf(new(-0.3f, 0.07f, -0.14f), new(-0.48f, 0.04f, -0.34f), 0.12f, Palette.Straw, 0.03f);
    });

    public static readonly Mesh Stain = Mesh.Build(b =>
    {
        b.Cylinder(new(0, 0.02f, 0), 0.42f, 0.015f, Palette.WetSoil, 14).Shiny();
        b.Around(
            6,
            blot =>
                b.Cylinder(
                        new(0.36f + blot % 3 * 0.15f, 0.02f, 0),
                        0.24f - blot % 3 * 0.08f,
                        0.012f,
                        Palette.WetSoil,
                        10
                    )
                    .Shiny()
        );
        using (b.At(new(0.35f, 0.1f, 0.3f), new(0, 50, 90)))
        {
            b.Cone(Vector3.Zero, 0.055f, 0.08f, 0.2f, Palette.White, 10);
            b.Cone(Vector3.Zero, 0.066f, 0.076f, 0.07f, Palette.Coral, 10);
        }
    });

    public static readonly Mesh Sacks = Mesh.Build(b =>
        b.Around(
            3,
            sack =>
            {
                var color = sack == 1 ? Palette.DarkLeaf : Palette.Charcoal;
                using (b.At(new(0.3f, 0, 0), new(0, 0, -8), 1 - sack * 0.12f))
                {
                    b.Lathe(
                            Vector3.Zero,
                            color,
                            8,
                            new(0, 0),
                            new(0.26f, 0.03f),
                            new(0.34f, 0.26f),
                            new(0.25f, 0.52f),
                            new(0.05f, 0.66f),
                            new(0.13f, 0.79f),
                            new(0, 0.74f)
                        )
                        .Faceted()
                        .Shiny(0.5f);
                    b.Torus(new(0, 0.66f, 0), 0.055f, 0.016f, Palette.Yellow, sides: 6);
                }
            }
        )
    );

    public static readonly Mesh Rubbish = Mesh.Build(b =>
    {
        b.Box(new(0, 0.05f, 0), new(0.45f, 0.06f, 0.45f), Palette.Cardboard).Turn(0, 20, 0);
        b.Block(new(-0.06f, 0.17f, 0.2f), new(0.45f, 0.02f, 0.3f), Palette.Tape).Turn(-50, 20, 0);
        b.Around(
            3,
            can =>
                b.Cylinder(new(0.45f, 0.065f, 0.1f), 0.05f, 0.17f, can == 0 ? Palette.Red : Palette.Blue, 8)
                    .Turn(90, can * 50, 0)
                    .Shiny()
        );
        b.Around(4, ball => b.Sphere(new(0.15f + ball * 0.12f, 0.09f, -0.3f), 0.085f, Palette.White, 6).Faceted());
        b.Capsule(new(-0.5f, 0.06f, 0.35f), new(-0.3f, 0.06f, 0.5f), 0.05f, Palette.Green, 0.025f).Shiny();
    });

    public static readonly Mesh Planks = Mesh.Build(b =>
    {
        for (var plank = 0; plank < 7; plank++)
        {
            using (b.At(new(plank % 3 * 0.2f - 0.2f, 0.045f + plank * 0.055f, 0), new(0, plank * 37 % 70 - 35, 0)))
            {
                b.Box(
                    Vector3.Zero,
                    new(0.2f, 0.055f, 1.5f - plank % 2 * 0.3f),
                    Palette.Wood.Lighter(plank % 3 * 0.12f),
                    0.008f
                );
                b.Cylinder(new(0, 0.05f, 0.5f), 0.012f, 0.07f, Palette.Slate, 5);
            }
        }
    });

    public static readonly Mesh BrokenCrate = Mesh.Build(b =>
    {
        b.MirrorXZ(() => b.Box(new(0.38f, 0.33f, 0.38f), new(0.08f, 0.66f, 0.08f), Palette.DarkWood, 0.01f));
        b.Block(new(0, 0.05f, 0), new(0.8f, 0.05f, 0.8f), Palette.Wood);
        b.Around(
            4,
            side =>
            {
                b.Repeat(
                    3 - side % 3,
                    Vector3.UnitY * 0.21f,
                    _ => b.Block(new(0, 0.14f, 0.43f), new(0.86f, 0.15f, 0.03f), Palette.PaleWood)
                );
                if (side % 3 > 0)
                    b.Block(new(0.05f, 0.42f, 0.47f), new(0.8f, 0.15f, 0.03f), Palette.Wood).Turn(0, 0, 24);
            }
        );
    });

    /// <summary>A builder's skip, 3.2 by 1.7 m.</summary>
    public static readonly Mesh Skip = Mesh.Build(b =>
    {
        b.Box(new(0, 0.6f, 0), new(2.3f, 1.15f, 1.5f), Palette.Orange, 0.04f).Taper(1.36f, 1.08f);
        b.MirrorX(() => b.Box(new(1.56f, 1.2f, 0), new(0.12f, 0.12f, 1.72f), Palette.Orange.Darker(0.2f)));
        b.MirrorZ(() => b.Box(new(0, 1.2f, 0.81f), new(3.2f, 0.12f, 0.12f), Palette.Orange.Darker(0.2f)));
        b.MirrorXZ(() =>
            b.Beam(new(0.6f, 0.05f, 0.76f), new(0.8f, 1.15f, 0.82f), 0.1f, 0.08f, Palette.Orange.Darker(0.2f))
        );
        b.Floor(new(0, 1.19f, 0), 3, 1.5f, Palette.Charcoal);
        b.Repeat(
            4,
            Vector3.UnitX * 0.65f,
            heap =>
                b.Sphere(
                        new(-1, 1.15f, heap % 2 * 0.3f - 0.15f),
                        0.42f,
                        heap % 2 == 0 ? Palette.Slate : Palette.Cardboard,
                        6
                    )
                    .Faceted()
        );
        b.Beam(new(-0.2f, 1.2f, 0.2f), new(0.9f, 1.9f, 0.4f), 0.2f, 0.05f, Palette.Wood);
    });
}
