/*
 * Turns the soak verb's two options into one SoakRun and its outcome into an exit code: 0 when the
 * run plays out its minutes, 1 when a SoakFault ends it. Either way the run's summary goes to
 * standard output, while the fault goes to standard error.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Tessmoor.Playtest.Soak;

/// <summary>The verb that plays random input on the full save for a long while and fails on what a player would hit.</summary>
internal static class SoakCommand
{
    public static Command Create()
    {
        var seed = SeedOption.Create("the moves; the same seed plays the same game");
        var minutes = new Option<float>("--minutes")
        {
            Description = "Game minutes to play, across restarts.",
            DefaultValueFactory = _ => 120,
        };
        var command = new Command("soak", "Plays random input on the full save, with restarts.") { seed, minutes };
        command.SetAction(given => Run(given.GetValue(seed), given.GetValue(minutes)));
        return command;
    }

    private static int Run(int seed, float minutes)
    {
        var clock = Stopwatch.StartNew();
        // Made outside the try, so that the catch can still ask it for the summary of what was
        // played.
        var run = new SoakRun(seed, minutes);
        try
        {
            run.Play();
        }
        catch (SoakFault fault)
        {
            Console.Error.WriteLine($"soak seed {seed} failed at game minute {fault.Minute:0.0}: {fault.Message}");
            Console.WriteLine(run.Summary(clock.Elapsed));
            return 1;
        }
        Console.WriteLine(run.Summary(clock.Elapsed));
        return 0;
    }
}
