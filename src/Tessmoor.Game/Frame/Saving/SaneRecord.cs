using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Saving;

/// <summary>
/// A record that can tell whether it could have been written by the game. One that could not is damaged as surely as
/// one that cannot be read: its file is kept aside and that part of the game starts afresh.
/// </summary>
public interface ISaneRecord
{
    /// <summary>The first field that holds what the game never writes, with its value; null when all is well.</summary>
    string? Fault();
}

public static class SaneRecord
{
    /// <summary>The record, or null when it or the check reports a fault, which is logged.</summary>
    public static T? Checked<T>(T? record, string key, Func<T, string?>? check = null)
        where T : class
    {
        if (record is null || ((record as ISaneRecord)?.Fault() ?? check?.Invoke(record)) is not { } fault)
            return record;
        Log.Error($"Failed to load Data of {key}: {fault}");
        return null;
    }

    /// <summary>The fault of the first entry that has one, named by its place in the list.</summary>
    public static string? FirstFault<T>(this IEnumerable<T> entries, string list, Func<T, string?> fault) =>
        entries
            .Select((entry, index) => fault(entry) is { } found ? $"{list}[{index}]: {found}" : null)
            .FirstOrDefault(found => found is not null);

    /// <summary>The first value that appears twice, or null.</summary>
    public static string? Twice<T>(this IEnumerable<T> values, string list)
    {
        var seen = new HashSet<T>();
        foreach (var value in values)
            if (!seen.Add(value))
                return $"{list} holds {value} twice";
        return null;
    }

    public static string? Outside(this int value, string field, int least, int most) =>
        value < least || value > most ? $"{field} is {value}, not within {least} to {most}" : null;
}
