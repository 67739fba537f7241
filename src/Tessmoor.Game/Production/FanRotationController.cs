using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production;

/// <summary>Turns the blades of a fan, which are its first two children.</summary>
public sealed class FanRotationController : Component
{
    /// <summary>Degrees a second.</summary>
    public float rotationSpeed = 50;

    /// <summary>In each blade's own space.</summary>
    public Vector3 rotationAxis = Vector3.UnitY;

    protected override void OnFrame()
    {
        if (rotationAxis == Vector3.Zero)
            return;
        var turn = Rotations.AroundAxis(rotationAxis, rotationSpeed * Time.Delta);
        for (var i = 0; i < Math.Min(Owner.ChildCount, 2); i++)
            Owner.Child(i).LocalRotation = Quaternion.Normalize(Owner.Child(i).LocalRotation * turn);
    }
}
