namespace Tessmoor.Platform.Scenes;

/// <summary>
/// A recipe for an object tree. Every spawn builds a fresh one, so spawned objects share no state; a pooled template
/// instead hands out again what was destroyed, reset to how it was built.
/// </summary>
public sealed class Template(string name, Func<WorldObject> build)
{
    private readonly Action<WorldObject>? reset;

    private Template(string name, Func<WorldObject> build, Action<WorldObject> reset, bool takesBackLoners)
        : this(name, build) => (this.reset, TakesBackLoners) = (reset, takesBackLoners);

    /// <summary>
    /// Whether a pooled object destroyed by itself comes back; otherwise only one destroyed with the tree it sits in,
    /// to which nothing else can still hold a reference.
    /// </summary>
    internal bool TakesBackLoners { get; }

    public string Name { get; } = name;

    /// <summary>One copy that never enters the world, for reading what the template holds.</summary>
    public WorldObject Sample => field ??= build();

    /// <summary>
    /// A template for things that are made and destroyed many times a second. <paramref name="reset"/> gives the
    /// components of a spare's tree back what the build gave them; a spare whose tree lost or gained an object, or
    /// lost a component, is not used again. An object destroyed with the tree it sits in always comes back; one
    /// destroyed by itself only when <paramref name="takesBackLoners"/>, for things that nothing holds but what reads
    /// them as gone by their generation.
    /// </summary>
    public static Template Pooled(
        string name,
        Func<WorldObject> build,
        Action<WorldObject> reset,
        bool takesBackLoners = true
    ) => new(name, build, reset, takesBackLoners);

    /// <summary>A detached copy, for builders that go on wiring it.</summary>
    public WorldObject Build()
    {
        if (reset is null)
            return build();
        if (Engine.Current?.Stage.Spares.Take(this) is { } spare)
        {
            spare.Revive();
            reset(spare);
            return spare;
        }

        var built = build();
        built.BelongTo(this);
        return built;
    }

    public WorldObject Spawn() => Build().Enter();

    /// <summary>Spawns under a parent, at the template's own local pose.</summary>
    public WorldObject Spawn(WorldObject? parent) => parent.Exists() ? parent.AddChild(Build()) : Spawn();

    /// <summary>Spawns at a world pose. Under a parent the template's scale counts as the local one.</summary>
    public WorldObject Spawn(Vector3 position, Quaternion rotation, WorldObject? parent = null)
    {
        var spawned = Build();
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
