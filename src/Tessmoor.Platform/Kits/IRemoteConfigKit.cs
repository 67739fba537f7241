namespace Tessmoor.Platform.Kits;

public enum FetchStatus
{
    Pending,
    Success,
    Failure,
}

/// <summary>Values that can be changed after release. Callbacks arrive on the main thread.</summary>
public interface IRemoteConfigKit
{
    FetchStatus LastFetchStatus { get; }
    DateTime LastFetchTime { get; }

    void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action ended);
    void Fetch(TimeSpan cacheExpiration, Action<Task> ended);
    void Activate(Action ended);
    string GetString(string key);
    long GetInteger(string key);
}
