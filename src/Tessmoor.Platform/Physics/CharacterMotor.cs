using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Physics;

/// <summary>
/// Moves an upright capsule through the world in fixed steps; the object's pivot is at its feet.
/// The capsule floats a kerb's height above the ground and feels for the ground with rays, so it glides
/// over seams and low edges instead of catching on them. Setting the object's position moves the motor too.
/// </summary>
public sealed class CharacterMotor : Component, IWalker
{
    /// <summary>The highest edge that is walked up or down without a jump or a fall.</summary>
    public const float StepHeight = 0.35f;

    /// <summary>The upward part of the normal of the steepest slope that can be stood on (50 degrees).</summary>
    private const float SteepestGround = 0.64f;

    /// <summary>How fast the feet follow an edge up or down, in metres a second.</summary>
    private const float ClimbSpeed = 3;

    private const float FootRadius = 0.2f;
    private const float Slack = 1e-4f;

    private static readonly Vector3[] Feelers =
    [
        Vector3.Zero,
        Vector3.UnitX * FootRadius,
        Vector3.UnitX * -FootRadius,
        Vector3.UnitZ * FootRadius,
        Vector3.UnitZ * -FootRadius,
    ];

    private readonly List<Collider> nearby = [];
    private Vector3 position;
    private Vector3 velocity;
    private Quaternion rotation = Quaternion.Identity;
    private (Vector3 Position, Quaternion Rotation) before;
    private bool wasMoved = true;
    private bool isWriting;
    private bool mustLeaveGround;

    public ICharacterClient? Client { get; set; }

    /// <summary>The space that the feet cannot leave, however the character jumps or is pushed.</summary>
    public Bounds? Confines { get; init; }

    /// <summary>The collider by which triggers see the character. The motor adds it to its object.</summary>
    public CapsuleCollider Capsule { get; } = new() { Center = Vector3.UnitY };

    public Vector3 Position => wasMoved ? Owner.Position : position;
    public Quaternion Rotation => wasMoved ? Owner.Rotation : rotation;
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);
    public Vector3 Velocity => velocity;

    /// <summary>Standing on ground that is level enough to hold the character.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>On any ground, however steep.</summary>
    public bool IsTouchingGround { get; private set; }

    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>The unit direction that runs along a surface and, seen from above, the same way as the given one.</summary>
    public static Vector3 AlongSurface(Vector3 direction, Vector3 normal) =>
        Vector3.Cross(normal, Vector3.Cross(direction, Vector3.UnitY)).Normalized();

    /// <summary>Lets go of the ground in this step, as a jump must.</summary>
    public void LeaveGround() => mustLeaveGround = true;

    public void SetCapsule(float radius, float height, float centerY)
    {
        Capsule.Radius = radius;
        Capsule.Height = height;
        Capsule.Center = new Vector3(0, centerY, 0);
    }

    /// <summary>Whether the capsule, at its present size, reaches into something solid.</summary>
    public bool IsObstructed()
    {
        CatchUp();
        CollectNearby(0);
        var shape = FloatingShape();
        foreach (var collider in nearby)
            if (!collider.IsLoose && collider.Shape.Meets(shape, -0.02f))
                return true;
        return false;
    }

    public void Teleport(Vector3 newPosition, Quaternion newRotation)
    {
        Owner.SetPose(newPosition, newRotation);
        velocity = Vector3.Zero;
    }

    internal void Step()
    {
        CatchUp();
        before = (position, rotation);
        try
        {
            Client?.BeforeMove(Time.FixedStep);
            Client?.UpdateRotation(ref rotation, Time.FixedStep);
            Client?.UpdateVelocity(ref velocity, Time.FixedStep);
            Move();
            Write(position, rotation);
            Client?.AfterMove(Time.FixedStep);
        }
        catch (Exception exception)
        {
            Log.Error($"{this} failed to move", exception);
        }
    }

    internal void Blend(float fraction)
    {
        if (!wasMoved)
            Write(
                Vector3.Lerp(before.Position, position, fraction),
                before.Rotation == rotation ? rotation : Quaternion.Lerp(before.Rotation, rotation, fraction)
            );
    }

    internal override void OnMoved() => wasMoved |= !isWriting;

    protected override void OnShow() => Engine.Current.Physics.Motors.Add(this);

    protected override void OnFirstFrame() => Owner.Add(Capsule);

    protected override void OnHide() => Engine.Current.Physics.Motors.Remove(this);

    private void CatchUp()
    {
        if (wasMoved)
            before = (position, rotation) = (Owner.Position, Owner.Rotation);
        wasMoved = false;
    }

    private void Write(Vector3 shownPosition, Quaternion shownRotation)
    {
        isWriting = true;
        Owner.SetPose(shownPosition, shownRotation);
        isWriting = false;

        // Reading the pose is what makes the object report its next move.
        _ = Owner.Position;
    }

    private void Move()
    {
        var sticks = IsGrounded && !mustLeaveGround;
        var travel = velocity.Length() * Time.FixedStep;
        CollectNearby(travel);

        var strides = 1 + (int)(travel / (Capsule.Radius / 2));
        for (var i = 0; i < strides; i++)
        {
            position += velocity * (Time.FixedStep / strides);
            PushOut(sticks);
            if (Confines?.ClosestPoint(position) - position is { } back && back != Vector3.Zero)
                Retreat(back.Normalized(), back.Length());
            FindGround(sticks);
        }
        mustLeaveGround = false;
    }

    private void CollectNearby(float travel)
    {
        var reach = new Vector3(Capsule.Radius + StepHeight + travel);
        Engine.Current.Physics.Collect(position - reach, position + reach + Vector3.UnitY * Capsule.Height, nearby);
        for (var i = nearby.Count - 1; i >= 0; i--)
            if (!IsInTheWay(nearby[i]))
                nearby.RemoveAt(i);
    }

    private bool IsInTheWay(Collider collider)
    {
        var isLitter = collider.IsLoose && collider.Shape.Max.Y - collider.Shape.Min.Y < StepHeight;
        return !collider.IsTrigger
            && !isLitter
            && !collider.Owner.IsWithin(Owner)
            && (Client?.CollidesWith(collider) ?? true);
    }

    private Solid FloatingShape()
    {
        var top = Capsule.Center.Y + Capsule.Height / 2;
        var core = MathF.Max(0, (top - StepHeight) / 2 - Capsule.Radius);
        var center = position + Vector3.UnitY * (top - Capsule.Radius - core);
        return new Solid(center, Quaternion.Identity, Vector3.UnitY * core, Capsule.Radius);
    }

    private void PushOut(bool sticks)
    {
        foreach (var collider in nearby)
            if (collider.IsLoose)
                BumpInto(collider, sticks);

        // The deepest first: leaving one piece of a wall then clears the seam to the next, which would have deflected.
        // In a corner each wall pushes the capsule into the other, a little less every round.
        for (var round = 0; round < 8; round++)
        {
            (float Depth, Vector3 WayOut) deepest = default;
            foreach (var collider in nearby)
                if (!collider.IsLoose && Overlap(collider, sticks) is var overlap && overlap.Depth > deepest.Depth)
                    deepest = overlap;
            if (deepest.Depth < Slack)
                return;
            Retreat(deepest.WayOut, deepest.Depth);
        }
    }

    /// <summary>
    /// A loose thing stops the character but never moves it, not even one dropped on its head; nor does the character
    /// shove it, so that walking up to a pile of boxes to take one leaves the pile as it lay. Only hands move them.
    /// </summary>
    private void BumpInto(Collider collider, bool sticks)
    {
        var (depth, wayOut) = Overlap(collider, sticks);
        depth = MathF.Min(depth, -Vector3.Dot(position - before.Position, wayOut));
        if (depth >= Slack)
            Retreat(wayOut, depth);
    }

    private (float Depth, Vector3 WayOut) Overlap(Collider collider, bool sticks)
    {
        var depth = collider.Shape.DepthOf(FloatingShape(), out var wayOut);

        // On foot, everything is a wall: a slanted push would lift the character or press it into the floor.
        if (sticks && wayOut.Flat().Length() is > 0.2f and var sideways)
            return (MathF.Min(depth / sideways, Capsule.Radius), wayOut.Flat() / sideways);
        return (depth, wayOut);
    }

    private void Retreat(Vector3 wayOut, float distance)
    {
        position += wayOut * distance;
        velocity -= wayOut * MathF.Min(0, Vector3.Dot(velocity, wayOut));
    }

    private void FindGround(bool sticks)
    {
        var rises = !sticks && velocity.Y > 0;
        var lowest = position.Y - (sticks ? StepHeight : 0);
        IsTouchingGround = TryFeelGround(lowest, out var height, out var normal) && !rises;
        IsGrounded = IsTouchingGround && normal.Y >= SteepestGround;
        GroundNormal = IsTouchingGround ? normal : Vector3.UnitY;
        if (!IsGrounded)
            return;

        // A landing is caught at once; a kerb is climbed over a few steps, so the view does not jump.
        var climb = ClimbSpeed * Time.FixedStep - (sticks ? 0 : velocity.Y * Time.FixedStep);
        position.Y = Maths.MoveTowards(position.Y, height, climb);
        if (!sticks)
            velocity = velocity.Flat();
    }

    private bool TryFeelGround(float lowest, out float height, out Vector3 normal)
    {
        height = lowest - Slack;
        normal = Vector3.Zero;
        foreach (var feeler in Feelers)
        {
            var origin = position + feeler + Vector3.UnitY * StepHeight;
            foreach (var collider in nearby)
            {
                if (
                    !collider.IsWalker
                    && collider.Shape.IsHit(origin, -Vector3.UnitY, out var distance, out var surface)
                    && origin.Y - distance > height
                )
                    (height, normal) = (origin.Y - distance, surface);
            }
        }
        return normal != Vector3.Zero;
    }
}
