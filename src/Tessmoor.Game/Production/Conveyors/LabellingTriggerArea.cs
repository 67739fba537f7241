/*
 * Takes over cartons whose flag is still false, reveals their stickers at the waypoints and
 * finishes them at the path's end. While the machine cannot work, arriving cartons are hidden in
 * waitingBoxes; OnFrame later passes them to Send, whose queue spaces them out on the belt.
 */
using Tessmoor.Game.Production.Stocked;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production.Conveyors;

/// <summary>The labeller's belt: it shows each packed carton's labels and hands the carton to the order board.</summary>
public sealed class LabellingTriggerArea : CartonConveyor
{
    public required LabelllingMachine machine;

    /// <summary>Cartons hidden inside the machine while it is empty or broken.</summary>
    private readonly Queue<WorldObject> waitingBoxes = [];

    protected override bool? TakesFlag => false;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Get<StoreItemDeliveryRack>() is not { } carton || carton.isBeingProcessed != TakesFlag)
            return;
        // Raising the flag makes PackingTriggerArea let go of the carton, and keeps a second
        // trigger contact from queuing it twice.
        carton.isBeingProcessed = true;
        if (machine.CanWork)
        {
            Send(carton.Owner);
            return;
        }

        BeltMotion.Hold(carton.Owner);
        carton.Owner.SetActive(false);
        waitingBoxes.Enqueue(carton.Owner);
    }

    protected override void OnFrame()
    {
        // CanWork is tested first so that nothing leaves the queue while the machine is stopped.
        // At most one carton comes out per frame, and one destroyed while waiting is discarded
        // here.
        if (machine.CanWork && waitingBoxes.TryDequeue(out var carton) && carton.Exists())
        {
            carton.SetActive(true);
            Send(carton);
        }

        base.OnFrame();
    }

    protected override void OnWaypoint(MovingItem moving, int waypoint)
    {
        foreach (var image in moving.item.Require<StoreItemDeliveryRack>().stickerImages)
            image.Owner.SetActive(true);
    }

    protected override void OnPathEnd(MovingItem moving)
    {
        base.OnPathEnd(moving);
        var carton = moving.item.Require<StoreItemDeliveryRack>();
        moving.item.LocalScale = Vector3.One;
        machine.Spend(1);
        // The |= keeps a mark that was already set, even when the goods carton no longer exists.
        carton.soonDestroy |= carton.orignalBox.Exists();
        machine.Finish(carton);
        if (!LineTutorial.IsComplete)
            LineTutorial.Report(LineTutorial.FirstGoodsTask, "W8_Box");
    }
}
