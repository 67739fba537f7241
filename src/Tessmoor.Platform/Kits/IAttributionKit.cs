namespace Tessmoor.Platform.Kits;

/// <summary>Tells which campaign brought a player, and what that player's ads earn.</summary>
public interface IAttributionKit
{
    IAttributionSession GetSession(string key);
}

public interface IAttributionSession
{
    void SetAppStore(string store);
    void Connect();
    void SendEvent(string name);
    void SetConversionValue(int value, string coarseValue);
    void ReportMediationImpression(string json);
    void ReportNetworkImpression(string json);
    void SubscribeToMediationImpressions();
    void SubscribeToImpressions(INetworkAd ad, string unitId);
}
