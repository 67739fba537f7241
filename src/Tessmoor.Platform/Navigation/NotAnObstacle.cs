using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Navigation;

/// <summary>
/// Keeps the solid colliders on and under its object off the walkable map, so that agents walk through them.
/// People, and things that are moving, loose or small, are left off without it.
/// </summary>
public sealed class NotAnObstacle : Component
{
    /// <summary>It makes way for the player too, as a door does; otherwise the player's paths go round it.</summary>
    public bool OpensForPlayer { get; init; }
}
