namespace Tessmoor.Platform.Scenes;

/// <summary>The engine's clocks, in seconds. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    /// <summary>A longer frame counts as this long, so a stall never causes a burst of catching up.</summary>
    public const float LongestFrame = 0.1f;

    private static float frameDelta;
    private static double unsteppedTime;
    private static DateTime? startedAt;

    /// <summary>0 pauses the game.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Game time since the last frame; within a fixed step, the length of that step.</summary>
    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }
    public static float Now => (float)Clock;
    public static float RealNow => (float)RealClock;
    public static long FrameCount { get; private set; }

    /// <summary>How far this frame lies between the last fixed step and the next, from 0 to 1.</summary>
    public static float FixedStepProgress => Maths.Clamp01((float)(unsteppedTime / FixedStep));

    /// <summary>The date and time on the player's wall.</summary>
    public static DateTime LocalNow => startedAt?.AddSeconds(RealClock) ?? DateTime.Now;

    internal static double Clock { get; private set; }
    internal static double RealClock { get; private set; }

    /// <summary>Real time less the stretches for which the engine was held.</summary>
    internal static double UnheldClock { get; private set; }

    internal static void Reset(DateTime? startTime)
    {
        startedAt = startTime;
        Scale = 1;
        Clock = RealClock = UnheldClock = unsteppedTime = 0;
        Delta = RealDelta = frameDelta = 0;
        FrameCount = 0;
    }

    internal static void BeginFrame(float seconds, bool isHeld)
    {
        RealDelta = Math.Clamp(seconds, 0, LongestFrame);
        Delta = frameDelta = isHeld ? 0 : RealDelta * Scale;
        FrameCount++;
        RealClock += RealDelta;
        UnheldClock += isHeld ? 0 : RealDelta;
        Clock += frameDelta;
        unsteppedTime += frameDelta;
    }

    internal static bool TryBeginFixedStep()
    {
        var isDue = unsteppedTime >= FixedStep - Routine.Slack;
        if (isDue)
            unsteppedTime -= FixedStep;
        Delta = isDue ? FixedStep : frameDelta;
        return isDue;
    }
}
