using System.CommandLine;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Playtest.Piloting;

namespace Tessmoor.Playtest.Damaging;

/// <summary>
/// The verb that damages each file of the full save in turn, in every way of <see cref="Spoil"/>, and starts the game
/// on it: it fails when play does not begin or the game has more than before.
/// </summary>
internal static class DamageCommand
{
    private const float SecondsOfPlay = 3;

    public static Command Create()
    {
        var only = new Option<string?>("--only") { Description = "Damage only the files whose names contain this." };
        var command = new Command("damage", "Starts the full save with each file damaged in each way.") { only };
        command.SetAction(given => Run(given.GetValue(only)));
        return command;
    }

    private static int Run(string? only)
    {
        var files = FullSaveFiles.Read();
        var before = StartedOn(files, "", null).Holdings![0];
        var (runs, played, aside, faults) = (0, 0, 0, new List<string>());
        foreach (var name in files.Keys.Where(name => only is null || name.Contains(only)).Order())
        {
            var marks = new List<char>();
            foreach (var spoil in Enum.GetValues<Spoil>())
            {
                var damaged = Spoiling.Apply(spoil, files, name);
                if (damaged.SequenceEqual(files[name]))
                {
                    marks.Add(' ');
                    continue;
                }
                runs++;
                var (now, keptAside) = StartedOn(files, name, damaged);
                (played, aside) = (played + (now is null ? 0 : 1), aside + (keptAside ? 1 : 0));
                marks.Add(
                    now is null ? 'x'
                    : keptAside ? 'A'
                    : '-'
                );
                faults.AddRange(
                    now is null
                        ? [$"{name} {spoil}: play did not begin"]
                        : now.SelectMany(before.Conjured).Distinct().Select(found => $"{name} {spoil}: {found}")
                );
            }
            Console.WriteLine($"{new string([.. marks])}  {name}");
        }
        Console.WriteLine($"{string.Join(", ", Enum.GetNames<Spoil>())}: A kept aside, - read, x play did not begin");
        Console.WriteLine(
            $"{Enum.GetValues<Spoil>().Length} kinds, {files.Count} files, {runs} starts: {played} reached play, "
                + $"{aside} kept the file aside, {faults.Count} faults"
        );
        faults.ForEach(Console.WriteLine);
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// What the player had at the start and after a few seconds of play, or null when play did not begin; and
    /// whether the damaged file was kept aside, byte for byte.
    /// </summary>
    private static (Holdings[]? Holdings, bool KeptAside) StartedOn(
        Dictionary<string, byte[]> files,
        string name,
        byte[]? damaged
    )
    {
        using var pilot = Pilot.Launch(directory => FullSaveFiles.Lay(directory, files, name, damaged));
        // A file may well be read despite its damage, and then nothing is logged.
        pilot.ToleratedErrors.Add("Failed to load Data");
        var aside = Path.Combine(pilot.DataDirectory, name + SerializationManager.DamagedSuffix);
        try
        {
            pilot.StartGame();
            var start = Holdings.Take();
            pilot.Wait(SecondsOfPlay);
            return ([start, Holdings.Take()], File.Exists(aside) && File.ReadAllBytes(aside).SequenceEqual(damaged!));
        }
        catch (PilotException failure)
        {
            Console.Error.WriteLine($"{name}: {failure.Message.Split('\n')[0]}");
            return (null, File.Exists(aside));
        }
    }
}
