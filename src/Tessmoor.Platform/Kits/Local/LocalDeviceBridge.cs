namespace Tessmoor.Platform.Kits.Local;

/// <summary>Answers with random ids that say nothing about the machine. No data is used, so none needs limiting.</summary>
internal sealed class LocalDeviceBridge : IDeviceBridge, IDataUseSettings
{
    private readonly string advertisingId = Guid.NewGuid().ToString();

    public string UniqueId { get; } = Guid.NewGuid().ToString();

    public AdvertisingInfo GetAdvertisingInfo() => new(advertisingId, IsTrackingLimited: true);

    public IDataUseSettings FindDataUseSettings(string className) => this;

    public void SetDataProcessingOptions(string[] options, int country, int state) { }
}
