using Tessmoor.Platform.Graphics;

namespace Tessmoor.Platform.Kits;

/// <summary>An ad service that keeps the loaded ads itself; callers name them by unit id.</summary>
public interface IMediationKit
{
    event Action? Initialized;

    string CountryCode { get; }
    IMediatedAds Interstitials { get; }
    IMediatedAds RewardedAds { get; }
    IMediatedBanner Banner { get; }

    void SetKey(string key);
    void SetUserConsent(bool isGiven);
    void Initialize();
    void ShowDebugger();
}

/// <summary>The full-screen ads of one kind. Calls return at once; what came of them is reported later.</summary>
public interface IMediatedAds
{
    event Action<AdNotice>? Reported;

    void Load(string unitId);
    bool IsReady(string unitId);
    void Show(string unitId);
}

/// <summary>A strip at the top centre of the screen.</summary>
public interface IMediatedBanner
{
    event Action<AdNotice>? Reported;

    void Create(string unitId, Color background);
    void Show(string unitId);
    void Hide(string unitId);
}
