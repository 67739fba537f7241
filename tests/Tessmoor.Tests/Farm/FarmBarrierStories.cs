namespace Tessmoor.Tests.Farm;

public sealed class FarmBarrierStories
{
    /// <summary>
    /// Before the farm is bought, its south side keeps a walker out at the longest frame the game plays: walked into
    /// from every few steps along it, the gate's barrier and sign included, straight on and slanting, with and without
    /// jumps.
    /// </summary>
    [Fact]
    public void TheUnboughtFarmKeepsOutAWalkerAtTheLongestFrame()
    {
        using var pilot = Pilot.Play(new PreparedSave().WithTutorialDone().WithObjectivesDone().AtLevel(10).Write);
        var lot = SitePlan.Farm;
        List<string> inside = [];
        for (var east = 0.6f; east < lot.Width; east += 0.5f)
        {
            foreach (var yaw in (ReadOnlySpan<float>)[0, 40, -40, 75, -75])
            {
                pilot.FrameSeconds = 1f / 30;
                if (!pilot.TryWalkTo(lot.At(east, -1.4f), 0.3f))
                    continue;
                pilot.Look(yaw);
                pilot.FrameSeconds = Time.LongestFrame;
                var jumps = yaw == 0;
                for (var frame = 0; frame < 15; frame++)
                {
                    pilot.Engine.Input.KeyDown(Key.W);
                    if (jumps && frame % 5 == 0)
                        pilot.Engine.Input.KeyDown(Key.Space);
                    pilot.Step();
                    pilot.Engine.Input.KeyUp(Key.Space);
                }
                pilot.Engine.Input.KeyUp(Key.W);
                pilot.Step(5);
                var at = pilot.Position;
                if (at.X > lot.West && at.X < lot.East && at.Z > lot.South)
                    inside.Add($"from {east:0.0} m along at {yaw}°: at {at}");
            }
        }
        Assert.True(inside.Count == 0, "Walked into the farm " + string.Join("; ", inside));
    }
}
