/*
 * Applies the choices made in the settings panel and keeps them for the next run. Sensitivity goes
 * to the preferences and quality to the profile, while the sound and music switches are handed to
 * SoundController. RestoreSettings needs only the preferences and can run on the first frame;
 * RestoreQuality reads the profile and has to wait until that is loaded. GameController may be
 * absent, as in the menu, so it is told of a change only when present.
 */
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Services.Ads;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Storage;

namespace Tessmoor.Game.Frame.Startup;

// The settings panel: sound, music, look sensitivity, graphics quality and links.
public sealed partial class GameManager
{
    private const string SensitivityKey = "Sensitivity";
    private const float DefaultSensitivity = 8;

    /// <summary>The ends of the sensitivity slider.</summary>
    public const float LeastSensitivity = 1,
        MostSensitivity = 20;

    /// <summary>
    /// Levels run from 1 to this; the dropdown and the toggles count from 0, one below the level.
    /// </summary>
    private const int HighestQuality = 3;

    public required SettingsScreen settingsScreen;

    /// <summary>The sound switch: 1 on, 0 off.</summary>
    public int soundCounter;

    /// <summary>The music switch: 1 on, 0 off.</summary>
    public int musicCounter;

    /// <summary>The look sensitivity, held within the slider's ends whatever the preferences file says.</summary>
    public static float Sensitivity =>
        Math.Clamp(Preferences.GetFloat(SensitivityKey, DefaultSensitivity), LeastSensitivity, MostSensitivity);

    /// <summary>
    /// Exactly 512 MB is not enough. DecideQualitySettings tests this first, so a computer with
    /// plenty of system memory still gets level 1 when it fails.
    /// </summary>
    public static bool IsGraphicsCapable() => Device.GraphicsMemoryMb > 512;

    /// <summary>Chooses the first-run quality from the computer's memory.</summary>
    public static void DecideQualitySettings() =>
        Profile.selectedQualitySettings = Device.SystemMemoryMb switch
        {
            _ when !IsGraphicsCapable() => 1,
            < 2000 => 1,
            < 4000 => 2,
            _ => HighestQuality,
        };

    /// <summary>
    /// Applies a level without storing it; the callers write the profile themselves.
    /// </summary>
    public static void SetGameQuality(int level)
    {
        Quality.Level = level;
        if (GameController.IsPresent)
            GameController.instance.UpdateGameQualitySettings(level);
    }

    /// <param name="index">The quality dropdown's index, one below the level.</param>
    public void UpdateQualitySettings(int index)
    {
        var level = index + 1;
        if (level == Profile.selectedQualitySettings)
            return;
        // Stored before it is applied, so a repeated call with the same index ends at the check
        // above.
        Profile.selectedQualitySettings = level;
        SetGameQuality(level);
        CallQuasel($"PlyrQlty_{level}");
    }

    public void OnChangeQualityFromInitialPanel(int index)
    {
        // Goes before the dropdown is moved: the profile then already holds the level, and a
        // change reported by the dropdown would find nothing to do.
        UpdateQualitySettings(index);
        settingsScreen.avlQualityStngs.Value = index;
    }

    public void OnPressSettings()
    {
        ShowVersion();
        settingsScreen.SettingPanel.SetActive(true);
        PlayClick();
        CallQuasel("OnSettingPrs");
        ShowInterstitialIfReady();
        // Brings the language dropdown into line with the profile shortly after the panel opens;
        // it does nothing while the table is missing.
        CallLater(OnChangeLocalizationLanguage, 0.1f);
    }

    public void OnCloseSetting()
    {
        settingsScreen.SettingPanel.SetActive(false);
        PlayClick();
        // The count between interstitials belongs to the running game, so there is none to restart
        // in the menu.
        if (AdsMediationManager.instance.CanShowInterstitial() && GameController.IsPresent)
            GameController.instance.ResetAdsTimer();
        AdsMediationManager.instance.ShowInterstitial();
    }

    /// <summary>Shows an interstitial when one may be shown, and restarts the count to the next.</summary>
    public static void ShowInterstitialIfReady()
    {
        if (!AdsMediationManager.instance.CanShowInterstitial())
            return;
        if (GameController.IsPresent)
            GameController.instance.ResetAdsTimer();
        AdsMediationManager.instance.ShowInterstitial();
    }

    public void OnUpdateSlider()
    {
        // The slider's value is stored as it is, and the property reads it back clamped, so the
        // player gets a value from 1 to 20.
        Preferences.SetFloat(SensitivityKey, settingsScreen.sensitivitySlider.Value);
        if (GameController.IsPresent)
            GameController.instance.UpdatePlayerSensitivity(Sensitivity);
    }

    public void OnChangeSound()
    {
        // Flips the switch: 1 - 1 = 0 turns it off, 1 - 0 = 1 turns it on.
        SetSound(1 - soundCounter);
        PlayClick();
    }

    public void OnChangeMusic()
    {
        SetMusic(1 - musicCounter);
        PlayClick();
    }

    public void OnPrivacyPress()
    {
        GameSettings.OpenLink(GameSettings.Current.PrivacyUrl);
        PlayClick();
    }

    public void OnCommunityPress() => GameSettings.OpenLink(GameSettings.Current.CommunityUrl);

    private void RestoreSettings()
    {
        ShowVersion();
        settingsScreen.SettingPanel.SetActive(false);
        settingsScreen.sensitivitySlider.Value = Sensitivity;
        // A missing preference counts as on. Any stored number other than 1 becomes 0, which keeps
        // the value usable as an index into the sprite pairs.
        SetMusic(Preferences.GetInt(SoundController.MusicKey, 1) == 1 ? 1 : 0);
        SetSound(Preferences.GetInt(SoundController.SoundKey, 1) == 1 ? 1 : 0);
    }

    private void RestoreQuality()
    {
        // Only a level outside 1 to 3 is decided afresh, so a player's own choice survives. With
        // enough graphics memory, 3000 MB of system memory gives level 2, and the dropdown then
        // shows index 1.
        if (Profile.selectedQualitySettings is < 1 or > HighestQuality)
        {
            DecideQualitySettings();
            CallQuasel($"AutoQlty_{Profile.selectedQualitySettings}");
        }
        SetGameQuality(Profile.selectedQualitySettings);
        settingsScreen.avlQualityStngs.Value = Profile.selectedQualitySettings - 1;
    }

    /// <summary>
    /// The value must be 0 or 1, since it also picks the sprite. SoundController is told on
    /// restoring as well as on a press, so the audio follows the saved switch from the start.
    /// </summary>
    private void SetSound(int value)
    {
        soundCounter = value;
        settingsScreen.soundBtn.Sprite = settingsScreen.soundBtnSprites[value];
        SoundController.instance.OnSoundChanged(value);
    }

    private void SetMusic(int value)
    {
        musicCounter = value;
        settingsScreen.musicBtn.Sprite = settingsScreen.musicBtnSprites[value];
        SoundController.instance.OnMusicChanged(value);
    }

    private void ShowVersion() => settingsScreen.versionText.Text = $"v {Device.AppVersion}";
}
