/*
 * Takes the presses of the buttons that steer the whole game and passes them to one FlowPresenter,
 * which is built over flowScreen on first use. Saving is the exception, as it goes straight to
 * GameController. The panels and the name field are read through flowScreen, so other code can
 * reach them without knowing the screen.
 */
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

// The buttons that steer the game as a whole: pause, home, saving, the area toggles and naming.
public sealed partial class UIController
{
    public required FlowScreen flowScreen;

    private FlowPresenter? flow;

    /// <summary>
    /// Kept after the first read, so each press reaches the same presenter. It is given this
    /// controller as well as the screen, and so can call back into the rest of the interface.
    /// </summary>
    public FlowPresenter Flow => flow ??= new FlowPresenter(this, flowScreen);

    public WorldObject pausePanel => flowScreen.pausePanel;
    public WorldObject farmPanel => flowScreen.farmPanel;
    public WorldObject notEnoughCashPanel => flowScreen.notEnoughCashPanel;
    public TextField warehouseNameField => flowScreen.warehouseNameField;

    /// <summary>
    /// Needs GameController.instance to exist, but neither the presenter nor flowScreen.
    /// </summary>
    public void SaveGameData() => GameController.instance.SaveData(false);

    public void OnPressPause() => Flow.OnPressPause();

    public void OnPressResume() => Flow.OnPressResume();

    public void OnPressSetting() => Flow.OnPressSetting();

    public void OnPressHome() => Flow.OnPressHome();

    public void OnPressOpenBank() => Flow.OnPressOpenBank();

    public void OnPressOpenSuperStore() => Flow.OnPressOpenSuperStore();

    public void OnUpdateBankName() => Flow.OnUpdateBankName();

    public void OnSetInitialName() => Flow.OnSetInitialName();

    public void EnableExistingUserUpdatePanel(int reward) => Flow.EnableExistingUserUpdatePanel(reward);

    public void CloseExistingUpdatePanel() => Flow.CloseExistingUpdatePanel();

    public void EnableNoCashPanel() => Flow.EnableNoCashPanel();

    public void OnPressTutorialPanelBtn() => Flow.OnPressTutorialPanelBtn();

    public void ClosePlayerProfilePanel() => Flow.ClosePlayerProfilePanel();

    public void OnPressCloseFarmPanel() => Flow.OnPressCloseFarmPanel();

    public void OnPressGotoFarm() => Flow.OnPressGotoFarm();

    public void OnPressCompleteOrderTempUse() => Flow.OnPressCompleteOrderTempUse();
}
