using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply.Store;

/// <summary>The parts of a category or sub-category button of the store.</summary>
public sealed class StoreChoice : Component
{
    public required Label caption;

    /// <summary>Shown while the player's level is below the sub-category's.</summary>
    public required WorldObject padlock;
    public required Image picture;
}

/// <summary>The parts of a category's page of the store.</summary>
public sealed class StoreCategoryPage : Component
{
    /// <summary>The list of sub-category buttons.</summary>
    public required Element subCategoryList;

    /// <summary>Holds the pages of the sub-categories.</summary>
    public required WorldObject subCategoryPages;
}

/// <summary>The parts of a sub-category's page of the store.</summary>
public sealed class StoreSubCategoryPage : Component
{
    /// <summary>The grid of item cards.</summary>
    public required WorldObject grid;
}
