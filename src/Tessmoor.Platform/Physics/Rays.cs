using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Physics;

/// <summary>Asks what lies along a line or in a place. A ray skips any collider that it starts inside.</summary>
public static class Rays
{
    /// <summary>Longer than the world is wide; it makes an endless ray a finite one.</summary>
    private const float LongestRay = 1000;

    private static readonly List<Collider> Nearby = [];
    private static readonly List<RayHit> Hits = [];

    /// <summary>Finds the nearest hit.</summary>
    public static bool Cast(
        Vector3 origin,
        Vector3 direction,
        out RayHit hit,
        float length,
        LayerMask layers,
        bool hitTriggers = true
    )
    {
        CollectHits(origin, direction, length, layers, hitTriggers);
        hit = Hits.Count > 0 ? Hits[0] : default;
        return Hits.Count > 0;
    }

    /// <summary>Finds every hit, nearest first.</summary>
    public static List<RayHit> CastAll(
        Vector3 origin,
        Vector3 direction,
        float length,
        LayerMask layers,
        bool hitTriggers = true
    )
    {
        CollectHits(origin, direction, length, layers, hitTriggers);
        return [.. Hits];
    }

    /// <summary>Finds the colliders that reach into a ball.</summary>
    public static List<Collider> Within(Vector3 center, float radius, LayerMask layers, bool hitTriggers = true)
    {
        var ball = new Solid(center, Quaternion.Identity, Vector3.Zero, radius);
        Engine.Current.Physics.Collect(ball.Min, ball.Max, Nearby);
        return Nearby.FindAll(collider => Counts(collider, layers, hitTriggers) && collider.Shape.Meets(ball, 0));
    }

    /// <summary>Finds the colliders whose bounds reach into a box.</summary>
    public static List<Collider> InBox(Bounds box, LayerMask layers, bool hitTriggers = true)
    {
        Engine.Current.Physics.Collect(box.Min, box.Max, Nearby);
        return Nearby.FindAll(collider => Counts(collider, layers, hitTriggers));
    }

    /// <summary>
    /// Finds the solid colliders that a collider reaches into where its object stands now, as before the next fixed
    /// step; walkers, who step aside, are not among them.
    /// </summary>
    public static List<Collider> Blocking(Collider collider, LayerMask layers)
    {
        var shape = collider.Measure();
        Engine.Current.Physics.Collect(shape.Min, shape.Max, Nearby);
        return Nearby.FindAll(other =>
            other != collider
            && !other.IsWalker
            && Counts(other, layers, hitTriggers: false)
            && other.Shape.Meets(shape, 0)
        );
    }

    private static void CollectHits(Vector3 origin, Vector3 direction, float length, LayerMask layers, bool hitTriggers)
    {
        Hits.Clear();
        direction = direction.Normalized();
        if (direction == Vector3.Zero)
            return;

        var end = origin + direction * MathF.Min(length, LongestRay);
        Engine.Current.Physics.Collect(Vector3.Min(origin, end), Vector3.Max(origin, end), Nearby);
        foreach (var collider in Nearby)
        {
            if (
                Counts(collider, layers, hitTriggers)
                && collider.Shape.IsHit(origin, direction, out var distance, out var normal)
                && distance <= length
            )
                Hits.Add(new RayHit(collider, origin + direction * distance, normal, distance));
        }
        Hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    private static bool Counts(Collider collider, LayerMask layers, bool hitTriggers) =>
        layers.Contains(collider.Owner.Layer) && (hitTriggers || !collider.IsTrigger);
}
