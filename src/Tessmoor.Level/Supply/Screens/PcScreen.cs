/*
 * Assembles the PC's screen and gathers its parts for the store's code. The constructor first
 * makes the pages, then the tabs that point at them, then fills the home and store pages, and last
 * packs everything into Parts. The pages overlap and all start hidden; a tab press only reports
 * its number to UIController, so nothing here chooses the page. Offers, management and upgrades
 * stay empty for other code to fill.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Level.Retail;
using Tessmoor.Level.Services;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Supply.Screens;

/// <summary>The PC: a row of tabs over one page each. Other areas fill the offers, management and upgrades pages.</summary>
public sealed class PcScreen
{
    private static readonly Sprite IdleTab = new BoxSprite { Radius = 12, Color = Color.White.WithAlpha(0.08f) };

    private readonly Page page;

    public PcScreen(GameScreens screens)
    {
        // Comes first because AddTabPage and AddTab both build inside this page.
        page = screens.Pages.AddPage("PC", "PC", Icons.Computer, () => UIController.instance.OnClosePCPanel());
        Element home = AddTabPage("Home");
        Element storePage = AddTabPage("Store");
        OffersPage = AddTabPage("Offers");
        ManagementPage = AddTabPage("Management");
        UpgradesPage = AddTabPage("Upgrades");

        // A tab's position must equal its PCTabObjects number, because the lines below index the
        // array by those numbers. Reordering the entries would hide or expose the wrong button.
        PCTabObjects[] tabs =
        [
            AddTab(PCTabObjects.Home, "Home", Icons.Home, home),
            AddTab(PCTabObjects.Store, "Store", Icons.Cart, storePage),
            AddTab(PCTabObjects.Offers, "Offers", Icons.Tag, OffersPage),
            AddTab(PCTabObjects.Management, "Manage", Icons.People, ManagementPage),
            AddTab(PCTabObjects.ManagementRefresh, "Manage", Icons.People, ManagementPage),
            AddTab(PCTabObjects.Upgrades, "Upgrades", Icons.Upgrade, UpgradesPage),
        ];
        // This entry shares the management page and looks the same as the entry before it, so its
        // button is hidden to keep a second "Manage" out of the header. The entry itself stays,
        // which keeps the numbering whole.
        tabs[PCTabObjects.ManagementRefresh].tabBtn.Hidden();
        StoreTab = tabs[PCTabObjects.Store].tabBtn.Owner;
        HomePage.Build(home);

        Element strip = storePage.AddGroup("Categories").At(Anchor.TopLeft).Tall(StoreTemplates.CategoryHeight);
        Element below = storePage.AddGroup("Shop").Fill(0, StoreTemplates.CategoryHeight + Theme.Gap, 0, 0);
        // The right inset keeps the pages clear of the cart, which takes the same height at the
        // right edge.
        Element categoryPages = below.AddGroup("Category pages").Fill(0, 0, CartPanel.Width + Theme.Gap, 0);
        var cart = new CartPanel(below);
        CheckoutButton = cart.Checkout.Owner;

        OpenButton = GoodsPanels.AddOpenButton(screens);
        LidButton = GoodsPanels.AddLidButton(screens);
        // The templates go in unbuilt, with the parents that their copies belong under. Sprites
        // and text colours are pairs in the same order, idle first and selected second. The
        // shortcut panels, by contrast, are all built now, one for each entry of
        // SupplyShortcut.All, and a repeated entry would make ToDictionary throw.
        Parts = new StoreScreen
        {
            pcClickPanel = page.Root,
            pcTabs = tabs,
            tabBtnsSprites = [IdleTab, Theme.SelectedTab],
            tabTextColors = [Theme.MutedLight, Theme.Light],
            storeCatBtnsContent = strip,
            storeCatBtnPrefab = StoreTemplates.CategoryButton,
            storeSubCatsPrefab = StoreTemplates.CategoryPage,
            storeSubCatsParent = categoryPages.Owner,
            storeSubCatBtnPrefab = StoreTemplates.SubCategoryButton,
            storeSubCatScrollPrefab = StoreTemplates.SubCategoryPage,
            storeItemPrefab = ItemCard.Template,
            storeCartPanel = cart.Root,
            parentItemUnitPriceBar = cart.Rows,
            itemPriceUnitBar = CartPanel.Row,
            totalBillPriceText = cart.Total,
            shortcutPanels = SupplyShortcut.All.ToDictionary(
                shortcut => shortcut,
                shortcut => GoodsPanels.AddShortcut(screens, shortcut)
            ),
        };
    }

    public StoreScreen Parts { get; }

    /// <summary>The held box's open button, shown on the walking display.</summary>
    public WorldObject OpenButton { get; }

    /// <summary>The held carton's lid button, shown on the walking display.</summary>
    public WorldObject LidButton { get; }

    /// <summary>An empty, hidden page, 880 to 1148 units wide and 568 high.</summary>
    public Element OffersPage { get; }

    /// <inheritdoc cref="OffersPage"/>
    public Element ManagementPage { get; }

    /// <inheritdoc cref="OffersPage"/>
    public Element UpgradesPage { get; }

    public WorldObject StoreTab { get; }

    public WorldObject CheckoutButton { get; }

    private Element AddTabPage(string name) => page.Body.AddGroup($"{name} page").Fill().Hidden();

    /// <summary>
    /// Ties a header button to its page by number. The object's name comes from the caption, and
    /// two tabs are called "Manage", so look a tab up by number and not by name.
    /// </summary>
    private PCTabObjects AddTab(int id, string caption, Sprite icon, Element tabPage)
    {
        Button button = page
            .Header.AddButton(caption, () => UIController.instance.OnPcTabPressed(id), new(IdleTab, Theme.Light))
            .Named($"{caption} tab")
            .Sized(124, 42)
            .WithIcon(icon);
        button.Icon().Sized(20, 20).At(Anchor.Left, 11);
        // Starts at 34 to clear the icon, which ends at 31, and leaves 84 of the 124 for the text.
        button.Caption().Fill(34, 2, 6, 2).FontSize = 16;
        return new PCTabObjects
        {
            tabName = caption,
            tabPanel = tabPage.Owner,
            tabBtn = button.Face(),
            tabIconImage = button.Icon(),
            tabNameText = button.Caption(),
            tabIcons = [icon, icon],
        };
    }
}
