using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Game.Production.Lanes;

/// <summary>How one lane is named and coloured by its padlock and its celebration.</summary>
public sealed record LaneSetting(MachinesType line, string displayName, Color color, bool enabled = true)
{
    /// <summary>The salad lane comes last and is off: the tutorial leads the player through it.</summary>
    public static List<LaneSetting> DefaultLanes() =>
        [
            new(MachinesType.JuiceLine, "Juices", new Color(1, 0.6f, 0.2f)),
            new(MachinesType.DehydrateLine, "Powder", new Color(1, 0.85f, 0.3f)),
            new(MachinesType.PureDehydratedLine, "Dehydrated", new Color(0.95f, 0.45f, 0.3f)),
            new(MachinesType.PickledLine, "Pickled", new Color(0.45f, 0.9f, 0.4f)),
            new(MachinesType.ChipsLine, "Chips", new Color(1, 0.8f, 0.25f)),
            new(MachinesType.PulpLine, "Pulp", new Color(0.85f, 0.5f, 0.95f)),
            new(MachinesType.CoffeeLine, "Coffee", new Color(0.75f, 0.55f, 0.35f)),
            new(MachinesType.SaladLine, "Salad", new Color(0.5f, 0.95f, 0.5f), enabled: false),
        ];
}
