namespace Tessmoor.Game.Frame.Profile;

/// <summary>A registry of bought catalogue items, by category id.</summary>
public sealed class PurchasedCategory
{
    public readonly Dictionary<int, PurchasedSubCategory> purchasedCategories = [];
}

/// <summary>The bought items of one category, by sub-category id.</summary>
public sealed class PurchasedSubCategory
{
    public readonly Dictionary<int, PurchasedItems> purcahsedSubCategories = [];
}

/// <summary>The bought items of one sub-category.</summary>
public sealed class PurchasedItems
{
    public readonly List<int> itemIds = [];
}
