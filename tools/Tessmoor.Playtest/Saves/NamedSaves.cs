using Tessmoor.Game.Farm;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Level.Production.Machines;

namespace Tessmoor.Playtest.Saves;

/// <summary>The prepared saves that have names.</summary>
public static class NamedSaves
{
    public static IReadOnlyDictionary<string, Func<PreparedSave>> ByName { get; } =
        new Dictionary<string, Func<PreparedSave>>
        {
            ["seed-boxes"] = SeedBoxes,
            ["first-line"] = FirstLine,
            ["full"] = Full,
        };

    /// <summary>
    /// Past the tutorial and every goal, and too far from the next level for its panel to open: nothing pays out or
    /// pops up by itself, so a story sees only what it does.
    /// </summary>
    public static PreparedSave Quiet() => PreparedSave.TutorialDone().WithObjectivesDone().AtLevel(25);

    /// <summary>The farm bought, and the tutorial asking for a seed box: two of them lie on the pad with a starter box.</summary>
    public static PreparedSave SeedBoxes() =>
        new PreparedSave()
            .WithLand()
            .WithTutorialUpTo("B1Place_Farm_0_2")
            .WithBox("Tomato Seeds", 2)
            .WithBox("Starter");

    /// <summary>The tutorial just done: the salad line stands and is stocked, and one order has been delivered.</summary>
    public static PreparedSave FirstLine()
    {
        var save = PreparedSave.TutorialDone().AtLevel(3).WithCash(5334).WithBox("Tomato", 3);
        save.WithLine(MachinesType.SaladLine, stock: 23)
            .Changing(MachinesType.SaladLine, MachineKind.PouchMachine, pouches => pouches.placedItemsCount = 12);
        save.Profile.playerXP = 1628;
        var ladder = save.Record<ObjectivesSavableData>(ObjectivesSavableData.SaveKey);
        ladder.currentObjectiveTasks.Add(new ObjectiveSavableTask { taskId = "1_complete_order", taskCount = 1 });
        return save;
    }

    /// <summary>Everything bought, stocked and staffed.</summary>
    public static PreparedSave Full()
    {
        var save = PreparedSave.TutorialDone().WithObjectivesDone().AtLevel(21).WithCash(50_000);
        save.WithStockedStorageRoom();
        save.WithAllLines(stock: 96);
        save.WithStockedShop();
        save.WithFullStaff();
        save.WithEveryPlot(CropLandState.Growing);
        return save;
    }
}
