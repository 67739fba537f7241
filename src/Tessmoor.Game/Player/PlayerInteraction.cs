using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player;

/// <summary>The player's line of sight: finds what is hovered, routes taps to it and aims free placement.</summary>
public sealed class PlayerInteraction : Singleton<PlayerInteraction>, ICarrier
{
    private const float PlacementReach = ICarrier.PlacementReach;
    private const float SideRayDegrees = 30;

    private static readonly Quaternion[] PlacementTurns =
    [
        Quaternion.Identity,
        Rotations.FromEuler(new Vector3(-SideRayDegrees, 0, 0)),
        Rotations.FromEuler(new Vector3(SideRayDegrees, 0, 0)),
    ];

    private readonly List<PlacementRayHitData> placementHits = [];

    /// <summary>Reach of the hover ray with bare hands, in metres.</summary>
    public float envInteractionDistance = 3.5f;

    /// <summary>Layers the hover ray can hit; walls belong here, or taps pass through them.</summary>
    public required LayerMask interactingLayer;

    /// <summary>Layers the placement rays can hit.</summary>
    public required LayerMask placingLayer;

    public required ParticleEffect dustParticle;
    public required ParticleEffect sellParticle;
    public required ParticleEffect shineParticle;

    /// <summary>Extra reach of the tool in hand.</summary>
    public float toolDistance;
    public InteractableObjects? currentInteractingObj;
    public WorldObject? interactingObj;
    public bool gameStarted;

    WorldObject ICarrier.Eye => Owner;

    WorldObject ICarrier.Body => PlayerController.instance.Owner;

    LayerMask ICarrier.PlacingLayer => placingLayer;

    protected override void OnCreate() => Carrier.Register(this);

    protected override void OnDestroy() => Carrier.Release(this);

    protected override void OnFrame()
    {
        if (gameStarted)
            InteractWithEnv();
    }

    public void StartGame(bool start) => gameStarted = start;

    public void SetToolDistance(float distance) => toolDistance = distance;

    public bool isAlreadyIntreact() => currentInteractingObj.Exists();

    /// <summary>Forgets the hovered object without telling it.</summary>
    public void UpdateCurrentInteractingObj() => currentInteractingObj = null;

    public void InteractWithEnv()
    {
        InteractableObjects? found = FindHovered();
        if (found != currentInteractingObj && currentInteractingObj is { } previous)
        {
            EndHover(previous);
            if (found is null)
                ShowWhatATapDoes();
        }

        currentInteractingObj = found;
        interactingObj = found?.Owner;
        if (found is null)
            UIController.instance.Hover.HideHoverCaption();
        else
            found.OnHoverItems();
    }

    /// <summary>A tap goes to whatever is hovered; only a tap at nothing throws the carried object.</summary>
    public void OnInteract()
    {
        if (currentInteractingObj.Exists())
            currentInteractingObj.OnInteract();
        else if (!Hands.HoldTool)
            Hands.Holding<ItemPickandPlace>()?.ThrowPickedObjects();
    }

    /// <summary>
    /// The hits of the three placement rays, straight ahead first. Asked in every frame while something is carried, so
    /// the list is the same one each time, filled anew by the next call.
    /// </summary>
    public List<PlacementRayHitData> GetItemPlacementColliders()
    {
        placementHits.Clear();
        foreach (Quaternion turn in PlacementTurns)
        {
            if (Raycast(turn.Rotate(Owner.Forward)) is { } hit)
                placementHits.Add(hit);
        }
        return placementHits;
    }

    public PlacementRayHitData? Raycast(Vector3 direction) =>
        Rays.Cast(Owner.Position, Vector3.Normalize(direction), out RayHit hit, PlacementReach, placingLayer)
            ? new PlacementRayHitData(hit.Point, hit.Collider)
            : null;

    public void MoveDustParticle(WorldObject target) => PlayAt(dustParticle, target.Position, target.Rotation);

    public void MoveSellParticle(WorldObject target) => PlayAt(sellParticle, target.Position, target.Rotation);

    public void MovePlaceParticle(WorldObject target, Vector3 scale, Vector3 offset, float quarterTurns)
    {
        shineParticle.ShapeScale = scale;
        PlayAt(
            shineParticle,
            target.Position + target.Rotation.Rotate(offset),
            Rotations.FromEuler(target.EulerAngles with { X = quarterTurns * 90 })
        );
    }

    /// <summary>
    /// What the crosshair rests on within reach. A carried thing that reaches further does so only for what it acts
    /// on, and a sign that buys something is reached from as far as it is read: beyond the hands' reach, anything
    /// else is out of reach.
    /// </summary>
    private InteractableObjects? FindHovered()
    {
        float reach = envInteractionDistance + toolDistance;
        IReachesFurther? further = Hands.Holding<IReachesFurther>();
        float carried = reach + (further?.ExtraReach ?? 0);
        if (
            !Rays.Cast(
                Owner.Position,
                Owner.Forward,
                out RayHit hit,
                MathF.Max(carried, UnlockSign.Reach),
                interactingLayer
            )
        )
            return null;
        InteractableObjects? found = hit.Collider.Owner.GetInParents<InteractableObjects>();
        bool inReach =
            hit.Distance <= reach
            || found is UnlockSign && hit.Distance <= UnlockSign.Reach
            || found is not null && hit.Distance <= carried && further!.ReachesFurtherTo(found);
        return inReach ? found : null;
    }

    /// <summary>
    /// Once the crosshair leaves what it rested on while an object is carried, a tap throws it (see
    /// <see cref="OnInteract"/>), so the interact button shows the throw. With free hands it keeps its last picture:
    /// once shown, the button stays, and a tool keeps its own.
    /// </summary>
    private static void ShowWhatATapDoes()
    {
        if (Hands.HoldItem && !Hands.HoldTool)
            UIController.instance.OnChangeInteraction(1, true);
    }

    private static void EndHover(InteractableObjects previous)
    {
        // A destroyed object can no longer take its own price off the screen.
        if (previous.Exists())
            previous.TurnOffOutline();
        else
            UIController.instance.DisableSellBtn();
    }

    private static void PlayAt(ParticleEffect effect, Vector3 position, Quaternion rotation)
    {
        effect.Owner.Position = position;
        effect.Owner.Rotation = rotation;
        effect.Play();
    }
}
