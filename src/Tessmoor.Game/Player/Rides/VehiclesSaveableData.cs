namespace Tessmoor.Game.Player.Rides;

/// <summary>The saved list of vehicles that the player owns.</summary>
public sealed class VehiclesSaveableData
{
    public List<VehicleSaveableData> savedVehicles = [];
}

/// <summary>One owned vehicle.</summary>
public sealed class VehicleSaveableData
{
    /// <summary>A <see cref="VehicleType"/>.</summary>
    public int vehicleType;

    /// <summary>Index into the spawn points of that type.</summary>
    public int spawnPointIndex;
}
