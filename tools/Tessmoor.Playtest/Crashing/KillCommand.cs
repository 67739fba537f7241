using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Platform.Storage;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;

namespace Tessmoor.Playtest.Crashing;

/// <summary>
/// The verb that starts the real program on the full save again and again and kills it while it saves: by F5, at
/// a random moment of the save or the moment a file is being written, or while it saves on being asked to close.
/// After each kill every file must still read, the files must all be of one complete save, the last or the one
/// before, and afterwards the game must start on what is left.
/// It needs a display and xdotool, which presses the keys in the window.
/// </summary>
internal static class KillCommand
{
    private const string ProfileFile = PlayerData.SaveKey + ".meta";

    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(120);

    /// <summary>How long the F5 save shows its notice, during which another F5 does nothing, with some to spare.</summary>
    private static readonly TimeSpan SaveCycle = TimeSpan.FromSeconds(2.8);

    /// <summary>Keys go to the window with the focus, which the programs take in turns.</summary>
    private static readonly Lock Keyboard = new();

    public static Command Create()
    {
        var times = new Option<int>("--times") { Description = "How many kills.", DefaultValueFactory = _ => 50 };
        var seed = SeedOption.Create("the moments of the kills");
        var side = new Option<int>("--side-by-side")
        {
            Description = "Programs run at once, each on its own data directory.",
            DefaultValueFactory = _ => 5,
        };
        var command = new Command("kill", "Kills the real program while it saves, and checks its files.")
        {
            times,
            seed,
            side,
        };
        command.SetAction(given => Run(given.GetValue(times), given.GetValue(seed), Math.Max(1, given.GetValue(side))));
        return command;
    }

    private static int Run(int times, int seed, int sideBySide)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            Console.Error.WriteLine("kill opens windows: run it under xvfb-run.");
            return 1;
        }

        var clock = Stopwatch.StartNew();
        var faults = new ConcurrentQueue<string>();
        var kills = new ConcurrentBag<Kill>();
        var folders = Enumerable
            .Range(0, sideBySide)
            .Select(_ => new SaveFolder(Directory.CreateTempSubdirectory("tessmoor-kill-").FullName))
            .ToList();
        try
        {
            foreach (var folder in folders)
                NamedSaves.Full().Write(folder.DataDirectory);
            Parallel.For(
                0,
                sideBySide,
                new ParallelOptions { MaxDegreeOfParallelism = sideBySide },
                worker =>
                {
                    var random = new Random(seed * 1000 + worker);
                    for (var kill = worker; kill < times; kill += sideBySide)
                        KillOnce(folders[worker], random, kills, faults);
                }
            );
            var killing = clock.Elapsed;
            foreach (var folder in folders)
                CheckStart(folder, faults);
            Report(kills, killing, clock.Elapsed - killing);
        }
        finally
        {
            foreach (var folder in folders)
                Directory.Delete(folder.DataDirectory, recursive: true);
        }

        foreach (var fault in faults)
            Console.Error.WriteLine(fault);
        return faults.IsEmpty ? 0 : 1;
    }

    private static void KillOnce(
        SaveFolder folder,
        Random random,
        ConcurrentBag<Kill> kills,
        ConcurrentQueue<string> faults
    )
    {
        var expected = folder.Stamps();
        var way = (Way)random.Next(3);
        using var game = Launch(folder);
        var started = Stopwatch.StartNew();
        try
        {
            var window = WaitForWindow(game, started);
            // Enter presses Play on the menu; F5 then saves, which shows that play has begun. A second save shows
            // which files make up one complete save, as loading writes some files of its own.
            if (!SaveByHand(game, window, folder, started, ["Return", "F5"], faults))
                return;
            var first = folder.Stamps();
            if (!SaveByHand(game, window, folder, started, ["F5"], faults))
                return;
            var before = folder.Stamps();
            var saved = before
                .Keys.Where(name => !first.TryGetValue(name, out var was) || was != before[name])
                .ToList();

            var wasWriting = way switch
            {
                Way.WhileWriting => KillWhileWriting(game, window, folder, random),
                Way.DuringSave => KillDuringSave(game, window, folder, random),
                _ => KillWhileClosing(game, folder, random),
            };
            game.WaitForExit();
            // The files as the next start reads them, which first completes or discards a save cut short.
            FileSet.Recover(folder.Path);
            var after = folder.Stamps();
            var rewritten = saved.Where(name => after.TryGetValue(name, out var now) && now != before[name]).ToList();
            var split = rewritten.Count > 0 && rewritten.Count < saved.Count;
            kills.Add(new Kill(way, wasWriting, split, started.Elapsed));
            if (split)
                faults.Enqueue(
                    $"After a kill {Describe(way)}: the game loads a split save, {rewritten.Count} of {saved.Count} "
                        + $"files new ({string.Join(", ", rewritten)}) and the rest old."
                );
            foreach (var fault in folder.Faults(expected.Keys))
                faults.Enqueue($"After a kill {Describe(way)}: {fault}.");
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
        }
    }

    /// <summary>Presses the keys until the profile is written anew, then waits for the save's notice to go.</summary>
    private static bool SaveByHand(
        Process game,
        string window,
        SaveFolder folder,
        Stopwatch started,
        string[] keys,
        ConcurrentQueue<string> faults
    )
    {
        var before = folder.Stamps();
        while (!HasSaved(folder, before))
        {
            if (game.HasExited || started.Elapsed > LongestStart)
            {
                faults.Enqueue($"The program never saved: it {(game.HasExited ? "ended" : "hung")}.");
                return false;
            }
            Press(window, keys);
            Thread.Sleep(250);
        }
        Thread.Sleep(SaveCycle);
        return true;
    }

    /// <summary>Whether the profile has been written anew. Loading writes the translation table, so that shows nothing.</summary>
    private static bool HasSaved(SaveFolder folder, Dictionary<string, (DateTime, long)> before) =>
        folder.Stamps().TryGetValue(ProfileFile, out var now)
        && (!before.TryGetValue(ProfileFile, out var was) || was != now);

    /// <summary>
    /// Presses F5 and kills the program as soon as a file is being written, or up to a few frames later: the save
    /// writes its files over three frames.
    /// </summary>
    private static bool KillWhileWriting(Process game, string window, SaveFolder folder, Random random)
    {
        Press(window, "F5");
        var (deadline, delay) = (Stopwatch.StartNew(), TimeSpan.FromMilliseconds(random.Next(0, 60)));
        while (!folder.IsWriting() && deadline.Elapsed < TimeSpan.FromSeconds(1)) { }
        var caught = Stopwatch.StartNew();
        while (caught.Elapsed < delay) { }
        return KillNow(game, folder);
    }

    /// <summary>Presses F5 and kills the program at a random moment of the next third of a second.</summary>
    private static bool KillDuringSave(Process game, string window, SaveFolder folder, Random random)
    {
        Press(window, "F5");
        Thread.Sleep(random.Next(0, 330));
        return KillNow(game, folder);
    }

    /// <summary>Asks the program to close, which saves every file at once, and kills it in the middle.</summary>
    private static bool KillWhileClosing(Process game, SaveFolder folder, Random random)
    {
        using (var terminate = Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]))
            terminate.WaitForExit();
        Thread.Sleep(random.Next(0, 150));
        return KillNow(game, folder);
    }

    /// <summary>Kills at once, and tells whether a write was cut short.</summary>
    private static bool KillNow(Process game, SaveFolder folder)
    {
        var wasWriting = folder.IsWriting();
        if (!game.HasExited)
            game.Kill();
        game.WaitForExit();
        return wasWriting || folder.IsWriting();
    }

    /// <summary>Starts the game in this process on what the kills left, and plays a little.</summary>
    private static void CheckStart(SaveFolder folder, ConcurrentQueue<string> faults)
    {
        try
        {
            using var pilot = Pilot.Launch(directory: folder.DataDirectory);
            pilot.StartGame();
            pilot.Wait(5);
            pilot.Restart();
        }
        catch (PilotException failure)
        {
            faults.Enqueue($"The game did not start after the kills: {failure.Message}");
        }
        foreach (var copy in folder.DamagedCopies())
            faults.Enqueue($"The game found a damaged file and kept it aside as {Path.GetFileName(copy)}.");
    }

    private static Process Launch(SaveFolder folder)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Tessmoor.Desktop");
        var start = File.Exists(program)
            ? new ProcessStartInfo(program)
            : new ProcessStartInfo("dotnet")
            {
                ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Tessmoor.Desktop.dll") },
            };
        foreach (var argument in new[] { "--data-dir", folder.DataDirectory, "--size", "320x240" })
            start.ArgumentList.Add(argument);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    private static string WaitForWindow(Process game, Stopwatch started)
    {
        while (started.Elapsed < LongestStart && !game.HasExited)
        {
            var found = Xdo("search", "--pid", game.Id.ToString(CultureInfo.InvariantCulture))
                .Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
                return found[0];
            Thread.Sleep(100);
        }
        throw new InvalidOperationException("The program opened no window.");
    }

    private static void Press(string window, params string[] keys)
    {
        lock (Keyboard)
            Xdo(["windowfocus", "--sync", window, "key", .. keys]);
    }

    private static string Xdo(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }

    private static void Report(IReadOnlyCollection<Kill> kills, TimeSpan killing, TimeSpan checking)
    {
        Console.WriteLine($"kills {kills.Count}");
        foreach (var way in Enum.GetValues<Way>())
        {
            var these = kills.Where(kill => kill.Way == way).ToList();
            Console.WriteLine($"kills_{way.ToString().ToLowerInvariant()} {these.Count}");
        }
        Console.WriteLine($"kills_splitting_a_save {kills.Count(kill => kill.SplitSave)}");
        Console.WriteLine($"kills_cutting_a_write_short {kills.Count(kill => kill.WasWriting)}");
        Console.WriteLine($"kill_seconds {killing.TotalSeconds:0.#}");
        Console.WriteLine($"start_check_seconds {checking.TotalSeconds:0.#}");
        if (kills.Count > 0)
            Console.WriteLine($"mean_seconds_per_kill {kills.Average(kill => kill.Took.TotalSeconds):0.#}");
    }

    private static string Describe(Way way) =>
        way switch
        {
            Way.WhileWriting => "while a file was being written",
            Way.DuringSave => "during an F5 save",
            _ => "while it saved on closing",
        };

    private enum Way
    {
        WhileWriting,
        DuringSave,
        WhileClosing,
    }

    /// <param name="WasWriting">A file was left half written beside the one it was to replace.</param>
    /// <param name="SplitSave">Some files of a complete save had been written anew and others not.</param>
    private sealed record Kill(Way Way, bool WasWriting, bool SplitSave, TimeSpan Took);
}
