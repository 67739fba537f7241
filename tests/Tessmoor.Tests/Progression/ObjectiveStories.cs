using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Production;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Progression.Objectives.Panels;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Level.Production.Machines;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;
using Tessmoor.Tests.Frame;
using static Tessmoor.Tests.Frame.Readings;

namespace Tessmoor.Tests.Progression;

public sealed class ObjectiveStories
{
    private static GameObjectiveManager Ladder => GameObjectiveManager.instance;

    private static GameObjectiveUIManager Panels => GameObjectiveUIManager.instance;

    [Fact]
    public void ASecondOrderAndARepairFinishTheFirstObjectiveAndEarlyMachinesTheSecond()
    {
        var save = NamedSaves.FirstLine().AtLevel(9).WithCartons("Tomato", 1).WithLine(MachinesType.JuiceLine);
        using var pilot = Pilot.Play(
            save.WithOrder(0, "Tomato", 1)
                .Changing(MachinesType.SaladLine, MachineKind.Labeller, labeller => labeller.machineDamaged = true)
                .Write
        );
        pilot.Shows("Deliver orders (1/2)");
        pilot.RepairLine(MachinesType.SaladLine);
        pilot.LoadVan(0);
        var (cash, blitz, xp) = Purse();
        (cash, xp) = (cash + OrderManagmentManager.instance.orderUI.miniOrderPanels[0].orderTotalPrice, xp + 2);

        pilot.WaitUntil("the reward panel", () => Ui.inGameRewardPanel.IsShown, 40);
        pilot.Shows("400 Cash", "5 Blitz", "100 Xp");
        Assert.Equal((cash + 400, blitz + 5, xp + 100), Purse());

        pilot.Press(Ui.inGameRewardPanel.GetAllInChildren<Button>().First());
        pilot.Shows("Reward Doubled Successfully", "300 Cash");
        Assert.Equal((cash + 1200 + 300, blitz + 15 + 5, xp + 300 + 100), Purse());
        Assert.True(Ladder.IsObjectiveCompleted("Objective_2") && Ui.inGameRewardPanel.IsShown);
    }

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

        Assert.Equal(
            [true, true, true, false],
            Enumerable.Range(0, 4).Select(_ => Ladder.OnPerformTask("SrvStoreCustmr")).ToList()
        );
        Assert.Equal("Serve shoppers in the supermarket (5/5)", line.Text);
        Ladder.OnPerformTask("plc_jar");
        pilot.Wait(1);
        Assert.True(Ladder.IsCurrentObjective("Objective_19"));
        pilot.CloseAllPanels();
        pilot.Expect("Ready for Pickling");
    }

    [Fact]
    public void InAFinishedFactoryEveryTaskThatCanHappenOnlyOnceIsCredited()
    {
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
                while (Ladder.OnPerformTask(task.taskId)) { }
            }
            Assert.True(objective.isObjectiveCompleted, $"{objective.objectiveId} cannot be finished.");
            Ui.OnCloseInGameRewardPanel(btnPrsd: true);
        }
        Assert.Equal(31, Ladder.objectiveData.completedObjectiveIds.Count);
    }

    [Fact]
    public void TheListOpensOnTheCurrentCardAndSnapsAfterADrag()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().AtObjective(12).Write);
        var centre = Screen.Size / 2;
        GameObjectiveCard Card(int number) => Panels.objectiveCards[$"Objective_{number}"];
        void ExpectCentred(int number)
        {
            pilot.Wait(2.5f);
            Assert.Equal(centre.X, Card(number).Owner.Require<Element>().ScreenCenter.X, 2f);
        }

        Assert.Equal(Panels.popUpBtnImg, Panels.objectiveListDisplayBtn.Sprite);
        pilot.Press(Key.L);
        ExpectCentred(12);
        Assert.NotEqual(Panels.popUpBtnImg, Panels.objectiveListDisplayBtn.Sprite);
        Assert.Equal(
            ("Completed!", "In Progress.."),
            (Card(11).objectiveStatusText.Text, Card(12).objectiveStatusText.Text)
        );
        Assert.Equal((false, true), (Card(12).lockObjectiveStatus.IsShown, Card(13).lockObjectiveStatus.IsShown));
        Assert.False(Card(1).Owner.Child(0).IsShown);

        pilot.Drag(centre, centre - new Vector2(190, 0));
        ExpectCentred(14);
        pilot.Scroll(3, centre);
        ExpectCentred(11);
        pilot.Scroll(-40, centre);
        ExpectCentred(31);

        pilot.Press(Key.Escape);
        Assert.True(GameController.instance.gameMainCamera.Enabled);
    }

    [Fact]
    public void TheSmallPanelGivesWayToTheBigOneAndComesBackToPulse()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().Write);
        var small = Panels.smallPanel.container;
        pilot.Press("Current objective card");
        Assert.False(small.IsShown);
        pilot.Press("Objective details card");
        pilot.Wait(0.5f);
        Assert.True(pilot.CanPress("Current objective card"));

        pilot.WaitUntil("the panel to pulse", () => small.LocalScale.X > 1.02f, 20);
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

        Assert.True(Ladder.OnPerformTask("RmRdyRent_A_3"));
        Assert.Equal(
            [true, true, false, false, false],
            Ladder.objectiveData.currentObjectiveTasks.Select(entry => entry.taskCompleted)
        );
        Assert.Equal(15500, Profile.playerCash);
    }

    [Fact]
    public void ASaveThatKeptOnlyACountResumesAfterTheFirstObjective()
    {
        var save = PreparedSave.TutorialDone();
        save.Record<ObjectivesSavableData>(ObjectivesSavableData.SaveKey).sequentialObjectiveIndex = 3;
        using var pilot = Pilot.Play(save.Write);
        Assert.True(Ladder.IsCurrentObjective("Objective_2"));
    }

    private static (int Cash, int Blitz, int Xp) Purse() => (Profile.playerCash, Profile.playerBlitz, Profile.playerXP);
}
