namespace Tessmoor.Platform.Interface;

/// <summary>Where something sits along one axis of the room it is given.</summary>
public enum Alignment
{
    Start,
    Center,
    End,

    /// <summary>Takes all the room. Only layouts stretch; a text treats this as <see cref="Start"/>.</summary>
    Stretch,
}

internal static class Alignments
{
    /// <summary>The share of the spare room that lies before the aligned thing.</summary>
    public static float Share(this Alignment alignment) =>
        alignment switch
        {
            Alignment.Center => 0.5f,
            Alignment.End => 1,
            _ => 0,
        };
}
