namespace Tessmoor.Platform.Kits;

public enum AdKind
{
    Interstitial,
    Rewarded,
    Banner,
}

public enum AdEvent
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Impression,
    Clicked,
    RewardEarned,
    RevenuePaid,
    Hidden,
}

public sealed record AdError(string Code, string Message)
{
    public static readonly AdError NoFill = new("NoFill", "No ad is on offer.");
    public static readonly AdError CannotDisplay = new("CannotDisplay", "The screen is not free for an ad.");
}

/// <summary>What one showing of an ad earned, and where it was shown.</summary>
public sealed record AdRevenue(string UnitId, string Format, double Amount)
{
    public string Currency { get; init; } = "USD";
    public string Precision { get; init; } = "exact";
    public string NetworkName { get; init; } = "";
    public string NetworkPlacement { get; init; } = "";
    public string Placement { get; init; } = "";
    public string CreativeId { get; init; } = "";

    public double Micros => Amount * 1_000_000;
}

/// <summary>Something that happened to an ad. Failures carry an error, paid events the revenue.</summary>
public sealed record AdNotice(AdEvent Event, string UnitId, AdError? Error = null, AdRevenue? Revenue = null);
