using Tessmoor.Game.Frame.Localization;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Progression.Objectives.Panels;

/// <summary>What the small and the big objective panel both show: a heading, a line for each task, and the reward.</summary>
public sealed class ObjectivePanel
{
    public required WorldObject container;

    /// <summary>The card in the container, hidden while the player is at a till.</summary>
    public required WorldObject card;
    public required Label objectiveHeading;
    public required Label objectiveRewardTxt;

    /// <summary>Holds the task lines and nothing else, as they are reused by position.</summary>
    public required WorldObject objectiveTasksCntnrList;

    /// <summary>Carries an <see cref="ObjectivePrefabsUI"/>.</summary>
    public required Template objectiveTaskPrefabRef;

    /// <summary>The lines in use, by task id.</summary>
    public readonly Dictionary<string, ObjectivePrefabsUI> objectiveTasks = [];

    /// <summary>Shows an objective, with <paramref name="gap"/> between each description and its count.</summary>
    internal void Show(GameObjective objective, IEnumerable<(ObjectiveTask, ObjectiveSavableTask)> tasks, string gap)
    {
        objectiveHeading.Localize(objective.objectiveHeading);
        objectiveRewardTxt.Localize(ObjectiveTexts.Rewards(objective));
        objectiveTasks.Clear();
        foreach (var (task, entry) in tasks)
        {
            if (objectiveTasks.ContainsKey(task.taskId))
                continue;
            var line =
                objectiveTasksCntnrList.Children.ElementAtOrDefault(objectiveTasks.Count)
                ?? objectiveTaskPrefabRef.Spawn(objectiveTasksCntnrList);
            line.SetActive(true);
            objectiveTasks[task.taskId] = line.Require<ObjectivePrefabsUI>();
            Update(task, entry, gap);
        }
        foreach (var spare in objectiveTasksCntnrList.Children.Skip(objectiveTasks.Count))
            spare.SetActive(false);
    }

    internal void Update(ObjectiveTask task, ObjectiveSavableTask entry, string gap = " ")
    {
        var line = objectiveTasks[task.taskId];
        line.text.Localizer().UpdateText(task.taskDescription, gap + ObjectiveTexts.PanelCount(task, entry));
        line.SetCompleted(entry.taskCompleted);
    }

    internal void MoveToEnd(string taskId)
    {
        if (objectiveTasks.TryGetValue(taskId, out var line))
            line.Owner.SiblingIndex = objectiveTasksCntnrList.ChildCount - 1;
    }
}
