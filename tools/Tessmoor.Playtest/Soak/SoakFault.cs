namespace Tessmoor.Playtest.Soak;

/// <summary>What a soak run saw that a player could not get past, and when.</summary>
internal sealed class SoakFault(string what, double minute) : Exception(what)
{
    /// <summary>The game minute, counted over every start of the program.</summary>
    public double Minute { get; } = minute;
}
