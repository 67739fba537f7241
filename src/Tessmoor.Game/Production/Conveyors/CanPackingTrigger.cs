/*
 * Turns batches of units into packs from the unit's SpawnedPet template, then drops, enlarges and
 * finishes each pack at the path's end. The base classes do the batching, spacing and travel.
 */
using Tessmoor.Game.Production.Stocked;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production.Conveyors;

/// <summary>The can packer's belt, which ends the juice line: its packs need no labeller.</summary>
public sealed class CanPackingTrigger : PackingConveyor<CanPackingMachine>
{
    private const float FinishedScale = 2;

    protected override bool? TakesFlag => true;

    /// <summary>
    /// Units without a template are passed over in the batch search, so MakeCarton can rely on
    /// having one.
    /// </summary>
    protected override bool CanPack(ItemInteractable product) => PackOf(product) is not null;

    protected override StoreItemDeliveryRack MakeCarton(ItemInteractable product)
    {
        var pack = Spawn(PackOf(product)!);
        pack.slicedItemName = product.itemName;
        // LabellingTriggerArea takes only cartons whose flag is false, so a pack marked true
        // passes it by.
        pack.isBeingProcessed = true;
        return pack;
    }

    protected override void OnPathEnd(MovingItem moving)
    {
        base.OnPathEnd(moving);
        moving.item.LocalScale = new Vector3(FinishedScale);
        machine.Finish(moving.item.Require<StoreItemDeliveryRack>());
    }

    private static Template? PackOf(ItemInteractable product) => product.Owner.Get<ProcessingItems>()?.SpawnedPet;
}
