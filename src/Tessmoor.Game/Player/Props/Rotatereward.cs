using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Props;

/// <summary>Spins its object about the object's own vertical.</summary>
public sealed class Rotatereward : Component
{
    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 50;

    protected override void OnFrame() =>
        Owner.LocalRotation *= Rotations.FromEuler(new Vector3(0, rotationSpeed * Time.Delta, 0));
}
