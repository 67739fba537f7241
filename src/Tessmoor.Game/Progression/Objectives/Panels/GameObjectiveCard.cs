/*
 * Fills one card with an objective's heading, task lines, rewards and status. InitializeObjective
 * has to run first: it ties each task id to one of the card's fixed slots in taskTexts, and later
 * calls find their slot through that map. SetObjectiveInProgress then unlocks the card when its
 * objective starts, OnPerformTask rewrites one line as its count changes, and OnCompleteObjective
 * ticks the card off. The card stores no counts of its own; they come in with each call.
 */
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Progression.Objectives.Panels;

/// <summary>One objective's card in the list: its tasks, its rewards, and whether it is done, current or locked.</summary>
public sealed class GameObjectiveCard : Component
{
    private const string Completed = "Completed!";
    private const string InProgress = "In Progress..";

    /// <summary>
    /// The taskRef is the whole line, switched off when the objective has fewer tasks than the card
    /// has slots.
    /// </summary>
    public sealed record TaskSlot(WorldObject taskRef, Label taskText, WorldObject completCheck);

    public sealed record RewardSlot(Image rewardIcon, Label rewardText, WorldObject? rewardTag = null);

    /// <summary>Everything the card shows; hidden while the card is far from the middle of the list.</summary>
    public required WorldObject face;
    public required Label headingText;

    /// <summary>Its parent is shown only on a current or completed card.</summary>
    public required Label objectiveStatusText;
    public required WorldObject lockObjectiveStatus;
    public required TaskSlot[] taskAvlTexts;
    public required RewardSlot currencyReward;
    public required RewardSlot blitzReward;
    public required RewardSlot XpReward;

    /// <summary>For a vehicle or a tool; its icon and tag start hidden.</summary>
    public required RewardSlot majorReward;

    public string objectiveId = "";
    /// <summary>
    /// Position in the ladder, by which the list scrolls to this card.
    /// </summary>
    public int objectiveIndex;

    /// <summary>
    /// Slots by task id. While it is empty, as after InitializeObjective has stopped early,
    /// ShowTask does nothing.
    /// </summary>
    private readonly Dictionary<string, TaskSlot> taskTexts = [];

    public void InitializeObjective(GameObjective objective, int index, bool isCurrent, bool isCompleted)
    {
        objectiveId = objective.objectiveId;
        objectiveIndex = index;
        headingText.Localize(objective.objectiveHeading);
        ShowStatus(
            isCompleted ? Completed
            : isCurrent ? InProgress
            : null
        );
        // With too few slots the heading and status are already set, but the task lines and
        // rewards stay as they were.
        if (taskAvlTexts.Length < objective.objectiveTasks.Length)
        {
            Log.Error($"Invalid Tasks Text On {Owner.Name}");
            return;
        }

        taskTexts.Clear();
        foreach (var (position, slot) in taskAvlTexts.Index())
        {
            var task = objective.objectiveTasks.ElementAtOrDefault(position);
            slot.taskRef.SetActive(task is not null);
            if (task is null)
                continue;
            taskTexts[task.taskId] = slot;
            // A completed card shows full counts, such as (5/5), without needing a saved entry.
            // Any other starts from 0, and the current one is then overwritten from its entry.
            ShowTask(task, isCompleted ? task.requiredAmount : 0, isCompleted);
            if (isCurrent && GameObjectiveManager.instance.EntryOf(task) is { } entry)
                OnPerformTask(task, entry);
        }
        foreach (var reward in objective.rewards)
            ShowReward(reward);
    }

    public void SetObjectiveInProgress(GameObjective objective, List<ObjectiveSavableTask> entries)
    {
        if (objective.objectiveId != objectiveId)
        {
            Log.Error(
                $"Invalid Objective Assigned to other objective ===={objectiveId}========{objective.objectiveId}"
            );
            return;
        }
        ShowStatus(InProgress);
        // A task without a saved entry keeps the count that the card already shows.
        foreach (var task in objective.objectiveTasks)
        {
            if (!taskTexts.ContainsKey(task.taskId))
                Log.Error($"Task Id is not assigned to task texts=={task.taskId}==={objectiveId}");
            else if (entries.Find(entry => entry.taskId == task.taskId) is { } entry)
                OnPerformTask(task, entry);
        }
    }

    public void OnPerformTask(ObjectiveTask task, ObjectiveSavableTask entry) =>
        ShowTask(task, entry.taskCount, entry.taskCompleted);

    public void OnCompleteObjective()
    {
        ShowStatus(Completed);
        // Ticks hidden slots too, which does not show, and leaves the count texts as they were
        // last written.
        foreach (var slot in taskAvlTexts)
            slot.completCheck.SetActive(true);
    }

    /// <summary>A card without a status is locked.</summary>
    private void ShowStatus(string? status)
    {
        lockObjectiveStatus.SetActive(status is null);
        objectiveStatusText.Owner.Parent!.SetActive(status is not null);
        objectiveStatusText.Localize(status ?? "");
    }

    private void ShowTask(ObjectiveTask task, int count, bool isCompleted)
    {
        if (!taskTexts.TryGetValue(task.taskId, out var slot))
            return;
        slot.taskText.Localizer().UpdateText(task.taskDescription, ObjectiveTexts.CardCount(task, count));
        slot.completCheck.SetActive(isCompleted);
    }

    /// <summary>
    /// Cash, Blitz and Xp each have a slot, and the other types share majorReward, where a later
    /// reward with a text replaces an earlier one. Employee, Tutorial and GameItem rewards have no
    /// vehicle, so their text is null and the slot is left untouched.
    /// </summary>
    private void ShowReward(ObjectiveReward reward)
    {
        var (slot, text) = reward.rewardType switch
        {
            ObjectiveRewardType.Cash => (currencyReward, reward.AmountText),
            ObjectiveRewardType.Blitz => (blitzReward, reward.AmountText),
            ObjectiveRewardType.Xp => (XpReward, reward.AmountText),
            ObjectiveRewardType.Tool => (majorReward, "Items Selling Machine"),
            _ => (majorReward, reward.Vehicle?.ToString()),
        };
        if (text is null)
            return;
        slot.rewardText.Localize(text);
        slot.rewardIcon.Sprite = reward.rewardImg;
        slot.rewardIcon.Owner.SetActive(true);
        slot.rewardTag?.SetActive(true);
    }
}
