/*
 * Adds a turn about Z to its owner's local rotation every frame, scaled by the frame's length.
 */
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell.Widgets;

/// <summary>Spins a picture slowly.</summary>
public sealed class Rotaterays : Component
{
    /// <summary>Degrees a second.</summary>
    public float rotationSpeed = 50;

    protected override void OnFrame() =>
        Owner.LocalRotation *= Rotations.FromEuler(new Vector3(0, 0, rotationSpeed * Time.Delta));
}
