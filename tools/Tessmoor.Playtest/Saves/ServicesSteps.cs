using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Level.Progression;

namespace Tessmoor.Playtest.Saves;

/// <summary>Steps that bring a prepared save to the moment just before an ad is offered.</summary>
public static class ServicesSteps
{
    /// <summary>An objective under way, with some of its tasks counted: a count that reaches the task's is done.</summary>
    public static PreparedSave WithObjectiveUnderway(
        this PreparedSave save,
        int number,
        params (string TaskId, int Count)[] progress
    )
    {
        save.AtObjective(number);
        var row = ObjectiveTable.Rows[number - 1];
        var ladder = save.Record<ObjectivesSavableData>(ObjectivesSavableData.SaveKey);
        ladder.currentObjectiveId = row.Id;
        ladder.currentObjectiveTasks =
        [
            .. progress.Select(task => new ObjectiveSavableTask
            {
                taskId = task.TaskId,
                taskCount = task.Count,
                taskCompleted = task.Count >= row.Tasks.Single(entry => entry.Id == task.TaskId).Count,
            }),
        ];
        return save;
    }
}
