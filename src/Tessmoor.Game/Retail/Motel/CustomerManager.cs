using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Scenes;
using Tessmoor.Platform.Storage;

namespace Tessmoor.Game.Retail.Motel;

/// <summary>One parking place: where a car stands, and where it backs out to.</summary>
public sealed class VehicleParkingPoint
{
    public required WorldObject parkingPoint;
    public required WorldObject parkingReversePoint;
    public bool isOccupied;
}

/// <summary>A road, from where cars appear towards the car park.</summary>
public sealed record VehicleEnteringRoute(WorldObject[] routePoints);

/// <summary>The motel's reception: sends for cars while there is room for them, and keeps the guests' queue.</summary>
public sealed class CustomerManager : Singleton<CustomerManager>
{
    private const string ServedKey = "CustomerServed";
    private const float RetryWhenFull = 5;
    private const float ArrivalSpread = 2;

    /// <summary>Mean seconds between two arrivals.</summary>
    public required float appproxCustomerSpawnDelay;
    public required WorldObject spawnedVehicleParent;
    public required WorldObject spawnedCustomerParent;

    /// <summary>The guests, who come in turn. Each carries a <see cref="CustomerMovement"/>.</summary>
    public required Template[] availableCustomers;

    /// <summary>The cars, which come in turn. Each carries a <see cref="Vehicle"/>.</summary>
    public required Template[] availableCars;
    public required VehicleEnteringRoute[] vehicleRoutePoints;
    public required VehicleParkingPoint[] parkingPoints;

    /// <summary>Place 0 is at the desk.</summary>
    public required CounterPoint[] counterQueue;

    /// <summary>With a receptionist, check-ins earn the player no XP.</summary>
    public WorldObject? receptionist;

    public bool gameStarted;
    public bool startSpawning;
    public float spawningTimer;
    public int totalAllotedCustomers;
    public int totalDeclinedCustomers;
    public int customersInWaiting;

    /// <summary>The guests at the reception.</summary>
    public readonly List<WorldObject> customersList = [];

    private int spawnedCustomerIndex;
    private int spawnedVehicleIndex;

    protected override void OnFirstFrame() => GameController.instance.changeGameStatus += UpdateGameStatus;

    protected override void OnFrame()
    {
        if (!gameStarted || !startSpawning)
            return;
        spawningTimer -= Time.Delta;
        if (spawningTimer < 0)
            SpawnNewCustomer();
    }

    public void UpdateGameStatus(bool isStarted) => gameStarted = isStarted;

    /// <summary>Closing stops arrivals; the guests present stay.</summary>
    public void OpenMotel(bool open)
    {
        startSpawning = open;
        if (open)
            spawningTimer = 0;
    }

    /// <summary>Sets the wait for the next car; a negative time stands for the usual, random one.</summary>
    public void StartSpawningCustomers(float seconds)
    {
        float longest = appproxCustomerSpawnDelay + ArrivalSpread;
        float shortest = MathF.Max(0, appproxCustomerSpawnDelay - ArrivalSpread);
        spawningTimer = seconds >= 0 ? seconds : Dice.Range(shortest, longest < 0 ? RetryWhenFull : longest);
    }

    /// <summary>The car gets its parking place now; its guest gets a place in the queue only once it has parked.</summary>
    public void SpawnNewCustomer()
    {
        int parking = GetEmptyParkingSpot();
        if (parking < 0 || !IsCounterQueueHaveSpace())
        {
            spawningTimer += RetryWhenFull;
            return;
        }

        SendForCar(spawnedVehicleIndex, parking)
            .OnSpawnNewVehicle(spawnedCustomerIndex, parking, spawnedVehicleIndex, PickRoad());
        spawnedCustomerIndex = (spawnedCustomerIndex + 1) % availableCustomers.Length;
        spawnedVehicleIndex = (spawnedVehicleIndex + 1) % availableCars.Length;
        StartSpawningCustomers(-1);
    }

    /// <summary>Brings back a guest who already has a room, with a parked car. Null if an index is out of range.</summary>
    public WorldObject? SpawnSavedCustomer(
        int customerIndex,
        int vehicleIndex,
        int parkingIndex,
        bool isOnTopFloor,
        WorldObject customerSpawnPoint,
        WorldObject[] customerMovePoints
    )
    {
        if (
            parkingPoints.ElementAtOrDefault(parkingIndex) is not { } parking
            || availableCustomers.ElementAtOrDefault(customerIndex) is not { } figure
            || availableCars.ElementAtOrDefault(vehicleIndex) == null
        )
            return null;

        var car = SendForCar(vehicleIndex, parkingIndex);
        car.OnSpawnSavedVehicle(customerIndex, parkingIndex, vehicleIndex, parking.parkingPoint, PickRoad());
        var guest = figure.Spawn(spawnedCustomerParent);
        guest.Require<CustomerMovement>().SpawnSavedCustomer(car, customerSpawnPoint, isOnTopFloor, customerMovePoints);
        return guest;
    }

    public int GetEmptyParkingSpot() => Array.FindIndex(parkingPoints, place => !place.isOccupied);

    public void ReleaseParkingSpot(int index) => parkingPoints[index].isOccupied = false;

    public bool IsCounterQueueHaveSpace() => GetEmptyCounterPoint() >= 0;

    public int GetEmptyCounterPoint() => CounterPoint.FirstFree(counterQueue);

    public void OnRemoveCustomerFromQueue()
    {
        CounterPoint.MoveUp(counterQueue);
        UpdateCustomersInWait(-1);
    }

    public void UpdateCustomersInWait(int change) => customersInWaiting = Math.Max(0, customersInWaiting + change);

    public WorldObject? GetCustomerAtCounter() =>
        customersList.FindLast(static guest =>
            guest.Require<CustomerMovement>().customerStatus == CustomerMovement.CustomerStatus.AtCounter
        );

    public void OnAllotRoom()
    {
        GameManager.instance.CallQuasel($"CusServe_{++totalAllotedCustomers}");
        if (Preferences.GetInt(ServedKey, 0) == 0)
            Preferences.SetInt(ServedKey, 1);
    }

    public void OnDeclineRoom() => totalDeclinedCustomers++;

    /// <summary>Whether a guest has ever been given a room on this device.</summary>
    public static bool IsCustomerServed() => Preferences.GetInt(ServedKey, 0) == 1;

    private WorldObject[] PickRoad() => Dice.Pick(vehicleRoutePoints).routePoints;

    private Vehicle SendForCar(int vehicleIndex, int parkingIndex)
    {
        parkingPoints[parkingIndex].isOccupied = true;
        return availableCars[vehicleIndex].Spawn(spawnedVehicleParent).Require<Vehicle>();
    }
}
