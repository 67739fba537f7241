namespace Tessmoor.Level.Production.Machines;

/// <summary>
/// The measures that all machines share, so that any can follow any other. Metres from the middle of the slot; goods
/// travel along +X.
/// </summary>
public static class Module
{
    public const float Pitch = 3;
    public const float BeltHeight = 0.9f;
    public const float BeltWidth = 0.64f;
    public const float BodyLength = 2;
    public const float BodyWidth = 1.2f;

    /// <summary>Where the capture volume begins. It lies inside the body, so swallowed units vanish out of sight.</summary>
    public const float Intake = -0.7f;
    public const float CaptureLength = 0.6f;

    /// <summary>Where a unit is worked on or made, and where a filler's container stops. A unit halts 0.2 short.</summary>
    public const float FirstWaypoint = Intake + 0.8f;
    public const float SecondWaypoint = Intake + 1.5f;
    public const float Nozzle = SecondWaypoint - 0.2f;

    /// <summary>Where a finished carton falls: just clear of the belt's end.</summary>
    public const float Drop = Pitch / 2 + 0.32f;

    /// <summary>The last waypoint lies well inside the next machine's volume.</summary>
    public static readonly float[] Onward = [FirstWaypoint, SecondWaypoint, Intake + 2.2f, Intake + 3.5f];

    public static readonly float[] OffTheEnd = [FirstWaypoint, SecondWaypoint, Drop + 0.2f];

    public static Vector3 OnBelt(float along) => new(along, BeltHeight, 0);
}
