using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Navigation;

/// <summary>Where one kind of walker can go on the level ground. It follows the solid colliders by itself.</summary>
internal sealed class WalkMap
{
    private const float Headroom = 1.8f;

    /// <summary>Agents pay no heed to a body narrower than this: it is something that gets carried about.</summary>
    private const float LargestPortable = 1.2f;

    /// <summary>How far a walker may leave the free cells to stand right beside an obstacle.</summary>
    private const float LongestSqueeze = 0.75f;

    /// <summary>How far the guide's way keeps from anything solid where the way is wide enough, in metres.</summary>
    private const float GuideRoom = 1;

    private readonly PhysicsWorld physics;
    private readonly Bounds area;
    private readonly Walker walker;
    private readonly WalkRegions regions;
    private readonly PathSearch search;

    /// <summary>For the guide, the cells that leave its room free round them.</summary>
    private readonly WalkGrid? roomy;
    private readonly Dictionary<Collider, Solid> stamped = [];
    private readonly List<Collider> nearby = [];

    public WalkMap(PhysicsWorld physics, Bounds area, Walker walker)
    {
        this.physics = physics;
        this.area = area;
        this.walker = walker;
        Grid = new WalkGrid(area, clearance: walker == Walker.Player ? 0.52f : 0.3f);
        regions = new WalkRegions(Grid);
        roomy = walker == Walker.Guide ? new WalkGrid(area, GuideRoom) : null;
        search = new PathSearch(Grid, roomy);
        physics.Collect(area.Min with { Y = 0 }, area.Max with { Y = Headroom }, nearby);
        foreach (var collider in nearby)
            Reconsider(collider);
    }

    public WalkGrid Grid { get; }

    public void Reconsider(Collider collider)
    {
        if (stamped.Remove(collider, out var old))
        {
            Grid.Stamp(old, -1);
            roomy?.Stamp(old, -1);
        }
        if (!IsObstacle(collider))
            return;
        stamped[collider] = collider.Shape;
        Grid.Stamp(collider.Shape, 1);
        roomy?.Stamp(collider.Shape, 1);
    }

    /// <summary>The point itself, on the ground, when a walker can stand there; otherwise the nearest such point.</summary>
    public bool TryFindNearest(Vector3 point, float radius, out Vector3 nearest)
    {
        nearest = point.Flat();
        if (!regions.TryFindNearest(point, radius + LongestSqueeze, WalkRegions.AnyOpen, out var cell, out _))
            return false;
        nearest = Approach(cell, nearest);
        return Vector3.Distance(nearest, point.Flat()) <= radius;
    }

    /// <summary>Fills a list with the corners after the start. False when they end at the nearest point instead of the target.</summary>
    public bool Find(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        (from, to) = (from.Flat(), to.Flat());
        // A target that is no point at all is not gone to.
        if (!float.IsFinite(to.X) || !float.IsFinite(to.Z))
            to = from;
        corners.Clear();
        if (!regions.TryFindNearest(OnMap(from), float.MaxValue, WalkRegions.AnyOpen, out var start, out var region))
            return false;
        if (!regions.TryFindNearest(OnMap(to), float.MaxValue, region, out var goal, out _))
            goal = start;
        var end = Approach(goal, to);

        if (!search.IsClear(from, end) && !CanSqueeze(from, end))
        {
            corners.Add(Grid.CenterOf(start));
            search.AddCorners(start, goal, corners);
            if (corners.Count > 1 && search.IsClear(corners[^2], end))
                corners.RemoveAt(corners.Count - 1);
            if (corners.Count > 1 && search.IsClear(from, corners[1]))
                corners.RemoveAt(0);
        }
        corners.Add(end);
        return end == to;
    }

    /// <summary>The nearest point of the map, for a point that may lie far beyond it.</summary>
    private Vector3 OnMap(Vector3 point) => area.ClosestPoint(point) with { Y = 0 };

    private Vector3 Approach(int cell, Vector3 point)
    {
        var center = Grid.CenterOf(cell);
        return (Grid.CellAt(point) == cell || CanSqueeze(center, point)) ? point : center;
    }

    private bool CanSqueeze(Vector3 from, Vector3 to)
    {
        const int samples = 10;
        if (walker == Walker.Player || Vector3.Distance(from, to) > LongestSqueeze)
            return false;

        physics.Collect(Vector3.Min(from, to), Vector3.Max(from, to) with { Y = Headroom }, nearby);
        foreach (var collider in nearby)
        {
            if (!stamped.ContainsKey(collider))
                continue;
            var footprint = new Footprint(collider.Shape);
            for (var i = 0; i <= samples; i++)
                if (footprint.DistanceTo(Vector3.Lerp(from, to, (float)i / samples)) < 0.04f)
                    return false;
        }
        return true;
    }

    private bool IsObstacle(Collider collider)
    {
        if (collider.Cells is null || collider.IsTrigger || collider.IsWalker || collider.Restlessness > 0)
            return false;
        ref readonly var shape = ref collider.Shape;
        if (shape.Max.Y <= CharacterMotor.StepHeight || shape.Min.Y >= Headroom)
            return false;

        var marker = collider.Owner.GetInParents<NotAnObstacle>();
        if (walker == Walker.Player)
            return marker is not { OpensForPlayer: true };
        var isPortable =
            collider.KnownBody?.Owner == collider.Owner
            && 2 * (MathF.Max(shape.Half.X, shape.Half.Z) + shape.Radius) < LargestPortable;
        return marker is null && !collider.IsLoose && !isPortable;
    }
}
