/*
 * Does the arithmetic of axis-aligned boxes: building, growing, testing, ray entry and
 * transforming. Each operation works corner by corner on Min and Max and returns a new value.
 * Nothing checks that Min lies below Max, so callers must keep that order.
 */
namespace Tessmoor.Platform.Scenes;

/// <summary>A box whose edges run along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;

    /// <summary>Half the size.</summary>
    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    /// <summary>
    /// Start from a box around a real point: a default Bounds sits at the origin and would keep the
    /// origin inside.
    /// </summary>
    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// The margin goes on every side, so 0.5 makes each edge longer by 1.
    /// </summary>
    public Bounds Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public bool Contains(Vector3 point) =>
        Vector3.GreaterThanOrEqualAll(point, Min) && Vector3.LessThanOrEqualAll(point, Max);

    /// <summary>
    /// Faces that only touch count: 0..1 and 1..2 overlap.
    /// </summary>
    public bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>How far along a ray, in lengths of its direction, it enters the box: 0 from inside, none if it misses.</summary>
    public float? Entry(Vector3 origin, Vector3 direction)
    {
        // Narrows the stretch of the ray that lies between each pair of faces. Starting at 0 cuts
        // off what is behind the origin.
        var (enter, leave) = (0f, float.MaxValue);
        for (var axis = 0; axis < 3; axis++)
        {
            // Along such an axis the ray never crosses the faces, so only the origin's place
            // between them matters, and a division by nearly zero is avoided.
            if (MathF.Abs(direction[axis]) < 1e-8f)
            {
                if (origin[axis] < Min[axis] || origin[axis] > Max[axis])
                    return null;
                continue;
            }
            var near = (Min[axis] - origin[axis]) / direction[axis];
            var far = (Max[axis] - origin[axis]) / direction[axis];
            // A negative direction swaps near and far, hence Min and Max. From -3 with direction
            // 2, faces at -1 and 1 give 1 and 2.
            enter = MathF.Max(enter, MathF.Min(near, far));
            leave = MathF.Min(leave, MathF.Max(near, far));
        }
        return enter <= leave ? enter : null;
    }

    /// <summary>The box around this one after it has been moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 m)
    {
        var center = Vector3.Transform(Center, m);
        var half = Extents;
        // Absolute values add up the reach of each turned edge. A cube with half size 1, yawed by
        // 45 degrees, reaches about 1.41 along X and Z.
        var reach =
            Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * half.X
            + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * half.Y
            + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * half.Z;
        return new Bounds(center - reach, center + reach);
    }
}
