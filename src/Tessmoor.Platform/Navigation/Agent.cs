using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Navigation;

/// <summary>
/// Walks its object to a destination. Agents veer round other people but never wait for them or push them,
/// so they cannot jam and always end on their point. Disabling one drops its path and leaves its object
/// free to be placed; enabling puts it on walkable ground.
/// </summary>
public sealed class Agent : Component, IWalker
{
    /// <summary>The kinds of agent, which all share the one level map.</summary>
    public const int TypeCount = 2;

    /// <summary>Within this distance of a corner or of the end, an agent walks straight at it.</summary>
    private const float FinalApproach = 0.7f;

    private const float SnapRadius = 10;
    private const float SecondsBetweenChecks = 0.4f;

    private readonly List<Vector3> corners = [];
    private Vector3? destination;
    private int nextCorner;
    private bool arrives;
    private int mapVersion;
    private float nextCheck;
    private float veer;
    private Vector3 lastPlace;

    /// <summary>In metres a second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>In degrees a second.</summary>
    public float TurnSpeed { get; set; } = 540;

    /// <summary>The agent stops this far short of its path's end.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>A stopped agent stands still and keeps its path.</summary>
    public bool IsStopped { get; set; }

    public int TypeId { get; set; }
    public Vector3 Velocity { get; private set; }

    public Vector3 Destination
    {
        get => destination ?? Owner.Position;
        set => SetDestination(value);
    }

    /// <summary>A destination was set while the agent was switched off; it is planned for when that is switched on.</summary>
    public bool IsPathPending => destination is not null && !IsRunning;

    public bool HasPath => nextCorner < corners.Count;

    /// <summary>The length of the path still to walk: 0 without one, endless while one is pending.</summary>
    public float RemainingDistance
    {
        get
        {
            if (IsPathPending)
                return float.PositiveInfinity;
            var from = Owner.Position.Flat();
            var length = 0f;
            for (var i = nextCorner; i < corners.Count; from = corners[i++])
                length += Vector3.Distance(from, corners[i]);
            return length;
        }
    }

    private static WalkMap Map => Engine.Current.Navigation.MapFor(Walker.Agent);

    /// <summary>Plans the way at once. A place that cannot be reached gives a path to the nearest one that can.</summary>
    public void SetDestination(Vector3 target)
    {
        if (destination == target && (HasPath || Owner.Position == lastPlace))
            return;
        destination = target;
        if (IsRunning && !TryShiftEnd(target.Flat()))
            Plan(Map);
    }

    public void ResetPath()
    {
        destination = null;
        corners.Clear();
        nextCorner = 0;
        Velocity = Vector3.Zero;
    }

    internal void Walk(WalkMap map, Navigator navigator)
    {
        Velocity = Vector3.Zero;
        if (destination is null)
            return;
        if ((HasPath && Owner.Position != lastPlace) || IsPathOutdated(map))
            Plan(map);

        // Stopping a hair inside the distance lets a caller's comparison hold whichever way it rounds.
        var spare = RemainingDistance - MathF.Max(0, StoppingDistance - 0.01f);
        if (IsStopped || !HasPath || (StoppingDistance > 0 && spare < 1e-3f))
            return;

        var from = Owner.Position.Flat();
        var stride = MathF.Min(Speed * Time.Delta, spare + 1e-4f);
        var to = TryVeer(map, navigator, from, stride) ?? FollowCorners(from, stride);
        Velocity = (to - from) / Time.Delta;
        Owner.Position = to;
        lastPlace = Owner.Position;
        if (Vector3.DistanceSquared(from, to) > 1e-8f)
            Owner.Rotation = Rotations.RotateTowards(Owner.Rotation, Rotations.Look(to - from), TurnSpeed * Time.Delta);
    }

    protected override void OnShow()
    {
        Engine.Current.Navigation.Agents.Add(this);
        PutDownAt(Owner.Position);
        if (destination is not null)
            Plan(Map);
    }

    protected override void OnHide()
    {
        Engine.Current.Navigation.Agents.Remove(this);
        ResetPath();
    }

    private void PutDownAt(Vector3 point) =>
        Owner.Position = Paths.TryFindNearest(point, SnapRadius, out var ground) ? ground : point;

    private void Plan(WalkMap map)
    {
        lastPlace = Owner.Position;
        arrives = map.Find(lastPlace, destination!.Value, corners);
        nextCorner = 0;
        mapVersion = map.Grid.Version;
    }

    /// <summary>A target that is being chased moves a little in every frame: its path only needs a new end.</summary>
    private bool TryShiftEnd(Vector3 end)
    {
        if (corners.Count - nextCorner < 2 || Vector3.Distance(corners[^1], end) > FinalApproach)
            return false;
        if (!Map.Grid.IsClear(corners[^2], end))
            return false;
        corners[^1] = end;
        arrives = true;
        return true;
    }

    private bool IsPathOutdated(WalkMap map)
    {
        if (mapVersion == map.Grid.Version || Time.Now < nextCheck)
            return false;
        mapVersion = map.Grid.Version;
        nextCheck = Time.Now + SecondsBetweenChecks;
        var from = lastPlace;
        for (var i = nextCorner; i < corners.Count; from = corners[i++])
            if (!map.Grid.IsClear(from, corners[i]))
                return true;
        return !arrives;
    }

    private Vector3? TryVeer(WalkMap map, Navigator navigator, Vector3 from, float stride)
    {
        var corner = corners[nextCorner];
        var heading = (corner - from).Normalized();
        var room = Vector3.Distance(from, corner) - FinalApproach;
        var wanted = room > stride ? navigator.VeerFor(this, heading) * MathF.Min(1, room) : 0;
        veer = Maths.MoveTowards(veer, wanted, 6 * Time.Delta);
        if (veer == 0 || room <= stride)
            return null;

        var right = new Vector3(heading.Z, 0, -heading.X);
        var to = from + (heading + right * veer).Normalized() * stride;
        return map.Grid.IsClear(to, corner) ? to : null;
    }

    private Vector3 FollowCorners(Vector3 from, float stride)
    {
        while (HasPath && Vector3.Distance(from, corners[nextCorner]) is var distance && distance <= stride)
        {
            stride -= distance;
            from = corners[nextCorner++];
        }
        return HasPath ? Maths.MoveTowards(from, corners[nextCorner], stride) : from;
    }
}
