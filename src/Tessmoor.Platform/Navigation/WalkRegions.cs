namespace Tessmoor.Platform.Navigation;

/// <summary>
/// Knows which free cells of a grid are joined to which, so that a search for an unreachable place
/// never floods the map. Rows are cut into runs of free cells, and runs that touch are merged.
/// </summary>
internal sealed class WalkRegions(WalkGrid grid)
{
    /// <summary>Stands for every region with room to walk about in, leaving out gaps between things.</summary>
    public const int AnyOpen = -1;

    private const int SmallestOpenRegion = 24;

    private readonly List<(int First, int Last)> runs = [];
    private readonly List<int> leaders = [];
    private readonly List<int> sizes = [];
    private readonly int[] firstRunOfRow = new int[grid.Depth + 1];
    private int version = -1;

    /// <summary>The cell of a region nearest to a point; false when there is none within a radius.</summary>
    public bool TryFindNearest(Vector3 point, float radius, int wanted, out int cell, out int region)
    {
        Refresh();
        var own = grid.CellAt(point);
        var column = own % grid.Width;
        var row = own / grid.Width;
        var best = radius + WalkGrid.CellSize;
        (cell, region) = (-1, -1);

        // Rows are visited outwards from the point's own: 0, +1, -1, +2, -2 and so on.
        for (var turn = 0; turn < 2 * grid.Depth; turn++)
        {
            var away = (turn + 1) / 2;
            if ((away - 1) * WalkGrid.CellSize > best)
                break;
            var z = turn % 2 == 1 ? row + away : row - away;
            if (z < 0 || z >= grid.Depth)
                continue;
            for (var run = firstRunOfRow[z]; run < firstRunOfRow[z + 1]; run++)
            {
                var leader = LeaderOf(run);
                if (wanted == AnyOpen ? sizes[leader] < SmallestOpenRegion : leader != wanted)
                    continue;
                var x = Math.Clamp(column, runs[run].First, runs[run].Last);
                var distance = Vector3.Distance(grid.CenterOf(x, z), point with { Y = 0 });
                if (distance < best)
                    (best, cell, region) = (distance, z * grid.Width + x, leader);
            }
        }
        return cell >= 0;
    }

    private void Refresh()
    {
        if (version == grid.Version)
            return;
        version = grid.Version;
        runs.Clear();
        leaders.Clear();
        sizes.Clear();
        for (var z = 0; z < grid.Depth; z++)
        {
            AddRuns(grid.Row(z));
            firstRunOfRow[z + 1] = runs.Count;
            if (z > 0)
                JoinToRowBefore(z);
        }
    }

    private void AddRuns(ReadOnlySpan<ushort> row)
    {
        var x = 0;
        while (row[x..].IndexOf((ushort)0) is >= 0 and var blocked)
        {
            var first = x + blocked;
            x = first + row[first..].IndexOfAnyExcept((ushort)0);
            leaders.Add(runs.Count);
            runs.Add((first, x - 1));
            sizes.Add(x - first);
        }
    }

    private void JoinToRowBefore(int z)
    {
        var before = firstRunOfRow[z - 1];
        var here = firstRunOfRow[z];
        while (before < firstRunOfRow[z] && here < firstRunOfRow[z + 1])
        {
            if (runs[before].First <= runs[here].Last && runs[here].First <= runs[before].Last)
                Join(LeaderOf(before), LeaderOf(here));
            if (runs[before].Last < runs[here].Last)
                before++;
            else
                here++;
        }
    }

    private void Join(int leader, int follower)
    {
        if (leader == follower)
            return;
        leaders[follower] = leader;
        sizes[leader] += sizes[follower];
    }

    private int LeaderOf(int run)
    {
        while (leaders[run] != run)
            run = leaders[run] = leaders[leaders[run]];
        return run;
    }
}
