using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Progression.ReturnRewards;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Startup;

// The registry of save callbacks, run by the save cycle.
public sealed partial class GameController
{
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
            saveCycle.SaveAllNow();
        }
        else if (!isSavingData)
        {
            isSavingData = true;
            StartRoutine(saveCycle.Run());
        }
    }

    public bool IsSavingInProgress() => isSavingData;

    public void SaveGameData()
    {
        if (isDataInitialized)
            SerializationManager.Save(gameData, GameData.SaveKey);
    }
}
