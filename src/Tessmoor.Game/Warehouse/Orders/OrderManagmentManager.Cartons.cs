using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Orders;

// The finished cartons that lie in the world: as saved names, and as objects for the loading helpers.
public sealed partial class OrderManagmentManager
{
    private const float SecondsBetweenRestoredCartons = 0.2f;
    private const float BottlePackScale = 2;

    public required OrderManagementCatalog dataCataLog;

    /// <summary>Where saved cartons come back, indexed by their kind's spawn point index.</summary>
    public required List<WorldObject> spawnPoints;
    public List<LinesSpawnPoint> lineSpawnPoints = [];

    /// <summary>The loose finished cartons of every line.</summary>
    public readonly List<WorldObject> processedSaladBox = [];

    /// <summary>Set once the saved cartons are back in the world.</summary>
    public bool spawningComplete;

    /// <summary>The shelf price of one unit of the named kind; 0 for an unknown name.</summary>
    public float GetBoxPrice(string? cartonName) =>
        dataCataLog
            .spriteStringData.Concat<ProcessedBoxData>(dataCataLog.juicesLaneData)
            .FirstOrDefault(kind => kind.reference.Equals(cartonName, StringComparison.OrdinalIgnoreCase))
            ?.itemPrice
        ?? 0;

    public WorldObject? GetSpawnPoint(MachinesType line) =>
        lineSpawnPoints.Find(entry => entry.machineType == line)?.spawnPoint;

    public void AddPackedItem(string cartonName, int count) =>
        allVanOrders.packItemData.Add(new PackedItemData { packeditems = cartonName, itemsCount = count });

    public bool RemovePackedItem(string? cartonName) =>
        FindPackedItem(cartonName) is { } entry && allVanOrders.packItemData.Remove(entry);

    public bool ContainsPackedItem(string? cartonName) => FindPackedItem(cartonName) is not null;

    /// <summary>Offers a loose carton to the loading helpers.</summary>
    public void ReleaseCarton(StoreItemDeliveryRack carton)
    {
        carton.isAssignToEmployee = false;
        if (!processedSaladBox.Contains(carton.Owner))
            processedSaladBox.Add(carton.Owner);
    }

    /// <summary>Claims a loose carton of an accepted order for a loading helper, and names the van it is for.</summary>
    public (WorldObject? Carton, int Slot) EmployeeGetBox()
    {
        processedSaladBox.RemoveAll(static box => box.IsNone());
        for (var slot = 0; slot < vanData.VanCount; slot++)
        {
            if (!IsOrderAccepted(slot) || FindFreeCarton(vanData.GetVanOrderName(slot)) is not { } carton)
                continue;
            processedSaladBox.Remove(carton.Owner);
            carton.isAssignToEmployee = true;
            return (carton.Owner, slot);
        }
        return (null, -1);
    }

    private StoreItemDeliveryRack? FindFreeCarton(string cartonName)
    {
        foreach (var box in processedSaladBox)
        {
            if (
                box != GameController.instance.currentPicketItem
                && box.Get<StoreItemDeliveryRack>() is { isAssignToEmployee: false } carton
                && carton.slicedItemName == cartonName
            )
                return carton;
        }
        return null;
    }

    private PackedItemData? FindPackedItem(string? cartonName) =>
        allVanOrders.packItemData.Find(entry => entry.packeditems == cartonName);

    private IEnumerable<Wait> SpawnSavedPackedBoxesBySS()
    {
        // With many cartons this runs on into play, where the live list changes.
        var names = allVanOrders.packItemData.ConvertAll(entry => entry.packeditems);
        yield return Wait.Frame;
        foreach (var name in names)
        {
            yield return Wait.Seconds(SecondsBetweenRestoredCartons);
            if (dataCataLog.spriteStringData.Find(kind => kind.reference == name) is { } labelled)
                SavedBoxSpawnedBySS(labelled);
            if (dataCataLog.juicesLaneData.Find(kind => kind.reference == name) is { } bottles)
                SavedFruitBoxesSpawningBySS(bottles);
        }
        spawningComplete = true;
    }

    private void SavedBoxSpawnedBySS(ProcessedBoxSpriteData kind)
    {
        if (RestoreCarton(kind, kind.boxReference ?? dataCataLog.cartonPrefab, 1) is not { } carton)
            return;
        foreach (var sticker in carton.stickerImages)
            sticker.Sprite = kind.sprite;
    }

    private void SavedFruitBoxesSpawningBySS(ProcessedBoxPrefabData kind) =>
        RestoreCarton(kind, kind.pet, BottlePackScale);

    private StoreItemDeliveryRack? RestoreCarton(ProcessedBoxData kind, Template? template, float scale)
    {
        if (template is null || spawnPoints.ElementAtOrDefault(kind.spawnPointIndex) is not { } point)
            return null;

        var box = template.Spawn(point.Position, point.Rotation);
        box.LocalScale = new Vector3(scale);
        var carton = box.Require<StoreItemDeliveryRack>();
        carton.slicedItemName = carton.itemName = kind.reference;
        carton.isBeingProcessed = carton.isBoxFull = carton.processedBox = true;
        carton.itemPrice = kind.itemPrice;
        carton.dropBoxSpawnPoint = point;

        var body = box.Get<Body>() ?? box.Add(new Body());
        body.IsKinematic = false;
        body.UseGravity = true;
        processedSaladBox.Add(box);
        return carton;
    }
}
