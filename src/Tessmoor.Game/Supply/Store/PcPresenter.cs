/*
 * Shows and hides the PC panel and switches its tabs, reporting the steps to the tutorial as it
 * goes. Each way in shows the panel first and then selects a tab through OnPcTabPressed, directly
 * or by way of OpenGameStorePanel, which can also pick a category and sub-category. Tab ids are
 * indexes into Parts.pcTabs, so the order of that array must match the constants in PCTabObjects.
 * The banner ad is removed by OnPressPC and OnPressPcTutorial, and OnClosePCPanel brings it back.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Retail.Upgrades;
using Tessmoor.Game.Services.Ads;
using Tessmoor.Game.Services.Offers;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply.Store;

/// <summary>Opening and closing the PC, its tabs, and the shortcuts that lead into it.</summary>
public sealed class PcPresenter(UIController ui, StoreScreen parts) : IScreenPresenter
{
    public StoreScreen Parts { get; } = parts;

    private const int OffersSubPanel = 2;

    private WorldObject PcClickPanel => Parts.pcClickPanel;

    public void OnPressPC()
    {
        // Until the order lesson is complete the PC stays shut and the player only gets a
        // reminder.
        if (!GameTutorialManager.instance.IsAreaTutorialComplete(TutorialAreas.OrderAccept))
        {
            ui.DisplayInstructions("Follow Tutorial Instrucions!");
            return;
        }

        PcClickPanel.SetActive(true);
        AdsMediationManager.instance.RemoveBannerAd();
        OnPcTabPressed(PCTabObjects.Home);
    }

    /// <summary>The tutorial's own store button, which never refuses.</summary>
    public void OnPressPcTutorial()
    {
        GameTutorialManager tutorial = GameTutorialManager.instance;
        PcClickPanel.SetActive(true);
        tutorial.OnActionBtnPressed("PC_Press");
        // The second press is reported only once the bank lesson is complete.
        if (tutorial.IsAreaTutorialComplete(TutorialAreas.Bank))
            tutorial.OnActionBtnPressed("PC_Press2");
        AdsMediationManager.instance.RemoveBannerAd();

        // True while the farm is unlocked but its lesson is unfinished; the store then opens at
        // the first farm sub-category instead of the home tab.
        bool needsSeeds =
            tutorial.IsAreaTutorialComplete(TutorialAreas.FarmUnlock)
            && !tutorial.IsAreaTutorialComplete(TutorialAreas.Farm);
        if (needsSeeds)
            OpenGameStorePanel(PCTabObjects.Store, (int)CategoryName.Farm, 0);
        else
            OnPcTabPressed(PCTabObjects.Home);
    }

    public void OnClosePCPanel()
    {
        GameTutorialManager tutorial = GameTutorialManager.instance;
        // The closing step S3 counts only after S2, so closing the PC earlier does not complete
        // it.
        if (tutorial.IsAreaTutorialComplete(TutorialAreas.Farm, "Open_Store", "S1_StoreOpn_S2"))
            tutorial.OnSubTaskComplete("Open_Store", "S1_StoreOpn_S3", TutorialAreas.Farm);
        tutorial.OnSubTaskComplete("Open_Gate", "BS_backBtn", "BS_Open");

        PcClickPanel.SetActive(false);
        ui.Status.PlayClick();
        AdsMediationManager.instance.DisplayBanner();
    }

    public void OnPcTabPressed(int tabId)
    {
        // An id outside the array, negative ones included, is ignored before any tab changes, so
        // the current page stays.
        if (Parts.pcTabs.ElementAtOrDefault(tabId) is not { } chosen)
            return;

        // All tabs are switched off before the chosen one goes on. Management and
        // ManagementRefresh share a page, so switching tabs off afterwards could hide the page
        // just shown.
        foreach (PCTabObjects tab in Parts.pcTabs)
            ShowTab(tab, isSelected: false);
        GameTutorialManager.instance.OnActionBtnPressed($"Tab_Press_{tabId}");
        ShowTab(chosen, isSelected: true);

        if (tabId == PCTabObjects.Store)
            ui.UpdateStoreCartPanelVisibility();
        else if (tabId == PCTabObjects.Offers)
            IAPUiManager.instance.OnSubPanelBtnPressed(OffersSubPanel);
        else if (tabId == PCTabObjects.Management)
            ManagementTabUIManager.instance.OnPressManagementTab(0);

        GameManager.instance.CallQuasel($"TabBtnPressed_{tabId}");
        ui.Status.PlayClick();
    }

    /// <summary>Selects a tab and, unless negative, a category and a sub-category. It does not show the PC.</summary>
    public void OpenGameStorePanel(int tabId, int category, int subCatId)
    {
        // The tab comes first; a negative category or sub-category then leaves that part of the
        // selection as it is.
        OnPcTabPressed(tabId);
        if (category >= 0)
            ui.StoreCategorySelected((CategoryName)category);
        if (subCatId >= 0)
            ui.StoreSubCategorySelected(subCatId);
    }

    /// <summary>Refreshes the locks of the page on show; with the PC closed, those of the store.</summary>
    public void OnUpdateLevel()
    {
        // The last match matters: with the management page on show, ids 3 and 4 both match and 4
        // is returned, which leads to the ManagementRefresh case. No match gives -1, which falls
        // to the store case; the home and offers tabs refresh nothing.
        switch (Array.FindLastIndex(Parts.pcTabs, static tab => tab.tabPanel.IsShown))
        {
            case PCTabObjects.Upgrades:
                UpgradesUIManager.instance.UpdateLockStatus();
                break;
            case PCTabObjects.ManagementRefresh:
                ManagementTabUIManager.instance.OnLeveUpgrade();
                break;
            case PCTabObjects.Store or < 0:
                ui.StorePage.RefreshStoreLocks();
                break;
        }
    }

    public void JuicerMachinePanelOnOff(bool isShown) => ShowSupplyShortcut(SupplyShortcut.Juicer, isShown);

    public void CanPackingMAchinePanelOnOff(bool isShown) => ShowSupplyShortcut(SupplyShortcut.CanPacker, isShown);

    public void BoxPackingMAchinePanelOnOff(bool isShown) => ShowSupplyShortcut(SupplyShortcut.BoxPacker, isShown);

    public void BoxLabellingMachinePanelOnOff(bool isShown) => ShowSupplyShortcut(SupplyShortcut.Labeller, isShown);

    public void PouchPackingMachinePanelOnOff(bool isShown) => ShowSupplyShortcut(SupplyShortcut.PouchMachine, isShown);

    public void GrinderMachinePanelOnOff(bool isShown) => ShowSupplyShortcut(SupplyShortcut.Grinder, isShown);

    public void PickleMachinePanelOnOff(bool isShown) => ShowSupplyShortcut(SupplyShortcut.Pickler, isShown);

    public void PulpeFillingMachinePanelOnOff(bool isShown) => ShowSupplyShortcut(SupplyShortcut.PulpFiller, isShown);

    /// <summary>
    /// Looks the panel up by key, so each shortcut passed in needs an entry in shortcutPanels.
    /// </summary>
    public void ShowSupplyShortcut(SupplyShortcut shortcut, bool isShown) =>
        Parts.shortcutPanels[shortcut].SetActive(isShown);

    public void OnPressSupplyShortcut(SupplyShortcut shortcut)
    {
        ShowSupplyShortcut(shortcut, false);
        // OpenGameStorePanel only selects the page, so the PC has to be shown here.
        PcClickPanel.SetActive(true);
        OpenGameStorePanel(PCTabObjects.Store, (int)shortcut.Category, shortcut.SubCategory);
    }

    /// <summary>The lid button.</summary>
    public void DoorOpenClose() => GameController.instance.boxDoorController.OrNull()?.ToggleBox();

    private void ShowTab(PCTabObjects tab, bool isSelected)
    {
        // Picks the normal (0) or selected (1) entry of the button sprites, icons and text
        // colours, so each of those arrays needs two entries in that order.
        int look = isSelected ? 1 : 0;
        tab.tabPanel.SetActive(isSelected);
        tab.tabBtn.Sprite = Parts.tabBtnsSprites[look];
        tab.tabIconImage.Sprite = tab.tabIcons[look];
        tab.tabNameText.Color = Parts.tabTextColors[look];
        tab.tabNameText.Localize(tab.tabName);
    }

    public void Reset()
    {
        PcClickPanel.SetActive(false);
        // Of the shortcut panels, only the juicer's is hidden here.
        JuicerMachinePanelOnOff(false);
    }
}
