using System.Buffers;

namespace Tessmoor.Platform.Scenes;

/// <summary>
/// A node of the scene tree: a name, a pose, ordered children and the components that give it behaviour.
/// A new object is detached and gets no life-cycle calls, so a whole tree can be wired before it enters the world.
/// </summary>
public sealed partial class WorldObject(string name) : IDestroyable
{
    public const string Untagged = "Untagged";

    private readonly List<WorldObject> children = [];
    private bool isRootOfWorld;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = Untagged;
    public int Layer { get; set; }

    /// <summary>The object's own switch, whatever its ancestors say.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>In the world and active, like all of its ancestors.</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Will be destroyed at the end of this frame.</summary>
    public bool IsDoomed { get; private set; }

    public bool IsInWorld => Root.isRootOfWorld;
    public WorldObject? Parent { get; private set; }
    public WorldObject Root => Parent?.Root ?? this;
    public IReadOnlyList<WorldObject> Children => children;
    public int ChildCount => children.Count;

    internal bool SurvivesSceneLoads { get; private set; }

    /// <summary>The place among the parent's children; later interface elements are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || value == SiblingIndex)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.NotifyChildrenChanged();
        }
    }

    public WorldObject Child(int index) => children[index];

    /// <summary>The direct child of that name.</summary>
    public WorldObject? Find(string childName)
    {
        foreach (var child in children)
            if (child.Name == childName)
                return child;
        return null;
    }

    /// <summary>This object and everything under it, parents first.</summary>
    public IEnumerable<WorldObject> SelfAndDescendants() =>
        children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>Whether this is <paramref name="ancestor"/> or lies anywhere under it.</summary>
    public bool IsWithin(WorldObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public WorldObject AddChild(string childName, Vector3 localPosition = default) =>
        AddChild(new WorldObject(childName) { LocalPosition = localPosition });

    /// <summary>Adopts an object, which keeps its local pose, and returns it.</summary>
    public WorldObject AddChild(WorldObject child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Brings a detached tree into the running scene as a root.</summary>
    public WorldObject Enter()
    {
        BecomeRoot();
        RefreshShown();
        return this;
    }

    public void SetActive(bool active)
    {
        if (IsActive == active)
            return;
        IsActive = active;
        RefreshShown();
        Parent?.NotifyChildrenChanged();
    }

    /// <summary>Moves the object to the end of another parent's children, or with null makes it a root.</summary>
    public void SetParent(WorldObject? parent, bool keepWorldPose = true)
    {
        parent = parent.OrNull();
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new ArgumentException($"'{Name}' cannot be put under '{parent.Name}', which it contains.");

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        var wasInWorld = IsInWorld;
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        if (parent is null && wasInWorld)
            BecomeRoot();

        MarkMoved();
        if (keepWorldPose)
            SetWorldPose(position, rotation, scale);
        RefreshShown();
        NotifyAncestryChanged();
        parent?.NotifyChildrenChanged();
    }

    /// <summary>Makes the object a root that scene loads leave alone.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        SurvivesSceneLoads = true;
    }

    /// <summary>Destroys the object and its children at the end of the frame. Harmless when repeated.</summary>
    public void Destroy()
    {
        if (IsDoomed || IsDestroyed)
            return;
        IsDoomed = true;
        World.Stage.Doom(this);
    }

    public void DestroyAfter(float seconds) => World.Stage.Timers.Add(this, Destroy, seconds);

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void BecomeRoot()
    {
        if (isRootOfWorld || Parent is not null || IsDestroyed)
            return;
        isRootOfWorld = true;
        World.Stage.Roots.Add(this);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsActive = false;
        RefreshShown();
        Dismantle();
        Detach();
        OfferBack(alone: true);
    }

    /// <summary>Brings the shown flags of this tree up to date and lists the components that must be told.</summary>
    internal void CollectShownChanges(List<Component> changed)
    {
        var shown = IsActive && !IsDestroyed && (Parent?.IsShown ?? isRootOfWorld);
        if (shown == IsShown)
            return;
        IsShown = shown;
        changed.AddRange(components);
        foreach (var child in children)
            child.CollectShownChanges(changed);
    }

    private void RefreshShown()
    {
        var shown = IsActive && (Parent?.IsShown ?? isRootOfWorld);
        if (shown != IsShown)
            World.Stage.RefreshShown(this);
    }

    private void Dismantle()
    {
        // Destruction calls may add or remove components and children, so each list is walked in a copy. Goods are
        // made and destroyed all the time, so the copies are borrowed.
        var (count, ownComponents) = (components.Count, ArrayPool<Component>.Shared.Rent(components.Count));
        components.CopyTo(ownComponents);
        for (var i = 0; i < count; i++)
            ownComponents[i].Finish();
        ArrayPool<Component>.Shared.Return(ownComponents, clearArray: true);

        var (childCount, ownChildren) = (children.Count, ArrayPool<WorldObject>.Shared.Rent(children.Count));
        children.CopyTo(ownChildren);
        for (var i = 0; i < childCount; i++)
        {
            ownChildren[i].Dismantle();
            ownChildren[i].OfferBack(alone: false);
        }
        ArrayPool<WorldObject>.Shared.Return(ownChildren, clearArray: true);
        IsDestroyed = true;
    }

    private void Detach()
    {
        if (isRootOfWorld)
            World.Stage.Roots.Remove(this);
        isRootOfWorld = false;

        var parent = Parent;
        Parent = null;
        parent?.children.Remove(this);
        parent?.NotifyChildrenChanged();
    }

    private void NotifyAncestryChanged()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].OnAncestryChanged();
        for (var i = 0; i < children.Count; i++)
            children[i].NotifyAncestryChanged();
    }

    private void NotifyChildrenChanged()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].OnChildrenChanged();
    }
}
