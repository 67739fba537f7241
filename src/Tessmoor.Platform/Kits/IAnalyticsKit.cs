namespace Tessmoor.Platform.Kits;

public enum DependencyStatus
{
    Available,
    Missing,
    Outdated,
}

/// <summary>A named whole number, decimal number or text that goes with an event.</summary>
public readonly record struct EventParameter(string Name, object Value);

public sealed record AnalyticsEvent(string Name, IReadOnlyList<EventParameter> Parameters);

/// <summary>Collects events and crashes. Callbacks arrive on the main thread.</summary>
public interface IAnalyticsKit
{
    /// <summary>Keeps the kit's own messages, other than failed assertions, out of the log.</summary>
    bool LogsAssertionsOnly { get; set; }

    bool ReportsUncaughtExceptionsAsFatal { get; set; }

    void CheckDependencies(Action<Task<DependencyStatus>> ended);
    void LogEvent(string name, params EventParameter[] parameters);
}
