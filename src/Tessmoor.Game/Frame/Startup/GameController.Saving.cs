using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Progression.ReturnRewards;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Startup;

// The registry of save callbacks and the cycle that runs them. Every file of the game scene is saved into one set,
// which takes effect whole when the callbacks have all run, so a crash at any moment leaves one complete save: the
// last, or the one before. A file saved between two rounds joins the next.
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

    // What was saved since the last round and not committed would be a part of a save, which is worse than none.
    protected override void OnDestroy() => SerializationManager.EndSaveSet();

    public void AddSavingAction(Action action) => savingActions.Add(action);

    /// <summary>Saves everything: at once when leaving, otherwise as a cycle with notices, unless one is running.</summary>
    public void SaveData(bool savingOnLeaving)
    {
        // The player is seen as long as the game is played: a save notes when, so that neither going home nor
        // closing after a long game earns a welcome back.
        Welcomebackreward.SaveUTC();
        if (savingOnLeaving)
        {
            foreach (var action in savingActions)
                TrySave(action);
            TryCommit();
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

    /// <summary>Puts the files saved so far in place together; false when some could not be.</summary>
    private static bool TryCommit() => TrySave(SerializationManager.CommitSaveSet);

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
        allSaved &= TryCommit();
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
