using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Kits.Local;

/// <summary>Writes events to the debug log and keeps the latest in memory. Crashes reach the log by themselves.</summary>
public sealed class LocalAnalyticsKit : IAnalyticsKit
{
    private readonly KitQueue queue;
    private readonly RecentList<AnalyticsEvent> events = new();

    internal LocalAnalyticsKit(KitQueue queue) => this.queue = queue;

    public bool LogsAssertionsOnly { get; set; }
    public bool ReportsUncaughtExceptionsAsFatal { get; set; }

    /// <summary>The latest events, oldest first.</summary>
    public IReadOnlyCollection<AnalyticsEvent> Events => events.Items;

    public void CheckDependencies(Action<Task<DependencyStatus>> ended) =>
        queue.Post(() => ended(Task.FromResult(DependencyStatus.Available)));

    public void LogEvent(string name, params EventParameter[] parameters)
    {
        events.Add(new AnalyticsEvent(name, parameters));
        Log.Info("Event: " + name);
    }
}
