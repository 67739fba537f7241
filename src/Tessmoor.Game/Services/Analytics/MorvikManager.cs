/*
 * Connects the game to the attribution service and passes ad impressions on to it. OnFirstFrame
 * sets the key, finds the device id and connects, and coming back from a pause connects again. The
 * impression methods go through ConnectToReport, whose null on a test device skips the call;
 * otherwise it connects first. IsTestDevice needs both the device id and the list from
 * UpdateTestDevices, and answers false until both are there.
 */
using System.Text.Json;
using Tessmoor.Platform;
using Tessmoor.Platform.Kits;
using Tessmoor.Platform.Scenes;
using Tessmoor.Platform.Storage;

namespace Tessmoor.Game.Services.Analytics;

/// <summary>The shape of the remote list of test devices.</summary>
public sealed record TestDeviceIds(string[]? deviceIds);

/// <summary>Reports ad revenue to the install-attribution service, unless this is a test device.</summary>
public sealed partial class MorvikManager : Singleton<MorvikManager>
{
    private const string DeviceIdKey = "Device_ID";

    /// <summary>The game's key at the service.</summary>
    public string morvikAndroidKey = "";

    /// <summary>
    /// Limits CallSessionEvent to one event in the life of this object; it is not saved between
    /// runs.
    /// </summary>
    public bool isSessionEventFired;
    public List<string>? testDeviceIds;
    public string deviceId = "";

    /// <summary>
    /// Copied from morvikAndroidKey in OnFirstFrame; a later change to the public field has no
    /// effect.
    /// </summary>
    private string morvikKey = "";

    private IAttributionSession Session => Engine.Current.Kits.Attribution.GetSession(morvikKey);

    protected override void OnCreate() => Owner.KeepAcrossScenes();

    protected override void OnFirstFrame()
    {
        morvikKey = morvikAndroidKey;
        // A saved id spares the lookup. Otherwise deviceId stays empty until the routine has run.
        if (Preferences.HasKey(DeviceIdKey))
            deviceId = Preferences.GetString(DeviceIdKey, "");
        else
            StartRoutine(FetchAdvertisingId());
        MorvikConnect();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            MorvikConnect();
    }

    /// <summary>
    /// Runs at the start, on each return from a pause and before each report, so Connect is called
    /// many times in a run.
    /// </summary>
    public IAttributionSession MorvikConnect()
    {
        var session = Session;
        session.SetAppStore("Android");
        session.Connect();
        return session;
    }

    public IEnumerable<Wait> ConnectWithDelay()
    {
        yield return Wait.Seconds(3);
        MorvikConnect();
    }

    public string GetDeviceId() => deviceId;

    public bool IsTestDevice() => deviceId.Length > 0 && testDeviceIds != null && testDeviceIds.Contains(deviceId);

    public void UpdateTestDevices(string json)
    {
        if (string.IsNullOrEmpty(json))
            return;
        try
        {
            // New ids are added to those already known, and a repeated id does no harm because the
            // list is only searched. JSON without deviceIds changes nothing.
            if (JsonSerializer.Deserialize<TestDeviceIds>(json)?.deviceIds is { } ids)
                (testDeviceIds ??= []).AddRange(ids);
        }
        catch (JsonException exception)
        {
            Log.Warning("The list of test devices is unreadable: " + exception.Message);
        }
    }

    /// <summary>
    /// The JSON doubles as the log line, so it is logged only when it is also reported.
    /// </summary>
    public void BriscaImpressionJson(string json) => ConnectToReport(json)?.ReportMediationImpression(json);

    public void PelagoImpressionJson(string json) => ConnectToReport(json)?.ReportNetworkImpression(json);

    public void SubscibeBriscaImpressions() => ConnectToReport()?.SubscribeToMediationImpressions();

    public void SubscribePelagoInterstitialImppression(IFullScreenAd ad, string adUnitId) =>
        ConnectToReport()?.SubscribeToImpressions(ad, adUnitId);

    public void SubscribePelagoRewardedVideoImpression(IFullScreenAd ad, string adUnitId) =>
        ConnectToReport()?.SubscribeToImpressions(ad, adUnitId);

    public void SubscribePelagoBannerImpression(IBannerView banner, string adUnitId) =>
        ConnectToReport()?.SubscribeToImpressions(banner, adUnitId);

    public void CallSessionEvent()
    {
        if (IsTestDevice())
        {
            Log.Info("Test Device Skipped!");
            return;
        }

        if (isSessionEventFired)
            return;
        var session = MorvikConnect();
        session.SendEvent("Session");
        session.SetConversionValue(1, "low");
        // Set last, so that an exception while sending leaves it false and a later call can try
        // again.
        isSessionEventFired = true;
    }

    /// <summary>Null on a test device, whose data must not reach the service.</summary>
    private IAttributionSession? ConnectToReport(string? logLine = null)
    {
        if (IsTestDevice())
            return null;
        if (logLine != null)
            Log.Info(logLine);
        return MorvikConnect();
    }

    private IEnumerable<Wait> FetchAdvertisingId()
    {
        yield return Wait.Frame;
        var device = Engine.Current.Kits.Device;
        // The device's own id fills in when StoreAdvertisingId gives null. It is not saved, so the
        // next run asks for the advertising id again.
        deviceId = StoreAdvertisingId(device) ?? device.UniqueId;
    }

    private static string? StoreAdvertisingId(IDeviceBridge device)
    {
        try
        {
            var info = device.GetAdvertisingInfo();
            if (string.IsNullOrEmpty(info.Id))
            {
                Log.Warning("There is no advertising id; the device's own id is used for this run.");
                return null;
            }

            // Only a usable advertising id is saved, since OnFirstFrame skips the lookup as soon
            // as this key exists.
            Preferences.SetString(DeviceIdKey, info.Id);
            Log.Info(" Advertising ID: " + info.Id);
            Log.Info($" Limit Ad Tracking: {info.IsTrackingLimited}");
            return info.Id;
        }
        catch (Exception exception)
        {
            Log.Error(" Failed to get Advertising ID: " + exception.Message);
            return null;
        }
    }
}
