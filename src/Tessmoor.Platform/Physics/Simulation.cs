using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Physics;

/// <summary>
/// Moves the free bodies. The solver is shown only them and the solid things right beside the ones
/// that are awake, so walls far away and goods riding a belt cost it nothing, nor does a world at rest.
/// </summary>
internal sealed class Simulation(ColliderGrid grid) : INarrowPhaseFilter, IDisposable
{
    private const float Friction = 0.6f;
    private const float Neighbourhood = 0.05f;

    /// <summary>An overlap deeper than this was not made by a collision.</summary>
    private const float EmbeddedDepth = 0.08f;

    private readonly List<FreeBody> bodies = [];
    private readonly List<FreeBody> moving = [];
    private readonly List<Collider> nearby = [];
    private Jitter2.World? solver;
    private long step;

    public static RigidBodyShape ShapeOf(in Solid shape)
    {
        if (!shape.IsRound)
            return new BoxShape(Vector3.Max(shape.Half * 2, new Vector3(0.01f)));
        return shape.Half.Y > 0 ? new CapsuleShape(shape.Radius, shape.Half.Y * 2) : new SphereShape(shape.Radius);
    }

    public FreeBody Add(Body body)
    {
        bodies.Add(new FreeBody(body, this));
        return bodies[^1];
    }

    public void Remove(FreeBody body)
    {
        body.Dismantle();
        bodies.Remove(body);
    }

    public RigidBody NewRigid()
    {
        // The solver finds touching pairs in the order of a hash that is seeded afresh each time the program starts,
        // and by default resolves them in that order. Sorted by their shapes, one seed and one input give one game.
        solver ??= new Jitter2.World
        {
            NarrowPhaseFilter = this,
            SolverIterations = (8, 4),
            SolveMode = Jitter2.SolveMode.Deterministic,
        };
        var rigid = solver.CreateRigidBody();
        rigid.Friction = Friction;
        rigid.DeactivationTime = TimeSpan.FromSeconds(0.3);
        rigid.DeactivationThreshold = (angular: 0.12f, linear: 0.08f);
        return rigid;
    }

    public void Discard(RigidBody rigid) => solver!.Remove(rigid);

    /// <summary>A collider is about to change or go: whatever lies on it must be free to fall.</summary>
    public void Withdraw(Collider collider)
    {
        var owner = collider.KnownBody?.Free;
        owner?.NoteNewMakeup();
        if (collider.Cells is not null && (collider.StandIn is not null || collider.KnownBody is not null))
            WakeAround(collider.Shape);
        DropStandIn(collider);
    }

    /// <summary>A collider has a new pose and is otherwise the same.</summary>
    public void Move(Collider collider)
    {
        if (collider.StandIn is not { } standIn)
            return;
        WakeAround(collider.Shape);
        if (step - standIn.LastNeeded <= 1 && standIn.HasSizeOf(collider.Shape))
            standIn.MoveTo(collider.Shape);
        else
            DropStandIn(collider);
    }

    public void WakeAround(in Solid shape)
    {
        if (bodies.Count == 0)
            return;
        var margin = new Vector3(Neighbourhood);
        grid.Collect(shape.Min - margin, shape.Max + margin, nearby);
        foreach (var other in nearby)
            if (!other.IsTrigger)
                other.KnownBody?.Free?.Wake();
    }

    public void Step()
    {
        step++;
        moving.Clear();
        foreach (var body in bodies)
        {
            if (!body.IsAwake || !body.Prepare())
                continue;
            moving.Add(body);
            foreach (var part in body.Parts)
                SurroundWithStandIns(part);
        }
        if (moving.Count == 0)
            return;

        solver!.Step(Time.FixedStep, multiThread: false);
        foreach (var body in moving)
            body.Follow();
    }

    public void Blend(float fraction)
    {
        foreach (var body in moving)
            body.Blend(fraction);
    }

    public void Dispose() => solver?.Dispose();

    bool INarrowPhaseFilter.Filter(
        RigidBodyShape shapeA,
        RigidBodyShape shapeB,
        ref JVector pointA,
        ref JVector pointB,
        ref JVector normal,
        ref float penetration
    )
    {
        if (penetration > EmbeddedDepth)
        {
            (shapeA.RigidBody.Tag as FreeBody)?.IsEmbedded = true;
            (shapeB.RigidBody.Tag as FreeBody)?.IsEmbedded = true;
        }
        return true;
    }

    /// <summary>Whether free bodies bump into a collider without being able to move it.</summary>
    internal static bool IsBarrier(Collider collider) => !collider.IsTrigger && !collider.IsLoose && !collider.IsWalker;

    private void SurroundWithStandIns(Collider part)
    {
        var reach = new Vector3(Neighbourhood + part.KnownBody!.Velocity.Length() * Time.FixedStep * 2);
        grid.Collect(part.Shape.Min - reach, part.Shape.Max + reach, nearby);
        foreach (var other in nearby)
            if (IsBarrier(other))
                (other.StandIn ??= NewStandIn(other.Shape)).LastNeeded = step;
    }

    private StandIn NewStandIn(in Solid shape)
    {
        var standIn = new StandIn(NewRigid(), shape.Half, shape.Radius);
        standIn.Rigid.MotionType = MotionType.Static;
        standIn.MoveTo(shape);
        standIn.Rigid.AddShape(ShapeOf(shape), MassInertiaUpdateMode.Preserve);
        return standIn;
    }

    private void DropStandIn(Collider collider)
    {
        if (collider.StandIn is not null)
            Discard(collider.StandIn.Rigid);
        collider.StandIn = null;
    }
}
