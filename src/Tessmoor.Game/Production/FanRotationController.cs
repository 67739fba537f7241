/*
 * Turns both blades by the same angle each frame, scaled by the frame's time so that the speed
 * holds at any frame rate.
 */
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production;

/// <summary>Turns the two blades of a fan.</summary>
public sealed class FanRotationController : Component
{
    /// <summary>Degrees a second.</summary>
    public float rotationSpeed = 50;

    /// <summary>In each blade's own space.</summary>
    public Vector3 rotationAxis = Vector3.UnitY;

    public required WorldObject fan1Transform;
    public required WorldObject fan2Transform;

    protected override void OnFrame()
    {
        // A zero axis gives no direction to turn about.
        if (rotationAxis == Vector3.Zero)
            return;
        var turn = Rotations.AroundAxis(rotationAxis, rotationSpeed * Time.Delta);
        // Normalizing stops rounding errors from building up over many frames.
        fan1Transform.LocalRotation = Quaternion.Normalize(fan1Transform.LocalRotation * turn);
        fan2Transform.LocalRotation = Quaternion.Normalize(fan2Transform.LocalRotation * turn);
    }
}
