using Tessmoor.Game.Farm;
using Tessmoor.Level.Farm;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;

namespace Tessmoor.Tests.Farm;

public sealed class PlantingReachStories
{
    /// <summary>
    /// A person with a seed box walks up to a plot, stops where planting looks natural, looks at the middle of the
    /// bed and clicks: each plot, from its own distance to the near edge and angle off straight on, is planted. From
    /// well back the same click throws the box.
    /// </summary>
    [Fact]
    public void ASeedBoxIsPlantedFromWhereAPersonStandsAndThrownFromFarBack()
    {
        (int Plot, float Edge, float Degrees)[] stances =
        [
            (0, 0.6f, 0),
            (1, 2, 0),
            (2, 2, 40),
            (3, 2.5f, 0),
            (4, 1.5f, -60),
        ];
        var save = PreparedSave
            .TutorialDone()
            .WithObjectivesDone()
            .AtLevel(10)
            .WithBox("Tomato Seeds", stances.Length + 1);
        using var pilot = Pilot.Play(save.Write);

        List<string> thrown = [];
        foreach (var (index, edge, degrees) in stances)
        {
            var plot = pilot.Plot(index);
            var tray = StandBefore(pilot, plot, edge, degrees);
            var offered = pilot.Sees("Tap To Place Seeds into the Land");
            pilot.Click();
            pilot.WaitUntil("the box to be emptied or thrown", () => pilot.Held() != tray, 5);
            if (!offered || plot.placedItem.Count == 0)
                thrown.Add($"plot {index} from {edge} m at {degrees}°");
        }
        Assert.True(thrown.Count == 0, "Thrown instead of planted: " + string.Join(", ", thrown));

        var far = pilot.Plot(5);
        StandBefore(pilot, far, 4.5f, 0);
        Assert.False(pilot.Sees("Tap To Place Seeds into the Land"));
        pilot.Click();
        pilot.Wait(1);
        Assert.Null(pilot.Held());
        Assert.Empty(far.placedItem);
        Assert.Equal(CropLandState.EmptyLand, far.State);
    }

    /// <summary>Fetches a seed box and stands so far from the plot's near edge, on a line through its middle that
    /// turns the given degrees off south, looking at that middle.</summary>
    private static WorldObject StandBefore(Pilot pilot, Land plot, float edge, float degrees)
    {
        var tray = pilot.Fetch("Tomato Seeds");
        var middle = plot.Owner.Position + new Vector3(0, Plot.Size.Y, 0);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var toEdge = MathF.Min(
            Plot.Size.X / 2 / MathF.Max(MathF.Abs(sin), 1e-3f),
            Plot.Size.Z / 2 / MathF.Max(MathF.Abs(cos), 1e-3f)
        );
        pilot.WalkTo((middle - new Vector3(sin, 0, cos) * (toEdge + edge)).Flat(), 0.15f);
        pilot.LookAt(middle);
        pilot.Step(2);
        return tray;
    }
}
