using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Progression.Objectives.Panels;
using Tessmoor.Game.Retail.Upgrades;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

/// <summary>The in-game interface, through which every feature reports to the player. One file for each concern.</summary>
public sealed partial class UIController : Singleton<UIController>
{
    private const float ToastSeconds = 3;

    public required ShellScreen shellScreen;
    public string[] daysOfWeek = ["Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday", "Sunday"];

    private bool notificationRoutineRunning;
    private (int Minute, int Day)? clockShown;

    public SoundClip uiButtonSound => shellScreen.uiButtonSound;
    public Sprite lock3dBtnImg => shellScreen.lock3dBtnImg;
    public Color lock3dBtnTxtClr => shellScreen.lock3dBtnTxtClr;
    public Sprite unPurchase3dBtnImg => shellScreen.unPurchase3dBtnImg;
    public Color unPurchasedBtnTxtClr => shellScreen.unPurchasedBtnTxtClr;

    protected override void OnFirstFrame()
    {
        TurnOffInstruction();
        DisableProgressBar();
        shellScreen.notificationPopupPanel.SetActive(false);
        farmPanel.SetActive(false);
        pausePanel.SetActive(false);
        notEnoughCashPanel.SetActive(false);
        ResetPlayerControls();
        ResetFeaturePanels();
    }

    public IEnumerable<Wait> InitializeUIController()
    {
        UpdateStoreCartPanelVisibility();
        yield return Wait.For(SetGameStorePanel());
        yield return Wait.For(ManagementTabUIManager.instance.InitializeManagementTabs());
        yield return Wait.For(UpgradesUIManager.instance.InitializeUpgradePanels());
        yield return Wait.For(GameObjectiveUIManager.instance.InitializeUI());
        ShowAreaToggles();
        ShowBlitz();
        UpdateMotelLevelAndXPBar();
        GameManager.instance.CallQuasel(GameManager.instance.selectedDeliveryMode == 0 ? "DeliveryMode" : "InHandMode");
    }

    public void PlayClick() => SoundController.instance.OnPlayInteractionSound(uiButtonSound);

    /// <summary>The toast. An earlier toast's timer still runs, and may cut this one short.</summary>
    public void DisplayInstructions(string instruction)
    {
        shellScreen.instructionsText.Owner.Parent!.SetActive(true);
        shellScreen.instructionsText.Localize(instruction);
        CallLater(TurnOffInstruction, ToastSeconds);
    }

    public void TurnOffInstruction()
    {
        shellScreen.instructionsText.Owner.Parent!.SetActive(false);
        shellScreen.instructionsText.Localize("");
    }

    /// <summary>Shows a popup for some seconds, unless one is showing.</summary>
    public void EnablePopupNotification(string message, float waitTime)
    {
        if (!notificationRoutineRunning)
            StartRoutine(ShowPopup(message, waitTime));
    }

    public void UpdateGameProgressText(bool enable, string progressText)
    {
        shellScreen.gameProgressContainer.SetActive(enable);
        shellScreen.gameProgressContainer.Child(0).Require<Label>().Localize(progressText);
    }

    public void DisableProgressBar() => shellScreen.gameProgressContainer.SetActive(false);

    /// <summary>The clock, on which each second of the day is a minute.</summary>
    public void UpdateGameTime(float time, int day)
    {
        var minute = (int)MathF.Floor(time);
        if (clockShown == (minute, day))
            return;
        clockShown = (minute, day);
        var hour = minute / 60 % 12;
        shellScreen.timeDisplay.Text = $"{(hour == 0 ? 12 : hour):00}:{minute % 60:00} {(minute < 720 ? "AM" : "PM")}";
        shellScreen.dayDisplay.Localize(daysOfWeek[(day % 7 + 7) % 7]);
    }

    public void EnableSavingProgressNotification(bool enable) =>
        shellScreen.savingNotification.SetBool("Display", enable);

    public void UpdateSavingProgressText(string message, GameController.SavingMsgType kind)
    {
        shellScreen.savingNotificationText.Localize(message);
        shellScreen.savingNotificationImg.Sprite = shellScreen.savingNotificationImgs[(int)kind];
        shellScreen.savingNotificationImg.Owner.Child(0).SetActive(kind == GameController.SavingMsgType.InProgress);
    }

    private void ResetPlayerControls()
    {
        HideHoverCaption();
        DisableSellBtn();
        EnableDynamicPlacingBtns(false);
        EnableSellMachineRVIcon(true);
        hoverDisplay.pickButton.SetActive(false);
        hoverDisplay.toolOpenPanel.SetActive(false);
        DisableAllToolsInStart();
        fpsModePanel.SetActive(true);
    }

    private void ResetFeaturePanels()
    {
        pcClickPanel.SetActive(false);
        boxClickPanel.SetActive(false);
        JuicerMachinePanelOnOff(false);
        SetTotalBill(0);
        summaryPanel.SetActive(false);
        hiringRvPanel.SetActive(false);
        UpdateAdsTimer(-1);
        counterModePanel.SetActive(false);
        DisableCustomerServingPanel();
    }

    private IEnumerable<Wait> ShowPopup(string message, float seconds)
    {
        notificationRoutineRunning = true;
        shellScreen.notificationText.Text = message;
        shellScreen.notificationPopupPanel.SetActive(true);
        yield return Wait.Seconds(seconds);
        shellScreen.notificationPopupPanel.SetActive(false);
        notificationRoutineRunning = false;
    }
}
