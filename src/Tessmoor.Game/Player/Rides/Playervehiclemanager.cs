/*
 * Loads the list of owned vehicles, spawns each at its saved parking place and answers whether the
 * player owns a given type. InitializeVehicleData has to run first: ownership is read from the
 * spawned vehicles, not from the save, so IsVehiclePurchased is false until they stand in the
 * world. Lookups by type and index go through OfType and Place, which give null for an unknown
 * type or index.
 */
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Graphics.Drawing;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Rides;

/// <summary>Restores the vehicles that the player owns for good.</summary>
public sealed class Playervehiclemanager : Singleton<Playervehiclemanager>
{
    public const string SaveKey = "VehiclesData";

    public required Vehicles[] vehicles;

    public VehiclesSaveableData saveData = new();
    public bool isDataInitialized;
    public readonly List<PlayerVechicle> spawnedVehciles = [];

    public static Playervehiclemanager Instance => instance;

    public IEnumerable<Wait> InitializeVehicleData()
    {
        LoadData();
        yield return Wait.Frame;
        // SpawnSavedVehicle must not add to savedVehicles, because List.ForEach throws when its
        // list changes during the loop.
        saveData.savedVehicles.ForEach(SpawnSavedVehicle);
        isDataInitialized = true;
        GameController.instance.AddSavingAction(SaveData);
    }

    public void LoadData() => saveData = SerializationManager.LoadFile<VehiclesSaveableData>(SaveKey) ?? new();

    public void SaveData()
    {
        // Until loading is done saveData may still be the empty default, and saving that would
        // overwrite the player's vehicles.
        if (isDataInitialized)
            SerializationManager.Save(saveData, SaveKey);
    }

    /// <summary>Whether the player owns such a vehicle; owning one also counts for the ride objective.</summary>
    public bool IsVehiclePurchased(VehicleType type)
    {
        if (!spawnedVehciles.Exists(vehicle => vehicle.vechicleType == type))
            return false;

        PlayerVechicle.ReportRideObjective();
        return true;
    }

    public void SpawnSavedVehicle(VehicleSaveableData data)
    {
        var type = (VehicleType)data.vehicleType;
        // The cast accepts any number, so an unknown type is caught here, as is an index out of
        // range. The entry is skipped but stays in saveData.
        if (OfType(type) is not { } kind || GetSpawnPoint(type, data.spawnPointIndex) is not { } point)
        {
            Log.Error("Vehicle properties or spawn position is null.");
            return;
        }

        var vehicle = kind
            .vechicleProps.vehiclePrefab.Spawn(point.Position, Quaternion.Identity)
            .Require<PlayerVechicle>();
        vehicle.purchasedVehicle = true;
        vehicle.Advertise(false);
        PlayerVechicle.ReportRideObjective();
        spawnedVehciles.Add(vehicle);
        OccupySpawnPoint(type, data.spawnPointIndex);
    }

    public WorldObject? GetSpawnPoint(VehicleType type, int index) => Place(type, index)?.spawnPoint;

    public void OccupySpawnPoint(VehicleType type, int index)
    {
        if (Place(type, index) is { } place)
            place.isOccupied = true;
    }

    public int GetSpawnPointsCount(VehicleType type) => OfType(type)?.spawnPoint.Length ?? 0;

    private Vehicles? OfType(VehicleType type) => Array.Find(vehicles, kind => kind.vehicleType == type);

    private VehicleSpawnPoints? Place(VehicleType type, int index) =>
        OfType(type)?.spawnPoint.ElementAtOrDefault(index);
}
