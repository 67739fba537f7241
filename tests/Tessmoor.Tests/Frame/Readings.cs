using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Playtest.Piloting;

namespace Tessmoor.Tests.Frame;

/// <summary>What stories read from the running game to check an outcome.</summary>
internal static class Readings
{
    public static PlayerData Profile => PlayerDataManager.instance.playerData;

    public static GameData Day => GameController.instance.gameData;

    public static UIController Ui => UIController.instance;

    /// <summary>The names of the analytics events sent so far.</summary>
    public static IEnumerable<string> Events => ServiceMoves.Events;

    /// <summary>Each of these is, whole, a text on the screen.</summary>
    public static void Shows(this Pilot pilot, params string[] texts) =>
        pilot.WaitUntil($"the texts {string.Join(", ", texts)}", () => !texts.Except(pilot.Texts).Any());
}
