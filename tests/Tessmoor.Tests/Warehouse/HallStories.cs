using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Input;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;
using static Tessmoor.Tests.Frame.Readings;
using static Tessmoor.Tests.Warehouse.Depot;

namespace Tessmoor.Tests.Warehouse;

public sealed class HallStories
{
    private static WarehouseManager Hall => WarehouseManager.instance;

    private static PreparedSave ForSale() => new PreparedSave().WithTutorialDone().WithObjectivesDone();

    [Fact]
    public void TheHallIsShutUntilItsSignIsTapped()
    {
        using var pilot = Pilot.Play(ForSale().Write);
        var signs = Hall.warehouseProperties;
        Assert.Equal(["$5000", "$5000"], [signs.warehouseLockPriceText.Text, signs.warehouseLockPriceText2.Text]);
        Assert.False(pilot.TryWalkTo(SitePlan.HallDoor.Inside(3)));
        pilot.Press(Key.B);
        pilot.Expect("Purchase Warehouse First!");

        // The boards beside the sign offer the purchase as well as the sign does.
        var barrier = signs.warehouseWoodsLockParent;
        pilot.WalkTo(barrier.ToWorld(new(-1.8f, 0, -2.2f)));
        pilot.LookAt(barrier.ToWorld(new(-1.8f, 1.78f, -0.1f)));
        Assert.Same(barrier, pilot.Hovered);
        pilot.Expect("Unlock Warehouse!");
        pilot.BuyWarehouse();
        pilot.Expect("Warehouse Unlocked!");
        pilot.Expect("+20");
        Assert.Equal((10_500, 20), (Profile.playerCash, Profile.playerXP));
        Assert.False(signs.warehouseWoodsLockParent.IsShown || signs.warehouseWoodsLockParent2.IsShown);

        Assert.False(Hall.CanOpenWarehouse());
        pilot.Expect("Prepare Warehouse First!");
        pilot.WalkTo(SitePlan.HallDoor.Inside(3));
        Assert.True(Hall.CanOpenWarehouse());
        Assert.Same(Music.Hall, SoundController.instance.bgMusicPlayer.Clip);

        pilot.Press(Key.B);
        Assert.False(Hall.IsBusinessOpend());
        pilot.Restart();
        Assert.True(Hall.IsBusinessOpend());
        Assert.True(SitePlan.Hall.Contains(pilot.Position));
    }

    [Fact]
    public void TheHallIsRefusedForTheLevelBeforeTheCash()
    {
        using var pilot = Pilot.Play(ForSale().WithCash(4999).Write);
        var signs = Hall.warehouseProperties;
        signs.warehouseReqLevel = 2;
        Hall.UpdateWarehouseLockStatus();
        Assert.Equal("Level 2", signs.warehouseLockPriceText.Text);
        pilot.Tap(signs.warehouseWoodsLockParent);
        pilot.Expect("Warehouse Will Unlock At Level 2");
        Assert.False(UIController.instance.notEnoughCashPanel.IsShown);

        signs.warehouseReqLevel = 1;
        pilot.Tap(signs.warehouseWoodsLockParent);
        Assert.True(UIController.instance.notEnoughCashPanel.IsShown);
        Assert.Equal(4999, Profile.playerCash);
        Assert.False(Hall.warehouseSaveableData.isWarehousePurchased);
    }

    [Fact]
    public void TheHallsSignWaitsForTheFarmAndThePlainSignDoesNot()
    {
        using var pilot = Pilot.Play(new PreparedSave().WithTutorialUpTo("W8_Unlc").Write);
        pilot.Tap(Hall.warehouseProperties.warehouseWoodsLockParent);
        pilot.Expect("Unlock farm first!");
        Assert.False(Hall.warehouseSaveableData.isWarehousePurchased);

        var plain = LockSign.Build(Hall.Owner, "Bank", SitePlan.HallDoor.Outside(6)).Root;
        plain.Add(new WarehouseUnlockCollider());
        pilot.Approach(plain);
        pilot.Expect("Unlock Bank!");
        pilot.Click();
        Assert.True(Hall.warehouseSaveableData.isWarehousePurchased);
    }

    [Fact]
    public void TheLastMachineOfALineHidesItsMarkerAndBringsItsOrders()
    {
        using var pilot = Pilot.Play(
            NamedSaves.Quiet().WithLine(MachinesType.JuiceLine, machines: 3).WithBox("Can Packer").Write
        );
        var juice = Hall.Line(MachinesType.JuiceLine);
        Assert.True(juice.floor.IsShown);
        Assert.All(
            Enumerable.Range(0, 3),
            slot => Assert.Equal(MachinesType.SaladLine, WarehouseMoves.Ordered(slot).lineType)
        );

        pilot.BuildLine(MachinesType.JuiceLine);
        pilot.Step();
        Assert.False(juice.floor.IsShown);
        pilot.RejectUntilOffered(0, (item, _) => item.lineType == MachinesType.JuiceLine, tries: 40);

        var last = juice.machines[^1];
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
        Assert.Same(
            Hall.GetStarterMachine(MachinesType.DehydrateLine)!.Owner,
            Hall.GetBankMachine(starter.mainCat, starter.SubCatId, starter.itemId)
        );
        Assert.Null(Hall.GetBankMachine(starter.mainCat, starter.SubCatId, 99));
    }

    [Fact]
    public void TheFreeCashButtonPaysForAnAd()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithCash(0).Write);
        pilot.Press("Free cash");
        pilot.Expect("Reward Granted");
        Assert.Equal(40, Profile.playerCash);
        pilot.Wait(2.1f);
        Assert.False(pilot.Sees("Reward Granted"));
    }

    [Fact]
    public void WithoutAnAdTheFreeCashButtonSaysSoAndPaysNothing()
    {
        using var pilot = Pilot.Play(directory =>
        {
            NamedSaves.Quiet().WithCash(0).Write(directory);
            File.WriteAllText(Path.Combine(directory, GameSettings.FileName), """{ "rewardedFill": false }""");
        });
        pilot.Press("Free cash");
        pilot.Expect("Ad Not Available!");
        Assert.Equal(0, Profile.playerCash);
        pilot.Wait(2.1f);
        Assert.False(pilot.Sees("Ad Not Available!"));
    }
}
