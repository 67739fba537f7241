/*
 * Measures how far a point on the ground lies from a shape, treated as a rectangle with rounded
 * corners. The constructor picks the axes, half sizes and rounding, and DistanceTo measures in
 * those axes, ignoring height.
 */
using Tessmoor.Platform.Physics;

namespace Tessmoor.Platform.Navigation;

/// <summary>What a shape covers seen from above: exact when it stands upright, else its bounds.</summary>
internal readonly struct Footprint
{
    private readonly Vector3 center;
    private readonly Vector3 across;
    private readonly Vector3 along;
    private readonly Vector2 half;
    private readonly float radius;

    public Footprint(in Solid shape)
    {
        center = shape.Center;
        if (MathF.Abs(shape.AxisY.Y) > 0.999f)
        {
            (across, along) = (shape.AxisX, shape.AxisZ);
            half = new Vector2(shape.Half.X, shape.Half.Z);
            radius = shape.Radius;
        }
        else
        {
            (across, along) = (Vector3.UnitX, Vector3.UnitZ);
            half = new Vector2(shape.Max.X - center.X, shape.Max.Z - center.Z);
        }
    }

    public float DistanceTo(Vector3 point)
    {
        var offset = (point - center) with { Y = 0 };
        var local = new Vector2(Vector3.Dot(offset, across), Vector3.Dot(offset, along));
        // With half (1, 2) and radius 0.5, a local point (4, 6) is (3, 4) outside, giving 5 - 0.5
        // = 4.5. Anywhere inside the rectangle gives -radius, not a depth.
        return Vector2.MaxNative(Vector2.Abs(local) - half, Vector2.Zero).Length() - radius;
    }
}
