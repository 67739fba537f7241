/*
 * Assembles the staff side of the level under one "Staff" object: the booths, a department for
 * each row of the role table, the managers of the booth roles, and the raids. Build makes the
 * department list once and shares it between the components that need it. Positions come from
 * StaffPlan as spots, which are turned into point objects for workers, guards and thieves.
 */
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Staff.Hiring;
using Tessmoor.Game.Staff.Raids;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Game.Staff.Roles;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Staff;

/// <summary>The departments with their workplaces and hire points, the role managers and the raids.</summary>
public static class StaffArea
{
    /// <summary>
    /// At the lowest theft level; a richer player is robbed more often (see <see cref="TheifManager"/>). So far apart
    /// that a raid is an event to run for, not a tax on every order: over a whole game about a dozen come.
    /// </summary>
    private const float SecondsBetweenRaids = 1500;

    public static void Build(Scene scene, GameScreens screens)
    {
        var staff = scene.Add("Staff");
        HireBooths.Build(staff);
        // Built once into a list: each Department call adds new point objects to the scene, so
        // running the query again would duplicate them. StaffRole.All is checked to be in enum
        // order, which makes the enum value a valid index into this list.
        List<Departments> departments = [.. StaffRole.All.Select(role => Department(staff, role))];
        staff.Add(
            new EmployeeManager
            {
                departments = departments,
                permeanentSpawnPointForEmployee = staff.AddChild("Workers"),
            }
        );
        // StoreRestocker is the cashiers' role: StaffPlan.Work has no case for it and falls
        // through to ShopPlan.CashierPlace.
        staff.Add(
            new CashierWorkplaces { workPlaces = departments[(int)EmployeeType.StoreRestocker].departmentsWorkPlaces }
        );
        staff.Add(new TotalSpendingCalculator { departments = departments });
        AddRoleManagers(staff);
        AddRaids(staff.AddChild("Raids"), screens);
    }

    private static Departments Department(WorldObject staff, StaffRole role) =>
        new()
        {
            deptName = role.Name,
            reqLevel = role.Level,
            deptEmployeeType = role.Type,
            avlEmployees = [WorkerKinds.All[(int)role.Type]],
            departmentsWorkPlaces =
            [
                .. Enumerable
                    .Range(0, StaffPlan.WorkPlacesInADepartment)
                    .Select(index => WorkPlace(staff, role, index)),
            ],
        };

    /// <summary>
    /// Creates four points for one workplace. For a technician at index 1, work is at X 1.5, Z 13.2
    /// and rest at X 0.95, Z 17.2; a role without a rest spot of its own rests where it works.
    /// Security guards take PatrolRoutes[index], so raising the number of workplaces needs as many
    /// routes.
    /// </summary>
    private static DepartmentsWorkPlace WorkPlace(WorldObject staff, StaffRole role, int index)
    {
        var points = staff.AddChild($"{role.Name} {index + 1}");
        return new DepartmentsWorkPlace
        {
            spawnPoint = StaffPlan.Arrival(role.Type, index).AddTo(points, "Arrival"),
            workPoint = StaffPlan.Work(role.Type, index).AddTo(points, "Work"),
            restPoint = StaffPlan.Rest(role.Type, index).AddTo(points, "Rest"),
            leavingPoint = StaffPlan.WayHome.AddTo(points, "Way home"),
        };
    }

    /// <summary>
    /// Each Points call adds new figures, so it is made once per role. The role must also be in
    /// StaffPlan.BoothRoles: for another one IndexOf gives -1, and its points would land, without
    /// an error, one pitch before the first booth, at 7 - 5.2 = 1.8.
    /// </summary>
    private static void AddRoleManagers(WorldObject staff)
    {
        const EmployeeType helper = EmployeeType.LoadingHelper;
        const EmployeeType technician = EmployeeType.Technician;
        const EmployeeType restocker = EmployeeType.MachineRestoker;
        const EmployeeType supplier = EmployeeType.ProductionSupplier;
        const EmployeeType guard = EmployeeType.SecurityGuard;

        staff.Add(new ServiceofficerManager { hirePoints = Points(helper), requiredLevel = LevelOf(helper) });
        staff.Add(new TechnicianManager { hirePoints = Points(technician), requiredLevel = LevelOf(technician) });
        staff.Add(new MachineRestokerManager { hirePoints = Points(restocker), requiredLevel = LevelOf(restocker) });
        staff.Add(new ProductionSupplierManager { hirePoints = Points(supplier), requiredLevel = LevelOf(supplier) });
        staff.Add(
            new SecurityGuardManager
            {
                hirePoints = Points(guard),
                requiredLevel = LevelOf(guard),
                securityGuards =
                [
                    .. StaffPlan.PatrolRoutes.Select(route => new AllGuardsData
                    {
                        guardPetrolPointsParent = AddPoints(staff, "Patrol", route),
                    }),
                ],
            }
        );

        List<EmployeeRV> Points(EmployeeType type) => HireBooths.AddHirePoints(staff, type);
        static int LevelOf(EmployeeType type) => StaffRole.Of(type).Level;
    }

    /// <summary>
    /// The panels come first because the manager takes the recovery button they return.
    /// </summary>
    private static void AddRaids(WorldObject raids, GameScreens screens)
    {
        var (screen, recoverButton) = RaidPanels.Build(screens);
        raids.Add(screen);
        raids.Add(
            new TheifManager
            {
                avlTheifs = [Thief.Template],
                ThiefSpawnPoints = [.. AddPoints(raids, "Arrivals", StaffPlan.ThiefArrivals).Children],
                RobPoints = [.. AddPoints(raids, "Rob points", StaffPlan.RobPoints).Children],
                exitPoints = [.. AddPoints(raids, "Exits", StaffPlan.ThiefExits).Children],
                freeRoomPoints = [.. AddPoints(raids, "Haunts", StaffPlan.ThiefHaunts).Children],
                theifSpawnTimer = SecondsBetweenRaids,
                recoverMoneyBtn = recoverButton,
                alertSound = raids.Add(new SoundSource { Clip = Sounds.Alarm }),
            }
        );
    }

    /// <summary>
    /// Adds the points in the order of the spots. Patrols pass on the returned group itself, while
    /// the raids spread its children into lists.
    /// </summary>
    private static WorldObject AddPoints(WorldObject parent, string name, IEnumerable<Spot> spots)
    {
        var group = parent.AddChild(name);
        foreach (var spot in spots)
            spot.AddTo(group, "Point");
        return group;
    }
}
