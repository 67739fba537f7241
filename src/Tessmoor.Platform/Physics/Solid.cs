namespace Tessmoor.Platform.Physics;

/// <summary>
/// A collider's shape in world space: a box-shaped core, swollen by a radius. A box has no radius,
/// a sphere's core is a point and a capsule's is a line along its Y axis.
/// </summary>
internal readonly struct Solid
{
    public readonly Vector3 Center;
    public readonly Vector3 AxisX;
    public readonly Vector3 AxisY;
    public readonly Vector3 AxisZ;
    public readonly Vector3 Half;
    public readonly float Radius;

    /// <summary>Corners of the axis-aligned box round the shape.</summary>
    public readonly Vector3 Min,
        Max;

    public Solid(Vector3 center, Quaternion rotation, Vector3 half, float radius)
    {
        var turn = Matrix4x4.CreateFromQuaternion(rotation);
        Center = center;
        AxisX = new Vector3(turn.M11, turn.M12, turn.M13);
        AxisY = new Vector3(turn.M21, turn.M22, turn.M23);
        AxisZ = new Vector3(turn.M31, turn.M32, turn.M33);
        Half = half;
        Radius = radius;
        var reach =
            Vector3.Abs(AxisX) * half.X
            + Vector3.Abs(AxisY) * half.Y
            + Vector3.Abs(AxisZ) * half.Z
            + new Vector3(radius);
        Min = center - reach;
        Max = center + reach;
    }

    public bool IsRound => Radius > 0;

    public Quaternion Rotation =>
        Quaternion.Normalize(
            Quaternion.CreateFromRotationMatrix(
                Matrix4x4.Create(new Vector4(AxisX, 0), new Vector4(AxisY, 0), new Vector4(AxisZ, 0), Vector4.UnitW)
            )
        );

    public Vector3 DirectionToLocal(Vector3 v) =>
        new(Vector3.Dot(v, AxisX), Vector3.Dot(v, AxisY), Vector3.Dot(v, AxisZ));

    public Vector3 DirectionToWorld(Vector3 v) => AxisX * v.X + AxisY * v.Y + AxisZ * v.Z;

    public bool BoundsMeet(Vector3 min, Vector3 max) =>
        Vector3.LessThanOrEqualAll(Min, max) && Vector3.LessThanOrEqualAll(min, Max);

    public Vector3 ClosestPoint(Vector3 point)
    {
        var outside = DirectionToWorld(OutsideCore(DirectionToLocal(point - Center)));
        var distance = outside.Length();
        return distance <= Radius ? point : point - outside * (1 - Radius / distance);
    }

    /// <summary>Whether the two reach into each other, or come closer than a margin.</summary>
    public bool Meets(in Solid other, float margin)
    {
        if (IsRound)
            return other.GapTo(this).Length() < Radius + other.Radius + margin;
        if (other.IsRound)
            return GapTo(other).Length() < other.Radius + margin;
        return other.Holds(Center) || !BoxesAreApart(other, margin);
    }

    /// <summary>How far a round shape reaches into this one, and the direction that leads it out.</summary>
    public float DepthOf(in Solid round, out Vector3 wayOut)
    {
        var gap = GapTo(round);
        var distance = gap.Length();
        if (distance > 1e-4f)
        {
            wayOut = gap / distance;
            return Radius + round.Radius - distance;
        }

        // The cores meet, so the gap gives no direction: leave by the nearest face, never downwards.
        var offset = DirectionToLocal(round.Center - Center);
        var reach = Vector3.Abs(DirectionToLocal(round.AxisY)) * round.Half.Y;
        var least = float.MaxValue;
        wayOut = Vector3.UnitY;
        for (var axis = 0; axis < 3; axis++)
        {
            var face = Axis(axis) * (offset[axis] < 0 ? -1 : 1);
            var depth = Half[axis] + reach[axis] - MathF.Abs(offset[axis]);
            if (depth < least && face.Y > -0.5f)
                (least, wayOut) = (depth, face);
        }
        return least + Radius + round.Radius;
    }

    /// <summary>Where a ray enters the shape. One that starts inside does not hit it.</summary>
    public bool IsHit(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var start = DirectionToLocal(origin - Center);
        var along = DirectionToLocal(direction);
        distance = IsRound ? EnterRound(start, along, out normal) : EnterBox(start, along, out normal);
        normal = DirectionToWorld(normal);
        return distance >= 0;
    }

    private Vector3 Axis(int index) =>
        index switch
        {
            0 => AxisX,
            1 => AxisY,
            _ => AxisZ,
        };

    // A short cut for the commonest pair of all: a small thing well inside a volume.
    private bool Holds(Vector3 point) => Vector3.LessThanAll(Vector3.Abs(DirectionToLocal(point - Center)), Half);

    private Vector3 OutsideCore(Vector3 localPoint) => localPoint - Vector3.ClampNative(localPoint, -Half, Half);

    /// <summary>The shortest line from this core to the core of a round shape.</summary>
    private Vector3 GapTo(in Solid round)
    {
        var point = DirectionToLocal(round.Center - Center);
        if (round.Half.Y > 0)
        {
            // The distance along a line to a convex core has one minimum: halve towards it.
            var stride = DirectionToLocal(round.AxisY) * round.Half.Y;
            for (var i = 0; i < 10; i++)
            {
                stride *= 0.5f;
                var slope = Vector3.Dot(OutsideCore(point), stride);
                if (slope == 0)
                    break;
                point += slope > 0 ? -stride : stride;
            }
        }
        return DirectionToWorld(OutsideCore(point));
    }

    private bool BoxesAreApart(in Solid other, float margin)
    {
        for (var i = 0; i < 3; i++)
        {
            if (IsApartAlong(Axis(i), other, margin) || IsApartAlong(other.Axis(i), other, margin))
                return true;
        }

        // Two upright boxes, the usual case, can only be parted by one of their faces.
        if (MathF.Abs(Vector3.Dot(AxisY, other.AxisY)) > 0.9999f)
            return false;
        for (var i = 0; i < 9; i++)
        {
            var across = Vector3.Cross(Axis(i / 3), other.Axis(i % 3));
            var length = across.Length();
            if (length > 1e-3f && IsApartAlong(across / length, other, margin))
                return true;
        }
        return false;
    }

    private bool IsApartAlong(Vector3 axis, in Solid other, float margin) =>
        MathF.Abs(Vector3.Dot(other.Center - Center, axis)) >= ReachAlong(axis) + other.ReachAlong(axis) + margin;

    private float ReachAlong(Vector3 axis) => Vector3.Dot(Vector3.Abs(DirectionToLocal(axis)), Half);

    private float EnterBox(Vector3 start, Vector3 along, out Vector3 normal)
    {
        var enter = float.MinValue;
        var leave = float.MaxValue;
        normal = default;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(along[axis]) < 1e-8f)
            {
                if (MathF.Abs(start[axis]) > Half[axis])
                    return -1;
                continue;
            }
            var side = MathF.Sign(along[axis]);
            var near = (-side * Half[axis] - start[axis]) / along[axis];
            leave = MathF.Min(leave, (side * Half[axis] - start[axis]) / along[axis]);
            if (near <= enter)
                continue;
            enter = near;
            normal = Vector3.Zero;
            normal[axis] = -side;
        }
        return enter <= leave ? enter : -1;
    }

    private float EnterRound(Vector3 start, Vector3 along, out Vector3 normal)
    {
        normal = default;
        if (OutsideCore(start).Length() < Radius)
            return -1;

        var distance = EnterBall(start with { Y = 0 }, along with { Y = 0 });
        if (distance < 0 || MathF.Abs(start.Y + along.Y * distance) > Half.Y)
        {
            var top = EnterBall(start - Half, along);
            var bottom = EnterBall(start + Half, along);
            distance = top < 0 || bottom < 0 ? MathF.Max(top, bottom) : MathF.Min(top, bottom);
        }
        normal = OutsideCore(start + along * distance) / Radius;
        return distance;
    }

    private float EnterBall(Vector3 start, Vector3 along)
    {
        var speed = along.LengthSquared();
        var approach = Vector3.Dot(start, along);
        var spread = approach * approach - speed * (start.LengthSquared() - Radius * Radius);
        return spread < 0 || speed < 1e-12f ? -1 : (-approach - MathF.Sqrt(spread)) / speed;
    }
}
