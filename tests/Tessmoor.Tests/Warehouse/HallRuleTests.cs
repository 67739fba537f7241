/*
 * Tests the hall by changing its data or calling its manager directly in a running game, then
 * reading signs, messages, machine lists and the purchase flag. Each test prepares a save, starts
 * it with Pilot.Play and only then touches the manager, which belongs to the running game. Where a
 * change shows on a sign or a floor marker, the test redraws it or steps the game before reading.
 */
using Tessmoor.Game.Warehouse.Hall;
using static Tessmoor.Tests.Frame.Readings;

namespace Tessmoor.Tests.Warehouse;

/// <summary>The hall's rules where no play reaches: other level data, other signs, a line's list kept by hand.</summary>
public sealed class HallRuleTests
{
    private static WarehouseManager Hall => WarehouseManager.instance;

    private static PreparedSave ForSale() => new PreparedSave().WithTutorialDone().WithObjectivesDone();

    [Fact]
    public void TheHallIsRefusedForTheLevelBeforeTheCash()
    {
        // One dollar short of the $5000 price, so once the level is raised both conditions fail
        // and the message shown tells which is checked first.
        using var pilot = Pilot.Play(ForSale().WithCash(4999).Write);
        var signs = Hall.warehouseProperties;
        signs.warehouseReqLevel = 2;
        // Changing the required level does not redraw the sign by itself; this call puts "Level 2"
        // where the price stood.
        Hall.UpdateWarehouseLockStatus();
        Assert.Equal("Level 2", signs.warehouseLockPriceText.Text);
        pilot.Tap(signs.warehouseWoodsLockParent);
        pilot.Expect("Warehouse Will Unlock At Level 2");
        Assert.False(UIController.instance.notEnoughCashPanel.IsShown);

        // With the level satisfied the same tap gets as far as the cash check, and the refusal
        // costs nothing.
        signs.warehouseReqLevel = 1;
        pilot.Tap(signs.warehouseWoodsLockParent);
        Assert.True(UIController.instance.notEnoughCashPanel.IsShown);
        Assert.Equal(4999, Profile.playerCash);
        Assert.False(Hall.warehouseSaveableData.isWarehousePurchased);
    }

    /// <summary>Any sign that carries the hall's lock sells the hall, once the farm is bought.</summary>
    [Fact]
    public void APlainSignWithTheHallsLockSellsTheHall()
    {
        using var pilot = Pilot.Play(new PreparedSave().WithTutorialUpTo("W8_Unlc").Write);
        var plain = LockSign.Build(Hall.Owner, "Bank", SitePlan.HallDoor.Outside(6)).Root;
        // This component makes the sign sell the hall; the name given to the sign only fills in
        // the prompt, "Unlock Bank!".
        plain.Add(new WarehouseUnlockCollider());
        pilot.Approach(plain);
        pilot.Expect("Unlock Bank!");
        pilot.Click();
        Assert.True(Hall.warehouseSaveableData.isWarehousePurchased);
    }

    /// <summary>A placed machine is never taken off its line; its list takes a machine only once, and gives it back.</summary>
    [Fact]
    public void ALinesListCountsWhatIsAddedAndOpensItsMarkerWhenOneGoes()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithLine(MachinesType.JuiceLine).Write);
        var juice = Hall.Line(MachinesType.JuiceLine);
        pilot.Step();
        Assert.False(juice.floor.IsShown);

        var last = juice.machines[^1];
        // The machine is already on the list, so adding it again leaves the count at 4. Removing
        // it makes the line incomplete, which brings the floor marker back after a step and also
        // takes the machine off the list of those that can be damaged.
        Hall.AddNewMachine(last);
        Assert.Equal(4, juice.machines.Count);
        Hall.RemoveMachine(last);
        pilot.Step();
        Assert.True(juice.floor.IsShown);
        Assert.DoesNotContain(last, juice.damageableMachines);
    }

    [Fact]
    public void DamageStrikesTheSaladLineAndEachCompleteLine()
    {
        var save = NamedSaves
            .Quiet()
            .WithLine(MachinesType.SaladLine, machines: 6)
            .WithLine(MachinesType.JuiceLine)
            .WithLine(MachinesType.PulpLine, machines: 5);
        using var pilot = Pilot.Play(save.Write);
        int Broken(MachinesType line) => ProductionMoves.StockedMachines(line).Count(machine => machine.IsDamaged);
        MachinesType[] lines = [MachinesType.SaladLine, MachinesType.JuiceLine, MachinesType.PulpLine];

        Hall.DamagedMachines(1);
        Assert.Equal([1, 1, 0], lines.Select(Broken));
        // One machine is already broken on each struck line, and asking for nine more brings each
        // to 2, not 10, although the salad line has six machines. The hall limits the damage
        // whatever number is asked for. The pulp line, with five machines, stays at 0 both times.
        Hall.DamagedMachines(9);
        Assert.Equal([2, 2, 0], lines.Select(Broken));
    }

    [Fact]
    public void APlacedMachineIsFoundByItsIdsInThePowderLineFirst()
    {
        using var pilot = Pilot.Play(
            NamedSaves.Quiet().WithLine(MachinesType.SaladLine).WithLine(MachinesType.DehydrateLine).Write
        );
        var starter = Hall.GetStarterMachine(MachinesType.SaladLine)!;
        // Both starter machines answer to the same three ids. Asking with the salad starter's ids
        // returns the dehydrate starter, so the search order settles the tie. An id that no placed
        // machine has, 99, gives null.
        Assert.Same(
            Hall.GetStarterMachine(MachinesType.DehydrateLine)!.Owner,
            Hall.GetBankMachine(starter.mainCat, starter.SubCatId, starter.itemId)
        );
        Assert.Null(Hall.GetBankMachine(starter.mainCat, starter.SubCatId, 99));
    }
}
