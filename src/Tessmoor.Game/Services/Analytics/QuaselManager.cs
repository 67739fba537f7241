/*
 * Starts the analytics kit and lets events through only after that start has succeeded.
 * InitializeQuasel asks for a dependency check, whose result arrives in OnDependenciesChecked.
 * Success sets both state fields and starts the remote configuration; Fail records the failure and
 * turns to GameManager's loading screen.
 */
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform;
using Tessmoor.Platform.Kits;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Services.Analytics;

public enum PluginInitializationStatus
{
    /// <summary>
    /// The default value, so the status also reads as loading before InitializeQuasel is called.
    /// </summary>
    Loading,
    Loaded,
    Failed,
}

/// <summary>Starts the analytics kit and passes events on to it. Events sent before it is ready are dropped.</summary>
public sealed class QuaselManager : Singleton<QuaselManager>
{
    public bool isInitialized;
    /// <summary>
    /// Tells a failed start from one still under way, which isInitialized alone cannot, as it is
    /// false in both cases.
    /// </summary>
    public PluginInitializationStatus initializationStatus;

    private static IAnalyticsKit Kit => Engine.Current.Kits.Analytics;

    protected override void OnCreate() => Owner.KeepAcrossScenes();

    public void InitializeQuasel()
    {
        if (isInitialized)
            return;
        try
        {
            Log.Info("Starting analytics.");
            Kit.LogsAssertionsOnly = true;
            Kit.CheckDependencies(OnDependenciesChecked);
        }
        catch (Exception exception)
        {
            Log.Error("Exception occured:" + exception);
        }
    }

    /// <summary>
    /// The one parameter is named after the event: "Q_1" is sent with "Q_1_prm" set to 1.
    /// </summary>
    public void CallQuaselEvent(string eventName) =>
        CallAdImpressionEvent(eventName, new EventParameter(eventName + "_prm", 1));

    public void CallAdImpressionEvent(string eventName, params EventParameter[] parameters)
    {
        if (isInitialized)
            Kit.LogEvent(eventName, parameters);
    }

    /// <summary>Whether the start has ended, well or badly.</summary>
    public bool GetQuaselResponse() => initializationStatus != PluginInitializationStatus.Loading;

    private void OnDependenciesChecked(Task<DependencyStatus> check)
    {
        // Tested before Result is read, because Result throws on a failed or cancelled task.
        if (!check.IsCompletedSuccessfully)
        {
            Fail("Quasel dependencies failed: " + check.Exception);
            return;
        }

        Log.Info($"Quasel Dependency Status: {check.Result}");
        if (check.Result != DependencyStatus.Available)
        {
            Fail($"Quasel dependencies are not met: {check.Result}");
            return;
        }

        Log.Info("Quasel Initialized Successfully!");
        // Both fields are set before the remote configuration starts, so code run from there can
        // already send events and sees the start as ended.
        initializationStatus = PluginInitializationStatus.Loaded;
        isInitialized = true;
        Remoteconfig.instance.InitializeRemoteConfig();
        Kit.ReportsUncaughtExceptionsAsFatal = true;
    }

    private void Fail(string error)
    {
        Log.Error(error);
        Log.Warning("Quasel Initialization Failed. Loading defaults...");
        initializationStatus = PluginInitializationStatus.Failed;
        GameManager.instance.EnableLoadingScreen(false, "");
    }
}
