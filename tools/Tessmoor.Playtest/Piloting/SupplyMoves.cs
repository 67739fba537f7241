using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Supply;
using Tessmoor.Game.Supply.Storage;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Supply;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Saves;

namespace Tessmoor.Playtest.Piloting;

/// <summary>Buying, fetching, opening and storing goods. Items are known by their catalogue names.</summary>
public static class SupplyMoves
{
    /// <summary>What the player carries.</summary>
    public static WorldObject? Held(this Pilot _) => GameController.instance.currentPicketItem.OrNull();

    /// <summary>The closed boxes of an item that are in the world, oldest first.</summary>
    public static List<Box> BoxesOf(this Pilot _, string itemName) =>
        [
            .. BoxManager
                .instance.spawnedBoxes.Select(box => box.Require<Box>())
                .Where(box => box.itemData.itemName == itemName),
        ];

    /// <summary>Brings up the store tab, from play or from any tab of the PC.</summary>
    public static void OpenStore(this Pilot pilot)
    {
        StoreScreen screen = UIController.instance.storeScreen;
        if (!screen.pcClickPanel.IsShown)
        {
            pilot.CloseAllPanels();
            pilot.Press(Key.P);
            pilot.WaitUntil("the PC to open", () => screen.pcClickPanel.IsShown);
        }
        if (!screen.pcTabs[PCTabObjects.Store].tabPanel.IsShown)
            pilot.Press("Store tab");
    }

    /// <summary>Turns the store to an item's page and returns its card.</summary>
    public static StoreItemsValuse ShowInStore(this Pilot pilot, string itemName)
    {
        pilot.OpenStore();
        ItemData item = ItemCatalogue.Named(itemName);
        CategoryPanel category = UIController.instance.categoryPanels[item.mainCatID];
        foreach (
            StorePanelReference page in (StorePanelReference[])
                [category.panelRefs, category.subPanelRefs[item.subCatID]]
        )
        {
            if (!page.storePanel.IsShown)
                pilot.Press(page.storeBtn.Require<Button>());
        }
        return item.uiItemObject!.Require<StoreItemsValuse>();
    }

    public static void AddToCart(this Pilot pilot, string itemName, int boxes = 1)
    {
        StoreItemsValuse card = pilot.ShowInStore(itemName);
        for (int presses = Math.Abs(boxes - card.selectedUnits); presses > 0; presses--)
            pilot.Press(card.selectedUnits < boxes ? card.plusButton : card.minusButton);

        // Now and then the store has turned to another page meanwhile; a player turns back to the card.
        if (!pilot.CanPress(card.addToCartButton))
            pilot.ShowInStore(itemName);
        pilot.Press(card.addToCartButton);
    }

    /// <summary>Pays for the cart, without waiting for the delivery.</summary>
    public static void CheckOut(this Pilot pilot)
    {
        pilot.Press("Check out");
        pilot.WaitUntil("the order to be paid", () => StoreItemsValuse.totalBill == 0);
    }

    /// <summary>Orders boxes of an item and waits until they have been delivered.</summary>
    public static void Buy(this Pilot pilot, string itemName, int boxes = 1) => pilot.Buy((itemName, boxes));

    /// <summary>Orders several items in one cart and waits until all have been delivered.</summary>
    public static void Buy(this Pilot pilot, params (string ItemName, int Boxes)[] order)
    {
        foreach ((string itemName, int boxes) in order)
            pilot.AddToCart(itemName, boxes);
        pilot.CheckOut();
        pilot.WaitUntil(
            "the delivery to end",
            () => !BoxManager.instance.isSpawningBoxes,
            Pilot.Patience + order.Sum(line => line.Boxes + 1) * BoxManager.instance.spawnInterval
        );
    }

    /// <summary>Walks to something that can be carried and lifts it.</summary>
    public static void PickUp(this Pilot pilot, WorldObject thing)
    {
        pilot.Tap(thing);
        pilot.WaitUntil($"'{thing}' to be in the hands", () => pilot.Held() == thing, 1);
    }

    /// <summary>Lifts a box of the item that no worker is coming for: a loose one if it can, and the nearest it can get at.</summary>
    public static Box PickUpBox(this Pilot pilot, string itemName)
    {
        List<Box> Free() => pilot.BoxesOf(itemName).FindAll(box => !box.assignToEmp);

        if (!pilot.TryWaitUntil(() => Free().Count > 0))
            throw pilot.Failure(
                $"Waited {Pilot.Patience} s in vain for a free box of {itemName}; {pilot.BoxesOf(itemName).Count} are claimed by workers."
            );
        Box box =
            Free()
                .OrderBy(box => box.itemsSavingProps.isPlacedRight)
                .ThenBy(box => Vector3.Distance(pilot.Eye, box.Owner.Position))
                .FirstOrDefault(box => pilot.TryApproach(box.Owner))
            ?? throw pilot.Failure($"Could not get at any box of {itemName}.");
        pilot.PickUp(box.Owner);
        return box;
    }

    /// <summary>Opens the carried box and returns what is now in the hands.</summary>
    public static WorldObject OpenBox(this Pilot pilot)
    {
        bool IsOpen() => pilot.Held() is { } held && held.Get<Box>() is null;

        pilot.CloseAllPanels();
        pilot.Press(Key.F);
        pilot.WaitUntil("the box to open", IsOpen, 1);
        return pilot.Held()!;
    }

    /// <summary>Fetches a box of the item and opens it; returns what is now in the hands.</summary>
    public static WorldObject Fetch(this Pilot pilot, string itemName)
    {
        pilot.PickUpBox(itemName);
        return pilot.OpenBox();
    }

    /// <summary>Taps a machine, plot or shop shelf with the carried carton or box, and waits while its units go over.</summary>
    public static void Unload(this Pilot pilot, WorldObject target)
    {
        ISuperStoreItem box = pilot.Held()?.Get<ISuperStoreItem>() ?? throw pilot.Failure("Nothing to unload is held.");
        pilot.Tap(target);
        pilot.WaitUntil("the unloading to begin", box.IsPlacingProducts, 1);
        pilot.WaitUntil("the unloading to end", () => box.IsNone() || !box.IsPlacingProducts(), 15);
        pilot.Step();
    }

    /// <summary>Sets the rack or machine that is being placed down at a point, aiming from so far away.</summary>
    public static void PlaceAt(this Pilot pilot, Vector3 point, float distance = 3)
    {
        pilot.Face(point, distance);
        pilot.RightClick();
        pilot.WaitUntil("the hands to be free after placing", () => pilot.Held() is null, 1);
    }

    /// <summary>Puts the carried box or carton on a shelf of a storage rack: by default, the lowest with room.</summary>
    public static void Shelve(this Pilot pilot, StorageRack rack, int? shelfIndex = null)
    {
        StorageRackShelfs shelf = shelfIndex is { } index
            ? rack.shelves[index]
            : rack.shelves.First(shelf => shelf.rackItemPlacers.Exists(slot => !slot.isOccupied));
        pilot.Tap(shelf.Owner);
        pilot.WaitUntil("the goods to be on the shelf", () => pilot.Held() is null, 1);
    }

    public static void BuyStorageRoom(this Pilot pilot)
    {
        StorageRoomManager room = StorageRoomManager.instance;
        pilot.Tap(room.storeLockContainer);
        pilot.WaitUntil("the storage room to be bought", () => room.storageData.isStoragePurchased, 1);
    }

    /// <summary>Buys a storage rack and stands it in the next free bay along the room's north wall.</summary>
    public static StorageRack AddStorageRack(this Pilot pilot)
    {
        pilot.Buy(SupplySteps.RackName);
        var rack = pilot.Fetch(SupplySteps.RackName).Require<StorageRack>();
        Vector3 bay = StorageRoom.Bays[StorageRoomManager.instance.storageRacks.Count];
        pilot.WalkTo(bay - Vector3.UnitZ * 3);
        pilot.PlaceAt(bay);
        return rack;
    }
}
