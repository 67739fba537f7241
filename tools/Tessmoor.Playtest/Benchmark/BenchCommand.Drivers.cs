using System.CommandLine;
using System.Diagnostics;
using Tessmoor.Desktop;

namespace Tessmoor.Playtest.Benchmark;

/// <summary>
/// The drawing measured again in child programs, each under a driver that the machine running the bench need not be
/// set to: the software renderer on as many cores as a player's machine may have, and the driver that draws nothing,
/// which leaves only what the game itself does to hand a picture over, as a player with any graphics card pays.
/// </summary>
internal static partial class BenchCommand
{
    private static readonly Driver[] OtherDrivers =
    [
        new("8core", new Dictionary<string, string> { ["LP_NUM_THREADS"] = "8" }, Cores: 8, TimesOwnWork: false),
        new("noop", new Dictionary<string, string> { ["GALLIUM_NOOP"] = "1" }, Cores: null, TimesOwnWork: true),
    ];

    private static readonly Option<string?> DriverOption = new Option<string?>("--driver")
    {
        Description = "Measures only the drawing, for a parent bench that has set up the driver.",
        Hidden = true,
    }.AcceptOnlyFromAmong([.. OtherDrivers.Select(driver => driver.Name)]);

    /// <summary>
    /// Prints each figure of the child's drawing that is a time, named with the driver before its unit:
    /// draw_start_ms becomes draw_start_8core_ms.
    /// </summary>
    private static void MeasureOnOtherDrivers(int quality, bool timesPasses)
    {
        foreach (var driver in OtherDrivers)
        {
            List<string> arguments = ["bench", "--driver", driver.Name, "--quality", $"{quality}"];
            if (timesPasses)
                arguments.Add("--passes");
            using var child = Launch(driver, arguments);
            while (child.StandardOutput.ReadLine() is { } line)
            {
                if (line.Split(' ') is [var name, var value] && name.EndsWith("_ms", StringComparison.Ordinal))
                    Console.WriteLine($"{name[..^3]}_{driver.Name}_ms {value}");
            }
            child.WaitForExit();
            if (child.ExitCode != 0)
                throw new InvalidOperationException(
                    $"The bench under the {driver.Name} driver ended with {child.ExitCode}."
                );
        }
    }

    private static void MeasureForParent(string name, int quality, bool timesPasses)
    {
        var driver = OtherDrivers.Single(driver => driver.Name == name);

        // The driver reads its settings as the window opens, from the environment that the program started with.
        foreach (var (variable, value) in driver.Environment)
        {
            if (Environment.GetEnvironmentVariable(variable) != value)
                throw new InvalidOperationException($"Measuring for the {name} driver needs {variable}={value}.");
        }
        using var window = new GameWindow(WindowSize.Default, waitsForDisplay: false);
        MeasureDrawing(window, quality, timesPasses, driver.TimesOwnWork);
    }

    private static Process Launch(Driver driver, List<string> arguments)
    {
        string self = Environment.ProcessPath!;
        List<string> command =
            Path.GetFileNameWithoutExtension(self) == "dotnet"
                ? [self, typeof(BenchCommand).Assembly.Location, .. arguments]
                : [self, .. arguments];
        string? taskset = driver.Cores is { } cores ? OnPath("taskset") : null;
        if (taskset != null)
            command = [taskset, "-c", $"0-{driver.Cores - 1}", .. command];
        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true };
        foreach (var argument in command.Skip(1))
            start.ArgumentList.Add(argument);
        foreach (var (variable, value) in driver.Environment)
            start.Environment[variable] = value;
        var child = Process.Start(start)!;

        // Without the tool, the child is held to the cores as it starts, well before it opens its window, whose driver
        // starts the threads that paint; those inherit the cores of the thread that starts them.
        if (taskset == null && driver.Cores is { } count && (OperatingSystem.IsLinux() || OperatingSystem.IsWindows()))
            child.ProcessorAffinity = (nint)((1L << count) - 1);
        return child;
    }

    private static string? OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);

    /// <param name="Name">What the figures measured under it are named with.</param>
    /// <param name="Cores">How many of the machine's cores, from the first, the child may run on; null for all.</param>
    /// <param name="TimesOwnWork">Whether the time spent handing each picture over is worth printing.</param>
    private sealed record Driver(
        string Name,
        IReadOnlyDictionary<string, string> Environment,
        int? Cores,
        bool TimesOwnWork
    );
}
