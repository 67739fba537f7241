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
}
