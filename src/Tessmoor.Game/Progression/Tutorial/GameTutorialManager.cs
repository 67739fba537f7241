using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Progression.Tutorial;

/// <summary>
/// Leads a new player through the game a step at a time. The rest of the game reports to it, and asks it whether a
/// feature has been introduced. Reports are re-entrant: one may show a step that the same click then completes.
/// </summary>
public sealed partial class GameTutorialManager : Singleton<GameTutorialManager>
{
    private const string CleaningArea = "Room_Cleaning";
    private const string ShopArea = "SuperStore";

    public required AreaTutorials[] tutorialAreas;

    public AreaTutorials? currentArea;
    public bool isTutorialComplete;

    /// <summary>The gate on features. An area that the tutorial lacks is complete only once all of it is.</summary>
    public bool IsAreaTutorialComplete(string? areaId) =>
        isTutorialComplete || FindArea(areaId) is { areaTutorialComplete: true };

    public bool IsAreaTutorialComplete(string? areaId, string? taskId, string? subTaskId = null) =>
        IsAreaTutorialComplete(areaId)
        || (
            FindArea(areaId)?.FindTask(taskId) is { } task
            && (task.taskComplete || task.FindStep(subTaskId) is { subTaskComplete: true })
        );

    /// <summary>2 while a high-priority area is current, 1 while a low-priority one is, otherwise 0.</summary>
    public int IsAnyActiveTutorial()
    {
        switch (currentArea)
        {
            case null:
                Log.Info("Area is null ");
                return 0;
            case { areadId: "" }:
                Log.Info("Area ID is null ");
                return 0;
            default:
                return currentArea.highPriorityTutorial ? 2 : 1;
        }
    }

    public bool IsAreaTutorialHighPriority(string areaId) =>
        !isTutorialComplete && FindArea(areaId) is { highPriorityTutorial: true };

    /// <summary>Makes the first open area current and shows its next step, or hands over to the objectives.</summary>
    public void CheckToDisplayTutorial()
    {
        if (isTutorialComplete)
            return;
        currentArea = Array.Find(
            tutorialAreas,
            area => area is { areaTutorialComplete: false, canShowAreaTutorial: true }
        );
        if (currentArea is not null)
        {
            DisplayCurrentAreaTutorialTask(currentArea);
            return;
        }
        GameObjectiveManager.instance.SetNewObjective();
        isTutorialComplete = tutorialAreas.All(area => area.areaTutorialComplete);
        GameController.instance.OnTutorialComplete();
    }

    /// <summary>
    /// Reports a step of an area, or of the current one. A step that is not on screen is recorded silently.
    /// <paramref name="action"/> runs only when the step is newly completed.
    /// </summary>
    public void OnSubTaskComplete(string taskId, string subTaskId, string? areaId = null, Action? action = null)
    {
        var area = areaId is null ? currentArea : FindArea(areaId);
        if (area is not { areaTutorialComplete: false } || area.FindTask(taskId) is not { taskComplete: false } task)
            return;
        if (task.FindStep(subTaskId) is not { subTaskComplete: false } step)
            return;
        Log.Info($"Taskid : {taskId} _subTaskId : {subTaskId} _areaId : {areaId}");

        var isDisplayed =
            area == currentArea && area.areadId.Length > 0 && task == area.FirstOpenTask && step == task.FirstOpenStep;
        step.subTaskComplete = true;
        ClearWorldGuidance(step);
        if (isDisplayed)
            ClearGuidance(step);

        var next = task.FirstOpenStep;
        task.taskComplete = next is null;
        if (isDisplayed && next is not null)
        {
            DisplaySubTask(next);
        }
        else if (isDisplayed)
        {
            ReportTask(area, task);
            OnCompleteAreaTask();
        }
        action?.Invoke();
    }

    /// <summary>Completes the current area's next step if it waits for this button.</summary>
    public void OnActionBtnPressed(string? actionId, Action? action = null)
    {
        if (!string.IsNullOrEmpty(actionId) && NextStep() is var (task, step) && step.actionBtnId == actionId)
            OnSubTaskComplete(task.taskId, step.subTaskId, null, action);
    }

    public void OnTutorialInstructionTapped()
    {
        if (NextStep() is (var task, { enableScreenTap: true } step))
            OnSubTaskComplete(task.taskId, step.subTaskId);
    }

    public void OnTutorialInstructionRead(string subTaskId) => OnSubTaskComplete("Info_Task", subTaskId);

    /// <summary>Completes a task with all its steps or, with no task, a whole area.</summary>
    public void SetSubTaskToComplete(string areaId, string? taskId, bool checkForNextTask)
    {
        if (FindArea(areaId) is not { areaTutorialComplete: false } area)
            return;
        if (taskId is null)
        {
            area.areaTutorialComplete = true;
            area.tutorialTasks.ForEach(task => task.taskComplete = true);
            return;
        }
        if (area.FindTask(taskId) is not { taskComplete: false } task)
            return;

        var isDisplayed = area == currentArea && area.canShowAreaTutorial && task == area.FirstOpenTask;
        foreach (var step in task.subTasks)
        {
            if (isDisplayed && !step.subTaskComplete)
            {
                ClearWorldGuidance(step);
                ClearGuidance(step);
            }
            step.subTaskComplete = true;
            step.ShowOwnObjects(false);
        }
        task.taskComplete = true;
        ReportTask(area, task);
        if (checkForNextTask && area == currentArea)
            OnCompleteAreaTask();
    }

    /// <summary>Shows the current area's next step, or completes the area.</summary>
    public void OnCompleteAreaTask()
    {
        if (currentArea is null)
            return;
        while (currentArea.FirstOpenTask is { } task)
        {
            if (task.FirstOpenStep is { } step)
            {
                DisplaySubTask(step);
                return;
            }
            task.taskComplete = true;
        }
        currentArea.areaTutorialComplete = true;
        CheckToDisplayTutorial();
    }

    /// <summary>Opens an area that waits for a reward. Cleaning comes before the shop, and both before any other.</summary>
    public void SetAreaTutorialToShow(string areaId)
    {
        if (isTutorialComplete || FindArea(areaId) is not { } area)
            return;
        if (areaId != CleaningArea && !IsAreaTutorialComplete(CleaningArea))
            return;
        if (areaId is not (CleaningArea or ShopArea) && !IsAreaTutorialComplete(ShopArea))
            return;
        area.canShowAreaTutorial = true;
        if (!area.areaTutorialComplete && IsAnyActiveTutorial() == 0)
            CheckToDisplayTutorial();
    }

    public void OnCompleteSpecifiTask(string taskId)
    {
        if (currentArea?.FindTask(taskId) is { } task)
        {
            task.taskComplete = true;
            task.subTasks.ForEach(step => step.subTaskComplete = true);
        }
        CheckToDisplayTutorial();
    }

    /// <summary>Completes an area's tasks up to and including one.</summary>
    public void MarkPreviousTasksComplete(string areaId, string taskId)
    {
        if (FindArea(areaId) is not { areaTutorialComplete: false } area)
            return;
        var last = area.tutorialTasks.FindIndex(task => task.taskId == taskId);
        if (last < 0)
            return;
        area.tutorialTasks[..(last + 1)].ForEach(task => task.taskComplete = true);
        if (area == currentArea)
            OnCompleteAreaTask();
    }

    public void SetAreaTaskToIncomplete(string areaId, string taskId)
    {
        if (FindArea(areaId) is { areaTutorialComplete: false } area)
            area.FindTask(taskId)?.taskComplete = false;
    }

    public void SetTutorialAreasToComplete(int count)
    {
        foreach (var area in tutorialAreas.Take(count))
            area.areaTutorialComplete = true;
    }

    /// <summary>The step that the current area waits for.</summary>
    public (TutorialTask Task, TutorialSubTask Step)? NextStep()
    {
        if (isTutorialComplete || currentArea is null)
            return null;
        foreach (var task in currentArea.tutorialTasks)
        {
            if (task is { taskComplete: false, FirstOpenStep: { } step })
                return (task, step);
        }
        return null;
    }

    private void DisplayCurrentAreaTutorialTask(AreaTutorials area)
    {
        foreach (var step in area.tutorialTasks.Where(task => !task.taskComplete).SelectMany(task => task.subTasks))
        {
            if (!area.highPriorityTutorial)
            {
                GameObjectiveManager.instance.SetNewObjective();
                return;
            }
            // Two steps of a task bar that is no longer on the display.
            step.subTaskComplete |= step.subTaskId is "R1_TaskBar_S0" or "R1_TaskBar_S1";
            if (step.subTaskComplete)
                continue;
            DisplaySubTask(step);
            return;
        }
        area.areaTutorialComplete = true;
        CheckToDisplayTutorial();
    }

    private static void ReportTask(AreaTutorials area, TutorialTask task) =>
        GameManager.instance.CallQuasel($"{area.areadId}_{task.taskId}_Cmplt");

    // Gates ask every frame, so no closure here.
    private AreaTutorials? FindArea(string? areaId)
    {
        foreach (var area in tutorialAreas)
        {
            if (area.areadId == areaId)
                return area;
        }
        return null;
    }
}
