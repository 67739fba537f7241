using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply.Cartons;

/// <summary>A place in a carton for one product that is put in by hand.</summary>
public sealed class ItemPickedPoint(WorldObject point)
{
    public readonly WorldObject itemPlacerPoint = point;
    public bool isOccupied;
}
