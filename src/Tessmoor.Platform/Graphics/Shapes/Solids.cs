/*
 * Builds boxes, flat sheets, extrusions and leaf blades as new Surfaces, adding points first and
 * then joining them by index. Sheet and Extrusion put their outline through Anticlockwise before
 * anything else, because the ear test in Cap and the outward normals of the rim both rely on that
 * direction. Surface.Triangle winds each triangle to match its normals and drops those without
 * area, so the same filling serves faces that look either way, and points may coincide.
 */
namespace Tessmoor.Platform.Graphics.Shapes;

/// <summary>Cuts boxes and extrusions into triangles.</summary>
internal static class Solids
{
    private static readonly Vector3[] Axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];

    /// <summary>The bevels share their corners with the faces, which lights them as if they were round.</summary>
    public static Surface Box(Vector3 half, float bevel)
    {
        // Each of the 8 corners gets 3 points, one for each face it touches, 24 in all. They are
        // joined into 6 faces, 12 edge bevels and 8 corner triangles; with no bevel the last two
        // have no area and vanish.
        var surface = new Surface();
        for (int corner = 0; corner < 8; corner++)
        {
            // Bits 0, 1 and 2 of the corner choose the sign of X, Y and Z: corner 5 is (1, -1, 1).
            var signs = new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);
            foreach (var axis in Axes)
                surface.Add(signs * (half - (Vector3.One - axis) * bevel), signs * axis);
        }

        for (int axis = 0; axis < 3; axis++)
        {
            int second = (axis + 1) % 3;
            int third = (axis + 2) % 3;
            int along = 1 << axis;
            int u = 1 << second;
            int v = 1 << third;
            foreach (int side in (ReadOnlySpan<int>)[0, along])
                surface.Quad(At(side, axis), At(side + u, axis), At(side + u + v, axis), At(side + v, axis));
            // These are the four corners on the low side of this axis. Each starts an edge running
            // along it, whose bevel joins the points of the two faces that meet there.
            foreach (int edge in (ReadOnlySpan<int>)[0, u, v, u + v])
                surface.Quad(At(edge, second), At(edge + along, second), At(edge + along, third), At(edge, third));
        }
        for (int corner = 0; corner < 8; corner++)
            surface.Triangle(At(corner, 0), At(corner, 1), At(corner, 2));
        return surface;

        static int At(int corner, int axis) => corner * 3 + axis;
    }

    /// <summary>An outline in the XY plane, seen from -Z only.</summary>
    public static Surface Sheet(Vector2[] outline)
    {
        var surface = new Surface();
        Cap(surface, Anticlockwise(outline), 0f, -Vector3.UnitZ);
        return surface;
    }

    /// <summary>An outline made solid along Z; without its rim, only its two faces.</summary>
    public static Surface Extrusion(Vector2[] anyOutline, float depth, bool withRim = true)
    {
        var outline = Anticlockwise(anyOutline);
        var surface = new Surface();
        Cap(surface, outline, -depth / 2f, -Vector3.UnitZ);
        Cap(surface, outline, depth / 2f, Vector3.UnitZ);
        if (!withRim)
            return surface;
        // The rim has its own points, since its normals differ from those of the faces. A square's
        // corners stay sharp, while the 30 degree bends of a 12-sided circle are smoothed.
        for (int i = 0; i < outline.Length; i++)
        {
            var (start, end) = Profiles.EdgeNormals(outline, i, closed: true);
            var next = outline[(i + 1) % outline.Length];
            surface.Quad(
                surface.Add(new Vector3(outline[i], -depth / 2f), new Vector3(start, 0f)),
                surface.Add(new Vector3(next, -depth / 2f), new Vector3(end, 0f)),
                surface.Add(new Vector3(next, depth / 2f), new Vector3(end, 0f)),
                surface.Add(new Vector3(outline[i], depth / 2f), new Vector3(start, 0f))
            );
        }
        return surface;
    }

    /// <summary>A pointed blade along +Z, folded on its midrib, arching upwards and seen from both sides.</summary>
    public static Surface Leaf(float length, float width, float arch, Finish finish)
    {
        ReadOnlySpan<float> widths = finish != Finish.Fine ? [0.1f, 1f, 0f] : [0.1f, 0.95f, 0.85f, 0f];
        var surface = new Surface();
        // Each side has its own points with opposite normals, from which the triangles take their
        // winding.
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
        {
            for (int row = 0; row < widths.Length; row++)
            {
                float t = row / (widths.Length - 1f);
                float half = widths[row] * width / 2f;
                // The rib is a parabola that reaches the full arch at t = 0.5, and up is square to
                // its slope. Three rows hit that peak; four come to 0.89 of it, at t = 1/3 and
                // 2/3.
                var rib = new Vector3(0f, arch * 4f * t * (1f - t), t * length);
                var up = Surface.Unit(new Vector3(0f, length, -arch * 4f * (1f - 2f * t)));
                int first = surface.Points.Count;
                for (int column = -1; column <= 1; column++)
                {
                    var across = Vector3.UnitX * column;
                    surface.Add(rib + (across + up * Math.Abs(column) * 0.3f) * half, (up - across * 0.4f) * side);
                }
                // Three points a row make two strips, left open so the right edge isn't joined
                // back to the left. The last row has no width and closes to a tip.
                if (row > 0)
                    surface.Bridge(first - 3, first, 3, closed: false);
            }
        }
        return surface;
    }

    /// <summary>
    /// Positive when b lies anticlockwise of a, zero when they are in line.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2[] Anticlockwise(Vector2[] outline)
    {
        // The sum is twice the signed area: a unit square gives 2 anticlockwise and -2 clockwise.
        // Only a clockwise outline is copied; otherwise the caller's own array comes back, so it
        // must not be changed.
        float area = 0f;
        for (int i = 0; i < outline.Length; i++)
            area += Cross(outline[i], outline[(i + 1) % outline.Length]);
        return area >= 0f ? outline : [.. Enumerable.Reverse(outline)];
    }

    /// <summary>Fills an outline by clipping off one convex corner after another.</summary>
    private static void Cap(Surface surface, Vector2[] outline, float z, Vector3 normal)
    {
        int first = surface.Points.Count;
        foreach (var point in outline)
            surface.Add(new Vector3(point, z), normal);
        // Holds the indices of the corners not yet clipped, in outline order, which first turns
        // into indices of the surface.
        var left = Enumerable.Range(0, outline.Length).ToList();
        while (left.Count >= 3)
        {
            // Without an ear, FindIndex gives -1 and the first corner is clipped instead, so each
            // round removes one corner and the loop ends.
            int ear = Math.Max(0, left.FindIndex(corner => IsEar(outline, left, left.IndexOf(corner))));
            surface.Triangle(
                first + left[(ear + left.Count - 1) % left.Count],
                first + left[ear],
                first + left[(ear + 1) % left.Count]
            );
            left.RemoveAt(ear);
        }
    }

    private static bool IsEar(Vector2[] outline, List<int> left, int at)
    {
        var a = outline[left[(at + left.Count - 1) % left.Count]];
        var b = outline[left[at]];
        var c = outline[left[(at + 1) % left.Count]];
        // The corner must turn left, and no other remaining point may lie in or on its triangle.
        // Points are compared by place, not index, so a duplicate of a, b or c doesn't block the
        // ear.
        return Cross(b - a, c - b) > 0f
            && !left.Select(index => outline[index])
                .Any(p =>
                    p != a
                    && p != b
                    && p != c
                    && Cross(b - a, p - a) >= 0f
                    && Cross(c - b, p - b) >= 0f
                    && Cross(a - c, p - c) >= 0f
                );
    }
}
