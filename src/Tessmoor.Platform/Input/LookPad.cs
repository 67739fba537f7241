using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Input;

/// <summary>Turns the captured mouse's movement into a turn of the view.</summary>
public sealed class LookPad : Component
{
    public const float DegreesPerPixel = 0.015f;

    public float Sensitivity { get; set; } = 8;
    public bool IsActive { get; set; } = true;

    /// <summary>This frame's turn in degrees, to the right and up. It is a distance, so frame time plays no part.</summary>
    public Vector2 Axis =>
        IsActive && IsRunning ? Mouse.Movement * new Vector2(1, -1) * (DegreesPerPixel * Sensitivity) : Vector2.Zero;
}
