/*
 * Routes the game's ad calls to one of two networks, chosen by mediationToUse, and starts that
 * network once the consent kit allows ads. InitializeMediationAds sets the choice and begins the
 * consent check, which either starts the network at once or gathers consent and continues in
 * OnConsentGathered; an error there leads to a retry. Separately, interAdDelayTimer runs down each
 * frame and holds back ShowInterstitial. The methods for closed interstitials fill it up again, so
 * they have to be called for the gap to count from the close.
 */
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform;
using Tessmoor.Platform.Kits;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Services.Ads;

/// <summary>
/// The one door through which the game shows ads: it asks for consent first, chooses between the two networks and
/// keeps interstitials apart.
/// </summary>
public sealed class AdsMediationManager : Singleton<AdsMediationManager>
{
    public delegate void RewardedVieoResponse(string message);

    public enum ConsentFetchStatus
    {
        Waiting,
        Fetching,
        Fetched,
        Failed,
    }

    private const float ConsentRetrySeconds = 5;

    /// <summary>Whether the second network's banner may be shown.</summary>
    public bool displayPelagoBanner;

    /// <summary>The least time between two interstitials, in seconds.</summary>
    public required float interstitialAdDelay;

    /// <summary>Runs once, when the next interstitial closes.</summary>
    public Action? InterstitialClosed;

    /// <summary>0 for the mediation network, anything else for the second network.</summary>
    public int mediationToUse = -1;
    public bool hasAttConsent = true;
    /// <summary>
    /// Seconds left before ShowInterstitial may act. It runs on below 0, so compare it with 0 by
    /// order, not by equality.
    /// </summary>
    public float interAdDelayTimer;
    /// <summary>
    /// Decides whether InitializeMediationAds starts a consent check; just Waiting and Failed let
    /// it.
    /// </summary>
    public ConsentFetchStatus consentStatus;

    private PelagoController pelagoAds = null!;
    private VondraAdsManager vondraAds = null!;

    private static IConsentKit consentController => Engine.Current.Kits.Consent;

    private bool UsesMediation => mediationToUse == 0;

    private bool IsInterstitialReady =>
        UsesMediation ? vondraAds.IsInterstitialLoaded() : pelagoAds.IsInterstitialLoaded();

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        pelagoAds = Owner.Require<PelagoController>();
        vondraAds = Owner.Require<VondraAdsManager>();
        // Starts full, so the first interstitial has to wait as well.
        interAdDelayTimer = interstitialAdDelay;
        mediationToUse = 0;
    }

    protected override void OnFrame() => interAdDelayTimer -= Time.Delta;

    /// <summary>
    /// The choice of network takes effect at each call, but a call made while consent is being
    /// fetched, or after that, does no more than switch networks and initializes nothing.
    /// </summary>
    public void InitializeMediationAds(int mediationVal)
    {
        mediationToUse = mediationVal;
        if (consentStatus is not (ConsentFetchStatus.Waiting or ConsentFetchStatus.Failed))
            return;
        consentStatus = ConsentFetchStatus.Fetching;
        try
        {
            CheckforTrackingTransparency();
        }
        catch (Exception exception)
        {
            Log.Error("Exception occurred:" + exception);
        }
    }

    public bool IsAdsInitialized() => UsesMediation ? vondraAds.isInitialized : pelagoAds.isInitialized;

    /// <summary>
    /// InterstitialCountdown asks this during its last seconds and holds its count while the answer
    /// is false.
    /// </summary>
    public bool CanShowInterstitial() => interAdDelayTimer <= 0 && IsInterstitialReady;

    /// <summary>Restarts the countdown even when no ad is ready.</summary>
    public void ShowInterstitial()
    {
        if (interAdDelayTimer > 0)
            return;
        // Filled here and again on closing. With a delay of 30, an ad shown at second 0 and closed
        // at second 20 allows the next at second 50, not 30.
        interAdDelayTimer = interstitialAdDelay;
        ShowTestInterstitial();
    }

    /// <summary>Shows a ready interstitial whatever the countdown says.</summary>
    public void ShowTestInterstitial()
    {
        if (!IsInterstitialReady)
            return;
        if (UsesMediation)
            vondraAds.ShowInterstitial();
        else
            pelagoAds.ShowInterstitialAd();
    }

    /// <summary>
    /// Asks the chosen network alone: if it has no video ready, failure is called at once and the
    /// other network is not tried. The interstitial countdown is neither checked nor restarted.
    /// </summary>
    public void ShowRewardedVideo(RewardedVieoResponse? success, RewardedVieoResponse? failure)
    {
        if (UsesMediation && vondraAds.CanShowRewardedVideo())
        {
            vondraAds.ShowRewardedAd(success, failure);
        }
        else if (!UsesMediation && pelagoAds.CanShowRewaredVideo())
        {
            pelagoAds.ShowRewardedAd(success, failure);
        }
        else
        {
            Log.Info(
                UsesMediation ? "If MediATION == 0 Not Available!++++++++=" : "else MediATION  Not Available!++++++++="
            );
            failure?.Invoke("Ad Not Available!");
        }
    }

    /// <summary>
    /// The banner methods go to pelagoAds whatever mediationToUse says.
    /// </summary>
    public void RemoveBannerAd() => pelagoAds.RemoveBanner();

    public void HideBannerAdd() => pelagoAds.DestroyBannerAd();

    public void DisplayBanner()
    {
        if (displayPelagoBanner)
            pelagoAds.DisplayBanner();
    }

    public void OnInterstitialClosed()
    {
        // Cleared before it runs, so that a continuation may set InterstitialClosed for the next
        // ad without having it wiped here.
        var continuation = InterstitialClosed;
        InterstitialClosed = null;
        continuation?.Invoke();
        interAdDelayTimer = interstitialAdDelay;
    }

    /// <summary>
    /// Restarts this countdown and, where a GameController is present, the game's own ad timer too.
    /// Unlike OnInterstitialClosed, it leaves InterstitialClosed waiting.
    /// </summary>
    public void OnInterClosedForNonRewardedAd()
    {
        interAdDelayTimer = interstitialAdDelay;
        if (GameController.IsPresent)
            GameController.instance.ResetAdsTimer();
    }

    /// <summary>
    /// Without a connection it calls itself again every 5 seconds, and it goes back to the consent
    /// check once there is one.
    /// </summary>
    public void RetryConsentRequest()
    {
        if (InternetConnectivity.instance.InterNetAvailable)
            CheckforTrackingTransparency();
        else
            CallLater(RetryConsentRequest, ConsentRetrySeconds);
    }

    /// <summary>Starts the chosen network if ads are allowed, and asks for consent if they are not.</summary>
    public void CheckforTrackingTransparency()
    {
        // When the kit already allows ads, nobody is asked and OnConsentGathered does not run, so
        // consentStatus stays as the caller left it.
        if (consentController.CanRequestAds)
        {
            StartRoutine(InitializeNetworkSoon());
            return;
        }

        Log.Info("Asking for consent to show ads.");
        consentController.GatherConsent(OnConsentGathered);
    }

    public static IEnumerable<Wait> WaitForTransparencyResponse()
    {
        yield return Wait.Frame;
    }

    private void OnConsentGathered(string? error)
    {
        if (error != null)
        {
            Log.Error("Failed to gather consent with error: " + error);
            CallLater(RetryConsentRequest, ConsentRetrySeconds);
        }
        else
        {
            Log.Info($"Consent gathered; ads allowed: {consentController.CanRequestAds}");
        }

        // Fetched after an error too: the pending retry is the only one to ask again.
        consentStatus = ConsentFetchStatus.Fetched;
        // Gathering without an error does not mean that ads are allowed, so the kit's own answer
        // decides.
        if (consentController.CanRequestAds)
            StartRoutine(InitializeNetworkSoon());
    }

    private IEnumerable<Wait> InitializeNetworkSoon()
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(0.5f);
        // Read after the wait, so a network chosen during that half second is the one initialized.
        if (UsesMediation)
            vondraAds.InitializeAds(loadAds: true, hasAttConsent);
        else
            pelagoAds.InitializeAds(loadBanner: false);
    }
}
