using Tessmoor.Platform;
using Tessmoor.Platform.Scenes;
using Tessmoor.Platform.Storage;

namespace Tessmoor.Game.Frame.Saving;

/// <summary>The save service: one record in one file, named after its key.</summary>
public static class SerializationManager
{
    public const string projectName = "/Tessmoor";
    public const string DamagedSuffix = ".damaged";
    private const string Extension = ".meta";

    /// <summary>The folder that holds every current save file.</summary>
    public static string SaveFolder => DataDirectory + projectName;

    // Older versions appended the key to this path without a separator, so their files lie beside the folder.
    // Using a sub-folder keeps those files inside the engine's directory too.
    private static string DataDirectory => Path.Combine(Device.DataDirectory, "files");

    public static string CurrentPath(string key) => PathsOf(key).Current;

    // Every round of saves asks for the same few paths, so each is made once for the data directory in use.
    private static (string DataDirectory, Dictionary<string, (string Current, string FileName)> Keys)? paths;

    private static (string Current, string FileName) PathsOf(string key)
    {
        var data = Device.DataDirectory;
        if (paths is not { } known || known.DataDirectory != data)
            paths = known = (data, []);
        if (!known.Keys.TryGetValue(key, out var found))
            known.Keys[key] = found = ($"{SaveFolder}/{key}{Extension}", key + Extension);
        return found;
    }

    public static string OlderPath(string key) => DataDirectory + key + Extension;

    // The set that the game scene's saves join, and the engine whose it is: a set left by a game that ended without
    // a word belongs to no one. A folder is recovered once for each engine, before its first reading or writing.
    private static (Engine Owner, FileSet Files)? saveSet;
    private static (Engine Owner, string Folder)? recovered;

    private static FileSet? OpenSet => saveSet is { } open && open.Owner == Engine.Current ? open.Files : null;

    // Files that could be neither read nor kept aside: they are never written over, so that nothing is lost that
    // the player could still get back by setting right what stopped the reading.
    private static (Engine Owner, HashSet<string> Paths)? keptAsIs;

    /// <summary>No save file is longer than this; a longer one is taken for damaged, and not read into memory.</summary>
    private const long LongestFile = 64 << 20;

    private static HashSet<string> KeptAsIs =>
        (keptAsIs is { } kept && kept.Owner == Engine.Current ? kept : (keptAsIs = (Engine.Current, [])).Value).Paths;

    /// <summary>
    /// Replaces the key's file whole or not at all. While a save set is open the file is only staged, and takes
    /// effect with the others at <see cref="CommitSaveSet"/>. A failed write is thrown to the caller.
    /// </summary>
    public static void Save(object record, string key)
    {
        var bytes = RecordCodec.EncodeInPlace(record);
        if (KeptAsIs.Contains(CurrentPath(key)))
            throw new IOException($"{CurrentPath(key)} could be neither read nor kept aside, so it is left as it is");
        if (OpenSet is { } set)
        {
            set.Stage(FileName(key), bytes);
            return;
        }
        Recover();
        Directory.CreateDirectory(SaveFolder);
        SafeFile.Write(CurrentPath(key), bytes);
    }

    /// <summary>
    /// From now on every save is staged, so that the files on disk always make one complete save: the game scene
    /// opens a set when it starts, commits it after each round of saves and discards what is left when it ends.
    /// </summary>
    public static void BeginSaveSet()
    {
        Recover();
        OpenSet?.Discard();
        saveSet = (Engine.Current, new FileSet(SaveFolder));
    }

    /// <summary>Puts every file saved since the last commit in place at once; the set stays open.</summary>
    public static void CommitSaveSet() => OpenSet?.Commit();

    /// <summary>Throws away what was staged and not committed, and saves straight to the files again.</summary>
    public static void EndSaveSet()
    {
        if (OpenSet is { } set)
        {
            saveSet = null;
            set.Discard();
        }
    }

    /// <summary>
    /// The record under a key; null when it is missing, unreadable or makes no sense, to itself or to the check
    /// given. Such a file is copied aside.
    /// </summary>
    public static T? LoadFile<T>(string key, Func<T, string?>? check = null)
        where T : class
    {
        Recover();
        var path = LatestPath(key);
        var record = SaneRecord.Checked(Read<T>(path), key, check);
        if (record is null && SafeFile.Stands(path))
            KeepDamagedCopy(path);
        return record;
    }

    /// <summary>The record under a key if it is of this earlier kind; any other file is passed over in silence.</summary>
    public static T? LoadOutdated<T>(string key)
        where T : class
    {
        Recover();
        try
        {
            return ReadBytes(LatestPath(key)) is { } bytes ? RecordCodec.Decode<T>(bytes) : null;
        }
        catch (Exception error) when (SafeFile.IsFileFault(error) || error is InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>The record that an older version left under a key, or null.</summary>
    public static T? Load<T>(string key)
        where T : class => Read<T>(OlderPath(key));

    /// <summary>Deletes the file that an older version left under a key.</summary>
    public static void DeleteFile(string key)
    {
        if (IsFileSaved(key))
            File.Delete(OlderPath(key));
    }

    /// <summary>Whether an older version left a file under a key.</summary>
    public static bool IsFileSaved(string key) => File.Exists(OlderPath(key));

    private static string FileName(string key) => PathsOf(key).FileName;

    /// <summary>What a key was last saved as, whether it has taken effect yet or not.</summary>
    private static string LatestPath(string key) => OpenSet?.PathOf(FileName(key)) ?? CurrentPath(key);

    /// <summary>Completes a save that a crash cut short in the middle of taking effect, or discards one that had not.</summary>
    private static void Recover()
    {
        var folder = SaveFolder;
        if (recovered is { } done && done.Owner == Engine.Current && done.Folder == folder || OpenSet is not null)
            return;
        recovered = (Engine.Current, folder);
        try
        {
            FileSet.Recover(folder);
        }
        catch (Exception error) when (SafeFile.IsFileFault(error))
        {
            Log.Warning($"Could not finish the last save: {error.Message}");
        }
    }

    private static T? Read<T>(string path)
        where T : class
    {
        try
        {
            if (ReadBytes(path) is not { } bytes)
                return null;
            if (RecordCodec.Decode<T>(bytes) is { } record)
                return record;
        }
        catch (Exception error) when (SafeFile.IsFileFault(error) || error is InvalidDataException)
        {
            Log.Warning(error.Message);
        }
        Log.Error("Failed to load Data");
        return null;
    }

    /// <summary>
    /// The bytes of a save file; null when there is none. Only a regular file of a sensible length is read: a
    /// folder, a pipe or a device in its place throws an <see cref="InvalidDataException"/> like a damaged file.
    /// </summary>
    private static byte[]? ReadBytes(string path) => SafeFile.ReadRegular(path, LongestFile);

    /// <summary>Keeps an unreadable file under the damaged name; one that cannot be kept is never written over.</summary>
    private static void KeepDamagedCopy(string path)
    {
        try
        {
            SafeFile.SetAside(path, DamagedSuffix);
        }
        catch (Exception error) when (SafeFile.IsFileFault(error))
        {
            KeptAsIs.Add(path);
            Log.Warning($"Could not keep a copy of {path}, so it is left as it is and not saved over: {error.Message}");
        }
    }
}
