using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tessmoor.Game.Frame.Saving;

/// <summary>Keeps infinities and not-a-number out of saves, and so out of the world that is built from them.</summary>
internal sealed class FiniteFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        reader.TryGetSingle(out var value) && float.IsFinite(value) ? value : 0;

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(float.IsFinite(value) ? value : 0);
}

/// <summary>
/// A missing coordinate reads as 0, but a position with none at all is refused, as any object is. A coordinate beyond
/// the range of a float reads as the largest float, so that the position stays as far from the site as it was.
/// </summary>
internal sealed class VectorConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize<Partial>(ref reader, options) is var (x, y, z) && (x ?? y ?? z) is not null
            ? new Vector3(Within(x), Within(y), Within(z))
            : throw new JsonException("A position holds no coordinate");

    private static float Within(JsonElement? coordinate) =>
        coordinate is not { } number ? 0
        : number.TryGetSingle(out var value) && float.IsFinite(value) ? value
        : (float)Math.Clamp(number.GetDouble(), float.MinValue, float.MaxValue);

    /// <summary>Written field by field, as a record of x, y and z would be, without making one to write.</summary>
    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        Coordinates.Write(writer, Coordinates.X, value.X);
        Coordinates.Write(writer, Coordinates.Y, value.Y);
        Coordinates.Write(writer, Coordinates.Z, value.Z);
        writer.WriteEndObject();
    }

    private record struct Partial(JsonElement? x, JsonElement? y, JsonElement? z);
}

internal sealed class RotationConverter : JsonConverter<Quaternion>
{
    public override Quaternion Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        var (x, y, z, w) = JsonSerializer.Deserialize<Partial>(ref reader, options);
        if ((x ?? y ?? z ?? w) is null)
            throw new JsonException("A rotation holds no part");
        var rotation = new Quaternion(x ?? 0, y ?? 0, z ?? 0, w ?? 0);
        return rotation.LengthSquared() is > 0.5f and < 2 ? rotation : Quaternion.Identity;
    }

    public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        Coordinates.Write(writer, Coordinates.X, value.X);
        Coordinates.Write(writer, Coordinates.Y, value.Y);
        Coordinates.Write(writer, Coordinates.Z, value.Z);
        Coordinates.Write(writer, Coordinates.W, value.W);
        writer.WriteEndObject();
    }

    private record struct Partial(float? x, float? y, float? z, float? w);
}

/// <summary>The names of the parts of a position or a rotation, which are written as finite numbers.</summary>
internal static class Coordinates
{
    public static readonly JsonEncodedText X = JsonEncodedText.Encode("x");
    public static readonly JsonEncodedText Y = JsonEncodedText.Encode("y");
    public static readonly JsonEncodedText Z = JsonEncodedText.Encode("z");
    public static readonly JsonEncodedText W = JsonEncodedText.Encode("w");

    public static void Write(Utf8JsonWriter writer, JsonEncodedText name, float value) =>
        writer.WriteNumber(name, float.IsFinite(value) ? value : 0);
}

/// <summary>
/// Stores enumerations as numbers; a number that names no member reads as zero. Each kind of enumeration has a
/// converter of its own, so that writing one does not box it.
/// </summary>
internal sealed class KnownEnumConverter : JsonConverterFactory
{
    public override bool CanConvert(Type type) => type.IsEnum;

    public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Known<>).MakeGenericType(type))!;

    private sealed class Known<T> : JsonConverter<T>
        where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var value = (T)Enum.ToObject(typeof(T), reader.GetInt32());
            return Enum.IsDefined(value) ? value : default;
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(
                Unsafe.SizeOf<T>() == sizeof(int) ? Unsafe.As<T, int>(ref value) : (int)(object)value
            );
    }
}
