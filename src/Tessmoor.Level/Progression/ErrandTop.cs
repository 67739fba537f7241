using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Progression;

/// <summary>Where the tutorial's pointer stands over a thing it leads to.</summary>
public static class ErrandTop
{
    /// <summary>The middle of the top of its colliders, or where it stands.</summary>
    public static Vector3 Of(WorldObject thing)
    {
        var colliders = thing.GetAll<Collider>();
        if (colliders.Count == 0)
            return thing.Position;
        var bounds = colliders.Skip(1).Aggregate(colliders[0].Bounds, (all, next) => all.Including(next.Bounds));
        return bounds.Center with { Y = bounds.Max.Y };
    }
}
