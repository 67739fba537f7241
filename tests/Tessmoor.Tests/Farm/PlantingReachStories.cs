using Tessmoor.Game.Farm;
using Tessmoor.Level.Farm;

namespace Tessmoor.Tests.Farm;

public sealed class PlantingReachStories
{
    /// <summary>
    /// A person with a seed box walks up to a plot, stops where planting looks natural, looks at the middle of the
    /// bed and clicks: each plot, from its own distance to the near edge and angle off straight on, is planted. From
    /// well back the same click throws the box. The box's longer reach is for plots alone: a loose box as far from the
    /// eye as the farthest bed planted is out of reach.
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
            .WithBox("Tomato Seeds", stances.Length + 3);
        using var pilot = Pilot.Play(save.Write);

        List<string> thrown = [];
        var farthest = 0f;
        foreach (var (index, edge, degrees) in stances)
        {
            var plot = pilot.Plot(index);
            var tray = StandBefore(pilot, plot, edge, degrees);
            farthest = MathF.Max(farthest, GazeLength());
            var offered = pilot.Sees("Tap To Place Seeds into the Land");
            pilot.Click();
            pilot.WaitUntil("the box to be emptied or thrown", () => pilot.Held() != tray, 5);
            if (!offered || plot.placedItem.Count == 0)
                thrown.Add($"plot {index} from {edge} m at {degrees}°");
        }
        Assert.True(thrown.Count == 0, "Thrown instead of planted: " + string.Join(", ", thrown));

        Assert.InRange(farthest, 4, 5);

        var far = pilot.Plot(5);
        StandBefore(pilot, far, 4.5f, 0);
        Assert.False(pilot.Sees("Tap To Place Seeds into the Land"));
        pilot.Click();
        pilot.Wait(1);
        Assert.Null(pilot.Held());
        Assert.Empty(far.placedItem);
        Assert.Equal(CropLandState.EmptyLand, far.State);

        pilot.Fetch("Tomato Seeds");
        var loose = pilot.BoxesOf("Tomato Seeds")[0].Owner;
        StandOff(pilot, loose, farthest);
        Assert.Null(pilot.Hovered);
        pilot.Approach(loose);
    }

    /// <summary>How far the crosshair's ray runs from the eye to what it rests on.</summary>
    private static float GazeLength()
    {
        var eye = PlayerInteraction.instance.Owner;
        return Rays.Cast(eye.Position, eye.Forward, out RayHit hit, 10, PlayerInteraction.instance.interactingLayer)
            ? hit.Distance
            : 10;
    }

    /// <summary>Steps back from a thing along the line from it to the player until the gaze at its middle runs so far.</summary>
    private static void StandOff(Pilot pilot, WorldObject thing, float distance)
    {
        var away = Vector3.Normalize((pilot.Position - thing.Position).Flat());
        var stand = thing.Position.Flat() + away * distance;
        for (var tries = 0; tries < 4; tries++)
        {
            pilot.WalkTo(stand, 0.05f);
            pilot.LookAt(thing.Position);
            pilot.Step(2);
            if (MathF.Abs(GazeLength() - distance) < 0.05f)
                return;
            stand += away * (distance - GazeLength());
        }
        throw pilot.Failure($"Could not stand {distance} m from '{thing}'.");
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
