/*
 * Moves a guest's car through a small state machine that advances once a frame. OnSpawnNewVehicle
 * puts the car at the start of the road and sends it in, while OnSpawnSavedVehicle stands it at a
 * given point, already parked. OnFrame steers towards targetPoint, and on arrival PassTarget picks
 * the next target or status. A car that has driven in starts LetGuestOut, which waits for room in
 * the reception's queue. OnVehicleLeavingArea begins the way out, which ends with the car
 * destroyed.
 */
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Motel;

/// <summary>A guest's car: drives the road to its parking place, lets its guest out, and later leaves the same way.</summary>
public sealed class Vehicle : Component
{
    public enum VehicleStatus
    {
        MovingIn,
        Parked,
        Reversed,
        MovingOut,
    }

    private const float ArrivalDistance = 1;
    private const float QueuePollSeconds = 0.5f;

    /// <summary>Metres per second.</summary>
    public required float moveSpeed;

    /// <summary>Degrees per second; a car far from its target turns a little faster.</summary>
    public required float rotationSpeed;

    /// <summary>Where the guest gets out, and walks back to.</summary>
    public required WorldObject customerSpawnPoint;

    public int customerIndex;
    public int parkingIndex;
    public int vehicleIndex;
    /// <summary>
    /// MovingIn is the enum's zero value, so a car that was never set up counts as driving in and,
    /// having no target, only logs.
    /// </summary>
    public VehicleStatus vehicleStatus;

    /// <summary>The road's points, then one at the parking place.</summary>
    private WorldObject[] vehicleRoute = [];
    private WorldObject? targetPoint;
    /// <summary>
    /// Index in vehicleRoute of the road or parking point being driven to. With three road points
    /// the route has indices 0 to 3: the car comes in by 1, 2, 3 and, once backed out, leaves by 2,
    /// 1, 0.
    /// </summary>
    private int traverseCount;
    private bool isSpawningCustomer;

    private static CustomerManager Reception => CustomerManager.instance;

    private VehicleParkingPoint Parking => Reception.parkingPoints[parkingIndex];

    public WorldObject GetCustomerSpawnPoint() => customerSpawnPoint;

    public void OnSpawnNewVehicle(int customer, int parking, int vehicle, WorldObject[] road)
    {
        (customerIndex, parkingIndex, vehicleIndex) = (customer, parking, vehicle);
        SnapTo(road[0]);
        vehicleRoute = [.. road, Parking.parkingPoint];
        vehicleStatus = VehicleStatus.MovingIn;
        HeadFor(1);
    }

    public void OnSpawnSavedVehicle(int customer, int parking, int vehicle, WorldObject spawnPoint, WorldObject[] road)
    {
        (customerIndex, parkingIndex, vehicleIndex) = (customer, parking, vehicle);
        SnapTo(spawnPoint);
        vehicleRoute = [.. road, Parking.parkingReversePoint];
        // No guest gets out of a restored car, as LetGuestOut starts only from
        // OnVehicleReachedToParking.
        vehicleStatus = VehicleStatus.Parked;
    }

    public void OnVehicleReachedToParking()
    {
        vehicleStatus = VehicleStatus.Parked;
        if (!isSpawningCustomer)
            StartRoutine(LetGuestOut());
    }

    public void OnVehicleLeavingArea()
    {
        vehicleStatus = VehicleStatus.Reversed;
        targetPoint = Parking.parkingReversePoint;
        Reception.ReleaseParkingSpot(parkingIndex);
    }

    protected override void OnFrame()
    {
        if (vehicleStatus == VehicleStatus.Parked)
            return;
        if (targetPoint == null)
        {
            Log.Info("Target Point Not Set");
            return;
        }

        Owner.Position = Maths.MoveTowards(Owner.Position, targetPoint.Position, moveSpeed * Time.Delta);
        var way = targetPoint.Position - Owner.Position;
        // A reversing car keeps its heading and so backs out; at zero distance there is no
        // direction to look in.
        if (vehicleStatus != VehicleStatus.Reversed && way != Vector3.Zero)
        {
            // At 90 degrees per second, 20 metres away and with a frame of 0.02 seconds, this
            // gives (90 + 4) * 0.02 = 1.88 degrees instead of 1.8.
            float degrees = (rotationSpeed + way.Length() * Time.Delta * 10) * Time.Delta;
            Owner.Rotation = Rotations.RotateTowards(Owner.Rotation, Rotations.Look(way), degrees);
        }

        if (way.Length() <= ArrivalDistance)
            PassTarget(targetPoint);
    }

    private void PassTarget(WorldObject target)
    {
        switch (vehicleStatus)
        {
            case VehicleStatus.MovingIn when traverseCount + 1 < vehicleRoute.Length:
                HeadFor(traverseCount + 1);
                break;
            case VehicleStatus.MovingIn:
                // Arrival counts from a metre away, so this closes the gap and takes on the
                // point's rotation.
                SnapTo(target);
                OnVehicleReachedToParking();
                break;
            case VehicleStatus.Reversed when vehicleRoute.Length >= 2:
                vehicleStatus = VehicleStatus.MovingOut;
                HeadFor(vehicleRoute.Length - 2);
                break;
            case VehicleStatus.Reversed:
                vehicleStatus = VehicleStatus.Parked;
                Log.Info("No Path Found!");
                break;
            case VehicleStatus.MovingOut when traverseCount > 0:
                HeadFor(traverseCount - 1);
                break;
            case VehicleStatus.MovingOut:
                // Parked makes OnFrame return at once if it runs again before the car is gone.
                vehicleStatus = VehicleStatus.Parked;
                Owner.Destroy();
                break;
        }
    }

    private void SnapTo(WorldObject point) => Owner.SetPose(point.Position, point.Rotation);

    private void HeadFor(int routeIndex)
    {
        traverseCount = routeIndex;
        targetPoint = vehicleRoute[routeIndex];
    }

    private IEnumerable<Wait> LetGuestOut()
    {
        isSpawningCustomer = true;
        yield return Wait.Seconds(1);
        while (!Reception.IsCounterQueueHaveSpace())
            yield return Wait.Seconds(QueuePollSeconds);

        // There is no wait from here to Occupy, so no other car's routine can be given the same
        // place in between.
        int index = Reception.GetEmptyCounterPoint();
        var place = Reception.counterQueue[index];
        var guest = Reception.availableCustomers[customerIndex].Spawn(Reception.spawnedCustomerParent);
        guest.Require<CustomerMovement>().SpawnNewCustomer(index, this, customerSpawnPoint, place.queuePoint);
        place.Occupy(guest);
        Reception.customersList.Add(guest);
        isSpawningCustomer = false;
    }
}
