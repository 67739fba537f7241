using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Platform.Navigation;

namespace Tessmoor.Game.Frame.Saving;

/// <summary>The saved record of one world object. The object and the save share one instance, compared by identity.</summary>
public sealed class ItemSavingProps
{
    /// <summary>The farm delivery point of a harvest box, counted from 1; 0 or less for none.</summary>
    public int farmSpawnIndex = -1;

    /// <summary>The stored pose holds although the object is only parked.</summary>
    public bool positionSaved;
    public int mainCatId;
    public int subCatId;
    public int itemId;

    /// <summary>The object is still a closed delivery box.</summary>
    public bool isInBox;

    /// <summary>Units left inside.</summary>
    public int itemCount;
    public int placedAreaId = -1;

    /// <summary>A rack's id in its room; for a box on a rack, that rack's id.</summary>
    public int itemUniqueId = -1;

    /// <summary>The object stands in its final place; only then is its pose restored.</summary>
    public bool isPlacedRight;
    public bool isXpGiven;
    public Vector3 itemPosition;
    public Quaternion itemRotation = Quaternion.Identity;

    /// <summary>Units stocked on a rack's shelves or in a machine.</summary>
    public int placedItemsCount;

    /// <summary>The line whose slot the object stands on.</summary>
    public MachinesType assemblyType;

    /// <summary>A rack that holds an id in its room.</summary>
    public bool isStorageItem;
    public bool machineDamaged;

    /// <summary>The record of a full, new object of a catalogue item.</summary>
    public static ItemSavingProps For(ItemData item) =>
        new()
        {
            mainCatId = (int)item.mainCatID,
            subCatId = item.subCatID,
            itemId = item.itemID,
            itemCount = item.itemquantity,
        };

    /// <summary>Whether the stored position lies on the site, where the game could have put the object.</summary>
    public bool IsOnSite =>
        float.IsFinite(itemPosition.Y) && Paths.Area.Contains(itemPosition with { Y = Paths.Area.Center.Y });

    public bool IsOf(int category, int subCategory, int item) =>
        mainCatId == category && subCatId == subCategory && itemId == item;
}
