namespace Tessmoor.Platform.Graphics.Shapes;

/// <summary>Flat outlines to extrude or to turn on the lathe.</summary>
public static class Profiles
{
    /// <summary>Cosine of the sharpest corner that is still lit as a smooth curve (50 degrees).</summary>
    private const float SmoothCorner = 0.64f;

    /// <summary>Points of an arc, anticlockwise from +X, both ends included.</summary>
    public static Vector2[] Arc(Vector2 center, float radius, float fromDegrees, float toDegrees, int steps)
    {
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(float.Lerp(fromDegrees, toDegrees, i / (float)steps)));
            points[i] = center + new Vector2(cos, sin) * radius;
        }
        return points;
    }

    public static Vector2[] Circle(float radius, int sides = 12) => Arc(Vector2.Zero, radius, 0f, 360f, sides)[..^1];

    public static Vector2[] RoundedRectangle(float width, float height, float radius, int steps = 3)
    {
        float x = width / 2f - radius;
        float y = height / 2f - radius;
        return
        [
            .. Arc(new Vector2(x, y), radius, 0f, 90f, steps),
            .. Arc(new Vector2(-x, y), radius, 90f, 180f, steps),
            .. Arc(new Vector2(-x, -y), radius, 180f, 270f, steps),
            .. Arc(new Vector2(x, -y), radius, 270f, 360f, steps),
        ];
    }

    /// <summary>A star, or with many points a gear or a saw blade.</summary>
    public static Vector2[] Star(int points, float outerRadius, float innerRadius) =>
        [
            .. Arc(Vector2.Zero, 1f, 90f, 450f, points * 2)[..^1]
                .Select((direction, i) => direction * (i % 2 == 0 ? outerRadius : innerRadius)),
        ];

    /// <summary>
    /// The line with the points left out that bend it by less than a share of its size, gentlest first. Ends, corners
    /// and points on the axis stay, so a lathed shape keeps its outline and its lids.
    /// </summary>
    public static Vector2[] Simplified(Vector2[] line, float share)
    {
        var low = line[0];
        var high = line[0];
        foreach (var point in line)
            (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
        float tolerance = Vector2.Distance(low, high) * share;
        var kept = new List<Vector2>(line);
        while (kept.Count > 3)
        {
            int gentlest = -1;
            float least = tolerance;
            for (int i = 1; i < kept.Count - 1; i++)
            {
                float bend = OffChord(kept[i - 1], kept[i], kept[i + 1]);
                if (kept[i].X > 0f && bend < least)
                    (gentlest, least) = (i, bend);
            }
            if (gentlest < 0)
                break;
            kept.RemoveAt(gentlest);
        }
        return kept.Count == line.Length ? line : [.. kept];
    }

    /// <summary>How far a point lies from the straight line between its neighbours.</summary>
    private static float OffChord(Vector2 before, Vector2 point, Vector2 after)
    {
        var chord = after - before;
        float length = chord.Length();
        if (length < 1e-6f)
            return Vector2.Distance(point, before);
        var off = point - before;
        return MathF.Abs(off.X * chord.Y - off.Y * chord.X) / length;
    }

    /// <summary>The normals at the two ends of an edge, to its right; shared with a neighbour that bends gently.</summary>
    internal static (Vector2 Start, Vector2 End) EdgeNormals(Vector2[] line, int edge, bool closed)
    {
        var own = Normal(edge);
        return (Blend(Normal(edge - 1)), Blend(Normal(edge + 1)));

        Vector2 Blend(Vector2 neighbour) => Vector2.Dot(own, neighbour) > SmoothCorner ? own + neighbour : own;

        Vector2 Normal(int index)
        {
            if (!closed && (index < 0 || index >= line.Length - 1))
                return Vector2.Zero;
            var step = line[(index + 1) % line.Length] - line[(index + line.Length) % line.Length];
            return step == Vector2.Zero ? step : Vector2.Normalize(new Vector2(step.Y, -step.X));
        }
    }
}
