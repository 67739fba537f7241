using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production.Conveyors;

/// <summary>A belt for packed cartons: they set off in order, a gap apart, and fall from its end.</summary>
public abstract class CartonConveyor : Conveyor
{
    /// <summary>Least seconds between two cartons.</summary>
    public float boxGapSeconds = 1;

    private readonly Queue<WorldObject> pendingBoxes = [];
    private float nextBoxStartTime;

    protected void Send(WorldObject carton)
    {
        BeltMotion.Hold(carton);
        pendingBoxes.Enqueue(carton);
    }

    protected override void OnFrame()
    {
        if (pendingBoxes.Count > 0 && Time.Now >= nextBoxStartTime)
        {
            activeItems.Add(spareItems.Board(pendingBoxes.Dequeue(), this));
            nextBoxStartTime = Time.Now + boxGapSeconds;
        }

        base.OnFrame();
    }

    protected override bool IsTakenOver(MovingItem moving) => false;

    protected override void OnPathEnd(MovingItem moving) => BeltMotion.Drop(moving.item);
}
