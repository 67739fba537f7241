using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Tessmoor.Game.Frame.Saving;

/// <summary>
/// The bytes of a save file: JSON that states its format and kind of record, then the record's named fields.
/// Reading forgives what it can: a missing or null field keeps its default and a null list entry is dropped.
/// An object that holds none of its kind's fields is refused, as the game never writes one: it is the mark of a
/// record emptied, nulled or taken from another file, which would otherwise read as a new one.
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
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { MakeMembersOptional, RefuseEmptyObjects } },
    };

    // A round of saves writes every file anew, so each is written into one buffer that is kept for the next.
    [ThreadStatic]
    private static (ArrayBufferWriter<byte> Buffer, Utf8JsonWriter Writer)? encoder;

    public static byte[] Encode(object record) => EncodeInPlace(record).ToArray();

    /// <summary>The bytes of a file, in a buffer that the next encoding on this thread writes over.</summary>
    public static ReadOnlySpan<byte> EncodeInPlace(object record)
    {
        var (buffer, writer) = encoder ??= NewEncoder();
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        JsonSerializer.Serialize(writer, new SaveFile(Format, record.GetType().Name, record), Options);
        writer.Flush();
        return buffer.WrittenSpan;
    }

    private static (ArrayBufferWriter<byte>, Utf8JsonWriter) NewEncoder()
    {
        var buffer = new ArrayBufferWriter<byte>();
        var settings = new JsonWriterOptions
        {
            Encoder = Options.Encoder,
            Indented = Options.WriteIndented,
            SkipValidation = true,
        };
        return (buffer, new Utf8JsonWriter(buffer, settings));
    }

    /// <summary>The record, or null when the bytes are not a file of that kind.</summary>
    public static T? Decode<T>(byte[] bytes)
        where T : class
    {
        fieldsRead?.Clear();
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

    /// <summary>The number of fields read so far of each object being read, innermost last.</summary>
    [ThreadStatic]
    private static Stack<int>? fieldsRead;

    private static void RefuseEmptyObjects(JsonTypeInfo type)
    {
        if (!type.Type.IsClass || type.Kind != JsonTypeInfoKind.Object || type.Properties.Count == 0)
            return;
        type.OnDeserializing = _ => (fieldsRead ??= new()).Push(0);
        type.OnDeserialized = _ =>
        {
            if (fieldsRead!.Pop() == 0)
                throw new JsonException($"A {type.Type.Name} holds none of its fields");
        };
        foreach (var member in type.Properties)
        {
            if (member.Set is not { } set)
                continue;
            member.Set = (owner, value) =>
            {
                set(owner, value);
                if (fieldsRead is { Count: > 0 })
                    fieldsRead.Push(fieldsRead.Pop() + 1);
            };
        }
    }

    private readonly record struct SaveFile(int format, string kind, object record);
}
