using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Game.Warehouse.Vans;
using static Tessmoor.Playtest.Piloting.WarehouseMoves;
using static Tessmoor.Tests.Warehouse.Depot;

namespace Tessmoor.Tests.Warehouse;

/// <summary>The van's rules where no play reaches: its count of its cargo, and what happens to it away from the bay.</summary>
public sealed class VanRuleTests
{
    [Fact]
    public void ACartonAboardAnotherVanThatTheHoldBrushesPastIsThatVansBusiness()
    {
        var save = NamedSaves.Quiet().WithOrder(0, "Tomato", 6).WithOrder(1, "Tomato", 6, loaded: 1);
        using var pilot = Pilot.Play(save.Write);
        pilot.Step(5);
        var aboard = Van(1).parcelsInVan[0];
        Van(0).OnTriggerEnter(aboard.Owner.Require<Collider>());
        Assert.Equal(0, Van(0).GetParcelCount());
        Assert.InRange(Vector3.Distance(aboard.Owner.Position, Van(1).placingPoints[0].Position), 0, 0.3f);
    }

    /// <summary>A post and a parked barrow stand where the van pays; the hold sweeps over both and must leave them there.</summary>
    [Fact]
    public void TheHoldLeavesWhatStandsWhereTheVanPays()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithOrder(0, "Tomato", 5, 5).Write);
        var end = Van(0).pathPoints[^1].Position;
        var post = Obstacle("Post", end + new Vector3(0.3f, 0, 0), kinematic: false);
        var barrow = Obstacle("Barrow", end - new Vector3(0.3f, 0, 0), kinematic: true);
        var (postAt, barrowAt) = (post.Position, barrow.Position);
        pilot.AwaitPayment(0, 2 * TripSeconds);
        pilot.WaitUntil("the van to be back", () => Van(0).vanReached, 2 * TripSeconds);
        Assert.Equal((postAt, barrowAt), (post.Position, barrow.Position));

        static WorldObject Obstacle(string name, Vector3 foot, bool kinematic)
        {
            var obstacle = WarehouseManager.instance.Owner.AddChild(name);
            obstacle.Position = foot;
            obstacle.Add(new BoxCollider { Center = new(0, 1.5f, 0), Size = new(0.3f, 3, 0.3f) });
            if (kinematic)
                obstacle.Add(new Body { IsKinematic = true });
            return obstacle;
        }
    }

    [Fact]
    public void ACartonThatFallsOutOfTheHoldIsOfferedToTheHelpersAgain()
    {
        using var pilot = Pilot.Play(
            NamedSaves.Quiet().WithOrder(0, "Tomato", 9, loaded: 6).WithCartons("Tomato", 2).Write
        );
        pilot.LoadVan(0);
        var carton = Van(0).parcelsInVan[^1].Owner;
        Assert.Single(SavedCartons());

        // Set down outside as no player could: falling out is the van's own doing.
        carton.Position = Van(0).vanOutPoint.Position;
        pilot.Wait(0.1f);
        Assert.Equal(2, SavedCartons().Count);
        Assert.Contains(carton, Board.processedSaladBox);
    }

    [Fact]
    public void AVanStopsWhenACartonIsTakenOffItOnTheRoad()
    {
        using var pilot = Pilot.Play(
            NamedSaves.Quiet().WithOrder(0, "Tomato", 5, loaded: 4).WithCartons("Tomato").Write
        );
        var van = Van(0);
        van.InitializeFromManager();
        pilot.Wait(1);
        Assert.Equal(4, van.GetParcelCount());

        pilot.LoadVan(0);
        var last = Van(0).parcelsInVan[^1];
        pilot.Wait(3);
        van.PickParcelFromVan(last);
        var stoppedAt = van.vanObject.Position;
        pilot.Wait(1);
        Assert.Equal(stoppedAt, van.vanObject.Position);
        Assert.Equal(4, VanManager.instance.GetVanData("Van_1").parcelCount);
        Assert.Null(last.Owner.Parent);
    }

    // Between two frames the van may still list cartons that went at the end of the last one; counting them, as the
    // pilot does to decide how many more to bring, must not be what clears them from the list.
    [Fact]
    public void CountingTheCargoLeavesTheVanAsItWas()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithOrder(0, "Tomato", 9, loaded: 3).Write);
        pilot.Step(5);
        foreach (var carton in Van(0).parcelsInVan)
            carton.Owner.Destroy();
        pilot.Step();

        var shown = Van(0).GetSavedOrRuntimeParcelCount();
        Assert.Equal(9, Wanted(0));
        Assert.Equal(shown, Van(0).GetSavedOrRuntimeParcelCount());
        Assert.Equal(3, Van(0).parcelsInVan.Count);
    }
}
