using System.Globalization;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Progression.Tutorial;

namespace Tessmoor.Game.Production;

/// <summary>The hover display of a thing that may be picked up or sold. Keeps its texts, as hovering repeats every frame.</summary>
internal sealed class PickOffer
{
    private string? caption;
    private string? price;

    public static void HideCaption() => UIController.instance.DisplayHoverObjectName("", false, HoverInstructionType.None);

    public static void ShowAction(string text)
    {
        UIController.instance.DisplayHoverObjectName(text, true, HoverInstructionType.None);
        UIController.instance.OnChangeInteraction(0, true);
    }

    public void Show(ItemPickandPlace item, bool withIcon)
    {
        var ui = UIController.instance;
        caption ??= "Tap To Pick " + item.itemName;
        ui.DisplayHoverObjectName(caption, true, withIcon ? HoverInstructionType.General : HoverInstructionType.None);
        ui.OnChangeInteraction(0, true);
        if (LineTutorial.IsComplete)
            ui.UpdateSellingPrice(price ??= "$" + item.itemSellPrice.ToString(CultureInfo.InvariantCulture));
        item.SetOutline(true);
    }
}
