using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Objects;

/// <summary>
/// A carried box whose units fly out one after another when it is emptied: a goods carton, a supply box or a seed box.
/// </summary>
public abstract class UnitBox : ItemPickandPlace, ISuperStoreItem, IRuntimeSpawn
{
    protected const float SecondsBetweenUnits = 0.2f;
    private const float ScaleInWorkersHands = 0.5f;

    /// <summary>Its children are the units still in the box; the first goes next.</summary>
    public required WorldObject productsContaienr;

    /// <summary>Played for each unit that leaves.</summary>
    public SoundClip? placeItemSound;

    public bool isBoxEmpty;
    public bool isPlacingProducts;

    protected readonly List<PlacingProductQueue> placingProductsQueue = [];
    private int movingItemsCount;

    public int UnitsLeft => productsContaienr.ChildCount;

    /// <summary>The unit that leaves next, while <see cref="UnitsLeft"/> is above 0.</summary>
    protected WorldObject NextUnit => productsContaienr.Children.First();

    public abstract void PlaceItemsInRack(WorldObject rack, int shelfId);

    public bool IsPlacingProducts() => isPlacingProducts;

    /// <summary>Finishes the emptied box.</summary>
    public abstract void OnRemoveRack();

    public virtual void OnNewSpawnItem()
    {
        saveInitialParent = false;
        if (!Hands.AreEmpty)
        {
            UIController.instance.DisplayInstructions("Item is already picked");
            return;
        }

        Owner.SetActive(true);
        HoldAtOnce(GameController.instance.parentOFPickedObj, pickedPosition, pickedAngle, camChildScale);
        UIController.instance.OnChangeInteraction(1, true);
        GameController.instance.currentPicketItem = Owner;
    }

    public virtual void OnSpawnSavedItem() { }

    public virtual void OnSpawnSavedItem(Vector3 defaultPosition) { }

    public virtual void OnResetItemToDelivery() { }

    public override void PlaceItem()
    {
        if (isPlacingProducts)
            UIController.instance.DisplayInstructions("Ink Placing On Printing Machine");
        else
            base.PlaceItem();
    }

    public override void BoxOpenByEmployee(WorldObject spawnPosition) =>
        HoldAtOnce(spawnPosition, Vector3.Zero, Vector3.Zero, ScaleInWorkersHands);

    public override void BoxThrowByEmployee(Vector3 employeeForward)
    {
        assignToEmp = false;
        TossFromWorker(employeeForward);
    }

    protected override void OnFrame()
    {
        if (isPlacingProducts && placingProductsQueue.Count > 0)
            FlyUnits();
        base.OnFrame();
    }

    /// <summary>Sends a unit that has left the box on its way to its place.</summary>
    protected void Launch(PlacingProductQueue flight)
    {
        placingProductsQueue.Add(flight);
        itemsSavingProps.itemCount--;
    }

    /// <summary>Ends a run of hand-overs. With units still in flight, the last arrival ends the unloading.</summary>
    protected void EndRun()
    {
        if (placingProductsQueue.Count == 0)
            EndUnloading();
    }

    protected void ReportUnloading() =>
        GameManager.instance.CallQuasel(FormattableString.Invariant($"StoreItmPlac_{mainCat}_{SubCatId}_{itemId}"));

    /// <summary>The unit has taken the pose of its place.</summary>
    protected virtual void OnUnitArrived(PlacingProductQueue flight)
    {
        if (flight.itemRef.Get<Collider>() is { } collider)
            collider.Enabled = true;
        if (flight.rackFinalPlacedPoint is { } rest)
            flight.itemRef.Position = rest.Position;
    }

    private void FlyUnits()
    {
        for (var i = 0; i < placingProductsQueue.Count; i++)
        {
            var flight = placingProductsQueue[i];
            if (flight.transitionVal < 1 && Fly(ref flight))
                movingItemsCount++;
            placingProductsQueue[i] = flight;
        }

        if (movingItemsCount < placingProductsQueue.Count)
            return;
        placingProductsQueue.Clear();
        movingItemsCount = 0;
        EndUnloading();
    }

    private bool Fly(ref PlacingProductQueue flight)
    {
        var (unit, place) = (flight.itemRef, flight.rackPlacingPoint);
        if (unit.IsNone() || place.IsNone())
        {
            // A flight that can never end would keep the box in the player's hands for good.
            flight.transitionVal = 1;
            return true;
        }

        var share = flight.transitionVal;
        flight.transitionVal += Time.Delta;
        var hasArrived = flight.transitionVal >= 1;
        if (hasArrived)
            share = 1;

        unit.Position = Vector3.Lerp(unit.Position, place.Position, share);
        unit.Rotation = Rotations.Slerp(unit.Rotation, place.Rotation, share);
        unit.LocalScale = Vector3.Lerp(unit.LocalScale, place.LocalScale, share);
        if (hasArrived)
            OnUnitArrived(flight);
        return hasArrived;
    }

    private void EndUnloading()
    {
        isPlacingProducts = false;
        if (UnitsLeft == 0)
            OnRemoveRack();
    }

    /// <summary>One unit in flight. Units fly many times a second, so this is a value, kept in the box's list.</summary>
    protected struct PlacingProductQueue
    {
        public required WorldObject itemRef;
        public required WorldObject rackPlacingPoint;

        /// <summary>Where the unit is put once it has arrived, if not at its place.</summary>
        public WorldObject? rackFinalPlacedPoint;

        /// <summary>Seconds in flight; the unit arrives at 1.</summary>
        public float transitionVal;
    }
}
