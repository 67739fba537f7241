using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Objects;

/// <summary>Marks a place in the level where an object can stand.</summary>
public sealed class ObjectPlacingPoint : Component
{
    public required WorldObject placingPoint;
}
