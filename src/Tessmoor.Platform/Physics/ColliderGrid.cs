using System.Runtime.InteropServices;

namespace Tessmoor.Platform.Physics;

/// <summary>
/// Finds the colliders near a place. The ground is cut into square cells, and the grid wraps round,
/// so that it needs no bounds: far places share a cell and are told apart by their boxes.
/// </summary>
internal sealed class ColliderGrid
{
    private const float CellSize = 2;
    private const int Side = 128;

    private readonly List<Collider>?[] cells = new List<Collider>?[Side * Side];
    private int visit;

    /// <summary>Files a collider under the cells that its shape now covers.</summary>
    public void Place(Collider collider)
    {
        var range = CellRange.Covering(collider.Shape.Min, collider.Shape.Max);
        if (collider.Cells == range)
            return;
        Remove(collider);
        collider.Cells = range;
        for (var z = range.MinZ; z <= range.MaxZ; z++)
        for (var x = range.MinX; x <= range.MaxX; x++)
            (cells[Index(x, z)] ??= []).Add(collider);
    }

    public void Remove(Collider collider)
    {
        if (collider.Cells is not { } range)
            return;
        collider.Cells = null;
        for (var z = range.MinZ; z <= range.MaxZ; z++)
        for (var x = range.MinX; x <= range.MaxX; x++)
            cells[Index(x, z)]!.Remove(collider);
    }

    /// <summary>Fills a list with the colliders whose bounds meet a box, each once.</summary>
    public void Collect(Vector3 min, Vector3 max, List<Collider> found)
    {
        found.Clear();
        visit++;
        var range = CellRange.Covering(min, max);
        for (var z = range.MinZ; z <= range.MaxZ; z++)
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            foreach (var collider in CollectionsMarshal.AsSpan(cells[Index(x, z)]))
            {
                if (!collider.Shape.BoundsMeet(min, max) || collider.LastVisit == visit)
                    continue;
                collider.LastVisit = visit;
                found.Add(collider);
            }
        }
    }

    private static int Index(int x, int z) => (z & (Side - 1)) * Side + (x & (Side - 1));

    internal readonly record struct CellRange(int MinX, int MinZ, int MaxX, int MaxZ)
    {
        public static CellRange Covering(Vector3 min, Vector3 max)
        {
            var x = Cell(min.X);
            var z = Cell(min.Z);
            return new(x, z, Math.Min(Cell(max.X), x + Side - 1), Math.Min(Cell(max.Z), z + Side - 1));
        }

        private static int Cell(float place) => (int)MathF.Floor(Math.Clamp(place, -1e6f, 1e6f) / CellSize);
    }
}
