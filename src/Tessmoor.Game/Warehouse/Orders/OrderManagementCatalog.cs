using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Orders;

/// <summary>Every kind of finished carton and bottle pack, by name.</summary>
public sealed class OrderManagementCatalog
{
    /// <summary>Used for a labelled kind that has no template of its own.</summary>
    public Template? cartonPrefab;
    public List<ProcessedBoxSpriteData> spriteStringData = [];
    public List<ProcessedBoxPrefabData> juicesLaneData = [];
}

/// <summary>What labelled cartons and bottle packs have in common.</summary>
public abstract class ProcessedBoxData
{
    /// <summary>The name by which packers, vans, racks and saves know the kind.</summary>
    public required string reference;

    /// <summary>Index of the order board's spawn point where a saved one comes back.</summary>
    public int spawnPointIndex;

    /// <summary>One unit, as it stands on a shop shelf.</summary>
    public Template? itemReference;

    /// <summary>Price of one unit on a shop shelf.</summary>
    public float itemPrice;
}

/// <summary>One kind of labelled carton.</summary>
public sealed class ProcessedBoxSpriteData : ProcessedBoxData
{
    public Sprite? sprite;
    public Template? boxReference;
}

/// <summary>One kind of bottle pack from the juice line.</summary>
public sealed class ProcessedBoxPrefabData : ProcessedBoxData
{
    public required Template pet;
}
