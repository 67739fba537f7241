/*
 * Holds timers in a list that Run walks, calling those whose due time on the game clock has come.
 * Cancelling only marks a timer as over, and Run removes such entries after its walk, so a called
 * method may add or cancel timers without upsetting the indices.
 */
namespace Tessmoor.Platform.Scenes;

/// <summary>Delayed and repeating calls, on game time. They lapse when their owner is destroyed.</summary>
internal sealed class Timers
{
    private readonly List<Timer> timers = [];

    public void Add(IDestroyable owner, Action method, float seconds, float interval = 0) =>
        timers.Add(new Timer(owner, method, interval) { DueTime = Time.Clock + seconds });

    public void Cancel(IDestroyable owner, Action? method)
    {
        foreach (var timer in timers)
            timer.IsOver |= timer.Matches(owner, method);
    }

    public bool IsPending(IDestroyable owner, Action method)
    {
        foreach (var timer in timers)
            if (!timer.IsOver && timer.Matches(owner, method))
                return true;
        return false;
    }

    public void Run()
    {
        // Timers added by a called method wait for the next run, even with zero seconds.
        for (int i = 0, count = timers.Count; i < count; i++)
        {
            var timer = timers[i];
            timer.IsOver |= timer.Owner.IsDestroyed;
            if (timer.IsOver || Time.Clock < timer.DueTime - Routine.Slack)
                continue;
            // Settled before the call, so a method that cancels its own repeating timer is obeyed.
            timer.IsOver = timer.Interval <= 0;
            // Counts from the old due time, so lateness does not add up: due at 1.0 with interval
            // 0.5 and run at 1.03, it is next due at 1.5.
            timer.DueTime += timer.Interval;
            Log.Guard(timer.Method, timer.Owner);
        }
        timers.RemoveAll(static timer => timer.IsOver);
    }

    private sealed class Timer(IDestroyable owner, Action method, float interval)
    {
        public IDestroyable Owner { get; } = owner;
        public Action Method { get; } = method;
        public float Interval { get; } = interval;
        public double DueTime { get; set; }
        public bool IsOver { get; set; }

        public bool Matches(IDestroyable owner, Action? method) =>
            Owner == owner && (method is null || Method == method);
    }
}
