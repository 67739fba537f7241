using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Physics;

/// <summary>Keeps a free <see cref="Body"/> and its counterpart in the solver in step with each other.</summary>
internal sealed class FreeBody(Body body, Simulation simulation)
{
    /// <summary>A body that has fallen this far below the ground is left there.</summary>
    private const float Abyss = -100;

    /// <summary>The speed at which bodies that were made inside each other move apart, in metres a second.</summary>
    private const float PartingSpeed = 1.2f;

    private const float TunnellingSpeed = 3;

    private RigidBody? rigid;
    private bool needsRebuilding = true;
    private bool wasMoved;
    private bool wasWoken = true;
    private bool isWriting;
    private Vector3 builtScale;

    /// <summary>The centre of mass, which the solver moves, from the object's pivot and along its axes.</summary>
    private Vector3 balance;
    private (Vector3 Position, Quaternion Rotation) before,
        after;

    public bool IsAwake => wasWoken || rigid is { IsActive: true };

    /// <summary>The solver found it deep inside something in this step.</summary>
    public bool IsEmbedded { get; set; }

    /// <summary>The solid colliders that it was built from.</summary>
    public List<Collider> Parts { get; } = [];

    public void Wake() => wasWoken = true;

    public void NoteNewMakeup() => needsRebuilding = wasWoken = true;

    public void NoteMove()
    {
        if (!isWriting)
            wasMoved = wasWoken = true;
    }

    /// <summary>One of its colliders moved: by itself, unless the whole body is just being written.</summary>
    public void NoteMoveOf(Collider part)
    {
        if (!isWriting && part.Owner != body.Owner && !part.IsTrigger)
            NoteNewMakeup();
    }

    /// <summary>Hands the solver what the game has changed since the last step. False when there is nothing to move.</summary>
    public bool Prepare()
    {
        var owner = body.Owner;
        if (needsRebuilding || (wasMoved && Vector3.DistanceSquared(owner.WorldScale, builtScale) > 1e-6f))
            Rebuild();
        if (rigid is not null && wasMoved)
        {
            after = (owner.Position, owner.Rotation);
            rigid.Orientation = after.Rotation;
            rigid.Position = after.Position + after.Rotation.Rotate(balance);
        }
        if (rigid is not null && wasWoken)
        {
            rigid.Velocity = body.Velocity;
            rigid.AngularVelocity = body.AngularVelocity;
            rigid.SetActivationState(true);
        }
        wasMoved = wasWoken = false;
        rigid?.EnableCcd = body.Velocity.Length() > TunnellingSpeed;
        return rigid is not null;
    }

    /// <summary>Takes the result of a step.</summary>
    public void Follow()
    {
        if (rigid is null)
            return;
        if (IsEmbedded)
        {
            rigid.Velocity = ((Vector3)rigid.Velocity).ClampLength(MathF.Max(PartingSpeed, body.Velocity.Length()));
            rigid.AngularVelocity = ((Vector3)rigid.AngularVelocity).ClampLength(PartingSpeed);
            IsEmbedded = false;
        }

        Quaternion rotation = rigid.Orientation;
        before = after;
        after = ((Vector3)rigid.Position - rotation.Rotate(balance), rotation);
        if (after.Position.Y < Abyss)
            Dismantle();
        if (rigid is { IsActive: true })
            body.TakeVelocities(rigid.Velocity, rigid.AngularVelocity);
        else
            body.TakeVelocities(Vector3.Zero, Vector3.Zero);
        Write(after.Position, after.Rotation);
    }

    /// <summary>Shows the body between its last two steps, so that it flies smoothly at any frame rate.</summary>
    public void Blend(float fraction)
    {
        if (!wasMoved && rigid is { IsActive: true })
            Write(
                Vector3.Lerp(before.Position, after.Position, fraction),
                Quaternion.Lerp(before.Rotation, after.Rotation, fraction)
            );
    }

    public void Dismantle()
    {
        if (rigid is not null)
            simulation.Discard(rigid);
        rigid = null;
        Parts.Clear();
    }

    private void Write(Vector3 position, Quaternion rotation)
    {
        isWriting = true;
        body.Owner.SetPose(position, rotation);
        isWriting = false;

        // Reading the pose is what makes the object report its next move.
        _ = body.Owner.Position;
    }

    private void Rebuild()
    {
        Dismantle();
        needsRebuilding = false;
        builtScale = body.Owner.WorldScale;
        body.Owner.CollectInChildren(Parts);
        for (var i = Parts.Count - 1; i >= 0; i--)
            if (!Parts[i].IsRunning || Parts[i].IsTrigger || Parts[i].KnownBody != body)
                Parts.RemoveAt(i);

        // A ghost has nothing solid and does not fall.
        if (Parts.Count == 0 && !body.UseGravity)
            return;

        rigid = simulation.NewRigid();
        rigid.Tag = this;
        AddShapes(rigid);
        rigid.SetMassInertia(body.Mass);
        rigid.AffectedByGravity = body.UseGravity;
        rigid.AllowedMotion =
            (body.FreezePosition ? MotionAxes.None : MotionAxes.Linear)
            | (body.FreezeRotation ? MotionAxes.None : MotionAxes.Angular);

        // Strong spin damping stands for rolling resistance: without it round goods never stop.
        rigid.Damping = (linear: 0.002f, angular: 0.06f);
        wasMoved = wasWoken = true;
    }

    private void AddShapes(RigidBody target)
    {
        var toLocal = Quaternion.Conjugate(body.Owner.Rotation);
        var center = Parts.Count == 0 ? body.Owner.Position : Vector3.Zero;
        foreach (var part in Parts)
            center += part.Shape.Center / Parts.Count;
        balance = toLocal.Rotate(center - body.Owner.Position);

        foreach (var part in Parts)
        {
            var shape = Simulation.ShapeOf(part.Shape);
            if (Parts.Count > 1 || part.Owner != body.Owner)
                shape = new TransformedShape(
                    shape,
                    toLocal.Rotate(part.Shape.Center - center),
                    Jitter2.LinearMath.JMatrix.CreateFromQuaternion(toLocal * part.Shape.Rotation)
                );
            target.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }
    }
}
