using Tessmoor.Game.Frame.Objects;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production.SupplyBoxes;

/// <summary>A box of the packaging that a machine uses up.</summary>
public abstract class SupplyBox : ConsumableBox
{
    /// <summary>A box that was partly emptied before the save comes back with the units it had left.</summary>
    public override void OnSpawnSavedItem()
    {
        while (UnitsLeft > Math.Max(itemsSavingProps.itemCount, 0))
        {
            var unit = NextUnit;
            unit.SetParent(null);
            unit.Destroy();
        }
    }

    protected override IUnitRack? FindRack(WorldObject target) =>
        target.Get<ISupplyRack>() is { } machine && machine.Takes(this) ? machine : null;

    // The machine has counted the unit, and the count stands for it from here on.
    protected override void OnUnitArrived(PlacingProductQueue flight) => flight.itemRef.Destroy();
}

/// <summary>Labels for the labeller.</summary>
public sealed class LabelBoxDeliveryItem : SupplyBox;

/// <summary>Flat cartons for the box packer.</summary>
public sealed class PackingBoxDeliveryItem : SupplyBox;

/// <summary>Empty bottles for the can packer.</summary>
public sealed class PetPackingDeliveryItem : SupplyBox;

/// <summary>Empty cans for the pulp filler.</summary>
public sealed class PulpJarDeliveryItem : SupplyBox;

/// <summary>Pouches for the pouch machine and the grinder.</summary>
public sealed class StickerDeliveryItem : SupplyBox;

/// <summary>Empty cans for the juicer.</summary>
public sealed class EmptyCanBoxDeliveryItem : SupplyBox;

/// <summary>Empty jars for the pickler.</summary>
public sealed class JarDeliveryItem : SupplyBox;
