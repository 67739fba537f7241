/*
 * Builds the meshes of the crops in code and hands them out by crop name. The table is filled
 * once, when the class is first used, and Of is the way in. Each entry pairs a seedling with two
 * separate meshes for the grown plant, foliage and produce, which share one pivot: fruit positions
 * fit the leaves, trunk or crown of the matching foliage method, so the two must be changed
 * together. Spiral, Crown and Stalk hold the shapes that several plants share.
 */
using Tessmoor.Level.Supply;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Level.Farm;

/// <summary>How a crop grows: its seedling, and the grown plant with the produce that hangs on it.</summary>
public sealed record CropPlant(Mesh Seedling, Mesh Foliage, Mesh Produce);

/// <summary>The plants of the eight crops. Each stands on its pivot and keeps within half a metre of it.</summary>
public static class CropPlants
{
    /// <summary>Seedlings are larger than life, to be seen from the path.</summary>
    private const float SeedlingScale = 1.35f;

    /// <summary>
    /// These colours must stay above ByCrop: static fields are set in the order they are written,
    /// and the table passes both to its seedlings while it is being filled.
    /// </summary>
    private static readonly Color Young = Palette.Lime;
    private static readonly Color Bark = Palette.DarkWood.Lighter(0.1f);

    /// <summary>
    /// Seedling sizes are given before scaling: a carrot's leaf tips lie 0.27 up and 0.1 out, which
    /// becomes about 0.36 and 0.135. Mango has a negative rise, so its leaves droop from 0.27 to
    /// 0.19.
    /// </summary>
    private static readonly Dictionary<string, CropPlant> ByCrop = new()
    {
        ["Tomato"] = new(
            Sprout(4, 0.2f, new(0.15f, 0.04f), 0.09f, Young),
            Mesh.Build(TomatoVine),
            Mesh.Build(Tomatoes)
        ),
        ["Cucumber"] = new(
            Sprout(2, 0.11f, new(0.2f, 0.05f), 0.17f, Palette.Leaf),
            Mesh.Build(CucumberVine),
            Mesh.Build(Cucumbers)
        ),
        ["Carrot"] = new(Sprout(6, 0.02f, new(0.1f, 0.25f), 0.04f, Young), Mesh.Build(CarrotTops), Mesh.Build(Carrots)),
        ["Beetroot"] = new(
            Sprout(3, 0.1f, new(0.13f, 0.14f), 0.11f, Palette.Leaf, Palette.Wine),
            Mesh.Build(BeetLeaves),
            Mesh.Build(Beet)
        ),
        ["Orange"] = new(Sapling(3, 0.1f, Palette.DarkLeaf), Mesh.Build(OrangeTree), Mesh.Build(Oranges)),
        ["Apple"] = new(Sapling(2, 0.13f, Palette.Leaf), Mesh.Build(AppleTree), Mesh.Build(Apples)),
        ["Mango"] = new(
            Sprout(5, 0.27f, new(0.2f, -0.08f), 0.06f, Color.Lerp(Young, Palette.Copper, 0.3f), Bark),
            Mesh.Build(MangoTree),
            Mesh.Build(Mangoes)
        ),
        ["Coffee Beans"] = new(Mesh.Build(CoffeeSeedling), Mesh.Build(CoffeeShrub), Mesh.Build(CoffeeCherries)),
    };

    /// <summary>
    /// Names are matched exactly, case included; an unknown one fails here, by name, instead of
    /// coming back as null.
    /// </summary>
    public static CropPlant Of(string cropName) =>
        ByCrop.GetValueOrDefault(cropName)
        ?? throw new KeyNotFoundException($"There is no plant that bears '{cropName}'.");

    /// <summary>A stalk with one whorl of leaves, whose tips reach so far out (X) and up (Y).</summary>
    private static Mesh Sprout(
        int leaves,
        float height,
        Vector2 reach,
        float width,
        Color green,
        Color? stalk = null
    ) =>
        Mesh.Build(b =>
        {
            using var enlarged = b.At(default, scale: SeedlingScale);
            Stalk(b, height, stalk ?? Palette.Leaf);
            b.Around(
                leaves,
                _ => b.Leaf(new(0, height, 0), new(0, height + reach.Y, reach.X), width, green, arch: 0.03f)
            );
        });

    /// <summary>A woody stem with leaves on two levels.</summary>
    private static Mesh Sapling(int leaves, float width, Color green) =>
        Mesh.Build(b =>
        {
            using var enlarged = b.At(default, scale: SeedlingScale);
            Stalk(b, 0.28f, Bark);
            b.Around(
                leaves,
                _ => b.Leaf(new(0, 0.27f, 0), new(0, 0.37f, 0.12f), width * 0.8f, green.Lighter(0.2f), arch: 0.02f)
            );
            b.MirrorX(() => b.Leaf(new(0, 0.15f, 0), new(0.17f, 0.21f, 0), width, green, arch: 0.025f));
        });

    private static void CoffeeSeedling(MeshBuilder b)
    {
        using var enlarged = b.At(default, scale: SeedlingScale);
        Stalk(b, 0.26f, Young);
        // The seed still sits on the shoot: it spans 0.24 to 0.32 and so encloses the stalk's tip
        // at 0.26.
        b.Ellipsoid(new(0, 0.28f, 0), new(0.03f, 0.04f, 0.025f), Palette.DarkWood, sides: 6);
        b.MirrorZ(() => b.Leaf(new(0, 0.17f, 0), new(0, 0.2f, 0.16f), 0.13f, Palette.DarkLeaf, arch: 0.03f));
    }

    /// <summary>
    /// The foot lies 0.03 below the pivot, so no gap shows at the soil, and the stalk thins from
    /// 0.014 to 0.009.
    /// </summary>
    private static void Stalk(MeshBuilder b, float height, Color color) =>
        b.Rod(new(0, -0.03f, 0), new(0, height, 0), 0.014f, color, 0.009f, sides: 4);

    /// <summary>Adds something several times up a spiral, as leaves and fruit grow; each copy stands at its +Z.</summary>
    private static void Spiral(MeshBuilder b, int count, float low, float high, Action<float> add)
    {
        // Count must be at least two, since share divides by count - 1. For six copies from 0.2 to
        // 0.66, the second has share 0.2, height 0.292 and yaw 137.5. That step, close to the
        // golden angle, keeps copies from lining up above each other. Each placement is undone
        // before the next, so heights and turns don't add up.
        for (int i = 0; i < count; i++)
        {
            float share = i / (count - 1f);
            using (b.At(new(0, float.Lerp(low, high, share), 0), new(0, i * 137.5f, 0)))
                add(share);
        }
    }

    private static void Crown(MeshBuilder b, Vector3 center, Vector3 radii, Color green) =>
        b.Ellipsoid(center, radii, green.Darker(0.12f), sides: 8).FadeTo(green.Lighter(0.15f)).Faceted();

    private static void TomatoVine(MeshBuilder b)
    {
        b.Block(new(0, 0.47f, 0), new(0.035f, 1.04f, 0.035f), Palette.PaleWood);
        b.Lathe(default, Palette.DarkLeaf, 6, new(0.02f, 0), new(0.17f, 0.22f), new(0.13f, 0.6f), new(0, 0.85f))
            .FadeTo(Palette.Leaf)
            .Faceted();
        // Leaves point to +X and -Z while tomatoes hang at +Z. A leaf and a tomato with the same
        // index share a yaw, so the leaf turns away from the fruit. Reach shrinks with height, as
        // the vine does.
        Spiral(
            b,
            9,
            0.2f,
            0.8f,
            up =>
                b.Leaf(
                    new(0.02f, 0, 0),
                    new(0.28f - up * 0.1f, 0.04f, -0.26f + up * 0.1f),
                    0.17f,
                    Color.Lerp(Palette.Leaf, Young, up * 0.6f),
                    arch: 0.07f
                )
        );
    }

    private static void Tomatoes(MeshBuilder b) =>
        Spiral(
            b,
            6,
            0.2f,
            0.66f,
            up =>
            {
                // The fruit moves in from 0.22 to 0.16 as the vine narrows. Flattening leaves it
                // about 0.075 high above its centre, so the green disc at 0.077 just clears the
                // skin.
                var at = new Vector3(0, 0, 0.22f - up * 0.06f);
                b.Sphere(at, 0.085f, Crops.Named("Tomato").Skin, sides: 8).Scale(1, 0.88f, 1).Shiny();
                b.Disc(at + new Vector3(0, 0.077f, 0), 0.028f, Palette.DarkLeaf, sides: 5).Turn(90, 0, 0);
            }
        );

    private static void CucumberVine(MeshBuilder b)
    {
        b.Around(3, _ => b.Beam(new(0, -0.03f, 0.27f), new(0, 1f, -0.04f), 0.025f, 0.025f, Palette.PaleWood));
        b.Lathe(default, Palette.DarkLeaf, 5, new(0.2f, 0), new(0.1f, 0.5f), new(0, 0.86f))
            .FadeTo(Palette.Leaf)
            .Faceted();
        Spiral(
            b,
            9,
            0.14f,
            0.84f,
            up =>
                b.Leaf(
                    new(0.1f - up * 0.1f, 0, 0),
                    new(0.4f - up * 0.2f, -0.06f, 0),
                    0.25f - up * 0.07f,
                    Color.Lerp(Palette.Leaf, Young, 0.2f + up * 0.6f),
                    arch: 0.06f
                )
        );
    }

    private static void Cucumbers(MeshBuilder b)
    {
        Spiral(
            b,
            4,
            0.36f,
            0.66f,
            up =>
            {
                // Reach falls from 0.3 to 0.2 to follow the leaves. The lowest cucumber hangs from
                // 0.36 down to about 0.11, clear of the soil.
                float reach = 0.3f - up * 0.1f;
                b.Capsule(
                        new(0, 0, reach - 0.04f),
                        new(0, -0.25f, reach),
                        0.045f,
                        Crops.Named("Cucumber").Skin.Darker(0.2f),
                        sides: 6
                    )
                    .Shiny();
                b.Cone(new(0, 0.07f, reach - 0.05f), 0.01f, 0.055f, 0.05f, Palette.Yellow, sides: 5).Turn(30, 0, 0);
            }
        );
    }

    private static void CarrotTops(MeshBuilder b) =>
        b.Around(
            3,
            _ =>
            {
                // The clump grows from the root's crown: a carrot stands 0.12 out, leans 10
                // degrees and is 0.185 tall, which puts its top near 0.15 out and 0.18 up.
                using var clump = b.At(new(0, 0.17f, 0.15f), new(10, 0, 0));
                b.Around(
                    4,
                    i =>
                        b.Leaf(
                            default,
                            new(0, 0.36f + i % 2 * 0.09f, 0.17f),
                            0.08f,
                            i % 2 == 0 ? Palette.Leaf : Young,
                            arch: 0.05f
                        )
                );
            }
        );

    /// <summary>
    /// Each profile starts at -0.06, below the soil, and closes at radius 0, so only the upper part
    /// of the root shows.
    /// </summary>
    private static void Carrots(MeshBuilder b) =>
        b.Around(
            3,
            _ =>
                b.Lathe(
                        new(0, 0, 0.12f),
                        Crops.Named("Carrot").Skin,
                        8,
                        new(0.04f, -0.06f),
                        new(0.072f, 0.12f),
                        new(0.055f, 0.175f),
                        new(0, 0.185f)
                    )
                    .Turn(10, 0, 0)
        );

    private static void BeetLeaves(MeshBuilder b) =>
        b.Around(
            7,
            i =>
            {
                // Odd leaves stand steeper: the even ones bend at 0.4 and end 0.53 up and 0.39
                // out, the odd ones bend at 0.47 and end 0.72 up and 0.24 out.
                var joint = new Vector3(0, 0.4f + i % 2 * 0.07f, 0.12f - i % 2 * 0.05f);
                b.Rod(new(0, 0.24f, 0.02f), joint, 0.014f, Palette.Wine.Lighter(0.15f), sides: 3);
                b.Leaf(
                    joint,
                    joint + new Vector3(0, 0.13f + i % 2 * 0.12f, 0.27f - i % 2 * 0.1f),
                    0.19f,
                    i % 2 == 0 ? Palette.DarkLeaf : Palette.Leaf,
                    arch: 0.05f
                );
            }
        );

    /// <summary>
    /// The root spans -0.06 to 0.28, so it sits partly in the soil and hides the feet of the leaf
    /// stalks at 0.24.
    /// </summary>
    private static void Beet(MeshBuilder b) =>
        b.Sphere(new(0, 0.11f, 0), 0.17f, Crops.Named("Beetroot").Skin.Lighter(0.08f), sides: 10).Shiny(0.6f);

    private static void OrangeTree(MeshBuilder b)
    {
        b.Rod(new(0, -0.03f, 0), new(0, 0.55f, 0), 0.05f, Bark, 0.035f, sides: 6);
        Crown(b, new(0, 0.8f, 0), new(0.36f, 0.36f, 0.36f), Palette.DarkLeaf);
    }

    /// <summary>
    /// The sine pushes the middle orange out to 0.34 and leaves the first and last at 0.27, which
    /// follows the round crown of radius 0.36.
    /// </summary>
    private static void Oranges(MeshBuilder b) =>
        Spiral(
            b,
            7,
            0.6f,
            1.02f,
            up =>
                b.Sphere(new(0, 0, 0.27f + 0.07f * float.SinPi(up)), 0.075f, Crops.Named("Orange").Skin, sides: 8)
                    .Shiny(0.5f)
        );

    private static void AppleTree(MeshBuilder b)
    {
        b.Rod(new(0, -0.03f, 0), new(0, 0.4f, 0), 0.06f, Bark, 0.045f, sides: 6);
        b.Around(
            3,
            i =>
            {
                // Branches start inside the trunk and end at 0.7, just within even the highest
                // crown, whose underside is at 0.69.
                b.Rod(new(0, 0.36f, 0), new(0, 0.7f, 0.16f), 0.03f, Bark, sides: 4);
                Crown(b, new(0, 0.78f + i * 0.07f, 0.15f), new(0.25f, 0.23f, 0.25f), Palette.DarkLeaf.Lighter(0.08f));
            }
        );
    }

    /// <summary>
    /// The step of 0.07 per index matches the crowns in AppleTree, so each pair stays 0.12 below
    /// and above its crown's centre.
    /// </summary>
    private static void Apples(MeshBuilder b) =>
        b.Around(
            3,
            i =>
            {
                var skin = Crops.Named("Apple").Skin.Lighter(0.15f);
                b.Sphere(new(0.12f, 0.66f + i * 0.07f, 0.33f), 0.075f, skin, sides: 8)
                    .FadeTo(Color.Lerp(skin, Palette.Yellow, 0.5f))
                    .Shiny();
                b.Sphere(new(-0.13f, 0.9f + i * 0.07f, 0.31f), 0.07f, skin, sides: 8).Shiny();
            }
        );

    private static void MangoTree(MeshBuilder b)
    {
        b.Tube(0.055f, 0.035f, Bark, 5, new(0, -0.03f, 0), new(0.04f, 0.4f, 0), new(0, 0.9f, 0));
        Crown(b, new(0, 0.98f, 0), new(0.34f, 0.2f, 0.34f), Palette.Leaf);
        b.Around(7, _ => b.Leaf(new(0, 1.12f, 0.1f), new(0, 0.88f, 0.48f), 0.15f, Palette.DarkLeaf, arch: 0.09f));
    }

    private static void Mangoes(MeshBuilder b) =>
        Spiral(
            b,
            5,
            0.52f,
            0.68f,
            _ =>
            {
                // The stem starts inside the fruit and rises 0.4 above the fruit's centre, to
                // between 0.92 and 1.08, which is inside the crown.
                b.Rod(new(0, 0.08f, 0.25f), new(0, 0.4f, 0.22f), 0.007f, Palette.DarkLeaf, sides: 3);
                b.Ellipsoid(new(0, 0, 0.25f), new(0.062f, 0.1f, 0.072f), Crops.Named("Mango").Skin, sides: 8)
                    .FadeTo(Palette.Red)
                    .Shiny(0.7f);
            }
        );

    private static void CoffeeShrub(MeshBuilder b)
    {
        b.Rod(new(0, -0.03f, 0), new(0, 1f, 0), 0.03f, Bark, 0.012f, sides: 5);
        // Tips hang 0.1 below their joint at the bottom and rise 0.1 above it at the top, while
        // reach shrinks from 0.46 to 0.21.
        Spiral(
            b,
            13,
            0.28f,
            1f,
            up =>
                b.Leaf(
                        default,
                        new(0, up * 0.2f - 0.1f, 0.46f - up * 0.25f),
                        0.2f - up * 0.06f,
                        Palette.DarkLeaf.Lighter(up * 0.15f),
                        arch: 0.07f
                    )
                    .Shiny(0.6f)
        );
    }

    private static void CoffeeCherries(MeshBuilder b) =>
        Spiral(
            b,
            6,
            0.27f,
            0.78f,
            up =>
            {
                // The bunch sits to the side of +Z, where the shrub's leaf with the same index
                // grows. Only the lowest of its three cherries is red.
                using var bunch = b.At(new(0.13f - up * 0.04f, 0, 0.1f));
                b.Around(
                    3,
                    i =>
                        b.Sphere(
                                new(0, i * 0.025f, 0.038f),
                                0.038f,
                                i == 0 ? Palette.Red : Palette.Wine.Lighter(0.1f),
                                sides: 5
                            )
                            .Shiny()
                );
            }
        );
}
