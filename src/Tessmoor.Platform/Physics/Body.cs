using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Physics;

/// <summary>
/// Joins the colliders on and under its object into one thing. A free body falls, tumbles and comes
/// to rest; a kinematic one goes only where its object is put. Either can be moved by setting its position.
/// </summary>
public sealed class Body : Component, IRenewable
{
    private Vector3 velocity;
    private Vector3 angularVelocity;

    /// <summary>Turning it on clears the velocities, and a kinematic body takes no push.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            velocity = angularVelocity = Vector3.Zero;
            if (IsRunning)
                Reconsider();
        }
    }

    public bool UseGravity
    {
        get;
        set => Change(ref field, value);
    } = true;

    public float Mass
    {
        get;
        set => Change(ref field, value);
    } = 1;

    public bool FreezePosition
    {
        get;
        set => Change(ref field, value);
    }

    public bool FreezeRotation
    {
        get;
        set => Change(ref field, value);
    }

    public Vector3 Velocity
    {
        get => velocity;
        set => Push(ref velocity, value);
    }

    /// <summary>In radians a second about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set => Push(ref angularVelocity, value);
    }

    /// <summary>Kinematic, or settled so that it costs nothing until something disturbs it.</summary>
    public bool IsAtRest => Free is not { IsAwake: true };

    /// <summary>The simulated counterpart, while the body is shown and not kinematic.</summary>
    internal FreeBody? Free { get; private set; }

    /// <summary>
    /// Adds a new body. Goods that their template hands out again gain one in every life, so a body that such goods let
    /// go when they came back is used again, as new.
    /// </summary>
    public static Body AddTo(WorldObject owner, bool isKinematic = false)
    {
        var body = Engine.Current?.Stage.Spares.TakeLetGo<Body>() ?? new Body();
        body.IsKinematic = isKinematic;
        return owner.Add(body);
    }

    void IRenewable.Renew()
    {
        (velocity, angularVelocity, Free) = (Vector3.Zero, Vector3.Zero, null);
        (IsKinematic, UseGravity, Mass, FreezePosition, FreezeRotation) = (false, true, 1, false, false);
    }

    /// <summary>Applies a force for one fixed step.</summary>
    public void AddForce(Vector3 force) => AddImpulse(force * Time.FixedStep);

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    internal void TakeVelocities(Vector3 linear, Vector3 angular) => (velocity, angularVelocity) = (linear, angular);

    internal override void OnMoved() => Free?.NoteMove();

    protected override void OnShow() => Reconsider();

    protected override void OnHide() => Reconsider();

    private void Reconsider()
    {
        var simulation = Engine.Current.Physics.Simulation;
        if (Free is not null)
            simulation.Remove(Free);
        Free = IsRunning && !IsKinematic ? simulation.Add(this) : null;
        NoteChangeUnder(Owner);
    }

    private static void NoteChangeUnder(WorldObject node)
    {
        for (var i = 0; i < node.Components.Count; i++)
            (node.Components[i] as Collider)?.NoteChange();
        for (var i = 0; i < node.ChildCount; i++)
            if (node.Child(i).IsShown)
                NoteChangeUnder(node.Child(i));
    }

    private void Change<T>(ref T setting, T value)
        where T : IEquatable<T>
    {
        if (setting.Equals(value))
            return;
        setting = value;
        Free?.NoteNewMakeup();
    }

    private void Push(ref Vector3 motion, Vector3 value)
    {
        if (IsKinematic || motion == value)
            return;
        motion = value;
        Free?.Wake();
    }
}
