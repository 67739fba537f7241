namespace Tessmoor.Platform.Kits;

public readonly record struct AdvertisingInfo(string Id, bool IsTrackingLimited);

/// <summary>What the ad services ask of the operating system. Its methods may throw.</summary>
public interface IDeviceBridge
{
    string UniqueId { get; }

    AdvertisingInfo GetAdvertisingInfo();
    IDataUseSettings FindDataUseSettings(string className);
}

public interface IDataUseSettings
{
    void SetDataProcessingOptions(string[] options, int country, int state);
}
