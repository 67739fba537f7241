/*
 * Routes everything done at the PC to three presenters: Pc for opening, closing, tabs and machine
 * panels, StorePage for the categories and their buttons, and Cart for what is being bought. All
 * three are built on first use over the same storeScreen and get this controller, so the category
 * fields kept here are state they can share. Assign storeScreen before any of them is read.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

// The PC: its tabs, the store page, the cart, and the shortcuts that lead into it.
public sealed partial class UIController
{
    public StoreScreen storeScreen = null!;

    /// <summary>
    /// The dictionary itself cannot be replaced, but its entries can. It starts empty, so a lookup
    /// needs a check until the panel for that category has been entered.
    /// </summary>
    public readonly Dictionary<CategoryName, CategoryPanel> categoryPanels = [];
    public CategoryName currentCategory = CategoryName.Racks;
    /// <summary>
    /// Starts at -1, and currentCategory at Racks, before any selection has been made.
    /// </summary>
    public int currentSubCatId = -1;

    private PcPresenter? pc;
    private StorePagePresenter? storePage;
    private CartPresenter? cart;

    /// <summary>
    /// Each of the three presenters is created separately at its own first read, so using the cart
    /// does not create the other two. Once created, a presenter keeps the storeScreen it was given.
    /// </summary>
    public PcPresenter Pc => pc ??= new PcPresenter(this, storeScreen);
    public StorePagePresenter StorePage => storePage ??= new StorePagePresenter(this, storeScreen);
    public CartPresenter Cart => cart ??= new CartPresenter(this, storeScreen);

    public WorldObject pcClickPanel => storeScreen.pcClickPanel;

    public WorldObject boxClickPanel => storeScreen.boxClickPanel;

    public WorldObject doorBtn => storeScreen.doorBtn;

    public void OnPressPC() => Pc.OnPressPC();

    public void OnPressPcTutorial() => Pc.OnPressPcTutorial();

    public void OnClosePCPanel() => Pc.OnClosePCPanel();

    public void OnPcTabPressed(int tabId) => Pc.OnPcTabPressed(tabId);

    public void OpenGameStorePanel(int tabId, int category, int subCatId) =>
        Pc.OpenGameStorePanel(tabId, category, subCatId);

    public void OnUpdateLevel() => Pc.OnUpdateLevel();

    public void JuicerMachinePanelOnOff(bool isShown) => Pc.JuicerMachinePanelOnOff(isShown);

    public void CanPackingMAchinePanelOnOff(bool isShown) => Pc.CanPackingMAchinePanelOnOff(isShown);

    public void BoxPackingMAchinePanelOnOff(bool isShown) => Pc.BoxPackingMAchinePanelOnOff(isShown);

    public void BoxLabellingMachinePanelOnOff(bool isShown) => Pc.BoxLabellingMachinePanelOnOff(isShown);

    public void PouchPackingMachinePanelOnOff(bool isShown) => Pc.PouchPackingMachinePanelOnOff(isShown);

    public void GrinderMachinePanelOnOff(bool isShown) => Pc.GrinderMachinePanelOnOff(isShown);

    public void PickleMachinePanelOnOff(bool isShown) => Pc.PickleMachinePanelOnOff(isShown);

    public void PulpeFillingMachinePanelOnOff(bool isShown) => Pc.PulpeFillingMachinePanelOnOff(isShown);

    public void DoorOpenClose() => Pc.DoorOpenClose();

    /// <summary>
    /// Hands back waiting steps and starts nothing by itself here; the caller has to run them, for
    /// instance with StartRoutine.
    /// </summary>
    public IEnumerable<Wait> SetGameStorePanel() => StorePage.SetGameStorePanel();

    public void StoreCategorySelected(CategoryName category) => StorePage.StoreCategorySelected(category);

    public void StoreSubCategorySelected(int subCatId) => StorePage.StoreSubCategorySelected(subCatId);

    /// <summary>
    /// Both the list and the result may be null, so callers must allow for getting no button.
    /// </summary>
    public WorldObject? FetchStoreDynamicBtns(IReadOnlyList<string>? ids) => StorePage.FetchStoreDynamicBtns(ids);

    public void UpdateStoreCartPanelVisibility() => Cart.UpdateStoreCartPanelVisibility();

    public void AdjustParentHeight(int rowsToAdd) => Cart.AdjustParentHeight(rowsToAdd);

    public void OnPressRemoveAllItems() => Cart.OnPressRemoveAllItems();

    public void OnPressBuyItems() => Cart.OnPressBuyItems();

    public void OnPurchaseItem(ItemData item) => Cart.OnPurchaseItem(item);
}
