using Tessmoor.Game.Farm;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Level.Progression;

namespace Tessmoor.Playtest.Saves;

/// <summary>Steps that move a prepared save along the tutorial and the objective ladder.</summary>
public static class ProgressSteps
{
    /// <summary>The farm and the warehouse, both bought and entered.</summary>
    public static PreparedSave WithLand(this PreparedSave save)
    {
        var farm = save.Record<FarmSavableData>(FarmManager.SaveKey);
        farm.isFarmPurchased = farm.isFarmReady = farm.isDoorOpen = true;
        var hall = save.Record<WarehouseSavableData>(WarehouseManager.SaveKey);
        hall.isWarehousePurchased = hall.isWarehouseReady = hall.isDoorOpen = true;
        return save;
    }

    public static PreparedSave WithTutorialDone(this PreparedSave save) =>
        save.WithTutorialUpTo(null).With(done => done.Day.orderPanelShowCount = 1);

    /// <summary>Every task of the tutorial before this one is done. What those tasks built is not added.</summary>
    public static PreparedSave WithTutorialUpTo(this PreparedSave save, string? taskId)
    {
        var done = TutorialTable.Areas.SelectMany(area => area.Tasks).TakeWhile(task => task.Id != taskId).ToHashSet();
        save.Record<TutorialSavable>(TutorialSavable.SaveKey).areas =
        [
            .. TutorialTable.Areas.Select(area => new TutorialSavableArea
            {
                areaId = area.Id,
                canShowAreaTutorial = true,
                isTutorialCompleted = area.Tasks.Length > 0 ? area.Tasks.All(done.Contains) : taskId is null,
                taskIds = [.. area.Tasks.Where(done.Contains).Select(task => task.Id)],
            }),
        ];
        return save;
    }

    /// <summary>Every objective before this one is done, so it begins when play does.</summary>
    public static PreparedSave AtObjective(this PreparedSave save, int number)
    {
        var ladder = save.Record<ObjectivesSavableData>(ObjectivesSavableData.SaveKey);
        ladder.sequentialObjectiveIndex = number - 1;
        ladder.completedObjectiveIds =
        [
            .. ObjectiveTable.Rows.Take(number - 1).Select(row => new CompletedObjectives { objectiveId = row.Id }),
        ];
        return save;
    }

    /// <summary>The objective of this number is in progress and has counted one of its tasks to the end.</summary>
    public static PreparedSave WithObjectiveTaskDone(this PreparedSave save, int number, string taskId)
    {
        save.AtObjective(number);
        var ladder = save.Record<ObjectivesSavableData>(ObjectivesSavableData.SaveKey);
        ladder.currentObjectiveId = ObjectiveTable.Rows[number - 1].Id;
        ladder.currentObjectiveTasks =
        [
            new ObjectiveSavableTask
            {
                taskId = taskId,
                taskCount = 1,
                taskCompleted = true,
            },
        ];
        return save;
    }

    /// <summary>The whole ladder is done, so no reward panel interrupts.</summary>
    public static PreparedSave WithObjectivesDone(this PreparedSave save) =>
        save.AtObjective(ObjectiveTable.Rows.Count + 1);
}
