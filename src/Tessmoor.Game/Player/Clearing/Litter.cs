/*
 * Sorts litter into kinds by the tool that clears it: mop, dust bin or hammer. The constructors
 * hand the tool's name and two refusal texts to Removable, whose OnInteract does the clearing for
 * all of them. Mop and bin litter hover through Explain, which picks a text by what the hands
 * hold, while wood shows its own caption.
 */
using Tessmoor.Game.Frame.Shell;

namespace Tessmoor.Game.Player.Clearing;

/// <summary>Dust for the mop.</summary>
public sealed class RemovableDust() : Removable(ToolNames.Mop, "Pick Mop to remove Dust", "Pick Mop to Remove Dust")
{
    /// <summary>
    /// Explain takes its texts in the order bare hands, right tool, wrong tool; the constructor
    /// takes only bare hands and wrong tool.
    /// </summary>
    public override void OnHoverItems() =>
        Explain("Select Mop To Remove Dust!", "Tap To Remove Dust!", "Pick Mop To Remove Dust!");
}

/// <summary>A stain for the mop.</summary>
public sealed class MopTrash() : Removable(ToolNames.Mop, "Pick Mop to remove Stains", "Pick Mop to Remove Stains")
{
    public override void OnHoverItems() =>
        Explain("Select Mop To Remove Dust!", "Tap To Remove Dust!", "Select Mop To Remove Dust!");
}

/// <summary>What the dust bin takes.</summary>
public abstract class BinLitter(string bareHandsToast, string wrongToolToast)
    : Removable(ToolNames.DustBin, bareHandsToast, wrongToolToast)
{
    public override void OnHoverItems() =>
        Explain("Select Dustbin To Remove Trash!", "Tap To Remove Trash!", "Select Dust Bin to Remove Trash!");
}

/// <summary>A heap of trash.</summary>
public sealed class RemovableTrash() : BinLitter("Use Dustbin To Remove Items!", "Pick Dust Bin to remove trash");

/// <summary>Scattered rubbish.</summary>
public sealed class DustBinTrash()
    : BinLitter("Use Dustbin To Remove Trash Items!", "Use Dustbin To Remove Trash Items!");

/// <summary>What the hammer breaks up.</summary>
public abstract class WoodLitter()
    : Removable(ToolNames.Hammer, "Pick hammer to remove wood", "Pick hammer to remove wood")
{
    /// <summary>The hover caption.</summary>
    public required string itemName;

    /// <summary>
    /// Unlike Explain, this checks neither the tool nor a carried item, so the tap is offered even
    /// to empty hands, and OnInteract then answers with the hammer text.
    /// </summary>
    public override void OnHoverItems()
    {
        UIController.instance.Hover.OfferTap(itemName, HoverInstructionType.Unknown);
        Owner.SetOutline(true);
    }
}

/// <summary>Loose planks.</summary>
public sealed class RemovableWoods : WoodLitter;

/// <summary>Broken woodwork.</summary>
public sealed class HammerTrash : WoodLitter;
