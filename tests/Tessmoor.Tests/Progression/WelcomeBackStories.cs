/*
 * Checks which absences earn a cash offer on the menu, how many ads it costs and what it pays.
 * Most tests start from ReturnAfter, which saves, opens the menu once, restarts the game after the
 * given absence and opens the menu again, so the offer is already up or withheld when the
 * assertions begin. The prepared profile holds 15500 in cash, and the expected sums build on that.
 */
using Tessmoor.Game.Progression.ReturnRewards;
using Tessmoor.Tests.Frame;
using static Tessmoor.Tests.Frame.Readings;

namespace Tessmoor.Tests.Progression;

public sealed class WelcomeBackStories
{
    /// <summary>
    /// Looked up on each use, so that after a restart the assertions do not hold on to an earlier
    /// instance.
    /// </summary>
    private static Welcomebackreward Offer => Welcomebackreward.instance;

    [Fact]
    public void FiveMinutesAwayEarnsAnOfferThatOneAdPays()
    {
        using var pilot = ReturnAfter(TimeSpan.FromMinutes(5));
        pilot.Shows("Welcome Back", "$300", "1");
        Assert.False(Offer.closebutton.IsShown);
        pilot.Wait(2);
        Assert.True(Offer.closebutton.IsShown);

        pilot.Press("Watch an ad");
        // 15500 and the 300 offered; the single ad pays at once and closes the panel.
        pilot.Shows("15800");
        Assert.False(Offer.welcomeBacPanel.IsShown);

        // Another five minutes, yet the menu makes no second offer in the same run.
        PlayMinutes(pilot, 5);
        pilot.Wait(1);
        pilot.StartGame();
        pilot.Press(Key.Escape);
        pilot.Press("Home");
        pilot.OpenMenu();
        Assert.False(Offer.welcomeBacPanel.IsShown);
    }

    [Fact]
    public void SixHoursAwayEarnsMoreForTwoAds()
    {
        using var pilot = ReturnAfter(TimeSpan.FromHours(6));
        pilot.Shows("Offline Reward", "$1000", "2");
        pilot.Press("Watch an ad");
        // The first of two ads only lowers the count to 1; cash stays at 15500 until the second
        // adds the 1000.
        pilot.Shows("1", "15500$");
        pilot.Wait(2);
        // Enter presses the panel's main button, as it does on every panel.
        pilot.Press(Key.Enter);
        pilot.Shows("16500");
    }

    [Fact]
    public void ALongGameIsNoAbsenceWhetherThePlayerGoesHomeOrCloses()
    {
        using var pilot = ReturnAfter(TimeSpan.Zero);
        pilot.StartGame();
        // Six minutes is past the five that earn an offer, so play counted as absence would show
        // here.
        PlayMinutes(pilot, 6);
        pilot.Press(Key.Escape);
        pilot.Press("Home");
        pilot.OpenMenu();
        Assert.False(Offer.welcomeBacPanel.IsShown);

        pilot.StartGame();
        PlayMinutes(pilot, 6);
        pilot.Restart(play: false);
        pilot.OpenMenu();
        Assert.False(Offer.welcomeBacPanel.IsShown);
    }

    private static void PlayMinutes(Pilot pilot, int minutes)
    {
        pilot.FrameSeconds = Time.LongestFrame;
        pilot.Wait(minutes * 60);
        pilot.FrameSeconds = 1f / 60;
    }

    [Fact]
    public void AnAdThatCannotBeHadIsExplainedAndCountsForNothing()
    {
        using var pilot = ReturnAfter(
            TimeSpan.FromHours(6),
            directory =>
                File.WriteAllText(Path.Combine(directory, GameSettings.FileName), """{ "rewardedFill": false }""")
        );
        pilot.Press("Watch an ad");
        pilot.Expect("Ad Not Available!");
        Assert.True(Offer.welcomeBacPanel.IsShown);
        Assert.Equal(("2", 15500), (Offer.adtoWatchQuantity.Text, Profile.playerCash));
        pilot.Wait(2.1f);
        Assert.False(pilot.Sees("Ad Not Available!"));
    }

    /// <summary>
    /// 4.5 minutes falls just short of the five that pay, and -600 puts the clock ten hours back.
    /// </summary>
    [Theory]
    [InlineData(4.5)]
    [InlineData(-600)]
    public void AShortAbsenceOrAClockSetBackEarnsNothing(double minutes)
    {
        using var pilot = ReturnAfter(TimeSpan.FromMinutes(minutes));
        Assert.False(Offer.welcomeBacPanel.IsShown);
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("4611686018427387903")]
    public void AnUnreadableTimeCountsAsAFirstRun(string stored)
    {
        // Launched directly, because ReturnAfter opens the menu before its restart and the stored
        // text would be replaced too early.
        using var pilot = Pilot.Launch(
            new PreparedSave().With(save => save.Profile.utcforwelcomebackreward = stored).Write
        );
        pilot.OpenMenu();
        Assert.False(Offer.welcomeBacPanel.IsShown);
        Assert.NotEqual(stored, Profile.utcforwelcomebackreward);
    }

    private static Pilot ReturnAfter(TimeSpan absence, Action<string>? setUp = null)
    {
        var pilot = Pilot.Launch(directory =>
        {
            new PreparedSave().Write(directory);
            // Runs after the save is written and before the game starts, so it can add or
            // overwrite files there.
            setUp?.Invoke(directory);
        });
        pilot.OpenMenu();
        pilot.Restart(absence, play: false);
        pilot.OpenMenu();
        return pilot;
    }
}
