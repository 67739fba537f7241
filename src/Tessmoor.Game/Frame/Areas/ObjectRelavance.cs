namespace Tessmoor.Game.Frame.Areas;

/// <summary>The area that an object or an area volume belongs to.</summary>
public enum ObjectRelavance
{
    SuperStore,
    Room,
    Reception,
    Pool,
    StorageRoom,
    Warehouse,
    Farm,
}
