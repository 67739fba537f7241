/*
 * Runs a ladder of objectives, one at a time, in the order of the gameObjectives array.
 * InitializeData loads the saved state, and SetNewObjective resumes or starts an objective. From
 * then on the game reports work to OnPerformTask, which raises the saved entries until
 * CompleteIfDone finds them all complete. OnObjectiveComplete then pays the rewards, opens the
 * reward panel and records the objective, and closing that panel calls SetNewObjective for the
 * next one. The saved data keeps ids and counts only; currentObjective is looked up from them.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Progression.Objectives.Panels;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Services;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Progression.Objectives;

/// <summary>The objective ladder: counts the work that the game reports, and pays for each finished objective.</summary>
public sealed class GameObjectiveManager : Singleton<GameObjectiveManager>
{
    /// <summary>
    /// Task ids that contain this text can also match by room and grade, not only by equality.
    /// </summary>
    private const string RoomTaskMark = "RmRdyRent";

    /// <summary>
    /// The order is the order of play: the next objective is the first one here that is not
    /// recorded as complete.
    /// </summary>
    public required GameObjective[] gameObjectives;

    public ObjectivesSavableData objectiveData = new();

    /// <summary>A completed objective stays current until its reward panel closes.</summary>
    public GameObjective? currentObjective;
    /// <summary>
    /// Saving does nothing until this is true, so the empty starting data cannot overwrite a save
    /// that has not been loaded yet.
    /// </summary>
    public bool isDataInitialized;

    /// <summary>
    /// What was last paid out. The doubling pays from this and not from currentObjective.
    /// </summary>
    private ObjectiveReward[] givenObjectiveRewards = [];
    /// <summary>
    /// True only while ApplyReward runs, so that SetNewObjective can turn away calls made from
    /// inside it.
    /// </summary>
    private bool isCompleting;

    /// <summary>
    /// Looked up at each use, because ReconcileEntries replaces the whole list.
    /// </summary>
    private List<ObjectiveSavableTask> Entries => objectiveData.currentObjectiveTasks;

    /// <summary>
    /// A routine to be run to its end before objectives are set or saved.
    /// </summary>
    public IEnumerable<Wait> InitializeData()
    {
        objectiveData =
            SerializationManager.LoadFile<ObjectivesSavableData>(ObjectivesSavableData.SaveKey, FaultOf) ?? new();
        // Applies only when no completed ids are saved. An index of -1 with no current id means
        // that nothing has begun, so the first objective is made current.
        if (objectiveData.completedObjectiveIds.Count == 0 && gameObjectives is [var first, ..])
        {
            // Older saves kept only a count.
            if (objectiveData.sequentialObjectiveIndex >= 1)
                RecordCompleted(first.objectiveId);
            else if (objectiveData is { sequentialObjectiveIndex: -1, currentObjectiveId: "" })
                objectiveData.currentObjectiveId = first.objectiveId;
        }
        yield return Wait.Frame;

        // A save can name an objective that is already complete. It is then left unset, and
        // SetNewObjective moves on to the next.
        if (!IsObjectiveCompleted(objectiveData.currentObjectiveId))
            currentObjective = Find(objectiveData.currentObjectiveId);
        // The tasks of an objective may differ from those in the save, and later code looks for an
        // entry for each task.
        if (currentObjective is not null)
            ReconcileEntries(currentObjective);
        GameController.instance.AddSavingAction(SaveObjectivesData);
        isDataInitialized = true;
    }

    /// <summary>Only objectives of the ladder can be current or done, each once, and no more than there are.</summary>
    private string? FaultOf(ObjectivesSavableData saved)
    {
        // Returns the first fault found, or null when the save is acceptable: repeated ids, then
        // unknown completed ids, then an unknown current id, then the index. MarkCompleted stops
        // the index at the length of the ladder, which is the upper bound used here.
        var known = gameObjectives.Select(objective => objective.objectiveId).ToHashSet();
        var completed = saved.completedObjectiveIds.Select(done => done.objectiveId).ToList();
        return completed.Twice(nameof(saved.completedObjectiveIds))
            ?? completed.FirstFault(
                nameof(saved.completedObjectiveIds),
                id => known.Contains(id) ? null : $"{id} is no objective"
            )
            ?? (
                saved.currentObjectiveId is "" || known.Contains(saved.currentObjectiveId)
                    ? null
                    : $"{nameof(saved.currentObjectiveId)} {saved.currentObjectiveId} is no objective"
            )
            ?? saved.sequentialObjectiveIndex.Outside(nameof(saved.sequentialObjectiveIndex), -1, known.Count);
    }

    public void SaveObjectivesData()
    {
        if (isDataInitialized)
            SerializationManager.Save(objectiveData, ObjectivesSavableData.SaveKey);
    }

    // Workers ask every frame, so no closure here.
    public bool IsObjectiveCompleted(string objectiveId)
    {
        foreach (var completed in objectiveData.completedObjectiveIds)
        {
            if (completed.objectiveId == objectiveId)
                return true;
        }
        return false;
    }

    public bool IsCurrentObjective(string objectiveId) => currentObjective?.objectiveId == objectiveId;

    public bool IsAnyActiveObjective() => currentObjective is not null;

    /// <summary>
    /// The saved index, which can be -1, and not the length of the completed list.
    /// </summary>
    public int GetCompleteObjectiveCount() => objectiveData.sequentialObjectiveIndex;

    /// <summary>The saved progress of one of the current objective's tasks.</summary>
    public ObjectiveSavableTask? EntryOf(ObjectiveTask task)
    {
        foreach (var entry in Entries)
        {
            if (entry.taskId == task.taskId)
                return entry;
        }
        return null;
    }

    /// <summary>Counts one unit of work; true when a task of the current objective took it.</summary>
    public bool OnPerformTask(string taskId)
    {
        var wasCounted = false;
        // Without a current objective the loop has nothing to visit, and the report is lost:
        // nothing stores it for later.
        foreach (var task in currentObjective?.objectiveTasks ?? [])
        {
            var isExact = task.taskId == taskId;
            // A report of "RmRdyRent_A_3" passes for the tasks "RmRdyRent_A_1" and "RmRdyRent_A_2"
            // as well, but not for grade 4 or for room B.
            if (!isExact && !CoversRoomTask(taskId, task.taskId))
                continue;
            if (EntryOf(task) is not { taskCompleted: false } entry)
            {
                CompleteIfDone(wasCounted);
                return false;
            }
            // Raises the count before comparing: with 3 required, the first two reports leave the
            // task open and the third completes it.
            entry.taskCompleted = ++entry.taskCount >= task.requiredAmount;
            GameObjectiveUIManager.instance.OnPerformTask(task, entry);
            wasCounted = true;
            // An exact match ends the search, while a room report goes on, since it may count for
            // several tasks.
            if (isExact)
                break;
        }
        // Checked after the loop, so a report that serves several tasks is fully counted before
        // the objective can complete.
        CompleteIfDone(wasCounted);
        return wasCounted;
    }

    /// <summary>Resumes the objective in progress, or starts the first one that is not complete.</summary>
    public void SetNewObjective()
    {
        // A reward may open a tutorial area, which asks for an objective before this one is marked complete.
        if (isCompleting)
            return;
        // False both when nothing is current and when the current objective is complete and was
        // only waiting for its panel to close.
        var isResuming = currentObjective is { isObjectiveCompleted: false };
        if (!isResuming)
            StartNextObjective();
        // Comes before the display and the completion check, so both see the credited counts.
        CreditPreviousProgress();
        GameObjectiveUIManager.instance.OnUpdateNewObjective(currentObjective, Entries);
        // Passes true although no work was reported, because a resumed or credited objective may
        // already have every task complete.
        CompleteIfDone(true);
        // Only a newly begun objective is credited with early building; doing so on each resume
        // could count the same work again.
        if (!isResuming && currentObjective is not null)
            CheckifItemsAlreadyPlace();
    }

    public void OnObjectiveComplete()
    {
        if (currentObjective is not { } objective)
            return;
        isCompleting = true;
        // Needs currentObjective and runs before the objective is marked complete, which is why
        // the flag has to surround it.
        ApplyReward();
        isCompleting = false;
        GameManager.instance.CallQuasel($"Obj_{objective.objectiveId}_cmpltd");
        GameObjectiveUIManager.instance.HideObjectivesVisibility();
        GameObjectiveUIManager.instance.UpdateObjectiveCardOnComplete(objective.objectiveId);
        MarkCompleted(objective);
        // The object stays current until the panel closes, but the save no longer names it. A game
        // loaded in between therefore starts the next objective.
        objectiveData.currentObjectiveId = "";
    }

    /// <summary>Pays the current objective's rewards and opens the panel that offers to double them.</summary>
    public void ApplyReward()
    {
        if (currentObjective is not { } objective)
            return;
        // Kept for the doubling, which may be accepted after this method has returned.
        givenObjectiveRewards = objective.rewards;
        List<RewardDisplay> lines = [];
        foreach (var reward in objective.rewards)
        {
            // Pays only cash, blitz and XP; other kinds of reward pass through without a payment.
            Pay(reward, times: 1);
            if (reward.AmountText is { } text)
                lines.Add(new RewardDisplay { rewardDesc = text, rewardImg = reward.rewardImg });
            else if (reward.rewardType == ObjectiveRewardType.Tutorial)
                GameTutorialManager.instance.SetAreaTutorialToShow(reward.rewardId);
            else if (reward.rewardType == ObjectiveRewardType.GameItem)
                ItemAddress.Parse(reward.rewardId.Split('_'));
        }
        // The panel answers through the two callbacks: one pays the extra share, the other starts
        // the next objective.
        UIController.instance.EnableInGameRewardPanel(
            1,
            objective.objectiveId,
            lines,
            OnSuccessDoubleReward,
            OnCloseRewardPanel
        );
    }

    /// <summary>Pays twice the reward on top of the first payment.</summary>
    public void OnSuccessDoubleReward(string message)
    {
        UIController.instance.DisplayInstructions("Reward Doubled Successfully");
        GameManager.instance.CallQuasel("ObjctvRwdDbld");
        // A reward of 100 brings 200 here, so together with the first payment the player has
        // received 300.
        foreach (var reward in givenObjectiveRewards)
            Pay(reward, times: 2);
    }

    public void OnCloseRewardPanel() => SetNewObjective();

    /// <summary>Credits the objective that has just begun with what the player built ahead of it.</summary>
    public void CheckifItemsAlreadyPlace() => EarlyWork.Credit(this);

    /// <summary>Nothing keeps count of work done before its objective, so this is always 0.</summary>
    public static int CheckPreviousCompletedTaskCount(string taskId)
    {
        if (taskId.Contains(RoomTaskMark, StringComparison.Ordinal) && taskId.Split('_').Length < 3)
            Log.Warning($"Invalid Task Id===={taskId}");
        return 0;
    }

    /// <summary>A development aid: finishes the current objective at once, with its rewards.</summary>
    public void OnCompleteTestObjective()
    {
        // Does nothing when no objective is current, and CompleteIfDone then pays nothing either.
        FillEntries();
        CompleteIfDone(true);
    }

    /// <summary>A development aid: marks an objective complete without its rewards.</summary>
    public void ForceCompleteObjective(string objectiveId)
    {
        if (Find(objectiveId) is not { } objective)
        {
            Log.Warning($"Objective ID Not Found: {objectiveId}");
            return;
        }
        // Fills the counts too, so the entries agree with the completed mark.
        if (objective == currentObjective)
            FillEntries();
        // The next objective is not started here. The mark makes the next call of SetNewObjective
        // move on, and InitializeData skips a current id that is already complete.
        MarkCompleted(objective);
        SaveObjectivesData();
        Log.Info($"Objective forced completed → {objectiveId}");
    }

    private GameObjective? Find(string objectiveId) =>
        Array.Find(gameObjectives, objective => objective.objectiveId == objectiveId);

    private void StartNextObjective()
    {
        if (currentObjective is null)
            objectiveData.sequentialObjectiveIndex = Math.Max(objectiveData.sequentialObjectiveIndex, 0);
        // Searches from the start of the ladder each time, so objectives completed out of turn are
        // passed over.
        currentObjective = Array.Find(gameObjectives, objective => !IsObjectiveCompleted(objective.objectiveId));
        objectiveData.currentObjectiveId = currentObjective?.objectiveId ?? "";
        // The ladder is finished: the card is hidden and the quest display takes over.
        if (currentObjective is null)
        {
            GameObjectiveUIManager.instance.HideObjectivesVisibility();
            UIController.instance.DisplayQuest();
            return;
        }
        // SetNewObjective reads this flag to tell a resumed objective from a finished one.
        currentObjective.isObjectiveCompleted = false;
        // Must come before ReconcileEntries, which keeps the count of any matching task id. Two
        // objectives that share an id would otherwise pass progress on.
        Entries.Clear();
        ReconcileEntries(currentObjective);
        GameManager.instance.CallQuasel($"Obj_{currentObjective.objectiveId}_strtd");
    }

    /// <summary>Leaves exactly one entry for each task, keeping saved counts.</summary>
    private void ReconcileEntries(GameObjective objective) =>
        objectiveData.currentObjectiveTasks = [
            .. objective.objectiveTasks.Select(task =>
                EntryOf(task) ?? new ObjectiveSavableTask { taskId = task.taskId }
            ),
        ];

    private void CreditPreviousProgress()
    {
        foreach (var task in currentObjective?.objectiveTasks ?? [])
        {
            // Only untouched entries qualify, so resuming an objective cannot overwrite progress
            // already made.
            if (!task.considerPreviousProgress || EntryOf(task) is not { taskCount: 0, taskCompleted: false } entry)
                continue;
            // Capped at the required amount, so a large credit would not show more than the task
            // asks for.
            entry.taskCount = Math.Min(CheckPreviousCompletedTaskCount(task.taskId), task.requiredAmount);
            entry.taskCompleted = entry.taskCount >= task.requiredAmount;
        }
    }

    private void FillEntries()
    {
        foreach (var task in currentObjective?.objectiveTasks ?? [])
        {
            if (EntryOf(task) is { taskCompleted: false } entry)
                (entry.taskCount, entry.taskCompleted) = (task.requiredAmount, true);
        }
    }

    private void CompleteIfDone(bool hasProgressed)
    {
        // An objective without tasks passes the last test at once, since All is true for an empty
        // list. The completed flag keeps an objective that is still current behind its panel from
        // being paid again.
        if (
            hasProgressed
            && currentObjective is { isObjectiveCompleted: false }
            && Entries.All(entry => entry.taskCompleted)
        )
            OnObjectiveComplete();
    }

    private void MarkCompleted(GameObjective objective)
    {
        objective.isObjectiveCompleted = true;
        // Stops at the length of the ladder, so that the saved index stays within what FaultOf
        // accepts.
        if (objectiveData.sequentialObjectiveIndex < gameObjectives.Length)
            objectiveData.sequentialObjectiveIndex++;
        RecordCompleted(objective.objectiveId);
    }

    private void RecordCompleted(string objectiveId)
    {
        // Each id is stored once, because FaultOf reports a repeated id as a fault when the save
        // is loaded.
        if (!IsObjectiveCompleted(objectiveId))
            objectiveData.completedObjectiveIds.Add(new CompletedObjectives { objectiveId = objectiveId });
    }

    private static void Pay(ObjectiveReward reward, int times)
    {
        // Null for kinds that are not an amount to pay; the call below then does nothing.
        Action<int>? pay = reward.rewardType switch
        {
            ObjectiveRewardType.Cash => Payout.Cash,
            ObjectiveRewardType.Blitz => Payout.Blitz,
            ObjectiveRewardType.Xp => Payout.Xp,
            _ => null,
        };
        pay?.Invoke(reward.rewardAmount * times);
    }

    /// <summary>A room readied to a grade, as in "RmRdyRent_A_3", also counts for that room's lower grades.</summary>
    private static bool CoversRoomTask(string reportId, string taskId) =>
        reportId.Contains(RoomTaskMark, StringComparison.Ordinal)
        && taskId.Contains(RoomTaskMark, StringComparison.Ordinal)
        && reportId.Split('_') is [_, var reportedRoom, var reportedGrade, ..]
        && taskId.Split('_') is [_, var room, var grade, ..]
        && reportedRoom == room
        && int.TryParse(reportedGrade, out var reached)
        && int.TryParse(grade, out var needed)
        && needed >= 1
        && reached >= needed;
}
