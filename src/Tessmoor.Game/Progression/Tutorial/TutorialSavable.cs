using Tessmoor.Game.Frame.Saving;

namespace Tessmoor.Game.Progression.Tutorial;

/// <summary>The tutorial's saved progress. Areas are restored by position.</summary>
public sealed class TutorialSavable : ISaneRecord
{
    public const string SaveKey = "TutorialData";
    public const int CurrentBuild = 2;

    public int tutorialBuildIndex = CurrentBuild;
    public List<TutorialSavableArea> areas = [];

    /// <summary>Every area is saved under its id, and no two areas share one.</summary>
    public string? Fault() =>
        areas.FirstFault(nameof(areas), area => area.areaId is "" ? $"{nameof(area.areaId)} is empty" : null)
        ?? areas.Select(area => area.areaId).Twice(nameof(areas));
}

public sealed class TutorialSavableArea
{
    public string areaId = "";
    public bool isTutorialCompleted;
    public bool canShowAreaTutorial;

    /// <summary>The completed tasks.</summary>
    public List<string> taskIds = [];
}
