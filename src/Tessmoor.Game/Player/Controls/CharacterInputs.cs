namespace Tessmoor.Game.Player.Controls;

/// <summary>What the player asks of the character in one frame.</summary>
/// <param name="Move">The joystick: X to the right, Y forward.</param>
public readonly record struct CharacterInputs(
    Vector2 Move,
    Quaternion CameraRotation,
    bool JumpPressed,
    bool CrouchPressed,
    bool CrouchReleased
);
