namespace Tessmoor.Game.Retail.Racks;

/// <summary>The kind of rack on which a packed product is sold.</summary>
public enum PlaceAbleRackType
{
    NotPlaceAble,
    ProductRackItem,
    FridgeItem,
}
