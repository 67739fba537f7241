/*
 * Forms the core of the interface: it holds the shell's screen and the areas' screens, sets the
 * starting look, and passes the game's calls on. Status, Counters and QuestBanner are built from
 * shellScreen on first use and then kept. Areas bring their screens in through AddScreen; Screen
 * finds them again by type, and OnFirstFrame resets them, so an area has to add its screen before
 * either runs.
 */
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

/// <summary>
/// The in-game interface, through which every feature reports to the player. Each screen has a presenter, and the
/// members here pass on to them.
/// </summary>
public sealed partial class UIController : Singleton<UIController>
{
    public required ShellScreen shellScreen;
    /// <summary>
    /// Indexed by the day number wrapped into 0 to 6, so day 0 is Monday, day 8 Tuesday and day -1
    /// Sunday. The wrap assumes seven entries; a shorter array would fail on some days.
    /// </summary>
    public string[] daysOfWeek = ["Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday", "Sunday"];

    public bool questDisplayed;
    public string questAnimation = "";

    /// <summary>The screens the areas added, in the order the level built them.</summary>
    private readonly List<IScreenPresenter> screens = [];

    private StatusPresenter? status;
    private CountersPresenter? counters;
    private QuestBannerPresenter? questBanner;

    /// <summary>
    /// These three are created at their first read rather than with the controller, because
    /// shellScreen has to be in place by then. Each keeps its own running state, such as whether a
    /// popup is showing, so callers should go through these properties and not create a second
    /// presenter.
    /// </summary>
    public StatusPresenter Status => status ??= new StatusPresenter(this, shellScreen);
    public CountersPresenter Counters => counters ??= new CountersPresenter(this, shellScreen);
    public QuestBannerPresenter QuestBanner => questBanner ??= new QuestBannerPresenter(this, shellScreen);

    /// <summary>
    /// Read from the shell's screen at each call, so a changed sprite, colour or sound there is
    /// seen at once.
    /// </summary>
    public SoundClip uiButtonSound => shellScreen.uiButtonSound;
    public Sprite lock3dBtnImg => shellScreen.lock3dBtnImg;
    public Color lock3dBtnTxtClr => shellScreen.lock3dBtnTxtClr;
    public Sprite unPurchase3dBtnImg => shellScreen.unPurchase3dBtnImg;
    public Color unPurchasedBtnTxtClr => shellScreen.unPurchasedBtnTxtClr;
    public Label CashText => shellScreen.CashText;
    public Label BlitzText => shellScreen.BlitzText;

    /// <summary>
    /// Adds an area's screen. The members that the area's rules call on the interface are declared beside its
    /// presenter and find it here, so the shell itself knows no area.
    /// </summary>
    public void AddScreen(IScreenPresenter presenter) => screens.Add(presenter);

    /// <summary>The screen of that kind that an area added.</summary>
    public T Screen<T>()
        where T : class, IScreenPresenter
    {
        // Searched in the order of adding, and the first match wins. Asking for an interface or
        // base class that several screens share therefore returns the earliest one.
        foreach (IScreenPresenter screen in screens)
        {
            if (screen is T found)
                return found;
        }
        // A missing screen is an error in how the level was set up, so it fails here with the
        // type's name instead of returning null to the caller.
        throw new InvalidOperationException($"No area added a {typeof(T).Name} to the interface.");
    }

    /// <summary>
    /// Brings every panel of the shell to a known state, whatever the scene had left active. The
    /// screens and panels touched here must already be assigned, and GameController.instance must
    /// exist, because the tools are hidden through its toolParent.
    /// </summary>
    protected override void OnFirstFrame()
    {
        TurnOffInstruction();
        DisableProgressBar();
        Status.HidePopup();
        farmPanel.SetActive(false);
        pausePanel.SetActive(false);
        notEnoughCashPanel.SetActive(false);
        Hover.HideHoverCaption();
        Hover.ResetButtons();
        DisableSellBtn();
        EnableDynamicPlacingBtns(false);
        EnableSellMachineRVIcon(true);
        boxClickPanel.SetActive(false);
        DisableAllToolsInStart();
        // Switched on, unlike the panels around it: play starts with walking about, not at a till.
        fpsModePanel.SetActive(true);
        DisableCustomerServingPanel();
        // The areas come after the shell's own panels, in the order they were added. A screen
        // added later than this is not reset here.
        foreach (IScreenPresenter screen in screens)
            screen.Reset();
    }

    /// <summary>
    /// Returns the loading steps for the caller to run as a routine.
    /// </summary>
    public IEnumerable<Wait> InitializeUIController() => InterfaceLoading.Run(this);

    public void DisplayInstructions(string instruction) => Status.DisplayInstructions(instruction);

    public void TurnOffInstruction() => Status.TurnOffInstruction();

    /// <summary>
    /// While a popup is showing, a further message is dropped, not queued.
    /// </summary>
    public void EnablePopupNotification(string message, float waitTime) =>
        Status.EnablePopupNotification(message, waitTime);

    public void UpdateGameProgressText(bool enable, string progressText) =>
        Status.UpdateGameProgressText(enable, progressText);

    public void DisableProgressBar() => Status.DisableProgressBar();

    /// <summary>
    /// Can be called every frame, since the labels are rewritten only when the minute or the day
    /// changes. A time of 725 shows as "12:05 PM": the hour comes out as 0 and is written as 12,
    /// and 720 or more is PM.
    /// </summary>
    public void UpdateGameTime(float time, int day) => Status.UpdateGameTime(time, day);

    public void EnableSavingProgressNotification(bool enable) => Status.EnableSavingProgressNotification(enable);

    /// <summary>
    /// The kind's number picks the picture, so savingNotificationImgs needs an entry for each kind,
    /// in the order of the enum's values.
    /// </summary>
    public void UpdateSavingProgressText(string message, GameController.SavingMsgType kind) =>
        Status.UpdateSavingProgressText(message, kind);

    public void UpdateCurrency(int amount) => Counters.UpdateCurrency(amount);

    public void UpdateBlitz(int amount) => Counters.UpdateBlitz(amount);

    public void UpdateXP(int amount) => Counters.UpdateXP(amount);

    public void MinusUpdateXP(int amount) => Counters.MinusUpdateXP(amount);

    public void SetPlayerCurrency() => Counters.SetPlayerCurrency();

    public void UpdateMotelLevelAndXPBar() => Counters.UpdateMotelLevelAndXPBar();

    public void DisplayQuestInstruction(
        string instruction,
        string heading,
        bool playAnim,
        bool displayOnTop,
        bool instantDisplay
    ) => QuestBanner.DisplayQuestInstruction(instruction, heading, playAnim, displayOnTop, instantDisplay);

    public void RemoveQuestInstruction(bool updateDisplayFlag) => QuestBanner.RemoveQuestInstruction(updateDisplayFlag);

    public void DisplayQuest() => QuestBanner.DisplayQuest();
}
