using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Startup;

/// <summary>
/// Runs the save callbacks of the game scene. Every file is saved into one set, which takes effect whole when the
/// callbacks have all run, so a crash at any moment leaves one complete save: the last, or the one before. A file
/// saved between two rounds joins the next.
/// </summary>
public sealed class SaveCycle(GameController game, Autosave autosave)
{
    private const int SavesPerFrame = 5;

    /// <summary>Runs one save callback. Whatever goes wrong with one file must not cost the player the others.</summary>
    public static bool TrySave(Action save)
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

    /// <summary>Saves everything in this frame, as the game is being left.</summary>
    public void SaveAllNow()
    {
        foreach (var action in game.savingActions)
            TrySave(action);
        TryCommit();
        autosave.Restart();
    }

    /// <summary>Saves a few files in each frame, with the saving notice on screen.</summary>
    public IEnumerable<Wait> Run()
    {
        var ui = UIController.instance;
        var actions = game.savingActions;
        ui.EnableSavingProgressNotification(true);
        ui.UpdateSavingProgressText("Saving Progress!", GameController.SavingMsgType.InProgress);
        var allSaved = true;
        for (var index = 0; index < actions.Count; index++)
        {
            allSaved &= TrySave(actions[index]);
            if ((index + 1) % SavesPerFrame == 0)
                yield return Wait.Frame;
        }
        allSaved &= TryCommit();
        yield return Wait.RealSeconds(0.5f);

        if (allSaved)
            ui.UpdateSavingProgressText("Progress Saved!", GameController.SavingMsgType.Completed);
        else
            ui.UpdateSavingProgressText("Progress Not Saved!", GameController.SavingMsgType.NotSaved);
        yield return Wait.RealSeconds(2);
        ui.EnableSavingProgressNotification(false);
        game.isSavingData = false;
        autosave.Restart();
    }

    /// <summary>Puts the files saved so far in place together; false when some could not be.</summary>
    private static bool TryCommit() => TrySave(SerializationManager.CommitSaveSet);
}
