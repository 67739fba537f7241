using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player.Controls;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Vans;

// What happens to things that enter and leave the cargo volume.
public sealed partial class VanParcelTrigger : ITriggerListener
{
    private const int TutorialCartonXp = 190;

    public void OnTriggerEnter(Collider other)
    {
        var visitor = other.Owner;
        if (other.IsTrigger || visitor.Root == Owner.Root)
            return;
        if (visitor.Get<StoreItemDeliveryRack>() is { } carton)
            Receive(carton);
        else
            TurnAway(other);
    }

    /// <summary>Stows or refuses a carton that has come into the hold.</summary>
    public void Receive(StoreItemDeliveryRack carton)
    {
        if (carton.slotIndex >= 0)
            return;

        if (!carton.isBoxFull)
            UIController.instance.DisplayInstructions("There’s still space in the box. Pick it up and add more items.");
        else if (currentOrderName != "" && carton.slicedItemName != currentOrderName)
            Refuse(carton);
        else if (GetAvailableSlot() is var slot and >= 0)
            Accept(carton, slot);
    }

    public void OnTriggerExit(Collider other)
    {
        if (isVanStarted || vanStartTriggered)
            return;
        if (other.Owner.Get<StoreItemDeliveryRack>() is { } carton && Unload(carton))
            HandBackToBoard(carton);
    }

    /// <summary>Takes a carton off the van, which then stops if it is driving out short of its order.</summary>
    public void PickParcelFromVan(StoreItemDeliveryRack carton)
    {
        Unload(carton);
        if (GetParcelCount() < MaxLimitOfVan)
            StopVan();
    }

    // Walls, gates and other vans also touch the volume as the van drives by, and must stay where they are.
    private void TurnAway(Collider other)
    {
        if (other.Owner.Tag == Tags.Player)
        {
            if (!GameController.instance.isMountedOnTrolley)
                Controlsmanager.instance.ChangePlayerPosition(vanOutPoint);
        }
        else if (other.Body is { IsKinematic: false } body)
        {
            PutOutside(body.Owner);
        }
    }

    private void Refuse(StoreItemDeliveryRack carton)
    {
        UIController.instance.DisplayInstructions("This item doesn’t match the order. Please place the correct item.");
        PutOutside(carton.Owner);

        // A helper that waited out a delivery has struck its carton off the list; another order may still want it.
        if (carton.processedBox && !carton.isAssignToEmployee)
            Board.ReleaseCarton(carton);
    }

    private void PutOutside(WorldObject loose)
    {
        loose.Position = vanOutPoint.Position;
        if (loose.Get<Body>() is { } body)
            body.Velocity = body.AngularVelocity = Vector3.Zero;
    }

    private void Accept(StoreItemDeliveryRack carton, int slot)
    {
        Board.processedSaladBox.Remove(carton.Owner);
        Stow(carton, slot);

        // From here on the van's saved count stands for the carton.
        if (carton.orignalBox.Exists())
        {
            carton.orignalBox.Get<StoreItemDeliveryRack>()?.RemoveItemFromSavingList();
            carton.orignalBox.Destroy();
        }
        carton.RemoveItemFromSavingList();
        Board.RemovePackedItem(carton.slicedItemName);
        SyncRuntimeToSave();
        RefreshCountOnly();

        RewardTutorialCarton();
        GameManager.instance.CallQuasel("ParcelEntrTruck");
        TryTriggerDeparture();
    }

    private void Stow(StoreItemDeliveryRack carton, int slot)
    {
        parcelsInVan.Add(carton);
        carton.slotIndex = slot;
        carton.Owner.SetParent(placingPoints[slot]);
        carton.Owner.LocalPosition = Vector3.Zero;
        carton.Owner.LocalRotation = Quaternion.Identity;
        if (carton.Owner.Get<Body>() is not { } body)
            return;
        body.UseGravity = true;
        body.IsKinematic = false;
        body.Velocity = body.AngularVelocity = Vector3.Zero;
    }

    private bool Unload(StoreItemDeliveryRack carton)
    {
        if (!parcelsInVan.Remove(carton))
            return false;

        // A carton that the player has just picked up is in the hands already.
        if (carton.Owner.Parent == placingPoints[carton.slotIndex])
            carton.Owner.SetParent(null);
        carton.slotIndex = -1;
        SyncRuntimeToSave();
        RefreshCountOnly();
        return true;
    }

    private static void HandBackToBoard(StoreItemDeliveryRack carton)
    {
        var isPlaceholder = string.IsNullOrEmpty(carton.slicedItemName);
        if (isPlaceholder)
            return;
        Board.AddPackedItem(carton.slicedItemName, PackedItemData.UnitsPerCarton);
        if (GameController.instance.currentPicketItem != carton.Owner)
            Board.ReleaseCarton(carton);
    }

    private static void RewardTutorialCarton()
    {
        if (GameTutorialManager.instance.IsAreaTutorialComplete(TutorialAreas.OrderComplete))
            return;
        GameTutorialManager.instance.OnSubTaskComplete("P1_Box", "plc_box", TutorialAreas.OrderComplete);
        Payout.Xp(TutorialCartonXp);
    }
}
