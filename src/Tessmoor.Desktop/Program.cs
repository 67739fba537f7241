/*
 * Turns the command line into one run of the game, and that run into an exit code. Main parses the
 * options and, if they hold no error, invokes the command, whose action calls Play. Play makes the
 * data directory, locks it, opens the window and the engine, and stays in the game loop until that
 * ends. The code is 0 after a normal end, 1 when a StartupException stopped the start and 2 for a
 * bad command line.
 */
using System.CommandLine;
using SDL;
using Tessmoor.Level.Frame;
using Tessmoor.Platform;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Desktop;

/// <summary>Reads the command line and starts the game.</summary>
internal static class Program
{
    /// <summary>
    /// DoNotVerify gives the path even where the folder doesn't exist yet. Without it the result
    /// would then be empty, and the saves would go to a path relative to the working directory.
    /// </summary>
    private static string DefaultDataDirectory =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Tessmoor"
        );

    private static int Main(string[] arguments)
    {
        var dataDirectory = new Option<string>("--data-dir")
        {
            Description = "Where saves and settings are kept.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataDirectory,
        };
        var size = WindowSize.CreateOption();
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Fills the screen." };
        var command = new RootCommand("Tessmoor: grow it, pack it, sell it.") { dataDirectory, size, fullscreen };
        command.SetAction(given =>
            Play(given.GetValue(dataDirectory)!, given.GetValue(size), given.GetValue(fullscreen))
        );

        var parsed = command.Parse(arguments);
        if (parsed.Errors.Count == 0)
            return parsed.Invoke();
        Console.Error.WriteLine($"{parsed.Errors[0].Message.TrimEnd('.')}; --help lists the options.");
        return 2;
    }

    private static int Play(string dataDirectory, WindowSize size, bool fullscreen)
    {
        Log.Written += WriteLog;
        try
        {
            dataDirectory = Prepare(dataDirectory);
            // These are disposed in reverse order: the engine ends first, then the window, and the
            // directory stays locked until both are gone.
            using var folder = FolderLock.Take(dataDirectory);
            using var window = new GameWindow(size, fullscreen, fitsDisplay: true);
            using var engine = new Engine(
                TessmoorGame.Setup(dataDirectory) with
                {
                    Seed = Random.Shared.Next(),
                    SystemMemoryMb = SDL3.SDL_GetSystemRAM(),
                    OpenLink = link => SDL3.SDL_OpenURL(link.AbsoluteUri),
                }
            );
            new GameLoop(window, engine).Run();
            return 0;
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static string Prepare(string dataDirectory)
    {
        try
        {
            // An existing directory is no error, and FullName makes a relative path absolute.
            return Directory.CreateDirectory(dataDirectory).FullName;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"Tessmoor can't keep its saves in '{dataDirectory}': {failure.Message}");
        }
    }

    private static void WriteLog(LogLevel level, string message)
    {
        if (level == LogLevel.Info)
            Console.WriteLine(message);
        else
            Console.Error.WriteLine($"{level}: {message}");
    }
}
