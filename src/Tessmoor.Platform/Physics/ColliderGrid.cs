using System.Runtime.InteropServices;

namespace Tessmoor.Platform.Physics;

/// <summary>
/// Finds the colliders near a place. The ground is cut into square cells, and the grid wraps round,
/// so that it needs no bounds: far places share a cell and are told apart by their boxes.
/// </summary>
/// <remarks>
/// Each cell also lists apart, in the same order, the colliders that a collider which hears nothing can still have
/// news of: those that listen, and the loose solids that it may shove. Goods riding a belt hear nothing and pass a
/// machine's many solid parts in every step, so their touch tests look at that shorter list only.
/// </remarks>
internal sealed class ColliderGrid
{
    private const float CellSize = 2;
    private const int Side = 128;

    private readonly List<Collider>?[] cells = new List<Collider>?[Side * Side];
    private readonly List<Collider>?[] noticed = new List<Collider>?[Side * Side];
    private int visit;

    /// <summary>Whether a collider that hears nothing may have news of this one.</summary>
    public static bool IsNoticed(Collider collider) =>
        collider.Hearing != Hearing.None || (collider.IsLoose && !collider.IsTrigger);

    /// <summary>Files a collider under the cells that its shape now covers.</summary>
    public void Place(Collider collider)
    {
        var range = CellRange.Covering(collider.Shape.Min, collider.Shape.Max);
        var isNoticed = IsNoticed(collider);
        if (collider.Cells == range)
        {
            if (collider.IsNoticed != isNoticed)
                Renotice(collider, range, isNoticed);
            return;
        }
        Remove(collider);
        (collider.Cells, collider.IsNoticed) = (range, isNoticed);
        for (var z = range.MinZ; z <= range.MaxZ; z++)
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            (cells[Index(x, z)] ??= []).Add(collider);
            if (isNoticed)
                (noticed[Index(x, z)] ??= []).Add(collider);
        }
    }

    public void Remove(Collider collider)
    {
        if (collider.Cells is not { } range)
            return;
        collider.Cells = null;
        for (var z = range.MinZ; z <= range.MaxZ; z++)
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            cells[Index(x, z)]!.Remove(collider);
            if (collider.IsNoticed)
                noticed[Index(x, z)]!.Remove(collider);
        }
    }

    /// <summary>Fills a list with the colliders whose bounds meet a box, each once.</summary>
    public void Collect(Vector3 min, Vector3 max, List<Collider> found) => Collect(cells, min, max, found);

    /// <summary>Fills a list with the noticed colliders whose bounds meet a box, each once, in the same order.</summary>
    public void CollectNoticed(Vector3 min, Vector3 max, List<Collider> found) => Collect(noticed, min, max, found);

    private void Collect(List<Collider>?[] lists, Vector3 min, Vector3 max, List<Collider> found)
    {
        found.Clear();
        visit++;
        var range = CellRange.Covering(min, max);
        for (var z = range.MinZ; z <= range.MaxZ; z++)
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            foreach (var collider in CollectionsMarshal.AsSpan(lists[Index(x, z)]))
            {
                if (!collider.Shape.BoundsMeet(min, max) || collider.LastVisit == visit)
                    continue;
                collider.LastVisit = visit;
                found.Add(collider);
            }
        }
    }

    /// <summary>A collider came to be noticed or ceased to be: its cells' short lists are drawn afresh, in order.</summary>
    private void Renotice(Collider collider, CellRange range, bool isNoticed)
    {
        collider.IsNoticed = isNoticed;
        for (var z = range.MinZ; z <= range.MaxZ; z++)
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            var list = noticed[Index(x, z)] ??= [];
            list.Clear();
            foreach (var other in CollectionsMarshal.AsSpan(cells[Index(x, z)]))
                if (other.IsNoticed)
                    list.Add(other);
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
