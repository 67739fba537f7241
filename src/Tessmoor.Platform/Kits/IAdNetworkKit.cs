namespace Tessmoor.Platform.Kits;

/// <summary>An ad service that hands each loaded ad to the caller, who holds and destroys it.</summary>
public interface IAdNetworkKit
{
    /// <summary>The callback may arrive on any thread.</summary>
    void Initialize(Action initialized);

    void RunOnMainThread(Action action);

    /// <summary>Makes a banner of the standard size at the top of the screen; it shows once loaded.</summary>
    IBannerView CreateBanner(string unitId);

    void Load(AdKind kind, string unitId, Action<IFullScreenAd?, AdError?> answered);
}

public interface INetworkAd
{
    event Action<AdNotice>? Reported;

    void Destroy();
}

public interface IBannerView : INetworkAd
{
    void Load();
}

public interface IFullScreenAd : INetworkAd
{
    bool CanShow { get; }

    void Show(Action? rewardEarned = null);
}
