namespace Tessmoor.Platform.Scenes;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, duration, subject);

    /// <summary>Until the next frame, even while paused.</summary>
    public static Wait Frame => new(WaitKind.Seconds);

    /// <summary>Until this frame's steps, layout and destructions are over.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    /// <summary>Game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Time that passes whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Asks once a frame, and does not wait at all when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Runs other steps as part of this routine. If they fail, this routine goes on after them.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(WaitKind.Steps, subject: steps);

    /// <summary>Until a routine that runs on its own has ended or been stopped.</summary>
    public static Wait For(Routine routine) => Until(() => routine.IsFinished);
}

internal enum WaitKind
{
    Seconds,
    RealSeconds,
    EndOfFrame,
    Condition,
    Steps,
}
