using Tessmoor.Game.Frame.Levels;
using Tessmoor.Level.Toolkit;
using Tessmoor.Level.Toolkit.Tables;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Frame;

/// <summary>Scene 1: the site, the player, every area and the interface.</summary>
public static class GameScene
{
    private static readonly LevelData[] LevelRewards =
    [
        .. Table.Read<LevelData>(
            "Progression/levels.json",
            (row, check) => check.That(row.level == check.Index + 1, "level", $"must be {check.Index + 1} here")
        ),
    ];

    public static void Build(Scene scene)
    {
        var levels = scene.Add("Levels");
        levels.Add(new SoundSource { Clip = Sounds.Fanfare });
        levels.Add(new LevelManager { levels = LevelRewards });
    }
}
