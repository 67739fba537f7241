namespace Tessmoor.Game.Progression.Objectives;

/// <summary>The ladder's saved progress.</summary>
public sealed class ObjectivesSavableData
{
    public const string SaveKey = "ObjectivesData";

    /// <summary>Empty between objectives.</summary>
    public string currentObjectiveId = "";

    /// <summary>Counts completed objectives; -1 until the ladder has started.</summary>
    public int sequentialObjectiveIndex = -1;

    /// <summary>0 until the player first opens the list.</summary>
    public int objectiveListDisplayCount;
    public List<ObjectiveSavableTask> currentObjectiveTasks = [];
    public List<CompletedObjectives> completedObjectiveIds = [];
}

public sealed class ObjectiveSavableTask
{
    public string taskId = "";
    public int taskCount;
    public bool taskCompleted;
}

public sealed class CompletedObjectives
{
    public string objectiveId = "";
}
