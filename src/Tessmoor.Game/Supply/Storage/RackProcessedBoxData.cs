namespace Tessmoor.Game.Supply.Storage;

/// <summary>The save of the packed cartons on storage racks: two lists, paired by position.</summary>
public sealed class RackProcessedBoxData
{
    /// <summary>Each carton's product name.</summary>
    public List<string> processedBox = [];

    /// <summary>The id of each carton's rack.</summary>
    public List<int> uniqueId = [];

    public void Add(string cartonName, int rackId)
    {
        processedBox.Add(cartonName);
        uniqueId.Add(rackId);
    }

    public void Remove(string cartonName, int rackId)
    {
        int index = Pairs().IndexOf((cartonName, rackId));
        if (index < 0)
            return;

        processedBox.RemoveAt(index);
        uniqueId.RemoveAt(index);
    }

    /// <summary>A copy of the two lists as one.</summary>
    public List<(string CartonName, int RackId)> Pairs() => [.. processedBox.Zip(uniqueId)];
}
