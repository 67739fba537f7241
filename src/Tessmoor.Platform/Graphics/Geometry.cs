using Tessmoor.Platform.Graphics.Shapes;

namespace Tessmoor.Platform.Graphics;

/// <summary>
/// Triangles, clockwise seen from outside. The biggest parts come first, so drawing only the start of the list leaves
/// out the details that are too small to see.
/// </summary>
public sealed class Geometry
{
    private readonly Part[] parts;
    private readonly Finish finish;
    private readonly float[] partBulks;
    private readonly int[] partEnds;
    private (Vertex[] Vertices, int[] Indices)? triangles;

    internal Geometry(Part[] partsLargestFirst, Finish finish)
    {
        (parts, this.finish) = (partsLargestFirst, finish);
        partBulks = new float[parts.Length];
        partEnds = new int[parts.Length];
        triangles = Cut();
    }

    /// <summary>Cut again if they have been let go.</summary>
    public Vertex[] Vertices => (triangles ??= Cut()).Vertices;

    /// <summary>Cut again if they have been let go.</summary>
    public int[] Indices => (triangles ??= Cut()).Indices;

    /// <summary>
    /// Lets go of the corners and triangles, once the graphics driver keeps a copy of them: the biggest models would
    /// otherwise be held twice for as long as they are drawn. They are cut again, the same, if they are asked for.
    /// </summary>
    public void LetGo() => triangles = null;

    /// <summary>How many indices make up the parts that measure at least this much across, in metres.</summary>
    public int IndexCountDownTo(float bulk)
    {
        int low = 0;
        int high = partBulks.Length;
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (partBulks[middle] >= bulk)
                low = middle + 1;
            else
                high = middle;
        }
        return low == 0 ? 0 : partEnds[low - 1];
    }

    private (Vertex[], int[]) Cut()
    {
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        var burial = new Burial(parts, finish);
        for (int i = 0; i < parts.Length; i++)
        {
            int first = indices.Count;
            parts[i].Emit(finish, vertices, indices);
            if (!burial.IsEmpty)
                burial.Uncover(parts[i], vertices, indices, first);
            partBulks[i] = parts[i].Bulk;
            partEnds[i] = indices.Count;
        }
        return ([.. vertices], [.. indices]);
    }
}
