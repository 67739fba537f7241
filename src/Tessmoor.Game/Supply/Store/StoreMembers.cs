/*
 * Extends UIController with members that forward to three presenters: Pc for the tabs and machine
 * panels, StorePage for the catalogue pages, and Cart for the purchases. The block keeps no state
 * of its own; a read or call goes through ui.Screen to the presenter, and the presenter's fields
 * hold the values. Callers can therefore work with the UIController alone, while the behaviour is
 * changed in the presenters. A signature changed there has to be changed here too.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply.Store;

/// <summary>The interface's members for the PC: its tabs, the store page, the cart, and the shortcuts into it.</summary>
public static class StoreMembers
{
    extension(UIController ui)
    {
        // Looked up again on each access rather than kept in a field, so the members below depend
        // on Screen being able to supply the presenter at the moment they are used.
        public PcPresenter Pc => ui.Screen<PcPresenter>();
        public StorePagePresenter StorePage => ui.Screen<StorePagePresenter>();
        public CartPresenter Cart => ui.Screen<CartPresenter>();

        public StoreScreen storeScreen => ui.Pc.Parts;

        public Dictionary<CategoryName, CategoryPanel> categoryPanels => ui.StorePage.categoryPanels;

        // Setting this writes the presenter's field and nothing else: no panel is switched and no
        // lock is refreshed. StoreCategorySelected changes the category together with what is on
        // show.
        public CategoryName currentCategory
        {
            get => ui.StorePage.currentCategory;
            set => ui.StorePage.currentCategory = value;
        }

        public int currentSubCatId
        {
            get => ui.StorePage.currentSubCatId;
            set => ui.StorePage.currentSubCatId = value;
        }

        public WorldObject pcClickPanel => ui.storeScreen.pcClickPanel;

        public void OnPressPC() => ui.Pc.OnPressPC();

        public void OnPressPcTutorial() => ui.Pc.OnPressPcTutorial();

        public void OnClosePCPanel() => ui.Pc.OnClosePCPanel();

        public void OnPcTabPressed(int tabId) => ui.Pc.OnPcTabPressed(tabId);

        public void OpenGameStorePanel(int tabId, int category, int subCatId) =>
            ui.Pc.OpenGameStorePanel(tabId, category, subCatId);

        public void OnUpdateLevel() => ui.Pc.OnUpdateLevel();

        public void JuicerMachinePanelOnOff(bool isShown) => ui.Pc.JuicerMachinePanelOnOff(isShown);

        public void CanPackingMAchinePanelOnOff(bool isShown) => ui.Pc.CanPackingMAchinePanelOnOff(isShown);

        public void BoxPackingMAchinePanelOnOff(bool isShown) => ui.Pc.BoxPackingMAchinePanelOnOff(isShown);

        public void BoxLabellingMachinePanelOnOff(bool isShown) => ui.Pc.BoxLabellingMachinePanelOnOff(isShown);

        public void PouchPackingMachinePanelOnOff(bool isShown) => ui.Pc.PouchPackingMachinePanelOnOff(isShown);

        public void GrinderMachinePanelOnOff(bool isShown) => ui.Pc.GrinderMachinePanelOnOff(isShown);

        public void PickleMachinePanelOnOff(bool isShown) => ui.Pc.PickleMachinePanelOnOff(isShown);

        public void PulpeFillingMachinePanelOnOff(bool isShown) => ui.Pc.PulpeFillingMachinePanelOnOff(isShown);

        public void DoorOpenClose() => ui.Pc.DoorOpenClose();

        // The presenter's method is an iterator, so calling this builds nothing until the returned
        // sequence is stepped through, for instance by a routine.
        public IEnumerable<Wait> SetGameStorePanel() => ui.StorePage.SetGameStorePanel();

        public void StoreCategorySelected(CategoryName category) => ui.StorePage.StoreCategorySelected(category);

        public void StoreSubCategorySelected(int subCatId) => ui.StorePage.StoreSubCategorySelected(subCatId);

        public WorldObject? FetchStoreDynamicBtns(IReadOnlyList<string>? ids) =>
            ui.StorePage.FetchStoreDynamicBtns(ids);

        public void UpdateStoreCartPanelVisibility() => ui.Cart.UpdateStoreCartPanelVisibility();

        public void AdjustParentHeight(int rowsToAdd) => ui.Cart.AdjustParentHeight(rowsToAdd);

        public void OnPressRemoveAllItems() => ui.Cart.OnPressRemoveAllItems();

        public void OnPressBuyItems() => ui.Cart.OnPressBuyItems();

        public void OnPurchaseItem(ItemData item) => ui.Cart.OnPurchaseItem(item);
    }
}
