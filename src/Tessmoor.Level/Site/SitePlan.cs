namespace Tessmoor.Level.Site;

/// <summary>Where everything stands. Building lots give the middle of their walls.</summary>
/// <remarks><code>
///  +------+        +----------------------------+-----------+
///  | farm |        | hall: 8 lanes, heads west  = van 3     |
///  |      | office |                            = van 2     |
///  +-gate-+  +--+  +door---+---------+-----door-= van 1 gate+
///   rides           pad    | storage | parcels |         |
///   litter   START         +---------+  staff yard       |
///  +----door-+     +-----------+---------+--------+      |
///  |  shop   |     | reception |  rooms  | office |      |
///  +---------+     +---------- car park ----------+      |
///  ========================= road ===========================
/// </code></remarks>
public static class SitePlan
{
    public const float North = 0;
    public const float East = 90;
    public const float South = 180;
    public const float West = 270;

    public const float WallThickness = 0.3f;
    public const float HallHeight = 7;
    public const float ShopHeight = 4.6f;
    public const float RoomHeight = 3.4f;
    public const float AnnexHeight = 4.2f;

    public const int LaneCount = 8;
    public const float LanePitch = 4;

    /// <summary>All the ground that can be walked on.</summary>
    public static readonly Lot Grounds = new(-34, -52, 62, 42);

    public static readonly Vector3 PlayerStart = new(-4.5f, 0, -15);
    public static readonly Lot Plaza = new(-30, -22, 46, 0);

    /// <summary>The footpath from the road to the plaza, by which shoppers and workers come.</summary>
    public static readonly Lot Avenue = new(-3, -40, 7, -22);

    public static readonly Lot Pavement = new(-34, -42, 62, -40);
    public static readonly Lot Road = new(-260, -50, 260, -42);

    public static readonly Lot Hall = new(0, 0, 38, 36);
    public static readonly Doorway HallDoor = new(new(3.4f, 0, 0), South, 4.4f, 3.6f);
    public static readonly Doorway HallSideDoor = new(new(35.5f, 0, 0), South, 3.2f, 3.2f);

    /// <summary>The middle of a board on the hall's front that is kept clear for the firm's name, 9 by 1.8 m, facing south.</summary>
    public static readonly Vector3 HallNameBoard = new(7, 5.5f, -0.36f);

    /// <summary>One opening in the hall's east wall for each van, which parks outside with its back to it.</summary>
    public static readonly IReadOnlyList<Doorway> Docks =
    [
        new(new(38, 0, 6.5f), East, 5.2f, 4.2f),
        new(new(38, 0, 14.5f), East, 5.2f, 4.2f),
        new(new(38, 0, 22.5f), East, 5.2f, 4.2f),
    ];

    /// <summary>Fenced, so that the docks are no way into the unbought hall.</summary>
    public static readonly Lot VanYard = new(38, 0, 58, 30);

    public static readonly Doorway YardGate = new(new(52, 0, 0), South, 6, 2);
    public static readonly Lot VanDrive = new(49, -42, 55, 0);

    /// <summary>A booth between farm and hall, open to the south, for the desk and its computers.</summary>
    public static readonly Lot Office = new(-6.6f, -0.5f, -1.4f, 3.5f);

    public static readonly Lot DeliveryPad = new(6.5f, -8.5f, 11.5f, -3.5f);

    public static readonly Lot StorageRoom = new(14, -10, 26, 0);
    public static readonly Doorway StorageDoor = new(new(14, 0, -6), West, 3.2f, 3);

    /// <summary>A roof on posts, open to the south and east.</summary>
    public static readonly Lot ParcelCorner = new(26, -10, 33.4f, 0);

    /// <summary>Open plaza for hire points and resting workers.</summary>
    public static readonly Lot StaffYard = new(12, -19, 44, -13);

    public static readonly Lot RideStand = new(-28, -9, -17, -3);
    public static readonly Lot LitterCorner = new(-29, -20, -19, -12);

    /// <summary>A gap in the west hedge, for a gate that stays shut.</summary>
    public static readonly Doorway OrchardGate = new(new(-34.1f, 0, -10), West, 5.3f, 2.8f);

    /// <summary>Grass, which the farm fences itself.</summary>
    public static readonly Lot Farm = new(-28, 0, -8, 20);

    public static readonly Doorway FarmGate = new(new(-13, 0, 0), South, 3.6f, 1.4f);

    public static readonly Lot Shop = new(-28, -38, -6, -22);
    public static readonly Doorway ShopDoor = new(new(-11, 0, -22), North, 4, 2.8f);

    /// <summary>The middle of the shop's blank fascia, 10 by 1.2 m, facing north.</summary>
    public static readonly Vector3 ShopNameBoard = new(-13, 4.2f, -21.62f);

    public static readonly Lot MotelReception = new(10, -30, 18, -22);
    public static readonly Doorway ReceptionPlazaDoor = new(new(12.5f, 0, -22), North, 2.2f, 2.6f);
    public static readonly Doorway ReceptionCarParkDoor = new(new(15.5f, 0, -30), South, 2.2f, 2.6f);

    /// <summary>A closed block; guests only stand at its doors.</summary>
    public static readonly Lot MotelRooms = new(18, -28, 38, -22);

    public static readonly IReadOnlyList<Doorway> MotelRoomDoors =
    [
        .. Enumerable.Range(0, 4).Select(room => new Doorway(new(20 + 5 * room, 0, -28), South, 1.1f, 2.2f)),
    ];

    public static readonly Lot MotelOffice = new(38, -28, 45, -22);
    public static readonly Doorway MotelOfficeDoor = new(new(41.5f, 0, -28), South, 2.2f, 2.6f);
    public static readonly Lot CarPark = new(9, -42, 46, -31);

    /// <summary>A lawn for the pond.</summary>
    public static readonly Lot Garden = new(-28, 24, -8, 38);

    /// <summary>The passage between farm and hall that leads to the garden, behind the office.</summary>
    public static readonly Lot GardenWalk = new(-8, 3.5f, 0, 38);

    /// <summary>The intake of a lane's first machine. Lanes run east, and lane 0 is nearest the doors.</summary>
    public static Vector3 LaneHead(int lane) => new(6, 0, 4.5f + lane * LanePitch);
}
