using Tessmoor.Game.Frame;
using Tessmoor.Game.Player.Doors;
using Tessmoor.Game.Warehouse.Vans;
using Tessmoor.Level.Player;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Navigation;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Warehouse;

/// <summary>The three loading bays, the vans' routes to the road, and the yard's gate.</summary>
public static class VanYard
{
    /// <summary>How far outside its dock's sill a van's rear stands, leaving room for its doors to swing.</summary>
    private const float RearGap = 0.9f;
    private const float TurnRadius = 4;
    private const int PointsInATurn = 8;

    /// <summary>Each van's paint, which its bay and its order card share.</summary>
    public static readonly IReadOnlyList<Color> Paints = [Palette.Red, Palette.Blue, Palette.Green];

    private static readonly Structure Bays = new("Bays", DescribeBays);

    /// <summary>The middle of the painted box from which a van is loaded.</summary>
    public static Vector3 LoadingSpot(int slot) => SitePlan.Docks[slot].Inside(0.7f);

    public static List<VanParcelTrigger> Build(Scene scene)
    {
        var yard = scene.Add("Van yard");
        Bays.AddTo(yard, Layers.Solid);
        AddGate(yard);
        return [.. SitePlan.Docks.Select((dock, slot) => AddBay(scene, yard, dock, slot))];
    }

    private static VanParcelTrigger AddBay(Scene scene, WorldObject yard, Doorway dock, int slot)
    {
        var bay = yard.AddChild($"Bay {slot + 1}");
        bay.AddWorldLabel(
            $"{slot + 1}",
            dock.Inside(0.3f) with
            {
                Y = dock.Height + 0.5f,
            },
            0.7f,
            0.7f,
            Palette.White,
            dock.OutwardYaw
        );
        var stand = Point(bay, LoadingSpot(slot) + new Vector3(0.1f, 0, 0.55f), dock.OutwardYaw);
        var reject = Point(bay, dock.Inside(1.4f) + new Vector3(0, 0.3f, -1.9f), dock.OutwardYaw);
        return DeliveryVan.Build(scene, slot, [.. Route(bay, dock, slot)], stand, reject);
    }

    // East out of the bay, south through the gate, then east along the road to a kerb of its own.
    private static IEnumerable<WorldObject> Route(WorldObject bay, Doorway dock, int slot)
    {
        var lane = SitePlan.YardGate.Center.X + (slot - 1) * 1.3f;
        var street = SitePlan.Road.South + 2;
        yield return Point(bay, dock.Outside(RearGap - VanModel.Rear), SitePlan.East);
        foreach (var point in Turn(bay, new(lane - TurnRadius, 0, dock.Center.Z - TurnRadius), SitePlan.East, 1))
            yield return point;

        // A van takes on the heading of the point it is making for, so each turn begins with a straight one.
        foreach (var point in Turn(bay, new(lane + TurnRadius, 0, street + TurnRadius), SitePlan.South, -1))
            yield return point;
        yield return Point(bay, new(lane + TurnRadius + 12 - slot * 6.5f, 0, street), SitePlan.East);
    }

    /// <summary>A quarter circle round a centre, to the right (side 1) or the left (side -1).</summary>
    private static IEnumerable<WorldObject> Turn(WorldObject bay, Vector3 center, float heading, int side)
    {
        for (var step = 0; step <= PointsInATurn; step++)
        {
            var yaw = heading + side * 90f * step / PointsInATurn;
            yield return Point(bay, center - Rotations.Yaw(yaw).Rotate(Vector3.UnitX) * side * TurnRadius, yaw);
        }
    }

    private static WorldObject Point(WorldObject bay, Vector3 position, float yaw)
    {
        var point = bay.AddChild("Point", position);
        point.LocalRotation = Rotations.Yaw(yaw);
        return point;
    }

    private static void AddGate(WorldObject yard)
    {
        var gate = DoorKit.Gate(yard, SitePlan.YardGate, "Van Gate");
        gate.Owner.Require<NotAnObstacle>().Destroy();
        gate.doortypes = Doortypes.FarmDoor;
        gate.smooth = 2;

        // It answers to the vans alone: opened by hand, it would be a way into the unbought hall.
        gate.isDoorHaveBtn = true;
        var sensor = yard.AddChild("Gate sensor", SitePlan.YardGate.Center + new Vector3(0, 1, 1));
        sensor.Layer = Layers.IgnoreRays;
        sensor.Add(new BoxCollider { Size = new(10, 1.6f, 14), IsTrigger = true });
        sensor.Add(new VanTriggerDetecter { door = gate });
    }

    private static void DescribeBays(Structure bays)
    {
        foreach (var (slot, dock) in SitePlan.Docks.Index())
        {
            using (bays.Body.At(dock.Inside(0.22f), new(0, dock.OutwardYaw, 0)))
                bays.Body.Cylinder(new(0, dock.Height + 0.5f, 0), 0.42f, 0.1f, Paints[slot], 20).AlongZ();

            var b = bays.Shadowless;
            using var floor = b.At(dock.Center with { Y = 0.03f }, new(0, dock.OutwardYaw, 0));
            b.Floor(new(0, 0, -0.6f), 2.6f, 2.2f, Palette.White);
            b.Floor(new(0, 0.01f, -0.6f), 2.4f, 2, Paints[slot].Lighter(0.3f));
            b.Repeat(
                2,
                new(0, 0, 0.6f),
                _ =>
                    b.Sheet(
                            new(0, 0.02f, -1.1f),
                            Palette.White,
                            new(-0.6f, -0.15f),
                            new(0, 0.2f),
                            new(0.6f, -0.15f),
                            new(0.6f, 0.1f),
                            new(0, 0.45f),
                            new(-0.6f, 0.1f)
                        )
                        .Turn(90, 0, 0)
            );

            foreach (var side in new[] { -1, 1 })
            {
                var post = dock.Outside(0.7f) + new Vector3(0, 0, side * (dock.Width / 2 + 0.35f));
                bays.Body.Add(HallProps.Bollard, post);
                bays.BlockAt(post, new(0.22f, 1, 0.22f));
            }
        }
    }
}
