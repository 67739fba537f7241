namespace Tessmoor.Platform.Physics;

/// <summary>
/// Decides how a <see cref="CharacterMotor"/> wants to move. The motor calls these in order in each
/// fixed step, and works out how much of the movement the world allows.
/// </summary>
public interface ICharacterClient
{
    void BeforeMove(float deltaTime) { }

    void UpdateRotation(ref Quaternion rotation, float deltaTime);

    void UpdateVelocity(ref Vector3 velocity, float deltaTime);

    void AfterMove(float deltaTime) { }

    /// <summary>False for a collider that the character passes through.</summary>
    bool CollidesWith(Collider collider) => true;
}
