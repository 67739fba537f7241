/*
 * Follows raids from the countdown to the thief's fall or escape, checking who ends up with the
 * money. StartRaid waits out the manager's own timer and returns the first thief, whom a story
 * then strikes, leaves to a guard or lets go. The outcome is read from the player's cash and
 * experience, the thief's stolen amount and the raid manager's timers. The first raid freezes for
 * an introduction unless the save marks it as seen, so stories about anything else begin with
 * SeenTheIntro.
 */
using Tessmoor.Game.Staff.Raids;
using Tessmoor.Game.Staff.Workers;
using Tessmoor.Level.Staff;
using Tessmoor.Tests.Warehouse;
using static Tessmoor.Playtest.Piloting.StaffMoves;
using static Tessmoor.Tests.Frame.Readings;
using static Tessmoor.Tests.Warehouse.Depot;

namespace Tessmoor.Tests.Staff;

public sealed class RaidStories
{
    private static TheifManager Raids => TheifManager.instance;

    /// <summary>
    /// Marks the introduction as seen, so that a raid runs on without stopping for a button press.
    /// The save is returned unwritten and can still be given a level or workers.
    /// </summary>
    private static PreparedSave SeenTheIntro(int cash) =>
        NamedSaves.Quiet().WithCash(cash).WithPreference(TheifManager.IntroSeenKey, 1);

    [Fact]
    public void TheFirstRaidIsExplainedAndTwoStrikesWinTheMoneyBack()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithCash(12_000).Write);
        // The countdown depends on cash: about 1000 seconds with 12,000 in hand, against 1500 with
        // 2000 in a later story.
        Assert.InRange(Raids.theifSpawnTimer, 999, 1000);
        var thief = StartRaid(pilot);
        pilot.Expect("Thief Alert!");
        Assert.InRange(pilot.SecondsUntil("the intro", () => pilot.Sees("A thief is coming!")), 3.8f, 4.1f);
        pilot.Step(2);
        // While the introduction is open the thief must not move at all, so the two positions are
        // compared for equality.
        var frozenAt = thief.Owner.Position;
        pilot.Wait(2);
        Assert.Equal(frozenAt, thief.Owner.Position);

        pilot.Press("Got it");
        pilot.Expect("You have lost money to the thief.", 40);
        // 1800 is 15 percent of 12,000.
        pilot.Expect("-$1800");
        Assert.True(pilot.TryStrike(thief));
        pilot.Wait(2);
        // The first strike leaves one point of health and turns him towards the exit. The second
        // brings him down.
        Assert.Equal((1, true), (thief.currentHealth, thief.isExiting));
        Assert.True(pilot.TryStrike(thief));
        pilot.Expect("Congratulations! You have saved your Bank from theft.");

        // Taken after the second strike, so the 50 points checked below are earned between here
        // and picking up the money.
        var xp = Profile.playerXP;
        // Stops short of the spot where he falls. The money must still be lying there three
        // seconds after it drops, since the next walk goes to its position.
        pilot.WalkTo(thief.Owner.Position.Flat() + SitePlan.HallDoor.Outward * 3, within: 1);
        pilot.WaitUntil("the money to drop", () => World.Find<StolenMoney>() is not null);
        pilot.Wait(3);
        pilot.WalkTo(World.Find<StolenMoney>()!.Owner.Position);
        pilot.Expect("$1800 Collected!");
        Assert.Equal((12_000, xp + 50), (Profile.playerCash, Profile.playerXP));

        pilot.WaitUntil("the raid to end", () => !Raids.startRobberyTimer);
        Assert.False(pilot.CanPress("Recover Money"));
        StartRaid(pilot);
        // The first introduction came after about four seconds, so five without a pause show that
        // it is not repeated.
        Assert.False(pilot.TryWaitUntil(() => Raids.theifPaused, 5));
    }

    [Fact]
    public void AGuardCalledForAnAdGivesChaseAndRecoversTheMoney()
    {
        using var pilot = Pilot.Play(SeenTheIntro(5000).AtLevel(6).Write);
        Assert.False(pilot.CanPress("Call a Guard"));
        var thief = StartRaid(pilot);
        // 500 of the 5000 is taken, leaving 4500.
        pilot.WaitUntil("the theft", () => Profile.playerCash == 4500, 40);
        pilot.Press("Call a Guard");
        pilot.Expect("SecurityGuard hired");
        var guard = (GuardController)Assert.Single(StaffOf(EmployeeType.SecurityGuard));
        Assert.InRange(guard.savableData.remDutyTime, 200, 204);
        pilot.WaitUntil("the chase", () => guard.guardActiveState == GuardState.Chasing, 1);

        pilot.WaitUntil("the thief to fall", () => thief.isDead, 60);
        // Unlike the player, who has to walk to the dropped money, a guard brings the cash back at
        // once, and nothing is left on the ground.
        Assert.Equal(5000, Profile.playerCash);
        pilot.Wait(4);
        Assert.Null(World.Find<StolenMoney>());
        Assert.True(guard.guardActiveState is GuardState.Petroling or GuardState.Waiting);
    }

    [Fact]
    public void MoneyThatGotAwayIsOfferedBackForFifteenSecondsAndPaidOnce()
    {
        using var pilot = Pilot.Play(SeenTheIntro(50).AtLevel(5).Write);
        LetHimEscape();
        Assert.Equal(0, Profile.playerCash);
        pilot.Press("Recover Money");
        pilot.Expect("Successfully recovered your stolen money of $50");
        Assert.False(pilot.CanPress("Recover Money"));
        Assert.Equal(50, Profile.playerCash);

        // The second escape leaves the offer unanswered, to time how long its button stays up.
        LetHimEscape();
        Assert.InRange(pilot.SecondsUntil("the offer to end", () => !Raids.recoverMoneyBtn.IsShown), 14.8f, 15.1f);

        void LetHimEscape()
        {
            var thief = StartRaid(pilot);
            // At level 5 the button for calling a guard is not offered during a raid, while the
            // story at level 6 can press it.
            Assert.False(pilot.CanPress("Call a Guard"));
            pilot.WaitUntil("the theft", () => thief.AmountStolen > 0, 40);
            // The thief still has to walk out once the robbery time is over, hence the 90 seconds
            // on top.
            pilot.Expect("Thief Escaped with your Money.", Raids.robberyDuration + 90);
            pilot.Step(2);
        }
    }

    [Fact]
    public void NoRaidComesToAClosedHallOrAnEmptyPurse()
    {
        using var pilot = Pilot.Play(SeenTheIntro(49).Write);
        var due = Raids.theifSpawnTimer;
        // The same key closes the hall and opens it again. The countdown stands still while the
        // hall is closed and runs on from the same value afterwards.
        pilot.Press(Key.B);
        pilot.Wait(2);
        Assert.Equal(due, Raids.theifSpawnTimer);
        pilot.Press(Key.B);
        pilot.Wait(2);
        Assert.InRange(Raids.theifSpawnTimer, due - 2.1f, due - 1.9f);

        // When the time comes, a purse of less than 50 puts the raid off for ten seconds.
        var last = due;
        pilot.WaitUntil(
            "the raid to be put off",
            () =>
            {
                // The countdown only falls until the raid is due, so a reading above the previous
                // one means it was set anew. The previous value has to be stored on every poll for
                // this to work.
                var isPutOff = Raids.theifSpawnTimer > last;
                last = Raids.theifSpawnTimer;
                return isPutOff;
            },
            due + 1
        );
        Assert.InRange(Raids.theifSpawnTimer, 9.9f, 10);
        Assert.Empty(Raids.totalThiefsSpawned);
    }

    [Fact]
    public void AThiefWhoFindsThePurseEmptiedTakesNothingAndBeatingHimEarnsABounty()
    {
        using var pilot = Pilot.Play(SeenTheIntro(2000).Write);
        var thief = StartRaid(pilot);
        SpendAllBut(pilot, 0);
        // Long enough for him to have been to the bank.
        pilot.Wait(40);
        // He gets nothing because the purse was emptied after he came. The money he drops is
        // therefore a fixed 50 and not a returned sum.
        Assert.Equal((0, 0), (thief.AmountStolen, Profile.playerCash));
        Assert.True(pilot.TryBringDown(thief));
        pilot.WaitUntil("the money to drop", () => World.Find<StolenMoney>() is not null, 2);
        Assert.Equal(50, World.Find<StolenMoney>()!.moneytoAddBack);
    }

    [Fact]
    public void AThiefTakesNoMoreThanThereIs()
    {
        using var pilot = Pilot.Play(SeenTheIntro(2030).Write);
        var thief = StartRaid(pilot);
        // Four dryers at 500 each take 2030 down to 30, and the thief can take only that.
        SpendAllBut(pilot, 30);
        pilot.WaitUntil("the theft", () => thief.AmountStolen > 0, 40);
        Assert.Equal((30, 0), (thief.AmountStolen, Profile.playerCash));
    }

    [Fact]
    public void ARaidWhoseThiefFallsAtOnceEndsTenSecondsInAndTheNextIsTimedAfresh()
    {
        using var pilot = Pilot.Play(SeenTheIntro(2000).Write);
        var thief = StartRaid(pilot);
        var start = Time.Now;
        Assert.True(pilot.TryBringDown(thief));
        pilot.WaitUntil("the thief to fall", () => thief.isDead, 2);
        // If he fell later than this, the ten-second minimum could no longer be told apart from a
        // raid that ends with his fall.
        Assert.True(Time.Now - start < 9, "The thief was not run down in time to see the shortest raid.");
        pilot.WaitUntil("the raid to end", () => !Raids.startRobberyTimer, 15);
        Assert.InRange(Time.Now - start, 9.9f, 10.1f);

        // With so little cash, raids come every twenty-five minutes.
        Assert.Equal((1500f, 120f), (Raids.theifSpawnTimer, Raids.robberyDuration));
    }

    [Fact]
    public void AThiefScaredOffBeforeStealingIsWorthExperience()
    {
        using var pilot = Pilot.Play(SeenTheIntro(2000).Write);
        var xp = Profile.playerXP;
        var thief = StartRaid(pilot);
        // One strike before he reaches the bank is enough to send him away. No cash moves, and the
        // reward is 50 experience.
        Assert.True(pilot.TryStrike(thief));
        pilot.Expect("Congratulations! Your Bank is saved from theft.", 60);
        Assert.Equal((2000, xp + 50), (Profile.playerCash, Profile.playerXP));
    }

    [Fact]
    public void GuardsWalkTheirRoutesAndOnlyOneGoesAfterAThief()
    {
        var save = NamedSaves
            .Quiet()
            .WithCash(12_000)
            .WithWorker(EmployeeType.SecurityGuard)
            .WithWorker(EmployeeType.SecurityGuard);
        using var pilot = Pilot.Play(save.Write);
        var guards = StaffOf(EmployeeType.SecurityGuard).ConvertAll(worker => (GuardController)worker);
        // Returning to 0 after 3 proves that the route is a loop. Each round also waits for the
        // walk to go on, otherwise the same pause would count for the next point too.
        foreach (var stop in new[] { 0, 1, 2, 3, 0 })
        {
            pilot.WaitUntil($"a pause at point {stop}", () => guards[0].guardActiveState == GuardState.Waiting, 20);
            Assert.InRange(
                Vector3.Distance(StaffPlan.PatrolRoutes[0][stop].Position, guards[0].Owner.Position),
                0,
                0.35f
            );
            Assert.InRange(
                pilot.SecondsUntil("the walk to go on", () => guards[0].guardActiveState == GuardState.Petroling),
                1.8f,
                2.1f
            );
        }

        StartRaid(pilot);
        pilot.WaitUntil("the intro", () => Raids.theifPaused);
        pilot.Step(2);
        // Both position and remaining duty are recorded, because a frozen raid must stop the
        // guards' clocks as well as their feet.
        var before = guards.ConvertAll(guard => (guard.Owner.Position, guard.savableData.remDutyTime));
        pilot.Wait(4);
        Assert.Equal(before, guards.ConvertAll(guard => (guard.Owner.Position, guard.savableData.remDutyTime)));
        Assert.Equal([true, false], guards.Select(guard => guard.HasThief));
        Assert.Equal(5, Raids.theftPercentagePerTheif);

        pilot.Press("Got it");
        pilot.Fire(guards[0]);
        // Firing the guard who was after the thief has to release the thief, or he would stay
        // marked as taken by someone who is leaving.
        Assert.False(Raids.totalThiefsSpawned[0].isInFocus);
        pilot.WaitUntil("the fired guard to be gone", () => guards[0].IsDestroyed, 30);
    }

    /// <summary>Buys dryers, at 500 each, until only so much cash is left.</summary>
    private static void SpendAllBut(Pilot pilot, int cash)
    {
        // The division drops any remainder, so the cash to be spent must be a multiple of 500.
        // Otherwise the last assertion fails.
        pilot.AddToCart("Dryer", (Profile.playerCash - cash) / 500);
        pilot.CheckOut();
        pilot.CloseAllPanels();
        Assert.Equal(cash, Profile.playerCash);
    }

    /// <summary>Waits for the next raid, which comes sooner the more cash there is to take.</summary>
    private static Theifcontroller StartRaid(Pilot pilot)
    {
        // Call this only when no thief is listed, since an earlier one would end the wait at once
        // and be returned instead. The limit is the countdown itself plus a second.
        pilot.WaitUntil("a thief to come", () => Raids.totalThiefsSpawned.Count > 0, Raids.theifSpawnTimer + 1);
        pilot.Step(2);
        return Raids.totalThiefsSpawned[0];
    }
}
