/*
 * Moves a parcel between the player's hands, the world, belts, stations and shelves. OnInteract
 * halts any movement and, if the hands are free, calls Pick, which gives up the shelf place and
 * can start a placement preview. During a preview OnFrame runs PlaceDynamically, which shows the
 * parcel as a ghost at a usable spot or else back in the hands. OnPlaceItemDynamically,
 * ThrowPickedObjects and LeaveHands end the preview; stations and shelves take the parcel over
 * through the last. ParcelBelt and ParcelMover share isOnBelt, Conveyorbelt and inMachine with it
 * to track a ride.
 */
using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Parcels;

/// <summary>A parcel of the sorting corner: carried, thrown, handed to a table, sent along a belt or shelved.</summary>
public sealed class Parcel : ItemPickandPlace, InteractableObjects
{
    private const string TutorialArea = "BS_Open";
    private const string TutorialTask = "Open_Gate";
    private const float GlideSpeed = 5;
    private const float GlideArrivalDistance = 0.01f;
    private const float SettleSeconds = 0.5f;

    public ValidAreaType validRouteType;

    /// <summary>While set, taps are ignored.</summary>
    public bool isInteract;

    /// <summary>The scale it had when it was last picked up.</summary>
    public Vector3 originalScale = Vector3.One;
    /// <summary>
    /// ParcelBelt sets it on entry and ParcelMover clears it after the last point. If it turns true
    /// again during the hand-over wait, another belt has taken the parcel and the mover leaves the
    /// physics alone.
    /// </summary>
    public bool isOnBelt;
    public WorldObject? Conveyorbelt;
    /// <summary>
    /// Copied from the belt's isMachine on entry. While set, OnInteract refuses to pick the parcel
    /// up and other belts ignore it, until ParcelMover clears it after the last point.
    /// </summary>
    public bool inMachine;
    public bool isOnRack;
    public WorldObject? rack;
    public int shelfId;
    /// <summary>
    /// The point of the shelf place it stands on. Pick needs it to find the shelf and free that
    /// place.
    /// </summary>
    public WorldObject? rackPlacingPoint;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!canPlaceDynamically)
            return;
        SetDefaultValues();
        EnableChildColliders<BoxCollider>(true);
    }

    protected override void OnFirstFrame() => isOnBelt = false;

    protected override void OnFrame()
    {
        if (IsPreviewing)
            PlaceDynamically();
        HandleObjectPlacement();
    }

    public void OnHoverItems()
    {
        if (Hands.AreEmpty)
            UIController.instance.Hover.OfferTap("Tap to Pick Parcel!");
        Owner.SetOutline(true);
    }

    public void TurnOffOutline() => Owner.SetOutline(false);

    public void OnInteract()
    {
        if (isInteract)
            return;
        if (inMachine)
        {
            UIController.instance.DisplayInstructions("Cannot Pick Parcel From Machine");
            return;
        }

        isOnRack = false;
        GameTutorialManager.instance.OnSubTaskComplete(TutorialTask, "BS_Pick", TutorialArea);
        StopMoving();
        TurnOffOutline();

        if (Hands.AreFree)
            Pick();
        else if (Hands.HoldTool || !Hands.HoldItem)
            UIController.instance.DisplayInstructions("Item Already Picked");
    }

    public override void OnPlaceItemDynamically()
    {
        if (!IsPreviewing)
            return;
        if (!ConfirmSpotIsFree())
            return;

        EndPreview();
        GameController.instance.currentPicketItem = null;
        // Only the last trigger in the list counts: with a trolley first and another area after
        // it, the parcel isn't attached. The parent is set before RecordPose runs.
        if (areaTriggers is [.., var area] && TriggerArea.Is(area, TriggerArea.AreaType.Trolley))
            Owner.SetParent(area.Owner);
        RecordPose();
        itemsSavingProps.positionSaved = true;
    }

    public override void ThrowPickedObjects()
    {
        EndPreview();
        // With this off, a later Pick skips OnStartItemPlacement.
        canPlaceDynamically = false;
        base.ThrowPickedObjects();
        Owner.SetParent(null);
    }

    /// <summary>
    /// The table's route: it reports the tutorial step, then shares the scale's glide.
    /// </summary>
    public void MoveTowardTargetPoint(WorldObject? targetPoint)
    {
        if (targetPoint.IsNone())
            return;
        GameTutorialManager.instance.OnSubTaskComplete(TutorialTask, "BS_Place", TutorialArea);
        GameManager.instance.CallQuasel("PlacePrclOnTbl");
        MoveTowardWeightTargetPoint(targetPoint);
    }

    public void MoveTowardWeightTargetPoint(WorldObject? targetPoint)
    {
        if (targetPoint.IsNone())
            return;
        // Unparented first, then freed of any earlier glide, which would otherwise pull the parcel
        // towards its old target in the same frames as the new one.
        LeaveHands(null);
        StopAllRoutines();
        StartRoutine(MoveSmoothlyToTarget(targetPoint));
    }

    public void SetRackData(bool onRack, WorldObject? owningRack, int shelfIndex, WorldObject? placingPoint) =>
        (isOnRack, rack, shelfId, rackPlacingPoint) = (onRack, owningRack, shelfIndex, placingPoint);

    /// <summary>Gives the parcel over to something that will position it, at the size it was picked up with.</summary>
    public void LeaveHands(WorldObject? newParent)
    {
        EndPreview();
        itemCondition = ItemState.ready;
        Owner.SetParent(newParent);
        // The preview overwrites the scale with normalScale or camChildScale, so the size saved by
        // Pick is put back once the new parent is set.
        Owner.LocalScale = originalScale;
        // The hands are emptied only if they hold this very parcel; another carried item stays
        // picked up.
        if (GameController.instance.currentPicketItem == Owner)
            GameController.instance.currentPicketItem = null;
    }

    /// <summary>
    /// Ends both kinds of movement. The glide is a routine of this component, while the belt ride
    /// belongs to ParcelMover and has to be stopped there. The freeze is lifted because a parcel
    /// queueing on a belt has its position frozen.
    /// </summary>
    private void StopMoving()
    {
        Owner.Get<Body>()?.FreezePosition = false;
        StopAllRoutines();
        if (isOnBelt && Conveyorbelt.Exists())
            Owner.Get<ParcelMover>()?.StopAllRoutines();
        // Cleared last, since the test above reads it.
        isOnBelt = false;
    }

    private void Pick()
    {
        // A parcel in the hand-over window at a belt's end must not be dropped out of the hands.
        Owner.Get<ParcelMover>()?.stopMovement();
        // Frees the shelf place and saves the shelf, which must happen before the reference is
        // dropped below. Otherwise the place would stay occupied and a reload would spawn a second
        // parcel there.
        if (rackPlacingPoint.Exists())
            rackPlacingPoint.GetInParents<RackShelf>()?.ClearPlacerAndSave(rackPlacingPoint);
        rackPlacingPoint = null;

        if (canPlaceDynamically)
            OnStartItemPlacement();
        PlayerDataManager.instance.UpdateHealth(-1);
        // Taken before PlaceDynamically can change the scale; LeaveHands restores this value.
        originalScale = Owner.LocalScale;
        SetObjectToCam();
        // An id of 0 counts as valid; only negative ids keep the parcel off the saving list.
        if (itemsSavingProps.itemUniqueId >= 0)
            AddItemToSavingList();
        GameController.instance.currentPicketItem = Owner;
        UIController.instance.Hover.HideHoverCaption();
    }

    /// <summary>
    /// Does nothing outside a preview, so callers such as LeaveHands can call it without checking
    /// first.
    /// </summary>
    private void EndPreview()
    {
        if (!IsPreviewing)
            return;
        ResetDynamicItemColliders(true, true);
        Owner.Layer = defaultLayer;
        OnEndPlacement();
    }

    private void PlaceDynamically()
    {
        var place = FindPlacingPoint();
        UIController.instance.EnableDynamicPlacingBtns(place.HasValue);
        // A spot can be found and still be refused: with one invalid collider touching, the ghost
        // is shown there but canPlaceObject is false. It is set before ShowGhostAt, which passes
        // it on to UpdateItemVisibility.
        canPlaceObject = place.HasValue && invalidTriggeredColliders.Count == 0;
        if (place is { } point)
            ShowGhostAt(point);
        else
            SetBoxToCamChild();
    }

    /// <summary>
    /// Takes the first hit whose tag is placable, in the order the hits arrive. If a wall with
    /// another tag comes before a placable floor, the floor's point is returned; with no match the
    /// result is null and the parcel goes back to the hands.
    /// </summary>
    private Vector3? FindPlacingPoint()
    {
        foreach (var hit in PlayerInteraction.instance.GetItemPlacementColliders())
        {
            if (placableTags.Contains(hit.hitCollider.Owner.Tag))
                return hit.hitPoint;
        }
        return null;
    }

    private void ShowGhostAt(Vector3 point)
    {
        // The move into the hands works in local space and would drag the unparented ghost across the site.
        itemCondition = ItemState.ready;
        Owner.SetParent(null);
        // As triggers the parcel's own colliders can overlap things without pushing them, and the
        // child colliders are switched off.
        EnableOwnColliders(asTriggers: true);
        EnableChildColliders<Collider>(false);
        if (Owner.Get<Body>() is { } body)
        {
            body.IsKinematic = body.UseGravity = false;
            body.Velocity = body.AngularVelocity = Vector3.Zero;
        }
        Owner.Position = point;
        // Only the turn about Z is kept, so the tilt from the hands doesn't carry over to the
        // ghost.
        Owner.EulerAngles = new Vector3(0, 0, Owner.EulerAngles.Z);
        Owner.LocalScale = targetScale = new Vector3(normalScale);
        UpdateItemVisibility(canPlaceObject);
        UpdatePreviewObjectRotation();
    }

    private void SetBoxToCamChild()
    {
        // Contacts from the ghost's last spot are forgotten, or they would still block the next
        // spot through invalidTriggeredColliders.
        invalidTriggeredColliders.Clear();
        placableTriggerColliders.Clear();
        // The parent comes first because the position, angles and scale below are relative to it.
        Owner.SetParent(GameController.instance.parentOFPickedObj);
        EnableChildColliders<BoxCollider>(false);
        foreach (var collider in Owner.GetAll<Collider>())
            collider.Enabled = false;
        Owner.Get<Body>()?.IsKinematic = true;
        Owner.LocalPosition = pickedPosition;
        Owner.LocalEulerAngles = pickedAngle;
        Owner.LocalScale = new Vector3(camChildScale);
        RestoreMaterials();
    }

    /// <summary>
    /// Glides at 5 units a second, so a target 2 units away takes about 0.4 seconds. The body is
    /// kinematic meanwhile, which keeps gravity from pulling against the glide. The target's
    /// position is read again each frame, so a moving target is followed.
    /// </summary>
    private IEnumerable<Wait> MoveSmoothlyToTarget(WorldObject target)
    {
        var body = Owner.Get<Body>();
        body?.IsKinematic = true;
        while (Vector3.Distance(Owner.Position, target.Position) > GlideArrivalDistance)
        {
            Owner.Position = Maths.MoveTowards(Owner.Position, target.Position, GlideSpeed * Time.Delta);
            yield return Wait.Frame;
        }
        // The loop stops up to 0.01 short, so the last gap is closed here. Colliders turn solid
        // next, and physics takes over half a second later.
        Owner.Position = target.Position;
        Owner.Rotation = target.Rotation;
        EnableOwnColliders(asTriggers: false);
        yield return Wait.Seconds(SettleSeconds);
        body?.IsKinematic = false;
    }
}
