using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Progression.Objectives;

namespace Tessmoor.Playtest.Damaging;

/// <summary>A kind of damage that a save file can suffer, by accident or on purpose.</summary>
public enum Spoil
{
    Empty,
    CutShort,
    RandomBytes,

    /// <summary>Three bytes in the middle of the file are changed.</summary>
    FlippedBytes,

    /// <summary>A byte-order mark before the text.</summary>
    ByteOrderMark,

    /// <summary>A whole file of another kind.</summary>
    WrongKind,

    /// <summary>The record holds no field at all.</summary>
    EmptyRecord,

    /// <summary>Every plain value of the record is null.</summary>
    NullFields,

    /// <summary>The record of the next file in order, under this file's kind.</summary>
    OtherFilesRecord,

    /// <summary>Every list holds each of its entries twice.</summary>
    DoubledLists,
    HugeNumbers,
    NegativeNumbers,

    /// <summary>Huge numbers everywhere but in ids, places and kinds, so that objects and workers still come back.</summary>
    HugeCounts,
    NegativeCounts,

    /// <summary>The cartons of every van are 99 and the level is the largest number there is.</summary>
    Overfull,

    /// <summary>One letter of the second id that is not empty is changed.</summary>
    FlippedId,

    /// <summary>The first position in the file lies 1e30 m east.</summary>
    FarPosition,

    /// <summary>Every number with a fraction is written as "NaN".</summary>
    NotANumber,
}

/// <summary>Damages save files in the ways of <see cref="Spoil"/>.</summary>
public static class Spoiling
{
    /// <summary>The file under a name, damaged; the other files are there for the damage that takes from them.</summary>
    public static byte[] Apply(Spoil spoil, IReadOnlyDictionary<string, byte[]> files, string name)
    {
        var file = files[name];
        return spoil switch
        {
            Spoil.Empty => [],
            Spoil.CutShort => file[..(file.Length / 2)],
            Spoil.RandomBytes => new Random(file.Length).GetItems<byte>([0, 34, 91, 123, 200, 255], 300),
            Spoil.FlippedBytes => Flipped(file),
            Spoil.ByteOrderMark => [0xEF, 0xBB, 0xBF, .. file],
            Spoil.WrongKind => RecordCodec.Encode(new CompletedObjectives()),
            Spoil.EmptyRecord => WithRecord(file, _ => new JsonObject()),
            Spoil.NullFields => Rewrite(file, (_, _) => null),
            Spoil.OtherFilesRecord => WithRecord(file, _ => RecordOf(files[NextSave(files, name)])),
            Spoil.DoubledLists => WithRecord(file, Doubled),
            Spoil.HugeNumbers => ReplaceNumbers(file, 1_000_000, sparesIds: false),
            Spoil.NegativeNumbers => ReplaceNumbers(file, -77, sparesIds: false),
            Spoil.HugeCounts => ReplaceNumbers(file, 1_000_000, sparesIds: true),
            Spoil.NegativeCounts => ReplaceNumbers(file, -77, sparesIds: true),
            Spoil.Overfull => Rewrite(
                file,
                (field, value) =>
                    field switch
                    {
                        "parcelCount" => 99,
                        "playerLevel" => int.MaxValue,
                        _ => value.DeepClone(),
                    }
            ),
            Spoil.FlippedId => Changed(
                file,
                1,
                (field, value) =>
                    field.EndsWith("Id", StringComparison.Ordinal)
                    && value is JsonValue { } text
                    && text.TryGetValue(out string? id)
                    && id.Length > 1
                        ? id[..^3] + (char)(id[^3] + 1) + id[^2..]
                        : null
            ),
            Spoil.FarPosition => Changed(file, 0, (field, value) => field == "x" ? 1e30 : null),
            _ => Rewrite(
                file,
                (_, value) =>
                    value.TryGetValue(out double number) && number != Math.Floor(number) ? "NaN" : value.DeepClone()
            ),
        };
    }

    /// <summary>Changes every plain value in a save, but for the mark that would have the profile migrated.</summary>
    public static byte[] Rewrite(byte[] file, Func<string, JsonValue, JsonNode?> change)
    {
        JsonNode? Changed(string name, JsonNode? node) =>
            node switch
            {
                JsonArray list => new JsonArray([.. list.Select(entry => Changed(name, entry))]),
                JsonObject fields => new JsonObject(
                    fields.Select(field => KeyValuePair.Create(field.Key, Changed(field.Key, field.Value)))
                ),
                JsonValue value when name != nameof(PlayerData.playerRewardGivenState) => change(name, value),
                _ => null,
            };

        return WithRecord(file, record => Changed("", record));
    }

    private static byte[] Flipped(byte[] file)
    {
        var flipped = file.ToArray();
        for (var at = file.Length / 2; at < Math.Min(file.Length, file.Length / 2 + 3); at++)
            flipped[at] ^= 0x21;
        return flipped;
    }

    /// <summary>Only the value that is the given one among those the change applies to is changed.</summary>
    private static byte[] Changed(byte[] file, int which, Func<string, JsonNode?, JsonNode?> change)
    {
        var seen = 0;
        return Rewrite(
            file,
            (field, value) => change(field, value) is { } changed && seen++ == which ? changed : value.DeepClone()
        );
    }

    private static byte[] ReplaceNumbers(byte[] file, int number, bool sparesIds) =>
        Rewrite(
            file,
            (name, value) =>
                value.TryGetValue(out double _)
                && !(sparesIds && Regex.IsMatch(name, "Id$|Type$|Cat$|^[xyzw]$|Index$|Lists$"))
                    ? number
                    : value.DeepClone()
        );

    private static JsonNode? Doubled(JsonNode? node) =>
        node switch
        {
            JsonArray list => new JsonArray([.. list.Concat(list).Select(Doubled)]),
            JsonObject fields => new JsonObject(
                fields.Select(field => KeyValuePair.Create(field.Key, Doubled(field.Value)))
            ),
            _ => node?.DeepClone(),
        };

    /// <summary>The file with its record replaced; a file that is no save is left as it is.</summary>
    private static byte[] WithRecord(byte[] file, Func<JsonNode?, JsonNode?> change)
    {
        if (RecordOf(file) is not { } record)
            return file;
        var save = JsonNode.Parse(file)!;
        save["record"] = change(record);
        return Encoding.UTF8.GetBytes(save.ToJsonString());
    }

    private static JsonNode? RecordOf(byte[] file)
    {
        try
        {
            return JsonNode.Parse(file) is JsonObject { } save && save.ContainsKey("record")
                ? save["record"]?.DeepClone()
                : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private static string NextSave(IReadOnlyDictionary<string, byte[]> files, string name)
    {
        var saves = files.Keys.Where(other => RecordOf(files[other]) is JsonObject).Order().ToList();
        return saves.Count == 0 ? name : saves[(saves.IndexOf(name) + 1) % saves.Count];
    }
}
