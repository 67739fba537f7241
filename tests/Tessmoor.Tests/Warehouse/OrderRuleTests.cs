using Tessmoor.Game.Staff.Roles;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Game.Warehouse.Vans;
using static Tessmoor.Playtest.Piloting.WarehouseMoves;
using static Tessmoor.Tests.Frame.Readings;
using static Tessmoor.Tests.Warehouse.Depot;

namespace Tessmoor.Tests.Warehouse;

/// <summary>The order board's list of finished cartons changed by hand while the saved ones come back.</summary>
public sealed class OrderRuleTests
{
    [Fact]
    public void CartonsThatChangeWhileManyAreComingBackAreNeitherDoubledNorSkipped()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithCartons("Tomato", 60).Write);
        Assert.False(Board.spawningComplete);
        Board.RemovePackedItem("Tomato");
        Board.AddPackedItem("Carrot", 12);
        pilot.AwaitSavedCartons();
        Assert.Equal(
            Enumerable.Repeat("Tomato", 60),
            ProductionMoves.FinishedCartons().Select(carton => carton.slicedItemName)
        );
    }

    /// <summary>The cartons that stand in for the saved cargo have no name, so a tap, were one to reach them, leaves them aboard.</summary>
    [Fact]
    public void ACartonStandingInForSavedCargoStaysAboard()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithOrder(0, "Tomato", 6, loaded: 2).Write);
        pilot.AwaitSavedCartons();
        var aboard = WarehouseMoves.Van(0).parcelsInVan[0];
        aboard.OnInteract();
        Assert.Null(pilot.Held());
        Assert.Same(WarehouseMoves.Van(0).placingPoints[0], aboard.Owner.Parent);
    }
}
