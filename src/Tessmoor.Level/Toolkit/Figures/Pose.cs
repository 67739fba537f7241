namespace Tessmoor.Level.Toolkit.Figures;

/// <summary>An arm or a leg, in degrees: swung forward, bent at elbow or knee, and spread away from the body.</summary>
public readonly record struct Limb(float Swing = 0, float Bend = 0, float Spread = 0);

/// <summary>How a figure holds itself. The default stands straight; angles are in degrees.</summary>
public readonly record struct Pose
{
    /// <summary>Metres that the hips are moved from their place.</summary>
    public Vector3 Shift { get; init; }

    /// <summary>The whole body tipped forward about the hips.</summary>
    public float Tilt { get; init; }

    /// <summary>Euler angles of the trunk over the legs.</summary>
    public Vector3 Trunk { get; init; }

    public Vector3 Head { get; init; }
    public Limb LeftArm { get; init; }
    public Limb RightArm { get; init; }
    public Limb LeftLeg { get; init; }
    public Limb RightLeg { get; init; }
}

/// <summary>A movement as a pose for each moment, 0 to 1. Rename one for a rule with <c>with { Name = "..." }</c>.</summary>
public sealed record Motion(string Name, float Seconds, Func<float, Pose> At)
{
    public bool Loops { get; init; } = true;

    /// <summary>The state that follows a motion that doesn't loop; without one it holds its last pose.</summary>
    public string? Then { get; init; }
}
