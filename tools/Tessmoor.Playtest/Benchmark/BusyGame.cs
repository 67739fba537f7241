using Tessmoor.Game.Farm;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Production;
using Tessmoor.Level.Production.Machines;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Piloting;

namespace Tessmoor.Playtest.Benchmark;

/// <summary>
/// Keeps the full save at its busiest for as long as a measurement takes. No single player could, so unlike the pilot
/// this reaches into the game: it feeds and restocks the lines, clears their cartons away and keeps the crops growing.
/// </summary>
internal sealed class BusyGame(Pilot pilot, int linesFed)
{
    private const float WarmUpSeconds = 55;
    private const float SecondsBetweenRounds = 8;
    private const int FullStock = 96;
    private const int MostLooseCartons = 24;

    /// <summary>Where the most is in view.</summary>
    public static readonly (string Name, Vector3 Eye, Vector3 Target)[] Views =
    [
        ("start", SitePlan.PlayerStart, SitePlan.Hall.Center),
        ("hall_door", SitePlan.HallDoor.Inside(1.5f), SitePlan.Hall.Center),
        ("hall_aisle", SitePlan.Hall.At(4, 18.5f), SitePlan.Hall.At(38, 18.5f)),
        ("hall_docks", SitePlan.Hall.At(36, 34), SitePlan.Hall.At(10, 10)),
        ("farm", SitePlan.Farm.At(1, 10.3f), SitePlan.Hall.Center),
        ("shop", SitePlan.ShopDoor.Inside(1), SitePlan.Shop.At(8, 6)),
        ("van_yard", SitePlan.VanYard.At(9, 10.5f), SitePlan.Hall.Center),
    ];

    private float nextRound;

    /// <summary>Plays until goods have reached the ends of the lines.</summary>
    public static BusyGame WarmedUp(Pilot pilot, int linesFed)
    {
        var game = new BusyGame(pilot, linesFed);
        game.Run(WarmUpSeconds);
        return game;
    }

    /// <summary>Call between frames.</summary>
    public void Tend()
    {
        foreach (var plot in FarmManager.instance.lands)
        {
            if (plot.State == CropLandState.CropReady)
                plot.ChangeLandState(CropLandState.Growing);
        }
        if (Time.Scale == 0 || Gui.WantsCursor)
        {
            // The pop-ups that open by themselves are closed first: while the bench's own camera is shown, the mouse
            // never turns the view, which is what closing all panels waits for.
            pilot.ClosePopups();
            if (Time.Scale == 0 || Gui.WantsCursor)
                pilot.CloseAllPanels();
        }
        if (Time.Now < nextRound)
            return;

        nextRound = Time.Now + SecondsBetweenRounds;
        foreach (var recipe in LineRecipe.All.Take(linesFed))
            Feed(recipe.Line);
        foreach (
            var carton in ProductionMoves
                .FinishedCartons()
                .Where(carton => carton.Owner.Parent is null)
                .SkipLast(MostLooseCartons)
        )
            carton.Owner.Destroy();
    }

    public void Run(float seconds)
    {
        for (float end = Time.Now + seconds; Time.Now < end; Tend())
            pilot.Step();
    }

    private static void Feed(MachinesType line)
    {
        foreach (var machine in ProductionMoves.StockedMachines(line))
            (machine.itemsSavingProps.placedItemsCount, machine.itemsSavingProps.machineDamaged) = (FullStock, false);

        var goods = ItemCatalogue.Named(
            line switch
            {
                MachinesType.JuiceLine or MachinesType.PulpLine => "Orange",
                MachinesType.CoffeeLine => "Coffee Beans",
                _ => "Tomato",
            }
        );
        var starter = ProductionMoves.FindMachine(line, MachineKind.Starter)!;
        var carton = goods.itemPrefab!.Spawn().Require<ItemPickandPlace>();
        carton.itemId = goods.itemID;
        carton.UpdateItemSavingData(ItemSavingProps.For(goods));
        carton.BoxOpenByEmployee(starter.refillingPoint);
        starter.RefillMachineByEmployee(carton.Owner);
    }
}
