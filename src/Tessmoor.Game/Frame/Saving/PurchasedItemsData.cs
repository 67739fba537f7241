using Tessmoor.Game.Frame.Saving;

namespace Tessmoor.Game.Frame.Saving;

/// <summary>The saved list of bought objects that no area keeps in a save of its own.</summary>
public sealed class PurchasedItemsData : ISaneRecord
{
    public const string SaveKey = "PurchasedItems";

    public List<ItemSavingProps> savedItems = [];

    /// <summary>Two objects that stand in their place cannot stand in the same one.</summary>
    public string? Fault() =>
        savedItems
            .Where(record => record.isPlacedRight)
            .Select(record => $"an object placed at {record.itemPosition}")
            .Twice(nameof(savedItems));
}
