namespace Tessmoor.Platform.Navigation;

/// <summary>Whom a path is for.</summary>
public enum Walker
{
    /// <summary>Slim, and heedless of boxes on the floor. Needs a gap of 0.9 m.</summary>
    Agent,

    /// <summary>Stopped by everything solid, loose boxes included. Needs a gap of 1.3 m.</summary>
    Player,
}
