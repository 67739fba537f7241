namespace Tessmoor.Platform.Animation;

/// <summary>A named motion. <paramref name="Pose"/> puts its objects where they belong at a progress from 0 to 1.</summary>
public sealed record Clip(string Name, float Seconds, Action<float> Pose)
{
    public bool Loops { get; init; }

    /// <summary>The state that follows a clip that does not loop; without one it holds its last pose.</summary>
    public string? Then { get; init; }
}
