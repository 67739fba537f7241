/*
 * Checks single rules of the farm that need a prepared save or a direct look at its objects: how
 * odd records load, how fast growth models are made, what the chime's samples hold and where the
 * farm button leads. Most tests write a save, let a Pilot play it and then read the farm's state.
 */
using Tessmoor.Game.Farm;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Level.Farm;
using Tessmoor.Platform.Audio;

namespace Tessmoor.Tests.Farm;

public sealed class FarmRuleTests
{
    private static PreparedSave Visitor => new PreparedSave().WithTutorialDone().WithObjectivesDone().AtLevel(10);

    [Fact]
    public void APlotWhoseCropIsNoLongerSoldComesBackEmptyAndStrayRecordsAreKept()
    {
        var save = PreparedSave.TutorialDone().WithPlot(0, "Tomato Seeds", CropLandState.Harvested);
        var plots = save.Record<FarmSavableData>(FarmManager.SaveKey).savedItems;
        // No crop has the id 99, and no plot has the index 40: the first record must be reset, the
        // second left alone.
        plots[0].itemId = 99;
        plots.Add(new LandSavableData { landId = 40, landState = CropLandState.Growing });
        using var pilot = Pilot.Play(save.Write);

        var farm = FarmManager.instance;
        Assert.Equal((CropLandState.EmptyLand, -1), (farm.lands[0].State, farm.lands[0].landSavableData!.itemId));
        Assert.Empty(farm.lands[0].placedItem);
        // One record for each plot, and the stray one.
        Assert.Equal(farm.lands.Count + 1, farm.farmSaveableData.savedItems.Count);
    }

    [Fact]
    public void GrowthModelsAreMadeFourAFrameOverAllPlots()
    {
        var save = PreparedSave
            .TutorialDone()
            .WithPlot(0, "Tomato Seeds", CropLandState.Growing)
            .WithPlot(1, "Carrot Seeds", CropLandState.Growing);
        using var pilot = Pilot.Play(save.Write);
        var (first, second) = (pilot.Plot(0), pilot.Plot(1));
        pilot.WaitUntil("the first models", () => Models(first) + Models(second) > 0, 20);

        List<(int, int)> counts = [];
        // The step comes after the count, so the first sample is of the very frame in which the
        // wait saw models.
        for (var frame = 0; frame < 6; frame++, pilot.Step())
            counts.Add((Models(first), Models(second)));
        // The limit of four is shared: the second plot gets its first model only when the first
        // has all twelve.
        Assert.Equal([(4, 0), (8, 0), (12, 0), (12, 4), (12, 8), (12, 12)], counts);
        // The growth models now stand in for the seedlings, which stay in the list but are no
        // longer drawn.
        Assert.All(first.placedItem, seedling => Assert.False(seedling.Require<MeshRenderer>().Enabled));
    }

    private static int Models(Land plot) =>
        plot.Owner.SelfAndDescendants().Count(part => part.Name.EndsWith("(growth stage)", StringComparison.Ordinal));

    [Fact]
    public void TheChimeFadesInAndNeverClips()
    {
        var samples = HarvestJuice.ChimeSamples(volume: 0.6f);
        // Starting at 0 avoids a click; the peak must be loud enough to hear and stay within 1,
        // the limit of a sample.
        Assert.Equal((19_845, 0), (samples.Length, samples[0]));
        Assert.InRange(samples.Max(MathF.Abs), 0.3f, 1);
    }

    [Fact]
    public void TheGoToFarmButtonPutsThePlayerAtTheGate()
    {
        using var pilot = Pilot.Play(Visitor.Write);
        // Keeps the pilot from closing the panel whose button is pressed next.
        pilot.ClosesPopups = false;

        // Nothing in the game opens the invitation to the farm, so the story opens it itself.
        UIController.instance.farmPanel.SetActive(true);
        pilot.Press("Go to the farm");
        pilot.Wait(0.5f);

        Assert.False(UIController.instance.farmPanel.IsShown);
        Assert.False(SitePlan.Farm.Contains(pilot.Position));
        // Near the gate, but not in its very middle.
        Assert.InRange(Vector3.Distance(pilot.Position, SitePlan.FarmGate.Center), 2, 5);
    }
}
