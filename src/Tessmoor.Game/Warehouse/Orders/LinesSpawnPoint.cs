using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Orders;

/// <summary>Where the finished cartons of one line drop.</summary>
public sealed class LinesSpawnPoint
{
    public required MachinesType machineType;
    public required WorldObject spawnPoint;
}
