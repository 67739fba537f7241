/*
 * Serves configuration values from an in-memory copy of the defaults. SetDefaults, Fetch and
 * Activate post their callbacks to the queue, while the getters read directly from the defaults
 * set last.
 */
using System.Globalization;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Kits.Local;

/// <summary>A remote configuration with no server behind it: every fetch succeeds and leaves the defaults.</summary>
internal sealed class LocalRemoteConfigKit(KitQueue queue) : IRemoteConfigKit
{
    private Dictionary<string, string> values = [];

    public FetchStatus LastFetchStatus { get; private set; }
    public DateTime LastFetchTime { get; private set; }

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action ended)
    {
        values = new Dictionary<string, string>(defaults);
        queue.Post(ended);
    }

    /// <summary>
    /// Status and time change inside the posted action, just before the callback, so a caller that
    /// reads them right after Fetch may still see the old ones.
    /// </summary>
    public void Fetch(TimeSpan cacheExpiration, Action<Task> ended) =>
        queue.Post(() =>
        {
            LastFetchStatus = FetchStatus.Success;
            LastFetchTime = Time.LocalNow;
            ended(Task.CompletedTask);
        });

    public void Activate(Action ended) => queue.Post(ended);

    public string GetString(string key) => values.GetValueOrDefault(key, "");

    /// <summary>
    /// Text that is not a whole number, such as "1.5", gives 0.
    /// </summary>
    public long GetInteger(string key) =>
        long.TryParse(GetString(key), CultureInfo.InvariantCulture, out long value) ? value : 0;
}
