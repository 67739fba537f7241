using System.Text.Json;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Storage;

/// <summary>The preferences as one JSON object of texts. An unreadable file counts as empty, and is kept aside.</summary>
internal sealed class PreferenceFile(string path)
{
    /// <summary>Added to the name of an unreadable file that is kept aside.</summary>
    public const string DamagedSuffix = ".damaged";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private static readonly JsonSerializerOptions Lenient = EditableJson.Lenient(JsonSerializerOptions.Default);

    private readonly SortedDictionary<string, string?> values = Read(path);
    private bool isChanged;

    public string? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            if (this[key] == value)
                return;
            if (value is null)
                values.Remove(key);
            else
                values[key] = value;
            isChanged = true;
        }
    }

    public void Clear()
    {
        isChanged |= values.Count > 0;
        values.Clear();
    }

    public void SaveIfChanged()
    {
        if (!isChanged)
            return;
        isChanged = false;
        try
        {
            SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values, Indented));
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            Log.Warning($"The preferences could not be written: {exception.Message}");
        }
    }

    private static SortedDictionary<string, string?> Read(string path)
    {
        try
        {
            if (!Path.Exists(path))
                return new(StringComparer.Ordinal);
            if (EditableJson.Read<Dictionary<string, string?>>(path, Lenient) is { } stored)
                return new(stored, StringComparer.Ordinal);
            KeepDamagedCopy(path, "it holds nothing");
        }
        catch (JsonException exception)
        {
            KeepDamagedCopy(path, exception.Message);
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            // A file that cannot be opened now is not a damaged one.
            Log.Warning($"The preferences could not be read: {exception.Message}");
        }
        return new(StringComparer.Ordinal);
    }

    /// <summary>The next write replaces an unreadable file, so a copy is set aside first for whoever wants to mend it.</summary>
    private static void KeepDamagedCopy(string path, string why)
    {
        Log.Warning($"The preferences could not be read, and start afresh: {why}");
        try
        {
            SafeFile.SetAside(path, DamagedSuffix);
        }
        catch (Exception exception) when (SafeFile.IsFileFault(exception))
        {
            Log.Warning($"Could not keep a copy of {path}: {exception.Message}");
        }
    }
}
