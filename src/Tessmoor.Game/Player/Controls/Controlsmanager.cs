using Tessmoor.Game.Player.Rides;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Controls;

/// <summary>How the rest of the game switches the controls, changes the walking speed and moves the player.</summary>
public sealed class Controlsmanager : Singleton<Controlsmanager>
{
    private const float StartDelay = 0.2f;

    public required CharacterMotor kinematicCharacterMotor;
    public required LookPad touchpad;

    /// <summary>Has an object of its own, which is hidden while the controls are off.</summary>
    public required Joystick joystick;
    public required Charactercontroller charactercontroller;
    public required Controllerinputmanager controllerinputmanager;
    public required PlayervehicleInteraction playervehicleInteraction;
    public required PlayerWeaponsInteraction weaponsInteraction;
    public required WorldObject crosshair;

    /// <summary>The player's eyes, which the camera follows.</summary>
    public required WorldObject view;

    /// <summary>Speed behind a blocked trolley, in metres per second; at 0 it could never be freed.</summary>
    public float characterStoppingSpeed = 1;

    /// <summary>Plays tool motions for the five calls at the end of this class.</summary>
    public Animator? anim;

    /// <summary>The normal walking speed: the character's own at creation.</summary>
    public float characterMoveSpeed;
    public bool isOnHoverBoard;
    public bool isButtonDown;

    protected override void OnCreate() => characterMoveSpeed = charactercontroller.MaxStableMoveSpeed;

    protected override void OnFirstFrame() => CallLater(() => ActivateControls(true, characterMoveSpeed), StartDelay);

    public void ActivateControls(bool areOn, float speed)
    {
        crosshair.SetActive(areOn);
        joystick.Owner.SetActive(areOn);
        joystick.SimulatePointerUp();
        ActivateTouchPad(areOn);
        if (playervehicleInteraction.acquireTime <= 0)
            UpdateCharacterSpeed(speed);
    }

    public void ActivateTouchPad(bool isActive) => touchpad.IsActive = isActive;

    public void UpdateSensitivity(float sensitivity) => touchpad.Sensitivity = sensitivity;

    public void UpdateCharacterSpeed(float speed) => charactercontroller.MaxStableMoveSpeed = speed;

    public void StopPlayer() => UpdateCharacterSpeed(characterStoppingSpeed);

    public void MovePlayer() => UpdateCharacterSpeed(characterMoveSpeed);

    public void ChangePlayerPosition(WorldObject point) =>
        kinematicCharacterMotor.Teleport(point.Position, point.Rotation);

    /// <summary>Puts the player at a point, looking its way.</summary>
    public void SpawnPlayerAtWarehouse(WorldObject point)
    {
        ChangePlayerPosition(point);
        controllerinputmanager.ChangeCameraRotation();
    }

    public void AddToIgnoreCollision(Collider collider) => charactercontroller.IgnoredColliders.Add(collider);

    /// <summary>Takes back the latest <see cref="AddToIgnoreCollision"/>.</summary>
    public void RemoveItemToIgnoreCollision()
    {
        List<Collider> ignored = charactercontroller.IgnoredColliders;
        if (ignored.Count > 0)
            ignored.RemoveAt(ignored.Count - 1);
    }

    public void OnUpdateTool(string toolName) => anim?.Play(toolName);

    public void ApplyTool() => anim?.SetBool("Apply", isButtonDown);

    public void PointerUp()
    {
        isButtonDown = false;
        anim?.SetTrigger("stopApply");
    }

    public void WashTool() => anim?.SetTrigger("wash");

    public void Dustbin() => anim?.SetTrigger("apply");
}
