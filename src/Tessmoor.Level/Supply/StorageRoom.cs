using Tessmoor.Game.Frame;
using Tessmoor.Game.Supply.Storage;
using Tessmoor.Level.Production.Goods;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Supply;

/// <summary>The storage room's furnishing, the shutter that closes it until it is bought, and its manager.</summary>
public static class StorageRoom
{
    private const int Price = 2000;
    private const int RequiredLevel = 4;
    private const float Paint = 0.028f;
    private const float BayWidth = 3;
    private const float BayDepth = 1.3f;

    private static readonly Doorway Door = SitePlan.StorageDoor;
    private static readonly Lot Room = SitePlan.StorageRoom;

    /// <summary>The places painted on the floor that suit a rack: three along the north wall, then three along the south.</summary>
    public static IReadOnlyList<Vector3> Bays { get; } =
    [
        .. from north in (float[])[Room.Depth - 1, 1]
        from east in (float[])[2.7f, 6.2f, 9.7f]
        select Room.At(east, north),
    ];

    private static readonly Mesh Shutter = Mesh.Build(b =>
    {
        const int Slats = 12;
        float slat = Door.Height / Slats;
        b.Repeat(
            Slats,
            new(0, slat, 0),
            index =>
                b.Box(
                    new(0, slat / 2, 0),
                    new(Door.Width, slat, 0.1f),
                    index == 0 ? Palette.Orange : Palette.Silver,
                    bevel: 0.025f
                )
        );
    });

    private static readonly Mesh NameBoard = Mesh.Build(b => b.Box(default, new(2.8f, 0.6f, 0.1f), Palette.Navy));

    private static readonly Mesh Markings = Mesh.Build(b =>
    {
        float aisle = Door.Center.Z - Room.Center.Z;
        b.Floor(new(-0.5f, Paint, aisle), Room.Width - 1.3f, 1.8f, Palette.Mint.Darker(0.12f));
        foreach (Vector3 bay in Bays)
            Bay(b, (bay - Room.Center) with { Y = Paint });
    });

    private static readonly Mesh Lamps = Mesh.Build(b =>
        b.MirrorXZ(() =>
        {
            Vector3 lamp = new(2.8f, SitePlan.AnnexHeight - 0.12f, 2.2f);
            b.Box(lamp, new(1.7f, 0.12f, 0.34f), Palette.Slate);
            b.Block(lamp - new Vector3(0, 0.07f, 0), new(1.55f, 0.04f, 0.22f), Palette.Lamplight).Glow();
        })
    );

    internal static void Build(WorldObject area)
    {
        WorldObject room = area.AddChild("Storage room");
        room.AddModel("Markings", Markings, Room.Center, castsShadow: false);
        room.AddModel("Lamps", Lamps, Room.Center, castsShadow: false);
        room.AddModel("Name board", NameBoard, Door.Outside(0.24f) with { Y = Door.Height + 0.58f }, Door.InwardYaw)
            .AddWorldLabel("Storage", new(0, 0, -0.056f), 2.4f, 0.44f, Palette.White)
            .Translated();

        // Nothing checks the purchase when a rack is placed, so the shutter must stop the placement rays too.
        WorldObject barrier = room.AddModel("Storage barrier", Shutter, Door.Center, Door.InwardYaw);
        barrier.Layer = Layers.Solid;
        barrier.Add(new BoxCollider { Size = new(Door.Width, Door.Height, 0.2f), Center = new(0, Door.Height / 2, 0) });
        barrier.Add(new StorageRoomUnlockColllider());
        LockSign sign = LockSign.Build(barrier, "Storage Room", new(0, 0, -0.55f));

        room.Add(
            new StorageRoomManager
            {
                storageRoomPrice = Price,
                reqLevel = RequiredLevel,
                storeLockContainer = barrier,
                storeLockBtnImg = [sign.Plate],
                storeLockPriceText = [sign.Price],
                catalog = Cartons.Catalog,
                spawnPoints = room.AddChild("Stray cartons", Room.Center),
            }
        );
    }

    /// <summary>The painted corners of a place that suits one rack.</summary>
    private static void Bay(MeshBuilder b, Vector3 center)
    {
        const float Arm = 0.4f;
        const float Line = 0.08f;
        using var bay = b.At(center);
        b.MirrorXZ(() =>
        {
            b.Floor(new((BayWidth - Arm) / 2, 0, (BayDepth - Line) / 2), Arm, Line, Palette.Yellow);
            b.Floor(new((BayWidth - Line) / 2, 0, (BayDepth - Arm - Line) / 2), Line, Arm - Line, Palette.Yellow);
        });
    }
}
