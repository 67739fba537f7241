using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Game.Player.Tools;
using Tessmoor.Game.Staff.Roles;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production;

/// <summary>
/// A production machine. It is carried, thrown and sold like any object until it is put down on a line slot; from then
/// on it belongs to that line for good.
/// </summary>
public abstract class ProcessingMachines : ItemPickandPlace, InteractableObjects, IRuntimeSpawn, ISellItem
{
    /// <summary>Where a technician stands to repair the machine.</summary>
    public WorldObject? fixingPoint;

    /// <summary>Where a restocker or a supplier stands to load the machine.</summary>
    public WorldObject refillingPoint = null!;

    public Mesh? originalMesh;
    public Mesh? damagedMesh;
    public Texture? originalTexture;
    public Texture? damagedTexture;

    /// <summary>Shown while the machine is broken.</summary>
    public WorldObject? smokeEffect;

    /// <summary>The running effect, shown while the machine stands on a slot.</summary>
    public WorldObject? particalSystem;

    public bool isBeingRepairedByTech;

    /// <summary>A restocker has taken this machine as his job.</summary>
    public bool isAssignToEmployee;

    private readonly PickOffer offer = new();
    private bool? looksDamaged;

    /// <summary>The machine stands on a line slot, where it can be neither lifted nor sold.</summary>
    public bool inUse => itemsSavingProps.isPlacedRight;

    public bool IsDamaged => itemsSavingProps.machineDamaged;

    public MachinesType Line => itemsSavingProps.assemblyType;

    /// <summary>The tutorial area that hears when the machine is lifted.</summary>
    protected virtual string PickTutorialArea => LineTutorial.Area;

    protected bool CanBeLifted => !inUse && Hands.AreEmpty;

    protected override bool FadesWhileCarriedAlong => true;

    /// <summary>Reserves a box of this machine's supply for a restocker.</summary>
    public virtual WorldObject? GetRefillBox() => null;

    public virtual void RefillMachineByEmployee(WorldObject box) { }

    public virtual void OnHoverItems()
    {
        if (CanBeLifted)
            offer.Show(this, HoverInstructionType.General);
        else
            UIController.instance.Hover.HideHoverCaption();
    }

    public virtual void TurnOffOutline()
    {
        Owner.SetOutline(false);
        UIController.instance.DisableSellBtn();
    }

    public virtual void OnInteract()
    {
        if (!CanBeLifted)
            return;
        if (GameController.instance.isMountedOnTrolley)
        {
            UIController.instance.DisplayInstructions("Item is already Selected");
            return;
        }

        if (canPlaceDynamically)
        {
            itemsSavingProps.positionSaved = false;
            OnStartItemPlacement();
        }
        else
            SetObjectToCam();

        ReportLifted();
        BecomeHeld();
    }

    public void OnNewSpawnItem()
    {
        SetDefaultValues();
        saveInitialParent = false;
        if (!Hands.AreEmpty)
        {
            UIController.instance.DisplayInstructions("Item is already picked");
            return;
        }

        Owner.SetActive(true);
        if (canPlaceDynamically)
            OnStartItemPlacement();
        else
        {
            TakeHandPose();
            UIController.instance.OnChangeInteraction(0, true);
        }

        BecomeHeld();
    }

    public void OnSpawnSavedItem()
    {
        // The box it came in was opened before the game was closed: that step of the tutorial stays done, as the
        // tutorial keeps only whole tasks.
        if (!inUse)
            ReportLifted();
        if (!canPlaceDynamically)
            return;
        SetDefaultValues();
        if (inUse || itemsSavingProps.positionSaved)
            TakeSavedPose();
        if (inUse && objectRelatedTo == ObjectRelavance.Warehouse)
            WarehouseManager.instance.AddNewMachine(Owner);
        ResetDynamicItemColliders(inUse, true);
    }

    public void OnSpawnSavedItem(Vector3 defaultPosition) { }

    public void OnResetItemToDelivery() { }

    /// <summary>Only line slots are placeable surfaces for a machine, so a valid spot always is one.</summary>
    public override void OnPlaceItemDynamically()
    {
        if (!isObjectInteracting || !canPlaceDynamically)
            return;
        if (!ConfirmSpotIsFree())
            return;

        ResetDynamicItemColliders(true, true);
        Owner.Layer = defaultLayer;
        var record = itemsSavingProps;
        record.itemPosition = fixedPosition;
        record.itemRotation = fixedRotation;
        RewardXps();
        GameManager.instance.CallQuasel(
            FormattableString.Invariant($"procssMchnPlcd_{record.mainCatId}_{record.subCatId}_{record.itemId}")
        );
        GameController.instance.currentPicketItem = null;
        TakeSavedPose();
        WarehouseManager.instance.AddNewMachine(Owner);
        record.isPlacedRight = true;

        LineTutorial.ReportPlaced(record);
        OnEndPlacement();
        SoundController.instance.PlayInGameSound(SoundController.instance.itemPlaceSound);
        AnimatePlacement();
    }

    public override void ThrowPickedObjects()
    {
        LeaveLine();
        if (!canPlaceDynamically)
        {
            base.ThrowPickedObjects();
            return;
        }

        TakeHandPose();
        StartRoutine(StartThrowRoutine(true));
        if (areaTriggers is [.., var area] && TriggerArea.Is(area, TriggerArea.AreaType.StorageRoom))
        {
            RecordPose();
            itemsSavingProps.positionSaved = true;
        }

        OnEndPlacement();
    }

    public void SellItem()
    {
        if (inUse)
            return;
        if (CheckForSellItem() is { } refusal)
        {
            UIController.instance.DisplayInstructions(refusal);
            return;
        }

        ToolsManager.instance.ShowSellMachine();
        OnSellItem();
    }

    public override void OnSellItem()
    {
        LeaveLine();
        base.OnSellItem();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (itemsSavingProps.placedItemsCount < 0)
            itemsSavingProps.placedItemsCount = 0;
        particalSystem?.SetActive(inUse);
        if (looksDamaged != IsDamaged)
            ShowDamage(IsDamaged);
        if (IsDamaged)
            AskForTechnician();
    }

    protected virtual void ReportLifted() => LineTutorial.ReportPicked(itemsSavingProps, PickTutorialArea);

    private void ShowDamage(bool isDamaged)
    {
        looksDamaged = isDamaged;
        smokeEffect?.SetActive(isDamaged);
        if (!isDamaged && TechnicianManager.IsPresent)
            TechnicianManager.instance.brokenScanners.Remove(this);
        if (Owner.Get<MeshRenderer>() is not { } renderer)
            return;

        renderer.Mesh = (isDamaged ? damagedMesh : originalMesh) ?? renderer.Mesh;
        renderer.Texture = isDamaged ? damagedTexture ?? originalTexture : originalTexture;
    }

    private void AskForTechnician()
    {
        if (TechnicianManager.IsPresent && !TechnicianManager.instance.brokenScanners.Contains(this))
            TechnicianManager.instance.brokenScanners.Add(this);
    }

    private void LeaveLine()
    {
        if (WarehouseManager.IsPresent)
            WarehouseManager.instance.RemoveMachine(Owner);
    }

    private void BecomeHeld()
    {
        GameController.instance.currentPicketItem = Owner;
        UIController.instance.Hover.HideHoverCaption();
    }

    private void TakeHandPose() =>
        HoldAtOnce(GameController.instance.parentOFPickedObj, pickedPosition, pickedAngle, camChildScale);

    private void TakeSavedPose() => Owner.SetPose(itemsSavingProps.itemPosition, itemsSavingProps.itemRotation);
}
