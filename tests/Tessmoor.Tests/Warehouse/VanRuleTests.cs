using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;
using static Tessmoor.Playtest.Piloting.WarehouseMoves;
using static Tessmoor.Tests.Warehouse.Depot;

namespace Tessmoor.Tests.Warehouse;

/// <summary>The van's count of its cargo, on a small fixture.</summary>
public sealed class VanRuleTests
{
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
