/*
 * Loads and shows a banner, an interstitial and a rewarded ad through the ad network kit, holding
 * at most one of each. InitializeAds starts the kit, and OnInitialized then requests the ads. Each
 * full-screen load answer either stores the ad and subscribes to its notices or asks for a retry,
 * and once such an ad has closed or failed to show, the next is requested. For rewards,
 * ShowRewardedAd stores two callbacks, OnRewardEarned sets a flag, and CheckReward reads that flag
 * some time after the ad has closed.
 */
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Services.Analytics;
using Tessmoor.Platform;
using Tessmoor.Platform.Kits;
using Tessmoor.Platform.Scenes;
using static Tessmoor.Game.Services.Ads.AdsMediationManager;

namespace Tessmoor.Game.Services.Ads;

/// <summary>The second ad network: a banner, an interstitial and a rewarded ad. It serves only when chosen.</summary>
public sealed class PelagoController : AdNetworkWrapper
{
    // An empty unit id switches that kind of ad off.
    public string androidBannerId = "banner";
    public string androidInterstitialId = "interstitial";
    public string androidRewardedVideoId = "rewarded";

    /// <summary>
    /// Keeps the caller's choice from InitializeAds; while it is false, DisplayBanner requests
    /// nothing.
    /// </summary>
    public bool loadBannerMust;

    private IBannerView? bannerView;
    private IFullScreenAd? interstitialAd;
    private IFullScreenAd? rewardedAd;
    /// <summary>
    /// Handed by reference to RetryLater on each failed load and set back to 0 when a load
    /// succeeds. Each kind of ad has its own, so failures of one do not count against the other.
    /// </summary>
    private int interRetryAttempt;
    private int rvRetryAttempt;
    /// <summary>
    /// The callbacks of the latest showing, kept until CheckReward clears them or the next showing
    /// replaces them.
    /// </summary>
    private RewardedVieoResponse? rvSuccessEvent;
    private RewardedVieoResponse? rvFailEvent;

    private static IAdNetworkKit Kit => Engine.Current.Kits.AdNetwork;

    public void InitializeAds(bool loadBanner)
    {
        if (isInitialized)
            return;
        if (loadBanner)
            RequestBannerAd();
        // Must be set before the kit starts, because OnInitialized reads it through DisplayBanner.
        loadBannerMust = loadBanner;
        var kit = Kit;
        // OnInitialized sets fields and starts loads that the rest of the class uses without
        // locks, so it is passed through RunOnMainThread.
        kit.Initialize(() => kit.RunOnMainThread(OnInitialized));
    }

    public void RequestBannerAd()
    {
        if (androidBannerId.Length == 0)
            return;
        // The old view goes first, so a repeated call leaves one banner and not two.
        DestroyBannerAd();
        bannerView = Kit.CreateBanner(androidBannerId);
        // Subscribed before Load, so that the outcome of the load cannot be missed.
        bannerView.Reported += OnBannerNotice;
        bannerView.Load();
        MorvikManager.instance.SubscribePelagoBannerImpression(bannerView, androidBannerId);
    }

    public void DisplayBanner()
    {
        // Requests a new banner each time, since RemoveBanner destroys the view and leaves nothing
        // to show again.
        if (isInitialized && loadBannerMust)
            RequestBannerAd();
    }

    public void RemoveBanner()
    {
        if (isInitialized)
            DestroyBannerAd();
    }

    public void DestroyBannerAd()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    public void RequestAndLoadInterstitialAd()
    {
        Log.Info("Requesting an interstitial from the second network.");
        if (androidInterstitialId.Length == 0)
            return;
        // Drops the held ad before asking for the next, so IsInterstitialLoaded answers false
        // until the new one has arrived.
        DestroyInterstitialAd();
        Kit.Load(AdKind.Interstitial, androidInterstitialId, OnInterstitialAnswer);
    }

    public bool IsInterstitialLoaded() => isInitialized && interstitialAd is { CanShow: true };

    /// <summary>
    /// Does nothing, and tells nobody, when no ad can be shown; a caller that waits for the close
    /// must ask IsInterstitialLoaded first.
    /// </summary>
    public void ShowInterstitialAd()
    {
        if (interstitialAd is { CanShow: true })
            interstitialAd.Show();
    }

    public void DestroyInterstitialAd()
    {
        interstitialAd?.Destroy();
        interstitialAd = null;
    }

    public void RequestAndLoadRewardedAd()
    {
        if (androidRewardedVideoId.Length == 0)
            return;
        DestroyRewardedAd();
        Kit.Load(AdKind.Rewarded, androidRewardedVideoId, OnRewardedAnswer);
    }

    public bool CanShowRewaredVideo() => isInitialized && rewardedAd is { CanShow: true };

    public void ShowRewardedAd(RewardedVieoResponse? success, RewardedVieoResponse? failure)
    {
        // The callbacks are stored and the flag is cleared before Show, because the notices of
        // this showing read them. If no ad can be shown, failure is called at once.
        rvSuccessEvent = success;
        rvFailEvent = failure;
        rvRewardReceived = false;
        if (rewardedAd is { CanShow: true })
            rewardedAd.Show(OnRewardEarned);
        else
            failure?.Invoke("Failed To Load Ad!");
    }

    public void DestroyRewardedAd()
    {
        rewardedAd?.Destroy();
        rewardedAd = null;
    }

    private void OnInitialized()
    {
        // Must come first: DisplayBanner does nothing while isInitialized is false.
        isInitialized = true;
        DisplayBanner();
        Log.Info("The second ad network is ready.");
        initiallyAdsLoaded = true;
        RequestAndLoadRewardedAd();
        RequestAndLoadInterstitialAd();
    }

    private void OnInterstitialAnswer(IFullScreenAd? ad, AdError? error)
    {
        // An answer with neither an ad nor an error counts as a failed load too.
        if (error != null || ad == null)
        {
            RetryLater(RequestAndLoadInterstitialAd, ref interRetryAttempt);
            Log.Info(
                error == null
                    ? "Interstitial ad failed to load."
                    : "Interstitial ad failed to load with error: " + error.Message
            );
            return;
        }

        Log.Info("Interstitial ad loaded.");
        interRetryAttempt = 0;
        interstitialAd = ad;
        ad.Reported += OnInterstitialNotice;
        MorvikManager.instance.SubscribePelagoInterstitialImppression(ad, androidInterstitialId);
    }

    private void OnRewardedAnswer(IFullScreenAd? ad, AdError? error)
    {
        if (error != null)
            Log.Info($"Rewarded ad failed to load with error: {error.Message}--{error.Code}");
        if (error != null || ad == null)
        {
            RetryLater(RequestAndLoadRewardedAd, ref rvRetryAttempt);
            return;
        }

        Log.Info("Rewarded ad loaded.");
        rvRetryAttempt = 0;
        rewardedAd = ad;
        ad.Reported += OnRewardedNotice;
        MorvikManager.instance.SubscribePelagoRewardedVideoImpression(ad, androidRewardedVideoId);
    }

    private static void OnBannerNotice(AdNotice notice)
    {
        if (notice.Event == AdEvent.Loaded)
            Log.Info("Banner Ad Loaded");
        else if (notice.Event == AdEvent.LoadFailed)
            Log.Info("Banner Failed to loaad with error " + notice.Error?.Message);
        else if (notice.Event == AdEvent.Hidden)
            Log.Info("Banner ad closed.");
        else
            Trace("Banner", notice);
    }

    private void OnInterstitialNotice(AdNotice notice)
    {
        if (notice.Event == AdEvent.Hidden)
        {
            Log.Info("Interstitial ad closed.%%%");
            // The closed ad is spent; this destroys it and requests its successor.
            RequestAndLoadInterstitialAd();
            AdsMediationManager.instance.OnInterClosedForNonRewardedAd();
        }
        else if (notice.Event == AdEvent.DisplayFailed)
        {
            // Counts as closed, as on the mediation network, so that the pacing starts over.
            Log.Info("Interstitial ad failed to show with error: " + notice.Error?.Message);
            RequestAndLoadInterstitialAd();
            AdsMediationManager.instance.OnInterClosedForNonRewardedAd();
        }
        else
        {
            Trace("Interstitial", notice);
        }
    }

    private void OnRewardedNotice(AdNotice notice)
    {
        if (notice.Event == AdEvent.Hidden)
        {
            Log.Info("Rewarded ad closed.");
            // Nothing is decided yet: CheckReward waits first, so a reward reported shortly after
            // the close still counts. It also requests the next ad, which is why that is not done
            // here.
            StartRoutine(CheckReward());
        }
        else if (notice.Event == AdEvent.DisplayFailed)
        {
            Log.Info("Rewarded ad failed to show with error: " + notice.Error?.Message);
            // CheckReward does not run on this path, so failure is reported and the next ad
            // requested right here.
            rvFailEvent?.Invoke("Failed To Show Ad!");
            RequestAndLoadRewardedAd();
        }
        else
        {
            Trace("Rewarded", notice);
        }
    }

    private void OnRewardEarned()
    {
        Log.Info("Reward Granted!");
        // Only noted here; the payment waits until the ad has closed and CheckReward reads the
        // flag.
        rvRewardReceived = true;
    }

    private IEnumerable<Wait> CheckReward()
    {
        yield return Wait.Seconds(RewardCheckDelay);
        Log.Info("Checking Reward Earned");
        if (rvRewardReceived)
            PayReward();
        else
            rvFailEvent?.Invoke("Reward Failed!");
        // Cleared once the outcome is reported, so that a later close can neither call the same
        // callbacks nor pay for the same reward again.
        rvSuccessEvent = null;
        rvFailEvent = null;
        rvRewardReceived = false;
        RequestAndLoadRewardedAd();
    }

    private void PayReward()
    {
        rvSuccessEvent?.Invoke("Reward Earned!");
        // The success callback has already run, so the reward is granted even without a
        // GameController; only the timer reset and the closing call are left out.
        if (!GameController.IsPresent)
            return;
        GameController.instance.ResetAdsTimer();
        AdsMediationManager.instance.OnInterstitialClosed();
    }

    private static void Trace(string kind, AdNotice notice)
    {
        // Other events give null and are not logged, and so does a paid event that carries no
        // revenue.
        string? what = notice.Event switch
        {
            AdEvent.Displayed => "opening.",
            AdEvent.Impression => "recorded an impression.",
            AdEvent.Clicked => "recorded a click.",
            AdEvent.RevenuePaid when notice.Revenue is { } paid =>
                $"received a paid event. (currency: {paid.Currency}, value: {paid.Micros}",
            _ => null,
        };
        if (what != null)
            Log.Info($"{kind} ad {what}");
    }
}
