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

    /// <summary>Notes the tree as its template built it, so that it can go back to the template when destroyed.</summary>
    internal void BelongTo(Template template) => makeup = new Makeup(template, this);

    /// <summary>
    /// Once destroyed, goes back to its template's spares if its tree is still as it was built. One destroyed with
    /// the tree it sits in leaves that tree. The parts of a pooled tree go back with the whole and never alone.
    /// </summary>
    private void OfferBack(bool alone)
    {
        if (makeup is not { Template: { } template } made || (alone && !template.TakesBackLoners))
            return;
        if (!made.IsIntact(this))
            return;
        if (Parent is { } parent)
        {
            parent.children.Remove(this);
            Parent = null;
        }
        made.CancelTimers(this, World.Stage.Timers);
        World.Stage.Spares.Keep(template, this);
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
        foreach (var child in children)
            child.Revive();
    }

    /// <summary>An object as it was built: the root of a pooled tree, which names its template, or a part of one.</summary>
    private sealed class Makeup
    {
        private readonly Component[] parts;
        private readonly WorldObject[] built;

        public Makeup(Template? template, WorldObject made)
        {
            (Template, parts, built) = (template, [.. made.components], [.. made.children]);
            Enabled = [.. made.components.Select(component => component.Enabled)];
            (Name, Tag, Layer, IsActive) = (made.Name, made.Tag, made.Layer, made.IsActive);
            (Position, Rotation, Scale) = (made.LocalPosition, made.LocalRotation, made.LocalScale);
            foreach (var child in made.children)
            {
                // Such a part would go back to its own template without the tree, and the tree would never be whole.
                if (child.makeup is not null)
                    throw new InvalidOperationException($"'{child}' belongs to a template of its own.");
                child.makeup = new Makeup(null, child);
            }
        }

        /// <summary>None for a part of a tree.</summary>
        public Template? Template { get; }

        public bool[] Enabled { get; }
        public string Name { get; }
        public string Tag { get; }
        public int Layer { get; }
        public bool IsActive { get; }
        public Vector3 Position { get; }
        public Quaternion Rotation { get; }
        public Vector3 Scale { get; }

        /// <summary>
        /// Whether every object of the tree has its own components and its own children, and no others. Components
        /// added since are let go, and those that can be made as new are kept for other objects.
        /// </summary>
        public bool IsIntact(WorldObject spent)
        {
            if (spent.children.Count != built.Length || spent.components.Count < parts.Length)
                return false;
            for (var i = 0; i < parts.Length; i++)
            {
                if (spent.components[i] != parts[i])
                    return false;
            }
            for (var i = 0; i < built.Length; i++)
            {
                if (spent.children[i] != built[i] || !built[i].makeup!.IsIntact(built[i]))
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

        /// <summary>A spare waits for no delayed call of its former life.</summary>
        public void CancelTimers(WorldObject spent, Timers timers)
        {
            timers.Cancel(spent, null);
            foreach (var component in spent.components)
                timers.Cancel(component, null);
            foreach (var child in built)
                child.makeup!.CancelTimers(child, timers);
        }
    }
}
