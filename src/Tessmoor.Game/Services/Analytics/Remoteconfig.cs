/*
 * Registers empty defaults for the two keys, then fetches, activates and reads the remote values.
 * Control runs through callbacks: InitializeRemoteConfig leads to FetchDataAsync once the defaults
 * are set, FetchComplete judges the outcome, and ReadValues runs after activation. A first failure
 * starts one more fetch, and a further one starts the ads with 0 instead.
 */
using Tessmoor.Game.Services.Ads;
using Tessmoor.Platform;
using Tessmoor.Platform.Kits;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Services.Analytics;

/// <summary>Fetches the remote values, trying twice, and hands the list of test devices to the attribution wrapper.</summary>
public sealed class Remoteconfig : Singleton<Remoteconfig>
{
    /// <summary>The remote key of the test-device list.</summary>
    public string morvikTestDevices = "testDevices";

    /// <summary>The remote key of the network choice, which is only logged.</summary>
    public string mediation = "mediation";

    /// <summary>A failed fetch has been retried.</summary>
    public bool fetchData;

    private static IRemoteConfigKit Kit => Engine.Current.Kits.RemoteConfig;

    protected override void OnCreate() => Owner.KeepAcrossScenes();

    public void InitializeRemoteConfig()
    {
        Log.Info("Calling to initialize Remote Configurations!");
        Log.Info("Setting default RemoteConfig values...");
        var defaults = new Dictionary<string, string> { [morvikTestDevices] = "", [mediation] = "" };
        Log.Info("Adding SDefault data");
        Kit.SetDefaults(
            defaults,
            () =>
            {
                Log.Info("RemoteConfig configured and ready!");
                FetchDataAsync();
            }
        );
    }

    public void FetchDataAsync()
    {
        Log.Info("Fetching data...");
        Kit.Fetch(TimeSpan.Zero, FetchComplete);
    }

    private void FetchComplete(Task fetch)
    {
        // A task also counts as completed when it has failed or been cancelled, so this stops only
        // a fetch still running. The outcome comes from LastFetchStatus below.
        if (!fetch.IsCompleted)
        {
            Log.Error("Retrieval hasn't finished.");
            return;
        }

        if (Kit.LastFetchStatus == FetchStatus.Success)
        {
            // Reading waits for the activation callback, so ReadValues doesn't run on values not
            // yet activated.
            Kit.Activate(ReadValues);
            return;
        }

        Log.Error($"FetchComplete was unsuccessful\nLastFetchStatus: {Kit.LastFetchStatus}");
        if (fetchData)
        {
            Log.Info("Loading Default Ads!");
            AdsMediationManager.instance.InitializeMediationAds(0);
            return;
        }

        // Set before the retry so that a second failure takes the branch above; otherwise a
        // failing fetch would repeat endlessly.
        fetchData = true;
        FetchDataAsync();
    }

    private void ReadValues()
    {
        Log.Info($"Remote data loaded and ready for use. Last fetch time {Kit.LastFetchTime}.");
        Log.Info("___Remote Config Data_____");
        Log.Info($"mediation: {Kit.GetInteger(mediation)}");
        MorvikManager.instance.UpdateTestDevices(Kit.GetString(morvikTestDevices));
    }
}
