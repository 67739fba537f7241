using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Motel;

/// <summary>The way of an office guest's car; the guest gets out at the last point.</summary>
public sealed record CarPath(List<WorldObject> pathPositions);

/// <summary>Drives the car of the office's guest to the motel, waits for the guest and drives it away again.</summary>
public sealed class VehicleController : Singleton<VehicleController>
{
    private const float ArrivalDistance = 0.1f;
    private const float ParkedYaw = 180;

    public required CustomerController customerController;

    // One entry for each car, though only the first is ever sent.
    public required List<Template> carPrefabs;
    public required List<WorldObject> startPositions;
    public required List<CarPath> carPaths;
    public required List<bool> shouldLeaveParking;

    /// <summary>Seconds from sending for a car to its setting out.</summary>
    public float spawnInterval = 120;

    /// <summary>Metres per second.</summary>
    public float speed = 5;

    /// <summary>The share of a turn made in a second.</summary>
    public float rotationSpeed = 10;

    public List<bool> isCarReached = [];

    protected override void OnCreate() => isCarReached = [.. carPrefabs.Select(_ => false)];

    public void SpawnCar() => CallLater(() => StartRoutine(MakeTrip(0)), spawnInterval);

    public void ShouldLeaveparking(bool mayLeave, int index) => shouldLeaveParking[index] = mayLeave;

    private IEnumerable<Wait> MakeTrip(int index)
    {
        ShouldLeaveparking(false, 0);
        var car = carPrefabs[index].Spawn(startPositions[index].Position, Quaternion.Identity);
        var path = carPaths[index].pathPositions;
        yield return Wait.For(Drive(car, path));

        car.Rotation = Rotations.Yaw(ParkedYaw);
        isCarReached[index] = true;
        customerController.SpawningCharacter(path[^1]).lastNodePosition = path[^1];
        yield return Wait.Until(() => shouldLeaveParking[index]);

        yield return Wait.For(Drive(car, Enumerable.Reverse(path)));
        car.Destroy();
    }

    private IEnumerable<Wait> Drive(WorldObject car, IEnumerable<WorldObject> points)
    {
        foreach (var point in points)
        {
            while (Vector3.Distance(car.Position, point.Position) > ArrivalDistance)
            {
                var heading = Rotations.Look(point.Position - car.Position);
                car.Position = Maths.MoveTowards(car.Position, point.Position, speed * Time.Delta);
                car.Rotation = Rotations.Slerp(car.Rotation, heading, rotationSpeed * Time.Delta);
                yield return Wait.Frame;
            }
        }
    }
}
