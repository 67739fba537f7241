using Tessmoor.Game.Farm;

namespace Tessmoor.Playtest.Restarts;

/// <summary>One way in which the world after a restart differs from the world before it.</summary>
/// <param name="Promised">The game means it to come back so; otherwise something was lost or doubled.</param>
public sealed record Difference(string Area, string What, bool Promised);

/// <summary>
/// Holds the world after a restart against the world just before it. Each area says what must come back as it
/// was and, in the comments of its rule, what the game means to come back otherwise. Anything else is a fault.
/// </summary>
internal static class RestartComparison
{
    public static List<Difference> Compare(Inventory before, Inventory after, IReadOnlyDictionary<string, int> slots)
    {
        List<Difference> found = [];
        Profile(before, after, found);
        Machines(before, after, found);
        Boxes(before, after, found);
        Cartons(before, after, found);
        Vans(before, after, slots, found);
        Orders(before, after, found);
        Shop(before, after, found);
        Plots(before, after, found);
        Staff(before, after, found);
        return found;
    }

    /// <summary>The profile is saved on quitting and read back whole.</summary>
    private static void Profile(Inventory before, Inventory after, List<Difference> found)
    {
        Same("profile", "cash", before.Cash, after.Cash, found);
        Same("profile", "blitz", before.Blitz, after.Blitz, found);
        Same("profile", "XP", before.Xp, after.Xp, found);
        Same("profile", "level", before.Level, after.Level, found);
    }

    /// <summary>
    /// A machine's record keeps its line, pose, stock and damage. What is on its conveyor or waits at a packer is
    /// not stock, and is not counted here.
    /// </summary>
    private static void Machines(Inventory before, Inventory after, List<Difference> found)
    {
        foreach (var key in before.Machines.Keys.Union(after.Machines.Keys).Order())
        {
            var (was, now) = (Find(before.Machines, key), Find(after.Machines, key));
            if (was != now)
                found.Add(new("machines", $"{key}: {Describe(was)} before, {Describe(now)} after", false));
        }

        static MachineState? Find(Dictionary<string, MachineState> machines, string key) =>
            machines.TryGetValue(key, out var machine) ? machine : null;
        static string Describe(MachineState? machine) =>
            machine is { } state ? $"stock {state.Stock}{(state.Broken ? ", broken" : "")}" : "none";
    }

    /// <summary>
    /// A closed box keeps its item and its units; it may come back elsewhere, which is not compared. One that a
    /// worker opened while the game came back is open now, with the same units.
    /// </summary>
    private static void Boxes(Inventory before, Inventory after, List<Difference> found)
    {
        foreach (var item in before.Boxes.Keys.Union(after.Boxes.Keys).Order())
        {
            var (was, now) = (before.Boxes.GetValueOrDefault(item), after.Boxes.GetValueOrDefault(item));
            var opened = after.OpenedByWorkers.GetValueOrDefault(item);
            if (was != (now.Boxes + opened.Boxes, now.Units + opened.Units))
                found.Add(
                    new(
                        "boxes",
                        $"{item}: {was.Boxes} with {was.Units} units before, {now.Boxes} with {now.Units} after"
                            + (opened.Boxes > 0 ? $" and {opened.Boxes} with {opened.Units} opened by workers" : ""),
                        false
                    )
                );
            else if (opened.Boxes > 0)
                found.Add(
                    new("boxes", $"{item}: {opened.Boxes} with {opened.Units} units opened by workers since", true)
                );
        }
    }

    /// <summary>
    /// Cartons outside the vans keep their kind. Those on storage racks come back on their racks; loose ones and
    /// the ones in the hands or a worker's come back loose. A carton that a line's packer is filling is not saved,
    /// as units waiting at a packer are not: it is gone after the restart, but never doubled. The cartons
    /// in the vans are compared as the vans' cargo. The cartons of the boxes that workers opened while the game
    /// came back are new, and left out.
    /// </summary>
    private static void Cartons(Inventory before, Inventory after, List<Difference> found)
    {
        var fromBoxes = after
            .OpenedByWorkers.Where(opened => opened.Value.IntoCarton)
            .ToDictionary(opened => opened.Key, opened => (opened.Value.Boxes, opened.Value.Units));
        var kinds = before.Cartons.Keys.Concat(after.Cartons.Keys).Select(key => key.Kind).Distinct().Order();
        foreach (var kind in kinds)
        {
            var (wasOnRacks, nowOnRacks) = (Count(before, kind, OnRack), Count(after, kind, OnRack));
            var newlyOpened = kind.StartsWith("goods ", StringComparison.Ordinal)
                ? fromBoxes.GetValueOrDefault(kind["goods ".Length..]).Boxes
                : 0;
            var (wasOff, nowOff) = (Count(before, kind, OffRack), Count(after, kind, OffRack) - newlyOpened);
            var inLine = Count(before, kind, place => place == CartonPlace.Line);
            if (wasOnRacks != nowOnRacks)
                found.Add(new("cartons", $"{kind} on storage racks: {wasOnRacks} before, {nowOnRacks} after", false));
            var nowAlsoInLine = nowOff + Count(after, kind, place => place == CartonPlace.Line);
            if (nowAlsoInLine > wasOff + inLine || nowOff < wasOff)
                found.Add(
                    new(
                        "cartons",
                        $"{kind} elsewhere: {wasOff} and {inLine} at the packers before, {nowOff} after",
                        false
                    )
                );
            else if (nowAlsoInLine < wasOff + inLine)
                found.Add(
                    new("cartons", $"{kind}: {wasOff + inLine - nowAlsoInLine} of {inLine} at the packers gone", true)
                );
        }

        // A goods carton emptied into a line stays saved until the line has packed its units. As the units on
        // the belts are not saved, the carton comes back with them, and with a unit it handed to a starter in the
        // frame before the save; nothing else fills a carton up again.
        foreach (var item in before.GoodsUnits.Keys.Union(after.GoodsUnits.Keys).Order())
        {
            var was = before.GoodsUnits.GetValueOrDefault(item);
            var now = after.GoodsUnits.GetValueOrDefault(item) - fromBoxes.GetValueOrDefault(item).Units;
            var owed = before.UnitsInLines.GetValueOrDefault(item);
            if (now > was + owed)
                found.Add(
                    new(
                        "cartons",
                        $"goods {item}: {was} units in cartons and {owed} in lines before, {now} after",
                        false
                    )
                );
            else if (now > was)
                found.Add(new("cartons", $"goods {item}: {now - was} units back from the lines", true));
        }

        static bool OnRack(CartonPlace place) => place == CartonPlace.StorageRack;
        static bool OffRack(CartonPlace place) =>
            place is not (CartonPlace.StorageRack or CartonPlace.Van or CartonPlace.Line);
        static int Count(Inventory inventory, string kind, Func<CartonPlace, bool> where) =>
            inventory
                .Cartons.Where(entry => entry.Key.Kind == kind && where(entry.Key.Place))
                .Sum(entry => entry.Value);
    }

    /// <summary>
    /// A van keeps only its carton count. It comes back with placeholder cartons up to that count, one per cargo
    /// slot at most, whatever they were.
    /// </summary>
    private static void Vans(
        Inventory before,
        Inventory after,
        IReadOnlyDictionary<string, int> slots,
        List<Difference> found
    )
    {
        foreach (var (van, was) in before.VanCargo)
        {
            var now = after.VanCargo.GetValueOrDefault(van);
            var expected = Math.Min(was, slots.GetValueOrDefault(van, was));
            if (now != expected)
                found.Add(new("vans", $"van {van}: {was} cartons before, {now} after, {expected} expected", false));
            else if (expected != was)
                found.Add(new("vans", $"van {van}: {was} cartons come back as {now}, one per slot", true));
        }
    }

    /// <summary>
    /// An accepted order comes back with its product and count. One that was waiting to be accepted is replaced
    /// by a fresh order, which may ask for something else.
    /// </summary>
    private static void Orders(Inventory before, Inventory after, List<Difference> found)
    {
        for (var slot = 0; slot < before.Orders.Count; slot++)
        {
            var was = before.Orders[slot];
            var now = after.Orders.ElementAtOrDefault(slot);
            if (was.Accepted && now != was)
                found.Add(new("orders", $"slot {slot}: {Describe(was)} before, {Describe(now)} after", false));
            else if (!was.Accepted && now.Accepted)
                found.Add(new("orders", $"slot {slot}: waiting before, {Describe(now)} after", false));
            else if (!was.Accepted && now != was)
                found.Add(new("orders", $"slot {slot}: a fresh order, {Describe(now)}", true));
        }

        static string Describe(OrderState order) =>
            $"{(order.Accepted ? "accepted" : "waiting")} {order.Cartons} x {order.Product}";
    }

    /// <summary>Racks stand where they stood, with the products that were on them.</summary>
    private static void Shop(Inventory before, Inventory after, List<Difference> found)
    {
        foreach (var rack in before.ShopRacks.Keys.Union(after.ShopRacks.Keys).Order())
        {
            var (was, now) = (before.ShopRacks.GetValueOrDefault(rack), after.ShopRacks.GetValueOrDefault(rack));
            if (was != now)
                found.Add(new("shop racks", $"rack {rack}: '{was ?? "none"}' before, '{now ?? "none"}' after", false));
        }
        foreach (var key in before.ShopProducts.Keys.Union(after.ShopProducts.Keys).Order())
        {
            var (was, now) = (before.ShopProducts.GetValueOrDefault(key), after.ShopProducts.GetValueOrDefault(key));
            if (was != now)
                found.Add(new("shop racks", $"rack {key.Rack}, {key.Product}: {was} before, {now} after", false));
        }
    }

    /// <summary>
    /// A plot keeps its state; only the timer of its current stage starts again. A ripe plot comes back as one
    /// whose ripe plants are being swapped in once more, and is ripe again when that is done.
    /// </summary>
    private static void Plots(Inventory before, Inventory after, List<Difference> found)
    {
        foreach (var (plot, was) in before.Plots)
        {
            var now = after.Plots.GetValueOrDefault(plot, CropLandState.EmptyLand);
            if (now == was)
                continue;
            var ripe = IsRipe(was) && IsRipe(now);
            found.Add(new("plots", $"plot {plot}: {was} before, {now} after", ripe));
        }

        static bool IsRipe(CropLandState state) => state is CropLandState.CropReady or CropLandState.Harvested;
    }

    /// <summary>
    /// Every worker comes back in its role and workplace with the duty time it had left, counted down only in the
    /// time since the program started again, for workers count down while the rest of the game still loads. One
    /// whose time ran out in that while has left.
    /// </summary>
    private static void Staff(Inventory before, Inventory after, List<Difference> found)
    {
        var left = after.Staff.ToList();
        foreach (var worker in before.Staff)
        {
            var match = left.FindIndex(other =>
                other.Role == worker.Role
                && other.Workplace == worker.Workplace
                && (
                    worker.DutyLeft < 0
                        ? other.DutyLeft < 0
                        : other.DutyLeft <= worker.DutyLeft
                            && other.DutyLeft >= worker.DutyLeft - after.SecondsSinceStart
                )
            );
            if (match >= 0)
                left.RemoveAt(match);
            else if (worker.DutyLeft >= 0 && worker.DutyLeft <= after.SecondsSinceStart)
                found.Add(new("staff", $"{Describe(worker)}: its duty ended after the start", true));
            else
                found.Add(new("staff", $"{Describe(worker)}: missing after", false));
        }
        foreach (var extra in left)
            found.Add(new("staff", $"{Describe(extra)}: not there before", false));

        static string Describe(WorkerState worker) =>
            $"{worker.Role} at workplace {worker.Workplace}, {(worker.DutyLeft < 0 ? "permanent" : $"{worker.DutyLeft:0.00} s left")}";
    }

    private static void Same(string area, string what, int before, int after, List<Difference> found)
    {
        if (before != after)
            found.Add(new(area, $"{what}: {before} before, {after} after", false));
    }
}
