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

    public static string CurrentPath(string key) => $"{SaveFolder}/{key}{Extension}";

    public static string OlderPath(string key) => DataDirectory + key + Extension;

    /// <summary>Replaces the key's file whole or not at all. A failed write is thrown to the caller.</summary>
    public static void Save(object record, string key)
    {
        var bytes = RecordCodec.Encode(record);
        Directory.CreateDirectory(SaveFolder);
        SafeFile.Write(CurrentPath(key), bytes);
    }

    /// <summary>
    /// The record under a key; null when it is missing, unreadable or makes no sense, to itself or to the check
    /// given. Such a file is copied aside.
    /// </summary>
    public static T? LoadFile<T>(string key, Func<T, string?>? check = null)
        where T : class
    {
        var path = CurrentPath(key);
        var record = SaneRecord.Checked(Read<T>(path), key, check);
        if (record is null && File.Exists(path))
            KeepDamagedCopy(path);
        return record;
    }

    /// <summary>The record under a key if it is of this earlier kind; any other file is passed over in silence.</summary>
    public static T? LoadOutdated<T>(string key)
        where T : class
    {
        try
        {
            return RecordCodec.Decode<T>(File.ReadAllBytes(CurrentPath(key)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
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

    private static T? Read<T>(string path)
        where T : class
    {
        if (!File.Exists(path))
            return null;
        try
        {
            if (RecordCodec.Decode<T>(File.ReadAllBytes(path)) is { } record)
                return record;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning(error.Message);
        }
        Log.Error("Failed to load Data");
        return null;
    }

    private static void KeepDamagedCopy(string path)
    {
        try
        {
            File.Copy(path, path + DamagedSuffix, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep a copy of {path}: {error.Message}");
        }
    }
}
