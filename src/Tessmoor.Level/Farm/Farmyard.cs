/*
 * Models the farm's scenery as one fixed Structure and one moving part. AddTo places both: the
 * Yard, filled by Describe, and the pump's wheel, a mesh of its own so that it can turn. Describe
 * lays the paths first, then lets Place pair a solid block with a builder such as Barn or Silo,
 * which draws about its foot at the origin. The plants come last and get no block. One Scatter
 * passes through paths, sunflowers and bushes, so adding or moving a draw changes what follows it.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Level.Site;
using Tessmoor.Level.Site.Outdoors;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Shapes;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Farm;

/// <summary>What stands round the plots: paths, barn, silo, wind pump, hay, scarecrow and sunflowers.</summary>
internal static class Farmyard
{
    private const float PumpHeight = 6.2f;

    private static readonly Color Track = Palette.Sand.Darker(0.04f);
    /// <summary>
    /// Shared by the tower in Describe and the wheel in AddTo, so that they move together. It
    /// stands before Yard because static fields are set in textual order and Describe reads it.
    /// </summary>
    private static readonly Vector3 PumpFoot = SitePlan.Farm.At(17.6f, 18.2f);
    private static readonly Structure Yard = new("Farmyard", Describe);

    /// <summary>
    /// Built about the hub at the origin, so that turning the object spins the wheel in place. Ten
    /// blades, an even number, keep white and red alternating all the way round; each runs from 0.2
    /// to 1.16 from the hub and widens outwards.
    /// </summary>
    private static readonly Mesh PumpWheel = Mesh.Build(b =>
    {
        b.Cylinder(default, 0.14f, 0.2f, Palette.Red).AlongZ();
        b.Torus(default, 0.75f, 0.018f, Palette.Slate).AlongZ();
        b.Around(
            10,
            i =>
                b.Block(new(0, 0.68f, 0), new(0.13f, 0.95f, 0.02f), i % 2 == 0 ? Palette.White : Palette.Red)
                    .Taper(3.2f, 1)
                    .Turn(0, 22, 0),
            Vector3.UnitZ
        );
    });

    public static void AddTo(WorldObject farm)
    {
        Yard.AddTo(farm, Layers.Solid);
        // The hub is 0.2 deep and sits 0.5 in front of the tower's axis, so it just touches the
        // end of the 0.8 long head that WindPump draws at the same height. Each loop makes one
        // whole turn, so the next starts without a jump.
        var wheel = farm.AddModel("Pump wheel", PumpWheel, PumpFoot + new Vector3(0, PumpHeight, -0.5f));
        wheel.Add(new Animator().Loop("Turn", 7, t => wheel.LocalEulerAngles = new(0, 0, -360 * t)));
    }

    private static void Describe(Structure yard)
    {
        var lot = SitePlan.Farm;
        var dice = new Scatter(7);
        AddPaths(yard.Shadowless, dice);
        Place(lot.At(9, 18.1f), new(5.6f, 3, 3.2f), Barn);
        Place(lot.At(4.2f, 18.1f), new(2.5f, 5, 2.5f), Silo);
        Place(PumpFoot, new(1.5f, 3, 1.5f), WindPump);
        Place(lot.At(13.7f, 18.6f), new(2.3f, 1.1f, 1.1f), HayStack);
        // Only the pole is solid, 0.2 wide, while the arms reach 0.78 to each side, so a walker
        // can pass close by.
        Place(lot.At(12.9f, 13.6f), new(0.2f, 2, 0.2f), Scarecrow);
        Place(lot.At(19.1f, 18.9f), new(1, 1.1f, 1), WaterButt);
        Place(lot.At(9.4f, 1.3f), new(1.7f, 0.7f, 0.8f), Wheelbarrow);

        var b = yard.Body;
        // The row runs from x 0.9 to 6.85. Arguments are evaluated left to right, so each flower
        // draws its depth, yaw and scale in that order.
        for (int i = 0; i < 8; i++)
        {
            using (
                b.At(
                    lot.At(0.9f + i * 0.85f, dice.Between(0.6f, 1f)),
                    new(0, dice.Between(-25, 25), 0),
                    dice.Between(0.85f, 1.15f)
                )
            )
                Sunflower(b);
        }
        b.Bush(lot.At(1.2f, 18.6f), dice, 1.2f);
        b.Bush(lot.At(19.2f, 16.3f), dice, 0.7f);
        b.Flowers(lot.At(12, 0.8f), dice);
        b.Flowers(lot.At(17.6f, 0.7f), dice, 0.3f);
        b.Flowers(lot.At(15.7f, 17.3f), dice);

        // Block and drawing share the foot, but their sizes are given apart: a builder whose shape
        // changes needs a new size in its call too. The using ends the frame, so the next builder
        // starts from the yard's own origin.
        void Place(Vector3 foot, Vector3 size, Action<MeshBuilder> build)
        {
            yard.BlockAt(foot, size);
            using (yard.Body.At(foot))
                build(yard.Body);
        }
    }

    private static void AddPaths(MeshBuilder b, Scatter dice)
    {
        var lot = SitePlan.Farm;
        Patch(lot.At(10, 9.5f), 18.2f, 14, 1.4f, 0.02f);
        Patch(SitePlan.FarmGate.Inside(1.6f), SitePlan.FarmGate.Width, 3.3f, 0.1f, 0.02f);
        for (int i = 0; i < 50; i++)
        {
            // Pebbles lie 0.01 above the patches, which keeps the surfaces from flickering, and
            // stay inside the large one, which covers x 0.9 to 19.1 and z 2.5 to 16.5.
            var pebble = lot.At(dice.Between(1.6f, 18.4f), dice.Between(3, 16)) with { Y = 0.03f };
            b.Disc(pebble, dice.Between(0.04f, 0.11f), Track.Darker(dice.Between(0.04f, 0.12f)), 6)
                .Scale(1.4f, 1, 1)
                .Turn(90, i * 40, 0);
        }

        void Patch(Vector3 center, float width, float depth, float corner, float height) =>
            b.Sheet(center with { Y = height }, Track, Profiles.RoundedRectangle(width, depth, corner, 5))
                .Turn(90, 0, 0);
    }

    private static void Barn(MeshBuilder b)
    {
        Vector2[] gable = [new(2.8f, 0), new(2.8f, 2.9f), new(1.8f, 4.5f), new(0, 5.3f)];
        // The left half is the right one reversed, with X negated. The ridge is left out of it,
        // since it lies on the axis and would come twice; four points thus give seven.
        b.Extrude(
            default,
            3.2f,
            Palette.Red.Darker(0.1f),
            [.. gable, .. gable[..^1].Reverse().Select(point => point with { X = -point.X })]
        );
        b.MirrorX(() =>
        {
            // Starts at 1 because points 0 to 1 are the wall. Two slopes remain, x 2.8 to 1.8 and
            // 1.8 to 0. Each sheet sticks out 0.2 at its lower end and 0.03 at its upper, so the
            // upper sheet laps over the lower.
            for (int i = 1; i < 3; i++)
            {
                var (eave, ridge) = (new Vector3(gable[i], 0), new Vector3(gable[i + 1], 0));
                var overhang = (eave - ridge).Normalized() * 0.2f;
                b.Beam(eave + overhang, ridge - overhang * 0.15f, 3.7f, 0.14f, Palette.Slate, null);
                b.Beam(
                    eave + new Vector3(-0.08f, -0.12f, -1.63f),
                    ridge + new Vector3(0, -0.16f, -1.63f),
                    0.08f,
                    0.2f,
                    Palette.White
                );
            }
            b.Block(new(2.74f, 1.45f, -1.57f), new(0.2f, 2.9f, 0.16f), Palette.White);
            Door(new(0.62f, 1.25f, -1.62f), 1.2f, 2.5f);
            b.Block(new(2, 1.7f, -1.61f), new(0.72f, 0.8f, 0.05f), Palette.White);
            b.MirrorZ(() => b.Panel(new(2, 1.7f, -1.645f), 0.54f, 0.62f, Palette.Window));
        });
        b.Block(new(0, 3.65f, -1.61f), new(1.15f, 1.1f, 0.05f), Palette.White);
        b.Panel(new(0, 3.65f, -1.645f), 0.93f, 0.88f, Palette.DarkWood.Darker(0.4f));
        b.Box(new(0, 3.38f, -1.64f), new(0.85f, 0.34f, 0.2f), Palette.Straw);

        // At moves the origin to the door's middle, so the MirrorX in here crosses the braces
        // within this leaf and not about the barn's axis.
        void Door(Vector3 center, float width, float height)
        {
            using var frame = b.At(center);
            b.Block(default, new(width, height, 0.06f), Palette.White);
            b.Panel(new(0, 0, -0.036f), width - 0.22f, height - 0.22f, Palette.Red.Darker(0.22f));
            b.MirrorX(() =>
                b.Beam(
                    new(0.1f - width / 2, 0.1f - height / 2, -0.04f),
                    new(width / 2 - 0.1f, height / 2 - 0.1f, -0.04f),
                    0.03f,
                    0.11f,
                    Palette.White
                )
            );
        }
    }

    private static void Silo(MeshBuilder b)
    {
        b.Cylinder(new(0, 2.7f, 0), 1.25f, 5.4f, Palette.Silver).Shiny(0.6f);
        b.Dome(new(0, 5.4f, 0), 1.32f, Palette.Teal).Scale(1, 0.7f, 1).Shiny(0.6f);
        b.Repeat(4, new(0, 1.3f, 0), _ => b.Lathe(default, Palette.Steel, new(1.28f, 0.6f), new(1.28f, 0.7f)));
        b.MirrorX(() => b.Block(new(0.2f, 2.8f, -1.33f), new(0.04f, 5f, 0.04f), Palette.Slate));
        // Thirteen rungs from 0.5 to 5.06 stay within the rails, which run from 0.3 to 5.3. At z
        // -1.33 the ladder clears the bands, whose radius is 1.28.
        b.Repeat(13, new(0, 0.38f, 0), _ => b.Block(new(0, 0.5f, -1.33f), new(0.4f, 0.035f, 0.035f), Palette.Slate));
    }

    private static void WindPump(MeshBuilder b)
    {
        // Each quarter turn adds one leg and the bracing of one side, so four of them close the
        // tower. The levels are 0.4, 1.9 and 3.4; the loop stops 2 below the head, and the last
        // diagonal ends at 4.9.
        b.Around(
            4,
            _ =>
            {
                b.Beam(Leg(0, 1), Leg(PumpHeight - 0.2f, 1), 0.09f, 0.09f, Palette.Wood);
                for (float y = 0.4f; y < PumpHeight - 2; y += 1.5f)
                {
                    b.Beam(Leg(y, -1), Leg(y, 1), 0.05f, 0.07f, Palette.PaleWood);
                    b.Beam(Leg(y, -1), Leg(y + 1.5f, 1), 0.04f, 0.06f, Palette.PaleWood);
                }
            }
        );
        b.Box(new(0, PumpHeight, 0), new(0.3f, 0.3f, 0.8f), Palette.Slate);
        b.Extrude(
                new(0, PumpHeight, 0.3f),
                0.03f,
                Palette.Red,
                new(0, 0),
                new(1.3f, -0.35f),
                new(1.05f, 0),
                new(1.3f, 0.45f)
            )
            .Turn(0, -60, 0);

        // The legs lean in evenly: 0.7 from the axis at the ground, 0.13 at a height of 6. The
        // distance would reach zero near 7.4, so a much taller pump needs a gentler slope.
        static Vector3 Leg(float y, int side) => new((0.7f - y * 0.095f) * side, y, 0.7f - y * 0.095f);
    }

    private static void HayStack(MeshBuilder b)
    {
        // Bales are 0.54 high, so those with their middle at 0.27 lie on the ground and the one at
        // 0.81 rests on both.
        foreach (
            var (at, yaw) in (ReadOnlySpan<(Vector3, float)>)
                [(new(-0.56f, 0.27f, 0), 4), (new(0.58f, 0.27f, 0.05f), -7), (new(0, 0.81f, 0), 12)]
        )
        {
            using var bale = b.At(at, new(0, yaw, 0));
            b.Box(default, new(1.08f, 0.54f, 0.7f), Palette.Straw, 0.08f);
            b.MirrorX(() => b.Box(new(0.26f, 0, 0), new(0.035f, 0.555f, 0.715f), Palette.Wood));
        }
    }

    private static void Scarecrow(MeshBuilder b)
    {
        b.Block(new(0, 0.8f, 0), new(0.07f, 1.6f, 0.07f), Palette.DarkWood);
        b.Box(new(0, 1.2f, 0), new(0.5f, 0.66f, 0.24f), Palette.Blue, 0.08f).Taper(0.8f, 1);
        b.Panel(new(0.09f, 1.08f, -0.127f), 0.14f, 0.14f, Palette.Yellow).Turn(0, 0, 12);
        b.Cone(new(0, 0.8f, 0), 0.24f, 0.15f, 0.2f, Palette.Straw, 7).Scale(1, 1, 0.55f).Faceted();
        b.Sphere(new(0, 1.72f, 0), 0.2f, Palette.Cream);
        b.Cone(new(0, 1.71f, -0.25f), 0.035f, 0, 0.16f, Palette.Orange).Turn(-90, 0, 0);
        b.Torus(new(0, 1.53f, 0), 0.11f, 0.04f, Palette.Red);
        b.Lathe(
                new(0, 1.83f, 0),
                Palette.Wood,
                10,
                new(0, 0),
                new(0.38f, -0.02f),
                new(0.18f, 0.05f),
                new(0.11f, 0.26f),
                new(0, 0.27f)
            )
            .Turn(-8, 0, 8);
        b.MirrorX(() =>
        {
            b.Rod(new(0.15f, 1.42f, 0), new(0.62f, 1.4f, 0), 0.085f, Palette.Blue, 0.1f);
            b.Rod(new(0.6f, 1.4f, 0), new(0.78f, 1.36f, 0), 0.04f, Palette.Straw, 0.1f, sides: 5).Faceted();
            b.Sphere(new(0.075f, 1.77f, -0.175f), 0.025f, Palette.Rubber);
        });
    }

    private static void WaterButt(MeshBuilder b)
    {
        // The outline climbs the outside, crosses the rim and goes down the inside only to 0.9,
        // just below the water at 0.96. The water's radius of 0.38 is larger than the inner 0.36,
        // so its edge is hidden in the wall.
        b.Lathe(
                default,
                Palette.Wood,
                12,
                new(0.38f, 0),
                new(0.48f, 0.5f),
                new(0.41f, 1.05f),
                new(0.36f, 1.05f),
                new(0.36f, 0.9f)
            )
            .Faceted();
        b.Disc(new(0, 0.96f, 0), 0.38f, Palette.Water, 12).Turn(90, 0, 0);
        b.Lathe(default, Palette.Slate, 12, new(0.43f, 0.2f), new(0.45f, 0.28f));
        b.Lathe(default, Palette.Slate, 12, new(0.455f, 0.76f), new(0.445f, 0.84f));
    }

    private static void Wheelbarrow(MeshBuilder b)
    {
        b.Box(new(0, 0.5f, 0), new(0.6f, 0.3f, 0.42f), Palette.Teal).Taper(1.55f, 1.55f);
        b.Cylinder(new(0.55f, 0.2f, 0), 0.2f, 0.08f, Palette.Rubber, bevel: 0.02f).AlongZ();
        b.Cylinder(new(0.55f, 0.2f, 0), 0.1f, 0.1f, Palette.Yellow).AlongZ();
        b.MirrorZ(() =>
        {
            b.Tube(0.022f, Palette.Wood, new(0.55f, 0.2f, 0.07f), new(-0.3f, 0.36f, 0.22f), new(-0.9f, 0.58f, 0.27f));
            b.Rod(new(-0.25f, 0.36f, 0.21f), new(-0.32f, 0, 0.24f), 0.02f, Palette.Slate);
        });
        foreach (float x in (ReadOnlySpan<float>)[-0.19f, 0.2f])
        {
            using var pumpkin = b.At(new(x, 0.74f, x * 0.3f));
            b.Around(5, _ => b.Ellipsoid(new(0, 0, 0.08f), new(0.11f, 0.14f, 0.11f), Palette.Orange, sides: 7));
            b.Rod(new(0, 0.1f, 0), new(0.02f, 0.21f, 0), 0.02f, Palette.DarkLeaf);
        }
    }

    private static void Sunflower(MeshBuilder b)
    {
        b.Rod(default, new(0, 1.6f, 0), 0.025f, Palette.Leaf, sides: 4);
        // Each third of a turn also climbs by 0.25, which puts the leaves at 0.6, 0.85 and 1.1 up
        // the stem.
        b.Around(
            3,
            i => b.Leaf(new(0, 0.6f + i * 0.25f, 0), new(0, 0.65f + i * 0.25f, 0.38f), 0.2f, Palette.Leaf, arch: 0.07f)
        );
        using var head = b.At(new(0, 1.62f, -0.04f), new(15, 0, 0));
        b.Extrude(default, 0.015f, Palette.Yellow, Profiles.Star(11, 0.28f, 0.17f)).Glow(0.3f);
        b.Cylinder(default, 0.12f, 0.06f, Palette.DarkWood, sides: 8).AlongZ();
    }
}
