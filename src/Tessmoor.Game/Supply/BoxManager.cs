using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Player;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply;

/// <summary>
/// The delivery service: turns orders and harvests into boxes, one at a time, and finds boxes for workers.
/// Every box is saved the moment it is ordered, so the queues themselves need no saving.
/// </summary>
public sealed class BoxManager : Singleton<BoxManager>
{
    private const float DeliverySpread = 1.5f;
    private const float HarvestInterval = 1.5f;

    /// <summary>Paid boxes land around this point.</summary>
    public required WorldObject spawnPoint;

    /// <summary>Seconds of game time after each paid box.</summary>
    public float spawnInterval = 300;
    public SoundClip? boxDeliverSound;

    public bool isSpawningBoxes;
    public bool isSpawningFarmBoxes;

    /// <summary>Heard when the last box of the harvests asked for so far has come.</summary>
    public event Action? HarvestDelivered;

    /// <summary>Every closed box in the world, oldest first.</summary>
    public readonly List<WorldObject> spawnedBoxes = [];

    private readonly Queue<SpawnItemData> boxQueue = [];
    private readonly Queue<SpawnItemData> farmQueue = [];

    public void StartSpawnBoxes(List<BoxDataToSpawn> items)
    {
        Enqueue(items, boxQueue);
        if (!isSpawningBoxes)
            StartRoutine(SpawnBoxesRoutine());
    }

    /// <summary>Queues a harvest; <paramref name="spawnIndex"/> counts the farm's box points from 1.</summary>
    public void StartSpawnBoxesForLAnd(List<BoxDataToSpawn> items, WorldObject farmPoint, int spawnIndex)
    {
        Enqueue(items, farmQueue);
        if (!isSpawningFarmBoxes)
            StartRoutine(SpawnBoxesForLandRoutine(farmPoint, spawnIndex));
    }

    public void OnAddBox(WorldObject box) => spawnedBoxes.Add(box);

    public void OnRemoveBox(WorldObject box) => spawnedBoxes.Remove(box);

    /// <summary>Reserves a loose box for a worker. Mind the order: the item comes before its sub-category.</summary>
    public WorldObject? GetBoxByIdsSS(int mainCategoryId, int itemId, int subCategoryId, bool enableOutline)
    {
        foreach (WorldObject candidate in spawnedBoxes)
        {
            if (
                candidate.Get<Box>() is { assignToEmp: false, isPlayerPicked: false } box
                && !box.itemsSavingProps.isPlacedRight
                && Holds(box, (CategoryName)mainCategoryId, subCategoryId, itemId)
            )
            {
                box.assignToEmp = true;
                if (enableOutline)
                    candidate.SetOutline(true);
                return candidate;
            }
        }
        return null;
    }

    /// <summary>Finds a box for the tutorial's pointer by category name, sub-category and, if given, item.</summary>
    public WorldObject? GetBoxById(IReadOnlyList<string> ids, bool enableOutline)
    {
        int itemId = 0;
        if (
            ids.Count < 2
            || !Enum.TryParse(ids[0], out CategoryName category)
            || !int.TryParse(ids[1], out int subCategory)
            || (ids.Count > 2 && !int.TryParse(ids[2], out itemId))
        )
            return null;

        WorldObject? found = spawnedBoxes.Find(box =>
            Holds(box.Require<Box>(), category, subCategory, ids.Count > 2 ? itemId : null)
        );
        if (enableOutline)
            found?.SetOutline(true);
        return found;
    }

    /// <summary>The open button of the held-box panel.</summary>
    public void OnPressOpenBoxPickedPanel()
    {
        if (Hands.Holding<Box>() is not { } box)
        {
            UIController.instance.DisplayInstructions(Hands.HoldItem ? "Picked item is not a box!" : "No box picked!");
            return;
        }

        Forget(box);
        box.SpawnFurnitureItems();
        GameTutorialManager.instance.OnActionBtnPressed("Box_Open");
    }

    public void OpenBoxByEmployee(WorldObject box, WorldObject holdPoint, WorldObject employee)
    {
        var closed = box.Require<Box>();
        Forget(closed);
        closed.SpawnFurnitureItemsByEmployee(holdPoint, employee);
    }

    private void Forget(Box box)
    {
        OnRemoveBox(box.Owner);
        box.RemoveItemFromSavingList();
    }

    private static bool Holds(Box box, CategoryName category, int subCategory, int? itemId) =>
        box.itemData.mainCatID == category
        && box.itemData.subCatID == subCategory
        && (itemId is null || box.itemData.itemID == itemId);

    private static void Enqueue(List<BoxDataToSpawn> order, Queue<SpawnItemData> queue)
    {
        foreach (BoxDataToSpawn line in order)
        {
            for (int box = 0; box < line.count; box++)
            {
                ItemSavingProps record = ItemSavingProps.For(line.item);
                record.isInBox = true;
                ItemsSavingManager.instance.AddPurchasedItem(record, true);
                queue.Enqueue(new SpawnItemData(line.item, record));
            }
        }
    }

    private IEnumerable<Wait> SpawnBoxesRoutine()
    {
        isSpawningBoxes = true;
        while (boxQueue.TryDequeue(out SpawnItemData? next))
        {
            SpawnBox(next, spawnPoint.Position + Dice.InsideSphere.Flat() * DeliverySpread, spawnPoint.Rotation);
            UIController.instance.DisplayInstructions("Box Delivered");
            GameTutorialManager.instance.OnActionBtnPressed("Cart_Btn");
            yield return Wait.Seconds(spawnInterval);
        }
        isSpawningBoxes = false;
    }

    private IEnumerable<Wait> SpawnBoxesForLandRoutine(WorldObject farmPoint, int spawnIndex)
    {
        isSpawningFarmBoxes = true;
        while (farmQueue.TryDequeue(out SpawnItemData? next))
        {
            SpawnBox(next, farmPoint.Position, farmPoint.Rotation);
            next.savingProps.farmSpawnIndex = spawnIndex;
            yield return Wait.Seconds(HarvestInterval);
        }
        isSpawningFarmBoxes = false;
        HarvestDelivered?.Invoke();
    }

    private void SpawnBox(SpawnItemData delivery, Vector3 position, Quaternion rotation)
    {
        var box = delivery.item.itemBoxPrefab!.Spawn(position, rotation).Require<Box>();
        Body body = box.Owner.Get<Body>() ?? box.Owner.Add(new Body());
        body.UseGravity = true;
        body.IsKinematic = false;

        box.RefrenceBoxItemData(delivery.item);
        box.UpdateItemSavingData(delivery.savingProps);
        box.UpdateSellPrice(delivery.item.itemPrice);
        SoundController.instance.OnPlayInteractionSound(boxDeliverSound);
    }

    /// <summary>One box that is paid for and saved, but not in the world yet.</summary>
    private sealed record SpawnItemData(ItemData item, ItemSavingProps savingProps);
}
