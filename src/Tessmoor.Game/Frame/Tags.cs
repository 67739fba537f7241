namespace Tessmoor.Game.Frame;

/// <summary>The tags by which rules recognise world objects.</summary>
public static class Tags
{
    public const string AreaTrigger = "AreaTrigger";
    public const string CanPacking = "CanPackingTag";
    public const string CounterCamera = "CounterCamera";
    public const string Customer = "Customer";

    /// <summary>Holds up the parcels on a belt.</summary>
    public const string Door = "Door";
    public const string Employee = "Employee";

    /// <summary>The ground and every building's floor.</summary>
    public const string Floor = "Floor";
    public const string Player = "Player";
    public const string StarterMachine = "StarterMachineTag";
    public const string StickerMachine = "StickerMachineTag";
    public const string Tool = "Tool";
    public const string Trolley = "trolly";
    public const string TrolleyRamp = "tilttrolly";
    public const string Truck = "Truck";
}
