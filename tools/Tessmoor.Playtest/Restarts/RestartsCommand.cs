/*
 * Defines the restarts verb, which plays one RestartRun with the given seed and count, prints its
 * summary and turns its faults into the exit code.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Tessmoor.Playtest.Restarts;

/// <summary>The verb that quits and restarts a busy game at random moments and fails on anything lost or doubled.</summary>
internal static class RestartsCommand
{
    public static Command Create()
    {
        var seed = SeedOption.Create("the moves and the moments; the same seed plays the same game");
        var times = new Option<int>("--times") { Description = "How many restarts.", DefaultValueFactory = _ => 10 };
        var command = new Command("restarts", "Restarts the full save at random moments and compares the world.")
        {
            seed,
            times,
        };
        command.SetAction(given => Run(given.GetValue(seed), given.GetValue(times)));
        return command;
    }

    private static int Run(int seed, int times)
    {
        var clock = Stopwatch.StartNew();
        var run = new RestartRun(seed, times);
        // Has to finish before the summary and the faults are read, as both draw on the
        // differences it collects.
        run.Play();
        Console.WriteLine(run.Summary(clock.Elapsed));
        // Promised differences are printed as well, but only the others lead to exit code 1.
        return run.Faults.Any() ? 1 : 0;
    }
}
