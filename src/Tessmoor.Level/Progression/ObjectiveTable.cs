/*
 * Reads the objective ladder from its JSON table, checks it row by row and turns it into the
 * objects that play works on. The rows are read once and shared, while Build makes new objectives
 * from them at each call. ObjectiveCards takes its number of task slots from here, so the limit on
 * tasks and the card's layout change together.
 */
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Level.Toolkit;
using Tessmoor.Level.Toolkit.Tables;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Level.Progression;

/// <summary>The objective ladder as it is written in Data/Progression/objectives.json.</summary>
public static class ObjectiveTable
{
    /// <summary>The task slots on a card.</summary>
    public const int MostTasks = 4;

    /// <summary>
    /// Premium may be left out of the file, which makes the objective a plain one.
    /// </summary>
    public sealed record Row(
        string Id,
        string Heading,
        int Cash,
        int Blitz,
        int Xp,
        TaskRow[] Tasks,
        bool Premium = false
    );

    /// <summary>
    /// Count becomes the task's required amount, 1 when the file leaves it out.
    /// </summary>
    public sealed record TaskRow(string Id, string Text, int Count = 1);

    /// <summary>
    /// Read at first use and then kept, so later edits to the file are not seen while the program
    /// runs.
    /// </summary>
    public static IReadOnlyList<Row> Rows => field ??= Table.Read<Row>("Progression/objectives.json", Check);

    /// <summary>Fresh objectives for a new scene, since play changes their flags.</summary>
    internal static GameObjective[] Build() =>
        [
            .. Rows.Select(row => new GameObjective
            {
                objectiveId = row.Id,
                objectiveHeading = row.Heading,
                isPremiumObjective = row.Premium,
                objectiveTasks =
                [
                    .. row.Tasks.Select(task => new ObjectiveTask
                    {
                        taskId = task.Id,
                        taskDescription = task.Text,
                        requiredAmount = task.Count,
                    }),
                ],
                rewards =
                [
                    Reward(ObjectiveRewardType.Cash, row.Cash, Icons.Cash),
                    Reward(ObjectiveRewardType.Blitz, row.Blitz, Icons.Blitz),
                    Reward(ObjectiveRewardType.Xp, row.Xp, Icons.Star),
                ],
            }),
        ];

    private static ObjectiveReward Reward(ObjectiveRewardType type, int amount, Sprite picture) =>
        new()
        {
            rewardType = type,
            rewardAmount = amount,
            rewardImg = picture,
        };

    /// <summary>
    /// Ids must follow the order of the file: the row at index 0 is Objective_1, so inserting or
    /// moving a row means renumbering those after it. Each reward must be above zero, so none can
    /// be left out by writing 0.
    /// </summary>
    private static void Check(Row row, EntryCheck check)
    {
        check.That(row.Id == $"Objective_{check.Index + 1}", "id", $"must be Objective_{check.Index + 1} here");
        check.That(row.Tasks.Length is > 0 and <= MostTasks, "tasks", $"must hold 1 to {MostTasks} tasks");
        check.Positive(row.Cash, "cash");
        check.Positive(row.Blitz, "blitz");
        check.Positive(row.Xp, "xp");
        foreach (var task in row.Tasks)
        {
            // The key pairs both ids, so two objectives may use the same task id, but one
            // objective may not use it twice.
            check.Unique((row.Id, task.Id), "tasks.id");
            check.Positive(task.Count, $"{task.Id}.count");
        }
    }
}
