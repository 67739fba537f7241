using System.Text.Json;
using System.Text.Json.Nodes;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Saving;

namespace Tessmoor.Playtest.Crashing;

/// <summary>The save files of one data directory, as the game itself reads them.</summary>
public sealed class SaveFolder(string dataDirectory)
{
    private const string SaveFiles = "*.meta";

    /// <summary>The game's record classes by name, which is the kind that each file states; the translation table is a plain text.</summary>
    private static readonly Dictionary<string, Type> RecordTypes = typeof(PlayerData)
        .Assembly.GetTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false, IsGenericType: false } && type.IsPublic)
        .GroupBy(type => type.Name)
        .Where(named => named.Count() == 1)
        .Select(named => named.Single())
        .Append(typeof(string))
        .ToDictionary(type => type.Name);

    public string DataDirectory { get; } = dataDirectory;

    public string Path { get; } = System.IO.Path.Combine(dataDirectory, "files", "Tessmoor");

    private string PreferencesPath => System.IO.Path.Combine(DataDirectory, "preferences.json");

    /// <summary>When each save file was last written, and how long it is: a change shows that the game has saved.</summary>
    public Dictionary<string, (DateTime Written, long Length)> Stamps() =>
        Directory.Exists(Path)
            ? new DirectoryInfo(Path)
                .EnumerateFiles(SaveFiles)
                .ToDictionary(file => file.Name, file => (file.LastWriteTimeUtc, file.Length))
            : [];

    /// <summary>Whether a write has begun and not been swapped in yet.</summary>
    public bool IsWriting() => Directory.Exists(Path) && Directory.EnumerateFiles(Path, "*.tmp").Any();

    public IEnumerable<string> DamagedCopies() =>
        Directory.Exists(Path) ? Directory.EnumerateFiles(Path, "*" + SerializationManager.DamagedSuffix) : [];

    /// <summary>What is wrong with the files: one that will not read, one that has gone, or preferences that will not parse.</summary>
    public List<string> Faults(IReadOnlyCollection<string> expected)
    {
        List<string> faults = [];
        var present = Stamps().Keys.ToHashSet();
        faults.AddRange(expected.Where(name => !present.Contains(name)).Select(name => $"{name} has gone"));
        foreach (var name in present)
        {
            if (!Reads(File.ReadAllBytes(System.IO.Path.Combine(Path, name))))
                faults.Add($"{name} does not read");
        }
        if (File.Exists(PreferencesPath) && !PreferencesRead())
            faults.Add("preferences.json does not read");
        return faults;
    }

    /// <summary>Decodes a file with the game's own reader, as the kind of record that it says it holds.</summary>
    private static bool Reads(byte[] bytes)
    {
        var kind = TryKindOf(bytes);
        var type = kind is null ? null : RecordTypes.GetValueOrDefault(kind);
        if (type is null)
            return false;
        var decode = typeof(RecordCodec).GetMethod(nameof(RecordCodec.Decode))!.MakeGenericMethod(type);
        return decode.Invoke(null, [bytes]) is not null;
    }

    private static string? TryKindOf(byte[] bytes)
    {
        try
        {
            return JsonNode.Parse(bytes)?["kind"]?.GetValue<string>();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private bool PreferencesRead()
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllBytes(PreferencesPath))
                is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
