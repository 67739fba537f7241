using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Progression;

/// <summary>Where the tutorial's pointer stands over a thing it leads to.</summary>
public static class ErrandTop
{
    /// <summary>The middle of the top of its colliders, or where it stands.</summary>
    public static Vector3 Of(WorldObject thing) =>
        BoundsOf(thing) is { } bounds ? bounds.Center with { Y = bounds.Max.Y } : thing.Position;

    /// <summary>The box round all its colliders; none when it has none.</summary>
    public static Bounds? BoundsOf(WorldObject thing)
    {
        Bounds? all = null;
        foreach (var collider in thing.GetAll<Collider>())
            all = all?.Including(collider.Bounds) ?? collider.Bounds;
        return all;
    }
}
