using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Objects;

/// <summary>One slot of a storage shelf or a parcel shelf.</summary>
public sealed class StorageRackItemPlacer
{
    public required WorldObject placerPoint;
    public bool isOccupied;
    public WorldObject? placedItemRef;

    // Only parcel shelves check what they hold.
    public bool isRackParcelValid;
    public bool weightValid;
    public bool stickerValid;
    public bool stickerHave;
    public ValidAreaType validRouteType = ValidAreaType.ByAir;
}
