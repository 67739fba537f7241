namespace Tessmoor.Platform.Navigation;

/// <summary>Whom a path is for.</summary>
public enum Walker
{
    /// <summary>Slim, and heedless of boxes on the floor. Needs a gap of 0.9 m.</summary>
    Agent,

    /// <summary>Stopped by everything solid, loose boxes included. Needs a gap of 1.3 m.</summary>
    Player,

    /// <summary>
    /// The way shown to a person on the ground: it goes where an agent goes, but keeps two metres' room round it
    /// wherever the way is that wide, through the middle of doorways and wide of corners, since a person who walks
    /// a step beside the arrows should pass as freely as one on them.
    /// </summary>
    Guide,
}
