namespace Tessmoor.Playtest.Touring;

/// <summary>One area's share of the picture tour. Every class that implements this is found and run.</summary>
public interface ITour
{
    IEnumerable<Stop> Stops { get; }
}

/// <summary>
/// A place or a moment worth seeing. Its visit starts a game or a scene, plays it without drawing, and takes pictures.
/// </summary>
public sealed record Stop(string Name, Action<Photographer> Visit);
