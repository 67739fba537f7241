namespace Tessmoor.Platform.Navigation;

/// <summary>
/// A* between two joined cells of a grid, pulled straight afterwards. With a grid of roomy cells as well, the way
/// keeps to those where it can: a step in a cell without room costs more, and a straight stretch between roomy cells
/// must keep the room all along.
/// </summary>
internal sealed class PathSearch(WalkGrid grid, WalkGrid? roomy = null)
{
    /// <summary>What a step through a cell without room costs on top of the step.</summary>
    private const float Cramped = 3;

    // Overrating the way still to go gives slightly longer paths for a far smaller search.
    private const float Greed = 1.25f;
    private const float Diagonal = 1.4142135f;

    private readonly Node[] nodes = new Node[grid.Width * grid.Depth];
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<int> bends = [];
    private int search;

    /// <summary>Appends the corners that lead on from the start cell; the last is the goal's centre.</summary>
    public void AddCorners(int start, int goal, List<Vector3> corners)
    {
        Explore(start, goal);
        CollectBends(start, goal);

        var from = grid.CenterOf(start);
        for (var next = bends.Count - 1; next >= 0; next--)
        {
            var seen = 0;
            while (seen < next && !IsClear(from, grid.CenterOf(bends[seen])))
                seen++;
            next = seen;
            from = grid.CenterOf(bends[next]);
            corners.Add(from);
        }
    }

    /// <summary>Whether a straight stretch is free, and keeps the room all along where both its ends have it.</summary>
    public bool IsClear(Vector3 from, Vector3 to) =>
        roomy is not null && roomy.IsFree(from) && roomy.IsFree(to) ? roomy.IsClear(from, to) : grid.IsClear(from, to);

    private void Explore(int start, int goal)
    {
        search += 2;
        open.Clear();
        nodes[start] = new Node { Mark = search, Previous = start };
        open.Enqueue(start, 0);
        var goalX = goal % grid.Width;
        var goalZ = goal / grid.Width;
        while (open.TryDequeue(out int cell, out _) && cell != goal)
        {
            if (nodes[cell].Mark > search)
                continue;
            nodes[cell].Mark = search + 1;
            Expand(cell, goalX - cell % grid.Width, goalZ - cell / grid.Width);
        }
    }

    private void Expand(int cell, int toGoalX, int toGoalZ)
    {
        for (var z = -1; z <= 1; z++)
        for (var x = -1; x <= 1; x++)
        {
            var next = cell + z * grid.Width + x;
            ref var node = ref nodes[next];
            if (node.Mark > search || !grid.IsFree(next))
                continue;
            var slants = x != 0 && z != 0;
            if (slants && !(grid.IsFree(cell + x) && grid.IsFree(next - x)))
                continue;
            var cost = nodes[cell].Cost + (slants ? Diagonal : 1) * (roomy is null || roomy.IsFree(next) ? 1 : Cramped);
            if (node.Mark == search && node.Cost <= cost)
                continue;
            node = new Node
            {
                Mark = search,
                Cost = cost,
                Previous = cell,
            };
            open.Enqueue(next, cost + Greed * new Vector2(toGoalX - x, toGoalZ - z).Length());
        }
    }

    /// <summary>The cells where the path changes direction, from the goal backwards.</summary>
    private void CollectBends(int start, int goal)
    {
        bends.Clear();
        var heading = 0;
        for (var cell = goal; cell != start; cell = nodes[cell].Previous)
        {
            var step = nodes[cell].Previous - cell;
            if (step != heading)
                bends.Add(cell);
            heading = step;
        }
    }

    private struct Node
    {
        /// <summary>The search's number once the cell is reached, and one more once it is settled.</summary>
        public int Mark;
        public int Previous;
        public float Cost;
    }
}
