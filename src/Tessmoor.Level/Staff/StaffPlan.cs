using Tessmoor.Game.Staff.Registry;
using Tessmoor.Level.Retail;
using Tessmoor.Level.Site;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Staff;

/// <summary>A place to stand, and the way to face there.</summary>
public readonly record struct Spot(float X, float Z, float Yaw = 0)
{
    public Vector3 Position => new(X, 0, Z);

    public WorldObject AddTo(WorldObject parent, string name)
    {
        var point = parent.AddChild(name, Position);
        point.LocalRotation = Rotations.Yaw(Yaw);
        return point;
    }
}

/// <summary>Where workers, guards and thieves come from, stand and go.</summary>
public static class StaffPlan
{
    public const int WorkPlacesInADepartment = 2;
    private const float BoothPitch = 5.2f;

    /// <summary>Where workers go when their duty ends.</summary>
    public static readonly Spot WayHome = new(SitePlan.Avenue.Center.X, SitePlan.Avenue.South - 1);

    /// <summary>The roles that have hire points, in the order of their booths from the west.</summary>
    public static readonly IReadOnlyList<EmployeeType> BoothRoles =
    [
        EmployeeType.LoadingHelper,
        EmployeeType.Technician,
        EmployeeType.MachineRestoker,
        EmployeeType.SecurityGuard,
        EmployeeType.ProductionSupplier,
    ];

    /// <summary>One guard keeps to the west of the plaza, the other to the east.</summary>
    public static readonly IReadOnlyList<Spot[]> PatrolRoutes =
    [
        [new(1, -11), new(-13, -10), new(-13, -17), new(2, -19)],
        [new(35.5f, -11.8f), new(35.5f, -3), new(24, -11.8f), new(5, -12)],
    ];

    /// <summary>Inside the hall, then at the office.</summary>
    public static readonly IReadOnlyList<Spot> RobPoints = [new(3, 7), new(-4, -2.5f)];

    public static readonly IReadOnlyList<Spot> ThiefHaunts = [new(-14, -11), new(3, -12), new(-9, -3), new(11, -11)];

    /// <summary>The two ends of the pavement.</summary>
    public static readonly IReadOnlyList<Spot> ThiefExits =
    [
        new(SitePlan.Grounds.West + 2, -41),
        new(SitePlan.Grounds.East - 2, -41),
    ];

    public static readonly IReadOnlyList<Spot> ThiefArrivals = [new(-8, -41), new(7, -41)];

    /// <summary>The middle of a role's booth, which opens to the north.</summary>
    public static Vector3 Booth(EmployeeType role) =>
        SitePlan.StaffYard.At(7 + BoothPitch * BoothRoles.ToList().IndexOf(role), 1.4f);

    public static Spot HirePoint(EmployeeType role, int workPlace) =>
        new(Booth(role).X + workPlace * 2 - 1, Booth(role).Z + 0.3f);

    /// <summary>A worker starts where the figure at its hire point stood; a cashier comes up from the road.</summary>
    public static Spot Arrival(EmployeeType role, int workPlace) =>
        BoothRoles.Contains(role)
            ? HirePoint(role, workPlace)
            : new(SitePlan.Avenue.Center.X, SitePlan.Avenue.North - 2);

    /// <summary>Each role waits close to where its jobs begin.</summary>
    public static Spot Work(EmployeeType role, int workPlace) =>
        role switch
        {
            EmployeeType.LoadingHelper => new(36.2f, 10.5f + workPlace * 8, SitePlan.West),
            EmployeeType.Technician => new(1.5f, 11.8f + workPlace * 1.4f, SitePlan.West),
            EmployeeType.MachineRestoker => new(11.2f + workPlace * 1.3f, -1.3f, SitePlan.South),
            EmployeeType.ProductionSupplier => new(7.6f + workPlace * 1.3f, -1.3f, SitePlan.South),
            EmployeeType.SecurityGuard => PatrolRoutes[workPlace][0],
            _ => new(ShopPlan.CashierPlace(workPlace).X, ShopPlan.CashierPlace(workPlace).Z, ShopPlan.TillYaw),
        };

    public static Spot Rest(EmployeeType role, int workPlace) =>
        role switch
        {
            EmployeeType.LoadingHelper => new(37.1f, 27.2f + workPlace * 1.4f, SitePlan.West),
            EmployeeType.Technician => new(0.95f, 15.6f + workPlace * 1.6f, SitePlan.East),
            _ => Work(role, workPlace),
        };
}
