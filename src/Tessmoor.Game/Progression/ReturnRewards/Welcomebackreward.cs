/*
 * Measures how long the player was away from a time stamp in the profile, and offers cash for ads
 * accordingly. CheckForRewardPanel picks the short or long offer and ShowPanel sets rewardType,
 * from which Offer derives the cash and the number of ads. Each ad reports back through
 * OnWatchSuccessRV, which pays once enough have been watched. The stamp is renewed on pausing,
 * after a check that was not cut short, and on hiding the panel.
 */
using System.Globalization;
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Services.Ads;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Progression.ReturnRewards;

/// <summary>Offers a returning player cash for watching ads, at most once in a run of the game.</summary>
public sealed class Welcomebackreward : Singleton<Welcomebackreward>
{
    private const float CloseButtonDelay = 2;
    private static readonly TimeSpan ShortAbsence = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan LongAbsence = TimeSpan.FromHours(6);

    public enum RewardType
    {
        None,
        WelcomeBack,
        Offline,
    }

    /// <summary>Cash after a short absence, and the ads that it takes.</summary>
    public int welcomeBackRewardQuantity = 300;
    public int adtoWatchWelcomeBack = 1;

    /// <summary>Cash after a long absence, and the ads that it takes.</summary>
    public int offlineRewardQuantity = 1000;
    public int adtoWatchOffline = 2;

    public required WorldObject welcomeBacPanel;
    public required Label welcomeBackPanelHeading;
    public required Label welcomeBackPanelRewardQuantity;
    public required Label adtoWatchQuantity;

    /// <summary>Starts hidden.</summary>
    public required WorldObject closebutton;

    /// <summary>
    /// None until a panel is shown; ads that succeed before then pay nothing.
    /// </summary>
    public RewardType rewardType;

    private int totalAdWatched;

    private static PlayerData Profile => PlayerDataManager.instance.playerData;

    /// <summary>
    /// Anything but Offline gets the short-absence figures, None included, so callers that pay must
    /// rule out None first.
    /// </summary>
    private (int Cash, int Ads) Offer =>
        rewardType == RewardType.Offline
            ? (offlineRewardQuantity, adtoWatchOffline)
            : (welcomeBackRewardQuantity, adtoWatchWelcomeBack);

    protected override void OnApplicationPause(bool paused)
    {
        // Resuming leaves the stamp alone, so that the time spent away can still be measured from
        // the pause.
        if (paused)
            SaveUTC();
    }

    /// <summary>A moment as the profile stores it.</summary>
    public static string Stamp(DateTime time) => time.ToBinary().ToString(CultureInfo.InvariantCulture);

    public void CheckForRewardPanel()
    {
        if (GameManager.instance.welcomeBackRewardDisplayed)
            return;
        var absence = Time.LocalNow - LastSeen();
        // Also true when the clock was set back and the absence is negative. The old stamp is
        // kept.
        if (absence < ShortAbsence)
            return;
        // On a first run the absence is null, which makes both comparisons false, so no panel
        // shows and only the stamp is written. Otherwise 5 minutes exactly brings the welcome
        // offer and 6 hours exactly the offline one.
        if (absence >= LongAbsence)
            ShowOfflineRewardPanel();
        else if (absence is not null)
            ShowWelcomeRewardPanel();
        SaveUTC();
    }

    public void ShowWelcomeRewardPanel() => ShowPanel(RewardType.WelcomeBack, "Welcome Back");

    public void ShowOfflineRewardPanel() => ShowPanel(RewardType.Offline, "Offline Reward");

    public void OnWatchAdClick()
    {
        GameManager.instance.CallQuasel(
            rewardType == RewardType.Offline ? "watchadclickoffine" : "watchadclickwelcome"
        );
        AdsMediationManager.instance.ShowRewardedVideo(OnWatchSuccessRV, OnWatchFailureRV);
    }

    public void OnWatchSuccessRV(string message)
    {
        totalAdWatched++;
        if (rewardType == RewardType.None)
            return;
        // With 2 ads for the offline offer, the first success changes the label to 1 and the
        // second goes on to pay 1000.
        if (totalAdWatched < Offer.Ads)
        {
            adtoWatchQuantity.Text = $"{Offer.Ads - totalAdWatched}";
            return;
        }
        // Paid before the menu is looked for, so the cash does not depend on the menu being there.
        PlayerDataManager.instance.UpdateCash(Offer.Cash);
        if (!MainMenu.IsPresent)
            return;
        MainMenu.instance.CashText.Text = $"{Profile.playerCash}";
        MainMenu.instance.DisplayResponseText(message);
        HideWelcomeBackPanel();
    }

    /// <summary>
    /// Leaves totalAdWatched alone, so ads already watched still count after a failed one.
    /// </summary>
    public void OnWatchFailureRV(string message)
    {
        if (MainMenu.IsPresent)
            MainMenu.instance.DisplayResponseText(message);
    }

    public void HideWelcomeBackPanel()
    {
        welcomeBacPanel.SetActive(false);
        SaveUTC();
    }

    /// <summary>Notes in the profile that the player was seen now.</summary>
    public static void SaveUTC() => Profile.utcforwelcomebackreward = Stamp(Time.LocalNow);

    /// <summary>Null on a first run, which is also what an unreadable stamp counts as.</summary>
    private static DateTime? LastSeen()
    {
        // Reads what Stamp wrote, in the same invariant culture. A missing or non-numeric text
        // ends here, and a number that is no valid date throws below.
        if (!long.TryParse(Profile.utcforwelcomebackreward, CultureInfo.InvariantCulture, out var stamp))
            return null;
        try
        {
            return DateTime.FromBinary(stamp);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private void ShowPanel(RewardType type, string heading)
    {
        // Must come before Offer is read for the labels, as Offer depends on it.
        rewardType = type;
        welcomeBacPanel.SetActive(true);
        welcomeBackPanelHeading.Localize(heading);
        welcomeBackPanelRewardQuantity.Text = $"${Offer.Cash}";
        adtoWatchQuantity.Text = $"{Offer.Ads}";
        // The player can close the panel only after 2 seconds.
        CallLater(() => closebutton.SetActive(true), CloseButtonDelay);
        // Kept in GameManager and checked only by CheckForRewardPanel; calling a Show method
        // directly bypasses it.
        GameManager.instance.welcomeBackRewardDisplayed = true;
    }
}
