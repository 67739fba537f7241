using Tessmoor.Game.Frame;
using Tessmoor.Game.Player.Doors;
using Tessmoor.Level.Site;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Navigation;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Player;

/// <summary>
/// Builds doors into doorways. Each starts shut and follows its lock (open unless <see cref="DoorOpen.isLock"/>);
/// <see cref="OpenOnApproach"/> makes one automatic instead.
/// </summary>
public static class DoorKit
{
    private const float Thickness = 0.12f;

    /// <summary>
    /// How far before, behind and beside an automatic door somebody is noticed, in metres. With
    /// <see cref="AutomaticSpeed"/> it lets the door be open before a player walking up reaches it, even at ten frames
    /// a second, and also one who comes along the wall and turns in at the jamb.
    /// </summary>
    private const float SensorReach = 3.5f;

    /// <summary>An automatic door's motion lasts the inverse of this, in seconds.</summary>
    private const float AutomaticSpeed = 1.5f;

    /// <summary>Two glazed leaves that part into the wall, which needs half the doorway's width on each side.</summary>
    public static DoorOpen Sliding(WorldObject parent, Doorway doorway, string caption, Color color) =>
        TwoLeaves(parent, doorway, caption, DoorModels.GlazedLeaf(doorway.Width / 2, doorway.Height, color), 0, 0.1f);

    /// <summary>
    /// Two wooden leaves that roll aside just behind a fence, each until its end is behind the post, so that an open
    /// gate leaves the whole width between its posts to walk through.
    /// </summary>
    public static DoorOpen Gate(WorldObject parent, Doorway doorway, string caption) =>
        TwoLeaves(parent, doorway, caption, DoorModels.GateLeaf(doorway.Width / 2, doorway.Height), -0.2f, -0.05f);

    /// <summary>A shutter that rolls up into a housing under the lintel.</summary>
    public static DoorOpen Roller(WorldObject parent, Doorway doorway, string caption, Color color)
    {
        var frame = Frame(parent, doorway, caption);
        frame.AddModel("Housing", DoorModels.ShutterHousing(doorway.Width, color), Vector3.UnitY * doorway.Height);
        var door = AddDoor(frame.AddChild("Door"), caption);
        var curtain = door.pane = door.Owner.AddModel(
            "Curtain",
            DoorModels.Shutter(doorway.Width, doorway.Height, color),
            Vector3.UnitY * doorway.Height
        );
        curtain.Add(
            new BoxCollider
            {
                Center = Vector3.UnitY * -doorway.Height / 2,
                Size = new(doorway.Width, doorway.Height, Thickness),
            }
        );
        door.isWindow = true;
        (door.doorCloseAngle, door.doorOpenAngle) = (1, 0.04f);
        return door;
    }

    /// <summary>One panelled leaf that swings inwards.</summary>
    public static DoorOpen Hinged(WorldObject parent, Doorway doorway, string caption, Color color)
    {
        var leaf = DoorModels.PanelledLeaf(doorway.Width, doorway.Height, color);
        return Hinged(Frame(parent, doorway, caption), new(-doorway.Width / 2, 0, 0), leaf, 95, caption);
    }

    /// <summary>A leaf of the caller's own, modelled shut with its hinge on the origin. A positive swing turns right.</summary>
    public static DoorOpen Hinged(WorldObject parent, Vector3 hinge, Mesh leaf, float swing, string caption)
    {
        var door = AddDoor(parent.AddModel("Door", leaf, hinge), caption);
        door.Owner.Add(new BoxCollider { Center = leaf.Bounds.Center, Size = leaf.Bounds.Size });
        door.doorOpenAngle = swing;
        return door;
    }

    /// <summary>
    /// Makes a door open for whoever comes near its doorway and shut behind them. Such a door is never locked.
    /// <paramref name="alsoInside"/>, a box in the doorway's own frame (+Z outwards), widens the volume that notices
    /// somebody: a hall's door stays open for a player busy just inside it, at the lockers by the door, rather than
    /// shut at their back.
    /// </summary>
    public static DoorOpen OpenOnApproach(this DoorOpen door, Doorway doorway, Bounds? alsoInside = null)
    {
        door.doortypes = Doortypes.FarmDoor;
        door.smooth = AutomaticSpeed;
        var center = new Vector3(0, 1.2f, 0);
        var sensor = door.AddSensor(center, new(doorway.Width + 2 * SensorReach, 2, 2 * SensorReach));
        if (alsoInside is { } more)
            sensor.Add(
                new BoxCollider
                {
                    Center = more.Center - center,
                    Size = more.Size,
                    IsTrigger = true,
                }
            );
        return door;
    }

    /// <summary>Adds the volume that tells a door who is at it, placed locally to the door's parent.</summary>
    public static WorldObject AddSensor(this DoorOpen door, Vector3 center, Vector3 size)
    {
        var sensor = door.Owner.Parent!.AddChild("Door sensor", center);
        sensor.Layer = Layers.IgnoreRays;
        sensor.Add(new BoxCollider { Size = size, IsTrigger = true });
        sensor.Add(new TriggerDetecter { door = door });
        return sensor;
    }

    private static WorldObject Frame(WorldObject parent, Doorway doorway, string caption)
    {
        var frame = parent.AddChild(caption);
        frame.SetPose(doorway.Center, Rotations.Yaw(doorway.OutwardYaw));
        return frame;
    }

    /// <summary>A door with neither panels nor pane yet; a sliding door and a window are given theirs next.</summary>
    private static DoorOpen AddDoor(WorldObject owner, string caption, IReadOnlyList<WorldObject>? panels = null)
    {
        owner.Add(new NotAnObstacle { OpensForPlayer = true });
        return owner.Add(
            new DoorOpen
            {
                interactName = caption,
                smooth = 0.7f,
                panels = panels ?? [],
                pane = null,
            }
        );
    }

    /// <summary><paramref name="showing"/> is how much of each leaf stays in the doorway when open.</summary>
    private static DoorOpen TwoLeaves(
        WorldObject parent,
        Doorway doorway,
        string caption,
        Mesh leaf,
        float setBack,
        float showing
    )
    {
        var leaves = new List<WorldObject>();
        var door = AddDoor(Frame(parent, doorway, caption).AddChild("Door"), caption, leaves);
        door.isSlidingDoor = true;
        var width = doorway.Width / 2;
        foreach (var side in new[] { 1, -1 })
        {
            var shut = new Vector3(side * width / 2, 0, setBack);
            door.doorClosePositions.Add(shut);
            door.doorsOpenPositions.Add(shut + Vector3.UnitX * (side * (width - showing)));
            var panel = door.Owner.AddModel("Leaf", leaf, shut, yaw: side > 0 ? 0 : 180);
            leaves.Add(panel);
            panel.Add(
                new BoxCollider
                {
                    Center = Vector3.UnitY * doorway.Height / 2,
                    Size = new(width, doorway.Height, Thickness),
                }
            );
        }
        return door;
    }
}
