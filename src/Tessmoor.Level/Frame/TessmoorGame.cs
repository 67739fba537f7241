using Tessmoor.Game.Frame;
using Tessmoor.Level.Toolkit.Tables;
using Tessmoor.Platform;

namespace Tessmoor.Level.Frame;

/// <summary>The whole game, as an engine needs to be told of it.</summary>
public static class TessmoorGame
{
    /// <summary>Reads the settings file of a data directory, and describes a game that keeps its saves there.</summary>
    public static EngineSetup Setup(string dataDirectory)
    {
        GameSettings.Current = GameSettings.Read(dataDirectory);
        return new EngineSetup
        {
            Scenes = [MenuScene.Build, GameScene.Build],
            DataDirectory = dataDirectory,
            Resources = Table.Files,
        };
    }
}
