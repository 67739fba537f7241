using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Controls;

/// <summary>Decides how the player's body wants to walk, turn, jump and crouch; the motor does the moving.</summary>
public sealed class Charactercontroller : Component, ICharacterClient
{
    public enum Orientation
    {
        TowardsCamera,
        TowardsMovement,
    }

    public enum BonusOrientation
    {
        None,
        TowardsGravity,
        TowardsGroundSlopeAndGravity,
    }

    private const float Radius = 0.5f;
    private const float StandingHeight = 2;

    public required CharacterMotor Motor;
    public required WorldObject CameraFollowPoint;

    /// <summary>The part of the body that faces the view in every frame, not only at the motor's steps.</summary>
    public WorldObject? MeshRoot;

    /// <summary>Walking speed, in metres per second.</summary>
    public float MaxStableMoveSpeed = 10;

    /// <summary>How quickly the walking speed is reached; this and the other sharpnesses are per second.</summary>
    public float StableMovementSharpness = 15;
    public float OrientationSharpness = 10;
    public Orientation OrientationMethod = Orientation.TowardsCamera;

    /// <summary>What the body keeps itself upright against.</summary>
    public BonusOrientation BonusOrientationMethod = BonusOrientation.None;
    public float BonusOrientationSharpness = 10;

    /// <summary>The horizontal speed that steering in the air can reach.</summary>
    public float MaxAirMoveSpeed = 15;
    public float AirAccelerationSpeed = 15;
    public float Drag = 0.1f;
    public Vector3 Gravity = new(0, -30, 0);

    public bool AllowJumpingWhenSliding;
    public float JumpUpSpeed = 2;

    /// <summary>Speed that a jump adds in the direction of walking.</summary>
    public float JumpScalableForwardSpeed = 10;

    /// <summary>Seconds for which a jump asked for in the air waits for ground.</summary>
    public float JumpPreGroundingGraceTime;

    /// <summary>Seconds after leaving the ground in which a jump still works.</summary>
    public float JumpPostGroundingGraceTime;
    public float CrouchedCapsuleHeight = 1;

    /// <summary>Colliders that the character passes through.</summary>
    public readonly List<Collider> IgnoredColliders = [];

    private Vector3 moveInput;
    private Vector3 lookInput;
    private Vector3 addedVelocity;
    private bool jumpRequested;
    private bool jumpConsumed;
    private bool jumpedThisStep;
    private float timeSinceJumpRequested = float.PositiveInfinity;
    private float timeSinceLastAbleToJump;
    private bool wantsToCrouch;

    public bool IsCrouching { get; private set; }

    private bool HasFooting => AllowJumpingWhenSliding ? Motor.IsTouchingGround : Motor.IsGrounded;

    protected override void OnCreate() => Motor.Client = this;

    public void SetInputs(in CharacterInputs inputs)
    {
        Vector3 viewDirection = OnGroundPlane(inputs.CameraRotation.Rotate(Vector3.UnitZ));
        Vector3 stick = new Vector3(inputs.Move.X, 0, inputs.Move.Y).ClampLength(1);
        moveInput = Rotations.Look(viewDirection, Motor.Up).Rotate(stick);
        lookInput = OrientationMethod == Orientation.TowardsCamera ? viewDirection : moveInput.Normalized();

        if (inputs.JumpPressed)
            RequestJump(true);
        if (inputs.CrouchPressed)
        {
            wantsToCrouch = true;
            SetCrouching(true);
        }
        else if (inputs.CrouchReleased)
        {
            wantsToCrouch = false;
        }
    }

    /// <summary>Turns the body's mesh to the view at once.</summary>
    public void PostInputUpdate(Vector3 cameraForward)
    {
        lookInput = OnGroundPlane(cameraForward);
        if (MeshRoot is not null)
            MeshRoot.Rotation = Rotations.Look(lookInput, Motor.Up);
    }

    public void RequestJump(bool isWanted)
    {
        jumpRequested = isWanted;
        timeSinceJumpRequested = 0;
    }

    /// <summary>Sets the height of the view.</summary>
    public void SetFollwTargetPos(float height) =>
        CameraFollowPoint.LocalPosition = CameraFollowPoint.LocalPosition with { Y = height };

    public void AddVelocity(Vector3 velocity) => addedVelocity += velocity;

    public bool CollidesWith(Collider collider) => !IgnoredColliders.Contains(collider);

    public void UpdateRotation(ref Quaternion rotation, float deltaTime)
    {
        if (lookInput != Vector3.Zero)
        {
            Quaternion facing = Rotations.Look(lookInput, Motor.Up);
            rotation = Rotations.Slerp(rotation, facing, Approach(OrientationSharpness, deltaTime));
        }

        Vector3 up = Maths.Lerp(Motor.Up, WantedUp(), Approach(BonusOrientationSharpness, deltaTime)).Normalized();
        rotation = Rotations.Look(rotation.Rotate(Vector3.UnitZ).ProjectOnPlane(up), up);
    }

    public void UpdateVelocity(ref Vector3 velocity, float deltaTime)
    {
        velocity = Motor.IsGrounded ? Walk(velocity, deltaTime) : Fall(velocity, deltaTime);

        jumpedThisStep = false;
        timeSinceJumpRequested += deltaTime;
        if (jumpRequested && !jumpConsumed && (HasFooting || timeSinceLastAbleToJump <= JumpPostGroundingGraceTime))
            velocity = Jump(velocity);

        velocity += addedVelocity;
        addedVelocity = Vector3.Zero;
    }

    public void AfterMove(float deltaTime)
    {
        if (timeSinceJumpRequested > JumpPreGroundingGraceTime)
            jumpRequested = false;

        timeSinceLastAbleToJump = HasFooting ? 0 : timeSinceLastAbleToJump + deltaTime;
        if (HasFooting && !jumpedThisStep)
            jumpConsumed = false;

        if (!IsCrouching || wantsToCrouch)
            return;
        SetCrouching(false);
        if (Motor.IsObstructed())
            SetCrouching(true);
    }

    /// <summary>The share of the remaining way to cover in one step, whatever the step's length.</summary>
    private static float Approach(float sharpness, float deltaTime) => 1 - MathF.Exp(-sharpness * deltaTime);

    private Vector3 OnGroundPlane(Vector3 direction) => direction.ProjectOnPlane(Motor.Up).Normalized();

    private Vector3 WantedUp() =>
        BonusOrientationMethod switch
        {
            BonusOrientation.None => Vector3.UnitY,
            BonusOrientation.TowardsGroundSlopeAndGravity when Motor.IsGrounded => Motor.GroundNormal,
            _ => -Gravity.Normalized(),
        };

    private Vector3 Walk(Vector3 velocity, float deltaTime)
    {
        Vector3 normal = Motor.GroundNormal;
        Vector3 current = CharacterMotor.AlongSurface(velocity, normal) * velocity.Length();
        Vector3 wanted = CharacterMotor.AlongSurface(moveInput, normal) * moveInput.Length() * MaxStableMoveSpeed;
        return Vector3.Lerp(current, wanted, Approach(StableMovementSharpness, deltaTime));
    }

    private Vector3 Fall(Vector3 velocity, float deltaTime)
    {
        Vector3 push = moveInput * AirAccelerationSpeed * deltaTime;
        if (Motor.IsTouchingGround)
        {
            // Steering into a slope that is too steep to stand on must not climb it.
            Vector3 awayFromSlope = OnGroundPlane(Motor.GroundNormal);
            push -= awayFromSlope * MathF.Min(0, Vector3.Dot(push, awayFromSlope));
        }

        Vector3 level = velocity.ProjectOnPlane(Motor.Up);
        Vector3 steered = (level + push).ClampLength(MathF.Max(MaxAirMoveSpeed, level.Length()));
        return (velocity - level + steered + Gravity * deltaTime) / (1 + Drag * deltaTime);
    }

    private Vector3 Jump(Vector3 velocity)
    {
        Motor.LeaveGround();
        jumpRequested = false;
        jumpConsumed = jumpedThisStep = true;
        return velocity.ProjectOnPlane(Motor.Up) + Motor.Up * JumpUpSpeed + moveInput * JumpScalableForwardSpeed;
    }

    private void SetCrouching(bool isCrouching)
    {
        IsCrouching = isCrouching;
        float height = isCrouching ? CrouchedCapsuleHeight : StandingHeight;
        Motor.SetCapsule(Radius, height, height / 2);
    }
}
