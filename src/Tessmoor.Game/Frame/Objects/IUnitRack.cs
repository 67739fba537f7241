using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Objects;

/// <summary>Something that a <see cref="UnitBox"/> is emptied into, unit by unit: a machine or a plot.</summary>
public interface IUnitRack : IComponent
{
    /// <summary>The place for the next unit, or -1 when there is none.</summary>
    int GetEmptyPlacerPointIndex();

    WorldObject? GetRackItemPlacerPoint(int index);

    void AddItemToRack(int rackPlacerIndex, WorldObject itemRef, ItemData? item);
}
