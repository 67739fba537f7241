using Tessmoor.Game.Frame.Catalogue;

namespace Tessmoor.Game.Supply;

/// <summary>One line of a delivery request: so many boxes of one item.</summary>
public sealed class BoxDataToSpawn
{
    public required ItemData item;
    public required int count;
}
