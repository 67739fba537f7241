using Tessmoor.Game.Farm;
using Tessmoor.Game.Retail;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Areas;

/// <summary>A volume that names an area to carried objects and tells the area's manager about the player.</summary>
public sealed class TriggerArea : Component, ITriggerListener
{
    public enum AreaType
    {
        SuperStore = 0,
        Trolley = 1,
        StorageRoom = 2,
        Warehouse = 3,
        Farm = 4,
    }

    /// <summary>What objects set down inside learn from the volume.</summary>
    public required AreaType triggerAreaType;

    /// <summary>Which manager hears the player enter and leave.</summary>
    public required ObjectRelavance relatedTo;

    /// <summary>Whether the collider is an area volume of that type.</summary>
    public static bool Is(Collider? volume, AreaType type) =>
        volume.Exists() && volume.Owner.Get<TriggerArea>()?.triggerAreaType == type;

    public void OnTriggerEnter(Collider other) => Report(other, isInside: true);

    public void OnTriggerExit(Collider other) => Report(other, isInside: false);

    private void Report(Collider other, bool isInside)
    {
        if (other.Owner.Tag != Tags.Player)
            return;

        switch (relatedTo)
        {
            case ObjectRelavance.Warehouse:
                WarehouseManager.instance.UpdateAroundWarehouseTrigger(isInside);
                break;
            case ObjectRelavance.Farm:
                FarmManager.instance.UpdateAroundFarmTrigger(isInside);
                break;
            case ObjectRelavance.SuperStore:
                ShopManager.instance.UpdateAroundShopTrigger(isInside);
                break;
        }
    }
}
