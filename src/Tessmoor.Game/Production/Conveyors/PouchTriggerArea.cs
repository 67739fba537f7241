using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Production.Stocked;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production.Conveyors;

/// <summary>The pouch machine's belt: it swallows units and lets them go again one by one, a pouch for each.</summary>
public sealed class PouchTriggerArea : Conveyor
{
    private const float SecondsPerPouch = 0.3f;

    public required PouchMachine machine;

    private readonly Queue<MovingItem> waitingItems = [];
    private bool spawning;

    /// <summary>Raised for each unit as it is sealed, so that it can be shown in its pouch.</summary>
    public event Action<WorldObject>? Pouched;

    protected override bool? TakesFlag => machine.Line != MachinesType.CoffeeLine;

    private bool CanRelease => machine.CanWork && waitingItems.Count > 0;

    protected override void OnCaptured(MovingItem moving)
    {
        moving.item.SetActive(false);
        waitingItems.Enqueue(moving);
    }

    protected override void OnFrame()
    {
        if (!spawning && CanRelease)
            StartRoutine(ReleaseUnits());
        base.OnFrame();
    }

    private IEnumerable<Wait> ReleaseUnits()
    {
        spawning = true;
        while (CanRelease)
        {
            yield return Wait.Seconds(SecondsPerPouch);
            var moving = waitingItems.Dequeue();
            if (moving.IsGone)
            {
                spareItems.Return(moving);
                continue;
            }
            moving.item.SetActive(true);
            activeItems.Add(moving);
            machine.Spend(1);
            Pouched?.Invoke(moving.item);
        }

        spawning = false;
    }
}
