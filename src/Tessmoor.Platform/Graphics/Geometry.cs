using Tessmoor.Platform.Graphics.Shapes;

namespace Tessmoor.Platform.Graphics;

/// <summary>
/// Triangles, clockwise seen from outside. The biggest parts come first, so drawing only the start of the list leaves
/// out the details that are too small to see.
/// </summary>
public sealed class Geometry
{
    private readonly float[] partBulks;
    private readonly int[] partEnds;

    internal Geometry(Part[] partsLargestFirst, Finish finish)
    {
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        var burial = new Burial(partsLargestFirst, finish);
        partBulks = new float[partsLargestFirst.Length];
        partEnds = new int[partsLargestFirst.Length];
        for (int i = 0; i < partsLargestFirst.Length; i++)
        {
            int first = indices.Count;
            partsLargestFirst[i].Emit(finish, vertices, indices);
            if (!burial.IsEmpty)
                burial.Uncover(partsLargestFirst[i], vertices, indices, first);
            partBulks[i] = partsLargestFirst[i].Bulk;
            partEnds[i] = indices.Count;
        }
        Vertices = [.. vertices];
        Indices = [.. indices];
    }

    public Vertex[] Vertices { get; }
    public int[] Indices { get; }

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
}
