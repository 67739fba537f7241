using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Physics;

/// <summary>
/// A shape that rays, bodies, walkers and triggers can meet. It follows its object's pose and scale,
/// and belongs to the nearest <see cref="Physics.Body"/> on its object or above it.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The shape as of the last refresh. A field, so that the hot loops read it in place.</summary>
    internal Solid Shape;

    private PhysicsWorld? world;

    /// <summary>A trigger stops nothing; it only reports what overlaps it.</summary>
    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The middle of the shape, local to the object.</summary>
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    public Body? Body => Owner.GetInParents<Body>();

    public Bounds Bounds
    {
        get
        {
            var shape = Measure();
            return new Bounds(shape.Min, shape.Max);
        }
    }

    internal Changes Pending { get; set; }
    internal ColliderGrid.CellRange? Cells { get; set; }

    /// <summary>Filed among the colliders that one which hears nothing must still be tested against.</summary>
    internal bool IsNoticed { get; set; }
    internal int LastVisit { get; set; }
    internal bool AwaitsTouchTest { get; set; }
    internal List<Touch>? Touches { get; set; }

    /// <summary>The components beside it that listen, and what they want to hear between them.</summary>
    internal List<(Component Component, Hearing Hearing)>? Listeners { get; private set; }
    internal Hearing Hearing { get; private set; }

    /// <summary>Counts the checks for rest that must still pass without a move; 0 at rest.</summary>
    internal int Restlessness { get; set; }

    /// <summary><see cref="Body"/> as of the last refresh.</summary>
    internal Body? KnownBody { get; private set; }

    /// <summary>Part of the player or of an agent, or carried by one: loose things pass through it.</summary>
    internal bool IsWalker { get; private set; }

    /// <summary>Moved by the simulation, either with its own body or riding on a free one.</summary>
    internal bool IsLoose { get; private set; }

    /// <summary>What represents this collider among the free bodies, while one is near.</summary>
    internal StandIn? StandIn { get; set; }

    /// <summary>The point of the shape nearest to another; the point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Measure().ClosestPoint(point);

    internal abstract Solid Measure();

    /// <summary>Looks up what the collider belongs to and who listens to it.</summary>
    internal void LookAround()
    {
        KnownBody = Body;
        IsWalker = Owner.GetInParents<IWalker>() is not null;
        IsLoose = false;
        for (var body = KnownBody; body is not null; body = body.Owner.Parent?.GetInParents<Body>())
            IsLoose |= !body.IsKinematic;
        Hearing = Hearing.None;
        Listeners?.Clear();
        for (var i = 0; i < Owner.Components.Count; i++)
        {
            var hearing = HearingOf(Owner.Components[i]);
            if (hearing != Hearing.None)
                (Listeners ??= []).Add((Owner.Components[i], hearing));
            Hearing |= hearing;
        }
    }

    internal void NoteChange() => world?.Note(this, Changes.Makeup);

    internal override void OnMoved() => world?.Note(this, Changes.Pose);

    internal override void OnAncestryChanged() => NoteChange();

    protected override void OnShow()
    {
        world = Engine.Current.Physics;
        NoteChange();
    }

    protected override void OnHide()
    {
        world?.Remove(this);
        world = null;
    }

    private protected void Change<T>(ref T setting, T value)
        where T : IEquatable<T>
    {
        if (setting.Equals(value))
            return;
        setting = value;
        NoteChange();
    }

    private static Hearing HearingOf(Component component) =>
        (component is ITriggerListener ? Hearing.Triggers : Hearing.None)
        | (component is ITriggerStayListener ? Hearing.TriggerStays : Hearing.None)
        | (component is IContactListener ? Hearing.Contacts : Hearing.None)
        | (component is IContactStayListener ? Hearing.ContactStays : Hearing.None);

    [Flags]
    internal enum Changes
    {
        None = 0,
        Pose = 1,

        /// <summary>Anything but the pose: it was switched on, resized, made a trigger or given another body.</summary>
        Makeup = 2,
    }
}
