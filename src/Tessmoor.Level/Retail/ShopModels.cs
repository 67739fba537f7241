/*
 * Models the loose pieces that furnish the shop and the motel, as meshes built once and kept in
 * static properties. Symmetric pieces are drawn as one half inside a mirror scope, and parts that
 * should appear once, such as the sofa's pillow, stay outside it. ShopFittings places the baskets,
 * carts and plants and gives them colliders with sizes of its own, so a change of size here needs
 * a matching change there.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Level.Retail;

/// <summary>The loose furniture of the shop and the motel. Each piece stands on its origin and faces -Z.</summary>
internal static class ShopModels
{
    public static Mesh Barricade { get; } =
        Mesh.Build(b =>
        {
            b.MirrorX(() =>
            {
                b.Box(new(2.1f, 1.3f, 0.1f), new(0.16f, 2.6f, 0.14f), Palette.DarkWood);
                b.Box(new(2.1f, 0.06f, 0), new(0.24f, 0.12f, 0.6f), Palette.DarkWood);
                b.Cone(new(1.45f, 0.3f, -0.5f), 0.16f, 0.035f, 0.56f, Palette.Orange, sides: 10);
                // A white band round the cone: its radii are about 0.004 larger than the cone's at
                // the same heights, 0.104 and 0.077, so it shows just outside the orange.
                b.Cone(new(1.45f, 0.33f, -0.5f), 0.108f, 0.082f, 0.12f, Palette.White, sides: 10);
                b.Box(new(1.45f, 0.03f, -0.5f), new(0.4f, 0.05f, 0.4f), Palette.Orange);
            });
            float[] tilts = [2, -3, 2.5f, -2];
            foreach (var (row, tilt) in tilts.Index())
            {
                // Planks sit 0.62 apart, from 0.45 to 2.31, with their backs against the posts'
                // front faces at z = 0.03. The nails are drawn in the plank's frame, so they tilt
                // with it.
                using var plank = b.At(new(0, 0.45f + 0.62f * row, 0), new(0, 0, tilt));
                b.Box(default, new(4.6f, 0.3f, 0.06f), row % 2 == 0 ? Palette.PaleWood : Palette.Wood);
                b.MirrorX(() => b.Disc(new(2.1f, 0, -0.036f), 0.025f, Palette.Slate, sides: 6));
            }
        });

    public static Mesh Baskets { get; } =
        Mesh.Build(b =>
        {
            b.Box(new(0, 0.05f, 0), new(0.5f, 0.1f, 0.36f), Palette.Slate);
            // Five baskets stacked 0.09 apart, so that little more than the rim of the lower ones
            // shows. The last rim is centred at 0.34 + 4 * 0.09 = 0.7, which the sheet and the
            // handle below rely on.
            b.Repeat(
                5,
                new(0, 0.09f, 0),
                _ =>
                {
                    b.Block(new(0, 0.22f, 0), new(0.42f, 0.24f, 0.28f), Palette.Red.Darker(0.15f)).Taper(1.2f, 1.25f);
                    b.Block(new(0, 0.34f, 0), new(0.54f, 0.025f, 0.39f), Palette.Red);
                }
            );
            // Lies just above the top rim, which ends at 0.7125, and makes the solid block look
            // like an open basket.
            b.Floor(new(0, 0.718f, 0), 0.48f, 0.33f, Palette.Wine);
            b.Tube(
                0.012f,
                Palette.Charcoal,
                new(0, 0.7f, -0.19f),
                new(0.04f, 0.9f, -0.13f),
                new(0.04f, 0.9f, 0.13f),
                new(0, 0.7f, 0.19f)
            );
        });

    public static Mesh Cart { get; } =
        Mesh.Build(b =>
        {
            b.MirrorX(() =>
            {
                b.Tube(
                    0.016f,
                    Palette.Silver,
                    new(0.2f, 0.14f, -0.4f),
                    new(0.26f, 0.14f, 0.36f),
                    new(0.26f, 0.55f, 0.3f),
                    new(0.27f, 1.02f, 0.46f)
                );
                b.Repeat(
                    3,
                    new(0, 0.17f, 0),
                    _ => b.Beam(new(0.2f, 0.56f, -0.42f), new(0.26f, 0.56f, 0.34f), 0.014f, 0.014f, Palette.Silver)
                );
                // The uprights step outwards by 0.013 for each 0.16 towards the back, close to the
                // slant of the rails, 0.06 over 0.76. The cart is narrower in front, as carts that
                // nest should be.
                b.Repeat(
                    5,
                    new(0.013f, 0, 0.16f),
                    _ => b.Block(new(0.2f, 0.73f, -0.42f), new(0.01f, 0.34f, 0.01f), Palette.Silver)
                );
                b.Repeat(
                    2,
                    new(0.05f, 0, 0.72f),
                    _ => b.Cylinder(new(0.2f, 0.065f, -0.38f), 0.06f, 0.035f, Palette.Charcoal, sides: 8).AlongX()
                );
            });
            b.Block(new(0, 0.55f, -0.04f), new(0.44f, 0.012f, 0.76f), Palette.Steel);
            b.Block(new(0, 0.74f, -0.42f), new(0.4f, 0.32f, 0.014f), Palette.Red);
            b.Cylinder(new(0, 1.02f, 0.46f), 0.026f, 0.58f, Palette.Red, sides: 6).AlongX();
        });

    public static Mesh Plant { get; } =
        Mesh.Build(b =>
        {
            // The outline runs up the pot, out to a rim and back in to a radius of 0.24. The
            // soil's radius is 0.25, so its edge is hidden under the lip.
            b.Lathe(
                default,
                Palette.Brick,
                10,
                new(0.18f, 0),
                new(0.26f, 0.42f),
                new(0.29f, 0.42f),
                new(0.29f, 0.5f),
                new(0.24f, 0.5f)
            );
            b.Cylinder(new(0, 0.46f, 0), 0.25f, 0.02f, Palette.Soil, sides: 10);
            b.Around(7, _ => b.Leaf(new(0, 0.48f, 0), new(0, 0.95f, 0.52f), 0.24f, Palette.DarkLeaf, arch: 0.16f));
            b.Around(5, _ => b.Leaf(new(0, 0.48f, 0), new(0.1f, 1.45f, 0.25f), 0.24f, Palette.Leaf, arch: 0.1f));
        });

    public static Mesh Sofa { get; } =
        Mesh.Build(b =>
        {
            var cloth = Palette.Teal;
            b.Box(new(0, 0.22f, 0), new(1.8f, 0.24f, 0.8f), cloth.Darker(0.2f), bevel: 0.05f);
            b.Box(new(0, 0.6f, 0.32f), new(1.8f, 0.64f, 0.2f), cloth, bevel: 0.08f);
            b.MirrorX(() =>
            {
                // Each cushion spans 0.01 to 0.77 from the middle, which leaves a seam of 0.02
                // between the two and 0.01 before the arms.
                b.Box(new(0.39f, 0.41f, -0.07f), new(0.76f, 0.16f, 0.64f), cloth.Lighter(0.15f), bevel: 0.06f);
                b.Box(new(0.88f, 0.42f, 0), new(0.2f, 0.48f, 0.84f), cloth, bevel: 0.08f);
                // A mirror within a mirror turns this one leg into four. Its top reaches 0.14,
                // 0.04 inside the base, so no gap shows.
                b.MirrorZ(() => b.Cone(new(0.82f, 0.07f, 0.3f), 0.025f, 0.04f, 0.14f, Palette.DarkWood, sides: 6));
            });
            b.Box(new(0.55f, 0.64f, 0.14f), new(0.36f, 0.34f, 0.12f), Palette.Yellow, bevel: 0.05f).Turn(15, 0, 10);
        });
}
