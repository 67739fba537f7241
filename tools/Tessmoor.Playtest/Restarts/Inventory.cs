using Tessmoor.Game.Farm;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Production;
using Tessmoor.Game.Retail;
using Tessmoor.Game.Retail.Racks;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Game.Supply;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Game.Warehouse.Vans;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Restarts;

/// <summary>A machine on a line slot: its stock and whether it is broken.</summary>
internal readonly record struct MachineState(int Stock, bool Broken);

/// <summary>The order of one van slot.</summary>
internal readonly record struct OrderState(bool Accepted, string Product, int Cartons);

/// <summary>One worker: its role, its workplace and the seconds of duty it has left (-1 for a permanent one).</summary>
internal readonly record struct WorkerState(string Role, int Workplace, float DutyLeft);

/// <summary>Where a carton lies.</summary>
internal enum CartonPlace
{
    Loose,
    Hands,

    /// <summary>Carried by a worker, or set aside for one.</summary>
    Worker,
    StorageRack,

    /// <summary>Emptied onto a shop shelf: hidden, with none of its units left.</summary>
    ShopShelf,

    /// <summary>Made by a line's packer and not yet handed to the order board, so not saved.</summary>
    Line,
    Van,
}

/// <summary>
/// What the player owns and has going, as read from the world and its managers between two frames: enough to
/// tell, after the program has been closed and started again, whether anything was lost or doubled.
/// </summary>
internal sealed record Inventory
{
    public int Cash { get; init; }
    public int Blitz { get; init; }
    public int Xp { get; init; }
    public int Level { get; init; }

    /// <summary>Placed machines, by line, kind and the slot they stand on.</summary>
    public Dictionary<string, MachineState> Machines { get; init; } = [];

    /// <summary>
    /// Closed supply boxes by catalogue item, and the units inside them: those in the world and those paid for or
    /// harvested and not yet delivered.
    /// </summary>
    public Dictionary<string, (int Boxes, int Units)> Boxes { get; init; } = [];

    /// <summary>
    /// Closed boxes that workers opened since the program started again, by catalogue item; only the count after a
    /// restart fills it in.
    /// </summary>
    public Dictionary<string, (int Boxes, int Units, bool IntoCarton)> OpenedByWorkers { get; init; } = [];

    /// <summary>Goods cartons ("goods" and the item) and packed cartons ("packed" and the product) by where they lie.</summary>
    public Dictionary<(string Kind, CartonPlace Place), int> Cartons { get; init; } = [];

    /// <summary>Units left in the goods cartons outside the vans, by item.</summary>
    public Dictionary<string, int> GoodsUnits { get; init; } = [];

    /// <summary>
    /// Units that saved goods cartons have sent into the lines and get back when they are restored, by item: all
    /// those of an emptied carton, and one just handed to a starter.
    /// </summary>
    public Dictionary<string, int> UnitsInLines { get; init; } = [];

    /// <summary>Standing shop racks by id, with the catalogue item they are.</summary>
    public Dictionary<int, string> ShopRacks { get; init; } = [];

    /// <summary>Products on the shop racks, by rack and product.</summary>
    public Dictionary<(int Rack, string Product), int> ShopProducts { get; init; } = [];

    public Dictionary<int, CropLandState> Plots { get; init; } = [];

    /// <summary>Orders by van slot.</summary>
    public List<OrderState> Orders { get; init; } = [];

    /// <summary>Cartons on board, by van id.</summary>
    public Dictionary<string, int> VanCargo { get; init; } = [];

    public List<WorkerState> Staff { get; init; } = [];

    /// <summary>Game seconds since the program started.</summary>
    public float SecondsSinceStart { get; init; }

    public static Inventory Take()
    {
        var profile = PlayerDataManager.instance.playerData;
        var vans = VanManager.instance.vans;
        var board = OrderManagmentManager.instance.allVanOrders;
        var (cartons, units, owed) = AllCartons(vans);
        return new Inventory
        {
            Cash = profile.playerCash,
            Blitz = profile.playerBlitz,
            Xp = profile.playerXP,
            Level = profile.playerLevel,
            Machines = PlacedMachines(),
            Boxes = ClosedBoxes(),
            Cartons = cartons,
            GoodsUnits = units,
            UnitsInLines = owed,
            ShopRacks = World
                .FindAll<StoreRack>(includeHidden: true)
                .Where(rack => rack.IsPlacedRight && !IsSold(rack))
                .GroupBy(rack => rack.UniqueId)
                .ToDictionary(same => same.Key, same => string.Join(" + ", same.Select(rack => rack.itemName))),
            ShopProducts = ShopManager
                .instance.shopSaveableData.placedItems.GroupBy(product => (product.rackId, product.itemName ?? "?"))
                .ToDictionary(same => same.Key, same => same.Count()),
            Plots = FarmManager.instance.lands.ToDictionary(plot => plot.LandIndex, plot => plot.State),
            Orders = board
                .vanOrders.Take(vans.Count)
                .Select(order => new OrderState(
                    order.isOrderAccepted,
                    OrderManagmentManager.instance.GetItemData(order.itemLists, order.itemIndex)?.itemName ?? "?",
                    order.maxParcelInTruck
                ))
                .ToList(),
            VanCargo = vans.ToDictionary(van => van.vanID, van => van.parcelsInVan.Count),
            Staff = EmployeeManager
                .instance.spawnedEmployees.Where(worker => worker.Exists())
                .Select(worker => worker.savableData)
                .Select(record => new WorkerState(
                    $"{record.employeeType} {record.departmentID}/{record.employeeId}",
                    record.workPointIndex,
                    record.remDutyTime
                ))
                .OrderBy(worker => (worker.Role, worker.Workplace, worker.DutyLeft))
                .ToList(),
            SecondsSinceStart = Time.Now,
        };
    }

    /// <summary>A sale pays for the object and switches it off where it stands, out of every save.</summary>
    private static bool IsSold(ItemPickandPlace thing) => !thing.Owner.IsActive;

    private static Dictionary<string, MachineState> PlacedMachines()
    {
        var machines = new Dictionary<string, MachineState>();
        foreach (var machine in World.FindAll<ProcessingMachines>(includeHidden: true).Where(machine => machine.inUse))
        {
            var record = machine.itemsSavingProps;
            var slot = record.itemPosition;
            var key = $"{machine.Line} {machine.GetType().Name} at ({slot.X:F1}, {slot.Z:F1})";
            // Two machines on one slot would be a doubling; the second one is named apart so that it shows.
            while (machines.ContainsKey(key))
                key += " again";
            machines[key] = new MachineState(record.placedItemsCount, record.machineDamaged);
        }
        return machines;
    }

    private static Dictionary<string, (int Boxes, int Units)> ClosedBoxes()
    {
        var boxes = new Dictionary<string, (int Boxes, int Units)>();
        void Count(string name, ItemSavingProps record)
        {
            var (count, units) = boxes.GetValueOrDefault(name);
            boxes[name] = (count + 1, units + record.itemCount);
        }

        var delivered = new HashSet<ItemSavingProps>();
        foreach (var box in World.FindAll<Box>(includeHidden: true).Where(box => !IsSold(box)))
        {
            Count(box.itemData?.itemName ?? "?", box.itemsSavingProps);
            delivered.Add(box.itemsSavingProps);
        }
        // Every box of an order or a harvest is saved at once, while they are delivered one by one.
        foreach (var record in ItemsSavingManager.instance.saveData.savedItems)
        {
            if (record.isInBox && !delivered.Contains(record) && GameManager.instance.GetItem(record) is { } item)
                Count(item.itemName, record);
        }
        return boxes;
    }

    private static (
        Dictionary<(string Kind, CartonPlace Place), int>,
        Dictionary<string, int>,
        Dictionary<string, int>
    ) AllCartons(List<VanParcelTrigger> vans)
    {
        var (units, owed) = (new Dictionary<string, int>(), new Dictionary<string, int>());
        var inVans = vans.SelectMany(van => van.parcelsInVan).ToHashSet();
        var saved = ItemsSavingManager.instance.saveData.savedItems.ToHashSet();
        var cartons = new Dictionary<(string Kind, CartonPlace Place), int>();
        // The labeller switches off the cartons it is making while it cannot work; a switched-off carton that
        // is packed has been sold.
        var cartonsOwned = World
            .FindAll<StoreItemDeliveryRack>(includeHidden: true)
            .Where(carton => !(carton.processedBox && IsSold(carton)));
        foreach (var carton in cartonsOwned)
        {
            var kind = carton.processedBox ? $"packed {carton.slicedItemName}" : $"goods {carton.itemName}";
            // A carton taken off a rack loses the rack's id at once, but the flag only half a second later.
            var place =
                inVans.Contains(carton) ? CartonPlace.Van
                : carton.placedInRack && carton.itemsSavingProps.itemUniqueId >= 0 ? CartonPlace.StorageRack
                : carton.isPlayerPicked ? CartonPlace.Hands
                : carton.isAssignToEmployee ? CartonPlace.Worker
                : !carton.processedBox && !saved.Contains(carton.itemsSavingProps) ? CartonPlace.Line
                : !carton.Owner.IsShown ? CartonPlace.ShopShelf
                : CartonPlace.Loose;
            cartons[(kind, place)] = cartons.GetValueOrDefault((kind, place)) + 1;
            if (!carton.processedBox && place != CartonPlace.Van)
                units[carton.itemName] = units.GetValueOrDefault(carton.itemName) + carton.UnitsLeft;
            // A saved carton comes back with the units its record holds, and one emptied into a line full. The
            // record lets go of a unit handed to a starter only a frame after it left the carton.
            if (!carton.processedBox && saved.Contains(carton.itemsSavingProps))
            {
                var record = carton.itemsSavingProps;
                var back =
                    record.itemCount > 0
                        ? record.itemCount
                        : GameManager.instance.GetItem(record)?.itemquantity ?? carton.UnitsLeft;
                owed[carton.itemName] = owed.GetValueOrDefault(carton.itemName) + Math.Max(0, back - carton.UnitsLeft);
            }
        }
        return (cartons, units, owed);
    }
}
