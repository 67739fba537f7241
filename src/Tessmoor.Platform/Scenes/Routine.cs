namespace Tessmoor.Platform.Scenes;

/// <summary>Work that is spread over frames. It ends when its object is hidden or destroyed.</summary>
public sealed class Routine
{
    // Frame times are sums of floats: without slack, a wait of exactly six frames could take seven.
    internal const double Slack = 1e-5;

    private readonly Component owner;

    /// <summary>The steps being run.</summary>
    private IEnumerator<Wait> steps;

    /// <summary>
    /// The steps that wait for those being run to end, innermost on top. Routines start many times a second and few
    /// run others, so only those that do have this.
    /// </summary>
    private Stack<IEnumerator<Wait>>? waitingSteps;
    private Wait wait;
    private double dueTime;
    private long waitingSinceFrame;

    internal Routine(Component owner, IEnumerable<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps.GetEnumerator();
    }

    public bool IsFinished { get; private set; }

    private double RealClock => owner.RunsWhileHeld ? Time.RealClock : Time.UnheldClock;

    /// <summary>A routine that stops itself runs on to its next wait.</summary>
    public void Stop() => IsFinished = true;

    internal void Resume(bool atEndOfFrame, bool isHeld)
    {
        if (IsFinished || (isHeld && !owner.RunsWhileHeld) || atEndOfFrame != (wait.Kind == WaitKind.EndOfFrame))
            return;
        if (atEndOfFrame || (Time.FrameCount > waitingSinceFrame && IsDue()))
            Advance();
    }

    internal void Advance()
    {
        while (!IsFinished)
        {
            if (!TryStep())
            {
                if (waitingSteps?.TryPop(out var outer) == true)
                    steps = outer;
                else
                    IsFinished = true;
            }
            else if (wait.Kind == WaitKind.Steps)
            {
                (waitingSteps ??= []).Push(steps);
                steps = ((IEnumerable<Wait>)wait.Subject!).GetEnumerator();
            }
            else if (wait.Kind != WaitKind.Condition || !IsDue())
            {
                waitingSinceFrame = Time.FrameCount;
                dueTime = (wait.Kind == WaitKind.RealSeconds ? RealClock : Time.Clock) + wait.Duration - Slack;
                return;
            }
        }
    }

    private bool TryStep()
    {
        try
        {
            if (!steps.MoveNext())
                return false;
            wait = steps.Current;
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"A routine of {owner} failed", exception);
            return false;
        }
    }

    private bool IsDue() =>
        wait.Kind switch
        {
            WaitKind.Seconds => Time.Clock >= dueTime,
            WaitKind.RealSeconds => RealClock >= dueTime,
            _ => ConditionHolds(),
        };

    private bool ConditionHolds()
    {
        try
        {
            return ((Func<bool>)wait.Subject!)();
        }
        catch (Exception exception)
        {
            Log.Error($"A condition that a routine of {owner} waits for failed", exception);
            Stop();
            return false;
        }
    }
}
