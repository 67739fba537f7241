namespace Tessmoor.Level.Toolkit.Tables;

/// <summary>Collects what is wrong with the entries of one table.</summary>
public sealed class EntryCheck(string path)
{
    private readonly HashSet<(string Field, object Value)> seen = [];

    /// <summary>The position of the entry being checked, from 0.</summary>
    public int Index { get; internal set; }

    internal List<string> Faults { get; } = [];

    /// <param name="requirement">Reads on from the field's name, as in "must name a crop".</param>
    public void That(bool holds, string field, string requirement)
    {
        if (!holds)
            Refuse(field, requirement);
    }

    public void Positive(double value, string field) => That(value > 0, field, $"must be above 0, not {value}");

    /// <summary>No earlier entry may have this value in this field.</summary>
    public void Unique(object value, string field) => That(seen.Add((field, value)), field, $"repeats {value}");

    internal void Refuse(string field, string reason) => Faults.Add($"{path}, entry {Index}, {field}: {reason}");
}
