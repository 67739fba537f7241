/*
 * Plays the objective ladder as a player meets it, through key presses, clicks, drags and a loaded
 * van, and checks what the panels show and what the purse holds. Each test builds a save, starts
 * it with Pilot.Play and then acts. A wait stands between an action and its check where the game
 * needs time to move or animate.
 */
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Progression.Objectives.Panels;
using Tessmoor.Game.Services;
using Tessmoor.Game.Warehouse.Orders;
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
        // The save already holds a juice line, so the second objective can finish without further
        // work once the first is done.
        var save = NamedSaves.FirstLine().AtLevel(9).WithCartons("Tomato", 1).WithLine(MachinesType.JuiceLine);
        using var pilot = Pilot.Play(
            save.WithOrder(0, "Tomato", 1)
                .Changing(MachinesType.SaladLine, MachineKind.Labeller, labeller => labeller.machineDamaged = true)
                .Write
        );
        pilot.Shows("Deliver orders (1/2)");
        pilot.RepairLine(MachinesType.SaladLine);
        pilot.LoadVan(0);
        // Read before the order's payment arrives, so the order's price and 2 Xp are added to what
        // is expected later.
        var (cash, blitz, xp) = Purse();
        (cash, xp) = (cash + OrderManagmentManager.instance.orderUI.miniOrderPanels[0].orderTotalPrice, xp + 2);

        pilot.WaitUntil("the reward panel", () => Ui.inGameRewardPanel.IsShown, 40);
        pilot.Shows("400 Cash", "5 Blitz", "100 Xp");
        Assert.Equal((cash + 400, blitz + 5, xp + 100), Purse());

        // The press adds 800 Cash, 10 Blitz and 200 Xp to the 400, 5 and 100 already paid, making
        // 1200, 15 and 300. The second objective then completes at once and pays 300, 5 and 100
        // more.
        pilot.Press(Ui.inGameRewardPanel.GetAllInChildren<Button>().First());
        pilot.Shows("Reward Doubled Successfully", "300 Cash");
        Assert.Equal((cash + 1200 + 300, blitz + 15 + 5, xp + 300 + 100), Purse());
        Assert.True(Ladder.IsObjectiveCompleted("Objective_2") && Ui.inGameRewardPanel.IsShown);
    }

    [Fact]
    public void TheListOpensOnTheCurrentCardAndSnapsAfterADrag()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().AtObjective(12).Write);
        var centre = Screen.Size / 2;
        GameObjectiveCard Card(int number) => Panels.objectiveCards[$"Objective_{number}"];
        // Waits for the list to settle, then allows the card's middle to lie up to 2 from the
        // middle of the screen.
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
        // Forty cards on from 11 would be 51, so the list must stop at its last card, 31.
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

        // Passes on the first moment that the container is scaled above 1.02, and gives up after
        // 20.
        pilot.WaitUntil("the panel to pulse", () => small.LocalScale.X > 1.02f, 20);
    }

    [Fact]
    public void ASaveThatKeptOnlyACountResumesAfterTheFirstObjective()
    {
        var save = PreparedSave.TutorialDone();
        // The record is changed in place before the save is played. The 3 does not pick
        // Objective_3: the ladder resumes at Objective_2.
        save.Record<ObjectivesSavableData>(ObjectivesSavableData.SaveKey).sequentialObjectiveIndex = 3;
        using var pilot = Pilot.Play(save.Write);
        Assert.True(Ladder.IsCurrentObjective("Objective_2"));
    }

    private static (int Cash, int Blitz, int Xp) Purse() => (Profile.playerCash, Profile.playerBlitz, Profile.playerXP);
}
