using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Objects;

/// <summary>A shelf with a row of slots, one for each child of its container, which fill in order.</summary>
public abstract class SlotShelf : Component
{
    /// <summary>Its children are the slots, in the order in which they fill.</summary>
    public required WorldObject placersContainer;

    public List<StorageRackItemPlacer> rackItemPlacers = [];
    public int shelfIndex;

    protected StorageRackItemPlacer? FreeSlot => rackItemPlacers.Find(static slot => !slot.isOccupied);

    /// <summary>Makes every slot free and returns their number.</summary>
    public int InitializeShelf(int index)
    {
        shelfIndex = index;
        rackItemPlacers =
        [
            .. placersContainer.Children.Select(point => new StorageRackItemPlacer { placerPoint = point }),
        ];
        return rackItemPlacers.Count;
    }
}
