using Tessmoor.Playtest.Restarts;

namespace Tessmoor.Tests.Frame;

public sealed class RestartStories
{
    /// <summary>A busy game closed and started again a few times keeps what the player owns and has going.</summary>
    [Fact]
    public void ABusyGameComesBackAfterEachRestartWithNothingLostOrDoubled()
    {
        var run = new RestartRun(seed: 2, times: 3);
        run.Play();

        Assert.Equal(3, run.Restarts.Count);
        Assert.True(!run.Faults.Any(), run.Summary(TimeSpan.Zero));
    }
}
