/*
 * Runs routines and delayed calls on a Host component in a sandbox and checks which notes end up
 * in the shared list done, and in what order. xUnit builds a new instance for each test, so the
 * list, the sandbox and the host start fresh, and Dispose takes the sandbox down. After and Ring
 * add the notes, and StartOneOfEach starts the same mix of waits for the pause and the hold, so
 * that their results can be compared.
 */
namespace Tessmoor.Tests.Platform.Scenes;

public sealed class RoutineTests : IDisposable
{
    private readonly Sandbox sandbox = new();
    private readonly List<string> done = [];
    private readonly Host host;

    public RoutineTests() => host = sandbox.Spawn(new Host());

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void ARoutineStartsAtOnceAwaitsAnotherAndOutlivesItsFailure()
    {
        host.StartRoutine(Outer());
        Assert.Equal(["outer", "inner"], done);
        // 0.98 seconds falls just short of Inner's one-second wait, and the single step after it
        // passes the mark. Inner then throws, yet Outer still goes on to add "after".
        sandbox.Wait(0.98f);
        Assert.Equal(2, done.Count);
        sandbox.Step();

        Assert.Equal(["outer", "inner", "after"], done);
        Assert.Contains("jammed", Assert.Single(sandbox.TakeErrors()), StringComparison.Ordinal);

        IEnumerable<Wait> Outer()
        {
            done.Add("outer");
            yield return Wait.For(Inner());
            done.Add("after");
        }

        IEnumerable<Wait> Inner()
        {
            done.Add("inner");
            yield return Wait.Seconds(1);
            throw new InvalidOperationException("jammed");
        }
    }

    [Fact]
    public void OneThatStopsItselfRunsOnToItsNextWait()
    {
        host.StartRoutine(Steps());
        sandbox.Step(3);
        Assert.Equal(["ran on"], done);

        IEnumerable<Wait> Steps()
        {
            // The stop comes from inside the running body, which no one can interrupt before its
            // next yield. "ran on" is therefore added, and the wait for a frame is never resumed.
            host.StopAllRoutines();
            done.Add("ran on");
            yield return Wait.Frame;
            done.Add("too far");
        }
    }

    [Fact]
    public void HidingEndsRoutinesButDelayedCallsPileUpAndStillFire()
    {
        // The count of five is two delayed calls that survive the hiding, plus three repeats at 0,
        // 0.1 and 0.2 seconds within the wait of 0.24. The routine's own note must be missing.
        host.StartRoutine(After(Wait.Seconds(0.1f), "routine"));
        host.CallLater(Ring, 0.1f);
        host.CallLater(Ring, 0.2f);
        host.Owner.SetActive(false);
        sandbox.Wait(0.3f);
        host.Owner.SetActive(true);
        host.CallRepeating(Ring, 0, 0.1f);
        sandbox.Wait(0.24f);
        host.CancelCalls(Ring);
        sandbox.Wait(1);

        Assert.Equal(Enumerable.Repeat("ring", 5), done);
    }

    [Fact]
    public void APauseStopsOnlyWhatCountsGameTime()
    {
        Time.Scale = 0;
        StartOneOfEach();
        sandbox.Wait(1);
        Assert.Equal(["frame", "no time", "real"], done);
        Assert.Equal(0, host.FixedSteps);
    }

    [Fact]
    public void AHoldStopsEverythingAndNothingCatchesUpAfterwards()
    {
        Engine.Current.Hold();
        StartOneOfEach();
        sandbox.Wait(1);
        Assert.Empty(done);

        Engine.Current.Release();
        // "real" is absent although a second went by, so the hold stops real-time waits too. One
        // step brings one fixed step, not a second's worth.
        sandbox.Step();
        Assert.Equal(["frame", "no time"], done);
        Assert.Equal(1, host.FixedSteps);
    }

    [Fact]
    public void AStallCountsAsATenthOfASecond()
    {
        // Five fixed steps in a tenth of a second make 0.02 seconds each; the full five seconds
        // would have given 250.
        Engine.Current.Step(5);
        Assert.Equal(5, host.FixedSteps);
    }

    private void StartOneOfEach()
    {
        host.StartRoutine(After(Wait.Frame, "frame"));
        host.StartRoutine(After(Wait.Seconds(0), "no time"));
        host.StartRoutine(After(Wait.Seconds(0.1f), "timed"));
        host.StartRoutine(After(Wait.RealSeconds(0.1f), "real"));
        host.CallLater(Ring, 0.1f);
    }

    private void Ring() => done.Add("ring");

    private IEnumerable<Wait> After(Wait wait, string note)
    {
        yield return wait;
        done.Add(note);
    }

    private sealed class Host : Component
    {
        public int FixedSteps { get; private set; }

        protected override void OnFixedStep() => FixedSteps++;
    }
}
