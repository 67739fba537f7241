/*
 * Adds to a stored angle each frame and writes it back, making a full turn in 3.6 seconds.
 */
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Props;

/// <summary>Spins its object about the world's vertical.</summary>
public sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100;

    private Vector3 angle;

    protected override void OnFirstFrame() => angle = Owner.EulerAngles;

    protected override void OnFrame()
    {
        angle.Y += Time.Delta * DegreesPerSecond;
        // Overwrites any rotation set elsewhere since the last frame.
        Owner.EulerAngles = angle;
    }
}
