namespace Tessmoor.Game.Frame.Development;

/// <summary>A map by two keys. Indexing by the first key makes the inner map when there is none.</summary>
public sealed class MultiKeyDictionary<TFirst, TSecond, TValue>
    where TFirst : notnull
    where TSecond : notnull
{
    private readonly Dictionary<TFirst, Dictionary<TSecond, TValue>> maps = [];

    public Dictionary<TSecond, TValue> this[TFirst first] =>
        maps.TryGetValue(first, out var inner) ? inner : maps[first] = [];

    public bool ContainsKey(TFirst first, TSecond second) =>
        maps.TryGetValue(first, out var inner) && inner.ContainsKey(second);
}
