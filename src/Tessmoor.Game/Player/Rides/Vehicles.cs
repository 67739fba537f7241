using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Rides;

/// <summary>One type of vehicle that can be owned, and the places where owned ones stand.</summary>
public sealed record Vehicles(VehicleType vehicleType, VehicleData vechicleProps, VehicleSpawnPoints[] spawnPoint);

/// <summary>What an owned vehicle is made from.</summary>
public sealed record VehicleData(Template vehiclePrefab);

/// <summary>A parking place for an owned vehicle.</summary>
public sealed class VehicleSpawnPoints
{
    public required WorldObject spawnPoint;
    public bool isOccupied;
}
