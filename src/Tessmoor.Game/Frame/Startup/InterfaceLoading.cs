using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Progression.Objectives.Panels;
using Tessmoor.Game.Retail.Upgrades;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Startup;

/// <summary>
/// The start-up of the in-game interface: the store, the management tabs, the upgrades and the objectives build their
/// panels one after the other, then the toggles, the blitz counter and the level bar show the loaded game.
/// </summary>
public static class InterfaceLoading
{
    public static IEnumerable<Wait> Run(UIController ui)
    {
        ui.UpdateStoreCartPanelVisibility();
        yield return Wait.For(ui.SetGameStorePanel());
        yield return Wait.For(ManagementTabUIManager.instance.InitializeManagementTabs());
        yield return Wait.For(UpgradesUIManager.instance.InitializeUpgradePanels());
        yield return Wait.For(GameObjectiveUIManager.instance.InitializeUI());
        ui.Flow.ShowAreaToggles();
        ui.Counters.ShowBlitz();
        ui.UpdateMotelLevelAndXPBar();
        GameManager.instance.CallQuasel(GameManager.instance.selectedDeliveryMode == 0 ? "DeliveryMode" : "InHandMode");
    }
}
