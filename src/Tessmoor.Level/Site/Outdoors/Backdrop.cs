/*
 * Builds the distant scenery as meshes alone, with no collision and in the shadowless part of one
 * structure. Describe runs from the far ring inwards, passing the same Scatter through hills,
 * woods, houses and towers; the water tower is fixed and draws nothing from it. Since they share
 * that one sequence, an added, removed or reordered draw changes all the scenery built after it.
 * House, Tower and WaterTower open a local frame at their foot and place their parts relative to
 * it.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;
using static Tessmoor.Level.Site.SitePlan;

namespace Tessmoor.Level.Site.Outdoors;

/// <summary>What is seen beyond the hedge: woods, the town across the road, a water tower and a ring of hills.</summary>
public static class Backdrop
{
    private static readonly Color[] Plaster =
    [
        Palette.Cream,
        Palette.White,
        Palette.Yellow.Lighter(0.55f),
        Palette.Sky.Lighter(0.55f),
        Palette.Pink.Lighter(0.55f),
    ];
    private static readonly Color[] Tiles =
    [
        Palette.Brick,
        Palette.Slate,
        Palette.Wine.Lighter(0.1f),
        Palette.Teal.Darker(0.2f),
    ];

    public static Structure Structure { get; } = new("Backdrop", backdrop => Describe(backdrop.Shadowless));

    private static void Describe(MeshBuilder b)
    {
        var dice = new Scatter(23);
        Hills(b, dice);
        Woods(b, dice);
        // The step is drawn anew after each house. A house reaches at most 5.5 m either side of x
        // and the next one stands at least 15 m on, so the tree at x + 8 falls in the gap between
        // them.
        for (var x = -70f; x < 110; x += dice.Between(15, 20))
        {
            House(b, new(x, 0, Grounds.South - dice.Between(10, 13)), dice);
            b.Tree(new(x + 8, 0, Grounds.South - dice.Between(4, 7)), dice);
        }
        for (var x = -60f; x < 110; x += dice.Between(13, 19))
            Tower(b, new(x, 0, dice.Between(-135, -110)), dice);
        WaterTower(b, new(-14, 0, 62));
    }

    private static void Hills(MeshBuilder b, Scatter dice)
    {
        const int count = 26;
        for (var i = 0; i < count; i++)
        {
            // The 26 hills stand about 13.8 degrees apart. Even at 230 m that is some 55 m between
            // centres, less than two of the smallest radii, so the domes merge into an unbroken
            // ridge.
            var place = Grounds.Center + Rotations.Yaw(i * 360f / count).Rotate(Vector3.UnitZ) * dice.Between(185, 230);
            var green = Color.Lerp(Palette.Grass, Palette.Teal, dice.Between(0.05f, 0.35f)).Darker(0.08f);
            b.Dome(place with { Y = -2 }, dice.Between(50, 72), green, sides: 12)
                .Scale(1, dice.Between(0.28f, 0.55f), 1)
                .FadeTo(green.Lighter(0.15f));
        }
    }

    private static void Woods(MeshBuilder b, Scatter dice)
    {
        var (clearing, edge) = (Grounds.Grown(4), Grounds.Grown(34));
        // The header has no increment, because a point that lands in the clearing is thrown away
        // without being counted. The loop therefore ends with exactly 110 plants: the count before
        // the increment picks a tree at 0, 3, 6 and so on, giving 37 trees and 73 firs.
        for (var planted = 0; planted < 110; )
        {
            var foot = new Vector3(dice.Between(edge.West, edge.East), 0, dice.Between(Pavement.North + 3, edge.North));
            if (clearing.Contains(foot))
                continue;
            if (planted++ % 3 == 0)
                b.Tree(foot, dice);
            else
                b.Fir(foot, dice);
        }
    }

    private static void House(MeshBuilder b, Vector3 foot, Scatter dice)
    {
        var (width, storeys) = (dice.Between(8, 11), dice.Next(1, 3));
        var height = 0.6f + storeys * 2.8f;
        // The half turn makes local -Z face north, towards the site, so door and windows sit on
        // the -Z wall at -3.5. Each layer stands a few centimetres further out than the one behind
        // it, or they would flicker.
        using (b.At(foot, new(0, 180, 0)))
        {
            b.Block(new(0, height / 2, 0), new(width, height, 7), dice.Pick(Plaster)).Glow(0.15f);
            b.Block(new(0, height + 1.3f, 0), new(width + 1, 2.6f, 8), dice.Pick(Tiles)).Taper(0.7f, 0.02f);
            b.Block(new(width / 4, height + 2.3f, 1), new(0.8f, 2, 0.8f), Palette.Brick);
            b.Panel(new(0, 1.1f, -3.53f), 1.2f, 2.2f, dice.Pick(Tiles));
            b.MirrorX(() =>
                b.Repeat(
                    storeys,
                    new(0, 2.8f, 0),
                    _ =>
                    {
                        b.Panel(new(width * 0.3f, 1.8f, -3.53f), 1.9f, 1.6f, Palette.White).Glow(0.4f);
                        b.Panel(new(width * 0.3f, 1.8f, -3.57f), 1.6f, 1.3f, Palette.Window.Darker(0.15f));
                    }
                )
            );
        }
    }

    private static void Tower(MeshBuilder b, Vector3 foot, Scatter dice)
    {
        var (width, storeys) = (dice.Between(10, 15), dice.Next(5, 12));
        // The window band of the top storey ends at storeys * 3.4 + 0.4, so the extra 2 m leave
        // 1.6 m of bare wall above it.
        var height = storeys * 3.4f + 2;
        using (b.At(foot, new(0, 180, 0)))
        {
            b.Block(new(0, height / 2, 0), new(width, height, 12), Color.Lerp(dice.Pick(Plaster), Palette.Steel, 0.4f));
            b.Block(new(0, height + 1, 0), new(width * 0.5f, 2, 6), Palette.Steel);
            b.Repeat(
                storeys,
                new(0, 3.4f, 0),
                _ => b.Panel(new(0, 3, -6.15f), width - 2, 1.6f, Palette.Blue.Lighter(0.35f))
            );
        }
    }

    private static void WaterTower(MeshBuilder b, Vector3 foot)
    {
        using (b.At(foot))
        {
            b.MirrorXZ(() =>
            {
                b.Rod(new(3.2f, 0, 3.2f), new(2, 14, 2), 0.22f, Palette.Slate, sides: 5);
                b.Rod(new(2.8f, 5, 2.8f), new(-2.2f, 12, 2.2f), 0.1f, Palette.Slate, sides: 4);
            });
            // The parts are stacked by hand: the tank starts at 13 and its profile ends 6 higher,
            // at 19, which is where the roof, 2.4 high and centred on 20.2, begins. The legs end
            // at 14, hidden inside the tank.
            b.Lathe(new(0, 13, 0), Palette.White, 16, new(0, 0), new(3, 0.7f), new(4, 2), new(4, 6));
            b.Cylinder(new(0, 17, 0), 4.06f, 1.4f, Palette.Teal, sides: 16);
            b.Cone(new(0, 20.2f, 0), 4.5f, 0, 2.4f, Palette.Coral, sides: 16);
        }
    }
}
