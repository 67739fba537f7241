using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;

namespace Tessmoor.Game.Production;

/// <summary>The hover display of a thing that may be picked up or sold.</summary>
internal sealed class PickOffer
{
    private readonly HoverText caption = new("Tap To Pick ");
    private readonly HoverText price = new("$");

    public void Show(ItemPickandPlace item, HoverInstructionType icon)
    {
        UIController.instance.Hover.OfferTap(caption.With(item.itemName), icon);
        if (LineTutorial.IsComplete)
            UIController.instance.UpdateSellingPrice(price.With(item.itemSellPrice));
        item.Owner.SetOutline(true);
    }
}
