namespace Tessmoor.Game.Progression.Tutorial;

/// <summary>One part of the tutorial. The features it introduces are held back until it is complete.</summary>
public sealed class AreaTutorials
{
    public required string areadId;
    public List<TutorialTask> tutorialTasks = [];

    /// <summary>The area waits until an objective's reward opens it.</summary>
    public bool isActionDependentTutorial;

    /// <summary>A low-priority area shows nothing, and lets the objectives show, until one of its steps is reported.</summary>
    public bool highPriorityTutorial = true;

    public bool areaTutorialComplete;
    public bool canShowAreaTutorial;

    public TutorialTask? FirstOpenTask => tutorialTasks.Find(static task => !task.taskComplete);

    public TutorialTask? FindTask(string? taskId)
    {
        foreach (var task in tutorialTasks)
        {
            if (task.taskId == taskId)
                return task;
        }
        return null;
    }
}

/// <summary>A run of steps. Only whole tasks are saved, so an unfinished one starts again after a restart.</summary>
public sealed class TutorialTask
{
    public required string taskId;
    public required List<TutorialSubTask> subTasks;
    public bool taskComplete;

    public TutorialSubTask? FirstOpenStep => subTasks.Find(static step => !step.subTaskComplete);

    public TutorialSubTask? FindStep(string? stepId)
    {
        foreach (var step in subTasks)
        {
            if (step.subTaskId == stepId)
                return step;
        }
        return null;
    }
}
