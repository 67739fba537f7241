namespace Tessmoor.Game.Frame.Shell;

/// <summary>The icon beside the hover caption.</summary>
public enum HoverInstructionType
{
    /// <summary>No icon.</summary>
    Unknown = -1,
    General = 0,
    Warning = 1,
    Tools = 2,
    GameStore = 3,
}
