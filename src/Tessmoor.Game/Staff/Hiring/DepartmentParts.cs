using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Hiring;

/// <summary>The parts of a department's button.</summary>
public sealed class DepartmentTab : Component
{
    public required Label caption;

    /// <summary>Shown while the player's level is below the department's.</summary>
    public required WorldObject padlock;
}

/// <summary>The parts of a department's panel: the list of cards or rows, or a note that it is empty.</summary>
public sealed class DepartmentList : Component
{
    /// <summary>Holds the list; shown while it has entries.</summary>
    public required WorldObject listArea;

    /// <summary>The parent of the cards or rows.</summary>
    public required WorldObject entries;

    /// <summary>Shown while the list has no entries.</summary>
    public required WorldObject emptyNote;
}
