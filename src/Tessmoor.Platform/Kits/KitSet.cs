using Tessmoor.Platform.Kits.Local;
using Tessmoor.Platform.Storage;

namespace Tessmoor.Platform.Kits;

/// <summary>
/// The outside services that the game talks to. Each starts as a local stand-in that opens no socket, and may be
/// replaced before the game first uses it.
/// </summary>
public sealed class KitSet
{
    private readonly KitQueue queue = new();
    private readonly KitStage stage;

    public KitSet()
    {
        stage = new KitStage(queue);
        Mediation = new HouseMediationKit(stage, queue);
        AdNetwork = new HouseAdNetworkKit(stage, queue);
        Consent = new LocalConsentKit(stage, queue);
        Analytics = new LocalAnalyticsKit(queue);
        RemoteConfig = new LocalRemoteConfigKit(queue);
    }

    public IMediationKit Mediation { get; set; }
    public IAdNetworkKit AdNetwork { get; set; }
    public IConsentKit Consent { get; set; }
    public IAnalyticsKit Analytics { get; set; }
    public IRemoteConfigKit RemoteConfig { get; set; }
    public IAttributionKit Attribution { get; set; } = new LocalAttributionKit();
    public IDeviceBridge Device { get; set; } = new LocalDeviceBridge();

    /// <summary>Where house ads and the consent notice appear. Without one, ads fail to display.</summary>
    public IKitPresenter? Presenter
    {
        get => stage.Presenter;
        set => stage.Presenter = value;
    }

    /// <summary>The house ad on screen, if any.</summary>
    public HouseAd? CurrentAd => stage.CurrentAd;

    /// <summary>Whether house ads of a kind are on offer; while not, their loads fail.</summary>
    public void SetFill(AdKind kind, bool hasFill) => stage.SetFill(kind, hasFill);

    /// <summary>Delivers what the kits queued in earlier frames. Runs while the world is held, too.</summary>
    internal void Step(float realSeconds)
    {
        stage.Step(realSeconds);
        queue.Deliver();
    }
}
