using Tessmoor.Game.Production.Stocked;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production.Conveyors;

/// <summary>
/// A belt that swallows units, turns each batch of equal ones into containers from its machine's stock, and sends
/// them on with a short stop under the nozzle.
/// </summary>
public abstract class BatchFiller : Conveyor
{
    private const int FillWaypoint = 1;
    private const float FillSeconds = 0.7f;

    public required StockedMachine machine;

    /// <summary>Shown during a filling stop.</summary>
    public WorldObject? canFillVfx;

    /// <summary>Seconds after each container.</summary>
    public float spawnDelayBetweenCans = 1;

    private readonly WaitingUnits waitingItems = new();
    private bool spawning;

    /// <summary>Whether a batch may make more containers than are in stock.</summary>
    protected virtual bool MayOverspend => false;

    /// <summary>Whether the belt leaves alone a unit that is no named product, instead of swallowing it unused.</summary>
    protected virtual bool TakesOnlyProducts => true;

    /// <summary>The units that one batch takes and the containers that it gives, by the cost of a container in units.</summary>
    public static (int Need, int Yield) BatchSize(float fruitCost) =>
        fruitCost >= 1 ? ((int)fruitCost, 1) : (1, Math.Max(1, (int)MathF.Round(1 / fruitCost)));

    protected abstract Template? ContainerFor(ProcessingItems unit);

    /// <summary>Names and labels a new container after the product inside it.</summary>
    protected virtual void Label(ItemInteractable container, ItemInteractable contents) { }

    public override void OnTriggerEnter(Collider other)
    {
        if (!TakesOnlyProducts || other.Owner.Get<ItemInteractable>() is not null)
            base.OnTriggerEnter(other);
    }

    protected override void OnCaptured(MovingItem moving)
    {
        moving.item.SetActive(false);
        waitingItems.Add(moving.item);
        spareItems.Return(moving);
    }

    protected override void OnFrame()
    {
        if (!spawning && machine.CanWork && FindBatch() is { } product)
            StartRoutine(ProcessFruitBatch(product));
        base.OnFrame();
    }

    protected override void OnWaypoint(MovingItem moving, int waypoint)
    {
        if (waypoint == FillWaypoint && moving.pathIndex < movingPath.Length)
            StartRoutine(FillCanRoutine(moving));
    }

    private ItemInteractable? FindBatch()
    {
        for (var i = 0; i < waitingItems.Count; i++)
        {
            var product = waitingItems[i];
            if (product.IsNone() || product.Owner.Get<ProcessingItems>() is not { maxFruitInCan: > 0 } unit)
                continue;
            var (need, yield) = BatchSize(unit.maxFruitInCan);
            var isAffordable = MayOverspend || yield <= machine.Stock;
            if (isAffordable && ContainerFor(unit) is not null && waitingItems.CountOf(product.itemName) >= need)
                return product;
        }

        return null;
    }

    private IEnumerable<Wait> ProcessFruitBatch(ItemInteractable product)
    {
        spawning = true;
        var unit = product.Owner.Require<ProcessingItems>();
        var (need, containers) = BatchSize(unit.maxFruitInCan);
        waitingItems.Consume(product.itemName, need);
        for (var i = 0; i < containers; i++)
        {
            SpawnSlicedFruit(ContainerFor(unit), product);
            yield return Wait.Seconds(spawnDelayBetweenCans);
        }

        machine.Spend(containers);
        spawning = false;
    }

    private void SpawnSlicedFruit(Template? template, ItemInteractable contents)
    {
        if (template is null || movingPath.Length == 0)
            return;
        var container = SpawnUnit(template, at: movingPath[0]);
        if (container.Get<ItemInteractable>() is { } product)
            Label(product, contents);
        activeItems.Add(spareItems.Board(container, this));
    }

    private IEnumerable<Wait> FillCanRoutine(MovingItem moving)
    {
        moving.isPaused = true;
        canFillVfx?.SetActive(true);
        yield return Wait.Seconds(FillSeconds);
        canFillVfx?.SetActive(false);
        moving.isPaused = false;

        // The stop takes the place of the next waypoint.
        moving.pathIndex++;
    }
}
