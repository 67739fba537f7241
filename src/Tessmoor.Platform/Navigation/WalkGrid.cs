using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Navigation;

/// <summary>
/// The floor as small square cells, each counting the obstacles that keep a walker of one width out
/// of it. Counting lets an obstacle be taken away again without looking at its neighbours.
/// </summary>
internal sealed class WalkGrid
{
    public const float CellSize = 0.25f;

    private readonly Vector2 origin;
    private readonly float clearance;
    private readonly ushort[] blockers;

    public WalkGrid(Bounds area, float clearance)
    {
        origin = new Vector2(area.Min.X, area.Min.Z);
        this.clearance = clearance;
        Width = (int)MathF.Ceiling(area.Size.X / CellSize);
        Depth = (int)MathF.Ceiling(area.Size.Z / CellSize);

        // The rim stays blocked, so a search never has to check that it is still on the grid.
        blockers = new ushort[Width * Depth];
        Array.Fill(blockers, (ushort)1);
        for (var z = 1; z < Depth - 1; z++)
            blockers.AsSpan(z * Width + 1, Width - 2).Clear();
    }

    public int Width { get; }
    public int Depth { get; }

    /// <summary>Grows whenever an obstacle comes or goes.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<ushort> Row(int z) => blockers.AsSpan(z * Width, Width);

    public bool IsFree(int cell) => blockers[cell] == 0;

    public bool IsFree(Vector3 point) => IsFree(CellAt(point));

    public int CellAt(Vector3 point) => RowAt(point.Z) * Width + ColumnAt(point.X);

    public Vector3 CenterOf(int cell) => CenterOf(cell % Width, cell / Width);

    public Vector3 CenterOf(int x, int z) => new(origin.X + (x + 0.5f) * CellSize, 0, origin.Y + (z + 0.5f) * CellSize);

    public bool IsClear(Vector3 from, Vector3 to)
    {
        var samples = 1 + (int)(Vector3.Distance(from, to) / (CellSize / 2));
        var stride = (to - from) / samples;
        for (var i = 1; i <= samples; i++)
        {
            if (!IsFree(from + stride * i))
                return false;
        }
        return true;
    }

    /// <summary>Adds an obstacle with a count of 1, or takes the same shape away again with -1.</summary>
    public void Stamp(in Solid shape, int count)
    {
        Version++;
        var footprint = new Footprint(shape);
        var firstColumn = ColumnAt(shape.Min.X - clearance);
        var lastColumn = ColumnAt(shape.Max.X + clearance);
        var lastRow = RowAt(shape.Max.Z + clearance);
        for (var z = RowAt(shape.Min.Z - clearance); z <= lastRow; z++)
        for (var x = firstColumn; x <= lastColumn; x++)
        {
            if (footprint.DistanceTo(CenterOf(x, z)) < clearance)
                blockers[z * Width + x] += (ushort)count;
        }
    }

    private int ColumnAt(float x) => Math.Clamp((int)((x - origin.X) / CellSize), 0, Width - 1);

    private int RowAt(float z) => Math.Clamp((int)((z - origin.Y) / CellSize), 0, Depth - 1);
}
