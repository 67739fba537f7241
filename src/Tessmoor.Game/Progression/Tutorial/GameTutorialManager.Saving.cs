using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Scenes;
using Tessmoor.Platform.Storage;

namespace Tessmoor.Game.Progression.Tutorial;

// Loading and saving the tutorial, and settling players who come from a version without it.
public sealed partial class GameTutorialManager
{
    /// <summary>The preference that is 1 once an older save has been settled.</summary>
    public const string MigratedKey = "DataResetDone";

    private const string FirstLineArea = "Order_Tut_Item";
    private const int LeastCashOfNewPlayer = 7000;

    /// <summary>Added to the save folder's name when an older save is set aside.</summary>
    public const string OlderSuffix = ".older";

    public bool isDataInitialized;

    /// <summary>The migration deleted every save, so the scene must load again.</summary>
    public bool GameDataWasReset { get; private set; }

    private static bool IsMigrated => Preferences.GetInt(MigratedKey, 0) != 0;

    public IEnumerable<Wait> InitializeTutorial()
    {
        HideGuidance();
        cutOutObjectParent.SetActive(true);
        GameController.instance.AddSavingAction(SaveTutorialData);
        var save = SerializationManager.LoadFile<TutorialSavable>(TutorialSavable.SaveKey);
        foreach (var (index, area) in tutorialAreas.Index())
        {
            Restore(area, save?.areas.ElementAtOrDefault(index));
            if (save is not null && index % 2 == 1)
                yield return Wait.Frame;
        }
        if (save is null && HasPlayedBefore(PlayerDataManager.instance.playerData))
            SkipTutorial();
        yield return Wait.Frame;

        isDataInitialized = true;
        var day = GameController.instance.gameData;
        var isOlderSave = day.tutorialBuild < TutorialSavable.CurrentBuild;
        day.tutorialBuild = TutorialSavable.CurrentBuild;
        // A save of this version needs no settling, even where the preference that says so has been lost.
        if (save is null || !isOlderSave)
            Preferences.SetInt(MigratedKey, 1);
        else if (!IsMigrated)
            Migrate(save);
    }

    public void SaveTutorialData()
    {
        if (!isDataInitialized)
            return;
        var areas = tutorialAreas.Select(area => new TutorialSavableArea
        {
            areaId = area.areadId,
            isTutorialCompleted = area.areaTutorialComplete,
            canShowAreaTutorial = area.canShowAreaTutorial || !area.isActionDependentTutorial,
            taskIds = [.. area.tutorialTasks.Where(task => task.taskComplete).Select(task => task.taskId)],
        });
        SerializationManager.Save(new TutorialSavable { areas = [.. areas] }, TutorialSavable.SaveKey);
    }

    public void MarkTrueEveryMethod()
    {
        SetTutorialAreasToComplete(tutorialAreas.Length);
        SaveCycle.TrySave(SaveTutorialData);
    }

    /// <summary>
    /// An older save that stopped short of this task cannot be continued: the game starts afresh, once. Its files
    /// are kept aside, in a folder beside the saves.
    /// </summary>
    public void ResetDataIfTaskIncomplete(string areaId, string taskId, bool savedTutorialExists)
    {
        if (!savedTutorialExists || IsMigrated || IsAreaTutorialComplete(areaId, taskId))
            return;
        if (Directory.Exists(SerializationManager.SaveFolder))
            Directory.Move(SerializationManager.SaveFolder, FreeOlderFolder());
        Preferences.DeleteAll();
        Preferences.SetInt(MigratedKey, 1);
        Preferences.Save();
        PlayerDataManager.instance.playerData = new PlayerData();
        GameDataWasReset = true;
        Log.Info("Game data was deleted. Scene will reload after initialization.");
    }

    /// <summary>A folder name beside the saves that is not taken yet.</summary>
    private static string FreeOlderFolder()
    {
        var folder = SerializationManager.SaveFolder + OlderSuffix;
        for (var number = 2; Directory.Exists(folder) || File.Exists(folder); number++)
            folder = $"{SerializationManager.SaveFolder}{OlderSuffix}-{number}";
        return folder;
    }

    private static void Restore(AreaTutorials area, TutorialSavableArea? saved)
    {
        area.canShowAreaTutorial = !area.isActionDependentTutorial || saved is { canShowAreaTutorial: true };
        if (saved is null)
            return;
        area.areaTutorialComplete = saved.isTutorialCompleted;
        foreach (var taskId in saved.taskIds)
            area.FindTask(taskId)?.taskComplete = true;
    }

    // XP counts even after the migration: in a built world the first steps could never be reported again.
    private static bool HasPlayedBefore(PlayerData profile) =>
        profile.playerXP > 0 || (!IsMigrated && profile.playerCash < LeastCashOfNewPlayer);

    private void Migrate(TutorialSavable save)
    {
        switch (save.areas.Find(area => area.areaId == FirstLineArea))
        {
            case { isTutorialCompleted: true }:
                SkipTutorial();
                Preferences.SetInt(MigratedKey, 1);
                break;
            case not null:
                ResetDataIfTaskIncomplete(FirstLineArea, "B1Place_Complete", true);
                break;
        }
    }

    private void SkipTutorial()
    {
        isTutorialComplete = true;
        MarkTrueEveryMethod();
    }
}
