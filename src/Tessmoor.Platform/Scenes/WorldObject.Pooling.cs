namespace Tessmoor.Platform.Scenes;

// Goods come and go many times a second, so a template may keep what was destroyed and hand it out again.
public sealed partial class WorldObject
{
    private Makeup? makeup;

    /// <summary>
    /// Counts the lives of an object that its template hands out again. A <see cref="Kept{T}"/> taken in an earlier
    /// life reads as gone.
    /// </summary>
    public int Generation { get; private set; }

    /// <summary>Notes the object as its template built it, so that it can go back to the template when destroyed.</summary>
    internal void BelongTo(Template template)
    {
        if (children.Count > 0)
            throw new InvalidOperationException($"'{Name}' has children, which a pooled template cannot reset.");
        makeup = new Makeup(template, this);
    }

    /// <summary>
    /// Once destroyed, goes back to its template's spares if it still has the components it was built with. One
    /// destroyed with its tree leaves the tree.
    /// </summary>
    private void OfferBack(bool alone)
    {
        if (makeup is not { } made || (alone && !made.Template.TakesBackLoners) || !made.IsIntact(this))
            return;
        if (Parent is { } parent)
        {
            parent.children.Remove(this);
            Parent = null;
        }
        var timers = World.Stage.Timers;
        timers.Cancel(this, null);
        foreach (var component in components)
            timers.Cancel(component, null);
        World.Stage.Spares.Keep(made.Template, this);
    }

    /// <summary>Brings a spare back as the template built it; the template then resets what its components hold.</summary>
    internal void Revive()
    {
        var made = makeup!;
        Generation++;
        (IsDestroyed, IsDoomed, IsActive) = (false, false, made.IsActive);
        (Name, Tag, Layer) = (made.Name, made.Tag, made.Layer);
        (LocalPosition, LocalRotation, LocalScale) = (made.Position, made.Rotation, made.Scale);
        for (var i = 0; i < components.Count; i++)
            components[i].Revive(made.Enabled[i]);
    }

    private sealed class Makeup(Template template, WorldObject built)
    {
        private readonly Component[] parts = [.. built.components];

        public Template Template { get; } = template;
        public bool[] Enabled { get; } = [.. built.components.Select(component => component.Enabled)];
        public string Name { get; } = built.Name;
        public string Tag { get; } = built.Tag;
        public int Layer { get; } = built.Layer;
        public bool IsActive { get; } = built.IsActive;
        public Vector3 Position { get; } = built.LocalPosition;
        public Quaternion Rotation { get; } = built.LocalRotation;
        public Vector3 Scale { get; } = built.LocalScale;

        /// <summary>
        /// Whether it has its own components and no children. Components added since are let go, and those that can
        /// be made as new are kept for other objects.
        /// </summary>
        public bool IsIntact(WorldObject spent)
        {
            if (spent.children.Count > 0 || spent.components.Count < parts.Length)
                return false;
            for (var i = 0; i < parts.Length; i++)
            {
                if (spent.components[i] != parts[i])
                    return false;
            }
            for (var i = parts.Length; i < spent.components.Count; i++)
            {
                if (spent.components[i] is IRenewable)
                    World.Stage.Spares.KeepLetGo(spent.components[i]);
            }
            spent.components.RemoveRange(parts.Length, spent.components.Count - parts.Length);
            return true;
        }
    }
}
