/*
 * Starts the boot routine on its first frame and runs the menu screen once that routine calls
 * InitializeMenu. From then on the buttons drive it: Play loads the game scene, after an
 * interstitial if one may be shown, and the free cash button plays a rewarded video whose
 * callbacks pay out or report the failure. Settings and quality changes are passed on to
 * GameManager, while cash and the chosen quality level are read from the shared profile.
 */
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Services.Ads;
using Tessmoor.Game.Services.Offers;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Startup;

/// <summary>The menu screen: cash, the first-run quality advice, Play, settings and free cash.</summary>
public sealed class MainMenu : Singleton<MainMenu>
{
    private const float ResponseSeconds = 2;

    public required Label CashText;
    public required WorldObject qualityPanel;
    public required Label qltyInsText;

    /// <summary>Low, Medium, High.</summary>
    public required Toggle[] qltyToggles;

    /// <summary>The response box, which holds the text.</summary>
    public required WorldObject rvResponseContianer;
    public required Label rvResponseText;
    public required SoundClip uiButtonSound;

    /// <summary>This and the next three make their entrance when their animator is switched on.</summary>
    public required WorldObject playButton;
    public required WorldObject rvButton;
    public required WorldObject cashContainer;
    public required WorldObject areaLeft;

    /// <summary>
    /// Raised by the first press of Play and not lowered in this class, so a second press cannot
    /// start another ad or scene load.
    /// </summary>
    public bool isStartingGame;

    private static PlayerData Profile => PlayerDataManager.instance.playerData;

    /// <summary>
    /// GameManager's routine is started from here, so each new menu runs it again; GameManager
    /// itself remembers what is already loaded.
    /// </summary>
    protected override void OnFirstFrame() => StartRoutine(GameManager.instance.InitializeGameData());

    /// <summary>
    /// Expects a loaded profile, and is the step that lifts the loading screen.
    /// </summary>
    public void InitializeMenu()
    {
        CashText.Text = $"{Profile.playerCash}$";
        DisableRvResponseText();
        GameManager.instance.EnableLoadingScreen(false, "");
        qualityPanel.SetActive(false);
        if (!Profile.qualityPnlDisplayed)
            DisplayInitialQualityPanel();
        // The entrances are staggered: Play after 0.3 seconds, the video button after 0.6, then
        // the cash and left areas together after 0.9.
        CallLater(AnimateUI, 0.3f);
        CallLater(AnimRVBtn, 0.6f);
        CallLater(CashCntrRV, 0.9f);
    }

    public void DisplayInitialQualityPanel()
    {
        var level = Profile.selectedQualitySettings;
        // RestoreQuality has already brought the level into 1 to 3, so the last case stands for 3.
        var name = level switch
        {
            1 => "Low",
            2 => "Medium",
            _ => "High",
        };
        // Marked as shown on opening, not on closing, so the advice is not repeated for this
        // profile even if the panel is left unanswered.
        Profile.qualityPnlDisplayed = true;
        qualityPanel.SetActive(true);
        qltyInsText.Localize($"We recommend the {name} quality settings for your device");
        // Toggle 0 stands for level 1, so level 2 switches on the middle toggle and switches the
        // others off.
        foreach (var (index, toggle) in qltyToggles.Index())
            toggle.IsOn = level == index + 1;
    }

    public void OnCloseQltyPnael()
    {
        qualityPanel.SetActive(false);
        // FindIndex gives -1 when no toggle is on, and the current quality then stays. With High
        // chosen it gives 2, which is compared as level 3 but passed on as index 2, the form the
        // dropdown uses.
        var chosen = Array.FindIndex(qltyToggles, toggle => toggle.IsOn);
        if (chosen >= 0 && chosen + 1 != Profile.selectedQualitySettings)
            GameManager.instance.OnChangeQualityFromInitialPanel(chosen);
    }

    public void OnPressPlay()
    {
        if (isStartingGame)
            return;
        isStartingGame = true;
        PlayClick();
        GameManager.instance.CallQuasel("OnPlay");
        // With no ad manager or no ad to show, nothing would report a closed ad, so the scene is
        // loaded directly.
        if (!AdsMediationManager.IsPresent || !AdsMediationManager.instance.CanShowInterstitial())
        {
            LoadGameScene();
            return;
        }
        // Set before the ad is shown, so the handler is in place however soon the ad closes. The
        // scene load waits for that moment.
        AdsMediationManager.instance.InterstitialClosed = LoadGameScene;
        AdsMediationManager.instance.ShowInterstitial();
    }

    public void LoadGameScene()
    {
        // Put up before the load begins, so the player sees the message and not a frozen menu.
        GameManager.instance.EnableLoadingScreen(true, "Please Wait...");
        World.LoadScene(GameManager.GameSceneIndex);
    }

    public void OnPressSettingBtn() => GameManager.instance.OnPressSettings();

    public void OnPressRV()
    {
        PlayClick();
        // The result arrives through the two callbacks, and cash is added only in the success one.
        AdsMediationManager.instance.ShowRewardedVideo(OnAdSuccess, OnAdFailed);
        GameManager.instance.CallQuasel("MainScrn_RV");
    }

    public void OnAdSuccess(string message)
    {
        // Cash is paid into the profile first, because the label is then filled from it.
        PlayerDataManager.instance.UpdateCash(StoreManager.instance.GetCashRVAmount());
        CashText.Text = $"{Profile.playerCash}";
        DisplayResponseText("Reward Granted");
        GameManager.instance.CallQuasel("successRVAd_main");
    }

    public void OnAdFailed(string message)
    {
        // The message given to the callback is shown to the player as the reason.
        DisplayResponseText(message);
        GameManager.instance.CallQuasel("failRVAd_main");
    }

    public void DisplayResponseText(string message)
    {
        // An ad can report back late, when the box may no longer exist; the message is then
        // dropped.
        if (rvResponseContianer.IsNone())
            return;
        rvResponseContianer.SetActive(true);
        rvResponseText.Localize(message);
        CallLater(DisableRvResponseText, ResponseSeconds);
    }

    public void DisableRvResponseText() => rvResponseContianer.SetActive(false);

    public void LightVibration() => Haptics.Pulse(HapticStrength.Light);

    public void MediumVibration() => Haptics.Pulse(HapticStrength.Medium);

    public void HardVibration() => Haptics.Pulse(HapticStrength.Hard);

    public void VantrelGameLink()
    {
        GameManager.instance.CallQuasel("VantrelAdClicked");
        GameSettings.OpenLink(GameSettings.Current.OtherGameUrl);
    }

    public void OnCommunityPress() => GameManager.instance.OnCommunityPress();

    public void AnimateUI() => Animate(playButton);

    public void AnimRVBtn() => Animate(rvButton);

    public void CashCntrRV()
    {
        Animate(cashContainer);
        Animate(areaLeft);
    }

    /// <summary>
    /// A part without an animator is left as it is.
    /// </summary>
    private static void Animate(WorldObject part) => part.Get<Animator>()?.Enabled = true;

    private void PlayClick() => SoundController.instance.OnPlayInteractionSound(uiButtonSound);
}
