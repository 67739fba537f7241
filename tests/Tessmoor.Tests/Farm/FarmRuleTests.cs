using Tessmoor.Game.Farm;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;

namespace Tessmoor.Tests.Farm;

public sealed class FarmRuleTests
{
    [Fact]
    public void APlotWhoseCropIsNoLongerSoldComesBackEmptyAndStrayRecordsAreKept()
    {
        var save = PreparedSave.TutorialDone().WithPlot(0, "Tomato Seeds", CropLandState.Harvested);
        var plots = save.Record<FarmSavableData>(FarmManager.SaveKey).savedItems;
        plots[0].itemId = 99;
        plots.Add(new LandSavableData { landId = 40, landState = CropLandState.Growing });
        using var pilot = Pilot.Play(save.Write);

        var farm = FarmManager.instance;
        Assert.Equal((CropLandState.EmptyLand, -1), (farm.lands[0].State, farm.lands[0].landSavableData!.itemId));
        Assert.Empty(farm.lands[0].placedItem);
        Assert.Equal(farm.lands.Count + 1, farm.farmSaveableData.savedItems.Count);
    }

    [Fact]
    public void TheChimeFadesInAndNeverClips()
    {
        var samples = HarvestJuice.ChimeSamples(volume: 0.6f);
        Assert.Equal((19_845, 0), (samples.Length, samples[0]));
        Assert.InRange(samples.Max(MathF.Abs), 0.3f, 1);
    }
}
