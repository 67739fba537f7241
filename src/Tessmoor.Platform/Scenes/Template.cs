namespace Tessmoor.Platform.Scenes;

/// <summary>A recipe for an object tree. Every spawn builds a fresh one, so spawned objects share no state.</summary>
public sealed class Template(string name, Func<WorldObject> build)
{
    public string Name { get; } = name;

    /// <summary>One copy that never enters the world, for reading what the template holds.</summary>
    public WorldObject Sample => field ??= build();

    /// <summary>A detached copy, for builders that go on wiring it.</summary>
    public WorldObject Build() => build();

    public WorldObject Spawn() => build().Enter();

    /// <summary>Spawns under a parent, at the template's own local pose.</summary>
    public WorldObject Spawn(WorldObject? parent) => parent.Exists() ? parent.AddChild(build()) : Spawn();

    /// <summary>Spawns at a world pose. Under a parent the template's scale counts as the local one.</summary>
    public WorldObject Spawn(Vector3 position, Quaternion rotation, WorldObject? parent = null)
    {
        var spawned = build();
        if (parent.IsNone())
        {
            spawned.SetPose(position, rotation);
            return spawned.Enter();
        }
        spawned.SetPose(parent.ToLocal(position), Quaternion.Conjugate(parent.Rotation) * rotation);
        return parent.AddChild(spawned);
    }

    public override string ToString() => Name;
}
