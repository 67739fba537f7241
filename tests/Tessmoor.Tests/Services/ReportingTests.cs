/*
 * Tests what the game sends to its analytics and attribution kits, and how it copes with failing
 * remote settings, downloads and connection probes. The local kits keep what they receive, and the
 * assertions read it back from them. Failures are staged in two ways: a fake remote kit is put in
 * place before the menu opens, and addresses are pointed at built-in files that do not exist. The
 * connection test changes the shared game settings and puts them back to see the overlay go.
 */
using Tessmoor.Game.Services;
using Tessmoor.Game.Services.Analytics;
using Tessmoor.Platform.Kits;
using Tessmoor.Platform.Kits.Local;

namespace Tessmoor.Tests.Services;

/// <summary>Analytics, remote settings, attribution and the connection probe.</summary>
public sealed class ReportingTests
{
    private static MorvikManager Attribution => MorvikManager.instance;
    private static IReadOnlyCollection<string> AttributionCalls =>
        ((LocalAttributionKit)Engine.Current.Kits.Attribution).Calls;

    /// <summary>
    /// A single entry in the kit shows that nothing logged before the button press reached it. The
    /// parameter's name is the event's name with "_prm" added.
    /// </summary>
    [Fact]
    public void EventsAreDroppedUntilAnalyticsHasStarted()
    {
        using var pilot = ServiceMoves.AtMenu();
        pilot.Press("Settings");

        var logged = Assert.Single(((LocalAnalyticsKit)pilot.Engine.Kits.Analytics).Events);
        Assert.Equal("OnSettingPrs", logged.Name);
        Assert.Equal([new EventParameter("OnSettingPrs_prm", 1)], logged.Parameters);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, false)]
    public void AFailedFetchIsTriedOnceMore(int failures, bool isRead)
    {
        using var pilot = Pilot.Launch();
        // Has to be in place before the menu opens, because the settings are fetched on the way
        // there.
        var remote = new FlakyRemote(failures);
        pilot.Engine.Kits.RemoteConfig = remote;
        pilot.ExpectedErrors.Add("FetchComplete was unsuccessful");

        pilot.OpenMenu();

        // Two fetches in either case. With one failure the second fetch succeeds and the list is
        // read; with five both fail, no third is made and the list stays null.
        Assert.Equal(2, remote.Fetches);
        Assert.Equal(isRead ? ["lab"] : null, Attribution.testDeviceIds);
    }

    [Theory]
    [InlineData("""{"deviceIds":["ID"]}""", false)]
    [InlineData("""{"deviceIds":["other"]}""", true)]
    [InlineData("ID", true)]
    [InlineData("null", true)]
    public void Ad_revenue_is_reported_unless_this_is_a_test_device(string list, bool isReported)
    {
        using var pilot = ServiceMoves.AtMenu();
        // Puts this device's real ID into the case. Replace minds upper and lower case, so the key
        // "deviceIds" is left alone. The last two cases are a bare ID that is not JSON and a JSON
        // null; neither marks a test device, so revenue is still reported.
        Attribution.UpdateTestDevices(list.Replace("ID", Attribution.GetDeviceId()));

        pilot.Press("Free cash");
        pilot.Expect("Reward Granted");

        Assert.Equal(isReported, AttributionCalls.Any(call => call.Contains("mediation impression")));
    }

    [Fact]
    public void TheConversionValueOnlyRisesAndItsTableOutlastsAFailedDownload()
    {
        using var pilot = ServiceMoves.AtMenu();
        // The first run loads the table and the second fails on a missing file. The conversions
        // below can then only come from the table kept from the first.
        Attribution.StartRoutine(Attribution.GetRevenueData());
        pilot.Wait(0.2f);
        Attribution.revenueDataURL = "builtin:Web/missing.csv";
        Attribution.StartRoutine(Attribution.GetRevenueData());
        pilot.Wait(0.2f);

        // Five revenues give just three conversions. The fall from 0.2 to 0.001 sends nothing,
        // because a lower value never replaces a higher one.
        foreach (var revenue in (double[])[0.02, 0.03, 0.2, 0.001, 1.5])
        {
            Attribution.iAARevenue = revenue;
            Attribution.CheckToSendCallback();
        }
        Attribution.SaveRevenueData();

        Assert.Equal(
            ["conversion 5 low", "conversion 20 medium", "conversion 40 high"],
            AttributionCalls.Where(call => call.Contains("conversion"))
        );
        // The restarted game has to get 1.5 and 40 back from what was saved, not from memory.
        pilot.Restart(play: false);
        pilot.OpenMenu();
        Attribution.LoadSavedRevenue();
        Assert.Equal((1.5, 40), (Attribution.iAARevenue, Attribution.postCallbackVal));
    }

    [Fact]
    public void TheOverlayShowsOnlyWhileCheckingIsOnAndTheProbeFails()
    {
        using var pilot = ServiceMoves.AtMenu();
        var (probe, reachable) = (InternetConnectivity.instance, GameSettings.Current);
        GameSettings.Current = reachable with { ProbeAddress = "builtin:Web/missing.txt" };
        // A failed probe alone must not bring up the overlay; it appears only once checking is
        // switched on below.
        pilot.WaitUntil("a probe to fail", () => !probe.InterNetAvailable, 6);
        Assert.False(pilot.Sees("No internet"));

        probe.UpateConnectivityCheckStatus(1);
        pilot.Expect("No internet", 6);
        Assert.False(pilot.CanPress("Play"));

        GameSettings.Current = reachable;
        pilot.WaitUntil("the overlay to go", () => pilot.CanPress("Play"), 6);
    }

    /// <summary>
    /// Fails the given number of fetches and succeeds from then on. Its methods call back at once,
    /// so no waiting is needed.
    /// </summary>
    private sealed class FlakyRemote(int failures) : IRemoteConfigKit
    {
        public int Fetches { get; private set; }
        /// <summary>
        /// With one failure allowed, the status is Failure after the first fetch (1 &gt; 1 is
        /// false) and Success after the second (2 &gt; 1).
        /// </summary>
        public FetchStatus LastFetchStatus => Fetches > failures ? FetchStatus.Success : FetchStatus.Failure;
        public DateTime LastFetchTime => default;

        public void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action ended) => ended();

        public void Fetch(TimeSpan cacheExpiration, Action<Task> ended)
        {
            Fetches++;
            // The task is completed even for a failed fetch, so the caller can learn of the
            // failure only from LastFetchStatus.
            ended(Task.CompletedTask);
        }

        public void Activate(Action ended) => ended();

        public string GetString(string key) => """{"deviceIds":["lab"]}""";

        public long GetInteger(string key) => 0;
    }
}
