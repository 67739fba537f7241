/*
 * Checks how the ad manager passes on rewards, paces interstitials, settles consent and reports
 * revenue, whichever of its two networks is in use. For the first network a scripted kit can stand
 * in for the local one, so a story decides which reports arrive and in which order. The second
 * runs on the local kits, with ad supply and presenter switched off where a failure is wanted.
 * Kits have to be replaced between launching the game and opening the menu. Reward callbacks write
 * to a shared list, which shows both what was answered and how often.
 */
using System.Globalization;
using System.Text.Json;
using Tessmoor.Game.Services.Ads;
using Tessmoor.Platform.Kits;
using Tessmoor.Platform.Kits.Local;

namespace Tessmoor.Tests.Services;

/// <summary>What the ad facade and its two networks do when a kit misbehaves.</summary>
public sealed class AdNetworkTests
{
    /// <summary>
    /// Each test case gets its own instance of the class, so the list starts empty.
    /// </summary>
    private readonly List<string> answers = [];

    private static AdsMediationManager Ads => AdsMediationManager.instance;

    /// <summary>
    /// The reward may come before or after the ad is hidden and must be paid once either way; an ad
    /// closed without one gives no answer at all.
    /// </summary>
    [Theory]
    [InlineData("Displayed RewardEarned Hidden", "paid: Reward Received!")]
    [InlineData("Displayed Hidden RewardEarned", "paid: Reward Received!")]
    [InlineData("Displayed Hidden", "")]
    [InlineData("DisplayFailed", "failed: Failed To display Rewarded Ad!")]
    public void TheFirstNetworkAnswersByWhatTheKitReports(string reports, string expected)
    {
        var kit = new ScriptedKit();
        using var pilot = OnFirstNetwork(kit);

        AskForReward();
        foreach (var report in reports.Split(' '))
            kit.Rewarded.Report(Enum.Parse<AdEvent>(report));
        // The wait leaves time for an answer that is held back after the ad closes, in case the
        // reward comes last.
        pilot.Wait(1);

        Assert.Equal(expected, string.Concat(answers));
        // One load came at the start, and the second fetches the next ad once this one has ended
        // or failed.
        Assert.Equal(2, kit.Rewarded.Loads);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePacingRestartsOnceItHasRunOutWhetherOrNotAnAdIsReady(bool hasFill)
    {
        // The ad supply is written to the settings file, so the kit has it from the start.
        using var pilot = ServiceMoves.AtMenu(directory =>
            File.WriteAllText(
                Path.Combine(directory, GameSettings.FileName),
                $$"""{ "interstitialFill": {{(hasFill ? "true" : "false")}} }"""
            )
        );
        var watched = pilot.AdsWatched;

        // With time left on the timer nothing may be shown, and the refused attempt leaves the
        // timer at 5.
        Ads.interAdDelayTimer = 5;
        Assert.False(Ads.CanShowInterstitial());
        Ads.ShowInterstitial();
        Assert.Equal(5, Ads.interAdDelayTimer);

        Ads.interAdDelayTimer = 0;
        Assert.Equal(hasFill, Ads.CanShowInterstitial());
        Ads.ShowInterstitial();
        // The timer is compared before another frame can count it down. It restarts even with no
        // ad to show, so an empty supply does not lead to a new attempt at every chance.
        Assert.Equal(Ads.interstitialAdDelay, Ads.interAdDelayTimer);
        pilot.Wait(1);
        Assert.Equal(watched + (hasFill ? 1 : 0), pilot.AdsWatched);
    }

    [Fact]
    public void OnceConsentIsSettledANewStartOnlyChoosesTheNetwork()
    {
        using var pilot = ServiceMoves.AtMenu();

        Ads.InitializeMediationAds(1);
        pilot.Wait(1);
        // With consent already fetched, the call changes the chosen network and starts nothing, so
        // network 1 counts as not initialized.
        Assert.Equal((1, false), (Ads.mediationToUse, Ads.IsAdsInitialized()));
        Assert.Equal(AdsMediationManager.ConsentFetchStatus.Fetched, Ads.consentStatus);

        Ads.InitializeMediationAds(0);
        // Network 0 was started with the menu, so choosing it again is enough.
        Assert.True(Ads.IsAdsInitialized());
    }

    [Fact]
    public void ARewardReportedLatePaysTheNextAdInstead()
    {
        var kit = new ScriptedKit();
        using var pilot = OnFirstNetwork(kit);

        AskForReward();
        kit.Rewarded.Report(AdEvent.Hidden);
        // Half a second is past the time in which a late reward still counts for the ad just
        // closed.
        pilot.Wait(0.5f);
        kit.Rewarded.Report(AdEvent.RewardEarned);
        Assert.Empty(answers);

        AskForReward();
        // No reward is reported for this second ad, so the payment comes from the one left over
        // from the first.
        kit.Rewarded.Report(AdEvent.Hidden);
        pilot.Wait(0.5f);
        Assert.Equal(["paid: Reward Received!"], answers);
    }

    [Fact]
    public void APaidImpressionReachesAnalyticsAndAttributionWithItsRevenue()
    {
        var kit = new ScriptedKit();
        using var pilot = OnFirstNetwork(kit);

        var revenue = new AdRevenue("unit", "REWARDED", 0.25) { NetworkName = "House" };
        // Only the notice of revenue is sent, because the figures are passed on without an ad
        // being asked for or shown.
        kit.Rewarded.Report(new AdNotice(AdEvent.RevenuePaid, "unit", Revenue: revenue));

        var impression = ((LocalAnalyticsKit)pilot.Engine.Kits.Analytics).Events.Last();
        Assert.Equal("ad_impression", impression.Name);
        Assert.Equal(
            "ad_platform=Brisca ad_source=House ad_unit_name=unit ad_format=REWARDED value=0.25 currency=USD",
            string.Join(
                ' ',
                impression.Parameters.Select(parameter =>
                    string.Create(CultureInfo.InvariantCulture, $"{parameter.Name}={parameter.Value}")
                )
            )
        );
        var record = ((LocalAttributionKit)pilot.Engine.Kits.Attribution).Calls.Last();
        Assert.StartsWith("mediation impression ", record);
        using var json = JsonDocument.Parse(record["mediation impression ".Length..]);
        // Attribution counts in millionths: 0.25 × 1,000,000 = 250,000.
        Assert.Equal(250000, json.RootElement.GetProperty("publisher_revenue_micro").GetDouble());
        // The country comes from the scripted kit.
        Assert.Equal("ZZ", json.RootElement.GetProperty("country").GetString());
    }

    [Fact]
    public void FailedLoadsAreRetriedEverMoreSlowlyUntilOneSucceeds()
    {
        var kit = new ScriptedKit();
        using var pilot = OnFirstNetwork(kit);
        // Frames of a tenth of a second keep the measured delay close enough to round to the whole
        // second.
        pilot.FrameSeconds = 0.1f;

        int SecondsToRetry()
        {
            var (loads, start) = (kit.Rewarded.Loads, Time.Now);
            kit.Rewarded.Report(AdEvent.LoadFailed);
            // The limit of 200 seconds lies above the longest delay expected, 128.
            pilot.WaitUntil("another load", () => kit.Rewarded.Loads > loads, 200);
            return (int)Math.Round(Time.Now - start);
        }

        // The delay doubles with each failure in a row, from 2 up to 128 seconds, and stays there
        // from the seventh on.
        Assert.Equal([2, 4, 8, 16, 32, 64, 128, 128], Enumerable.Range(0, 8).Select(_ => SecondsToRetry()).ToList());
        // One successful load forgets the failures, so the next delay is 2 again.
        kit.Rewarded.Report(AdEvent.Loaded);
        Assert.Equal(2, SecondsToRetry());
    }

    [Fact]
    public void TheSecondNetworkServesEveryKindOfAd()
    {
        using var pilot = OnSecondNetwork();
        var network = Ads.Owner.Require<PelagoController>();

        AskForReward();
        pilot.Wait(1);
        Assert.Equal(["paid: Reward Earned!"], answers);

        // At the menu the interstitial is shown and counted, but the callback for its closing is
        // not called, unlike in play.
        var (watched, wasContinued) = (pilot.AdsWatched, false);
        Ads.InterstitialClosed = () => wasContinued = true;
        Ads.ShowTestInterstitial();
        pilot.Wait(1);
        Assert.Equal((watched + 1, false), (pilot.AdsWatched, wasContinued));

        (Ads.displayPelagoBanner, network.loadBannerMust) = (true, true);
        Ads.DisplayBanner();
        pilot.Expect("Tessmoor Juice");
        Ads.RemoveBannerAd();
        Assert.False(pilot.Sees("Tessmoor Juice"));
    }

    [Fact]
    public void InPlayAPaidRewardOnTheSecondNetworkCountsAsAClosedInterstitial()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().WithObjectivesDone().Write);
        // Consent is set back to waiting, since with fetched consent the next call would choose
        // the second network without starting it.
        Ads.consentStatus = AdsMediationManager.ConsentFetchStatus.Waiting;
        Ads.InitializeMediationAds(1);
        pilot.Wait(1);
        var wasContinued = false;
        Ads.InterstitialClosed = () => wasContinued = true;
        // The timer starts at zero, so a value above zero at the end shows that the pacing was
        // restarted by the rewarded ad.
        Ads.interAdDelayTimer = 0;

        AskForReward();
        pilot.WaitUntil("the reward", () => answers.Count > 0, 10);

        Assert.Equal(["paid: Reward Earned!"], answers);
        Assert.True(wasContinued);
        // The callback is used once and then dropped, so a later ad cannot continue the same thing
        // twice.
        Assert.Null(Ads.InterstitialClosed);
        Assert.True(Ads.interAdDelayTimer > 0);
    }

    [Fact]
    public void TheSecondNetworkReportsAFailedDisplayAndThenAnEmptyShelf()
    {
        using var pilot = OnSecondNetwork();
        // The ad loaded earlier is still held, so the first request gets as far as the display and
        // fails there for want of a presenter.
        pilot.Engine.Kits.Presenter = null;
        pilot.Engine.Kits.SetFill(AdKind.Rewarded, false);

        AskForReward();
        pilot.Wait(1);
        // With the supply off, no replacement could be loaded, and this second request is refused
        // before any display.
        AskForReward();
        pilot.Engine.Kits.SetFill(AdKind.Rewarded, true);
        // Once there is supply again, the network must load an ad by itself within these two
        // seconds.
        pilot.Wait(2);

        Assert.Equal(["failed: Failed To Show Ad!", "failed: Ad Not Available!"], answers);
        Assert.True(Ads.Owner.Require<PelagoController>().CanShowRewaredVideo());

        // An interstitial that cannot be shown counts as closed: the pacing starts over.
        Ads.interAdDelayTimer = 0;
        Ads.ShowTestInterstitial();
        pilot.Wait(0.5f);
        // A range is used because the timer has already been counting down during the half second.
        Assert.InRange(Ads.interAdDelayTimer, Ads.interstitialAdDelay - 1, Ads.interstitialAdDelay);
    }

    [Fact]
    public void TheFirstNetworksBannerComesAndGoes()
    {
        using var pilot = ServiceMoves.AtMenu();
        var network = Ads.Owner.Require<VondraAdsManager>();

        network.InitializeBannerAds();
        pilot.Expect("Tessmoor Juice");
        network.HideBanner();
        // Hiding a banner that is already hidden must do no harm.
        network.HideBanner();

        Assert.False(pilot.Sees("Tessmoor Juice"));
    }

    [Fact]
    public void AfterAConsentErrorNoAdLoadsUntilTheRetrySucceeds()
    {
        using var pilot = Pilot.Launch();
        // The kit is replaced before the menu opens, since that is where consent is first asked
        // for.
        pilot.Engine.Kits.Consent = new ConsentAtSecondTry();
        pilot.ExpectedErrors.Add("Failed to gather consent");

        pilot.OpenMenu();
        // A failed attempt also ends as fetched, so the status alone does not tell whether ads may
        // load.
        Assert.Equal(AdsMediationManager.ConsentFetchStatus.Fetched, Ads.consentStatus);
        Assert.False(Ads.IsAdsInitialized());

        // The retry must come by itself within six seconds, as nothing here asks for it.
        pilot.WaitUntil("ads to start", Ads.IsAdsInitialized, 6);
    }

    private static Pilot OnFirstNetwork(ScriptedKit kit)
    {
        var pilot = Pilot.Launch();
        pilot.Engine.Kits.Mediation = kit;
        pilot.OpenMenu();
        return pilot;
    }

    /// <summary>
    /// Starts the second network from the menu. Consent goes back to waiting first, and the second
    /// of waiting lets the network start and load its ads.
    /// </summary>
    private static Pilot OnSecondNetwork()
    {
        var pilot = ServiceMoves.AtMenu();
        Ads.consentStatus = AdsMediationManager.ConsentFetchStatus.Waiting;
        Ads.InitializeMediationAds(1);
        pilot.Wait(1);
        return pilot;
    }

    /// <summary>
    /// The prefix tells which callback answered, so a failure message given through the paying
    /// callback would be noticed.
    /// </summary>
    private void AskForReward() =>
        Ads.ShowRewardedVideo(message => answers.Add($"paid: {message}"), message => answers.Add($"failed: {message}"));

    /// <summary>
    /// Answers the first request with an error and each later one with null for success, and allows
    /// ads only from the second try on.
    /// </summary>
    private sealed class ConsentAtSecondTry : IConsentKit
    {
        private int tries;

        public bool CanRequestAds => tries > 1;

        public void GatherConsent(Action<string?> answered) => answered(++tries > 1 ? null : "The form did not load.");
    }

    /// <summary>Always has an ad ready, and reports only what the test tells it to.</summary>
    private sealed class ScriptedKit : IMediationKit
    {
        public event Action? Initialized;

        public ScriptedAds Rewarded { get; } = new();
        public string CountryCode => "ZZ";
        public IMediatedAds Interstitials { get; } = new ScriptedAds();
        public IMediatedAds RewardedAds => Rewarded;
        /// <summary>
        /// Scripted stories do not use banners, so any call for one fails at once.
        /// </summary>
        public IMediatedBanner Banner => throw new NotSupportedException();

        /// <summary>
        /// Reports completion within the call itself, so the network is ready without waiting a
        /// frame.
        /// </summary>
        public void Initialize() => Initialized?.Invoke();

        public void SetKey(string key) { }

        public void SetUserConsent(bool isGiven) { }

        public void ShowDebugger() { }
    }

    private sealed class ScriptedAds : IMediatedAds
    {
        public event Action<AdNotice>? Reported;

        public int Loads { get; private set; }

        public void Report(AdEvent what) => Report(new AdNotice(what, "unit"));

        public void Report(AdNotice notice) => Reported?.Invoke(notice);

        /// <summary>
        /// A load is only counted and never answered, so a retry or a reload can be seen as a rise
        /// in the number while the outcome stays with the test.
        /// </summary>
        public void Load(string unitId) => Loads++;

        public bool IsReady(string unitId) => true;

        /// <summary>
        /// Showing does nothing by itself; the test reports the display, reward and closing in the
        /// order it wants.
        /// </summary>
        public void Show(string unitId) { }
    }
}
