using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply.Store;

/// <summary>The parts of the PC, its store page and the small panels that belong to goods.</summary>
public sealed class StoreScreen
{
    /// <summary>The whole PC; it is open while this is shown.</summary>
    public required WorldObject pcClickPanel;

    /// <summary>Indexed by tab id.</summary>
    public required PCTabObjects[] pcTabs;

    /// <summary>Tab button pictures: normal and selected.</summary>
    public required Sprite[] tabBtnsSprites;

    /// <summary>Tab caption colours: normal and selected.</summary>
    public required Color[] tabTextColors;

    /// <summary>The strip of category buttons.</summary>
    public required Element storeCatBtnsContent;

    /// <summary>A category button, with a <see cref="StoreChoice"/>.</summary>
    public required Template storeCatBtnPrefab;

    /// <summary>A category's page, with a <see cref="StoreCategoryPage"/>.</summary>
    public required Template storeSubCatsPrefab;
    public required WorldObject storeSubCatsParent;

    /// <summary>A sub-category button, with a <see cref="StoreChoice"/>.</summary>
    public required Template storeSubCatBtnPrefab;

    /// <summary>A sub-category's page, with a <see cref="StoreSubCategoryPage"/>.</summary>
    public required Template storeSubCatScrollPrefab;
    public required Template storeItemPrefab;

    public required WorldObject storeCartPanel;

    /// <summary>The column of cart rows.</summary>
    public required ColumnLayout parentItemUnitPriceBar;
    public required Template itemPriceUnitBar;
    public required Label totalBillPriceText;

    /// <summary>What each stocked machine shows while it is hovered empty.</summary>
    public required IReadOnlyDictionary<SupplyShortcut, WorldObject> shortcutPanels;
}
