using Tessmoor.Game.Production.Stocked;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production.Conveyors;

/// <summary>
/// A belt that swallows units and makes one carton of each full batch. Every carton uses up one of the goods cartons
/// that the line's starter has recorded, so a line never gives more cartons than it was fed.
/// </summary>
public abstract class PackingConveyor<TMachine> : CartonConveyor
    where TMachine : StockedMachine
{
    private const float PackingSeconds = 1;

    public required TMachine machine;
    public required WorldObject packedBoxSpawnPoint;

    private readonly WaitingUnits waitingItems = new();

    /// <summary>A carton is being made.</summary>
    private bool stop;

    /// <summary>Makes the carton for a batch of this product, with its name set.</summary>
    protected abstract StoreItemDeliveryRack MakeCarton(ItemInteractable product);

    protected virtual bool CanPack(ItemInteractable product) => true;

    protected StoreItemDeliveryRack Spawn(Template carton) =>
        carton.Spawn(packedBoxSpawnPoint.Position, packedBoxSpawnPoint.Rotation).Require<StoreItemDeliveryRack>();

    protected override void OnCaptured(MovingItem moving)
    {
        waitingItems.Add(moving.item);
        spareItems.Return(moving);
    }

    protected override void OnFrame()
    {
        if (!stop && machine.CanWork && TryGetCompleteBatch() is { } product && TakeGoodsCarton() is { } goodsCarton)
            StartRoutine(SpawnItems(product, goodsCarton));
        base.OnFrame();
    }

    private ItemInteractable? TryGetCompleteBatch()
    {
        for (var i = 0; i < waitingItems.Count; i++)
        {
            var product = waitingItems[i];
            if (
                product.Exists()
                && CanPack(product)
                && waitingItems.CountOf(product.itemName) >= product.MaxPlacedItemInBox
            )
                return product;
        }

        return null;
    }

    private WorldObject? TakeGoodsCarton()
    {
        if (WarehouseManager.instance.GetStarterMachine(machine.Line)?.orignalBox is not [var oldest, ..] cartons)
            return null;
        cartons.RemoveAt(0);
        return oldest;
    }

    private IEnumerable<Wait> SpawnItems(ItemInteractable product, WorldObject goodsCarton)
    {
        stop = true;
        yield return Wait.Seconds(PackingSeconds);

        var board = OrderManagmentManager.instance;
        var carton = MakeCarton(product);
        carton.orignalBox = goodsCarton;
        carton.isBoxFull = true;
        carton.slicedItemCountInBox = product.MaxPlacedItemInBox;
        carton.itemPrice = board.GetBoxPrice(carton.slicedItemName);
        carton.dropBoxSpawnPoint = board.GetSpawnPoint(machine.Line) ?? carton.dropBoxSpawnPoint;

        waitingItems.Consume(product.itemName, product.MaxPlacedItemInBox);
        machine.Spend(1);
        Send(carton.Owner);
        stop = false;
    }
}
