using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Supply;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Supply;

/// <summary>Where goods are ordered, delivered and kept, and the volumes that tell carried things where they are.</summary>
public static class SupplyArea
{
    private const float DropHeight = 1.6f;
    private const float VolumeHeight = 4;

    /// <summary>Where deliveries drop, and where loose things reappear after a restart or a fall.</summary>
    public static Vector3 DeliverySpot => SitePlan.DeliveryPad.Center with { Y = DropHeight };

    public static void Build(Scene scene)
    {
        WorldObject area = scene.Add("Supply");
        WorldObject spot = scene.Require<ItemsSavingManager>().itemsSpawnPoint;
        area.Add(
            new BoxManager
            {
                spawnPoint = spot,
                spawnInterval = 1,
                boxDeliverSound = Sounds.Delivery,
            }
        );

        DeliveryPad.Build(area);
        Office.Build(area);
        StorageRoom.Build(area);

        AddVolume(area, SitePlan.Hall, TriggerArea.AreaType.Warehouse, ObjectRelavance.Warehouse);
        AddVolume(area, SitePlan.Farm, TriggerArea.AreaType.Farm, ObjectRelavance.Farm);
        AddVolume(area, SitePlan.StorageRoom, TriggerArea.AreaType.StorageRoom, ObjectRelavance.StorageRoom);
        AddCatchVolume(area, spot);
    }

    private static void AddVolume(WorldObject area, Lot lot, TriggerArea.AreaType type, ObjectRelavance relatedTo)
    {
        // Inside the walls, so that nothing standing against their outer face counts as within.
        Lot inside = lot.Grown(-SitePlan.WallThickness / 2);
        WorldObject volume = area.AddChild($"{type} area", inside.Center with { Y = VolumeHeight / 2 });
        volume.Tag = Tags.AreaTrigger;
        volume.Layer = Layers.IgnoreRays;
        volume.Add(new BoxCollider { Size = inside.Size(VolumeHeight), IsTrigger = true });
        volume.Add(new TriggerArea { triggerAreaType = type, relatedTo = relatedTo });
    }

    /// <summary>Thick enough that nothing can fall through it between two physics steps.</summary>
    private static void AddCatchVolume(WorldObject area, WorldObject safePoint)
    {
        const float Top = -4;
        const float Thickness = 20;
        Lot below = SitePlan.Grounds.Grown(30);
        WorldObject volume = area.AddChild("Catch volume", below.Center with { Y = Top - Thickness / 2 });
        volume.Layer = Layers.IgnoreRays;
        volume.Add(new BoxCollider { Size = below.Size(Thickness), IsTrigger = true });
        volume.Add(new BoxDropTriggerDetecter { spawnPoint = safePoint });
    }
}
