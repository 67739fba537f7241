using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Catalogue;

/// <summary>One thing that can be bought, grown or ordered. Its three ids are its identity in saves.</summary>
public sealed class ItemData
{
    public CategoryName mainCatID;

    /// <summary>The production line that makes it.</summary>
    public MachinesType lineType;
    public int subCatID;
    public int itemID;
    public string itemName = "";

    /// <summary>The finished product's name as the player reads it.</summary>
    public string finalProductName = "";

    /// <summary>The finished carton's name, by which orders and vans match cartons.</summary>
    public string finalPrefaborLineName = "";

    /// <summary>Cash for one box.</summary>
    public int itemPrice;

    /// <summary>Cash for one unit on a shop shelf.</summary>
    public float itemSellingPrice;

    /// <summary>Units in one delivered box.</summary>
    public int itemquantity = 1;
    public Sprite itemSprite = null!;

    /// <summary>The closed delivery box. Every item of the store has one.</summary>
    public Template itemBoxPrefab = null!;

    /// <summary>What comes out of the box. Every item of the store has one.</summary>
    public Template itemPrefab = null!;

    /// <summary>One unit, for goods and supplies.</summary>
    public Template singleItemPrefab = null!;

    /// <summary>The ripe plant, for seeds.</summary>
    public Template ReadyPlant = null!;

    /// <summary>The goods that a seed yields.</summary>
    public ItemData cropFinalResult = null!;

    /// <summary>The item's row, once the store has built it.</summary>
    public WorldObject? uiItemObject;

    /// <summary>Whether the store lists it.</summary>
    public bool ishownInUI = true;

    public override string ToString() => $"{mainCatID} {subCatID} {itemID} ({itemName})";
}
