/*
 * Alternates between waiting and raiding, with startRobberyTimer telling the two apart. OnFrame
 * counts down to a raid and starts the StartRobbery routine, which spawns the thieves, raises the
 * alarm and later assigns the guards. EndRobbery returns to waiting and may offer the loot back.
 * This class only reads totalThiefsSpawned, which must hold the thieves still in play, because a
 * raid ends when it is empty.
 */
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Staff.Roles;
using Tessmoor.Game.Staff.Workers;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Scenes;
using Tessmoor.Platform.Storage;

namespace Tessmoor.Game.Staff.Raids;

/// <summary>Times the raids, sends the thieves and keeps count of what they got away with.</summary>
public sealed class TheifManager : Singleton<TheifManager>
{
    public const string IntroSeenKey = "showtheifintro";
    private const int LeastCashWorthARaid = 50;
    private const float PostponeSeconds = 10;
    private const float ShortestRaidSeconds = 10;
    private const float IntroDelaySeconds = 4;
    private const float GuardDelaySeconds = 7;
    private const float RecoveryOfferSeconds = 15;

    /// <summary>The richer the player, the more often thieves come, and the faster they are.</summary>
    private static readonly (int CashAbove, float Frequency, float Speed)[] TheftLevels =
    [
        (int.MinValue, 1, 1),
        (3000, 1.2f, 1.25f),
        (10000, 1.5f, 1.5f),
    ];

    /// <summary>The n-th thief of a raid is made from the n-th template, or the last.</summary>
    public required List<Template> avlTheifs;
    public required List<WorldObject> ThiefSpawnPoints;

    /// <summary>The first is robbed only while the warehouse is open, the second at any time, the others never.</summary>
    public required WorldObject[] RobPoints;
    public required WorldObject[] exitPoints;
    public required WorldObject[] freeRoomPoints;

    /// <summary>Offers back what escaped thieves took.</summary>
    public required WorldObject recoverMoneyBtn;
    public SoundSource? alertSound;

    /// <summary>Seconds until the next raid; the first value is the interval at the lowest theft level.</summary>
    public required float theifSpawnTimer;

    /// <summary>Seconds left of the raid; the first value is the length of every raid.</summary>
    public float robberyDuration = 120;

    /// <summary>Percent of the player's cash that one thief takes.</summary>
    public float theftPercentagePerTheif = 5;

    public readonly List<Theifcontroller> totalThiefsSpawned = [];
    public int theftLevel;
    public int theifCount;

    /// <summary>What escaped thieves took in the latest raid.</summary>
    public int totalRobberyAmount;

    /// <summary>Thieves and guards stand still while the first raid is explained.</summary>
    public bool theifPaused;

    /// <summary>A raid is running.</summary>
    public bool startRobberyTimer;
    public bool isInitilized;

    /// <summary>
    /// Keeps the configured value, because theifSpawnTimer and robberyDuration are themselves
    /// counted down.
    /// </summary>
    private float initialSpawnTimer;
    private float initialRobberyTime;

    public float SpeedFactor => TheftLevels[theftLevel].Speed;

    private static int PlayerCash => PlayerDataManager.instance.playerData.playerCash;

    protected override void OnCreate() => GameController.instance.changeGameStatus += _ => InitilizeTheifManager();

    public void InitilizeTheifManager()
    {
        // Both copies must be taken before WaitForNextRaid, which computes the first wait from
        // initialSpawnTimer.
        initialSpawnTimer = theifSpawnTimer;
        initialRobberyTime = robberyDuration;
        isInitilized = true;
        WaitForNextRaid();
    }

    public void UpdatedTheftLevel()
    {
        // Takes the last row whose bound lies below the cash, so the rows must stay in ascending
        // order. Cash of 3000 is still level 0, 3001 is level 1 and 10001 is level 2. The lowest
        // bound in the first row keeps small or negative cash from giving -1.
        theftLevel = Array.FindLastIndex(TheftLevels, static level => PlayerCash > level.CashAbove);
        theifCount = 1;
    }

    /// <summary>
    /// Grows with the theft level: a base of 5 gives 5, 10 and 15 percent at levels 0, 1 and 2.
    /// </summary>
    public float GetTheftPercentage() => GameManager.instance.theftPercent * (theftLevel + 1);

    /// <summary>Starts a raid at once.</summary>
    public void RobberyBtnPressed() => StartRoutine(StartRobbery());

    public void EndRobbery()
    {
        WaitForNextRaid();
        robberyDuration = initialRobberyTime;
        // The total is kept so that the offer can pay it out; a successful recovery or the next
        // raid sets it to 0.
        if (totalRobberyAmount > 0)
            ShowRecoverMoneyBtn();
    }

    public WorldObject? GetRandomRobPoint()
    {
        if (RobPoints.Length == 0)
        {
            Log.Error("RobPoints array is null or empty.");
            return null;
        }
        // With a single rob point and the warehouse closed, nothing is left to choose, which leads
        // to the warning and null.
        var candidates = RobPoints.Take(2).Skip(WarehouseManager.instance.IsBusinessOpend() ? 0 : 1).ToList();
        if (candidates.Count > 0)
            return Dice.Pick(candidates);
        Log.Warning("No businesses are open.");
        return null;
    }

    /// <summary>Gives a guard the nearest thief within a distance that no other guard is after.</summary>
    public void AssignTheifToGuard(GuardController guard, float closestDistance)
    {
        float DistanceTo(Theifcontroller thief) => Vector3.Distance(thief.Owner.Position, guard.Owner.Position);

        // MinBy gives null when no thief passes the filter, and the guard then goes back towards
        // its patrol.
        guard.nearestThief = totalThiefsSpawned
            .Where(thief => !thief.isInFocus && DistanceTo(thief) < closestDistance)
            .MinBy(DistanceTo);
        if (guard.nearestThief is { } assigned)
            assigned.isInFocus = true;
        else
            guard.ResetPatrolStateWithDelay();
    }

    public void HideThiefInstructionPanel() => theifPaused = false;

    public void TheftMoneyRecoverSuccess()
    {
        HideRecoverMoneyBtn();
        // The total may be 0 by the time the ad is over, since a new raid clears it; nothing is
        // paid then.
        if (totalRobberyAmount <= 0)
            return;
        Payout.Cash(totalRobberyAmount);
        UIController.instance.DisplayInstructions($"Successfully recovered your stolen money of ${totalRobberyAmount}");
        totalRobberyAmount = 0;
    }

    protected override void OnFrame()
    {
        // The pause stops both clocks, the wait for a raid and the raid itself.
        if (!isInitilized || theifPaused)
            return;
        if (!startRobberyTimer)
            CountDownToRaid();
        // Read again instead of using an else, because CountDownToRaid may have just started a
        // raid.
        if (!startRobberyTimer)
            return;

        if (robberyDuration > 0)
            robberyDuration -= Time.Delta;
        // An empty list counts only after more than 10 seconds, below 110 for a raid of 120, since
        // at the start the thieves may not have appeared yet. Running out of time does not end the
        // raid while a thief remains.
        if (totalThiefsSpawned.Count == 0 && robberyDuration < initialRobberyTime - ShortestRaidSeconds)
            EndRobbery();
    }

    private void WaitForNextRaid()
    {
        UpdatedTheftLevel();
        startRobberyTimer = false;
        // With a configured interval of 120 seconds, the three levels wait 120, 100 and 80
        // seconds.
        theifSpawnTimer = initialSpawnTimer / TheftLevels[theftLevel].Frequency;
    }

    private void CountDownToRaid()
    {
        if (
            WarehouseManager.instance.IsBusinessOpend()
            && GameTutorialManager.instance.IsAreaTutorialComplete("Serve_LockerCustomer")
        )
            theifSpawnTimer -= Time.Delta;
        if (theifSpawnTimer > 0)
            return;
        // Too little cash puts the raid off and is tested again after the delay. Adding keeps the
        // overshoot: a timer at -0.02 becomes 9.98.
        if (PlayerCash < LeastCashWorthARaid)
            theifSpawnTimer += PostponeSeconds;
        else
            RobberyBtnPressed();
    }

    private IEnumerable<Wait> StartRobbery()
    {
        // The old offer is withdrawn before its total is cleared, so the button does not stay up
        // for an amount of 0.
        HideRecoverMoneyBtn();
        totalRobberyAmount = 0;
        startRobberyTimer = true;
        UpdatedTheftLevel();
        // UpdatedTheftLevel has to run first, as it sets the level behind the percentage and the
        // count that divides it. At level 1 with a base of 5, a single thief takes 10 percent. If
        // the condition fails, the earlier percentage stays in force.
        if (SecurityGuardManager.instance.CanShowThiefBusterBtn())
            theftPercentagePerTheif = GetTheftPercentage() / theifCount;

        List<WorldObject> unusedPoints = [];
        for (var index = 0; index < theifCount && avlTheifs.Count > 0; index++)
        {
            // Points are drawn without repetition and refilled once used up: with three points, a
            // fourth thief would start a new round.
            if (unusedPoints.Count == 0)
                unusedPoints.AddRange(ThiefSpawnPoints);
            var point = Dice.Pick(unusedPoints);
            unusedPoints.Remove(point);
            SpawnThief(avlTheifs[Math.Min(index, avlTheifs.Count - 1)], point);
            // Waits a frame after indexes 0, 2, 4 and so on, so that at most two thieves are
            // spawned in one go.
            if (index % 2 == 0)
                yield return Wait.Frame;
        }

        RaiseAlarm();
        CallLater(SecurityGuardManager.instance.AssignNearestThiefToGuard, GuardDelaySeconds);
    }

    private void SpawnThief(Template template, WorldObject point)
    {
        template.Spawn(point.Position, Quaternion.Identity);
        alertSound?.Play();
    }

    private void RaiseAlarm()
    {
        var isGang = theifCount > 1;
        UIController.instance.DisplayInstructions(isGang ? "Thieves Gang Alert!" : "Thief Alert!");
        GameManager.instance.CallQuasel(isGang ? "thiefgangspawned" : "thiefspawned");
        if (!isGang)
            CallLater(CheckThiefInstructionPanel, IntroDelaySeconds);
    }

    private void CheckThiefInstructionPanel()
    {
        if (Preferences.GetInt(IntroSeenKey, 0) != 0)
            return;
        // Everything stands still until HideThiefInstructionPanel is called. The stored flag is
        // set on showing, not on closing, so the explanation does not come back even if the game
        // is quit while it is open.
        theifPaused = true;
        Preferences.SetInt(IntroSeenKey, 1);
    }

    private void ShowRecoverMoneyBtn()
    {
        recoverMoneyBtn.SetActive(true);
        CallLater(HideRecoverMoneyBtn, RecoveryOfferSeconds);
    }

    private void HideRecoverMoneyBtn()
    {
        // Drops the pending call, so that the timer of an earlier offer cannot hide a later one
        // too soon.
        CancelCalls(HideRecoverMoneyBtn);
        recoverMoneyBtn.SetActive(false);
    }
}
