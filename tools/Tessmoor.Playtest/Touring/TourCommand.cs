/*
 * Defines the tour command, which collects stops by reflection, filters them by name and visits
 * them one by one in a single window. Create wires the options to Run, and Run gives each stop its
 * own Photographer. Visit turns exceptions and logged errors alike into a failed stop, and one
 * failure does not keep later stops from running. The exit code is 0 only if every chosen stop
 * succeeded.
 */
using System.CommandLine;
using System.IO.Enumeration;
using Tessmoor.Desktop;
using Tessmoor.Platform;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Touring;

/// <summary>The verb that visits the stops of every <see cref="ITour"/> and saves their pictures.</summary>
internal static class TourCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string>("--only")
        {
            Description = "Only the stops whose names begin like this; * is any text, and commas part several.",
            HelpName = "PATTERN",
            DefaultValueFactory = _ => "*",
        };
        var size = WindowSize.CreateOption();
        var quality = QualityOption(Quality.High);
        var command = new Command("tour", "Saves a picture of every place, machine, character and screen.")
        {
            folder,
            only,
            size,
            quality,
        };
        command.SetAction(given =>
            Run(given.GetValue(folder)!, given.GetValue(only)!, given.GetValue(size), given.GetValue(quality))
        );
        return command;
    }

    public static Option<int> QualityOption(int usual) =>
        new Option<int>("--quality")
        {
            Description = "The quality level.",
            DefaultValueFactory = _ => usual,
        }.AcceptOnlyFromAmong("1", "2", "3");

    /// <summary>
    /// A new tour is found without being registered, but it must be a concrete class with a public
    /// parameterless constructor, or creating it throws. Ordinal sorting keeps the order the same
    /// under any culture.
    /// </summary>
    private static IEnumerable<Stop> AllStops() =>
        typeof(ITour)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(ITour)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .SelectMany(type => ((ITour)Activator.CreateInstance(type)!).Stops);

    private static int Run(string folder, string pattern, WindowSize size, int quality)
    {
        // The added star makes each part a prefix: "staff" finds "staff-raid", and "*-hall" finds
        // "warehouse-hall". Case is ignored. An empty part, as after a trailing comma, becomes a
        // lone star and matches every stop.
        var stops = AllStops()
            .Where(stop =>
                pattern.Split(',').Any(start => FileSystemName.MatchesSimpleExpression(start + "*", stop.Name))
            )
            .ToList();
        // Leaves before a folder or window is made, and lists the names that could have been asked
        // for.
        if (stops.Count == 0)
        {
            Console.Error.WriteLine(
                $"No stop matches '{pattern}'. There are: {string.Join(", ", AllStops().Select(stop => stop.Name))}."
            );
            return 1;
        }

        Directory.CreateDirectory(folder);
        using var window = new GameWindow(size, waitsForDisplay: false);
        // Count goes through all the stops, where a test such as All would end at the first
        // failure.
        return stops.Count(stop => !Visit(stop, new Photographer(window, folder, stop.Name, quality))) == 0 ? 0 : 1;
    }

    private static bool Visit(Stop stop, Photographer photographer)
    {
        bool succeeded = true;
        // The event outlives this call, so the handler is removed below; otherwise later stops'
        // errors would be reported under this name too.
        Log.Written += Report;
        try
        {
            stop.Visit(photographer);
        }
        catch (Exception failure)
        {
            Report(LogLevel.Error, failure.ToString());
        }
        // Disposed while Report still listens, so an error logged during shutdown counts against
        // this stop, and the next one does not inherit its engine.
        Engine.Current?.Dispose();
        Log.Written -= Report;
        return succeeded;

        void Report(LogLevel level, string message)
        {
            if (level != LogLevel.Error)
                return;
            succeeded = false;
            Console.Error.WriteLine($"{stop.Name}: {message}");
        }
    }
}
