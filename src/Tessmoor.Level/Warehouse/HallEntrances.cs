using Tessmoor.Game.Frame;
using Tessmoor.Game.Player.Doors;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Level.Player;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Warehouse;

/// <summary>The hall's two doors and the barriers that close them until the hall is bought.</summary>
/// <param name="Sensors">The parent of the volumes that open the doors.</param>
public sealed record HallEntrances(WorldObject Sensors, HallEntrances.Barrier Front, HallEntrances.Barrier Side)
{
    private const float BarrierGap = 0.55f;

    /// <summary>
    /// Inside the front door, from its middle to the west wall and past the end of the lockers there, which stand 5 to
    /// 7 m in: in the doorway's frame, whose +X runs west. It stays clear of the lanes, so no machine being placed
    /// there meets it.
    /// </summary>
    private static readonly Bounds AtTheLockers = new(
        new(0, 0.2f, -8),
        new(SitePlan.HallDoor.Center.X - SitePlan.Hall.At(0, 0).X, 2.2f, 0)
    );

    private static readonly Mesh FrontBoards = Boards(SitePlan.HallDoor);
    private static readonly Mesh SideBoards = Boards(SitePlan.HallSideDoor);

    public static HallEntrances Build(WorldObject hall)
    {
        var sensors = hall.AddChild("Door sensors");
        foreach (var doorway in new[] { SitePlan.HallDoor, SitePlan.HallSideDoor })
        {
            var door = DoorKit.Roller(hall, doorway, "Warehouse Door", Palette.Blue);
            door.OpenOnApproach(doorway, doorway == SitePlan.HallDoor ? AtTheLockers : null)
                .Owner.Parent!.GetInChildren<TriggerDetecter>(includeHidden: true)!
                .Owner.SetParent(sensors);
        }
        sensors.SetActive(false);
        return new(
            sensors,
            AddBarrier(hall, SitePlan.HallDoor, FrontBoards),
            AddBarrier(hall, SitePlan.HallSideDoor, SideBoards)
        );
    }

    private static Barrier AddBarrier(WorldObject hall, Doorway doorway, Mesh boards)
    {
        var root = hall.AddModel("Barrier", boards, doorway.Outside(BarrierGap), doorway.InwardYaw);
        root.Layer = Layers.Solid;
        root.Add(
            new BoxCollider
            {
                Center = new(0, doorway.Height / 2, 0.15f),
                Size = new(doorway.Width + 0.6f, doorway.Height, 0.5f),
            }
        );
        // The whole barrier buys the hall, as the farm's does: a player who taps the boards beside the sign means it.
        root.Add(new BankUnlockCollider());
        return new(root, LockSign.Build(root, "Warehouse", new(0, 0, -0.35f)));
    }

    private static Mesh Boards(Doorway doorway) =>
        Mesh.Build(b =>
        {
            var half = doorway.Width / 2 + 0.15f;
            b.MirrorX(() =>
            {
                b.Box(new(half, 1.3f, 0.06f), new(0.16f, 2.6f, 0.16f), Palette.DarkWood);
                b.Box(new(half, 0.05f, 0), new(0.3f, 0.1f, 0.6f), Palette.DarkWood);
                b.Dome(new(half, 2.6f, 0.06f), 0.1f, Palette.Orange).Glow(0.6f);
            });
            b.Beam(new(-half - 0.2f, 0.5f, -0.05f), new(half + 0.2f, 0.42f, -0.05f), 0.05f, 0.26f, Palette.PaleWood);
            b.Beam(new(-half - 0.2f, 1.7f, -0.05f), new(half + 0.2f, 1.85f, -0.05f), 0.05f, 0.26f, Palette.Wood);
            b.Beam(new(-half - 0.2f, 2.38f, -0.05f), new(half + 0.2f, 2.3f, -0.05f), 0.05f, 0.26f, Palette.PaleWood);

            const int stripes = 11;
            var stripe = 2 * half / stripes;
            b.Repeat(
                stripes,
                new(stripe, 0, 0),
                index =>
                    b.Block(
                            new(stripe / 2 - half, 1.1f, -0.05f),
                            new(stripe, 0.26f, 0.05f),
                            index % 2 == 0 ? Palette.Red : Palette.White
                        )
                        .Lean(0.6f, 0)
            );
        });

    public sealed record Barrier(WorldObject Root, LockSign Sign);
}
