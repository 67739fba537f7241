namespace Tessmoor.Game.Frame.Catalogue;

/// <summary>The eight production lines. Saves hold these numbers.</summary>
public enum MachinesType
{
    SaladLine = 0,
    JuiceLine = 1,

    /// <summary>The powder line.</summary>
    DehydrateLine = 2,
    PureDehydratedLine = 3,
    PickledLine = 4,
    ChipsLine = 5,
    PulpLine = 6,
    CoffeeLine = 7,
}
