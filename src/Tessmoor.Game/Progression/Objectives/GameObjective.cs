namespace Tessmoor.Game.Progression.Objectives;

/// <summary>One rung of the objective ladder.</summary>
public sealed class GameObjective
{
    public required string objectiveId;
    public required string objectiveHeading;

    /// <summary>Its card is the premium one.</summary>
    public bool isPremiumObjective;
    public required ObjectiveTask[] objectiveTasks;
    public required ObjectiveReward[] rewards;

    public bool isObjectiveCompleted;
}

/// <summary>Work that the game reports by id, and how much of it an objective asks for.</summary>
public sealed class ObjectiveTask
{
    public required string taskId;
    public required string taskDescription;
    public int requiredAmount = 1;

    /// <summary>Work done before the objective began counts.</summary>
    public bool considerPreviousProgress;
}
