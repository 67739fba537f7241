/*
 * Furnishes the outdoor areas with road paint, the yard fence, lamps, bunting, planters, benches
 * and pallets. Describe fixes the places, and a helper for each kind builds it. Visible parts go
 * to the structure's body or, for paint, its shadowless part, while collision is added separately
 * as plain upright boxes; paint and bunting have none. Lamps and benches are modelled facing local
 * +Z and turned by the site plan's compass angles. Only the planters draw from the dice.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;
using static Tessmoor.Level.Site.SitePlan;

namespace Tessmoor.Level.Site.Outdoors;

/// <summary>Road markings, lamps, benches, planters and the fence of the van yard.</summary>
public static class Streets
{
    /// <summary>
    /// Paint floats this far above the ground, since at the same height the two surfaces would
    /// flicker.
    /// </summary>
    private const float PaintHeight = 0.012f;

    public static Structure Structure { get; } = new("Streets", Describe);

    private static void Describe(Structure streets)
    {
        var dice = new Scatter(11);
        Markings(streets.Shadowless);
        YardFence(streets);

        foreach (var x in new[] { -26f, -14f, 8f, 47.5f })
            Lamp(streets, new(x, 0, Pavement.North + 0.4f), South);
        Lamp(streets, new(Avenue.West - 0.5f, 0, -31), East);
        Lamp(streets, new(-16.2f, 0, -11), East);
        Lamp(streets, new(13, 0, -10.2f), West);
        var hallCorner = Hall.At(0, -0.3f) with { Y = 6 };
        // Both strings start at the place of the lamp at (-16.2, -11), near the top of its post,
        // so moving that lamp means changing these points too.
        Bunting(streets.Body, new(-16.2f, 4.2f, -11), hallCorner);
        Bunting(streets.Body, new(-16.2f, 4.2f, -11), Shop.At(Shop.Width, Shop.Depth) with { Y = ShopHeight });
        Lamp(streets, new(45.4f, 0, -11), West);

        foreach (var z in new[] { -26f, -35f })
            Planter(streets, new(Avenue.West - 1.5f, 0, z), dice, Palette.Pink.Lighter(0.15f));
        Planter(streets, new(8.4f, 0, -26), dice, Palette.Pink.Lighter(0.15f));
        Planter(streets, new(42, 0, -6), dice, null);
        Bench(streets, new(Avenue.West - 0.7f, 0, -28.6f), East);
        Bench(streets, new(24, 0, MotelRooms.North + 0.8f), North);
        Bench(streets, new(34, 0, MotelRooms.North + 0.8f), North);
        Pallets(streets, new(40.2f, 0, 28.2f), 5);
        Pallets(streets, new(41.9f, 0, 28.4f), 3);
    }

    private static void Markings(MeshBuilder b)
    {
        for (var x = Road.West; x < Road.East; x += 6)
            if (x < Avenue.West || x > Avenue.East)
                b.Floor(new(x, PaintHeight, Road.Center.Z), 3, 0.16f, Palette.White);
        foreach (var z in new[] { Road.South + 0.35f, Road.North - 0.35f })
            b.Floor(new(Road.Center.X, PaintHeight, z), Road.Width, 0.12f, Palette.Yellow);
        // Seven stripes lie 1 m apart from -49 to -43, within the yellow edge lines, and run from
        // 1 to 5 in X.
        for (var z = Road.South + 1; z < Road.North - 0.5f; z += 1)
            b.Floor(new(Avenue.Center.X + 1, PaintHeight * 2, z), 4, 0.5f, Palette.White);
        foreach (var x in new[] { VanDrive.West + 0.25f, VanDrive.East - 0.25f })
            b.Floor(new(x, PaintHeight, VanDrive.Center.Z + 1), 0.12f, VanDrive.Depth - 2, Palette.White);

        foreach (var dock in Docks)
        {
            // No turn is given, so the long lines run along X; that fits because the docks all
            // face east. Each pair marks the sides of a bay as wide as its opening.
            using (b.At(dock.Outside(4) with { Y = PaintHeight }))
                b.MirrorZ(() => b.Floor(new(0, 0, dock.Width / 2), 7.4f, 0.14f, Palette.Yellow));
        }
    }

    private static void YardFence(Structure streets)
    {
        // The hall's wall is the fourth side. The 0.3 m offset starts the fence clear of that
        // wall, and the south side is split to leave the gate's width plus 0.1 m at each end.
        var yard = VanYard;
        Fence(streets, yard.At(0.3f, 0), YardGate.Center - Vector3.UnitX * (YardGate.Width / 2 + 0.1f));
        Fence(streets, YardGate.Center + Vector3.UnitX * (YardGate.Width / 2 + 0.1f), yard.At(yard.Width, 0));
        Fence(streets, yard.At(yard.Width, 0), yard.At(yard.Width, yard.Depth));
        Fence(streets, yard.At(0.3f, yard.Depth), yard.At(yard.Width, yard.Depth));
    }

    private static void Fence(Structure streets, Vector3 start, Vector3 end)
    {
        const float height = 2;
        var b = streets.Body;
        var thickness = new Vector3(0.1f, 0, 0.1f);
        // The run's two ends serve as opposite corners of a single box. A run must therefore go
        // due east or due north: a slanting one would block a whole rectangle, and a reversed one
        // would have its thickness taken off instead of added.
        streets.Block(start - thickness, end + thickness + Vector3.UnitY * height);
        foreach (var y in new[] { 0.3f, height - 0.25f })
            b.Beam(start with { Y = y }, end with { Y = y }, 0.06f, 0.08f, Palette.Navy);

        const int barsPerPanel = 7;
        // Rounding up keeps panels at 2.8 m or less. The 19.7 m north side gets 8 panels and so 56
        // steps; counting to 56 inclusive puts a thick post at both ends, as every seventh bar is
        // one.
        var bars = barsPerPanel * (int)MathF.Ceiling(Vector3.Distance(start, end) / 2.8f);
        for (var i = 0; i <= bars; i++)
        {
            var foot = Vector3.Lerp(start, end, (float)i / bars);
            if (i % barsPerPanel == 0)
                b.Block(foot with { Y = height / 2 + 0.05f }, new(0.16f, height + 0.1f, 0.16f), Palette.Navy);
            else
                b.Cone(foot with { Y = height / 2 }, 0.035f, 0.025f, height - 0.1f, Palette.Steel, sides: 3);
        }
    }

    private static void Lamp(Structure streets, Vector3 foot, float yaw)
    {
        var b = streets.Body;
        // The block is placed outside the turned frame, which does no harm as it is square. It
        // covers the post only, not the arm that reaches 1.15 m forward overhead.
        streets.BlockAt(foot, new(0.3f, 4, 0.3f));
        using (b.At(foot, new(0, yaw, 0)))
        {
            b.Cone(new(0, 0.35f, 0), 0.17f, 0.1f, 0.7f, Palette.Navy, sides: 8);
            b.Tube(
                0.07f,
                0.045f,
                Palette.Navy,
                6,
                new(0, 0.6f, 0),
                new(0, 4.3f, 0),
                new(0, 4.8f, 0.25f),
                new(0, 4.95f, 0.7f),
                new(0, 4.8f, 1.1f)
            );
            b.Dome(new(0, 4.55f, 1.15f), 0.32f, Palette.Navy, sides: 10);
            b.Sphere(new(0, 4.52f, 1.15f), 0.17f, Palette.Lamplight, sides: 8).Glow();
        }
    }

    private static void Bunting(MeshBuilder b, Vector3 start, Vector3 end)
    {
        Color[] colors = [Palette.Red, Palette.Yellow, Palette.Teal, Palette.White, Palette.Blue, Palette.Orange];
        // The string to the hall is about 19.5 m long, which gives 27 sections and 28 points.
        // Flags hang from the inner points only, so that each has a neighbour on both sides to
        // take its direction from. The ends must be at least 0.7 m apart, or there would be no
        // section to divide by.
        var flags = (int)(Vector3.Distance(start, end) / 0.7f);
        var line = Enumerable.Range(0, flags + 1).Select(i => Sagging((float)i / flags)).ToArray();
        b.Tube(0.012f, 0.012f, Palette.Slate, 3, line);
        for (var i = 1; i < flags; i++)
        {
            // Look points local Z along the string, but the triangle is drawn across X and Y, so
            // the quarter turn brings its top edge into line with the string.
            using (b.At(line[i], Rotations.Look(line[i + 1] - line[i - 1]).ToEuler()))
                b.Extrude(
                        Vector3.Zero,
                        0.005f,
                        colors[i % colors.Length],
                        new(-0.19f, 0),
                        new(0, -0.42f),
                        new(0.19f, 0)
                    )
                    .Turn(0, 90, 0)
                    .Glow(0.4f);
        }

        // The drop is a parabola that is zero at both ends and greatest halfway, where 2.6 * 0.5 *
        // 0.5 gives 0.65 m.
        Vector3 Sagging(float along) => Vector3.Lerp(start, end, along) - Vector3.UnitY * 2.6f * along * (1 - along);
    }

    private static void Planter(Structure streets, Vector3 foot, Scatter dice, Color? crown)
    {
        streets.SolidAt(foot, new(1.7f, 0.5f, 1.7f), Palette.Brick);
        // The box below is only 0.5 m high, so the trunk needs a taller block. The soil lies 1 cm
        // above the box's top to avoid flicker, and the tree starts below it so that its foot is
        // buried.
        streets.BlockAt(foot, new(0.5f, 3, 0.5f));
        streets.Body.Floor(foot with { Y = 0.51f }, 1.4f, 1.4f, Palette.WetSoil);
        streets.Body.Tree(foot with { Y = 0.4f }, dice, crown);
        streets.Body.Flowers(foot with { Y = 0.5f }, dice, spread: 0.6f);
    }

    private static void Bench(Structure streets, Vector3 foot, float yaw)
    {
        var b = streets.Body;
        // The block isn't turned with the bench, so its sides are swapped for east and west. Only
        // the four compass angles fit; at any other, block and bench would disagree.
        streets.BlockAt(foot, yaw is East or West ? new(0.6f, 0.9f, 1.9f) : new(1.9f, 0.9f, 0.6f));
        using (b.At(foot, new(0, yaw, 0)))
        {
            b.Repeat(3, new(0, 0, 0.16f), _ => b.Box(new(0, 0.46f, -0.12f), new(1.9f, 0.05f, 0.13f), Palette.Wood));
            // The second back slat sits 0.18 m higher and 0.04 m further back, following the lean
            // of the side supports.
            b.Repeat(
                2,
                new(0, 0.18f, -0.04f),
                _ => b.Box(new(0, 0.68f, -0.23f), new(1.9f, 0.14f, 0.05f), Palette.Wood)
            );
            b.MirrorX(() =>
            {
                b.Beam(new(0.75f, 0, -0.18f), new(0.75f, 0.92f, -0.33f), 0.06f, 0.06f, Palette.Charcoal);
                b.Block(new(0.75f, 0.41f, 0), new(0.06f, 0.06f, 0.5f), Palette.Charcoal);
                b.Block(new(0.75f, 0.2f, 0.2f), new(0.06f, 0.4f, 0.06f), Palette.Charcoal);
            });
        }
    }

    private static void Pallets(Structure streets, Vector3 foot, int count)
    {
        var b = streets.Body;
        streets.BlockAt(foot, new(1.3f, count * 0.16f, 1.3f));
        for (var i = 0; i < count; i++)
        {
            // The turn is worked out from left to right: i * 7 % 3 * 5 gives 0, 5, 10, 0 and 5
            // degrees for the first five. The stack looks uneven yet is the same each time,
            // without using the dice.
            using (b.At(foot with { Y = i * 0.16f }, new(0, i * 7 % 3 * 5, 0)))
            {
                b.Repeat(
                    3,
                    new(0.54f, 0, 0),
                    _ => b.Block(new(-0.54f, 0.06f, 0), new(0.12f, 0.12f, 1.2f), Palette.Wood)
                );
                // Runners fill the lowest 0.12 m and boards the next 0.04 m, which makes up the
                // 0.16 m step between pallets. Four boards 0.33 m apart, starting at -0.495, end
                // flush with the 1.2 m runners.
                b.Repeat(
                    4,
                    new(0, 0, 0.33f),
                    _ => b.Block(new(0, 0.14f, -0.495f), new(1.2f, 0.04f, 0.21f), Palette.PaleWood)
                );
            }
        }
    }
}
