using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Navigation;

/// <summary>Questions about the walkable ground, which is level and lies at height 0.</summary>
public static class Paths
{
    /// <summary>The stretch of ground that can be walked on at all: 160 m square round the origin unless set.</summary>
    public static Bounds Area
    {
        get => Engine.Current.Navigation.Area;
        set => Engine.Current.Navigation.Area = value;
    }

    /// <summary>Finds the place to stand that is nearest to a point, seen from above, within a radius.</summary>
    public static bool TryFindNearest(Vector3 point, float radius, out Vector3 nearest, Walker walker = Walker.Agent) =>
        Engine.Current.Navigation.MapFor(walker).TryFindNearest(point, radius, out nearest);

    /// <summary>
    /// Fills a list with the corners of a path, from its start to its end. False when the target cannot be
    /// reached: the path then leads to the nearest point that can.
    /// </summary>
    public static bool Find(Vector3 from, Vector3 to, List<Vector3> corners, Walker walker = Walker.Agent)
    {
        var arrives = Engine.Current.Navigation.MapFor(walker).Find(from, to, corners);
        corners.Insert(0, from.Flat());
        return arrives;
    }
}
