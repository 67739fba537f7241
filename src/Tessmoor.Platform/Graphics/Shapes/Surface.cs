namespace Tessmoor.Platform.Graphics.Shapes;

/// <summary>The bare triangles of one shape, about its own origin.</summary>
internal sealed class Surface
{
    public List<Vector3> Points { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<int> Indices { get; } = [];

    public static Vector3 Unit(Vector3 vector) =>
        vector.LengthSquared() > 1e-24f ? Vector3.Normalize(vector) : Vector3.UnitY;

    public int Add(Vector3 point, Vector3 normal)
    {
        Points.Add(point);
        Normals.Add(Unit(normal));
        return Points.Count - 1;
    }

    /// <summary>Adds a triangle facing the way its corners' normals do, whatever their order.</summary>
    public void Triangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(Points[b] - Points[a], Points[c] - Points[a]);
        if (facing.LengthSquared() < 1e-18f)
            return;
        bool agrees = Vector3.Dot(facing, Normals[a] + Normals[b] + Normals[c]) >= 0f;
        Indices.AddRange(a, agrees ? b : c, agrees ? c : b);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Adds a flat convex face.</summary>
    public void Face(Vector3 normal, params ReadOnlySpan<Vector3> corners)
    {
        int first = Points.Count;
        foreach (var corner in corners)
            Add(corner, normal);
        for (int i = 2; i < corners.Length; i++)
            Triangle(first, first + i - 1, first + i);
    }

    /// <summary>Joins two rings of points, each given by the index of its first.</summary>
    public void Bridge(int ring, int nextRing, int count, bool closed = true)
    {
        for (int i = 0; i < (closed ? count : count - 1); i++)
        {
            int following = (i + 1) % count;
            Quad(ring + i, ring + following, nextRing + following, nextRing + i);
        }
    }

    /// <summary>The same shape with every triangle lit flat.</summary>
    public Surface Faceted()
    {
        var flat = new Surface();
        for (int i = 0; i < Indices.Count; i += 3)
        {
            var (a, b, c) = (Points[Indices[i]], Points[Indices[i + 1]], Points[Indices[i + 2]]);
            flat.Face(Vector3.Cross(b - a, c - a), a, b, c);
        }
        return flat;
    }
}
