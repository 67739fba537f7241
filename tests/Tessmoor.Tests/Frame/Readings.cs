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

    /// <summary>The box round the solid colliders of a thing and its parts.</summary>
    public static Bounds SolidBounds(WorldObject thing)
    {
        var colliders = thing.GetAllInChildren<Collider>().Where(collider => !collider.IsTrigger).ToList();
        var bounds = colliders[0].Bounds;
        foreach (var collider in colliders)
            bounds = bounds.Including(collider.Bounds);
        return bounds;
    }

    /// <summary>A solid collider that holds a point.</summary>
    public static Collider SolidAt(Vector3 point) =>
        Rays.Within(point, 0.05f, LayerMask.All, hitTriggers: false).First();
}

/// <summary>The window sizes that the game is played in, a narrow shape among them, and a wide one.</summary>
public sealed class PlayedSizes : TheoryData<int, int>
{
    public PlayedSizes()
    {
        Add(1280, 720);
        Add(1024, 768);
        Add(1920, 1080);
    }
}
