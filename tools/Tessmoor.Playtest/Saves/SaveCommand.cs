/*
 * Defines the save verb, which looks up a named save, builds it and writes it into a directory
 * that must be missing or empty.
 */
using System.CommandLine;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Saves;

/// <summary>The verb that writes a prepared save, to be played with --data-dir.</summary>
internal static class SaveCommand
{
    public static Command Create()
    {
        var name = new Argument<string>("NAME") { Description = "Which save." };
        // Names outside the dictionary are rejected during parsing, so the lookup in Run finds its
        // key.
        name.AcceptOnlyFromAmong([.. NamedSaves.ByName.Keys]);
        var folder = new Argument<string>("DIR") { Description = "A new or empty data directory." };
        var command = new Command("save", "Writes a prepared save.") { name, folder };
        command.SetAction(given => Run(given.GetValue(name)!, given.GetValue(folder)!));
        return command;
    }

    private static int Run(string name, string folder)
    {
        if (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
        {
            Console.Error.WriteLine($"{folder} is not empty, and may hold somebody's game.");
            return 1;
        }
        // The dictionary holds functions, so a save is built only now, after the folder has passed
        // the check.
        NamedSaves.ByName[name]().Write(folder);
        Console.WriteLine($"Wrote '{name}' to {folder}.");
        return 0;
    }
}
