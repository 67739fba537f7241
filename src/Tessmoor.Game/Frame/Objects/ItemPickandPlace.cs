using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Objects;

/// <summary>The base of everything that can be carried, set down, thrown, sold or saved.</summary>
public partial class ItemPickandPlace : Component
{
    private const float ThrowForce = 100;
    private const float ResaleShare = 0.3f;
    private const float MoveRate = 2;
    private const float RescaleRate = 50;

    public enum ItemState
    {
        picking,
        placing,
        throwing,
        ready,
    }

    public CategoryName mainCat;
    public int SubCatId;
    public int itemId;
    public string itemName = "";

    /// <summary>The area the object belongs to.</summary>
    public ObjectRelavance objectRelatedTo = ObjectRelavance.Room;

    /// <summary>The markers that <see cref="PlaceItem()"/> chooses from.</summary>
    public WorldObject[] indicator = [];

    /// <summary>Position while carried, local to the hand holder.</summary>
    public Vector3 pickedPosition;

    /// <summary>Euler angles while carried, in degrees, local to the hand holder.</summary>
    public Vector3 pickedAngle;

    /// <summary>Scale while carried.</summary>
    public float camChildScale = 1;

    /// <summary>Scale when not carried.</summary>
    public float normalScale = 1;

    /// <summary>Each unit adds 2 m/s to a throw.</summary>
    public float throwForceMul = 1;
    public SoundClip? itemPickSound;
    public SoundClip? itemThrowSound;

    /// <summary>The layer to return to after a throw or a free placement.</summary>
    public int defaultLayer;

    /// <summary>Whether a throw returns the object to the parent it was created under.</summary>
    public bool saveInitialParent = true;

    /// <summary>The very record that the save holds, so every change to it is saved.</summary>
    public ItemSavingProps itemsSavingProps = new();
    public int itemSellPrice;
    public int currentIndicator;
    public WorldObject? defaultParent;
    public bool isAtTrolley;

    /// <summary>A worker has reserved the object.</summary>
    public bool assignToEmp;
    public bool isPlayerPicked;
    public bool placeByEmployee;
    public ItemState itemCondition = ItemState.ready;
    public Vector3 targetPosition;
    public Quaternion targetRotation = Quaternion.Identity;
    public Vector3 targetScale = Vector3.One;
    public float lerpTransition;

    protected override void OnCreate()
    {
        if (saveInitialParent)
            defaultParent = Owner.Parent;
    }

    protected override void OnFrame()
    {
        if (IsPreviewing)
            StepPreview();
        HandleObjectPlacement();
    }

    /// <summary>Sends the carried object to this object's current marker.</summary>
    public virtual void PlaceItem()
    {
        foreach (var collider in Owner.GetAll<Collider>())
            collider.Enabled = true;
        SetKinematic();
        GameController
            .instance.currentPicketItem?.Get<ItemPickandPlace>()
            ?.OnItemRightPlaced(indicator[currentIndicator]);
        GameController.instance.currentPicketItem = null;
        EnableChildColliders<BoxCollider>(true);
    }

    public virtual void PlaceItem(WorldObject item) { }

    /// <summary>A tap on a part of the object asks to lift the whole of it.</summary>
    public virtual void OnPickItem() { }

    public virtual bool CanPickItem() => true;

    /// <summary>Whether the object itself lets a worker reserve it, as far as its own state goes.</summary>
    public virtual bool IsReservable => true;

    public virtual void ThrowPickedObjects()
    {
        Owner.SetParent(defaultParent.Exists() ? defaultParent : null);
        MakeSolid(isKinematic: false);
        if (canPlaceDynamically)
            RestoreMaterials();
        else
            EnableChildColliders<BoxCollider>(true);
        Toss();
        UIController.instance.boxClickPanel.SetActive(false);
        if (indicator.Length > 0 && indicator[0].Exists())
            indicator[currentIndicator].SetActive(false);
    }

    public virtual void UpdateItemSavingData(ItemSavingProps record) => itemsSavingProps = record;

    public virtual void AddItemToSavingList() => ItemsSavingManager.instance.AddPurchasedItem(itemsSavingProps, true);

    public virtual void RemoveItemFromSavingList() => ItemsSavingManager.instance.OnRemoveItem(itemsSavingProps, Owner);

    /// <summary>Pays for the object and hides it.</summary>
    public virtual void OnSellItem()
    {
        if (objectRelatedTo == ObjectRelavance.Room && itemsSavingProps.placedAreaId >= 0)
        {
            ItemsSavingManager.instance.OnRemoveItem(itemsSavingProps, Owner);
            itemsSavingProps.placedAreaId = -1;
        }
        Payout.Cash(itemSellPrice);
        UIController.instance.UpdateSellingPrice("");
        RemoveItemFromSavingList();
        Owner.SetActive(false);
        Carrier.Player.UpdateCurrentInteractingObj();
        Carrier.Player.MoveSellParticle(Owner);
        if (!itemsSavingProps.isPlacedRight)
            ItemsSavingManager.instance.OnRemoveItem(itemsSavingProps, Owner);
        UIController.instance.DisableSellBtn();
    }

    public virtual void UpdateSellPrice(int itemPrice) => itemSellPrice = (int)(itemPrice * ResaleShare);

    /// <summary>A worker has just unpacked the object and takes it into the hold point.</summary>
    public virtual void BoxOpenByEmployee(WorldObject spawnPosition) { }

    /// <summary>A worker lets go of the object.</summary>
    public virtual void BoxThrowByEmployee(Vector3 employeeForward) { }

    /// <summary>One frame of the move into the hands, onto a marker, or back to normal size.</summary>
    public void HandleObjectPlacement()
    {
        if (itemCondition == ItemState.ready)
            return;
        var blend = Maths.Clamp01(lerpTransition);
        lerpTransition += Time.Delta * (itemCondition == ItemState.throwing ? RescaleRate : MoveRate);
        var hasArrived = lerpTransition > 1;
        BlendTowardTargets(hasArrived ? 1 : blend);
        if (!hasArrived)
            return;

        if (itemCondition == ItemState.throwing)
        {
            Owner.Layer = defaultLayer;
            RecordPose();
        }
        itemCondition = ItemState.ready;
        lerpTransition = 0;
    }

    /// <summary>Takes the object into the player's hands. The caller makes it the carried object.</summary>
    public void SetObjectToCam()
    {
        Owner.SetActive(true);
        Owner.SetParent(GameController.instance.parentOFPickedObj);
        EnableChildColliders<BoxCollider>(false);
        foreach (var collider in Owner.GetAll<Collider>())
            collider.Enabled = false;
        SetKinematic();
        targetPosition = pickedPosition;
        targetRotation = Rotations.FromEuler(pickedAngle);
        targetScale = new Vector3(camChildScale);
        itemCondition = ItemState.picking;
        UIController.instance.OnChangeInteraction(1, true);
        SoundController.instance.OnPlayInteractionSound(itemPickSound);
    }

    public void OnItemRightPlaced(WorldObject marker)
    {
        targetPosition = marker.Position;
        targetRotation = marker.Rotation;
        targetScale = marker.WorldScale;
        itemCondition = ItemState.placing;
    }

    /// <summary>The throw of a freely placed object, two frames later so that its preview has ended.</summary>
    public IEnumerable<Wait> StartThrowRoutine(bool enableChildColliders)
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        Owner.SetParent(null);
        ResetDynamicItemColliders(false, enableChildColliders);
        Toss();
    }

    /// <summary>Grants a third of the item's price as XP, once in the object's life.</summary>
    public void RewardXps()
    {
        if (itemsSavingProps.isXpGiven)
            return;
        if (GameManager.instance.GetItem(mainCat, itemsSavingProps.subCatId, itemsSavingProps.itemId) is not { } item)
            return;
        itemsSavingProps.isXpGiven = true;
        Payout.Xp(item.itemPrice / 3);
    }

    /// <summary>Why the object cannot be sold now, or null when it can.</summary>
    public string? CheckForSellItem() =>
        GameController.instance.currentPickedTool.Exists() || GameController.instance.currentPicketItem.Exists()
            ? "Item Already In Hand"
            : null;

    public void UpdateItemSavingPosition() => itemsSavingProps.itemPosition = Owner.Position;

    /// <summary>Writes the current world pose into the saved record.</summary>
    protected void RecordPose()
    {
        itemsSavingProps.itemPosition = Owner.Position;
        itemsSavingProps.itemRotation = Owner.Rotation;
    }

    /// <summary>
    /// Lifts a standing object as a ghost, turned as it stands. The turn is kept only while the game runs, so one that
    /// came back from a save would be lifted at the last turn given, none after a start, and be seen to jump.
    /// </summary>
    protected void LiftAsStanding()
    {
        var angles = Owner.EulerAngles;
        float standing = rotationAxis switch
        {
            ObjectRotationAxis.X => angles.X,
            ObjectRotationAxis.Y => angles.Y,
            _ => angles.Z,
        };
        if (MathF.Abs(Maths.DeltaAngle(currentRotation, standing)) > 0.5f)
            currentRotation = standing;
        OnStartItemPlacement();
    }

    /// <summary>Switches the colliders of one kind on the direct children.</summary>
    protected void EnableChildColliders<T>(bool enabled)
        where T : Collider
    {
        foreach (var child in Owner.Children)
        {
            foreach (var collider in child.GetAll<T>())
                collider.Enabled = enabled;
        }
    }

    private void BlendTowardTargets(float blend)
    {
        if (itemCondition == ItemState.picking)
        {
            Owner.LocalPosition = Vector3.Lerp(Owner.LocalPosition, targetPosition, blend);
            Owner.LocalRotation = Rotations.Slerp(Owner.LocalRotation, targetRotation, blend);
        }
        else if (itemCondition == ItemState.placing)
        {
            Owner.Position = Vector3.Lerp(Owner.Position, targetPosition, blend);
            Owner.Rotation = Rotations.Slerp(Owner.Rotation, targetRotation, blend);
        }
        Owner.LocalScale = Vector3.Lerp(Owner.LocalScale, targetScale, blend);
    }

    private void Toss()
    {
        KeepOnPlayersSideOfWalls();
        Owner.Get<Body>()?.AddForce(Carrier.Player.Body.Forward * (ThrowForce * throwForceMul));
        targetScale = new Vector3(normalScale);
        itemCondition = ItemState.throwing;
        GameController.instance.currentPicketItem = null;
        UIController.instance.OnChangeInteraction(0, true);
        SoundController.instance.OnPlayInteractionSound(itemThrowSound);
    }

    /// <summary>The hands reach further than the player's body, so close to a wall they are in it, or beyond it.</summary>
    private void KeepOnPlayersSideOfWalls()
    {
        const float Clearance = 0.35f;
        var body = Carrier.Player.Body.Position with { Y = Owner.Position.Y };
        var reach = Owner.Position - body;
        foreach (var hit in Rays.CastAll(body, reach, reach.Length() + Clearance, Layers.HoverMask, hitTriggers: false))
        {
            if (hit.Collider.Body is not { IsKinematic: false })
                reach = reach.ClampLength(MathF.Max(0, hit.Distance - Clearance));
        }
        Owner.Position = body + reach;
    }

    private void SetKinematic()
    {
        if (Owner.Get<Body>() is { } body)
            body.IsKinematic = true;
    }

    /// <summary>Sets the object down where deliveries arrive: unparented, at its own size and ready to lift.</summary>
    protected void StandAtDeliverySpot()
    {
        Owner.SetParent(null);
        Owner.SetPose(ItemsSavingManager.instance.itemsSpawnPoint.Position, Rotations.FromEuler(pickedAngle));
        Owner.LocalScale = new Vector3(normalScale);
        itemCondition = ItemState.ready;
    }

    /// <summary>Switches on the object's own colliders, as triggers or as solid ones.</summary>
    protected void EnableOwnColliders(bool asTriggers)
    {
        foreach (var collider in Owner.GetAll<Collider>())
        {
            collider.Enabled = true;
            collider.IsTrigger = asTriggers;
        }
    }

    private void MakeSolid(bool isKinematic)
    {
        EnableOwnColliders(asTriggers: false);
        if (Owner.Get<Body>() is not { } body)
            return;
        body.IsKinematic = isKinematic;
        body.UseGravity = true;
    }
}
