namespace Tessmoor.Game.Frame.Catalogue;

/// <summary>One category of the catalogue, by sub-category id.</summary>
public sealed class ItemCategories
{
    public readonly Dictionary<int, ItemSubCategories> subCategories = [];

    public bool IsSubCategoryAvailable(int subCategoryId) => subCategories.ContainsKey(subCategoryId);

    public ItemData? GetItem(int subCategoryId, int itemId)
    {
        if (!subCategories.TryGetValue(subCategoryId, out var subCategory))
            return null;
        foreach (var item in subCategory.items)
        {
            if (item.itemID == itemId)
                return item;
        }
        return null;
    }
}

/// <summary>One page of the store.</summary>
public sealed class ItemSubCategories
{
    public readonly List<ItemData> items = [];
    public int subCatId;

    /// <summary>The player level at which the store unlocks it.</summary>
    public int reqLevel;
}
