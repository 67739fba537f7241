/*
 * Checks how a player's profile is repaired on loading, and how cash, health and levels are
 * counted and shown. The test class is built anew for each case, so each one has its own sandbox
 * and manager, and Dispose ends that sandbox. The tests set up a profile, call the manager, then
 * read the profile back or ask a spawned LevelManager.
 */
using Tessmoor.Game.Frame.Levels;
using Tessmoor.Tests.Platform;

namespace Tessmoor.Tests.Frame;

public sealed class ProfileTests : IDisposable
{
    private readonly Sandbox sandbox = new();
    private readonly PlayerDataManager manager;

    public ProfileTests() => manager = sandbox.Spawn(new PlayerDataManager());

    private PlayerData Profile => manager.playerData;

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void LoadingRepairsWhatCannotBeButLeavesDebtsAndMendsHealthOnlyOnce()
    {
        var broken = new PlayerData
        {
            playerCash = -50,
            playerBlitz = -3,
            playerXP = -1,
            playerLevel = 0,
            playerHealth = 0,
            maxHealth = 50,
        };
        SerializationManager.Save(broken, PlayerData.SaveKey);

        manager.LoadPlayerData();
        Assert.Equal(
            (-50, 100, 0, 1),
            (Profile.playerCash, Profile.playerBlitz, Profile.playerXP, Profile.playerLevel)
        );
        Assert.Equal((100, 100), (Profile.playerHealth, Profile.maxHealth));

        // The test saves nothing between the loads: the first raised a health of 0 to 100, the
        // second must leave it at 0.
        manager.LoadPlayerData();
        Assert.Equal(0, Profile.playerHealth);
    }

    [Fact]
    public void TheCountOfSpendingStopsForGoodAt500()
    {
        // Order matters, as each call builds on the last: 300 is spent, income of 1000 adds
        // nothing, 250 more would make 550 and turns the count to -1, where it stays.
        int[] counts = [.. new[] { -300, 1000, -250, -10 }.Select(Spend)];
        Assert.Equal([300, 300, -1, -1], counts);

        int Spend(int change)
        {
            manager.UpdateCash(change);
            return Profile.playerTotalSpending;
        }
    }

    [Theory]
    [InlineData(1, -1, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(98, 5, 100)]
    [InlineData(140, -1, 100)]
    public void HealthStaysBetween0And100AndItsBarShowsIt(int before, int change, int after)
    {
        var bar = sandbox.Spawn(new LevelManager { levels = [] });
        Profile.playerHealth = before;
        manager.UpdateHealth(change);
        Assert.Equal(after, Profile.playerHealth);
        Assert.Equal(($"{after}/100", after / 100f), (bar.GetCurrentHealth(), bar.GetHealthBarFillValue()));
    }

    [Theory]
    [InlineData(1, 100, "100/400", 0.25f, 0, 1)]
    [InlineData(2, 700, "700/1000", 0.5f, 200, 7)]
    [InlineData(3, 1000, "1000/1800", 0f, 20, 3)]
    [InlineData(10, 13000, "13000/13000", 1f, 90, 10)]
    public void LevelsFollowTheCurveAndPastTheTablePayByFormula(
        int level,
        int xp,
        string bar,
        float fill,
        int cash,
        int blitz
    )
    {
        // The bar fills from the level's own threshold: at level 2, (700 - 400) / (1000 - 400) =
        // 0.5. Level 3 pays 20 and 3, not its entry's 999 and 99.
        var levels = sandbox.Spawn(new LevelManager { levels = [new(1, 0, 1), new(2, 200, 7), new(3, 999, 99)] });
        (Profile.playerLevel, Profile.playerXP) = (level, xp);

        Assert.Equal((bar, fill), (levels.GetCurrentAndNextLevelRequiredXPS(), levels.GetLevelBarFillValue()));
        Assert.Equal(new LevelData(level, cash, blitz), levels.RewardFor(level));
    }
}
