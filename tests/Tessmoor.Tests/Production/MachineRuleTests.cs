/*
 * Plays short scenarios in a running game to pin down single rules of the production machines: how
 * fillers use up stock, which goods and supply boxes are accepted or refused, when a machine
 * counts as empty, low or broken, and how used units and belt records are handed out again. Apart
 * from one pure calculation, a test prepares a save, starts a Pilot on it, looks machines up in
 * the loaded world, and then sets fields or spawns goods directly instead of playing up to that
 * state. Game time passes in the pilot's Step and Wait calls, so the order of setting up, letting
 * time run and asserting matters. The managers are static instances of the game being played, so
 * they are read only after Pilot.Play.
 */
using System.Globalization;
using Tessmoor.Game.Production.Conveyors;
using Tessmoor.Game.Production.Lanes;
using Tessmoor.Game.Production.Stations;
using Tessmoor.Game.Production.Stocked;
using Tessmoor.Game.Production.SupplyBoxes;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Staff.Roles;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Level.Production;
using Tessmoor.Level.Production.Goods;
using Tessmoor.Level.Production.Lanes;
using static Tessmoor.Game.Frame.Catalogue.MachinesType;
using static Tessmoor.Playtest.Piloting.ProductionMoves;

namespace Tessmoor.Tests.Production;

/// <summary>
/// Stock and damage are set through a machine's itemsSavingProps, the record that its Stock and
/// IsDamaged follow, so a test can reach an exact count or a breakdown without supply boxes or
/// orders.
/// </summary>
public sealed class MachineRuleTests
{
    /// <summary>
    /// A cost of one or more drops its fraction and fills one container, so 2.9 takes 2 units.
    /// Below one, a single unit fills the reciprocal rounded to the nearest whole: 1 / 0.15 is
    /// about 6.67 and gives 7, 1 / 0.67 is about 1.49 and gives 1, and 0.4 gives 2.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1)]
    [InlineData(2.9f, 2, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(0.67f, 1, 1)]
    [InlineData(0.4f, 1, 2)]
    [InlineData(0.15f, 1, 7)]
    public void AFillersBatchFollowsTheCostOfAContainer(float cost, int units, int containers) =>
        Assert.Equal((units, containers), BatchFiller.BatchSize(cost));

    [Fact]
    public void OnlyTheJuicerFillsMoreContainersThanItHasInStock()
    {
        // Both machines start with 3 containers, one fewer than the batch below needs, so that the
        // two ways of treating a shortage show side by side.
        using var pilot = Pilot.Play(
            NamedSaves
                .Quiet()
                .WithMachine(JuiceLine, MachineKind.Juicer, 3)
                .WithMachine(DehydrateLine, MachineKind.Grinder, 3)
                .Write
        );
        var (juicer, grinder) = (Stocked(JuiceLine, MachineKind.Juicer), Stocked(DehydrateLine, MachineKind.Grinder));
        foreach (var (machine, template) in new[] { (juicer, Units.Raw("Orange")), (grinder, SliceOf("Tomato")) })
        {
            // A cost of 0.25 a container makes one unit a batch of 1 / 0.25 = 4 containers.
            var unit = template
                .Spawn(machine.Owner.ToWorld(Module.OnBelt(Module.Intake)), Quaternion.Identity)
                .Require<ProcessingItems>();
            (unit.isBeingProcessed, unit.maxFruitInCan) = (false, 0.25f);
        }

        pilot.Wait(8);
        // The juicer fills all 4 from a stock of 3, and its stock stops at 0 instead of going to
        // -1. The grinder makes nothing and keeps its 3, so a batch it can't cover is not filled
        // in part.
        Assert.Equal((4, 0), (CountOf("Orange Juice"), juicer.Stock));
        Assert.Equal((0, 3), (CountOf("Tomato Powder"), grinder.Stock));

        // One more container covers the batch. No new slice is spawned, so the 4 powders counted
        // below come from the slice that has been waiting at the grinder.
        grinder.itemsSavingProps.placedItemsCount = 4;
        pilot.Wait(8);
        Assert.Equal((4, 0), (CountOf("Tomato Powder"), grinder.Stock));

        static int CountOf(string name) => World.FindAll<ItemInteractable>().Count(unit => unit.itemName == name);
    }

    /// <summary>
    /// The pickler and the grinder leave such a unit on show, while the pulp filler takes it out of
    /// sight. The pulp filler's row starts with the flag set, so that the test can see it being
    /// cleared.
    /// </summary>
    [Theory]
    [InlineData(PickledLine, MachineKind.Pickler, false, true)]
    [InlineData(DehydrateLine, MachineKind.Grinder, false, true)]
    [InlineData(PulpLine, MachineKind.PulpFiller, true, false)]
    public void AFillerLeavesAloneOrSwallowsAUnitThatIsNoProduct(
        MachinesType line,
        MachineKind kind,
        bool flag,
        bool isLeftAlone
    )
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithMachine(line, kind, 3).Write);
        var filler = Stocked(line, kind);
        var unit = Units.Raw("Tomato").Spawn(filler.Owner.ToWorld(Module.OnBelt(Module.Intake)), Quaternion.Identity);
        // Without its ItemInteractable the unit still has its ProcessingItems, so the filler meets
        // it on the belt but finds no product on it.
        unit.Require<ItemInteractable>().Destroy();
        unit.Require<ProcessingItems>().isBeingProcessed = flag;

        pilot.Wait(3);
        Assert.Equal(isLeftAlone, unit.IsShown);
        // The expected value works out as false in all three rows: true == false for the two
        // machines that leave the unit alone, whose flag was false and stays so, and false == true
        // for the pulp filler, whose flag started true.
        Assert.Equal(isLeftAlone == flag, unit.Require<ProcessingItems>().isBeingProcessed);
        // Neither outcome may cost a container.
        Assert.Equal(3, filler.Stock);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASliceFallsOffTheSlicerOnlyWhileTheFirstLineIsTaught(bool isTaught)
    {
        // True stands for a player who has finished the tutorial; false stops the save at an early
        // step of it, while the first line is still being built.
        var save = isTaught
            ? PreparedSave.TutorialDone()
            : new PreparedSave().WithLand().WithTutorialUpTo("B1Place_Products_0_0");
        using var pilot = Pilot.Play(save.WithMachine(SaladLine, MachineKind.Slicer).Write);
        var slice = SliceOneTomato(pilot);
        var body = slice.Owner.Require<Body>();
        // Exactly one of the two holds: a kinematic slice stays where the belt carries it, and one
        // under gravity falls. The seconds waited in SliceOneTomato give it time to land, so its
        // height then tells belt from floor.
        Assert.Equal((isTaught, !isTaught), (body.IsKinematic, body.UseGravity));
        Assert.Equal(isTaught, slice.Owner.Position.Y > 0.5f);
    }

    [Fact]
    public void ASliceOnTheFloorIsPickedIntoTheCartonInHand()
    {
        var save = new PreparedSave().WithLand().WithTutorialUpTo("B1Place_Products_0_0");
        using var pilot = Pilot.Play(save.WithMachine(SaladLine, MachineKind.Slicer).Write);
        var slice = SliceOneTomato(pilot).Owner.Require<ItemInteractable>();
        // The same slice is approached twice, first without a carton and then with one, which
        // shows that the prompt depends on the carton and not on the slice.
        pilot.Approach(slice.Owner);
        Assert.False(pilot.Sees("Tap To Pick " + slice.itemName));

        var carton = Factory.GoodsCarton("Tomato", default);
        carton.OnNewSpawnItem();
        pilot.Approach(slice.Owner);
        pilot.Expect("Tap To Pick " + slice.itemName);
        pilot.Click();
        // Picking up must do both: hang the slice under the carton's container and enter it in the
        // carton's count and name, which later decide what else may go in.
        Assert.Same(carton.productsContaienr, slice.Owner.Parent);
        Assert.Equal((1, slice.itemName), (carton.slicedItemCountInBox, carton.slicedItemName));
    }

    [Fact]
    public void StockAndDamageFileAMachineWithTheStaff()
    {
        using var pilot = Pilot.Play(
            NamedSaves.Quiet().WithMachine(SaladLine, MachineKind.Packer).WithItem("Labeller").Write
        );
        var packer = Stocked(SaladLine, MachineKind.Packer);
        var restockers = MachineRestokerManager.instance;
        // The rows run on one machine in this order, so each step must also take the packer off
        // the list it was on before. Zero or less files it under refillMachines, 1 to 49 under
        // allMachines, and 50 under neither. The drop from 50 to 3 checks that a machine that was
        // well stocked is filed again, and -2 that a negative record reads as a stock of 0.
        foreach (
            var (stock, empty, low) in new[] { (0, 1, 0), (1, 0, 1), (49, 0, 1), (50, 0, 0), (3, 0, 1), (-2, 1, 0) }
        )
        {
            packer.itemsSavingProps.placedItemsCount = stock;
            pilot.Step();
            Assert.Equal(
                (Math.Max(stock, 0), empty, low),
                (packer.Stock, restockers.refillMachines.Count, restockers.allMachines.Count)
            );
        }

        // The stock is still -2 here, so a breakdown is reported to the technicians even while the
        // machine is also waiting for a refill.
        packer.itemsSavingProps.machineDamaged = true;
        pilot.Step(3);
        Assert.Equal([packer], TechnicianManager.instance.brokenScanners);
        packer.itemsSavingProps.machineDamaged = false;
        pilot.Step();
        Assert.Empty(TechnicianManager.instance.brokenScanners);
    }

    [Fact]
    public void TapsOnAnEarlierBreakdownDoNotCount()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithMachine(SaladLine, MachineKind.Packer).Write);
        var packer = Stocked(SaladLine, MachineKind.Packer);
        // Five taps mend a machine, so four in each round must leave it broken. If the first
        // round's taps were carried over, the first tap of the second round would be the fifth and
        // would mend it.
        for (var breakdown = 0; breakdown < 2; breakdown++)
        {
            packer.itemsSavingProps.machineDamaged = true;
            packer.OnHoverItems();
            for (var tap = 0; tap < 4; tap++)
                packer.OnInteract();
            Assert.True(packer.IsDamaged);

            // Mends the machine without the fifth tap, then lets one frame pass with it whole, so
            // that the next round is a new breakdown and not the same one continued.
            packer.itemsSavingProps.machineDamaged = false;
            pilot.Step();
        }
    }

    [Fact]
    public void AMachineOnItsSlotCanBeNeitherLiftedNorSoldWhileARestockerIsOnHisWay()
    {
        using var pilot = Pilot.Play(
            NamedSaves.Quiet().WithMachine(PickledLine, MachineKind.Pickler).WithItem("Jars").Write
        );
        var pickler = Stocked(PickledLine, MachineKind.Pickler);
        // Asking for the refill box also claims it for a worker, and the flag set next marks the
        // machine itself as waiting for him.
        var box = pickler.GetRefillBox()!;
        pickler.isAssignToEmployee = true;
        var sellButton = UIController.instance.hoverDisplay.sellItemBtn;
        var cash = PlayerDataManager.instance.playerData.playerCash;

        // The box is approached first to show that the sell button can appear at all; its absence
        // at the pickler then means something. The button shows even on a claimed box, where the
        // sale itself is what gets refused.
        pilot.Approach(box);
        Assert.True(sellButton.IsShown);
        pilot.Approach(pickler.Owner);
        Assert.False(sellButton.IsShown);
        Assert.True(box.Require<Outline>().Enabled);

        // Tries the ways round the missing button: the click that would lift the machine, the sell
        // key, and the sale called directly. The machine must refuse on its own account and not
        // rely on the button being hidden.
        pilot.Click();
        pilot.Press(Key.X);
        pickler.SellItem();
        pilot.Step();
        Assert.True(Hands.AreEmpty);
        Assert.Same(pickler, Stocked(PickledLine, MachineKind.Pickler));
        Assert.True(pickler.Owner.IsShown && pickler.inUse);
        Assert.Equal(cash, PlayerDataManager.instance.playerData.playerCash);
    }

    [Fact]
    public void ASupplyBoxSellsForItsPriceUnlessAWorkerHasClaimedIt()
    {
        using var pilot = Pilot.Play(
            NamedSaves.Quiet().WithMachine(PickledLine, MachineKind.Pickler).WithItem("Jars").WithItem("Jars").Write
        );
        // GetRefillBox picks one of the two boxes and claims it. Which one it picks doesn't
        // matter, since the free box is found as the other; Single fails if the save did not put
        // exactly two in the world.
        var claimed = Stocked(PickledLine, MachineKind.Pickler).GetRefillBox()!.Require<SupplyBox>();
        var free = World.FindAll<JarDeliveryItem>().Single(box => box != claimed);
        var cash = PlayerDataManager.instance.playerData.playerCash;

        pilot.Approach(claimed.Owner);
        pilot.Press(Key.X);
        pilot.Expect("Cannot Sell This Box");
        Assert.True(claimed.Owner.IsShown);
        Assert.Equal(cash, PlayerDataManager.instance.playerData.playerCash);

        pilot.Approach(free.Owner);
        pilot.Press(Key.X);
        pilot.Step();
        Assert.False(free.Owner.IsShown);
        Assert.Equal(cash + free.itemSellPrice, PlayerDataManager.instance.playerData.playerCash);
        // A sold box must also leave the save, or it would be back after a restart although it has
        // been paid for. The claimed box keeps its record.
        Assert.DoesNotContain(free.itemsSavingProps, ItemsSavingManager.instance.saveData.savedItems);
        Assert.Contains(claimed.itemsSavingProps, ItemsSavingManager.instance.saveData.savedItems);
    }

    [Fact]
    public void ABoxThatAWorkerThrowsAwayKeepsItsSize()
    {
        using var pilot = Pilot.Play(
            NamedSaves.Quiet().WithMachine(PickledLine, MachineKind.Pickler).WithItem("Jars").Write
        );
        var pickler = Stocked(PickledLine, MachineKind.Pickler);
        var box = pickler.GetRefillBox()!.Require<SupplyBox>();
        box.BoxOpenByEmployee(pickler.refillingPoint);

        // Whatever the box last eased towards, the throw must bring it back to its own size.
        box.targetScale = Vector3.Zero;
        box.BoxThrowByEmployee(Vector3.UnitX);
        pilot.Wait(2);
        // The throw also ends the worker's claim, which GetRefillBox had set.
        Assert.False(box.assignToEmp);
        Assert.Equal(new Vector3(box.normalScale), box.Owner.LocalScale);
    }

    /// <summary>
    /// Only the starter is placed, so every line here is unfinished. The rows with a text bring
    /// goods the line accepts; the rows with null bring foreign goods, for which the caption about
    /// completing the line must not appear. The powder line and the plain dehydrating line have
    /// captions that differ only in "(Powder)".
    /// </summary>
    [Theory]
    [InlineData(DehydrateLine, "Tomato", "Please Complete The Dehydrate(Powder) Line First!")]
    [InlineData(PureDehydratedLine, "Tomato", "Please Complete The Dehydrate Line First!")]
    [InlineData(PickledLine, "Tomato", "Please Complete The Pickled Line First!")]
    [InlineData(ChipsLine, "Tomato", "Please Complete The Chips Line First!")]
    [InlineData(PulpLine, "Orange", "Please Complete The Pulp Line First!")]
    [InlineData(CoffeeLine, "Coffee Beans", "Please Complete The Coffee Line First!")]
    [InlineData(CoffeeLine, "Tomato", null)]
    [InlineData(SaladLine, "Orange", null)]
    public void AnUnfinishedLineOrForeignGoodsKeepTheStarterEmpty(MachinesType line, string goods, string? refusal)
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithLine(line, machines: 1).Write);
        var starter = WarehouseManager.instance.GetStarterMachine(line)!;
        var carton = Factory.GoodsCarton(goods, default);
        carton.OnNewSpawnItem();
        starter.OnInteract();
        pilot.Step();

        if (refusal is null)
            Assert.False(pilot.Sees("Please Complete"));
        else
            pilot.Expect(refusal);
        // Whatever the reason for refusing, the carton must not start to unload and the starter
        // must not record it.
        Assert.False(carton.IsPlacingProducts());
        Assert.Empty(starter.orignalBox);
    }

    [Fact]
    public void ACartonIsRecordedOnlyByTheStarterItUnloadsInto()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithLine(SaladLine).WithLine(ChipsLine).Write);
        var (salad, chips) = (
            WarehouseManager.instance.GetStarterMachine(SaladLine)!,
            WarehouseManager.instance.GetStarterMachine(ChipsLine)!
        );
        var carton = Factory.GoodsCarton("Tomato", default);
        carton.OnNewSpawnItem();
        salad.OnInteract();
        // Half a second on, the carton is still busy with the salad starter. Tapping both starters
        // now must neither record it a second time there nor record it at the other line.
        pilot.Wait(0.5f);
        salad.OnInteract();
        chips.OnInteract();

        Assert.Equal([carton.Owner], salad.orignalBox);
        Assert.Empty(chips.orignalBox);
    }

    [Fact]
    public void ASuppliersDeliveryBooksItsVanWithTheLinesLastMachine()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithLine(SaladLine).WithLine(JuiceLine).Write);
        var labeller = (FinishingMachine)Stocked(SaladLine, MachineKind.Labeller);
        var canPacker = (FinishingMachine)Stocked(JuiceLine, MachineKind.CanPacker);
        // The refused delivery carries a key of its own, so the exact lists below also prove that
        // a refusal books nothing.
        Assert.False(Factory.Deliver(SaladLine, "Orange", "refused").IsPlacingProducts());
        Factory.Deliver(SaladLine, "Tomato", "first");
        Factory.Deliver(JuiceLine, "Orange", "second");
        Assert.Equal(["first"], labeller.arrayIndex);
        Assert.Equal(["second"], canPacker.arrayIndex);

        // A booking lasts only until the goods have come through: once the line has had time to
        // finish, both lists must be empty again.
        pilot.Wait(LineSeconds);
        Assert.Empty(labeller.arrayIndex.Concat(canPacker.arrayIndex));
    }

    /// <summary>
    /// Zero is the edge case: a box restored with nothing in it must still be used up and removed,
    /// not leave the worker waiting for a first jar.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(0)]
    public void ARestoredSupplyBoxHoldsWhatWasLeftInIt(int left)
    {
        var save = NamedSaves
            .Quiet()
            .WithMachine(PickledLine, MachineKind.Pickler)
            .WithItem("Jars", record => record.itemCount = left);
        using var pilot = Pilot.Play(save.Write);
        var pickler = Stocked(PickledLine, MachineKind.Pickler);
        var box = pickler.GetRefillBox()!;
        // The worker's steps are called in his order, opening the box at the refilling point
        // before unloading it.
        box.Require<SupplyBox>().BoxOpenByEmployee(pickler.refillingPoint);
        pickler.RefillMachineByEmployee(box);

        pilot.WaitUntil("the box to be used up", () => box.IsNone());
        // The pickler starts without stock, so its final count is exactly what the box held. The
        // one record left in the save is the machine's; the box's went with the box.
        Assert.Equal(left, pickler.Stock);
        Assert.Single(ItemsSavingManager.instance.saveData.savedItems);
    }

    [Fact]
    public void OnlyLoosePiecesOfOneKindAreTappedIntoACarton()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithLine(SaladLine).Write);
        var carton = Factory.GoodsCarton("Tomato", default);
        carton.OnNewSpawnItem();
        Factory.Deliver(SaladLine, "Carrot");
        // Gives the carrots time to get onto the belts, so that the loop below has travelling
        // pieces to tap.
        pilot.Wait(4);
        foreach (var travelling in Factory.UnitsOnTheLines())
            travelling.Owner.Require<ItemInteractable>().OnInteract();
        Assert.Equal((0, 0), (carton.slicedItemCountInBox, carton.completeItemCountInBox));

        // The first slice fixes what the carton holds. After that a slice of another vegetable is
        // refused, and so is a whole tomato, because sliced and whole goods don't mix even when
        // the vegetable is the same.
        Assert.True(TapIn(SliceOf("Tomato")));
        Assert.False(TapIn(SliceOf("Carrot")));
        pilot.Expect("A different item is already placed.");
        Assert.False(TapIn(Units.Raw("Tomato")));
        pilot.Expect("There is Already Sliced Item In box");
        // Eleven more slices make twelve with the first one, the carton's limit. The refused
        // pieces in between must not have used up any room.
        Assert.All(Enumerable.Range(2, 11), _ => Assert.True(TapIn(SliceOf("Tomato"))));
        Assert.True(carton.isBoxFull);
        Assert.False(TapIn(SliceOf("Tomato")));
        pilot.Expect("Box is full");

        // Spawns a loose piece in the hall and taps it. Success is read from its parent, which
        // changes to the carton's container within the tap, so no step is needed.
        bool TapIn(Template template)
        {
            var piece = template.Spawn(SitePlan.Hall.At(2, 20), Quaternion.Identity);
            piece.Require<ItemInteractable>().OnInteract();
            return piece.Parent == carton.productsContaienr;
        }
    }

    /// <summary>Sends one tomato through the salad line's slicer and gives back its slice once the belt is done.</summary>
    private static ProcessingItems SliceOneTomato(Pilot pilot)
    {
        var slicer = FindMachine(SaladLine, MachineKind.Slicer)!;
        var tomato = Units.Raw("Tomato").Spawn(slicer.Owner.ToWorld(Module.OnBelt(Module.Intake)), Quaternion.Identity);
        tomato.Require<ProcessingItems>().isBeingProcessed = false;
        pilot.Wait(6);
        // Exactly one unit may be left, and it is a different object from the tomato: the slicer
        // replaces the unit instead of changing it.
        var slice = Assert.Single(Factory.UnitsOnTheLines());
        Assert.NotSame(tomato, slice.Owner);
        return slice;
    }

    [Fact]
    public void AUsedUpUnitIsHandedOutAgainWithNothingOfItsFormerLife()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().Write);
        var template = SliceOf("Tomato");
        var unit = template.Spawn(SitePlan.Hall.Center, Quaternion.Identity);
        pilot.Step();
        var (processing, product) = (unit.Require<ProcessingItems>(), unit.Require<ItemInteractable>());
        // From here on the unit's state is changed to values a new slice would not have, so that
        // anything not reset on reuse shows up in the comparison below.
        var renderer = unit.Require<MeshRenderer>();
        (unit.LocalScale, unit.Rotation, renderer.Texture, renderer.Tint) = (
            new(0.1f),
            Rotations.Yaw(90),
            null,
            Color.Black
        );
        renderer.Mesh = null;
        unit.Require<Outline>().Enabled = true;
        (processing.isBeingProcessed, processing.maxFruitInCan, processing.jar, processing.Carrier) = (
            false,
            9,
            null,
            product
        );
        (product.itemName, product.MaxPlacedItemInBox, product.stickerImage, product.Type) = (
            "Tomato Powder",
            99,
            null,
            ItemType.FullItem
        );
        product.deHydratedVeg = null;
        BeltMotion.Drop(unit);
        // Kept remembers the component in its present life. Once the unit has been destroyed and
        // handed out again, it must read as none, although the object behind it is the very same
        // one.
        var old = new Kept<ProcessingItems>(processing);
        unit.Destroy();
        pilot.Step();

        var again = template.Spawn(SitePlan.Hall.Center, Quaternion.Identity);
        Assert.Same(unit, again);
        Assert.True(old.IsNone());
        pilot.Step();
        var sample = template.Sample;
        (string, Func<WorldObject, object?>)[] fields =
        [
            ("name", o => o.Name),
            ("tag", o => o.Tag),
            ("scale", o => o.LocalScale),
            ("rotation", o => o.LocalRotation),
            ("components", o => string.Join(",", o.Components.Select(c => c.GetType().Name))),
            ("mesh", o => o.Require<MeshRenderer>().Mesh),
            ("texture", o => o.Require<MeshRenderer>().Texture),
            ("tint", o => o.Require<MeshRenderer>().Tint),
            ("outline", o => o.Require<Outline>().Enabled),
            ("collider", o => (o.Require<BoxCollider>().Enabled, o.Require<BoxCollider>().Size)),
            ("flag", o => o.Require<ProcessingItems>().isBeingProcessed),
            ("fruit in can", o => o.Require<ProcessingItems>().maxFruitInCan),
            ("sliced and jar", o => (o.Require<ProcessingItems>().slicedObject, o.Require<ProcessingItems>().jar)),
            ("carrier", o => o.Require<ProcessingItems>().Carrier),
            ("product name", o => o.Require<ItemInteractable>().itemName),
            ("units a carton", o => o.Require<ItemInteractable>().MaxPlacedItemInBox),
            ("kind", o => o.Require<ItemInteractable>().Type),
            ("labels", o => (o.Require<ItemInteractable>().stickerImage, o.Require<ItemInteractable>().deHydrateImage)),
            ("cooked look", o => o.Require<ItemInteractable>().deHydratedVeg),
        ];
        foreach (var (field, read) in fields)
            Assert.True(
                Equals(read(sample), read(again)),
                $"{field}: {read(again)} after reuse, {read(sample)} when new"
            );
        Assert.True(again.IsShown && again.Position == SitePlan.Hall.Center);
    }

    [Fact]
    public void ABeltGivesTheRecordOfAUnitThatLeftItToTheNextAsNewButNeverOneThatStandsPaused()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().Write);
        var belt = new WorldObject("Belt").Enter().Add(new WashingTriggerArea { movingPath = [] });
        var spares = new MovingItem.Spares();
        var template = SliceOf("Tomato");
        var first = template.Spawn(SitePlan.Hall.Center, Quaternion.Identity);
        // Board gives out a record for an object on a belt and Return takes it back. The path
        // index is moved on to 3 so that a reset to 0 can be seen when the record is used again.
        var moving = spares.Board(first, belt);
        moving.pathIndex = 3;
        first.Destroy();
        pilot.Step();
        Assert.True(moving.IsGone);
        spares.Return(moving);

        var second = template.Spawn(SitePlan.Hall.Center, Quaternion.Identity);
        Assert.Same(first, second);
        var again = spares.Board(second, belt);
        Assert.Same(moving, again);
        Assert.Equal(
            (second, second.Require<ProcessingItems>(), 0, false, false),
            (again.item, again.unit, again.pathIndex, again.isPaused, again.IsGone)
        );
        Assert.Same(belt, again.unit!.Carrier);

        // A record that a belt kept from the object's former life still reads as gone.
        var carton = new WorldObject("Carton").Enter();
        // A carton has no ProcessingItems, so its record has a null unit. This one stays on the
        // belt while the slice's object is destroyed and handed out once more.
        var stale = spares.Board(carton, belt);
        second.Destroy();
        pilot.Step();
        Assert.Same(second, template.Spawn(SitePlan.Hall.Center, Quaternion.Identity));
        Assert.True(again.IsGone);
        Assert.Null(stale.unit);

        // Paused under a nozzle, a record is still in the hands of the routine that lets it go on.
        again.isPaused = true;
        // The paused record is returned first and must not be kept. The two calls to Board that
        // follow would between them use up both records if both had been kept, so the second one
        // giving out another record proves the refusal.
        spares.Return(again);
        spares.Return(stale);
        Assert.Same(stale, spares.Board(carton, belt));
        Assert.NotSame(again, spares.Board(carton, belt));
    }

    /// <summary>
    /// Reads the slice's template from the raw unit's sample without spawning anything. The
    /// vegetable must be one that can be sliced, since a missing slicedObject is not handled.
    /// </summary>
    private static Template SliceOf(string vegetable) =>
        Units.Raw(vegetable).Sample.Require<ProcessingItems>().slicedObject!;

    [Fact]
    public void APadlockFillsInItsLabelAndLeavesTheRestOfItAlone()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithLine(JuiceLine, machines: 3).Write);
        // Only the numbered places are filled in, here with the lane's name, the 3 machines placed
        // and the 4 it needs. The unknown {ready} has to come through as it stands; string.Format
        // would throw on it.
        World.Find<LaneCompleteCelebration>()!.lockedText = "{0}: {1} of {2} {ready}";
        pilot.Look(SitePlan.West);
        pilot.WaitUntil("the padlock", () => IsInTheWorld("Juices: 3 of 4 {ready}"));
    }

    /// <summary>
    /// Compares a label's whole text, so the expected string must include everything the label
    /// shows.
    /// </summary>
    private static bool IsInTheWorld(string text) => World.FindAll<Label>().Exists(label => label.Text == text);
}
