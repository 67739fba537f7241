using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Startup;

// The registry of save callbacks and the cycle that runs them.
public sealed partial class GameController
{
    private const int SavesPerFrame = 5;

    /// <summary>The kind of the saving notice, and the index of its picture.</summary>
    public enum SavingMsgType
    {
        InProgress,
        NotSaved,
        Completed,
    }

    /// <summary>Seconds between autosaves.</summary>
    public float autoSaveTimeInterval = 180;

    public readonly List<Action> savingActions = [];
    public bool isSavingData;

    private float autoSaveTimer;

    // Closing the window pauses first, so this saves on quitting too.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveData(true);
    }

    public void AddSavingAction(Action action) => savingActions.Add(action);

    /// <summary>Saves everything: at once when leaving, otherwise as a cycle with notices, unless one is running.</summary>
    public void SaveData(bool savingOnLeaving)
    {
        if (savingOnLeaving)
        {
            foreach (var action in savingActions)
                TrySave(action);
            autoSaveTimer = 0;
        }
        else if (!isSavingData)
        {
            isSavingData = true;
            StartRoutine(SaveCycle());
        }
    }

    public bool IsSavingInProgress() => isSavingData;

    public void SaveGameData()
    {
        if (isDataInitialized)
            SerializationManager.Save(gameData, GameData.SaveKey);
    }

    /// <summary>Runs one save callback. Whatever goes wrong with one file must not cost the player the others.</summary>
    internal static bool TrySave(Action save)
    {
        try
        {
            save();
            return true;
        }
        catch (Exception error)
        {
            Log.Error("Could not save", error);
            return false;
        }
    }

    private void CountDownToAutosave()
    {
        if (isSavingData)
            return;
        autoSaveTimer += Time.Delta;
        if (autoSaveTimer >= autoSaveTimeInterval)
            SaveData(false);
    }

    private IEnumerable<Wait> SaveCycle()
    {
        var ui = UIController.instance;
        ui.EnableSavingProgressNotification(true);
        ui.UpdateSavingProgressText("Saving Progress!", SavingMsgType.InProgress);
        var allSaved = true;
        for (var index = 0; index < savingActions.Count; index++)
        {
            allSaved &= TrySave(savingActions[index]);
            if ((index + 1) % SavesPerFrame == 0)
                yield return Wait.Frame;
        }
        yield return Wait.RealSeconds(0.5f);

        if (allSaved)
            ui.UpdateSavingProgressText("Progress Saved!", SavingMsgType.Completed);
        else
            ui.UpdateSavingProgressText("Progress Not Saved!", SavingMsgType.NotSaved);
        yield return Wait.RealSeconds(2);
        ui.EnableSavingProgressNotification(false);
        isSavingData = false;
        autoSaveTimer = 0;
    }
}
