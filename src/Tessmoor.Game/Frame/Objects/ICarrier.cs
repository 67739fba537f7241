using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Objects;

/// <summary>
/// The player as the carried objects know them: the eyes that aim a placement, the body that a throw leaves from, and
/// the sparkles of a sale and of a placement.
/// </summary>
public interface ICarrier
{
    /// <summary>How far the placement rays reach, in metres.</summary>
    const float PlacementReach = 7;

    /// <summary>Where the placement rays leave from, facing the way the player looks.</summary>
    WorldObject Eye { get; }

    /// <summary>The player's body, whose facing a throw follows.</summary>
    WorldObject Body { get; }

    /// <summary>Layers the placement rays can hit.</summary>
    LayerMask PlacingLayer { get; }

    /// <summary>The hits of the placement rays, straight ahead first.</summary>
    List<PlacementRayHitData> GetItemPlacementColliders();

    /// <summary>Forgets the hovered object without telling it.</summary>
    void UpdateCurrentInteractingObj();

    void MoveSellParticle(WorldObject target);

    void MovePlaceParticle(WorldObject target, Vector3 scale, Vector3 offset, float quarterTurns);
}

/// <summary>The player of the running game: their line of sight registers as it is created, and leaves with it.</summary>
public static class Carrier
{
    public static ICarrier Player { get; private set; } = null!;

    public static void Register(ICarrier carrier) => Player = carrier;

    /// <summary>Forgets the carrier, unless another has taken its place.</summary>
    public static void Release(ICarrier carrier)
    {
        if (Player == carrier)
            Player = null!;
    }
}
