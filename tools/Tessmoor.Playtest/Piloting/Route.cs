using Tessmoor.Platform.Navigation;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Piloting;

/// <summary>The way from the player to a goal, and the corner of it to head for.</summary>
internal sealed class Route(Vector3 goal)
{
    private const float CornerRadius = 0.3f;

    private readonly List<Vector3> corners = [];
    private int next;

    public float Length => corners.Skip(1).Select((corner, index) => Vector3.Distance(corners[index], corner)).Sum();

    /// <summary>Goes round loose boxes where there is room, and through them, shoving, where there is not.</summary>
    public void Plan(Vector3 from)
    {
        next = 1;
        if (Paths.Find(from, goal, corners, Walker.Player) || Vector3.Distance(corners[^1], goal) < 1.5f)
            return;
        List<Vector3> direct = [];
        if (!Paths.Find(from, goal, direct))
            return;
        corners.Clear();
        corners.AddRange(direct);
    }

    public float DistanceToGoal(Vector3 from) => Vector3.Distance(from.Flat(), goal);

    /// <summary>The end of the path is the nearest point to a goal that cannot be reached.</summary>
    public float DistanceToEnd(Vector3 from) =>
        next < corners.Count - 1 ? float.MaxValue : Vector3.Distance(from.Flat(), corners[^1]);

    public Vector3 Ahead(Vector3 from)
    {
        while (next < corners.Count - 1 && Vector3.Distance(from.Flat(), corners[next]) < CornerRadius)
            next++;
        return corners[Math.Min(next, corners.Count - 1)];
    }
}
