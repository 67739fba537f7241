using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;

namespace Tessmoor.Playtest.Damaging;

/// <summary>Every file that the full save leaves in a data directory once it has been played, by relative path.</summary>
public static class FullSaveFiles
{
    /// <summary>The copy of the downloaded translation table is written for whoever looks, and never read back.</summary>
    public const string WrittenOnly = "Localization.meta";

    public static Dictionary<string, byte[]> Read()
    {
        var directory = Directory.CreateTempSubdirectory("tessmoor-full-").FullName;
        try
        {
            NamedSaves.Full().Write(directory);
            // Played once and closed, so that every file the game keeps is there.
            using (var pilot = Pilot.Launch(directory: directory))
            {
                pilot.StartGame();
                pilot.Engine.Quit();
            }
            return Directory
                .GetFiles(directory, "*", SearchOption.AllDirectories)
                .Where(path => !path.EndsWith(".tmp", StringComparison.Ordinal))
                .ToDictionary(path => Path.GetRelativePath(directory, path), File.ReadAllBytes);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    /// <summary>Writes the files into a data directory, the damaged one in place of its own, or left out if null.</summary>
    public static void Lay(string directory, Dictionary<string, byte[]> files, string damagedName, byte[]? damaged)
    {
        foreach (var (name, bytes) in files)
        {
            var path = Path.Combine(directory, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (name != damagedName)
                File.WriteAllBytes(path, bytes);
            else if (damaged is not null)
                File.WriteAllBytes(path, damaged);
        }
    }
}
