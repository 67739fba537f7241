/*
 * Handles the button presses that change the state of the game as a whole. Lasting changes go to
 * GameController, while messages, click sounds and currency go through UIController. Opening or
 * closing an area makes GameController store the status and call ShowAreaToggles here, so the
 * pictures follow the stored status and not the press. Going home starts a save and then a routine
 * that loads the menu scene only once the save has ended.
 */
using Tessmoor.Game.Farm;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Retail;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Startup;

/// <summary>The buttons that steer the game as a whole: pause, home, saving, the area toggles and naming.</summary>
public sealed class FlowPresenter(UIController ui, FlowScreen flowScreen)
{
    /// <summary>
    /// The amount on the refund panel, kept from its opening until CloseExistingUpdatePanel passes
    /// it to UpdateCurrency.
    /// </summary>
    private int updatePrice;

    private WorldObject PausePanel => flowScreen.pausePanel;
    private WorldObject FarmPanel => flowScreen.farmPanel;
    private TextField WarehouseNameField => flowScreen.warehouseNameField;

    public void OnPressPause()
    {
        ui.Status.PlayClick();
        PausePanel.SetActive(true);
        // OnPressResume and OnPressHome both set the scale back to 1; another way out of the pause
        // has to do so too.
        Time.Scale = 0;
        GameManager.instance.CallQuasel("OnPausePrs");
    }

    public void OnPressResume()
    {
        ui.Status.PlayClick();
        PausePanel.SetActive(false);
        Time.Scale = 1;
        GameManager.ShowInterstitialIfReady();
        GameManager.instance.CallQuasel("OnResumePrs");
    }

    public void OnPressSetting()
    {
        ui.Status.PlayClick();
        GameManager.instance.OnPressSettings();
    }

    public void OnPressHome()
    {
        // Undoes the pause's scale of 0 before the save and the waits that follow begin.
        Time.Scale = 1;
        GameManager.instance.EnableLoadingScreen(true, "Saving Progress...");
        // False asks for the cycle with notices. If one is already running no second one starts,
        // and LeaveOnceSaved waits for the running one.
        GameController.instance.SaveData(false);
        ui.Status.PlayClick();
        GameManager.instance.CallQuasel("OnHomePrs");
        ui.StartRoutine(LeaveOnceSaved());
    }

    /// <summary>The warehouse toggle.</summary>
    public void OnPressOpenBank()
    {
        var tutorial = GameTutorialManager.instance;
        // Until this tutorial is complete, a press shows the hint and changes nothing.
        if (!tutorial.IsAreaTutorialComplete("Bank_Item"))
        {
            ui.DisplayInstructions("Follow Tutorial Instructions!");
            return;
        }
        // Completes the tutorial step that asks for this button, unless it is complete already. It
        // comes before the opening test, so the step records the press itself.
        if (!tutorial.IsAreaTutorialComplete("Open_Bank", "B1_OpenBank", "BankToggle"))
        {
            tutorial.OnSubTaskComplete("B1_OpenBank", "BankToggle", "Open_Bank");
            tutorial.SetSubTaskToComplete("Open_Bank", "B1_OpenBank", true);
        }

        // The state being asked for, the opposite of the stored one. CanOpenWarehouse is consulted
        // only for opening; closing goes ahead without it.
        var open = !GameController.instance.gameData.warehouseOpenStatus;
        if (open && !WarehouseManager.instance.CanOpenWarehouse())
            return;
        GameController.instance.OnOpenWarehouse(open);
        ui.DisplayInstructions(open ? "Warehouse Opened!" : "Warehouse Closed!");
        GameManager.instance.CallQuasel(open ? "Warehouse Opened" : "WarehouseClosed");
    }

    /// <summary>The supermarket toggle.</summary>
    public void OnPressOpenSuperStore()
    {
        // Closing needs no permission. CanOpenShop is asked only while the shop is closed, and a
        // refusal leaves the status as it is.
        if (GameController.instance.gameData.shopOpenStatus)
        {
            GameController.instance.OnOpenShop(false);
            ui.DisplayInstructions("Shop Closed!");
            GameManager.instance.CallQuasel("SuperStoreClosed");
        }
        else if (ShopManager.instance.CanOpenShop())
        {
            GameController.instance.OnOpenShop(true);
            ui.DisplayInstructions("Shop Opened!");
            ShopManager.instance.CheckShopProgress(true);
        }
        else
        {
            GameManager.instance.CallQuasel("StoreNotReady");
        }
    }

    /// <summary>Makes both toggles show whether their area is open.</summary>
    public void ShowAreaToggles()
    {
        var day = GameController.instance.gameData;
        // Index 0 is the picture for closed and 1 for open, so both sprite arrays need two entries
        // in that order.
        flowScreen.warehouseToggleImage.Sprite = flowScreen.toggleSprite[day.warehouseOpenStatus ? 1 : 0];
        flowScreen.superStoreToggle.Sprite = flowScreen.toggleNewSprite[day.shopOpenStatus ? 1 : 0];
    }

    /// <summary>The rename field's confirmation.</summary>
    public void OnUpdateBankName()
    {
        // Read before RefuseEmptyName, which puts the stored name into an empty field. The
        // comparison uses capitals: typing "north" when "NORTH" is stored changes nothing.
        var name = WarehouseNameField.Text.ToUpperInvariant();
        if (RefuseEmptyName(WarehouseNameField) || name == GameController.instance.gameData.bankName)
            return;
        GameController.instance.UpdateBankName(name);
        GameManager.instance.CallQuasel("BankRenamed");
    }

    /// <summary>The first naming panel's confirmation.</summary>
    public void OnSetInitialName()
    {
        var entry = flowScreen.initialWareHouseRenameField;
        if (RefuseEmptyName(entry))
            return;
        GameController.instance.UpdateBankName(entry.Text);
        // Keeps the rename field in step, so that it later opens with the name chosen here.
        WarehouseNameField.Text = entry.Text;
        GameTutorialManager.instance.OnSubTaskComplete("Bank_Panel", "Welcome_Bank");
    }

    public void EnableExistingUserUpdatePanel(int reward)
    {
        updatePrice = reward;
        flowScreen.existinUserUpdateRewardText.Text = $"${reward} REFUNDED";
        flowScreen.refundPanel.SetActive(true);
        GameManager.instance.CallQuasel("ExsRwdPnlDsply");
    }

    public void CloseExistingUpdatePanel()
    {
        flowScreen.refundPanel.SetActive(false);
        ui.UpdateCurrency(updatePrice);
        GameManager.instance.CallQuasel("ExsRwdPnlClsd");
    }

    public void EnableNoCashPanel() => flowScreen.notEnoughCashPanel.SetActive(true);

    public void OnPressTutorialPanelBtn() => ui.Status.PlayClick();

    public void ClosePlayerProfilePanel() => flowScreen.playerProfilePanel.SetActive(false);

    public void OnPressCloseFarmPanel() => FarmPanel.SetActive(false);

    public void OnPressGotoFarm()
    {
        FarmPanel.SetActive(false);
        ui.OnClosePCPanel();
        FarmManager.instance.CheckForPlayerSpawning();
    }

    /// <summary>A development aid that counts an order which was never delivered.</summary>
    public void OnPressCompleteOrderTempUse()
    {
        if (GameTutorialManager.instance.IsAreaTutorialComplete("Order_Tut_Item"))
            GameObjectiveManager.instance.OnPerformTask("1_complete_order");
    }

    /// <summary>
    /// Returns true when the field was empty, which tells the caller to stop. By then the stored
    /// name is back in the field and the player has been told why.
    /// </summary>
    private bool RefuseEmptyName(TextField entry)
    {
        if (entry.Text.Length > 0)
            return false;
        entry.Text = GameController.instance.gameData.bankName;
        ui.DisplayInstructions("Must Be Given A Name!");

        // Enter let go of the field; the player is still naming, and what is typed next replaces the name put back.
        entry.FocusAndSelect();
        return true;
    }

    private static IEnumerable<Wait> LeaveOnceSaved()
    {
        yield return Wait.Frame;
        // Looks again every 0.1 seconds until isSavingData is cleared; the scene must stay loaded
        // that long, because the save cycle runs as a routine of GameController.
        while (GameController.instance.isSavingData)
            yield return Wait.Seconds(0.1f);
        // Play has gone on behind the notice, and only the profile outlives the scene.
        GameController.instance.SaveData(true);
        World.LoadScene(GameManager.MenuSceneIndex);
    }
}
