/*
 * Draws low-polygon plants into whatever builder the caller passes, at a given foot. Trees, firs
 * and bushes open a local frame with a random turn and scale, so their parts are written at fixed
 * offsets; flowers are scattered directly around the foot. The shared dice advance with each call,
 * so the order of planting affects what follows. No collision is added here, and callers that need
 * it must place it themselves.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Level.Site.Outdoors;

/// <summary>Trees, bushes and flowers. Each takes the builder to draw into and the dice that vary it.</summary>
public static class Plants
{
    private static readonly Color[] Greens =
    [
        Palette.Leaf,
        Palette.DarkLeaf.Lighter(0.12f),
        Palette.Green,
        Palette.Lime.Darker(0.1f),
    ];
    private static readonly Color[] Petals =
    [
        Palette.Pink,
        Palette.Yellow,
        Palette.White,
        Palette.Coral,
        Palette.Purple,
    ];

    public static void Tree(this MeshBuilder b, Vector3 foot, Scatter dice, Color? crown = null)
    {
        // A given crown colour skips this draw, so passing one also shifts the later values from
        // the same dice.
        var green = crown ?? dice.Pick(Greens);
        using (b.At(foot, new(0, dice.Between(0, 360), 0), dice.Between(0.9f, 1.3f)))
        {
            // The trunk ends at 2.8, inside the main crown, whose underside is at 2.3, so its top
            // stays hidden.
            b.Rod(Vector3.Zero, new(0, 2.8f, 0), 0.22f, Palette.DarkWood, 0.14f, sides: 6);
            b.Sphere(new(0, 3.9f, 0), 1.6f, green.Darker(0.1f), sides: 8).FadeTo(green.Lighter(0.2f)).Faceted();
            b.Sphere(new(1.05f, 3.1f, 0.3f), 1.05f, green.Darker(0.12f), sides: 6)
                .FadeTo(green.Lighter(0.1f))
                .Faceted();
            b.Sphere(new(-0.9f, 3.2f, -0.55f), 1.1f, green.Darker(0.12f), sides: 6)
                .FadeTo(green.Lighter(0.1f))
                .Faceted();
        }
    }

    public static void Fir(this MeshBuilder b, Vector3 foot, Scatter dice)
    {
        using (b.At(foot, new(0, dice.Between(0, 360), 0), dice.Between(1, 1.6f)))
        {
            b.Rod(Vector3.Zero, new(0, 1.2f, 0), 0.2f, Palette.DarkWood, sides: 4);
            // Each tier is 1.25 m higher but 2.3 m tall, so the tiers overlap by 1.05 m. The
            // lowest starts at 0.95, just below the top of the trunk at 1.2.
            for (var tier = 0; tier < 3; tier++)
                b.Cone(
                        new(0, 2.1f + tier * 1.25f, 0),
                        1.7f - tier * 0.42f,
                        0,
                        2.3f,
                        Palette.DarkLeaf.Lighter(tier * 0.06f),
                        sides: 7
                    )
                    .Faceted();
        }
    }

    public static void Bush(this MeshBuilder b, Vector3 foot, Scatter dice, float size = 1)
    {
        var green = dice.Pick(Greens);
        using (b.At(foot, new(0, dice.Between(0, 360), 0), size * dice.Between(0.85f, 1.15f)))
        {
            // The sphere's centre is lower than its radius, which sinks its underside into the
            // ground and makes the bush look rooted.
            b.Sphere(new(0, 0.38f, 0), 0.6f, green.Darker(0.15f), sides: 7).FadeTo(green.Lighter(0.15f)).Faceted();
            b.Sphere(new(0.5f, 0.25f, 0.15f), 0.4f, green, sides: 6).Faceted();
        }
    }

    public static void Flowers(this MeshBuilder b, Vector3 foot, Scatter dice, float spread = 0.5f)
    {
        var petal = dice.Pick(Petals);
        for (var i = 0; i < 4; i++)
        {
            var root = foot + new Vector3(dice.Between(-spread, spread), 0, dice.Between(-spread, spread));
            var height = dice.Between(0.22f, 0.36f);
            // A cone is placed by its middle, so half the height is added to stand the stem on the
            // foot. The foot's own height counts, which lets a patch grow on a raised bed.
            b.Cone(root + Vector3.UnitY * height / 2, 0.09f, 0, height, Palette.Leaf, sides: 3);
            b.Sphere(root + Vector3.UnitY * height, 0.075f, petal, sides: 5).Scale(1, 0.7f, 1);
        }
    }
}
