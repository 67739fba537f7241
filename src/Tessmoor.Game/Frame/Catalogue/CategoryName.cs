namespace Tessmoor.Game.Frame.Catalogue;

/// <summary>The catalogue's categories. Each name is also its folder under "DataLoad/".</summary>
public enum CategoryName
{
    Products,
    Racks,
    Juices,
    StorageRacks,
    Farm,
}
