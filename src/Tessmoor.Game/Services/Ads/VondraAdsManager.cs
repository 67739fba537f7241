/*
 * Runs interstitials, rewarded ads and a banner through the mediation kit. InitializeAds sets the
 * key and consent and starts the kit; once it is ready, StartLoadingOnce subscribes to the
 * full-screen notices and requests the first ads. Both full-screen kinds share OnFullScreenNotice,
 * which retries failed loads, loads again after a showing and passes revenue to ReportRevenue for
 * analytics and attribution. A reward notice only sets a flag, and CheckReward pays after the ad
 * has closed. The banner is separate and starts with InitializeBannerAds.
 */
using System.Text.Json;
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Services.Analytics;
using Tessmoor.Platform;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Kits;
using Tessmoor.Platform.Scenes;
using static Tessmoor.Game.Services.Ads.AdsMediationManager;

namespace Tessmoor.Game.Services.Ads;

/// <summary>The mediation network, which serves all of the game's ads. Keeps one ad of each kind loaded.</summary>
public sealed class VondraAdsManager : AdNetworkWrapper
{
    /// <summary>The revenue of one impression, as the attribution service reads it.</summary>
    public sealed record BriscaImpressionData(
        string creative_id,
        string placement,
        string format,
        string country,
        string ad_revenue_currency,
        string network_placement,
        double publisher_revenue_decimal,
        string revenue_precision,
        string ad_unit_id,
        double publisher_revenue_micro,
        double revenue,
        string network_name
    );

    /// <summary>
    /// Sent with both revenue reports; the amounts are passed on as the kit gives them, without
    /// conversion.
    /// </summary>
    private const string Currency = "USD";

    // An empty unit id switches that kind of ad off.
    public string androidInterstitialAdUnitId = "ENTER_ANDROID_INTERSTITIAL_AD_UNIT_ID_HERE";
    public string androidRewardedAdUnitId = "ENTER_ANDROID_REWARD_AD_UNIT_ID_HERE";
    public string androidBannerAdUnitId = "ENTER_ANDROID_BANNER_AD_UNIT_ID_HERE";

    /// <summary>
    /// Holds what DisplayBanner last asked for, not what the kit reports.
    /// </summary>
    public bool isBannerShowing;

    /// <summary>
    /// Working copies of the public ids, empty until OnCreate has run. Later changes to the public
    /// fields have no effect.
    /// </summary>
    private string InterstitialAdUnitId = "";
    private string RewardedAdUnitId = "";
    private string BannerAdUnitId = "";
    /// <summary>
    /// Passed by reference through OnFullScreenNotice to RetryLater. Each kind has its own counter,
    /// so failures of one do not count against the other.
    /// </summary>
    private int interstitialRetryAttempt;
    private int rewardedRetryAttempt;
    private RewardedVieoResponse? rvSuccessResponse;
    private RewardedVieoResponse? rvFailureResponse;

    private static IMediationKit Kit => Engine.Current.Kits.Mediation;

    protected override void OnCreate()
    {
        InterstitialAdUnitId = androidInterstitialAdUnitId;
        RewardedAdUnitId = androidRewardedAdUnitId;
        BannerAdUnitId = androidBannerAdUnitId;
    }

    public void InitializeAds(bool loadAds, bool hasTrackingConsent)
    {
        Log.Info($"Initializing Vondra Ads -{isInitialized}");
        // With the kit already running, a call can still start the loading that an earlier call
        // with loadAds false left out.
        if (isInitialized)
        {
            StartLoadingOnce(loadAds);
            return;
        }

        // Subscribed before Kit.Initialize, so that a kit which is ready at once is still heard.
        // The handler keeps the loadAds value of this call.
        Kit.Initialized += () =>
        {
            Log.Info("The mediation kit is ready.");
            isInitialized = true;
            StartLoadingOnce(loadAds);
        };
        // The key, the data-use options and the consent go in before Kit.Initialize, so they are
        // in place by the first ad request, which waits for the Initialized event.
        Kit.SetKey(GameSettings.Current.AdSdkKey);
        // Limited data use is switched on whatever hasTrackingConsent says, with country and state
        // left to auto-detection.
        LumioAdSettings.EnableLimitedDataUseAutoGeo();
        LumioAdSettings.SetAdvertiserTrackingEnabled(hasTrackingConsent);
        Kit.SetUserConsent(hasTrackingConsent);
        Kit.Initialize();
    }

    public void InitializeInterstitialAds()
    {
        // Returns before the subscription, so a kind that is switched off neither loads nor
        // reports.
        if (InterstitialAdUnitId.Length == 0)
            return;
        // Subscribed before the load, so that its outcome is not missed. Each call adds a handler,
        // and a second call would handle each notice twice; StartLoadingOnce guards against that.
        Kit.Interstitials.Reported += OnInterstitialNotice;
        Log.Info("Requesting Interstitial");
        LoadInterstitial();
    }

    public void InitializeRewardedAds()
    {
        if (RewardedAdUnitId.Length == 0)
            return;
        Kit.RewardedAds.Reported += OnRewardedNotice;
        LoadRewardedAd();
    }

    public void LoadInterstitial() => Kit.Interstitials.Load(InterstitialAdUnitId);

    public void LoadRewardedAd() => Kit.RewardedAds.Load(RewardedAdUnitId);

    public bool IsInterstitialLoaded() => isInitialized && Kit.Interstitials.IsReady(InterstitialAdUnitId);

    public bool CanShowRewardedVideo() => isInitialized && Kit.RewardedAds.IsReady(RewardedAdUnitId);

    /// <summary>
    /// Does nothing, without any callback, when no ad is ready; a caller that waits for the close
    /// must ask IsInterstitialLoaded first.
    /// </summary>
    public void ShowInterstitial()
    {
        if (Kit.Interstitials.IsReady(InterstitialAdUnitId))
            Kit.Interstitials.Show(InterstitialAdUnitId);
    }

    public void ShowRewardedAd(RewardedVieoResponse? success, RewardedVieoResponse? failure)
    {
        // Stored before Show, because the notice handlers read them during and after the showing.
        rvSuccessResponse = success;
        rvFailureResponse = failure;
        if (Kit.RewardedAds.IsReady(RewardedAdUnitId))
            Kit.RewardedAds.Show(RewardedAdUnitId);
        else
            failure?.Invoke("Rewarded Ad Not Loaded!");
    }

    public void InitializeBannerAds()
    {
        if (BannerAdUnitId.Length == 0)
            return;
        Kit.Banner.Reported += OnBannerNotice;
        Kit.Banner.Create(BannerAdUnitId, Color.Black);
        // Shows the new banner only because isBannerShowing is still false; were it true, the same
        // call would hide it.
        DisplayBanner();
    }

    /// <summary>Shows a hidden banner and hides a shown one.</summary>
    public void DisplayBanner()
    {
        if (isBannerShowing)
            Kit.Banner.Hide(BannerAdUnitId);
        else
            Kit.Banner.Show(BannerAdUnitId);
        isBannerShowing = !isBannerShowing;
    }

    public void HideBanner()
    {
        // DisplayBanner switches between shown and hidden, so without this test a hidden banner
        // would appear.
        if (isBannerShowing)
            DisplayBanner();
    }

    /// <summary>
    /// Calling this alone does nothing; the wait and the debugger come only as a routine steps
    /// through it.
    /// </summary>
    public static IEnumerable<Wait> callSDkDebugger()
    {
        yield return Wait.Seconds(5);
        Kit.ShowDebugger();
    }

    // A second start of the kit reports twice; subscribing twice would report every ad's revenue twice.
    private void StartLoadingOnce(bool loadAds)
    {
        // The flag is set only when loading really starts. After InitializeAds with loadAds false
        // it stays false, a later call with true loads, and further calls return here.
        if (!loadAds || initiallyAdsLoaded)
            return;
        InitializeInterstitialAds();
        InitializeRewardedAds();
        initiallyAdsLoaded = true;
    }

    private void OnInterstitialNotice(AdNotice notice) =>
        OnFullScreenNotice(
            notice,
            "Interstitial",
            LoadInterstitial,
            ref interstitialRetryAttempt,
            // Counts as closed, or whoever waits for the ad (the Play button) would wait for ever.
            onDisplayFailed: () => AdsMediationManager.instance.OnInterstitialClosed(),
            onHidden: () => AdsMediationManager.instance.OnInterstitialClosed()
        );

    /// <summary>
    /// Handles the reward and the events that are merely logged, and leaves loading, failing,
    /// closing and revenue to OnFullScreenNotice.
    /// </summary>
    private void OnRewardedNotice(AdNotice notice)
    {
        switch (notice.Event)
        {
            case AdEvent.Displayed:
                Log.Info("Rewarded ad displayed");
                break;
            case AdEvent.Clicked:
                Log.Info("Rewarded ad clicked");
                break;
            case AdEvent.RewardEarned:
                Log.Info("Rewarded ad received reward");
                // Only noted here; CheckReward pays once the ad has been hidden.
                rvRewardReceived = true;
                break;
            default:
                OnFullScreenNotice(
                    notice,
                    "Rewarded ad",
                    LoadRewardedAd,
                    ref rewardedRetryAttempt,
                    onDisplayFailed: () => rvFailureResponse?.Invoke("Failed To display Rewarded Ad!"),
                    onHidden: () => StartRoutine(CheckReward())
                );
                break;
        }
    }

    /// <summary>What both kinds of ad that cover the screen report alike: loading, failing, closing and revenue.</summary>
    private void OnFullScreenNotice(
        AdNotice notice,
        string kind,
        Action load,
        ref int retryAttempt,
        Action onDisplayFailed,
        Action onHidden
    )
    {
        // Events without a case are ignored, for instance an interstitial's click, and so is
        // RevenuePaid without revenue data.
        switch (notice.Event)
        {
            case AdEvent.Loaded:
                Log.Info($"{kind} loaded");
                retryAttempt = 0;
                break;
            case AdEvent.LoadFailed:
                Log.Info($"{kind} failed to load with error code: " + notice.Error?.Code);
                // This is the caller's own field, by reference, so a count kept in it lasts from
                // one notice to the next.
                RetryLater(load, ref retryAttempt);
                break;
            case AdEvent.DisplayFailed:
                Log.Info($"{kind} failed to display with error code: " + notice.Error?.Code);
                onDisplayFailed();
                // The ad that failed is not shown again; the next one is loaded, as after a close.
                load();
                break;
            case AdEvent.Hidden:
                Log.Info($"{kind} dismissed");
                // For a rewarded ad this only starts CheckReward, so the next load is requested
                // before the reward is settled. For an interstitial, OnInterstitialClosed has
                // already returned by then.
                onHidden();
                load();
                break;
            case AdEvent.RevenuePaid when notice.Revenue is { } revenue:
                Log.Info($"{kind} revenue paid");
                ReportRevenue(revenue);
                break;
        }
    }

    private static void OnBannerNotice(AdNotice notice)
    {
        string? line = notice.Event switch
        {
            AdEvent.Loaded => "Banner ad loaded",
            AdEvent.LoadFailed => "Banner ad failed to load with error code: " + notice.Error?.Code,
            AdEvent.Clicked => "Banner ad clicked",
            AdEvent.RevenuePaid => "Banner ad revenue paid",
            _ => null,
        };
        if (line != null)
            Log.Info(line);
    }

    private IEnumerable<Wait> CheckReward()
    {
        // Gives a reward notice that arrives after the close time to set the flag. If it comes
        // within the delay, the reward is still paid.
        yield return Wait.Seconds(RewardCheckDelay);
        if (!rvRewardReceived)
            yield break;
        // Cleared before the callback, so that the next close does not pay for this reward again.
        rvRewardReceived = false;
        // Only the timer needs a GameController; the success callback below runs without one too.
        if (GameController.IsPresent)
            GameController.instance.ResetAdsTimer();
        rvSuccessResponse?.Invoke("Reward Received!");
    }

    private static void ReportRevenue(AdRevenue paid)
    {
        // One impression goes to two services. QuaselManager drops this event until analytics is
        // initialized, while MorvikManager holds back the record below on a test device.
        QuaselManager.instance.CallAdImpressionEvent(
            "ad_impression",
            new EventParameter("ad_platform", "Brisca"),
            new EventParameter("ad_source", paid.NetworkName),
            new EventParameter("ad_unit_name", paid.UnitId),
            new EventParameter("ad_format", paid.Format),
            new EventParameter("value", paid.Amount),
            new EventParameter("currency", Currency)
        );
        // JsonSerializer uses the property names as the JSON keys, so renaming a property of the
        // record changes what the attribution service receives. The same amount fills both revenue
        // and publisher_revenue_decimal.
        var record = new BriscaImpressionData(
            creative_id: paid.CreativeId,
            placement: paid.Placement,
            format: paid.Format,
            country: Kit.CountryCode,
            ad_revenue_currency: Currency,
            network_placement: paid.NetworkPlacement,
            publisher_revenue_decimal: paid.Amount,
            revenue_precision: paid.Precision,
            ad_unit_id: paid.UnitId,
            publisher_revenue_micro: paid.Micros,
            revenue: paid.Amount,
            network_name: paid.NetworkName
        );
        Log.Info(
            $"Received Impression Data - {paid.Amount} - {paid.UnitId} - {paid.NetworkName} - {paid.NetworkPlacement}"
        );
        MorvikManager.instance.BriscaImpressionJson(JsonSerializer.Serialize(record));
    }
}
