/*
 * Keeps a list of the obstacles a trolley touches and, each frame, stops the player or restores
 * the pushing speed accordingly. Contacts fill and empty the list, and PlayervehicleInteraction
 * reads IsBlocked before it lets the player leave. Ramp triggers start a tilt or a levelling,
 * which OnFrame carries out step by step on the player's trolley holder.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player.Controls;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Rides;

/// <summary>A trolley's sensor: slows the player at obstacles and tilts the trolley on ramps.</summary>
public sealed class TrolleyCollision : Component, IContactListener, ITriggerListener
{
    /// <summary>
    /// Set again every frame while the trolley is pushed and free, so it replaces the speed given
    /// by TakeTrolley.
    /// </summary>
    private const float TrolleySpeed = 4.5f;
    private const float PurgeInterval = 1.5f;
    private const float TiltedHeight = 1;

    private static readonly Quaternion tiltedRotation = Rotations.FromEuler(new Vector3(-45, 0, 0));

    /// <summary>Seconds that tilting, and levelling again, take.</summary>
    public float tiltDuration = 0.5f;

    /// <summary>The holder's scale on a ramp.</summary>
    public Vector3 scaledDown = new(0.6f);

    public readonly List<Collider> invalidColliders = [];
    public bool isTilting;
    public bool isResetting;

    // The tilt moves the player's trolley holder, and with it the pushed trolley.
    private WorldObject trolley = null!;
    private Vector3 trolleyInitialPos;
    private Quaternion trolleyInitialRotation;
    private Vector3 originalScale;
    private float tiltProgress;
    private float recheckTime;

    public bool IsBlocked => invalidColliders.Count > 0;

    /// <summary>
    /// The game-wide flag only tells that some trolley is pushed; the second test makes sure that
    /// it is this one.
    /// </summary>
    private bool IsPushed =>
        GameController.instance.isMountedOnTrolley
        && Controlsmanager.instance.playervehicleInteraction.trolleyCollision == this;

    protected override void OnFirstFrame()
    {
        trolley = Controlsmanager.instance.playervehicleInteraction.trollyParent;
        // The pose that levelling returns to, so the holder must be level at this point.
        trolleyInitialPos = trolley.LocalPosition;
        trolleyInitialRotation = trolley.LocalRotation;
        originalScale = trolley.LocalScale;
    }

    protected override void OnFrame()
    {
        recheckTime += Time.Delta;
        if (recheckTime > PurgeInterval)
        {
            // An obstacle that was destroyed or hidden while touching would otherwise keep the
            // trolley blocked if no exit is reported.
            invalidColliders.RemoveAll(static obstacle => obstacle.IsNone() || !obstacle.Owner.IsShown);
            recheckTime = 0;
        }

        if (isTilting)
            isTilting = !MoveHolder(trolleyInitialPos with { Y = TiltedHeight }, tiltedRotation, scaledDown);
        else if (isResetting)
            isResetting = !MoveHolder(trolleyInitialPos, trolleyInitialRotation, originalScale);

        if (!IsPushed)
            return;
        if (IsBlocked)
            Controlsmanager.instance.StopPlayer();
        else
            Controlsmanager.instance.UpdateCharacterSpeed(TrolleySpeed);
    }

    public void OnContactEnter(Collider other)
    {
        // Each collider is listed once, because OnContactExit removes a single entry.
        if (GameController.instance.isMountedOnTrolley && IsObstacle(other) && !invalidColliders.Contains(other))
            invalidColliders.Add(other);
    }

    public void OnContactExit(Collider other) => invalidColliders.Remove(other);

    public void OnTriggerEnter(Collider other)
    {
        // Starting one movement cancels the other and resets the progress. The holder goes on from
        // its present pose, so turning back halfway causes no jump.
        if (other.Owner.Tag == Tags.TrolleyRamp && !isTilting)
            (tiltProgress, isTilting, isResetting) = (0, true, false);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag == Tags.TrolleyRamp && !isResetting)
            (tiltProgress, isTilting, isResetting) = (0, false, true);
    }

    private static bool IsObstacle(Collider other) =>
        other.Owner.Tag is not (Tags.Trolley or Tags.Player) && other.Owner.Get<ItemPickandPlace>() is null;

    /// <summary>One step of the way that is left; true once the pose is reached.</summary>
    private bool MoveHolder(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        tiltProgress += Time.Delta / tiltDuration;
        float fraction = Maths.Clamp01(tiltProgress);
        // Each step starts from the current pose, not the first one. With a duration of 0.5 and
        // frames of 0.1 seconds the fractions are 0.2, 0.4, 0.6, leaving 0.8, 0.48, 0.192 of the
        // way. At fraction 1 the target is met exactly.
        trolley.LocalPosition = Vector3.Lerp(trolley.LocalPosition, position, fraction);
        trolley.LocalRotation = Quaternion.Lerp(trolley.LocalRotation, rotation, fraction);
        trolley.LocalScale = Vector3.Lerp(trolley.LocalScale, scale, fraction);
        return tiltProgress >= 1;
    }
}
