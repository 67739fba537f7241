using Jitter2.Dynamics;

namespace Tessmoor.Platform.Physics;

/// <summary>The immovable copy of a collider that free bodies bump into.</summary>
internal sealed class StandIn(RigidBody rigid, Vector3 half, float radius)
{
    public RigidBody Rigid { get; } = rigid;

    /// <summary>The last step in which a free body was awake beside it.</summary>
    public long LastNeeded { get; set; }

    public bool HasSizeOf(in Solid shape) =>
        Vector3.DistanceSquared(half, shape.Half) < 1e-6f && MathF.Abs(radius - shape.Radius) < 1e-3f;

    public void MoveTo(in Solid shape)
    {
        Rigid.Orientation = shape.Rotation;
        Rigid.Position = shape.Center;
    }
}
