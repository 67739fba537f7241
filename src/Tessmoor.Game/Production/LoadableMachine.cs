using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production;

/// <summary>A machine that boxes are emptied into. It is never full: every unit goes to its first placer point.</summary>
public abstract class LoadableMachine : ProcessingMachines, IUnitRack
{
    /// <summary>Its children are the points that loaded units fly to.</summary>
    public WorldObject placersContainer = null!;

    /// <summary>Where a loaded unit comes to rest.</summary>
    public WorldObject finalPlacedPoint = null!;

    public int GetEmptyPlacerPointIndex() => placersContainer.ChildCount > 0 ? 0 : -1;

    public WorldObject? GetRackItemPlacerPoint(int index) => placersContainer.Children.ElementAtOrDefault(index);

    public void AddItemToRack(int rackPlacerIndex, WorldObject itemRef, ItemData? item)
    {
        if (GetRackItemPlacerPoint(rackPlacerIndex) is null)
            Log.Error("Invalid Placer index Given");
        else
            OnUnitLoaded(itemRef, item);
    }

    protected abstract void OnUnitLoaded(WorldObject unit, ItemData? item);
}
