/*
 * Builds the store's buttons, pages and item cards from the catalogue over several frames, then
 * shows one category and one sub-category by switching pages on and off. SetGameStorePanel fills
 * categoryPanels and ends by selecting Products, so it has to run before the selection methods
 * have pages to show. Selecting a category resets the sub-category and passes on to
 * StoreSubCategorySelected, which shows the page, refreshes locks and starts the routine that
 * sizes the grid. The pair currentCategory and currentSubCatId decides what CurrentSubCategory
 * finds, so the old page is hidden before either changes.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply.Store;

/// <summary>The store page: built once from the catalogue, then one category and one sub-category are shown at a time.</summary>
public sealed class StorePagePresenter(UIController ui, StoreScreen parts) : IScreenPresenter
{
    public StoreScreen Parts { get; } = parts;

    public readonly Dictionary<CategoryName, CategoryPanel> categoryPanels = [];

    /// <summary>The category on show.</summary>
    public CategoryName currentCategory = CategoryName.Racks;

    /// <summary>The sub-category on show; -1 for none yet.</summary>
    public int currentSubCatId = -1;

    private const float StoreButtonGap = 5;
    private const float SubCategoryListMargin = 10;

    /// <summary>
    /// Null while the category is not built or the id has no page, as with -1. It is worked out
    /// from the two current fields on each read.
    /// </summary>
    private StorePanelReference? CurrentSubCategory =>
        categoryPanels.GetValueOrDefault(currentCategory)?.subPanelRefs.GetValueOrDefault(currentSubCatId);

    /// <summary>Builds the store, spread over frames.</summary>
    public IEnumerable<Wait> SetGameStorePanel()
    {
        ui.Cart.SetTotalBill(0);
        Element strip = Parts.storeCatBtnsContent;
        float x = 0;
        foreach ((CategoryName category, ItemCategories goods) in GameManager.instance.itemCategories)
        {
            CategoryUIData look = LookOf(category);
            Element button = AddStoreButton(Parts.storeCatBtnPrefab, strip, look.catName, look.catSprite);
            // The name must be set before AddStorePage, which derives the page's name from it, as
            // in Products_Panel.
            button.Owner.Name = category.ToString();
            button.Owner.Require<Button>().Clicked += () => StoreCategorySelected(category);
            button.Position = new Vector2(x, 0);
            // A running offset: buttons 100 wide stand at 0, 105 and 210, and the strip ends up
            // 315 wide, with one gap after the last.
            x += button.Size.X + StoreButtonGap;

            WorldObject page = AddStorePage(Parts.storeSubCatsPrefab, Parts.storeSubCatsParent, button);
            var panel = new CategoryPanel { panelRefs = new StorePanelReference(button.Owner, page) };
            yield return Wait.Frame;
            yield return Wait.For(AddSubCategories(panel, goods, look));
            // Registered only after its sub-categories are built, so a lookup in the dictionary
            // does not find a half-filled panel.
            categoryPanels[category] = panel;
        }

        strip.Size = strip.Size with { X = x };
        // The initial category is Racks, so on a first build this call gets past the check for an
        // unchanged category. It opens sub-category 0 as well; the next line matters when Products
        // was already current and this call returned early.
        StoreCategorySelected(CategoryName.Products);
        StoreSubCategorySelected(0);
    }

    public void StoreCategorySelected(CategoryName category)
    {
        // The farm gate comes before the click sound and any change, so a refused press leaves the
        // current page as it was.
        if (
            category == CategoryName.Farm
            && !GameTutorialManager.instance.IsAreaTutorialComplete(TutorialAreas.FarmUnlock)
        )
        {
            ui.DisplayInstructions("Unlock the Farm Area First!");
            return;
        }

        ui.Status.PlayClick();
        if (category == currentCategory)
            return;

        // Both old selections are cleared while the current fields still point at them; after the
        // assignments below, CurrentSubCategory would look in the new category.
        categoryPanels.GetValueOrDefault(currentCategory)?.panelRefs.Select(false);
        CurrentSubCategory?.Select(false);
        categoryPanels[category].panelRefs.Select(true);
        currentCategory = category;
        // Without this reset, moving from sub-category 0 of one category to 0 of the next would
        // count as no change and show no page.
        currentSubCatId = -1;
        RefreshStoreLocks();
        StoreSubCategorySelected(0);
    }

    public void StoreSubCategorySelected(int subCatId)
    {
        // The tutorial hears of the press, as Products_0 for example, even when that sub-category
        // is already on show.
        GameTutorialManager.instance.OnActionBtnPressed($"{currentCategory}_{subCatId}");
        if (subCatId == currentSubCatId)
            return;

        ui.Status.PlayClick();
        CurrentSubCategory?.Select(false);
        // Stored before the lookup, so an id without a page stays current with nothing shown.
        currentSubCatId = subCatId;
        if (CurrentSubCategory is not { } chosen)
            return;

        chosen.Select(true);
        RefreshStoreLocks();
        ui.StartRoutine(UpdateItemsScrollerPanel(GridOf(chosen.storePanel)));
    }

    /// <summary>
    /// The button that the tutorial points at: a category name, then perhaps a sub-category id, then perhaps a row.
    /// A button far along its list is scrolled into view.
    /// </summary>
    public WorldObject? FetchStoreDynamicBtns(IReadOnlyList<string>? ids)
    {
        // Enum.TryParse is case-sensitive here. A category that is unknown or not yet built gives
        // null.
        if (
            ids is not { Count: > 0 }
            || !Enum.TryParse(ids[0], out CategoryName category)
            || !categoryPanels.TryGetValue(category, out CategoryPanel? panel)
        )
            return null;
        if (ids.Count == 1)
            return ScrollToCategory(panel.panelRefs.storeBtn);

        if (!int.TryParse(ids[1], out int subCatId) || !panel.subPanelRefs.TryGetValue(subCatId, out var subCategory))
            return null;
        if (ids.Count == 2)
            return ScrollToSubCategory(subCategory.storeBtn);

        // The row counts from zero in the grid's order, so Products, 2, 0 gives the cart button of
        // the first card in sub-category 2. A row that is no number or out of range gives null.
        WorldObject? card = int.TryParse(ids[2], out int row)
            ? GridOf(subCategory.storePanel).Children.ElementAtOrDefault(row)
            : null;
        return card?.Require<StoreItemsValuse>().GetAddToCartButton();
    }

    private static CategoryUIData LookOf(CategoryName category) => GameManager.instance.categoriesUIData[(int)category];

    private static WorldObject GridOf(WorldObject subCategoryPage) =>
        subCategoryPage.Require<StoreSubCategoryPage>().grid;

    private IEnumerable<Wait> AddSubCategories(CategoryPanel panel, ItemCategories goods, CategoryUIData categoryLook)
    {
        WorldObject categoryPage = panel.panelRefs.storePanel;
        var parts = categoryPage.Require<StoreCategoryPage>();
        Element list = parts.subCategoryList;
        float y = SubCategoryListMargin;
        // Buttons follow the required level, but looks and panels are found by subCatId, so the
        // order on screen does not affect the lookups.
        foreach (ItemSubCategories subCategory in goods.subCategories.Values.OrderBy(sub => sub.reqLevel))
        {
            SubCategoryUIData look = categoryLook.subCategoriesUIData[subCategory.subCatId];
            Element button = AddStoreButton(Parts.storeSubCatBtnPrefab, list, look.subName, look.subSprite);
            button.Owner.Require<Button>().Clicked += () => StoreSubCategorySelected(subCategory.subCatId);
            button.Position = new Vector2(0, y);
            y += button.Size.Y + StoreButtonGap;

            WorldObject page = AddStorePage(Parts.storeSubCatScrollPrefab, parts.subCategoryPages, button);
            // Cards are spawned in price order, which fixes the row numbers that
            // FetchStoreDynamicBtns uses.
            foreach (ItemData item in subCategory.items.Where(item => item.ishownInUI).OrderBy(item => item.itemPrice))
                AddItemCard(item, GridOf(page));
            // If an id occurs twice, the first entry stays.
            panel.subPanelRefs.TryAdd(subCategory.subCatId, new StorePanelReference(button.Owner, page));
            yield return Wait.Frame;
        }
        list.Size = list.Size with { Y = y };
    }

    private static Element AddStoreButton(Template template, Element list, string caption, Sprite? picture)
    {
        WorldObject button = template.Spawn(list.Owner);
        button.Name = caption;
        var parts = button.Require<StoreChoice>();
        parts.caption.Localize(caption);
        parts.picture.Sprite = picture;
        return button.Require<Element>();
    }

    private static WorldObject AddStorePage(Template template, WorldObject parent, Element button)
    {
        WorldObject page = template.Spawn(parent);
        page.Name = button.Owner.Name + "_Panel";
        // Pages start hidden; Select switches them on.
        page.SetActive(false);
        return page;
    }

    private void AddItemCard(ItemData item, WorldObject grid)
    {
        var card = Parts.storeItemPrefab.Spawn(grid).Require<StoreItemsValuse>();
        card.Owner.Name = item.itemName;
        // Read after spawning, when the card has its place in the grid.
        card.indexInParentList = card.Owner.SiblingIndex;
        card.SetItemUI(item);
        item.uiItemObject = card.Owner;
    }

    /// <summary>
    /// Works on the current category alone; others are refreshed when they are selected. A
    /// sub-category that needs level 4 is padlocked at level 3 and open at 4. The level comes from
    /// the interface data, while the button order uses the catalogue's reqLevel.
    /// </summary>
    public void RefreshStoreLocks()
    {
        if (!categoryPanels.TryGetValue(currentCategory, out CategoryPanel? panel))
            return;

        int level = PlayerDataManager.instance.playerData.playerLevel;
        foreach ((int subCatId, StorePanelReference subCategory) in panel.subPanelRefs)
            subCategory
                .storeBtn.Require<StoreChoice>()
                .padlock.SetActive(level < LookOf(currentCategory).subCategoriesUIData[subCatId].reqLevel);

        if (CurrentSubCategory is not { } shown)
            return;
        foreach (WorldObject card in GridOf(shown.storePanel).Children)
            card.Require<StoreItemsValuse>().UpdateItemUI();
    }

    /// <summary>Makes the grid as tall as its cards need, once it has been laid out and knows its width.</summary>
    private static IEnumerable<Wait> UpdateItemsScrollerPanel(WorldObject grid)
    {
        // The width is read a frame later, and a page hidden in the meantime is skipped.
        yield return Wait.Frame;
        if (!grid.IsShown)
            yield break;

        var layout = grid.Require<GridLayout>();
        var element = grid.Require<Element>();
        Vector2 step = layout.CellSize + layout.Spacing;
        float usableWidth = element.Width - layout.Padding.Left - layout.Padding.Right;
        // One spacing is added because n columns have only n - 1 gaps: 320 usable with cells of
        // 100 and spacing 10 gives 330 / 110 = 3. The minimum of 1 keeps the division below valid
        // on a narrow grid.
        int columns = Math.Max(1, Maths.FloorToInt((usableWidth + layout.Spacing.X) / step.X));
        // Rounds up: 7 cards in 3 columns give (7 + 2) / 3 = 3 rows, and no cards give 0.
        int rows = (grid.ChildCount + columns - 1) / columns;
        element.Size = element.Size with { Y = rows * step.Y + layout.Padding.Top };
    }

    private WorldObject ScrollToCategory(WorldObject button)
    {
        const float OutOfView = 1000;
        const float InView = 750;
        float x = button.Require<Element>().Position.X;
        Element strip = Parts.storeCatBtnsContent;
        // A button at 1200 moves the strip to -450, which puts the button at 750. At 1000 or less
        // the strip stays where it is.
        if (x > OutOfView)
            strip.Position = strip.Position with { X = InView - x };
        return button;
    }

    private static WorldObject ScrollToSubCategory(WorldObject button)
    {
        const float Headroom = 30;
        const float OutOfView = 200;
        const int ButtonsInView = 5;
        var list = button.Parent!.Require<Element>();
        float y = button.Require<Element>().Position.Y - Headroom;
        // A button at 280 gives 250, so the list moves to -250 and the button sits 30 below its
        // start. One at 230 gives exactly 200 and causes no scrolling.
        if (y > OutOfView && list.Owner.ChildCount > ButtonsInView)
            list.Position = list.Position with { Y = -y };
        return button;
    }
}
