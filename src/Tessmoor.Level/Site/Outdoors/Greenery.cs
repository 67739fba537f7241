/*
 * Plants the hedge, trees, bushes and flowers, and separately encloses the site with collision
 * walls. Describe works through one Scatter, so the order of its calls decides how each plant
 * turns out. Meshes go to the structure's body, or to its shadowless part for flowers, and carry
 * no collision themselves. Trees therefore get a block of their own, while the hedge relies on the
 * walls that Enclose puts up.
 */
using Tessmoor.Level.Toolkit;
using static Tessmoor.Level.Site.SitePlan;

namespace Tessmoor.Level.Site.Outdoors;

/// <summary>The hedge that bounds the site, and what grows on its lawns.</summary>
public static class Greenery
{
    private const float HedgeHeight = 1.5f;

    /// <summary>
    /// X is east and Y is north, which becomes Z when planted. The places are fixed numbers not
    /// derived from the site plan, so moving a building means checking them by hand.
    /// </summary>
    private static readonly Vector2[] Trees =
    [
        new(-32, -36),
        new(-32, -27),
        new(-32, -14),
        new(-32, -4),
        new(-31.5f, 8),
        new(-31.5f, 19),
        new(-31, 30),
        new(-30, 39),
        new(-20, 40),
        new(-9, 39.6f),
        new(-2.5f, 39),
        new(10, 39.5f),
        new(24, 39.5f),
        new(44, 34),
        new(52, 37),
        new(59, 33),
        new(60, 12),
        new(58.5f, -7),
        new(59, -19),
        new(58.5f, -33),
        new(47.4f, -25),
    ];

    public static Structure Structure { get; } = new("Greenery", Describe);

    /// <summary>Unseen walls along the hedge, on no ray's layer.</summary>
    public static Structure Boundary { get; } = new("Boundary", Enclose);

    private static void Describe(Structure lawns)
    {
        var dice = new Scatter(5);
        var (b, site) = (lawns.Body, Grounds.Grown(0.5f));
        Hedge(lawns, site.At(0, 0), site.At(site.Width, 0), dice);
        Hedge(lawns, site.At(0, site.Depth), site.At(site.Width, site.Depth), dice);
        // The side hedges start at the pavement's north edge, which leaves the road and pavement
        // open at both ends.
        Hedge(lawns, new(site.East, 0, Pavement.North), new(site.East, 0, site.North), dice);
        var (gate, gap) = (OrchardGate.Center.Z, OrchardGate.Width / 2);
        Hedge(lawns, new(site.West, 0, Pavement.North), new(site.West, 0, gate - gap), dice);
        // This run goes southwards, so both western runs end at the orchard gate, at -7.35 and
        // -12.65, leaving its 5.3 m width open.
        Hedge(lawns, new(site.West, 0, site.North), new(site.West, 0, gate + gap), dice);

        foreach (var tree in Trees)
        {
            var foot = new Vector3(tree.X, 0, tree.Y);
            b.Tree(foot, dice);
            // Only a narrow post around the trunk blocks the way; the crown has no collision.
            lawns.BlockAt(foot, new(0.5f, 3, 0.5f));
            lawns.Shadowless.Flowers(foot + new Vector3(dice.Between(-1, 1), 0, -1.4f), dice);
        }

        for (var x = Shop.West + 1; x < Shop.East; x += 2.6f)
            b.Bush(new(x, 0, Shop.South - 0.9f), dice);
        for (var z = -36f; z < -2; z += 3.4f)
        {
            b.Bush(new(VanDrive.East + 1.2f, 0, z), dice);
            lawns.Shadowless.Flowers(new(VanDrive.West - 1, 0, z + 1.2f), dice);
        }
        for (var z = GardenWalk.South + 3; z < GardenWalk.North - 3; z += 4.5f)
        {
            b.Bush(new(Hall.West - 0.9f, 0, z), dice);
            lawns.Shadowless.Flowers(new(Hall.West - 0.9f, 0, z + 2.2f), dice);
        }
    }

    private static void Hedge(Structure lawns, Vector3 from, Vector3 to, Scatter dice)
    {
        // Rounding down makes pieces of 4 m or slightly more: the 97 m south side gets 24 of 4.04
        // m. Each runs 6% past its share, about 0.24 m, so that neighbours of unequal height and
        // width leave no gap.
        var count = (int)(Vector3.Distance(from, to) / 4);
        for (var i = 0; i < count; i++)
        {
            var height = HedgeHeight + dice.Between(-0.12f, 0.12f);
            var (start, end) = (Vector3.Lerp(from, to, (float)i / count), Vector3.Lerp(from, to, (i + 1.06f) / count));
            var green = Palette.DarkLeaf.Lighter(dice.Between(0.02f, 0.12f));
            // With the centre 0.15 m below half height and 0.3 m of extra height, the top lies at
            // the chosen height and the bottom 0.3 m underground, which buries the lower bevel.
            lawns.Body.Beam(
                start with
                {
                    Y = height / 2 - 0.15f,
                },
                end with
                {
                    Y = height / 2 - 0.15f,
                },
                dice.Between(1, 1.2f),
                height + 0.3f,
                green,
                bevel: 0.25f
            );
        }
    }

    private static void Enclose(Structure boundary)
    {
        const float tall = 12;

        // Across the road the wall is only knee high: too much to step over, yet below the load of a van.
        const float low = 0.42f;
        var site = Grounds;
        boundary.Block(new(site.West - 1, 0, site.South - 1), new(site.East + 1, tall, site.South));
        boundary.Block(new(site.West - 1, 0, site.North), new(site.East + 1, tall, site.North + 1));
        // Each x is the western face of a wall 1 m thick, so the inner faces lie exactly on the
        // edge of the grounds. The tall stretch also closes the hedge's gap at the orchard gate.
        foreach (var x in new[] { site.West - 1, site.East })
        {
            boundary.Block(new(x, 0, Road.North), new(x + 1, tall, site.North));
            boundary.Block(new(x, 0, site.South), new(x + 1, low, Road.North));
        }
    }
}
