/*
 * Furnishes the storage room under the supply area and closes its doorway until the room is
 * bought. The static meshes are modelled around their own origins, and Build gives each its place
 * in the level, so room-wide meshes must subtract the room's centre from level coordinates. Build
 * makes the shutter and its lock sign before the manager, because the manager is handed both along
 * with the price and the level. The list of bays is the one source for the places of the painted
 * marks.
 */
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
    /// <summary>
    /// Height of the floor paint above the model's origin. At zero it would share a plane with a
    /// floor at that height and flicker.
    /// </summary>
    private const float Paint = 0.028f;
    private const float BayWidth = 3;
    private const float BayDepth = 1.3f;

    private static readonly Doorway Door = SitePlan.StorageDoor;
    /// <summary>
    /// Static initialisers run in textual order, so this must stay above Bays, whose initialiser
    /// reads it.
    /// </summary>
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
        // The slats share the door's height, and each box is centred half a slat up, so the stack
        // runs from the threshold to exactly the full height. Index 0, the orange one, is the
        // lowest.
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
        // The mesh is placed at the room's centre, so the door's Z is made relative to it; the
        // aisle then lines up with the door even if the door is off centre.
        float aisle = Door.Center.Z - Room.Center.Z;
        // Shifted by -0.5 and shortened by 1.3, the strip starts 0.15 from the west edge and ends
        // 1.15 short of the east edge.
        b.Floor(new(-0.5f, Paint, aisle), Room.Width - 1.3f, 1.8f, Palette.Mint.Darker(0.12f));
        foreach (Vector3 bay in Bays)
            Bay(b, (bay - Room.Center) with { Y = Paint });
    });

    private static readonly Mesh Lamps = Mesh.Build(b =>
        b.MirrorXZ(() =>
        {
            // One lamp is described and mirrored on both axes, giving four at X ±2.8 and Z ±2.2.
            Vector3 lamp = new(2.8f, SitePlan.AnnexHeight - 0.12f, 2.2f);
            b.Box(lamp, new(1.7f, 0.12f, 0.34f), Palette.Slate);
            b.Block(lamp - new Vector3(0, 0.07f, 0), new(1.55f, 0.04f, 0.22f), Palette.Lamplight).Glow();
        })
    );

    /// <summary>What hangs on the east wall, seen from -Z: a clock, a stock chart and an extinguisher.</summary>
    private static readonly Mesh WallFittings = Mesh.Build(b =>
    {
        b.Cylinder(new(0, 3.15f, -0.03f), 0.34f, 0.06f, Palette.Navy).AlongZ();
        b.Disc(new(0, 3.15f, -0.066f), 0.29f, Palette.White);
        // The shift puts one end of the hand near the clock's middle before the turn, so it swings
        // about the centre like a real hand. Face and hands step outwards from 0.066 to 0.072 to
        // stay clear of each other.
        b.Panel(new(0, 3.15f, -0.072f), 0.03f, 0.22f, Palette.Charcoal).Shift(0, 0.1f, 0).Turn(0, 0, -60);
        b.Panel(new(0, 3.15f, -0.072f), 0.04f, 0.16f, Palette.Charcoal).Shift(0, 0.07f, 0).Turn(0, 0, 55);

        b.Box(new(0, 1.95f, -0.02f), new(2.5f, 1.3f, 0.05f), Palette.Steel);
        b.Panel(new(0, 1.95f, -0.052f), 2.38f, 1.18f, Palette.White);
        // Four columns, filled row by row: index 5 gives column 1 and row 1, so X -0.28 and Y
        // 1.68. The white panel ends at Y 1.36, so it holds two rows, eight crops; a ninth would
        // start a row at Y 1.14, below it.
        foreach ((int index, Crop crop) in Crops.All.Index())
            b.Picture(
                new((index % 4 - 1.5f) * 0.56f, 2.22f - index / 4 * 0.54f, -0.06f),
                0.44f,
                0.44f,
                crop.Picture.Texture
            );

        b.Capsule(new(2.2f, 1.05f, -0.11f), new(2.2f, 1.4f, -0.11f), 0.1f, Palette.Red).Shiny();
        b.Box(new(2.2f, 1.55f, -0.11f), new(0.14f, 0.09f, 0.05f), Palette.Charcoal);
        b.Tube(0.015f, Palette.Rubber, new(2.26f, 1.54f, -0.11f), new(2.35f, 1.45f, -0.11f), new(2.33f, 1.1f, -0.11f));
    });

    internal static void Build(WorldObject area)
    {
        WorldObject room = area.AddChild("Storage room");
        room.AddModel("Markings", Markings, Room.Center, castsShadow: false);
        room.AddModel("Lamps", Lamps, Room.Center, castsShadow: false);
        // The lot's edge runs through the middle of the wall, so half the thickness brings the
        // fittings to its inner face.
        room.AddModel(
            "Wall fittings",
            WallFittings,
            new(Room.East - SitePlan.WallThickness / 2, 0, Door.Center.Z),
            SitePlan.East
        );
        room.AddModel("Name board", NameBoard, Door.Outside(0.24f) with { Y = Door.Height + 0.58f }, Door.InwardYaw)
            .AddWorldLabel("Storage", new(0, 0, -0.056f), 2.4f, 0.44f, Palette.White)
            .Translated();

        // Nothing checks the purchase when a rack is placed, so the shutter must stop the placement rays too.
        WorldObject barrier = room.AddModel("Storage barrier", Shutter, Door.Center, Door.InwardYaw);
        barrier.Layer = Layers.Solid;
        // Twice as deep as the 0.1 slats and raised by half its height, as the shutter's origin is
        // at the threshold.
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
        // With these sizes the first strip covers X 1.1 to 1.5 and Z 0.57 to 0.65, and the second
        // X 1.42 to 1.5 and Z 0.25 to 0.57. They meet at 0.57 without overlapping; mirroring makes
        // the other three corners.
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
