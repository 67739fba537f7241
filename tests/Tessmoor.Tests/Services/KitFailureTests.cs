/*
 * Breaks one outside service at a time and checks that the game carries on, retries when it should
 * and pays no reward that was not earned. A test starts a pilot, swaps a scripted kit into
 * pilot.Engine.Kits and then lets the game run into it. The order matters: a kit has to be in
 * place before the game first uses it, so the swaps at launch come before OpenMenu. The kits
 * nested at the end answer at once or hold their answers until the test gives them.
 */
using Tessmoor.Game.Services.Ads;
using Tessmoor.Game.Services.Analytics;
using Tessmoor.Platform.Kits;
using Tessmoor.Platform.Kits.Local;

namespace Tessmoor.Tests.Services;

/// <summary>The game must reach its menu, and pay no unearned reward, whichever outside service breaks.</summary>
public sealed class KitFailureTests
{
    private static AdsMediationManager Ads => AdsMediationManager.instance;

    [Theory]
    [InlineData("missing", "Quasel dependencies are not met: Missing")]
    [InlineData("faulted", "Quasel dependencies failed: ")]
    [InlineData("cancelled", "Quasel dependencies failed: ")]
    [InlineData("throws", "Exception occured:")]
    public void AnalyticsThatCannotStartDropsEventsAndCanBeStartedAgain(string fault, string error)
    {
        using var pilot = Pilot.Launch();
        var kit = new BrokenAnalytics { Fault = fault };
        // The swap falls between launch and menu, because analytics starts on the way there.
        pilot.Engine.Kits.Analytics = kit;
        pilot.ExpectedErrors.Add(error);
        pilot.OpenMenu();

        var analytics = QuaselManager.instance;
        analytics.CallQuaselEvent("Lost");
        // The second value tells whether an answer came at all. Missing, faulted and cancelled are
        // answers; a throw ends the check before there is one.
        Assert.Equal((false, fault != "throws"), (analytics.isInitialized, analytics.GetQuaselResponse()));
        // Remote settings are not fetched while analytics is down.
        Assert.Equal(FetchStatus.Pending, pilot.Engine.Kits.RemoteConfig.LastFetchStatus);

        // With no fault the kit reports Available. Only "Kept" arrives afterwards, so "Lost" was
        // dropped and not queued for later.
        kit.Fault = null;
        analytics.InitializeQuasel();
        analytics.CallQuaselEvent("Kept");
        Assert.Equal(["Kept"], kit.Events);
        Assert.True(kit.ReportsUncaughtExceptionsAsFatal);
    }

    [Theory]
    [InlineData("ad-id", "ad-id", true)]
    [InlineData("", "device-id", false)]
    [InlineData(null, "device-id", false)]
    public void OnlyARealAdvertisingIdIsKeptAndABrokenBridgeDoesNotStopTheAds(
        string? advertisingId,
        string expected,
        bool isStored
    )
    {
        using var pilot = Pilot.Launch();
        // An empty id comes back as a normal answer, while null makes the bridge throw. Both end
        // with the device's id and nothing stored, but only null logs an error.
        pilot.Engine.Kits.Device = new BrokenBridge(advertisingId);
        // A bridge that answers with no id is not broken: the game only warns and uses the device's id.
        if (advertisingId is null)
            pilot.ExpectedErrors.Add("Failed to get Advertising ID");
        pilot.OpenMenu();

        Assert.Equal((expected, isStored), (MorvikManager.instance.GetDeviceId(), Preferences.HasKey("Device_ID")));
        Assert.True(Ads.IsAdsInitialized());
    }

    [Fact]
    public void AConsentRetryWaitsForAConnection()
    {
        using var pilot = Pilot.Launch(directory =>
            File.WriteAllText(
                Path.Combine(directory, GameSettings.FileName),
                """{ "probeAddress": "builtin:nowhere" }"""
            )
        );
        var consent = new RefusingConsent();
        pilot.Engine.Kits.Consent = consent;
        pilot.ExpectedErrors.Add("Failed to gather consent");
        pilot.OpenMenu();

        // With the probe pointed nowhere there is no connection, and 16 seconds bring no second
        // request. Once default settings are back, it must follow within 11.
        pilot.Wait(16);
        Assert.Equal(1, consent.Requests);
        GameSettings.Current = new GameSettings();
        pilot.WaitUntil("the consent to be asked for again", () => consent.Requests == 2, 11);
    }

    [Fact]
    public void TheSecondNetworkFailsAnEarlyCloseOnceAndIgnoresTheLateReward()
    {
        using var pilot = OnSecondNetwork(out var kit);
        // Both callbacks write to the same list, so its single entry rules out a late success as
        // well as a second failure.
        List<string> answers = [];
        var ad = new ScriptedAd();
        kit.Answers[AdKind.Rewarded](ad, null);

        Ads.ShowRewardedVideo(answers.Add, answers.Add);
        // Closed before the reward was earned, which is the failure. The reward and the second
        // close after it must change nothing.
        ad.Close();
        pilot.Wait(0.2f);
        ad.Reward!();
        ad.Close();
        pilot.Wait(0.2f);

        Assert.Equal(["Reward Failed!"], answers);
    }

    [Theory]
    [InlineData(AdKind.Interstitial)]
    [InlineData(AdKind.Rewarded)]
    public void TheSecondNetworkBacksOffAfterAnErrorOrAnEmptyAnswer(AdKind kind)
    {
        using var pilot = OnSecondNetwork(out var kit);

        // Fails the waiting load and measures the game time until the next one. The answer is
        // removed first, so that the key's return marks the new load; rounding absorbs the length
        // of a frame.
        int SecondsToRetry(AdError? error)
        {
            float start = Time.Now;
            kit.Answers.Remove(kind, out var answer);
            answer!(null, error);
            pilot.WaitUntil("another load", () => kit.Answers.ContainsKey(kind), 10);
            return Maths.RoundToInt(Time.Now - start);
        }

        // The wait doubles with each failure: 2, 4, 8. The middle call passes neither ad nor
        // error, which counts as a failure like the others.
        Assert.Equal([2, 4, 8], [SecondsToRetry(AdError.NoFill), SecondsToRetry(null), SecondsToRetry(AdError.NoFill)]);
        // A load that succeeds resets the wait to 2. The entry stays in the dictionary here, so
        // the call below answers the same load again, this time with nothing.
        kit.Answers[kind](new ScriptedAd(), null);
        Assert.Equal(2, SecondsToRetry(null));
    }

    [Fact]
    public void TheSessionEventIsSentOnceARun()
    {
        using var pilot = ServiceMoves.AtMenu();
        MorvikManager.instance.CallSessionEvent();
        MorvikManager.instance.CallSessionEvent();

        var calls = ((LocalAttributionKit)pilot.Engine.Kits.Attribution).Calls;
        // Connect and store calls are left out, as they are not part of the session. Two calls
        // must leave one event and one conversion.
        Assert.Equal(
            ["event Session", "conversion 1 low"],
            calls.Where(call => call is not ("connect" or "store Android"))
        );
    }

    /// <summary>
    /// Moves a game at the menu over to the scripted network. The kit goes in before the controller
    /// is initialized, so that its first loads land in Answers. The caller owns the pilot and
    /// disposes it.
    /// </summary>
    private static Pilot OnSecondNetwork(out ScriptedNetwork kit)
    {
        var pilot = ServiceMoves.AtMenu();
        pilot.Engine.Kits.AdNetwork = kit = new ScriptedNetwork();
        Ads.InitializeMediationAds(1);
        Ads.Owner.Require<PelagoController>().InitializeAds(loadBanner: false);
        return pilot;
    }

    private sealed class BrokenAnalytics : IAnalyticsKit
    {
        public string? Fault { get; set; }
        public List<string> Events { get; } = [];
        public bool LogsAssertionsOnly { get; set; }
        public bool ReportsUncaughtExceptionsAsFatal { get; set; }

        /// <summary>
        /// Calls back at once with a task that has already ended. For "throws" the switch throws
        /// while the argument is being built, so the callback is never reached.
        /// </summary>
        public void CheckDependencies(Action<Task<DependencyStatus>> ended) =>
            ended(
                Fault switch
                {
                    null => Task.FromResult(DependencyStatus.Available),
                    "missing" => Task.FromResult(DependencyStatus.Missing),
                    "faulted" => Task.FromException<DependencyStatus>(new IOException()),
                    "cancelled" => Task.FromCanceled<DependencyStatus>(new CancellationToken(canceled: true)),
                    _ => throw new InvalidOperationException(),
                }
            );

        public void LogEvent(string name, params EventParameter[] parameters) => Events.Add(name);
    }

    /// <summary>Finds no data-use settings, and throws for a null advertising id.</summary>
    private sealed class BrokenBridge(string? advertisingId) : IDeviceBridge
    {
        public string UniqueId => "device-id";

        /// <summary>
        /// Null throws before any info is made; an empty string passes through as an ordinary id.
        /// </summary>
        public AdvertisingInfo GetAdvertisingInfo() => new(advertisingId ?? throw new IOException(), false);

        public IDataUseSettings FindDataUseSettings(string className) => throw new TypeLoadException();
    }

    private sealed class RefusingConsent : IConsentKit
    {
        public int Requests { get; private set; }
        public bool CanRequestAds => false;

        /// <summary>
        /// Refuses at once, inside the call. The count rises first, so the first text is "Request 1
        /// failed."
        /// </summary>
        public void GatherConsent(Action<string?> answered) => answered($"Request {++Requests} failed.");
    }

    /// <summary>Keeps the latest load of each kind waiting until the test answers it.</summary>
    private sealed class ScriptedNetwork : IAdNetworkKit
    {
        public Dictionary<AdKind, Action<IFullScreenAd?, AdError?>> Answers { get; } = [];

        public void Initialize(Action initialized) => initialized();

        public void RunOnMainThread(Action action) => action();

        public IBannerView CreateBanner(string unitId) => throw new NotSupportedException();

        /// <summary>
        /// A newer load of the same kind replaces the older answer, which can then no longer be
        /// given.
        /// </summary>
        public void Load(AdKind kind, string unitId, Action<IFullScreenAd?, AdError?> answered) =>
            Answers[kind] = answered;
    }

    private sealed class ScriptedAd : IFullScreenAd
    {
        public event Action<AdNotice>? Reported;

        /// <summary>
        /// Null until Show is called, so a test has to show the ad before it can earn the reward.
        /// </summary>
        public Action? Reward { get; private set; }
        public bool CanShow => true;

        public void Show(Action? rewardEarned = null) => Reward = rewardEarned;

        /// <summary>
        /// Reports the ad as hidden without giving the reward, and may be called repeatedly to
        /// imitate a notice that comes twice.
        /// </summary>
        public void Close() => Reported?.Invoke(new AdNotice(AdEvent.Hidden, "unit"));

        public void Destroy() { }
    }
}
