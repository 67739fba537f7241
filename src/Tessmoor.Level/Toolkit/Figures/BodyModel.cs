/*
 * Builds the six meshes that a jointed figure is assembled from, coloured and shaped by one
 * outfit. They are made in the property initialisers, so constructing an instance does all the
 * work; Figure keeps one instance per outfit and hangs the same limb mesh on both sides. Limbs run
 * down from their joint along -Y, while the trunk rises from the hips. The trunk is layered: body,
 * then wraps that go all round, then details on the chest, each placed slightly outside the layer
 * before.
 */
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Shapes;

namespace Tessmoor.Level.Toolkit.Figures;

/// <summary>The meshes of one outfit. Each has its joint at the origin; left and right limbs are the same mesh.</summary>
internal sealed class BodyModel(Outfit outfit)
{
    /// <summary>
    /// Figure places the next joint with these same lengths, so mesh and skeleton change together.
    /// Thigh and shin also set the hip height: 0.36 + 0.42 = 0.78.
    /// </summary>
    public const float ThighLength = 0.36f;
    public const float ShinLength = 0.42f;
    public const float UpperArmLength = 0.25f;
    public const float ForearmLength = 0.26f;

    /// <summary>The trunk is round, then flattened front to back by this much.</summary>
    private const float Flatness = 0.72f;

    /// <summary>
    /// Shared by the body and its wraps so that their flat sides line up. With differing counts the
    /// body's corners could poke through cloth that lies only 7 mm outside it.
    /// </summary>
    private const int TrunkSides = 10;

    public Mesh Head { get; } = HeadModel.Build(outfit);
    public Mesh Trunk { get; } = Mesh.Build(b => BuildTrunk(b, outfit));
    public Mesh UpperArm { get; } =
        Mesh.Build(b => b.Capsule(default, new(0, -UpperArmLength, 0), 0.07f, Sleeve(outfit), 0.06f));
    public Mesh Forearm { get; } = Mesh.Build(b => BuildForearm(b, outfit));
    /// <summary>
    /// The knee is narrower under a dress, 0.068, to meet the slimmer bare shin, which starts at
    /// 0.082 * 0.78 = 0.064.
    /// </summary>
    public Mesh Thigh { get; } =
        Mesh.Build(b =>
            b.Capsule(
                default,
                new(0, -ThighLength, 0),
                0.1f,
                Leg(outfit),
                outfit.Garment == Garment.Dress ? 0.068f : 0.085f
            )
        );
    public Mesh Shin { get; } = Mesh.Build(b => BuildShin(b, outfit));

    /// <summary>
    /// Also colours the body of the trunk, which is how a jacket gets its colour there: AddWraps
    /// has no case for it.
    /// </summary>
    private static Color Sleeve(Outfit outfit) => outfit.Garment == Garment.Jacket ? outfit.GarmentColor : outfit.Shirt;

    private static Color Leg(Outfit outfit) => outfit.Garment == Garment.Dress ? outfit.Skin : outfit.Trousers;

    private static void BuildForearm(MeshBuilder b, Outfit outfit)
    {
        // A jacket covers the forearm by itself; other garments need the long sleeves feature, and
        // then the shirt's colour is used.
        bool isCovered = outfit.Has(Features.LongSleeves) || outfit.Garment == Garment.Jacket;
        var gloves = outfit.Has(Features.Mask) ? Palette.Rubber : Palette.Cream;
        var hand = outfit.Has(Features.Gloves) ? gloves : outfit.Skin;
        // The rod stops 0.04 short of the wrist, inside the hand's ellipsoid, so no gap shows.
        b.Rod(default, new(0, 0.04f - ForearmLength, 0), 0.053f, isCovered ? Sleeve(outfit) : outfit.Skin, 0.045f);
        b.Ellipsoid(new(0, -ForearmLength, 0), new(0.055f, 0.072f, 0.064f), hand);
    }

    private static void BuildShin(MeshBuilder b, Outfit outfit)
    {
        float width = outfit.Garment == Garment.Dress ? 0.78f : 1f;
        b.Rod(default, new(0, 0.08f - ShinLength, 0), 0.082f * width, Leg(outfit), 0.072f * width);
        // The sole lies at exactly the shin's length, which puts it at the figure's origin when
        // the leg is straight. The shoe rises about 0.127 and hides the shin's end, 0.08 above the
        // sole.
        b.Dome(new(0, -ShinLength, 0.045f), 0.115f, outfit.Shoes).Scale(0.82f, 1.1f, 1.4f);
    }

    private static void BuildTrunk(MeshBuilder b, Outfit outfit)
    {
        // Added before the flattening so that the neck stays round. It reaches 0.05 above and
        // below the head joint at 0.58.
        b.Cylinder(new(0, 0.58f, 0), 0.065f, 0.1f, outfit.Skin, sides: 6);
        using (b.Stretched(1, 1, Flatness))
        {
            // Profile points are radius and height, from the bottom up. The last radius, 0.06,
            // leaves a hole that the 0.065 neck fills.
            b.Lathe(
                default,
                Sleeve(outfit),
                TrunkSides,
                new(0, 0.06f),
                new(0.222f, 0.06f),
                new(0.225f, 0.42f),
                new(0.19f, 0.52f),
                new(0.06f, 0.575f)
            );
            // Overlaps the shirt's lower edge by 0.01 to hide the seam. A dress brings its own
            // skirt instead.
            if (outfit.Garment != Garment.Dress)
                b.Lathe(default, outfit.Trousers, TrunkSides, new(0, -0.11f), new(0.2f, -0.06f), new(0.215f, 0.07f));
            AddWraps(b, outfit);
        }
        // Moves the origin to 0.158, just inside the front of the flattened chest, so AddFront
        // works with small offsets from the cloth. Its details keep their own thickness because
        // the flattening has ended.
        using (b.At(new(0, 0, 0.225f * Flatness - 0.004f)))
            AddFront(b, outfit);
    }

    /// <summary>
    /// Must run inside the trunk's flattening, or the round bands would stand away from the chest.
    /// </summary>
    private static void AddWraps(MeshBuilder b, Outfit outfit)
    {
        var color = outfit.GarmentColor;
        switch (outfit.Garment)
        {
            case Garment.Stripes:
                // The bands start at 0.11, 0.235 and 0.36. The last ends at 0.42, where the body
                // begins to narrow, so a further one would stand off the shoulders.
                b.Repeat(3, new(0, 0.125f, 0), _ => Band(0.11f, 0.17f, color));
                break;
            case Garment.Dress:
                b.Lathe(default, color, TrunkSides, new(0, -0.27f), new(0.34f, -0.27f), new(0.226f, 0.12f))
                    .Scale(1, 1, 1.05f);
                Band(0.1f, 0.16f, Palette.White, 0.243f);
                break;
            case Garment.SafetyVest:
                // Follows the body's profile about 0.01 outside it; the reflective bands at 0.242
                // then clear the vest's 0.235.
                b.Lathe(
                    default,
                    color,
                    TrunkSides,
                    new(0.232f, 0.07f),
                    new(0.235f, 0.425f),
                    new(0.197f, 0.527f),
                    new(0.11f, 0.565f)
                );
                b.Repeat(2, new(0, 0.13f, 0), _ => Band(0.16f, 0.205f, Palette.White, 0.242f).Glow(0.5f));
                break;
            case Garment.Overalls:
                Band(0.04f, 0.2f, color);
                break;
            case Garment.Apron:
                Band(0.13f, 0.17f, color.Darker(0.15f));
                break;
            case Garment.Uniform:
                Band(0.04f, 0.11f, Palette.Rubber);
                break;
        }

        // Returns the part so that a caller can go on to style it, as the vest does with its glow.
        Part Band(float bottom, float top, Color cloth, float radius = 0.232f) =>
            b.Lathe(default, cloth, TrunkSides, new(radius, bottom), new(radius, top));
    }

    private static void AddFront(MeshBuilder b, Outfit outfit)
    {
        var color = outfit.GarmentColor;
        switch (outfit.Garment)
        {
            case Garment.Jacket:
                b.Extrude(
                    new(0, 0.2f, -0.004f),
                    0.02f,
                    outfit.Shirt,
                    new(0, 0),
                    new(0.075f, 0.26f),
                    new(-0.075f, 0.26f)
                );
                // Carries the shirt from the top of the opening back to the neck, since the chest
                // slopes away above 0.42.
                b.Beam(new(0, 0.45f, -0.003f), new(0, 0.55f, -0.075f), 0.14f, 0.02f, outfit.Shirt);
                break;
            case Garment.Apron:
                b.Box(new(0, -0.03f, 0.008f), new(0.35f, 0.42f, 0.025f), color).Taper(0.8f, 1);
                b.Block(new(0, 0.02f, 0.022f), new(0.16f, 0.1f, 0.01f), color.Lighter(0.3f));
                AddBib(b, color, Palette.White);
                break;
            case Garment.Overalls:
                AddBib(b, color, Palette.Gold);
                break;
            case Garment.SafetyVest:
                b.Block(new(0, 0.26f, 0.012f), new(0.045f, 0.38f, 0.014f), outfit.Shirt);
                break;
            case Garment.Uniform:
                b.Block(new(0, 0.34f, 0.004f), new(0.06f, 0.24f, 0.016f), color).Taper(0.55f, 1);
                b.Block(new(0, 0.075f, 0.01f), new(0.07f, 0.055f, 0.015f), Palette.Gold);
                // Discs face -Z and need a half turn to be seen from the front; 160 instead of 180
                // angles this one with the curve of the chest.
                b.Disc(new(-0.115f, 0.38f, -0.012f), 0.036f, Palette.Gold, 5).Turn(0, 160, 0).Glow(0.3f);
                b.MirrorX(() => b.Block(new(0.17f, 0.54f, -0.158f), new(0.13f, 0.02f, 0.07f), color).Turn(0, 0, -22));
                break;
        }
    }

    private static void AddBib(MeshBuilder b, Color cloth, Color buttons)
    {
        b.Block(new(0, 0.29f, 0), new(0.23f, 0.25f, 0.024f), cloth);
        b.MirrorX(() =>
        {
            // The strap starts at the bib's top edge, crosses the shoulder and runs down the back.
            // From the chest origin at 0.158, Z -0.315 is the back surface at -0.157, and the end
            // at 0.17 meets the waistband.
            b.Tube(
                0.02f,
                0.02f,
                cloth,
                4,
                new(0.095f, 0.41f, -0.005f),
                new(0.11f, 0.53f, -0.05f),
                new(0.11f, 0.56f, -0.16f),
                new(0.11f, 0.52f, -0.275f),
                new(0.09f, 0.42f, -0.31f),
                new(0.07f, 0.17f, -0.315f)
            );
            b.Disc(new(0.088f, 0.385f, 0.015f), 0.016f, buttons).Turn(0, 180, 0);
        });
    }
}
