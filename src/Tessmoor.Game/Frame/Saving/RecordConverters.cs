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

internal sealed class VectorConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        var stored = JsonSerializer.Deserialize<Stored>(ref reader, options);
        return new Vector3(stored.x, stored.y, stored.z);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, new Stored(value.X, value.Y, value.Z), options);

    private record struct Stored(float x, float y, float z);
}

internal sealed class RotationConverter : JsonConverter<Quaternion>
{
    public override Quaternion Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        var stored = JsonSerializer.Deserialize<Stored>(ref reader, options);
        var rotation = new Quaternion(stored.x, stored.y, stored.z, stored.w);
        return rotation.LengthSquared() is > 0.5f and < 2 ? rotation : Quaternion.Identity;
    }

    public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, new Stored(value.X, value.Y, value.Z, value.W), options);

    private record struct Stored(float x, float y, float z, float w);
}

/// <summary>Stores enumerations as numbers; a number that names no member reads as zero.</summary>
internal sealed class KnownEnumConverter : JsonConverter<object>
{
    public override bool CanConvert(Type type) => type.IsEnum;

    public override object Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        var value = Enum.ToObject(type, reader.GetInt32());
        return Enum.IsDefined(type, value) ? value : Enum.ToObject(type, 0);
    }

    public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options) =>
        writer.WriteNumberValue((int)value);
}
