namespace Tessmoor.Game.Frame.Objects;

/// <summary>The saved list of bought objects that no area keeps in a save of its own.</summary>
public sealed class PurchasedItemsData
{
    public const string SaveKey = "PurchasedItems";

    public List<ItemSavingProps> savedItems = [];
}
