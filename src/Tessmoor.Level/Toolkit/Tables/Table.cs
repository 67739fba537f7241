using System.Text.Json;
using System.Text.Json.Serialization;
using Tessmoor.Platform.Storage;

namespace Tessmoor.Level.Toolkit.Tables;

/// <summary>
/// Reads the tables under Data/: JSON lists of records. Unknown and missing fields are refused, and every fault of a
/// file is reported at once, by entry and field.
/// </summary>
public static class Table
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerOptions.Strict)
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>Everything that ships under Data/.</summary>
    public static ResourceFolders Files { get; } = ResourceFolders.EmbeddedIn(typeof(Table).Assembly);

    /// <param name="path">Relative to Data/.</param>
    /// <param name="check">States what each entry must satisfy.</param>
    /// <exception cref="InvalidDataException">The table has faults.</exception>
    public static IReadOnlyList<T> Read<T>(string path, Action<T, EntryCheck>? check = null) =>
        Parse(path, Files.ReadText(path), check);

    /// <inheritdoc cref="Read"/>
    public static IReadOnlyList<T> Parse<T>(string path, string text, Action<T, EntryCheck>? check = null)
    {
        var checker = new EntryCheck(path);
        List<T> entries = [];
        foreach (var source in Split(path, text))
        {
            try
            {
                var entry = source.Deserialize<T>(Format) ?? throw new JsonException("The entry is null.");
                check?.Invoke(entry, checker);
                entries.Add(entry);
            }
            catch (JsonException error)
            {
                checker.Refuse(error.Path?.TrimStart('$', '.') ?? "", error.Message);
            }
            checker.Index++;
        }
        return checker.Faults.Count == 0 ? entries : throw new InvalidDataException(string.Join('\n', checker.Faults));
    }

    private static List<JsonElement> Split(string path, string text)
    {
        try
        {
            var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip };
            return [.. JsonElement.Parse(text, options).EnumerateArray()];
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"{path} is not a list of entries: {error.Message}", error);
        }
    }
}
