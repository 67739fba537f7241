namespace Tessmoor.Platform.Kits.Local;

/// <summary>Notes the calls made to it and sends nothing anywhere.</summary>
public sealed class LocalAttributionKit : IAttributionKit, IAttributionSession
{
    private readonly RecentList<string> calls = new();

    /// <summary>The latest calls, oldest first, each as a name and its arguments.</summary>
    public IReadOnlyCollection<string> Calls => calls.Items;

    public IAttributionSession GetSession(string key) => this;

    public void SetAppStore(string store) => calls.Add($"store {store}");

    public void Connect() => calls.Add("connect");

    public void SendEvent(string name) => calls.Add($"event {name}");

    public void SetConversionValue(int value, string coarseValue) => calls.Add($"conversion {value} {coarseValue}");

    public void ReportMediationImpression(string json) => calls.Add($"mediation impression {json}");

    public void ReportNetworkImpression(string json) => calls.Add($"network impression {json}");

    public void SubscribeToMediationImpressions() => calls.Add("subscribe mediation");

    public void SubscribeToImpressions(INetworkAd ad, string unitId) => calls.Add($"subscribe {unitId}");
}
