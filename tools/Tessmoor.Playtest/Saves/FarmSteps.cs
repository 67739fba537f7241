using Tessmoor.Game.Farm;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Level.Frame.Catalogue;

namespace Tessmoor.Playtest.Saves;

/// <summary>Steps that plant the farm of a prepared save.</summary>
public static class FarmSteps
{
    /// <summary>A plot sown with a catalogue item such as "Tomato Seeds", at the start of a stage.</summary>
    public static PreparedSave WithPlot(this PreparedSave save, int index, string seeds, CropLandState state)
    {
        var item = ItemSavingProps.For(ItemCatalogue.Named(seeds));
        save.Record<FarmSavableData>(FarmManager.SaveKey)
            .savedItems.Add(
                new LandSavableData
                {
                    landId = index,
                    landState = state,
                    mainCat = item.mainCatId,
                    subCat = item.subCatId,
                    itemId = item.itemId,
                }
            );
        return save;
    }

    /// <summary>All six plots, each with another crop.</summary>
    public static PreparedSave WithEveryPlot(this PreparedSave save, CropLandState state)
    {
        string[] crops = ["Tomato", "Carrot", "Apple", "Cucumber", "Orange", "Mango"];
        foreach (var (index, crop) in crops.Index())
            save.WithPlot(index, $"{crop} Seeds", state);
        return save;
    }
}
