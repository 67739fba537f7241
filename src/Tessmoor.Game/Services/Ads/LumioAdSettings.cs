/*
 * Passes data-use options for one ad network through the device bridge to an Android settings
 * class. The enable and disable methods differ only in the options and region they give, and end
 * in SetDataProcessingOptions, which gets a handle from FindSettings and makes the call. The
 * handle is cached in a static field. An exception from the lookup or the call is logged and goes
 * no further, so the start of the ads carries on without the setting.
 */
using Tessmoor.Platform;
using Tessmoor.Platform.Kits;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Services.Ads;

/// <summary>The data-use options of the audience network behind the mediation kit.</summary>
public static class LumioAdSettings
{
    public const int CountryAutoDetect = 0;
    public const int CountryUnitedStates = 1;

    public const int StateAutoDetect = 0;
    public const int StateCalifornia = 1000;
    public const int StateColorado = 1001;
    public const int StateConnecticut = 1002;
    public const int StateFlorida = 1003;
    public const int StateOregon = 1004;
    public const int StateTexas = 1005;
    public const int StateMontana = 1006;
    public const int StateDelaware = 1007;
    public const int StateNebraska = 1008;
    public const int StateNewHampshire = 1009;
    public const int StateNewJersey = 1010;
    public const int StateMinnesota = 1011;
    public const int StateMaryland = 1012;
    public const int StateRhodeIsland = 1013;

    public const string AndroidAdSettingsClass = "lumio.AdSettings";

    public static readonly string[] EmptyOptions = [];
    public static readonly string[] LduOptions = ["LDU"];

    /// <summary>
    /// The handle is kept with the bridge it came from, so that FindSettings notices when the
    /// engine has another bridge and looks the handle up again.
    /// </summary>
    private static (IDeviceBridge Bridge, IDataUseSettings Handle)? _androidAdSettings;

    public static void EnableLimitedDataUseAutoGeo() => EnableLimitedDataUse(CountryAutoDetect, StateAutoDetect);

    public static void EnableLimitedDataUse(int country, int state) =>
        SetDataProcessingOptions(LduOptions, country, state);

    public static void DisableLimitedDataUse() =>
        SetDataProcessingOptions(EmptyOptions, CountryAutoDetect, StateAutoDetect);

    public static void SetAdvertiserTrackingEnabled(bool enabled) =>
        Log.Info($"[LumioAdSettings] (no-op) SetAdvertiserTrackingEnabled={enabled}");

    public static void SetDataProcessingOptions(string[]? options, int country, int state)
    {
        var settings = FindSettings();
        try
        {
            // A null handle skips the call, and null options are sent as the empty array, just as
            // DisableLimitedDataUse sends them.
            settings?.SetDataProcessingOptions(options ?? EmptyOptions, country, state);
        }
        catch (Exception exception)
        {
            Log.Warning("[LumioAdSettings] setDataProcessingOptions fail: " + exception.Message);
        }
    }

    private static IDataUseSettings? FindSettings()
    {
        var bridge = Engine.Current.Kits.Device;
        try
        {
            // A lookup that throws leaves the field as it was, so the next call tries again; a
            // null result is cached and not looked up again for the same bridge.
            if (_androidAdSettings?.Bridge != bridge)
                _androidAdSettings = (bridge, bridge.FindDataUseSettings(AndroidAdSettingsClass));
            return _androidAdSettings?.Handle;
        }
        catch (Exception exception)
        {
            Log.Warning("[LumioAdSettings] settings not found: " + exception.Message);
            return null;
        }
    }
}
