/*
 * Models the raw goods and looks them up by name. Make runs a shape method twice, with a coarse
 * Peel for the mesh used in the world and a smooth one for the close-up in pictures, so both come
 * from the same measurements. The Peel carries the skin colour and decides how many sides a shape
 * gets and whether its profile is rounded. Lathe profiles are pairs of radius and height from the
 * bottom up, and crops are placed to rest on their pivot.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Shapes;

namespace Tessmoor.Level.Supply;

/// <summary>The eight raw goods. Hundreds are in view at once, so each stays near 120 triangles.</summary>
public static class Crops
{
    /// <summary>
    /// Must stay above All: static fields are set in the order they are written, and All runs the
    /// shape methods, which read this colour.
    /// </summary>
    private static readonly Color Stalk = Palette.DarkLeaf;

    /// <summary>
    /// Named compares these names exactly, letter case included, so they have to agree with the
    /// item names that GoodsCarton looks up.
    /// </summary>
    public static IReadOnlyList<Crop> All { get; } =
    [
        Make("Tomato", CropKind.Vegetable, 0xE5372B, 0xF6745A, Tomato),
        Make("Cucumber", CropKind.Vegetable, 0x3C9140, 0xD3EBA4, Cucumber),
        Make("Carrot", CropKind.Vegetable, 0xF47B1C, 0xFBA648, Carrot),
        Make("Beetroot", CropKind.Vegetable, 0x7F2150, 0xB52F66, Beetroot),
        Make("Orange", CropKind.Fruit, 0xFB9620, 0xFFB83D, Orange),
        Make("Apple", CropKind.Fruit, 0x8FCB3A, 0xF1E5A0, Apple),
        Make("Mango", CropKind.Fruit, 0xFBC02D, 0xFFC533, Mango),
        Make("Coffee Beans", CropKind.Coffee, 0xCBAA74, 0x5A3522, CoffeeSack),
    ];

    /// <summary>
    /// Throws on an unknown name, so GoodsCarton.Dress stops there instead of going on with a null
    /// crop.
    /// </summary>
    public static Crop Named(string name) =>
        All.FirstOrDefault(crop => crop.Name == name)
        ?? throw new KeyNotFoundException($"There is no model of a crop named '{name}'.");

    private static Crop Make(string name, CropKind kind, uint skin, uint flesh, Action<MeshBuilder, Peel> shape) =>
        new(
            name,
            kind,
            Color.Hex(skin),
            Color.Hex(flesh),
            Mesh.Build(b => shape(b, new(Color.Hex(skin), IsSmooth: false)))
        )
        {
            CloseUp = Mesh.Build(b => shape(b, new(Color.Hex(skin), IsSmooth: true))),
        };

    private static void Tomato(MeshBuilder b, Peel skin)
    {
        Vector2[] profile =
        [
            new(0, 0),
            new(0.05f, 0.012f),
            new(0.077f, 0.05f),
            new(0.074f, 0.09f),
            new(0.045f, 0.119f),
            new(0, 0.116f),
        ];
        skin.Lathe(b, 11, profile).Shiny();
        // A sheet is drawn upright, so the star is turned flat. At 0.122 it clears the fruit's
        // highest ring at 0.119.
        b.Sheet(new(0, 0.122f, 0), Palette.Leaf, Profiles.Star(5, 0.05f, 0.016f)).Turn(90, 0, 0);
        b.Rod(new(0, 0.118f, 0), new(0.008f, 0.145f, 0), 0.007f, Stalk, sides: 4);
    }

    private static void Cucumber(MeshBuilder b, Peel skin)
    {
        const float Radius = 0.031f;
        // Caps included, the body runs from -0.095 to 0.095. The stalk ends at 0.104, which makes
        // 0.199 in all, just inside the 0.2 m allowed for a crop.
        b.Capsule(new(0, Radius, -0.064f), new(0, Radius, 0.064f), Radius, skin.Color, sides: skin.Sides(8))
            .Shiny(0.5f);
        b.Rod(new(0, Radius, 0.09f), new(0, Radius + 0.006f, 0.104f), 0.006f, Palette.Lime, sides: 4);
        using (b.At(new(0, Radius, 0)))
        {
            // The frame now lies on the cucumber's axis, so the stripes turn about it. They float
            // 0.0005 above the skin to keep the two surfaces from flickering.
            b.Around(
                5,
                _ => b.Floor(new(0, Radius + 0.0005f, 0), 0.005f, 0.125f, Palette.Lime.Lighter(0.2f)),
                Vector3.UnitZ
            );
        }
    }

    private static void Carrot(MeshBuilder b, Peel skin)
    {
        Vector2[] profile =
        [
            new(0, -0.1f),
            new(0.012f, -0.085f),
            new(0.025f, -0.025f),
            new(0.032f, 0.025f),
            new(0.024f, 0.044f),
            new(0, 0.047f),
        ];
        // Raised by the greatest radius, so that the carrot rests on its pivot once laid along Z.
        // From the tip at -0.1 to the leaf ends at 0.1 it fills the allowed 0.2 m.
        using (b.At(new(0, 0.032f, 0)))
        {
            skin.Lathe(b, 8, profile).FadeTo(skin.Color.Lighter(0.12f)).AlongZ();
            b.Around(
                3,
                _ => b.Leaf(new(0, 0, 0.04f), new(0, 0.03f, 0.1f), 0.028f, Palette.Leaf, arch: 0.004f),
                Vector3.UnitZ
            );
        }
    }

    private static void Beetroot(MeshBuilder b, Peel skin)
    {
        Vector2[] profile =
        [
            new(0, 0),
            new(0.01f, 0.024f),
            new(0.05f, 0.05f),
            new(0.064f, 0.085f),
            new(0.046f, 0.12f),
            new(0, 0.132f),
        ];
        skin.Lathe(b, 9, profile).FadeTo(skin.Color.Lighter(0.08f)).Shiny(0.4f);
        b.Around(3, _ => b.Leaf(new(0, 0.125f, 0), new(0, 0.195f, 0.05f), 0.048f, Palette.Leaf, arch: 0.01f));
    }

    private static void Orange(MeshBuilder b, Peel skin)
    {
        b.Sphere(new(0, 0.072f, 0), 0.072f, skin.Color, sides: skin.Sides(11)).Shiny(0.4f);
        b.Disc(new(0, 0.145f, 0), 0.01f, Stalk, sides: 5).Turn(90, 0, 0);
        b.Leaf(new(0, 0.145f, 0), new(0.066f, 0.155f, -0.015f), 0.036f, Stalk, arch: 0.012f);
    }

    private static void Apple(MeshBuilder b, Peel skin)
    {
        // The apple stands on a ring of radius 0.035, not on its centre, and the top dips from
        // 0.134 to 0.118, where the stem begins.
        Vector2[] profile =
        [
            new(0, 0.006f),
            new(0.035f, 0),
            new(0.064f, 0.042f),
            new(0.072f, 0.092f),
            new(0.056f, 0.126f),
            new(0.028f, 0.134f),
            new(0, 0.118f),
        ];
        skin.Lathe(b, 10, profile).FadeTo(skin.Color.Lighter(0.15f)).Shiny();
        b.Rod(new(0, 0.118f, 0), new(-0.008f, 0.168f, 0), 0.005f, Palette.DarkWood, sides: 4);
        b.Leaf(new(-0.003f, 0.145f, 0), new(0.055f, 0.172f, -0.01f), 0.03f, Stalk, arch: 0.008f);
    }

    private static void Mango(MeshBuilder b, Peel skin)
    {
        Vector2[] profile =
        [
            new(0, -0.09f),
            new(0.028f, -0.074f),
            new(0.054f, -0.025f),
            new(0.06f, 0.025f),
            new(0.04f, 0.068f),
            new(0, 0.082f),
        ];
        using (b.At(new(0, 0.06f, 0)))
            skin.Lathe(b, 10, profile).FadeTo(Palette.Red).Lean(0, -0.15f).AlongZ().Shiny(0.7f);
        // Outside the raised frame, so heights count from the pivot again: 0.078 is 0.018 above
        // the mango's axis.
        b.Leaf(new(0, 0.078f, 0.08f), new(0.03f, 0.14f, 0.03f), 0.032f, Stalk, arch: 0.012f);
    }

    private static void CoffeeSack(MeshBuilder b, Peel jute)
    {
        // Equal to the Flesh given for Coffee Beans in All, because a Peel carries the skin colour
        // alone; change both together.
        Color roast = Color.Hex(0x5A3522);
        Vector2[] profile = [new(0.05f, 0), new(0.07f, 0.03f), new(0.068f, 0.09f), new(0.056f, 0.115f)];
        jute.Lathe(b, 8, profile);
        b.Lathe(
            default,
            jute.Color.Lighter(0.25f),
            jute.Sides(8),
            new(0.056f, 0.11f),
            new(0.07f, 0.128f),
            new(0.056f, 0.138f)
        );
        // The heap starts at 0.134, below the rim's upper edge at 0.138, so its border stays
        // hidden.
        b.Lathe(default, roast, jute.Sides(8), new(0.058f, 0.134f), new(0, 0.162f)).Faceted();
        // Sixteen loose beans go into the picture alone, which keeps the world mesh light. The
        // heap is about 0.142 high at radius 0.042, so beans centred at 0.144 lie partly sunk in
        // it.
        if (jute.IsSmooth)
        {
            b.Around(
                11,
                _ => b.Ellipsoid(new(0, 0.144f, 0.042f), new(0.011f, 0.008f, 0.015f), roast.Lighter(0.08f)).Shiny(0.5f)
            );
            b.Around(
                5,
                _ => b.Ellipsoid(new(0, 0.157f, 0.016f), new(0.011f, 0.008f, 0.015f), roast.Lighter(0.14f)).Shiny(0.5f)
            );
        }
        b.MirrorZ(() =>
        {
            b.Disc(new(0, 0.062f, -0.0715f), 0.026f, roast, sides: jute.Sides(8)).Scale(0.7f, 1, 1).Turn(0, 0, 20);
            b.Panel(new(0, 0.062f, -0.073f), 0.004f, 0.046f, jute.Color).Turn(0, 0, 20);
        });
    }

    /// <summary>A crop's skin: coarse for the world, or rounded off for its picture.</summary>
    private readonly record struct Peel(Color Color, bool IsSmooth)
    {
        public int Sides(int coarse) => IsSmooth ? 3 * coarse : coarse;

        public Part Lathe(MeshBuilder b, int sides, Vector2[] profile) =>
            b.Lathe(default, Color, Sides(sides), IsSmooth ? CutCorners(CutCorners(profile)) : profile);

        /// <summary>
        /// An edge gives two points, at a quarter and three quarters of its length, and both end
        /// points stay, so n points become 2n: the tomato's 6 turn into 12, then 24. Keeping the
        /// ends lets a profile that closes on the axis stay closed.
        /// </summary>
        private static Vector2[] CutCorners(Vector2[] profile) =>
            [
                profile[0],
                .. profile
                    .Zip(profile.Skip(1))
                    .SelectMany(edge =>
                        (Vector2[])
                            [Vector2.Lerp(edge.First, edge.Second, 0.25f), Vector2.Lerp(edge.First, edge.Second, 0.75f)]
                    ),
                profile[^1],
            ];
    }
}
