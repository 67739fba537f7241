/*
 * Reports work to the objective manager by calling OnPerformTask with task ids, then checks the
 * counts, texts and cash that follow. Each test first starts a game from a prepared save with
 * Pilot.Play, because the Ladder and Panels shortcuts read static instances of the running game.
 * Two tests also overwrite rewards or tasks of the loaded objectives in memory, so those changes
 * must come after Pilot.Play.
 */
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Progression.Objectives.Panels;
using Tessmoor.Game.Services;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Tests.Frame;
using static Tessmoor.Tests.Frame.Readings;

namespace Tessmoor.Tests.Progression;

/// <summary>The objective ladder told of work directly, and given goals and rewards that the table does not hold.</summary>
public sealed class ObjectiveRuleTests
{
    /// <summary>
    /// Looked up on each use rather than kept, so code after pilot.Restart does not hold on to a
    /// manager from before it.
    /// </summary>
    private static GameObjectiveManager Ladder => GameObjectiveManager.instance;

    private static GameObjectiveUIManager Panels => GameObjectiveUIManager.instance;

    [Fact]
    public void WorkIsCountedUpToWhatATaskAsksAndSurvivesARestart()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().AtObjective(19).Write);
        Assert.False(Ladder.OnPerformTask("1_complete_order"));
        Ladder.OnPerformTask("SrvStoreCustmr");
        Ladder.OnPerformTask("SrvStoreCustmr");
        pilot.Restart();
        var line = Panels.smallPanel.objectiveTasks["SrvStoreCustmr"].text;
        Assert.Equal("Serve shoppers in the supermarket <color=#84481c>(2/5)</color>", line.Text);

        // Two were counted before the restart, so three more calls reach 5 of 5 and the fourth is
        // refused.
        Assert.Equal(
            [true, true, true, false],
            Enumerable.Range(0, 4).Select(_ => Ladder.OnPerformTask("SrvStoreCustmr")).ToList()
        );
        Assert.Equal("Serve shoppers in the supermarket (5/5)", line.Text);
        // This finishes the last task, yet objective 19 stays current until the panels are closed;
        // only then is the next title expected.
        Ladder.OnPerformTask("plc_jar");
        pilot.Wait(1);
        Assert.True(Ladder.IsCurrentObjective("Objective_19"));
        pilot.CloseAllPanels();
        pilot.Expect("Ready for Pickling");
    }

    [Fact]
    public void InAFinishedFactoryEveryTaskThatCanHappenOnlyOnceIsCredited()
    {
        // Tasks that the loop below performs itself. A task left out of this list must already be
        // credited from the state of the save, or its objective cannot complete.
        string[] repeatable =
        [
            "1_complete_order",
            "2_repair_m",
            "SrvStoreCustmr",
            "1_hirehelper",
            "1_hiretech",
            "1_Hover",
            "1_EmptyCan",
            "1_EmptyPet",
            "1_refill_grind",
            "plc_jar",
            "stick_label",
            "rfil_plp_jar",
        ];
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().AtLevel(30).WithAllLines().WithStorageRoom(2).Write);
        while (Ladder.currentObjective is { } objective)
        {
            foreach (var task in objective.objectiveTasks.Where(task => repeatable.Contains(task.taskId)))
            {
                // Repeats until the manager refuses, so the test need not know how many times each
                // task is asked for.
                while (Ladder.OnPerformTask(task.taskId)) { }
            }
            Assert.True(objective.isObjectiveCompleted, $"{objective.objectiveId} cannot be finished.");
            // Closing the reward panel moves the ladder on; without it the outer loop would meet
            // the same objective again.
            Ui.OnCloseInGameRewardPanel(btnPrsd: true);
        }
        Assert.Equal(31, Ladder.objectiveData.completedObjectiveIds.Count);
    }

    [Fact]
    public void RewardsAreListedInWords()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().Write);
        static ObjectiveReward Reward(ObjectiveRewardType type, string id = "") =>
            new()
            {
                rewardType = type,
                rewardAmount = 20,
                rewardId = id,
            };
        // Replaces the current objective's rewards, then keeps only the text after the first
        // closing colour tag, so the heading before it is not compared.
        static string Words(params ObjectiveReward[] rewards)
        {
            Ladder.currentObjective!.rewards = rewards;
            return GameObjectiveUIManager.GetObjectiveRewardTxt(Ladder.currentObjective).Split("</color>")[1];
        }

        var cash = Reward(ObjectiveRewardType.Cash);
        Assert.Equal(
            "20 Cash, 20 Blitz and 20 Xp",
            Words(cash, Reward(ObjectiveRewardType.Blitz), Reward(ObjectiveRewardType.Xp))
        );
        Assert.Equal("20 Cash", Words(cash, Reward(ObjectiveRewardType.Tutorial)));
        Assert.Equal(" and 20 Cash", Words(Reward(ObjectiveRewardType.Employee), cash));
        Assert.Equal(
            "Permanent HoverBoard, A Juicer Item and Sell Machine",
            Words(
                Reward(ObjectiveRewardType.Vehicle, "1"),
                Reward(ObjectiveRewardType.GameItem, "Racks_7_0"),
                Reward(ObjectiveRewardType.Tool)
            )
        );
    }

    [Fact]
    public void ARoomReadiedToAGradeCountsForTheGradesBelowAndForcingPaysNothing()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().Write);
        string[] rooms = ["RmRdyRent_A_1", "RmRdyRent_A_2", "RmRdyRent_A_4", "RmRdyRent_B_1", "RmRdyRent_C"];
        // The entry at index 1 is altered before SetNewObjective makes it the current objective.
        Ladder.gameObjectives[1].objectiveId = "Rooms";

        // Rooms readied before the objective began are not known, so every task starts from nothing.
        Ladder.gameObjectives[1].objectiveTasks =
        [
            .. rooms.Select(id => new ObjectiveTask
            {
                taskId = id,
                taskDescription = id,
                considerPreviousProgress = true,
            }),
        ];
        Ladder.ForceCompleteObjective("Objective_1");
        Ladder.SetNewObjective();

        // Room A at grade 3 completes the tasks for grades 1 and 2, but not grade 4, nor B at
        // grade 1, nor C, whose id carries no grade.
        Assert.True(Ladder.OnPerformTask("RmRdyRent_A_3"));
        Assert.Equal(
            [true, true, false, false, false],
            Ladder.objectiveData.currentObjectiveTasks.Select(entry => entry.taskCompleted)
        );
        Assert.Equal(15500, Profile.playerCash);
    }
}
