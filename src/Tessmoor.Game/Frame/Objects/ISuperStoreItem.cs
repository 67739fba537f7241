using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Objects;

/// <summary>A carried object whose contents can be unloaded onto a shelf, into a machine or onto a plot.</summary>
public interface ISuperStoreItem : IComponent
{
    void PlaceItemsInRack(WorldObject rack, int shelfId);

    bool IsPlacingProducts();
}
