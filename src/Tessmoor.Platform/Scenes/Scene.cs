namespace Tessmoor.Platform.Scenes;

/// <summary>A scene under construction. Its roots enter the world together once its builder has returned.</summary>
public sealed class Scene
{
    internal List<WorldObject> Roots { get; } = [];

    public WorldObject Add(string name, Vector3 position = default) =>
        Add(new WorldObject(name) { LocalPosition = position });

    public WorldObject Add(WorldObject root)
    {
        Roots.Add(root);
        return root;
    }

    /// <summary>The components of a kind that have been built so far, hidden ones included.</summary>
    public List<T> FindAll<T>()
        where T : class => [.. Roots.SelectMany(root => root.GetAllInChildren<T>(includeHidden: true))];

    /// <summary>A component that an earlier builder has added.</summary>
    public T Require<T>()
        where T : class =>
        FindAll<T>().FirstOrDefault() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name} yet.");
}
