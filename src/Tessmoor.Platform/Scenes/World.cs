namespace Tessmoor.Platform.Scenes;

/// <summary>The running scene together with the objects that survive scene loads.</summary>
public static class World
{
    /// <summary>Raised with the scene's index, after its creation calls and before its first-frame calls.</summary>
    public static event Action<int> SceneLoaded
    {
        add => Stage.SceneLoaded += value;
        remove => Stage.SceneLoaded -= value;
    }

    public static int SceneIndex => Stage.SceneIndex;
    public static IReadOnlyList<WorldObject> Roots => Stage.Roots;

    internal static Stage Stage => Engine.Current.Stage;

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public static void LoadScene(int index) => Stage.RequestedScene = index;

    /// <summary>Walks the whole world: not for use in every frame.</summary>
    public static List<T> FindAll<T>(bool includeHidden = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in Stage.Roots)
            if (includeHidden || root.IsActive)
                root.CollectInChildren(found, includeHidden);
        return found;
    }

    public static T? Find<T>(bool includeHidden = false)
        where T : class => FindAll<T>(includeHidden).FirstOrDefault();
}
