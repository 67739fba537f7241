/*
 * Takes goods cartons from the player or a supplier and feeds their units onto a line. OnInteract
 * and RefillMachineByEmployee check the carton and end in Load, which starts its unloading; units
 * that arrive come through OnUnitLoaded into a waiting queue. OnFrame releases one unit per
 * itemStartDelay and drives the released ones along movingPath, until the first station takes them
 * or the path ends.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Game.Production.Conveyors;
using Tessmoor.Game.Production.Stocked;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;
using static Tessmoor.Game.Frame.Catalogue.MachinesType;

namespace Tessmoor.Game.Production;

/// <summary>The head of every line: goods cartons are emptied into it, and it lets their units go one at a time.</summary>
public sealed class StarterMachine : LoadableMachine
{
    private const int CoffeeSubCategory = 5;
    private const float ArrivalDistance = 0.02f;

    public required WorldObject[] movingPath;

    /// <summary>Metres a second.</summary>
    public float conveyorSpeed = BeltMotion.DefaultSpeed;

    /// <summary>Seconds between two units.</summary>
    public float itemStartDelay = 0.5f;

    /// <summary>The van whose order a supplier is feeding; he sets it just before he hands his carton over.</summary>
    public string? vanId;

    /// <summary>The cartons emptied here, oldest first. The line's packer takes one for each carton it makes.</summary>
    public readonly List<WorldObject> orignalBox = [];

    private readonly Queue<WorldObject> placedItem = [];
    private readonly List<MovingItem> activeMovingItems = [];
    private readonly MovingItem.Spares spareMovingItems = new();
    private float nextItemTimer;

    private static StoreItemDeliveryRack? HeldCarton => Hands.Holding<StoreItemDeliveryRack>();

    public override void OnHoverItems()
    {
        if (HeldCarton is { mainCat: CategoryName.Products or CategoryName.Juices })
            UIController.instance.Hover.OfferTap("Tap To Place Items", HoverInstructionType.Unknown);
        else
            base.OnHoverItems();
    }

    public override void OnInteract()
    {
        // Empty hands fall through to the base class, which may lift the machine. A held carton is
        // considered when its slicedItemCountInBox is zero or less; anything else held is refused.
        if (!Hands.HoldItem)
            base.OnInteract();
        else if (HeldCarton is { slicedItemCountInBox: <= 0 } carton)
            Offer(carton);
        else
            UIController.instance.DisplayInstructions("Cannot place this item in machine");
    }

    /// <summary>A supplier's delivery. Unlike the player's, it books the coming carton for his van.</summary>
    public override void RefillMachineByEmployee(WorldObject box)
    {
        if (box.Get<StoreItemDeliveryRack>() is not { } carton || carton.mainCat != CategoryOf(Line))
            return;

        // The booking comes before Load, and is skipped when no van is set or the line has no
        // FinishingMachine.
        if (vanId is not null && WarehouseManager.instance.GetMachineLabellingMachine(Line) is FinishingMachine last)
            last.arrayIndex.Add(vanId);
        carton.placeByEmployee = true;
        Load(carton);
        if (Line == SaladLine)
            LineTutorial.Report(LineTutorial.FirstGoodsTask, LineTutorial.FirstGoodsLoaded, LineTutorial.OpeningArea);
    }

    protected override void OnUnitLoaded(WorldObject unit, ItemData? item)
    {
        // A unit that comes without item data is not queued, so it never travels the belt.
        if (item is not null)
            placedItem.Enqueue(unit);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The timer runs only while units wait and restarts at zero on each release, so a unit
        // reaching an empty queue waits the full delay, 0.5 seconds by default.
        if (placedItem.Count > 0 && (nextItemTimer += Time.Delta) >= itemStartDelay)
        {
            nextItemTimer = 0;
            StartNextUnit();
        }

        // Runs backwards because RemoveAt shifts the later entries down, which would make a
        // forward loop skip one.
        for (var i = activeMovingItems.Count - 1; i >= 0; i--)
        {
            var moving = activeMovingItems[i];
            if (!Drive(moving))
            {
                activeMovingItems.RemoveAt(i);
                spareMovingItems.Return(moving);
            }
        }
    }

    private static CategoryName CategoryOf(MachinesType line) =>
        line is JuiceLine or PulpLine ? CategoryName.Juices : CategoryName.Products;

    /// <summary>
    /// The salad line never needs a text here, since Offer loads it without asking whether it is
    /// complete.
    /// </summary>
    private static string UnfinishedLineText(MachinesType line) =>
        line switch
        {
            JuiceLine => "Please Complete The Juice Line First!",
            DehydrateLine => "Please Complete The Dehydrate(Powder) Line First!",
            PureDehydratedLine => "Please Complete The Dehydrate Line First!",
            PickledLine => "Please Complete The Pickled Line First!",
            ChipsLine => "Please Complete The Chips Line First!",
            PulpLine => "Please Complete The Pulp Line First!",
            _ => "Please Complete The Coffee Line First!",
        };

    private void Offer(StoreItemDeliveryRack carton)
    {
        // Coffee is subcategory 5 of Products. Held at a salad starter it is refused with a
        // message, while other Products held at a coffee starter are ignored silently.
        var isCoffee = carton is { mainCat: CategoryName.Products, SubCatId: CoffeeSubCategory };
        if (isCoffee && Line != CoffeeLine)
        {
            UIController.instance.DisplayInstructions("Place coffee beans in coffee Lane!");
            return;
        }

        if (carton.mainCat != CategoryOf(Line) || (Line == CoffeeLine && !isCoffee))
            return;

        if (Line == SaladLine)
        {
            Load(carton);
            LineTutorial.Report(LineTutorial.FirstGoodsTask, LineTutorial.FirstGoodsLoaded);
        }
        else if (WarehouseManager.instance.Line(Line).isComplete)
            Load(carton);
        else
            UIController.instance.DisplayInstructions(UnfinishedLineText(Line));
    }

    private void Load(StoreItemDeliveryRack carton)
    {
        // A carton that is already unloading belongs to the starter it unloads into, and is recorded there.
        if (carton.IsPlacingProducts())
            return;
        // An empty carton is not recorded, and one already listed is not added twice, as the
        // packer takes one entry for each carton it makes.
        if (carton.UnitsLeft > 0 && !orignalBox.Contains(carton.Owner))
            orignalBox.Add(carton.Owner);
        carton.PlaceItemsInRack(Owner, -1);
        carton.isBoxPickable = false;
    }

    private void StartNextUnit()
    {
        // Units destroyed while they waited are skipped in the same turn, so they cost no extra
        // delay.
        while (placedItem.TryDequeue(out var unit))
        {
            if (unit.IsNone())
                continue;
            unit.SetActive(true);
            unit.SetParent(null);
            // Without its Body the unit is moved by the belt alone; Drive gives it one again at
            // the end of the path.
            unit.Get<Body>()?.Destroy();
            activeMovingItems.Add(spareMovingItems.Board(unit, this));
            return;
        }
    }

    /// <summary>Moves one unit; false once the starter is done with it.</summary>
    private bool Drive(MovingItem moving)
    {
        if (moving.IsGone)
            return false;
        // Asked before moving, so that a unit the station has taken is not pushed further in the
        // same frame.
        if (IsTakenByFirstStation(moving.unit))
        {
            BeltMotion.Hold(moving.item);
            moving.Leave(this);
            return false;
        }

        // The index grows when Advance reports arrival; passing the last point, or having an empty
        // path, falls through to the release below in the same frame.
        if (
            moving.pathIndex < movingPath.Length
            && BeltMotion.Advance(moving.item, movingPath[moving.pathIndex], conveyorSpeed, ArrivalDistance)
        )
            moving.pathIndex++;
        if (moving.pathIndex < movingPath.Length)
            return true;

        // From here the unit lies loose, so it needs a Body, but a second one is not added if it
        // already has one.
        if (moving.item.Get<Body>() is null)
            Body.AddTo(moving.item);
        moving.Leave(this);
        return false;
    }

    /// <summary>
    /// The flag's meaning depends on the line: on JuiceLine and PulpLine false means taken, on the
    /// others true does. On CoffeeLine the answer is always no, as it is for a unit without
    /// ProcessingItems, so those ride to the end of the path.
    /// </summary>
    private bool IsTakenByFirstStation(ProcessingItems? unit) =>
        unit is not null && Line != CoffeeLine && unit.isBeingProcessed == (Line is not (JuiceLine or PulpLine));
}
