namespace Tessmoor.Game.Farm;

/// <summary>A plot's place in the crop cycle. Saves hold these numbers.</summary>
public enum CropLandState
{
    EmptyLand = 0,
    SeedAdded = 1,
    WaterRequired = 2,

    /// <summary>Never entered: watering leads straight to <see cref="Growing"/>.</summary>
    Watered = 3,
    Growing = 4,

    /// <summary>Grown; the seedlings are being swapped for ripe plants.</summary>
    CropReady = 5,

    /// <summary>Ripe, and waiting to be harvested.</summary>
    Harvested = 6,
}

/// <summary>The saved farm.</summary>
public sealed class FarmSavableData
{
    public bool isFarmReady;
    public bool openStatus;
    public bool isDoorOpen;
    public bool isFarmPurchased;
    public int farmTutorialValue;
    public List<LandSavableData> savedItems = [];
}

/// <summary>One saved plot. The plot writes straight into it, so it is always current.</summary>
public sealed class LandSavableData
{
    public CropLandState landState;
    public int landId;

    /// <summary>The catalogue ids of the planted seeds; -1 on an empty plot.</summary>
    public int mainCat = -1;
    public int subCat = -1;
    public int itemId = -1;

    public void Clear()
    {
        landState = CropLandState.EmptyLand;
        mainCat = subCat = itemId = -1;
    }
}
