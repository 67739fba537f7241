using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production.Conveyors;

/// <summary>A unit or a carton on one belt.</summary>
public sealed class MovingItem
{
    private Kept<WorldObject> kept;

    private MovingItem() { }

    public WorldObject item
    {
        get;
        private set
        {
            field = value;
            kept = new(value);
        }
    } = null!;

    /// <summary>None for a carton.</summary>
    public ProcessingItems? unit { get; private set; }

    /// <summary>The waypoint that it is heading for.</summary>
    public int pathIndex;

    /// <summary>It stands still, as a container does under a filling nozzle.</summary>
    public bool isPaused;

    /// <summary>Destroyed, even if its object has been handed out again since as a new unit.</summary>
    public bool IsGone => kept.IsNone();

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

    /// <summary>
    /// The records of what one belt carries. Units board many times a second, so a record that the belt has done with
    /// is kept and given to the next unit it takes, as if new.
    /// </summary>
    public sealed class Spares
    {
        private readonly Stack<MovingItem> kept = [];

        /// <summary>Puts an object in the belt's charge, from the start of its path.</summary>
        public MovingItem Board(WorldObject item, Component belt)
        {
            var moving = kept.TryPop(out var spare) ? spare : new MovingItem();
            (moving.pathIndex, moving.isPaused) = (0, false);
            moving.Become(item, belt);
            return moving;
        }

        /// <summary>
        /// The belt has done with a record. One that stands paused is still held by the routine that will set it
        /// going again, so it is left to that routine and never handed out.
        /// </summary>
        public void Return(MovingItem moving)
        {
            if (moving.isPaused)
                return;
            (moving.item, moving.unit) = (null!, null);
            kept.Push(moving);
        }
    }
}
