using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Objects;

// Free placement: the lifted object becomes a ghost that follows the player's gaze until it is set down.
public partial class ItemPickandPlace : ITriggerListener, ITriggerStayListener
{
    private const float TurnStep = 45;
    private const float PopSeconds = 0.8f;
    private const int SettlingFrames = 3;

    public enum ObjectRotationAxis
    {
        X,
        Y,
        Z,
    }

    /// <summary>The object is set down as a ghost instead of being carried in the hands.</summary>
    public bool canPlaceDynamically;
    public ObjectRotationAxis rotationAxis = ObjectRotationAxis.Y;

    /// <summary>How far ahead the ghost floats when it has nothing to rest on, in metres.</summary>
    public float initialplayerDistance = 4;

    /// <summary>Surfaces on which the ghost rests without being placeable.</summary>
    public List<string> validTags = [];

    /// <summary>Surfaces on which the object may be placed.</summary>
    public List<string> placableTags = [];

    /// <summary>Colliders that never block the ghost.</summary>
    public List<string> ignoredTags = [];

    /// <summary>Whether a turn is eased or made at once.</summary>
    public bool smoothMovement = true;

    /// <summary>The scale from which the placement pop grows.</summary>
    public float animateStartScale = 0.4f;

    /// <summary>Quarter turns of the placement sparkle.</summary>
    public float particleAngleVal;
    public Vector3 placeParticleScale = Vector3.One;

    /// <summary>Offset of the placement sparkle, in the object's frame.</summary>
    public Vector3 particleDelta;

    public bool isObjectInteracting;
    public bool canPlaceObject;

    /// <summary>Degrees; carries over from one placement to the next.</summary>
    public float currentRotation;
    public bool isRotatingSmoothly;
    public float smoothRotVal;
    public Quaternion smoothTargetRotation = Quaternion.Identity;

    /// <summary>The pose of the last line slot found under the ghost.</summary>
    public Vector3 fixedPosition;
    public Quaternion fixedRotation = Quaternion.Identity;
    public Material[]? defaultMaterials;
    public Material[] invalidPlacerMaterials = [];
    public readonly List<Collider> invalidTriggeredColliders = [];
    public readonly List<Collider> placableTriggerColliders = [];

    /// <summary>The area volumes that hold the object, in order of entry.</summary>
    public readonly List<Collider> areaTriggers = [];

    private bool isPrepared;

    protected bool IsPreviewing => canPlaceDynamically && isObjectInteracting;

    private bool TracksContacts => isPrepared && (canPlaceDynamically || isObjectInteracting);

    /// <summary>Prepares the object for free placement; until then its contacts are ignored.</summary>
    public void SetDefaultValues()
    {
        defaultLayer = Owner.Layer;
        defaultMaterials = Owner.Get<MeshRenderer>()?.Materials.ToArray();
        invalidPlacerMaterials =
        [
            .. Enumerable.Repeat(GameController.instance.invalidPlacerMaterial, defaultMaterials?.Length ?? 0),
        ];
        invalidTriggeredColliders.Clear();
        placableTriggerColliders.Clear();
        areaTriggers.Clear();
        EnableChildColliders<BoxCollider>(false);
        isPrepared = true;
    }

    /// <summary>Lifts the object as a ghost. The caller makes it the carried object.</summary>
    public void OnStartItemPlacement()
    {
        isObjectInteracting = true;
        Owner.SetParent(null);
        EnableOwnColliders(asTriggers: true);
        if (Owner.Get<Body>() is { } body)
        {
            body.IsKinematic = false;
            body.UseGravity = false;
            body.Velocity = body.AngularVelocity = Vector3.Zero;
        }
        EnableChildColliders<Collider>(false);
        invalidTriggeredColliders.Clear();
        placableTriggerColliders.Clear();
        UIController.instance.OnChangeInteraction(0, true);
        Owner.Layer = Layers.IgnoreRays;
        UpdatePreviewObjectRotation();
        UIController.instance.EnableDynamicPlacingBtns(true);
    }

    public void UpdateItemRotation(int steps)
    {
        if (!IsPreviewing)
            return;
        currentRotation += steps * TurnStep;
        UpdatePreviewObjectRotation();
    }

    public virtual void UpdateItemVisibility(bool canBePlaced)
    {
        if (defaultMaterials is not null && Owner.Get<MeshRenderer>() is { } renderer)
            renderer.Materials = canBePlaced ? defaultMaterials : invalidPlacerMaterials;
    }

    /// <summary>Whether the ghost stands on a free spot; if it does not, the player is told so.</summary>
    protected bool ConfirmSpotIsFree()
    {
        if (canPlaceObject)
            return true;
        UIController.instance.DisplayInstructions("Selected Place Is Occupied");
        return false;
    }

    public virtual void OnPlaceItemDynamically()
    {
        if (!IsPreviewing)
            return;
        if (!ConfirmSpotIsFree())
            return;
        ResetDynamicItemColliders(true, true);
        Owner.Layer = defaultLayer;
        GameController.instance.currentPicketItem = null;
        RecordPose();
        if (areaTriggers.Count > 0 && objectRelatedTo == ObjectRelavance.SuperStore)
            RewardXps();
        itemsSavingProps.isPlacedRight = true;
        ReportPlacement();
        OnEndPlacement();
    }

    public void OnEndPlacement()
    {
        isObjectInteracting = false;
        UIController.instance.EnableDynamicPlacingBtns(false);
    }

    /// <summary>Makes the ghost solid again: fixed in place when placed right, otherwise free to fall.</summary>
    public void ResetDynamicItemColliders(bool isPlacedRight, bool enableChildColliders)
    {
        ResetDynamicItemCollidersBySS(isPlacedRight, enableChildColliders);
        RestoreMaterials();
    }

    /// <summary>Like <see cref="ResetDynamicItemColliders"/>, but leaves the materials alone.</summary>
    public void ResetDynamicItemCollidersBySS(bool isPlacedRight, bool enableChildColliders)
    {
        MakeSolid(isPlacedRight);
        if (enableChildColliders)
            EnableChildColliders<Collider>(true);
    }

    /// <summary>
    /// Turns the object's own colliders into triggers. A rack's outer collider wraps the whole unit so that the ghost
    /// can be aimed and blocked; once it stands, its posts and shelves are what is solid and what is pointed at.
    /// </summary>
    protected void MakeCollidersPassable()
    {
        foreach (var collider in Owner.GetAll<Collider>())
            collider.IsTrigger = true;
    }

    /// <summary>
    /// <see cref="MakeCollidersPassable"/> a few frames on, after a delayed throw has made every collider solid
    /// again, unless the object is being moved by then.
    /// </summary>
    protected IEnumerable<Wait> MakeCollidersPassableSoon(Func<bool> isBeingMoved)
    {
        for (int frame = 0; frame < SettlingFrames; frame++)
            yield return Wait.Frame;
        if (!isBeingMoved())
            MakeCollidersPassable();
    }

    /// <summary>The pop and sparkle of an object that has just snapped into place.</summary>
    public void AnimatePlacement()
    {
        EnableAllColliders(false);
        Owner.LocalScale = new Vector3(animateStartScale);
        Tween.Scale(Owner, new Vector3(normalScale), PopSeconds, Ease.OutElastic, () => EnableAllColliders(true));
        Carrier.Player.MovePlaceParticle(Owner, placeParticleScale, particleDelta, particleAngleVal);
    }

    public virtual void OnTriggerEnter(Collider other)
    {
        if (!TracksContacts)
            return;
        if (other.Owner.Tag == Tags.AreaTrigger)
            AddOnce(areaTriggers, other);
        else
            NoteContact(other);
    }

    public virtual void OnTriggerStay(Collider other)
    {
        // Only a ghost reads the lists, and it starts with them empty.
        if (isObjectInteracting && TracksContacts)
            NoteContact(other);
    }

    public virtual void OnTriggerExit(Collider other)
    {
        if (!canPlaceDynamically)
            return;
        if (other.Owner.Tag == Tags.AreaTrigger)
            areaTriggers.Remove(other);
        else if (invalidTriggeredColliders.Contains(other))
            invalidTriggeredColliders.Clear(); // Whatever still touches comes back with the next physics step.
        else
            placableTriggerColliders.Remove(other);
    }

    protected void UpdatePreviewObjectRotation()
    {
        var axis = rotationAxis switch
        {
            ObjectRotationAxis.X => Vector3.UnitX,
            ObjectRotationAxis.Y => Vector3.UnitY,
            _ => Vector3.UnitZ,
        };
        var rotation = Rotations.FromEuler(axis * currentRotation);
        if (!smoothMovement)
        {
            Owner.Rotation = rotation;
            return;
        }
        smoothTargetRotation = rotation;
        isRotatingSmoothly = true;
        smoothRotVal = 0;
    }

    /// <summary>One frame of an eased turn, if one is under way.</summary>
    protected void StepSmoothTurn()
    {
        if (!isRotatingSmoothly || !smoothMovement)
            return;
        Owner.Rotation = Rotations.Slerp(Owner.Rotation, smoothTargetRotation, smoothRotVal);
        smoothRotVal += MoveRate * Time.Delta;
        if (smoothRotVal <= 1)
            return;
        Owner.Rotation = smoothTargetRotation;
        isRotatingSmoothly = false;
        smoothRotVal = 0;
    }

    protected void ReportPlacement() =>
        GameManager.instance.CallQuasel(
            $"ItmPlcd_{itemsSavingProps.mainCatId}_{itemsSavingProps.subCatId}_{itemsSavingProps.itemId}"
        );

    /// <summary>
    /// Puts the ghost where the rays rest it, or on a slot of its own that the gaze passes over or that it would rest
    /// over, and then keeps it out of what is solid: not beyond the first solid thing that the gaze meets, but on the
    /// floor in front of it, and backed out of whatever it would stand in. A ghost that takes a slot stands where it
    /// will be set down, on the slot's own pose, and shows there what is in the way: one left where the gaze met the
    /// floor stood in front of the mark, hid it from the player and, close to it, was in the player's face.
    /// </summary>
    private void StepPreview()
    {
        StepSmoothTurn();
        var point = FindRestingPoint(out var isPlaceable, out var onSlot);
        var solid = FirstSolidInSight();
        if (!isPlaceable && OwnSlotInSight(solid) is { } slot)
        {
            NoteSlot(slot.Owner);
            (isPlaceable, onSlot) = (true, true);
        }
        else if (solid is { } met && IsBeyond(point, met.Point))
        {
            // What the rays found lies behind what the player looks at, and the ghost no longer stands on it.
            point = OnFloorUnder(met.Point - Eye.Forward.Flat().Normalized() * Clearance);
            (isPlaceable, onSlot) = (false, false);
        }
        if (!isPlaceable && OwnSlotUnder(point) is { } under)
        {
            NoteSlot(under.Owner);
            (isPlaceable, onSlot) = (true, true);
        }
        Owner.Position = onSlot ? fixedPosition : point;
        if (!onSlot)
            BackOutOfSolids();
        // Too close in front of the eye, the ghost is not drawn, and cannot be placed. On its slot it keeps its place
        // and may still be placed, but is not drawn round the eye of a player who walks into it.
        var inTheFace = !onSlot && IsInTheFace();
        canPlaceObject = !inTheFace && isPlaceable && invalidTriggeredColliders.Count == 0;
        UpdateItemVisibility(canPlaceObject);
        Owner.Get<MeshRenderer>()?.Enabled = !inTheFace && !(onSlot && HoldsTheEye());
        // Its colours tell where it may go. A line round it, as the tutorial leaves on what it found, is drawn also
        // while the ghost is not, and hung about the view of a player who stood in it.
        if (Owner.Get<Outline>() is { Enabled: true } outline)
            outline.Enabled = false;
    }

    /// <summary>
    /// The first placeable hit of the player's rays, else the first valid one, else a point in the air; and whether
    /// the placeable surface is a marked slot, on whose pose the object will be set down.
    /// </summary>
    private Vector3 FindRestingPoint(out bool isPlaceable, out bool onSlot)
    {
        onSlot = false;
        Vector3? validPoint = null;
        foreach (var hit in Carrier.Player.GetItemPlacementColliders())
        {
            var surface = hit.hitCollider.Owner;
            isPlaceable = placableTags.Contains(surface.Tag);
            if (!isPlaceable && (validPoint is not null || !validTags.Contains(surface.Tag)))
                continue;
            NoteSlot(surface);
            onSlot = isPlaceable && surface.Get<PlaceablePosition>() is not null;
            if (isPlaceable)
                return hit.hitPoint;
            validPoint = hit.hitPoint;
        }
        isPlaceable = false;
        return validPoint ?? Eye.Position + Eye.Forward * initialplayerDistance;
    }

    /// <summary>The way the player faces, seen from above; the view never turns straight up or down.</summary>
    private static Vector3 Ahead() => Eye.Forward.Flat().Normalized();

    /// <summary>Whether a point lies further from the player, seen from above, than another.</summary>
    private static bool IsBeyond(Vector3 point, Vector3 other) =>
        (point - Eye.Position).Flat().Length() > (other - Eye.Position).Flat().Length();

    private void NoteSlot(WorldObject surface)
    {
        if (surface.Get<PlaceablePosition>() is not { } slot)
            return;
        fixedPosition = slot.fixPosition;
        fixedRotation = slot.fixRotation;
        itemsSavingProps.assemblyType = slot.type;
    }

    private void NoteContact(Collider other)
    {
        var tag = other.Owner.Tag;
        if (!ignoredTags.Contains(tag))
            AddOnce(placableTags.Contains(tag) ? placableTriggerColliders : invalidTriggeredColliders, other);
    }

    /// <summary>Gives the object back its own look, as when it is carried in the hands or set down.</summary>
    protected void RestoreMaterials()
    {
        if (Owner.Get<MeshRenderer>() is not { } renderer)
            return;
        renderer.Enabled = true;
        if (defaultMaterials is not null)
            renderer.Materials = defaultMaterials;
    }

    private void EnableAllColliders(bool enabled)
    {
        foreach (var collider in Owner.GetAll<Collider>())
            collider.Enabled = enabled;
        EnableChildColliders<Collider>(enabled);
    }

    private static void AddOnce(List<Collider> colliders, Collider collider)
    {
        if (!colliders.Contains(collider))
            colliders.Add(collider);
    }
}
