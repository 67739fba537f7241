using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Supply;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Restarts;

/// <summary>
/// The closed boxes that workers open while the saved world comes back. A box held in the hands, or set down
/// anywhere but in its place, comes back loose at the delivery spot, where a restocker or a supplier who waits for
/// one takes it and opens it on the way to a machine, as the rules have them do with any delivered box. Its units
/// go on in the open box or carton that came out of it.
/// </summary>
internal sealed class OpenedBoxes
{
    private readonly Dictionary<Box, (string Item, int Units, bool IntoCarton)> reserved = [];

    /// <summary>Boxes opened, by catalogue item, with their units and whether a goods carton came out of each.</summary>
    public Dictionary<string, (int Boxes, int Units, bool IntoCarton)> ByItem { get; } = [];

    /// <summary>Called after every frame: notes the boxes that workers have reserved, and which of them are gone.</summary>
    public void Watch()
    {
        if (!ItemsSavingManager.IsPresent)
            return;
        var saved = ItemsSavingManager.instance.saveData.savedItems;
        foreach (var (box, (item, units, intoCarton)) in reserved.ToList())
        {
            if (box.Owner.Exists())
                continue;
            reserved.Remove(box);
            // A reserved box can be neither sold nor opened by the player; only its worker takes it out of the save.
            if (saved.Contains(box.itemsSavingProps))
                continue;
            var (boxes, inside, _) = ByItem.GetValueOrDefault(item);
            ByItem[item] = (boxes + 1, inside + units, intoCarton);
        }
        foreach (var box in World.FindAll<Box>().Where(box => box.assignToEmp && box.itemData is not null))
        {
            var intoCarton = box.itemData.itemPrefab?.Sample.Get<StoreItemDeliveryRack>() is not null;
            reserved[box] = (box.itemData.itemName, box.itemsSavingProps.itemCount, intoCarton);
        }
    }
}
