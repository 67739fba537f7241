/*
 * Runs whole production lines in a played game and checks what comes off them. The Lines table
 * holds the expected results: the main sweep delivers its goods through Factory.Deliver, waits for
 * the lines to empty, then compares cartons, stocks and order lists with it. The other tests cover
 * product lookup, the pile at a line's end and the routes to the machines.
 */
using Tessmoor.Level.Production.Goods;
using Tessmoor.Platform.Navigation;
using static Tessmoor.Game.Frame.Catalogue.MachinesType;
using static Tessmoor.Playtest.Piloting.ProductionMoves;

namespace Tessmoor.Tests.Production;

public sealed class LineSweep
{
    /// <summary>
    /// The order matters: goods are delivered in it, and a line's order list is later expected in
    /// the same order.
    /// </summary>
    private static readonly string[] Vegetables = ["Tomato", "Cucumber", "Carrot", "Beetroot"];
    private static readonly string[] Fruit = ["Orange", "Apple", "Mango"];

    /// <summary>
    /// Each line's goods, the name that it gives their cartons, the stock that one carton takes, the pieces that one
    /// carton holds and its price on a shop shelf.
    /// </summary>
    private static readonly (
        MachinesType Line,
        string[] Goods,
        Func<string, string> Carton,
        int[] Uses,
        int Pieces,
        int Price
    )[] Lines =
    [
        (SaladLine, Vegetables, name => name, [12, 1, 1], 12, 15),
        (JuiceLine, Fruit, name => name + " Juice", [6, 1], 6, 40),
        (DehydrateLine, Vegetables, name => name + " Powder", [6, 1, 1], 6, 45),
        (PureDehydratedLine, Vegetables, name => name + " Dehydrated", [1, 1], 12, 25),
        (PickledLine, Vegetables, name => name + " Pickled", [6, 1, 1], 6, 60),
        (ChipsLine, Vegetables, name => name + " Chips", [1, 1], 12, 35),
        (PulpLine, Fruit, name => name + "Pulp", [6, 1, 1], 6, 80),
        (CoffeeLine, ["Coffee Beans"], _ => "Roast Coffee", [12, 1, 1], 12, 55),
    ];

    /// <summary>Every unit that a line makes looks up its products as it is built, several times over.</summary>
    [Fact]
    public void EveryProductIsFoundByItsLineAndCropWithoutGarbage()
    {
        // This first pass gets one-time work, such as compiling the lookup or filling a cache, out
        // of the way before allocations are counted.
        foreach (var product in Product.All)
            Product.Of(product.Line, product.Crop);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The assertion runs inside the measured span, so it must not allocate either; indexing
        // avoids an enumerator that might.
        for (var i = 0; i < Product.All.Count; i++)
            Assert.Same(Product.All[i], Product.Of(Product.All[i].Line, Product.All[i].Crop));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(60)]
    [InlineData(144)]
    public void EveryProductGivesOneCartonAndLeavesNothingBehind(int framesPerSecond)
    {
        // Enough for every round: the hungriest machines use 12 a carton, so four vegetables take
        // 48 and leave 12.
        const int Stock = 60;
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithAllLines(Stock).Write);
        // The same simulated seconds are cut into coarser or finer steps, 1/15 s at the slowest,
        // so results must not depend on the frame rate.
        pilot.FrameSeconds = 1f / framesPerSecond;

        // Different goods follow each other closely, so that the packers must keep them apart.
        for (var round = 0; round < Vegetables.Length; round++)
        {
            // Lines with fewer goods drop out early: coffee is delivered only in round 0, fruit in
            // rounds 0 to 2 and vegetables in all four.
            foreach (var line in Lines.Where(line => round < line.Goods.Length))
                Factory.Deliver(line.Line, line.Goods[round]);
            pilot.Wait(5);
        }
        // The last delivery has only had five seconds so far; it needs a full run before anything
        // is counted.
        pilot.Wait(LineSeconds);

        var cartons = FinishedCartons();
        Assert.Equal(27, cartons.Count);
        Assert.Empty(Factory.UnitsOnTheLines());
        // The delivered cartons must be gone as well, hidden ones included.
        Assert.DoesNotContain(
            World.FindAll<StoreItemDeliveryRack>(true),
            carton => carton.boxType == BoxType.OrginalBox
        );
        foreach (var (line, goods, nameOf, uses, pieces, price) in Lines)
        {
            // Compared machine by machine in line order. Salad, with uses of 12, 1 and 1 and four
            // goods, must end at 12, 56 and 56.
            Assert.Equal(
                uses.Select(units => Stock - units * goods.Length),
                StockedMachines(line).Select(machine => machine.Stock)
            );
            Assert.Equal(goods.Select(nameOf), Cartons.OrderList(line).Select(order => order.finalPrefaborLineName));
            foreach (var name in goods.Select(nameOf))
            {
                var carton = Assert.Single(cartons, found => found.slicedItemName == name);
                // The name is paired with the values only so that a failure shows which carton was
                // wrong.
                Assert.Equal((name, pieces, pieces), (name, carton.slicedItemCountInBox, carton.UnitsLeft));
                Assert.Equal((name, (float)price), (name, carton.itemPrice));
                Assert.All(
                    carton.stickerImages,
                    label => Assert.Same(Product.All.Single(product => product.CartonName == name).Label, label.Sprite)
                );
                // Height is left out, so only the distance across the floor from the drop point
                // counts.
                Assert.InRange(
                    Vector3.Distance(carton.Owner.Position.Flat(), carton.dropBoxSpawnPoint!.Position.Flat()),
                    0,
                    2
                );
            }
        }
    }

    [Theory]
    [InlineData(SaladLine, "Tomato")]
    [InlineData(JuiceLine, "Orange")]
    public void TheLargestOrdersCartonsPileUpWithinReachOfTheLinesEnd(MachinesType line, string goods)
    {
        const int LargestOrder = 9;
        // Nine salad cartons use 108 of the first machine's 120, so the line never stops for want
        // of stock.
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithLine(line, stock: 120).Write);
        pilot.FrameSeconds = 1f / 30;
        for (var carton = 0; carton < LargestOrder; carton++)
        {
            Factory.Deliver(line, goods);
            pilot.Wait(6);
        }
        pilot.Wait(LineSeconds);

        Assert.Equal(LargestOrder, FinishedCartons().Count);
        foreach (var carton in FinishedCartons())
        {
            // Height counts here, unlike in the sweep above, since cartons may land on one
            // another.
            Assert.InRange(Vector3.Distance(carton.Owner.Position, carton.dropBoxSpawnPoint!.Position), 0, 3.5f);
            // The lower limit allows for slight sinking into the floor but catches a carton that
            // fell through it.
            Assert.InRange(carton.Owner.Position.Y, -0.05f, 2);
        }
    }

    [Fact]
    public void WorkersCanReachEveryMachine()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithAllLines().Write);
        var machines = World.FindAll<ProcessingMachines>();
        // The fixed count keeps the loop below from passing on a hall with machines missing.
        Assert.Equal(53, machines.Count);

        List<Vector3> corners = [];
        foreach (var point in machines.SelectMany(machine => new[] { machine.fixingPoint!, machine.refillingPoint }))
        {
            Assert.True(Paths.Find(SitePlan.HallDoor.Inside(2), point.Position, corners), $"No way to {point}.");
            // The route's last corner is checked too, so one that stops short of the point fails
            // even when a path was found.
            Assert.InRange(Vector3.Distance(corners[^1].Flat(), point.Position.Flat()), 0, 0.1f);
        }
    }
}
