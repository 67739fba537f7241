using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Tessmoor.Game.Frame.Saving;

/// <summary>
/// The bytes of a save file: JSON that states its format and kind of record, then the record's named fields.
/// Reading forgives what it can: a missing or null field keeps its default and a null list entry is dropped.
/// </summary>
public static class RecordCodec
{
    private const int Format = 1;

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Converters =
        {
            new FiniteFloatConverter(),
            new VectorConverter(),
            new RotationConverter(),
            new KnownEnumConverter(),
        },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { MakeMembersOptional } },
    };

    public static byte[] Encode(object record) =>
        JsonSerializer.SerializeToUtf8Bytes(new SaveFile(Format, record.GetType().Name, record), Options);

    /// <summary>The record, or null when the bytes are not a file of that kind.</summary>
    public static T? Decode<T>(byte[] bytes)
        where T : class
    {
        try
        {
            if (JsonNode.Parse(bytes) is not JsonObject file || file["kind"]?.GetValue<string>() != typeof(T).Name)
                return null;
            DropNulls(file["record"]);
            return file["record"].Deserialize<T>(Options);
        }
        catch (Exception error)
            when (error is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            return null;
        }
    }

    private static void DropNulls(JsonNode? node)
    {
        if (node is JsonArray list)
        {
            list.RemoveAll(entry => entry is null);
            foreach (var entry in list)
                DropNulls(entry);
        }
        else if (node is JsonObject fields)
        {
            foreach (var (name, value) in fields.ToList())
            {
                if (value is null)
                    fields.Remove(name);
                DropNulls(value);
            }
        }
    }

    private static void MakeMembersOptional(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
            member.IsRequired = false;
    }

    private sealed record SaveFile(int format, string kind, object record);
}
