using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Player.Doors;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Vans;

/// <summary>
/// A delivery van, attached to its cargo volume. It takes the cartons of its order, drives off when full, pays at the
/// end of its path and comes back. Whatever shares the van's scene root counts as part of the van.
/// </summary>
public sealed partial class VanParcelTrigger : Component
{
    private const float SecondsBetweenPlaceholders = 0.05f;

    /// <summary>Identity in the saves: "Van_2" and "Van_3" serve slots 1 and 2, any other id slot 0.</summary>
    public required string vanID;

    public required DoorOpen truckDoorLeft;
    public required DoorOpen truckDoorRight;

    /// <summary>Where a loading helper stands.</summary>
    public required WorldObject pointNearVan;

    /// <summary>Where a loading helper lets go of a carton.</summary>
    public required WorldObject pointInVan;

    /// <summary>Where refused objects are put.</summary>
    public required WorldObject vanOutPoint;

    /// <summary>The cargo slots, which ride with the body.</summary>
    public required WorldObject[] placingPoints;

    /// <summary>The carton that stands in for saved cargo.</summary>
    public required Template parcelPrefabs;
    public required WorldObject parcelSpawnPoint;

    public required Label totalText;
    public required Label countingText;
    public required WorldObject textPanel;
    public required Image itemImage;
    public required Label nameTxt;

    /// <summary>Cartons ordered. Until the orders are loaded it is a number that no cargo can reach.</summary>
    public int MaxLimitOfVan = 99;
    public string currentOrderName = "";
    public ItemData? currentItemData;
    public readonly List<StoreItemDeliveryRack> parcelsInVan = [];

    /// <summary>The van's order slot.</summary>
    public int vanid;

    private bool initializedFromManager;

    private static OrderManagmentManager Board => OrderManagmentManager.instance;

    private VanData Record => VanManager.instance.GetVanData(vanID);

    protected override void OnFirstFrame()
    {
        RefreshUI();
        vanReached = true;
        vanid = vanID switch
        {
            "Van_2" => 1,
            "Van_3" => 2,
            _ => 0,
        };
    }

    protected override void OnFrame()
    {
        ClearNullParcelsOnly();
        CheckVanNeedToStart();
        if (isVanStarted)
        {
            RotateTires();
            MoveVanAlongPath();
        }
        if (isVanMoveBack)
            RotateTiresBack();
        CheckDoorStatus();
    }

    public void SetCurrentOrderName(string orderName) => Record.currentOrderName = currentOrderName = orderName;

    public void UpdateParcelCountText(int cartonsOrdered)
    {
        MaxLimitOfVan = cartonsOrdered;
        RefreshUI();
    }

    public void RefreshUI()
    {
        totalText.Text = $"Total Parcels: {MaxLimitOfVan}";
        ShowCount(GetSavedOrRuntimeParcelCount());
        textPanel.SetActive(true);
    }

    public void RefreshCountOnly() => ShowCount(GetParcelCount());

    /// <summary>
    /// The cartons on board. Only a count: cartons that went since the van last tidied its list are left out here and
    /// dropped from the list in the van's own frame, so that looking at the count never changes the van.
    /// </summary>
    public int GetParcelCount()
    {
        var count = 0;
        foreach (var carton in parcelsInVan)
            if (carton.Exists())
                count++;
        return count;
    }

    public int GetSavedOrRuntimeParcelCount() => parcelsInVan.Count > 0 ? GetParcelCount() : Record.parcelCount;

    /// <summary>The lowest free cargo slot, or -1.</summary>
    public int GetAvailableSlot()
    {
        ClearNullParcelsOnly();
        return Enumerable
            .Range(0, placingPoints.Length)
            .FirstOrDefault(slot => !parcelsInVan.Exists(carton => carton.slotIndex == slot), -1);
    }

    public void SyncRuntimeToSave()
    {
        var record = Record;
        record.currentOrderName = currentOrderName;
        record.parcelCount = GetParcelCount();
    }

    public void spawnBoxInTruck(int count) => StartRoutine(SpawnSavedParcels(count));

    /// <summary>Takes the order name and, the first time, the cargo from the van's saved entry.</summary>
    public void InitializeFromManager()
    {
        currentOrderName = Record.currentOrderName;
        RefreshUI();
        if (!initializedFromManager)
            spawnBoxInTruck(Record.parcelCount);
        initializedFromManager = true;
    }

    private IEnumerable<Wait> SpawnSavedParcels(int count)
    {
        if (GetParcelCount() > 0)
            yield break;
        for (var restored = 0; restored < count && GetAvailableSlot() is var slot and >= 0; restored++)
        {
            var placeholder = parcelPrefabs.Spawn(parcelSpawnPoint.Position, parcelSpawnPoint.Rotation);
            Stow(placeholder.Require<StoreItemDeliveryRack>(), slot);
            RefreshCountOnly();
            yield return Wait.Seconds(SecondsBetweenPlaceholders);
        }
        SyncRuntimeToSave();
    }

    private void ClearNullParcelsOnly() => parcelsInVan.RemoveAll(static carton => carton.IsNone());

    private void ShowCount(int count) => countingText.Text = $"Parcel Deliverd: {count}/{MaxLimitOfVan}";

    private void CheckDoorStatus()
    {
        if (Board.spawningComplete)
            truckDoorLeft.isLock = truckDoorRight.isLock = isVanStarted || !Board.IsOrderAccepted(vanid);
    }
}
