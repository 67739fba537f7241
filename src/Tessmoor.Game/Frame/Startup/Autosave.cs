using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Startup;

/// <summary>Saves the game when it has gone unsaved for the autosave interval.</summary>
public sealed class Autosave(GameController game)
{
    private float autoSaveTimer;

    public void Count()
    {
        if (game.isSavingData)
            return;
        autoSaveTimer += Time.Delta;
        if (autoSaveTimer >= game.autoSaveTimeInterval)
            game.SaveData(false);
    }

    /// <summary>A save has just ended: the interval starts again.</summary>
    public void Restart() => autoSaveTimer = 0;
}
