using System.Text.Json;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Storage;

/// <summary>The preferences as one JSON object of texts. An unreadable file counts as empty.</summary>
internal sealed class PreferenceFile(string path)
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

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
            if (
                File.Exists(path)
                && JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllBytes(path)) is { } stored
            )
                return new(stored, StringComparer.Ordinal);
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFileFault(exception))
        {
            Log.Warning($"The preferences could not be read: {exception.Message}");
        }
        return new(StringComparer.Ordinal);
    }
}
