/*
 * Drives a campaign from launch to exit code. Play launches the pilot and runs the menu, the
 * tutorial, the ladder and the coffee order in turn, while the ledger prints progress and a
 * RaidTally follows the pilot's frames. An exception from a phase ends the run with a report of
 * the stage it was in and the result 1. Restarts happen inside the tutorial and the ladder, so
 * counters, noted objectives and past minutes are kept in this object, while game state is looked
 * up afresh through the managers.
 */
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Piloting;

namespace Tessmoor.Playtest.Campaign;

/// <summary>
/// Plays one whole game from an empty data directory by input alone: the menu, the tutorial, the objective ladder,
/// then the coffee line and one paid coffee order. It quits and comes back at moments chosen by its seed, and prints
/// the game minutes, level and cash at every milestone.
/// </summary>
internal sealed partial class CampaignRun
{
    /// <summary>Quits within the ladder, on top of the one in the tutorial.</summary>
    private const int LadderRestarts = 3;

    private readonly int seed;
    private readonly Ledger ledger;
    /// <summary>
    /// Counts tutorial steps from 1.
    /// </summary>
    private readonly int restartAfterTutorialStep;
    /// <summary>
    /// Holds positions in the ladder counted from 1; each is removed when its restart is made.
    /// </summary>
    private readonly SortedSet<int> restartInObjectives;
    private readonly HashSet<string> objectivesNoted = [];

    /// <summary>
    /// Set by Play before any phase runs; the other methods rely on it.
    /// </summary>
    private Pilot pilot = null!;
    private double minutesBeforeRestarts;
    private int ordersDelivered;
    /// <summary>
    /// Each phase updates this before it acts, so that a failure report can say where the run
    /// stopped.
    /// </summary>
    private string stage = "the menu";

    public CampaignRun(int seed, TextWriter output)
    {
        this.seed = seed;
        ledger = new Ledger(output);
        var dice = new Random(seed);
        // Gives 3 to 44, as the upper bound is exclusive. This draw comes before the shuffle, and
        // swapping them would change what a given seed plays.
        restartAfterTutorialStep = dice.Next(3, 45);
        // Sorting the numbers 1 to 31 by random keys shuffles them, so the three taken are
        // distinct.
        restartInObjectives = [.. Enumerable.Range(1, 31).OrderBy(_ => dice.Next()).Take(LadderRestarts)];
    }

    /// <summary>
    /// Looked up at each use, so that no manager is held across a restart.
    /// </summary>
    private static GameObjectiveManager Ladder => GameObjectiveManager.instance;

    private static PlayerData Profile => PlayerDataManager.instance.playerData;

    /// <summary>Game minutes played, over all the starts of the program.</summary>
    private double Minutes => minutesBeforeRestarts + Time.Now / 60;

    /// <returns>0 only when the end was reached with no logged error.</returns>
    public int Play()
    {
        ledger.Write(
            $"Campaign on seed {seed}: quits after tutorial step {restartAfterTutorialStep} and within objectives {string.Join(", ", restartInObjectives)}."
        );
        using var launched = Pilot.Launch(seed: seed);
        pilot = launched;
        // Created before the game starts, so that it watches from the first frame. It gets the
        // minutes as a function because they also have to span restarts.
        var raids = new RaidTally(pilot, () => Minutes);
        try
        {
            pilot.StartGame();
            PlayTutorial();
            ClimbLadder();
            ServeCoffee();
        }
        catch (Exception failure)
        {
            ledger.Write(
                $"Stopped in {stage} after {Minutes:F1} game minutes, at level {Level()}, with cash {Cash()}:"
            );
            ledger.Write($"{failure.GetType().Name}: {failure.Message}");
            ledger.Write($"  Staff on duty: {StaffOnDuty()}");
            ledger.Summarise();
            ledger.Raids(raids, thievesCaught);
            return 1;
        }
        ledger.Summarise();
        ledger.Raids(raids, thievesCaught);
        ledger.Write($"Waiting with nothing to do for an order to be offered: {minutesAwaitingOffers:F1} min.");
        ledger.Write(
            $"Reached the end after {Minutes:F1} game minutes, {ordersDelivered} orders, {freeCashPresses} presses of free cash and {pilot.AdsWatched} ads."
        );
        return 0;
    }

    private void PlayTutorial()
    {
        stage = "the tutorial";
        // The step is read before it is followed, so the restart message names the one just
        // finished. A null step ends the tutorial.
        for (var steps = 1; pilot.TutorialStep() is { } step; steps++)
        {
            pilot.FollowTutorialStep();
            if (steps == restartAfterTutorialStep)
                Restart($"after the tutorial step {step}");
        }
        // The tutorial's order is paid outside DeliverOrder, so it is awaited and counted here.
        pilot.AwaitPayment(0, 2 * WarehouseMoves.TripSeconds);
        ordersDelivered++;
        Milestone("Tutorial");
        ledger.Trips(pilot.TutorialTrips());
    }

    private void ClimbLadder()
    {
        while (Ladder.currentObjective is { } objective)
        {
            stage = $"{objective.objectiveId} ({objective.objectiveHeading})";
            // A finished objective can stay current for a while. Pop-ups are closed and the change
            // awaited; null counts as a change, so the last objective passes too.
            if (objective.isObjectiveCompleted)
            {
                NoteObjectives();
                pilot.ClosePopups();
                pilot.WaitUntil("the next objective", () => Ladder.currentObjective != objective, 10);
                continue;
            }

            // A task without an entry counts as not done, and its progress as 0. If each task is
            // done but the objective is not, there is nothing left to work on, so the run fails
            // rather than loops forever.
            var task =
                Array.Find(objective.objectiveTasks, task => Ladder.EntryOf(task) is not { taskCompleted: true })
                ?? throw pilot.Failure($"{objective.objectiveId} has every task done but is not complete.");
            FightThieves();
            Work(task, task.requiredAmount - (Ladder.EntryOf(task)?.taskCount ?? 0));
            pilot.Step(2);
            NoteObjectives();

            // Remove succeeds once per number, so the quit comes after the first round of work in
            // that objective. The index starts at 0, so the fifth objective matches 5.
            if (restartInObjectives.Remove(Array.IndexOf(Ladder.gameObjectives, objective) + 1))
                Restart($"within {objective.objectiveId}");
        }
        NoteObjectives();
    }

    /// <summary>Closes the window, which saves, and plays on in a new start of the program.</summary>
    private void Restart(string when)
    {
        ledger.Write($"    quit and came back {when}");
        // Must come before the pilot restarts, because the clock counts only the current start:
        // 600 seconds add 10 minutes here, and 90 seconds into the next start Minutes gives 11.5.
        minutesBeforeRestarts += Time.Now / 60;
        pilot.Restart();
    }

    private void NoteObjectives()
    {
        foreach (var done in Ladder.objectiveData.completedObjectiveIds)
        {
            // Add returns false for an objective already noted, so each milestone is printed once
            // even though the whole completed list is read again, also after a restart.
            if (!objectivesNoted.Add(done.objectiveId))
                continue;
            var heading = Array.Find(Ladder.gameObjectives, objective => objective.objectiveId == done.objectiveId);
            Milestone($"{done.objectiveId} {heading?.objectiveHeading}");
        }
    }

    private void Milestone(string name) => ledger.Milestone(name, Minutes, Level(), Cash(), ordersDelivered);

    private string StaffOnDuty() =>
        pilot.IsPlaying
            ? string.Join(
                ", ",
                EmployeeManager.Instance.spawnedEmployees.Select(worker => worker.savableData.employeeType)
            )
            : "";

    /// <summary>
    /// Gives 0 outside play, so that a failure in the menu can still be reported.
    /// </summary>
    private int Level() => pilot.IsPlaying ? Profile.playerLevel : 0;

    private int Cash() => pilot.IsPlaying ? Profile.playerCash : 0;
}
