using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Upgrades;

/// <summary>The caption of a category or sub-category button of the upgrades page.</summary>
public sealed class UpgradeTab : Component
{
    public required Label caption;
}

/// <summary>The parts of a category's panel of the upgrades page.</summary>
public sealed class UpgradeCategoryPanel : Component
{
    /// <summary>Takes the sub-category buttons.</summary>
    public required WorldObject tabs;

    /// <summary>Takes the sub-categories' panels.</summary>
    public required WorldObject pages;
}

/// <summary>The grid of entries of a sub-category's panel of the upgrades page.</summary>
public sealed class UpgradeSubCategoryPanel : Component
{
    public required WorldObject grid;
}

/// <summary>The footer of an upgrade entry: its padlock and its buy button.</summary>
public sealed class UpgradeEntry : Component
{
    public required WorldObject padlock;
    public required WorldObject buyButton;
    public required Label buyCaption;
}
