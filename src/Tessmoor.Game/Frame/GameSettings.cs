using System.Text.Json;
using Tessmoor.Platform.Scenes;
using Tessmoor.Platform.Storage;
using Tessmoor.Platform.Web;

namespace Tessmoor.Game.Frame;

/// <summary>What an installation may change without a rebuild. Read from "settings.json" in the data directory.</summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions FileFormat = EditableJson.Lenient(
        new(JsonSerializerDefaults.Web) { RespectNullableAnnotations = true }
    );

    public static GameSettings Current { get; set; } = new();

    /// <summary>Where the translation table is fetched from.</summary>
    public string LocalizationDataUrl { get; init; } = "builtin:Translations/table.tsv";

    /// <summary>The privacy page. Like every link here, it opens nothing while empty.</summary>
    public string PrivacyUrl { get; init; } = "";

    /// <summary>The invitation to the player community.</summary>
    public string CommunityUrl { get; init; } = "";

    /// <summary>The store page of the maker's other game.</summary>
    public string OtherGameUrl { get; init; } = "";

    /// <summary>This game's own store page, where updates are.</summary>
    public string StorePageUrl { get; init; } = "";

    /// <summary>The oldest version that may be played. The update check needs both versions.</summary>
    public string RequiredVersion { get; init; } = "";

    /// <summary>The newest version on offer.</summary>
    public string LatestVersion { get; init; } = "";

    /// <summary>The key of the ad-mediation kit. House ads need none.</summary>
    public string AdSdkKey { get; init; } = "";

    /// <summary>Whether house ads are on offer between activities.</summary>
    public bool InterstitialFill { get; init; } = true;

    /// <summary>Whether house ads are on offer for rewards. Rides and selling need them.</summary>
    public bool RewardedFill { get; init; } = true;

    /// <summary>Whether a house banner is on offer.</summary>
    public bool BannerFill { get; init; } = true;

    /// <summary>The page that is fetched to see whether there is a connection.</summary>
    public string ProbeAddress { get; init; } = "builtin:Web/probe.txt";

    /// <summary>Where the attribution service's table of revenue thresholds is fetched from.</summary>
    public string RevenueTableAddress { get; init; } = "builtin:Web/revenue.csv";

    /// <summary>Reads the settings file of a directory; without a usable one the defaults hold.</summary>
    public static GameSettings Read(string directory)
    {
        var path = Path.Combine(directory, FileName);
        if (!Path.Exists(path))
            return new GameSettings();
        try
        {
            if (EditableJson.Read<GameSettings>(path, FileFormat, (key, line) => LeaveOut(path, key, line)) is { } read)
                return read;
            Log.Warning($"{path} can't be read, so the default settings hold: it holds null, not settings");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path}{Where(error)} can't be read, so the default settings hold: {Reason(error)}");
        }
        return new GameSettings();
    }

    private static void LeaveOut(string path, string key, long line) =>
        Log.Warning($"{path}, line {line}, is left out: {key} names no setting");

    // The reader counts lines from zero; a person counts from one.
    private static string Where(Exception error) =>
        error is JsonException { LineNumber: long line } ? $", line {line + 1}," : "";

    // The reader's message repeats the position after a bar; the sentence above has said it already.
    private static string Reason(Exception error) => error.Message.Split(" Path:")[0].TrimEnd();

    internal static void OpenLink(string address)
    {
        if (address.Length > 0)
            Links.Open(address);
    }
}
