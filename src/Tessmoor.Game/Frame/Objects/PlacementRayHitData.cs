using Tessmoor.Platform.Physics;

namespace Tessmoor.Game.Frame.Objects;

/// <summary>Where one of the player's placement rays met a collider.</summary>
public readonly record struct PlacementRayHitData(Vector3 hitPoint, Collider hitCollider);
