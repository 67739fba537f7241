using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Development;

/// <summary>Shows how a list of authored pairs becomes a map; the first pair of a key wins.</summary>
public sealed class DictionaryExample : Component
{
    public required List<StringIntPair> pairs;
    public readonly Dictionary<string, int> values = [];

    protected override void OnCreate()
    {
        foreach (var pair in pairs)
            values.TryAdd(pair.key, pair.value);
        if (values.TryGetValue("exampleKey", out var value))
            Log.Info($"{value}");
    }
}

public sealed record StringIntPair(string key, int value);
