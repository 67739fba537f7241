/*
 * Tests the factory's staff, meaning suppliers, technicians and the rest of the line's crew, by
 * letting them work in a prepared save and checking what is left over. The recurring concern is
 * bookkeeping: boxes reserved for a worker, the count of goods still to be brought, cartons saved
 * between sessions and the list of broken machines must agree after a worker is fired or the game
 * restarts. Stock is counted out in advance, so a lost or doubled box shows up as a wrong
 * remainder. The last test checks the site itself, that standing places and pick-up spots can be
 * reached.
 */
using Tessmoor.Game.Production.Stocked;
using Tessmoor.Game.Staff.Raids;
using Tessmoor.Game.Staff.Roles;
using Tessmoor.Game.Staff.Workers;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Game.Warehouse.Vans;
using Tessmoor.Level.Production.Goods;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Navigation;
using Tessmoor.Tests.Warehouse;
using static Tessmoor.Playtest.Piloting.StaffMoves;
using static Tessmoor.Playtest.Piloting.WarehouseMoves;
using static Tessmoor.Tests.Frame.Readings;
using static Tessmoor.Tests.Warehouse.Depot;

namespace Tessmoor.Tests.Staff;

public sealed class FactoryStories
{
    private const MachinesType Salad = MachinesType.SaladLine;

    /// <summary>
    /// Looked up anew at each use, so it reads the current count even after a restart. In these
    /// tests tempCount falls as boxes are taken for the order.
    /// </summary>
    private static ProductionSupplierManager.ItemBoxData Job => ProductionSupplierManager.instance.itemBoxDataList[0];

    [Fact]
    public void AStaffedLineFillsAnOrderUntouched()
    {
        // Starting with no cash makes the final balance equal to the order's pay: 5 x 140 x 1.25 =
        // 875.
        var save = NamedSaves.Quiet().WithLine(Salad, stock: 0).WithFactoryStaff().WithCash(0);
        using var pilot = Pilot.Play(
            save.WithBox("Tomato", 6)
                .WithBox("Pouches", 3)
                .WithBox("Cartons")
                .WithBox("Labels")
                .WithOrder(0, "Tomato", 5)
                .Write
        );
        pilot.WaitUntil("the van to leave", () => Van(0).isVanStarted, 300);
        // Read after the van has left but before the payment, so the 8 points come from the
        // payment alone.
        var xp = Profile.playerXP;
        pilot.AwaitPayment(0);

        // Five cartons at 140, and a quarter more for an order that was saved.
        Assert.Equal((875, xp + 8), (Profile.playerCash, Profile.playerXP));
        // Six boxes against five cartons leave one, and it must not stay reserved for a worker.
        // The restart then checks that neither a box nor a carton has been doubled in the save.
        Assert.False(Assert.Single(pilot.BoxesOf("Tomato")).assignToEmp);
        pilot.Restart();
        Assert.Single(pilot.BoxesOf("Tomato"));
        Assert.Empty(World.FindAll<StoreItemDeliveryRack>());
    }

    /// <summary>
    /// Runs three orders at once with one or two workers in each role. The third case has two vans
    /// asking for the same goods.
    /// </summary>
    [Theory]
    [InlineData(1, "Carrot", "Mango Juice", "Roast Coffee")]
    [InlineData(2, "Tomato Powder", "Cucumber Pickled", "OrangePulp")]
    [InlineData(2, "Beetroot Chips", "Beetroot Chips", "Carrot Dehydrated")]
    public void AStaffedFactoryFillsAllThreeVansWithNobodyStuck(
        int ofEachRole,
        string first,
        string second,
        string third
    )
    {
        const int cartons = 5;
        string[] orders = [first, second, third];
        var save = NamedSaves.Quiet().WithAllLines(stock: 50).WithFactoryStaff(ofEachRole).WithBox("Pouches", 8);
        // An order names the carton, but a line is fed with the crop's box, so each name is first
        // traced to its crop. Every order gets as many boxes as it wants cartons.
        foreach (var name in orders)
            save.WithBox(Product.All.First(product => product.CartonName == name).Crop.Name, cartons);
        foreach (var (slot, name) in orders.Index())
            save.WithOrder(slot, name, cartons);
        using var pilot = Pilot.Play(save.WithPreference(TheifManager.IntroSeenKey, 1).Write);

        pilot.FrameSeconds = 1f / 30;
        pilot.WaitUntil(
            "all three orders to be paid",
            () =>
            {
                // Popups that turn up during the long run are closed at each check.
                pilot.ClosePopups();
                return !Board.IsAnyOrderInProgress();
            },
            900
        );
        // Payment alone would not reveal a worker stuck on a leftover job, so all of them must
        // come to wait or rest as well.
        pilot.WaitUntil(
            "everybody to be back at their posts",
            () =>
                EmployeeManager.Instance.spawnedEmployees.TrueForAll(worker =>
                    worker.employeestate is Employeestate.Waiting or Employeestate.Rest
                ),
            300
        );
        // Nothing may remain reserved, broken or saved once the work is over.
        Assert.DoesNotContain(World.FindAll<ItemPickandPlace>(), item => item.assignToEmp);
        Assert.Empty(TechnicianManager.instance.brokenScanners);
        Assert.Empty(SavedCartons());
    }

    /// <summary>
    /// Both orders want tomatoes, and the saved cartons can go to either van. The second order must
    /// still be filled with newly made ones.
    /// </summary>
    [Fact]
    public void AnOrderWhoseCartonsLeftInAnotherVanIsStillCompleted()
    {
        var save = NamedSaves
            .Quiet()
            .WithLine(Salad, stock: 200)
            .WithFactoryStaff()
            .WithBox("Tomato", 6)
            .WithCartons("Tomato", 5);
        save.WithOrder(0, "Tomato", 5).WithOrder(1, "Tomato", 5);
        save.Record<AllVansOrderData>(OrderManagmentManager.SaveKey).vanBoxCounts[1].boxCount = 0;
        using var pilot = Pilot.Play(save.Write);
        pilot.AwaitSavedCartons();
        // Staff load the van too, so whether cartons are still wanted is asked again before each
        // trip. Acceptance is checked first, because the order may already be over.
        while (Board.IsOrderAccepted(0) && Wanted(0) > 0)
            pilot.LoadVan(0);
        pilot.AwaitPayment(0, 60);

        pilot.Restart();
        pilot.AwaitPayment(1, 300);
        // Six boxes and five saved cartons could fill eleven places, and the two orders take ten.
        // The one left may be a box or a finished carton, so both are counted.
        Assert.Equal(1, pilot.BoxesOf("Tomato").Count + World.FindAll<StoreItemDeliveryRack>().Count);
        Assert.Empty(SavedCartons());
    }

    [Fact]
    public void ASupplierWhoLeavesBetweenBoxesLosesNoneAndBringsNoneBack()
    {
        var save = NamedSaves
            .Quiet()
            .WithLine(Salad)
            .WithWorker(EmployeeType.ProductionSupplier)
            .WithOrder(0, "Tomato", 5);
        using var pilot = Pilot.Play(save.WithBox("Tomato", 2).Write);
        var supplier = StaffOf(EmployeeType.ProductionSupplier)[0];
        // The order of five stands at 3 once two boxes are taken for it: one delivered and one he
        // is on his way to.
        pilot.WaitUntil("him to set out for the second box", () => Job.tempCount == 3, 60);
        pilot.Fire(supplier);
        // Only the box he had not yet fetched is given back, which raises the count from 3 to 4.
        // That box must also lose its reservation, or no one else could take it.
        Assert.Equal(4, Job.tempCount);
        Assert.False(Assert.Single(pilot.BoxesOf("Tomato")).assignToEmp);
        Assert.Null(ItemsSavingManager.instance.GetItemByIdsSS(0, 0, 0, false));

        pilot.AwaitCarton();
        pilot.Restart();
        // The box already used must not return with the save, neither as a box nor as a carton of
        // its original type.
        Assert.Single(pilot.BoxesOf("Tomato"));
        Assert.DoesNotContain(World.FindAll<StoreItemDeliveryRack>(), carton => carton.boxType == BoxType.OrginalBox);
    }

    /// <summary>
    /// Catches the supplier at the moment when the goods have been handed over but the carton is
    /// still in his hands.
    /// </summary>
    [Fact]
    public void ACartonThrownWhileItUnloadsIsNeverFetchedAgainAsGoods()
    {
        var save = NamedSaves
            .Quiet()
            .WithLine(Salad)
            .WithWorker(EmployeeType.ProductionSupplier)
            .WithOrder(0, "Tomato", 5);
        using var pilot = Pilot.Play(save.WithBox("Tomato").Write);
        var supplier = (ProductionSupplier)StaffOf(EmployeeType.ProductionSupplier)[0];
        pilot.WaitUntil(
            "the carton to be handed over",
            () => supplier.employeestate == Employeestate.WaitForVan && supplier.assignMachine is null,
            60
        );
        // Kept before the firing, because afterwards it can no longer be reached through him.
        var carton = supplier.boxInHand!.Require<StoreItemDeliveryRack>();
        pilot.Fire(supplier);

        Assert.False(carton.assignToEmp || carton.isBoxPickable);
        // One of five has been delivered, so the count is 4 and the firing gives nothing back,
        // unlike a box that was still to be fetched.
        Assert.Equal(4, Job.tempCount);
        var goods = Job.itemData;
        // A search for the order's goods must not find the emptying carton, or another worker
        // could be sent for it.
        Assert.Null(
            ItemsSavingManager.instance.GetItemByIdsSS((int)goods.mainCatID, goods.itemID, goods.subCatID, false)
        );
        // The goods already handed over must still come out as a finished carton.
        pilot.AwaitCarton();
    }

    /// <summary>
    /// The save has an order, a box and a supplier but no line. After 20 seconds he must still be
    /// waiting and the box still free.
    /// </summary>
    [Fact]
    public void NoBoxIsReservedForALineWithoutAStarter()
    {
        var save = NamedSaves
            .Quiet()
            .WithWorker(EmployeeType.ProductionSupplier)
            .WithOrder(0, "Tomato", 5)
            .WithBox("Tomato");
        using var pilot = Pilot.Play(save.Write);
        pilot.Wait(20);
        Assert.Equal(Employeestate.Waiting, StaffOf(EmployeeType.ProductionSupplier)[0].employeestate);
        Assert.False(pilot.BoxesOf("Tomato")[0].assignToEmp);
    }

    [Fact]
    public void ATechnicianMendsTwoMachinesInTheOrderTheyBrokeWithoutGoingBackInBetween()
    {
        var save = NamedSaves.Quiet().WithLine(Salad).WithWorker(EmployeeType.Technician);
        save.Changing(Salad, MachineKind.Packer, packer => packer.machineDamaged = true)
            .Changing(Salad, MachineKind.Labeller, labeller => labeller.machineDamaged = true);
        using var pilot = Pilot.Play(save.Write);
        var technician = (Technician)StaffOf(EmployeeType.Technician)[0];
        // A copy, because the manager's own list shrinks as machines are mended. It keeps the
        // order in which they are due.
        List<ProcessingMachines> broken = [.. TechnicianManager.instance.brokenScanners];
        Assert.Equal(2, broken.Count);

        // After the first repair the technician must already hold the second machine. After the
        // second, ElementAtOrDefault runs past the end and gives null, so he must hold none.
        foreach (var (index, machine) in broken.Index())
        {
            pilot.WaitUntil("the repair to begin", () => technician.isRepairing, 60);
            Assert.Same(machine, technician.assignedScanner);
            // A repair takes 15 seconds, measured from its start and so without the walk to the
            // machine.
            Assert.InRange(pilot.SecondsUntil("the repair", () => !machine.IsDamaged), 14.9f, 15.1f);

            // Straight on to the next, without a look in at his post.
            Assert.Same(broken.ElementAtOrDefault(index + 1), technician.assignedScanner);
        }
        Assert.Equal(Employeestate.MovingToRestingPlace, technician.employeestate);
        Assert.Empty(TechnicianManager.instance.brokenScanners);
    }

    [Fact]
    public void AMachineLeftByAFiredTechnicianIsTakenByTheOther()
    {
        var save = NamedSaves
            .Quiet()
            .WithLine(Salad)
            .WithWorker(EmployeeType.Technician)
            .WithWorker(EmployeeType.Technician);
        using var pilot = Pilot.Play(
            save.Changing(Salad, MachineKind.Packer, packer => packer.machineDamaged = true).Write
        );
        var technicians = StaffOf(EmployeeType.Technician).ConvertAll(worker => (Technician)worker);
        var packer = ProductionMoves.Stocked(Salad, MachineKind.Packer);
        pilot.WaitUntil("the repair to begin", () => technicians.Exists(worker => worker.isRepairing), 40);
        // One broken machine may occupy only one of the two technicians. The one who holds it is
        // fired in the middle of the repair.
        var fired = Assert.Single(technicians, worker => worker.assignedScanner is not null);
        pilot.Fire(fired);
        pilot.WaitUntil("him to be gone", () => fired.IsDestroyed, 40);
        // The interrupted repair must not count as done, so the machine is still broken once he is
        // gone and is left to the other.
        Assert.True(packer.IsDamaged);
        pilot.WaitUntil("the other to mend it", () => !packer.IsDamaged, 40);
    }

    /// <summary>
    /// Builds the fullest save, because the machines themselves can block the way to a place.
    /// </summary>
    [Fact]
    public void EveryPlaceWhereStaffOrThievesStandCanBeWalkedToWithAllLinesBuilt()
    {
        using var pilot = Pilot.Play(NamedSaves.Full().Write);
        pilot.Wait(1);
        var raids = TheifManager.instance;
        var machines = World.FindAll<ProcessingMachines>();
        IEnumerable<WorldObject?> points =
        [
            .. EmployeeManager
                .Instance.departments.SelectMany(department => department.departmentsWorkPlaces)
                .SelectMany(place => new[] { place.spawnPoint, place.workPoint, place.restPoint, place.leavingPoint }),
            .. SecurityGuardManager.instance.securityGuards.SelectMany(post => post.guardPetrolPointsParent.Children),
            .. raids.ThiefSpawnPoints.Concat(raids.RobPoints).Concat(raids.freeRoomPoints).Concat(raids.exitPoints),
            .. VanManager.instance.vans.Select(van => van.pointNearVan),
            .. machines
                .OfType<StockedMachine>()
                .SelectMany(machine => new[] { machine.fixingPoint, machine.refillingPoint }),
            .. machines.OfType<StarterMachine>().Select(starter => starter.refillingPoint),
        ];

        List<Vector3> corners = [];
        // A path may end short of its goal, so its last corner must also lie within 0.05 of the
        // point. The corners are read only if a path was found. Assert.All tries each point and
        // reports the failures together.
        Assert.All(
            points,
            point =>
                Assert.True(
                    Paths.Find(SitePlan.PlayerStart, point!.Position, corners)
                        && Vector3.Distance(corners[^1], point.Position) < 0.05f,
                    $"{point} at {point.Position} cannot be reached."
                )
        );

        // Workers take boxes and cartons from as near as they can get. Delivered boxes drop to the ground.
        Assert.All(
            OrderManagmentManager
                .instance.spawnPoints.Select(spot => spot.Position)
                .Append(BoxManager.instance.spawnPoint.Position.Flat()),
            spot =>
                Assert.True(
                    Paths.TryFindNearest(spot, 1.5f, out var ground) && Vector3.Distance(ground, spot) <= 1.5f,
                    $"{spot} is out of a worker's reach."
                )
        );
    }
}
