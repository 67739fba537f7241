using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production.Conveyors;

/// <summary>A unit or a carton on one belt.</summary>
public sealed class MovingItem
{
    private Kept<WorldObject> kept;

    public required WorldObject item
    {
        get;
        set
        {
            field = value;
            kept = new(value);
        }
    }

    /// <summary>None for a carton.</summary>
    public ProcessingItems? unit;

    /// <summary>The waypoint that it is heading for.</summary>
    public int pathIndex;

    /// <summary>It stands still, as a container does under a filling nozzle.</summary>
    public bool isPaused;

    /// <summary>Destroyed, even if its object has been handed out again since as a new unit.</summary>
    public bool IsGone => kept.IsNone();

    public static MovingItem Board(WorldObject item, Component belt)
    {
        var unit = item.Get<ProcessingItems>();
        unit?.Carrier = belt;
        return new MovingItem { item = item, unit = unit };
    }

    /// <summary>Travels on as another object, which the belt has just made in its place.</summary>
    public void Become(WorldObject replacement, Component belt)
    {
        (item, unit) = (replacement, replacement.Get<ProcessingItems>());
        unit?.Carrier = belt;
    }

    /// <summary>The belt lets go. A unit that no later belt has taken lies loose from now on.</summary>
    public void Leave(Component belt)
    {
        if (!IsGone && unit?.Carrier == belt)
            unit.Carrier = null;
    }
}
