/*
 * Lets a stocker claim a rack, ask what and how much it takes, and find where to stand;
 * StoreRack's claim does not test CanStockerOccupyRack, so ask that first.
 */
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Racks;

/// <summary>A rack as a worker who stocks it sees it.</summary>
public interface IStockerRackOccupyHandler : IComponent
{
    void OnStockerOccupyRack();
    void OnStockerFreeRack();
    bool CanStockerOccupyRack();
    bool CanStockerPlaceItem(int category, int subCategory);
    bool CanStockerPlaceItem(int category, int subCategory, int itemId, int itemStage);
    int GetRemainingPlaceCount();
    int GetRemainingPlaceCount(int itemId, int itemStage);
    WorldObject GetRackStandingPoint();
}
