using Tessmoor.Game.Staff.Raids;
using static Tessmoor.Tests.Frame.Readings;
using static Tessmoor.Tests.Warehouse.Depot;

namespace Tessmoor.Tests.Staff;

/// <summary>What the raids do where no play of the player reaches.</summary>
public sealed class RaidRuleTests
{
    private static TheifManager Raids => TheifManager.instance;

    /// <summary>The offer's ad pays once; a second success, as a doubled answer of the ad network would be, pays nothing.</summary>
    [Fact]
    public void RecoveredMoneyIsPaidOnce()
    {
        using var pilot = Pilot.Play(
            NamedSaves.Quiet().WithCash(50).AtLevel(5).WithPreference(TheifManager.IntroSeenKey, 1).Write
        );
        pilot.WaitUntil("a thief to come", () => Raids.totalThiefsSpawned.Count > 0, Raids.theifSpawnTimer + 1);
        pilot.Expect("Thief Escaped with your Money.", Raids.robberyDuration + 90);
        pilot.Press("Recover Money");
        pilot.Expect("Successfully recovered your stolen money of $50");

        Raids.TheftMoneyRecoverSuccess();
        Assert.Equal(50, Profile.playerCash);
    }
}
