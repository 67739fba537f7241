using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production.Conveyors;

/// <summary>
/// A machine's belt, on the trigger volume at its intake. Belts never call each other: each takes a unit whose
/// hand-off flag has the value it expects and flips the flag, and drives the unit until the next belt flips it back.
/// </summary>
public abstract class Conveyor : Component, ITriggerListener
{
    /// <summary>The waypoints in travel order. The last lies in the next machine's volume.</summary>
    public required WorldObject[] movingPath;

    /// <summary>Metres a second.</summary>
    public float conveyorSpeed = BeltMotion.DefaultSpeed;

    protected readonly List<MovingItem> activeItems = [];

    /// <summary>The records of units that have left this belt, for the next ones it takes.</summary>
    protected readonly MovingItem.Spares spareItems = new();

    /// <summary>Whether anything is travelling this belt.</summary>
    public bool IsBusy => activeItems.Count > 0;

    /// <summary>The flag of the units that this belt takes; none takes every unit and leaves its flag alone.</summary>
    protected abstract bool? TakesFlag { get; }

    public virtual void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Get<ProcessingItems>() is not { } unit || unit.isBeingProcessed == !TakesFlag)
            return;
        if (TakesFlag is { } flag)
            unit.isBeingProcessed = !flag;
        BeltMotion.Hold(unit.Owner);
        OnCaptured(spareItems.Board(unit.Owner, this));
    }

    protected override void OnFrame()
    {
        for (var i = activeItems.Count - 1; i >= 0; i--)
        {
            var moving = activeItems[i];
            if (moving.IsGone || IsTakenOver(moving))
            {
                activeItems.RemoveAt(i);
                spareItems.Return(moving);
            }
            else if (moving.pathIndex >= movingPath.Length)
            {
                activeItems.RemoveAt(i);
                moving.Leave(this);
                OnPathEnd(moving);
                spareItems.Return(moving);
            }
            else if (!moving.isPaused && BeltMotion.Advance(moving.item, movingPath[moving.pathIndex], conveyorSpeed))
                OnWaypoint(moving, moving.pathIndex++);
        }
    }

    protected virtual void OnCaptured(MovingItem moving) => activeItems.Add(moving);

    protected virtual bool IsTakenOver(MovingItem moving) => moving.unit?.isBeingProcessed == TakesFlag;

    protected virtual void OnWaypoint(MovingItem moving, int waypoint) { }

    /// <summary>Unless the belt says otherwise, a unit rests where it stopped until another belt takes it.</summary>
    protected virtual void OnPathEnd(MovingItem moving) { }

    /// <summary>Makes a unit that this belt already owns.</summary>
    protected WorldObject SpawnUnit(Template template, WorldObject at)
    {
        var item = template.Spawn(at.Position, at.Rotation);
        BeltMotion.Hold(item);
        item.Get<ProcessingItems>()?.isBeingProcessed = TakesFlag == false;
        return item;
    }
}
