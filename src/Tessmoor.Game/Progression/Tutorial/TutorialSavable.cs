namespace Tessmoor.Game.Progression.Tutorial;

/// <summary>The tutorial's saved progress. Areas are restored by position.</summary>
public sealed class TutorialSavable
{
    public const string SaveKey = "TutorialData";
    public const int CurrentBuild = 2;

    public int tutorialBuildIndex = CurrentBuild;
    public List<TutorialSavableArea> areas = [];
}

public sealed class TutorialSavableArea
{
    public string areaId = "";
    public bool isTutorialCompleted;
    public bool canShowAreaTutorial;

    /// <summary>The completed tasks.</summary>
    public List<string> taskIds = [];
}
