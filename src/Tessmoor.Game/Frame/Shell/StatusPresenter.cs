using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

/// <summary>The toast, the popup, the area progress box, the clock, the saving notice and the look of lock signs.</summary>
public sealed class StatusPresenter(UIController ui, ShellScreen screen)
{
    private const float ToastSeconds = 3;

    private bool notificationRoutineRunning;
    private (int Minute, int Day)? clockShown;

    public void PlayClick() => SoundController.instance.OnPlayInteractionSound(screen.uiButtonSound);

    /// <summary>The toast. An earlier toast's timer still runs, and may cut this one short.</summary>
    public void DisplayInstructions(string instruction)
    {
        screen.instructionsText.Owner.Parent!.SetActive(true);
        screen.instructionsText.Localize(instruction);
        ui.CallLater(TurnOffInstruction, ToastSeconds);
    }

    public void TurnOffInstruction()
    {
        screen.instructionsText.Owner.Parent!.SetActive(false);
        screen.instructionsText.Localize("");
    }

    /// <summary>Shows a popup for some seconds, unless one is showing.</summary>
    public void EnablePopupNotification(string message, float waitTime)
    {
        if (!notificationRoutineRunning)
            ui.StartRoutine(ShowPopup(message, waitTime));
    }

    public void HidePopup() => screen.notificationPopupPanel.SetActive(false);

    public void UpdateGameProgressText(bool enable, string progressText)
    {
        screen.gameProgressContainer.SetActive(enable);
        screen.gameProgressText.Localize(progressText);
    }

    public void DisableProgressBar() => screen.gameProgressContainer.SetActive(false);

    /// <summary>The clock, on which each second of the day is a minute.</summary>
    public void UpdateGameTime(float time, int day)
    {
        var minute = (int)MathF.Floor(time);
        if (clockShown == (minute, day))
            return;
        clockShown = (minute, day);
        var hour = minute / 60 % 12;
        var text = new Letters(stackalloc char[16]);
        text.Add(hour == 0 ? 12 : hour, "00");
        text.Add(":");
        text.Add(minute % 60, "00");
        text.Add(minute < 720 ? " AM" : " PM");
        screen.timeDisplay.Write(text.Written);
        screen.dayDisplay.Localize(ui.daysOfWeek[(day % 7 + 7) % 7]);
    }

    public void EnableSavingProgressNotification(bool enable) => screen.savingNotification.SetBool("Display", enable);

    public void UpdateSavingProgressText(string message, GameController.SavingMsgType kind)
    {
        screen.savingNotificationText.Localize(message);
        screen.savingNotificationImg.Sprite = screen.savingNotificationImgs[(int)kind];
        screen.savingBusyMarker.SetActive(kind == GameController.SavingMsgType.InProgress);
    }

    /// <summary>Shows the price on a sign, or the level needed while the player is below it.</summary>
    public void ShowLockSign(Image picture, Label text, int requiredLevel, int price)
    {
        var isForSale = PlayerDataManager.instance.playerData.playerLevel >= requiredLevel;
        picture.Sprite = isForSale ? screen.unPurchase3dBtnImg : screen.lock3dBtnImg;
        text.Color = isForSale ? screen.unPurchasedBtnTxtClr : screen.lock3dBtnTxtClr;
        text.Text = isForSale ? $"${price}" : $"Level {requiredLevel}";
    }

    private IEnumerable<Wait> ShowPopup(string message, float seconds)
    {
        notificationRoutineRunning = true;
        screen.notificationText.Text = message;
        screen.notificationPopupPanel.SetActive(true);
        yield return Wait.Seconds(seconds);
        screen.notificationPopupPanel.SetActive(false);
        notificationRoutineRunning = false;
    }
}
