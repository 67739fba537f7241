/*
 * Supplies the parts of packing that depend on the line: which hand-off flag to accept, and the
 * template, name and sticker of each carton. PackingConveyor calls MakeCarton for a full batch and
 * then looks up the price by the slicedItemName set there.
 */
using Tessmoor.Game.Production.Stocked;
using Tessmoor.Game.Retail;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Platform.Graphics;
using static Tessmoor.Game.Frame.Catalogue.MachinesType;

namespace Tessmoor.Game.Production.Conveyors;

/// <summary>The box packer's belt. Its cartons carry their line's label, hidden until the labeller shows it.</summary>
public sealed class PackingTriggerArea : PackingConveyor<PackingMachine>
{
    protected override bool? TakesFlag =>
        machine.Line switch
        {
            SaladLine or PureDehydratedLine => false,
            DehydrateLine or PickledLine => true,
            _ => null,
        };

    protected override StoreItemDeliveryRack MakeCarton(ItemInteractable product)
    {
        var (boxName, sticker) = NameAndSticker(product);
        var template =
            ShopManager.instance.GetBoxReferenceByName(boxName)
            ?? OrderManagmentManager.instance.dataCataLog.cartonPrefab!;
        var carton = Spawn(template);
        carton.itemName = product.itemName;
        carton.slicedItemName = boxName;
        foreach (var image in carton.stickerImages)
        {
            image.Sprite = sticker;
            image.Owner.SetActive(false);
        }

        return carton;
    }

    /// <summary>
    /// The carton's own flag decides here, not a unit's. Once the labeller has set it, this belt
    /// forgets the carton without calling OnPathEnd, which would otherwise drop it while the
    /// labeller is holding it.
    /// </summary>
    protected override bool IsTakenOver(MovingItem moving) =>
        moving.item.Require<StoreItemDeliveryRack>().isBeingProcessed;

    /// <summary>
    /// On PureDehydratedLine an itemName of "Carrot" gives a box named "Carrot Dehydrated", while
    /// the carton's itemName stays "Carrot". Names from GrinderTrigger and PickleTrigger already
    /// carry their suffix.
    /// </summary>
    private (string, Sprite?) NameAndSticker(ItemInteractable product) =>
        machine.Line switch
        {
            DehydrateLine => (product.itemName, product.deHydrateImage),
            PureDehydratedLine => (product.itemName + " Dehydrated", product.pureDehydratedImage),
            PickledLine => (product.itemName, product.pickledVegImage),
            ChipsLine => (product.itemName + " Chips", product.ChipsVegImage),
            _ => (product.itemName, product.stickerImage),
        };
}
