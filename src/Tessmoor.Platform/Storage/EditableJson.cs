using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tessmoor.Platform.Storage;

/// <summary>
/// Reads the JSON files that a player may open in a text editor: a byte-order mark, comments and trailing commas are
/// taken as an editor leaves them. Bytes that are not text, and text that is not JSON, are refused.
/// </summary>
public static class EditableJson
{
    // The four-byte marks first, as the little-endian one begins like that of UTF-16.
    private static readonly Encoding[] Marked =
    [
        new UTF32Encoding(bigEndian: false, byteOrderMark: true, throwOnInvalidCharacters: true),
        new UTF32Encoding(bigEndian: true, byteOrderMark: true, throwOnInvalidCharacters: true),
        new UTF8Encoding(encoderShouldEmitUTF8Identifier: true, throwOnInvalidBytes: true),
        new UnicodeEncoding(bigEndian: false, byteOrderMark: true, throwOnInvalidBytes: true),
        new UnicodeEncoding(bigEndian: true, byteOrderMark: true, throwOnInvalidBytes: true),
    ];

    /// <summary>Far more than either file needs; anything longer is no file of ours.</summary>
    private const long LongestFile = 4 << 20;

    private static readonly Encoding Unmarked = new UTF8Encoding(false, throwOnInvalidBytes: true);

    /// <summary>The given options, made as lenient as this reader is. Keep the result: options are made once.</summary>
    public static JsonSerializerOptions Lenient(JsonSerializerOptions basis) =>
        new(basis) { AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// The value the file holds, null for a JSON null. When the value is an object whose keys name properties, each
    /// key that names none is passed to <paramref name="unknownKey"/> with its line, counted from one.
    /// </summary>
    /// <exception cref="JsonException">The file is not text, or not JSON of the type.</exception>
    /// <exception cref="IOException">The file can't be opened, or is a folder.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static T? Read<T>(string path, JsonSerializerOptions options, Action<string, long>? unknownKey = null)
    {
        if (Directory.Exists(path))
            throw new IOException("it is a folder, not a file");
        byte[] bytes;
        try
        {
            bytes = SafeFile.ReadRegular(path, LongestFile) ?? throw new FileNotFoundException(path);
        }
        catch (InvalidDataException error)
        {
            throw new JsonException($"it is no plain file of text: {error.Message}", error);
        }
        var text = Decode(bytes);
        var value = JsonSerializer.Deserialize<T>(text, options);
        if (unknownKey is not null && value is not null)
            FindUnknownKeys(Encoding.UTF8.GetBytes(text), options.GetTypeInfo(typeof(T)), unknownKey);
        return value;
    }

    private static string Decode(byte[] bytes)
    {
        var encoding = Marked.FirstOrDefault(marked => bytes.AsSpan().StartsWith(marked.Preamble)) ?? Unmarked;
        try
        {
            return encoding.GetString(bytes.AsSpan(encoding.Preamble.Length));
        }
        catch (DecoderFallbackException error)
        {
            throw new JsonException($"it is not text in {encoding.WebName}", error);
        }
    }

    private static void FindUnknownKeys(byte[] utf8, JsonTypeInfo type, Action<string, long> unknownKey)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        var comparer = type.Options.PropertyNameCaseInsensitive
            ? StringComparer.OrdinalIgnoreCase
            : StringComparer.Ordinal;
        var known = type.Properties.Select(property => property.Name).ToHashSet(comparer);
        var reader = new Utf8JsonReader(
            utf8,
            new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }
        );
        while (reader.Read())
        {
            if (reader.TokenType != JsonTokenType.PropertyName || reader.CurrentDepth != 1)
                continue;
            var key = reader.GetString()!;
            if (!known.Contains(key))
                unknownKey(key, 1 + utf8.AsSpan(0, (int)reader.TokenStartIndex).Count((byte)'\n'));
        }
    }
}
