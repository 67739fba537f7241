/*
 * Each test builds a few areas with Area and Task, hands them to Begin, and then drives the
 * manager directly through its calls instead of by walking and clicking. Results are read from the
 * manager's state, the recorded events and the screen of the running game that pilot holds. That
 * game has to be up before Begin runs, because the manager is reached through its static instance.
 * The last test is apart from this: it runs the separate TutorialManager with steps, a label and
 * stored progress of its own.
 */
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Progression.StepList;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Tests.Frame;
using static Tessmoor.Tests.Frame.Readings;

namespace Tessmoor.Tests.Progression;

/// <summary>The tutorial's bookkeeping, on small tutorials swapped into a running game.</summary>
public sealed class TutorialRuleTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees the progress or
    /// events of another's game.
    /// </summary>
    private readonly Pilot pilot = Pilot.Play(PreparedSave.TutorialDone().Write);

    private static GameTutorialManager Tutorial => GameTutorialManager.instance;

    public void Dispose() => pilot.Dispose();

    [Fact]
    public void AStepReportedOutOfTurnIsRecordedSilently()
    {
        Begin(Area("A", Task("T1", "a", "b"), Task("T2", "c"), Task("T3", "d")));
        var callbacks = 0;
        // Two of the five reports count: T1's b and T2's c, both ahead of the current step a. The
        // repeated b, the unknown task T9 and the unknown step z run no callback.
        foreach (var (task, step) in new[] { ("T1", "b"), ("T1", "b"), ("T2", "c"), ("T9", "a"), ("T1", "z") })
            Tutorial.OnSubTaskComplete(task, step, "A", () => callbacks++);
        // The button belongs to T3, whose turn has not come, so the banner stays at a.
        Tutorial.OnActionBtnPressed("press d");
        pilot.Shows("Do a");
        Assert.Equal(2, callbacks);
        Assert.True(Tutorial.IsAreaTutorialComplete("A", "T1", "b") && !Tutorial.IsAreaTutorialComplete("A", "T1"));

        // With b and c already recorded, finishing a completes T1 and skips T2, which leads
        // straight to d. T1 alone leaves a completion event; T2, finished out of turn, leaves
        // none.
        Tutorial.OnActionBtnPressed("press a");
        pilot.Shows("Do d");
        Assert.Equal(["A_T1_Cmplt"], Events.Where(name => name.EndsWith("_Cmplt", StringComparison.Ordinal)));
        Assert.False(Tutorial.IsAreaTutorialComplete("Unknown"));

        // T3 is the last open task, so this ends the tutorial, and from then on even an unknown
        // area reads as complete.
        Tutorial.SetSubTaskToComplete("A", "T3", checkForNextTask: true);
        Assert.True(Tutorial.isTutorialComplete && Tutorial.IsAreaTutorialComplete("Unknown"));
    }

    [Fact]
    public void ARewardOpensALowPriorityAreaAndIsPaidOnlyOnce()
    {
        var cleaning = Area("Room_Cleaning", Task("Sweep", "a", "b"));
        var shop = Area("SuperStore", Task("Stock", "c"));
        cleaning.highPriorityTutorial = false;
        // Both areas start closed, so only a reward can open one; this has to be set before Begin
        // looks for an area to show.
        cleaning.canShowAreaTutorial = shop.canShowAreaTutorial = false;
        Begin(cleaning, shop);
        var ladder = GameObjectiveManager.instance;
        ladder.currentObjective!.rewards =
        [
            new() { rewardType = ObjectiveRewardType.Cash, rewardAmount = 100 },
            new() { rewardType = ObjectiveRewardType.Tutorial, rewardId = "SuperStore" },
            new() { rewardType = ObjectiveRewardType.Tutorial, rewardId = "Room_Cleaning" },
        ];

        ladder.OnCompleteTestObjective();
        // 15600 is 15500 plus the cash reward of 100; paid twice, it would be 15700. SuperStore
        // stays closed although its reward is listed before that of Room_Cleaning.
        Assert.Equal((15600, cleaning, false), (Profile.playerCash, Tutorial.currentArea, shop.canShowAreaTutorial));
        pilot.CloseAllPanels();
        pilot.Expect("Juice Machines");
        Assert.False(pilot.Sees("Do a"));

        Tutorial.OnSubTaskComplete("Sweep", "a");
        Assert.Equal("Do b", Ui.shellScreen.questInstructionTxt.Text);
    }

    [Fact]
    public void FinishingATaskWholeTakesItsPathAndEffectAway()
    {
        var area = Area("A", Task("T1", "a", "b"), Task("T2", "c"));
        var (step, later) = (area.tutorialTasks[0].subTasks[0], area.tutorialTasks[1].subTasks[0]);
        step.taskTarget = step.objectiveTarget = later.taskTarget = ItemsSavingManager.instance.itemsSpawnPoint;
        step.displayNavigationToTarget = step.isDrawPath = step.isSpawnParticleEffect = true;
        step.particleEffect = new Template("Glitter", () => new WorldObject("Glitter"));
        later.displayNavigationToTarget = later.delayNavigate = true;
        int Effects() => World.Roots.Count(root => root is { Name: "Glitter", IsShown: true });
        bool ArrowMesh() => Tutorial.targetArrow.Require<MeshRenderer>().Enabled;
        Begin(area);
        // Begin has already made this check once; the count of one effect below shows that
        // repeating it adds no second one.
        Tutorial.CheckToDisplayTutorial();
        Assert.Equal((1, true, true), (Effects(), Tutorial.pathLine.IsShowing, Tutorial.targetPointer.IsShown));
        Assert.False(ArrowMesh());

        // This closes T1 with b never played. T2's pointer is delayed, so right afterwards nothing
        // is shown.
        Tutorial.SetSubTaskToComplete("A", "T1", checkForNextTask: true);
        Assert.Equal((0, false, false), (Effects(), Tutorial.pathLine.IsShowing, Tutorial.targetPointer.IsShown));

        // A pointer that waits comes a second later, and shows its whole arrow rather than the outline alone.
        pilot.Wait(1.1f);
        Assert.True(Tutorial.targetPointer.IsShown && ArrowMesh());
    }

    [Fact]
    public void TheEntryPointsForToolsMoveTheTutorialOn()
    {
        Begin(
            Area("A", Task("T1", "a")),
            Area("B", Task("T2", "b"), Task("T3", "c"), Task("T4", "d"), Task("Info_Task", "e"))
        );
        Tutorial.SetTutorialAreasToComplete(1);
        Tutorial.CheckToDisplayTutorial();
        // The named task is completed along with those before it: the next step is T4's d, not
        // T3's c.
        Tutorial.MarkPreviousTasksComplete("B", "T3");
        Assert.Equal("d", pilot.TutorialStep());
        // Reopening T3 puts c back in front of d, as the earliest open step comes first.
        Tutorial.SetAreaTaskToIncomplete("B", "T3");
        Assert.Equal("c", pilot.TutorialStep());
        Tutorial.OnCompleteSpecifiTask("T3");
        Tutorial.OnCompleteSpecifiTask("T4");
        Assert.True(Tutorial.IsAreaTutorialHighPriority("B"));
        // Takes the step's id, not the task's. It is the last one open, so the tutorial ends.
        Tutorial.OnTutorialInstructionRead("e");
        Assert.True(Tutorial.isTutorialComplete);
    }

    [Fact]
    public void TheOlderNumberedTutorialAdvancesInOrderAndStaysFinished()
    {
        var panel = Widgets.Detached("Panel");
        Ui.tutorialPanelText = panel.AddLabel("");
        // Called twice to stand for two sessions: each call makes a new manager, and the frame
        // stepped lets it start before it is used.
        TutorialManager Start()
        {
            TutorialTasks[] steps = [new(new WorldObject("One"), "First"), new(new WorldObject("Two"), "Second")];
            var started = new WorldObject("Steps")
                .Enter()
                .Add(new TutorialManager { tutorial = steps, variantBTutorial = [] });
            pilot.Step();
            return started;
        }

        var list = Start();
        list.OnCompleteTutorialTask(1);
        Assert.Equal("First", Ui.tutorialPanelText.Text);
        // Each of the two steps is worth half, hence 50 and then 100; index 2 lies past the end
        // and adds no event.
        foreach (var index in new[] { 0, 1, 2 })
            list.OnCompleteTutorialTask(index);
        Assert.Equal(
            ["TutInsPress_1", "TutWatch_50", "TutInsPress_2", "TutWatch_100"],
            Events.Where(name => name.StartsWith("Tut", StringComparison.Ordinal))
        );

        list.Destroy();
        // The new manager finds the stored progress of 2, so a late report of step 0 neither
        // lowers it nor brings the panel back.
        Start().OnCompleteTutorialTask(0);
        Assert.Equal((2, false), (Preferences.GetInt(TutorialManager.ProgressKey, 0), panel.Owner.IsActive));
    }

    private static void Begin(params AreaTutorials[] areas)
    {
        (Tutorial.tutorialAreas, Tutorial.isTutorialComplete) = (areas, false);
        // Runs after the flag is cleared, since the prepared save starts with the tutorial done.
        Tutorial.CheckToDisplayTutorial();
    }

    private static AreaTutorials Area(string id, params TutorialTask[] tasks) =>
        new()
        {
            areadId = id,
            tutorialTasks = [.. tasks],
            canShowAreaTutorial = true,
        };

    /// <summary>
    /// A step "a" gets the button "press a" and the banner "Do a", the texts that the tests press
    /// and look for.
    /// </summary>
    private static TutorialTask Task(string id, params string[] steps) =>
        new()
        {
            taskId = id,
            subTasks =
            [
                .. steps.Select(step => new TutorialSubTask
                {
                    subTaskId = step,
                    actionBtnId = $"press {step}",
                    updateQuestInstruction = true,
                    questInstruction = $"Do {step}",
                }),
            ],
        };
}
