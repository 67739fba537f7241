/*
 * Keeps the two objective panels, the row of cards and the button that opens the list in step with
 * the ladder held by GameObjectiveManager. InitializeUI spawns the cards over several frames and
 * fills the panels from saved progress; after that, OnUpdateNewObjective rebuilds them for an
 * objective and OnPerformTask passes on single changes. The small panel slides in and out through
 * Animate, which queues one state for a routine to play. The flag isObjectiveDisplayed records
 * whether that panel is meant to be on screen, and both the slides and the idle pulse go by it.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Services.Ads;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Progression.Objectives.Panels;

/// <summary>Shows the current objective in a small and a big panel, and the whole ladder as a row of cards.</summary>
public sealed class GameObjectiveUIManager : Singleton<GameObjectiveUIManager>
{
    private const float PulseInterval = 15;
    private const float PulseSeconds = 4;
    /// <summary>
    /// Spreads the spawning of cards over frames: with 5, it pauses after indexes 4, 9, 14 and so
    /// on.
    /// </summary>
    private const int CardsPerFrame = 5;

    /// <summary>Its container rests off the screen and has an animator; its card is the content.</summary>
    public required ObjectivePanel smallPanel;
    public required ObjectivePanel bigPanel;

    /// <summary>The picture of the button that opens the list.</summary>
    public required Image objectiveListDisplayBtn;

    /// <summary>Draws the eye to that button until the list has been opened.</summary>
    public required Sprite popUpBtnImg;

    /// <summary>The list panel.</summary>
    public required WorldObject objectivesRewardPanel;
    public required CenterScaledScrollerContent objectivesCardCntnr;

    /// <summary>Its size is that of every card.</summary>
    public required Template premiumObjectiveCardRef;

    /// <summary>Used in turn for the other objectives.</summary>
    public required Template[] objectiveCardRefs;

    public readonly Dictionary<string, GameObjectiveCard> objectiveCards = [];
    public GameObjectiveCard? currentObjectiveCard;
    /// <summary>
    /// Set when a slide is requested, not when it has played.
    /// </summary>
    public bool isObjectiveDisplayed;

    /// <summary>
    /// The button's own picture, noted by InitializeUI before the eye-catching one may replace it,
    /// and put back when the list opens.
    /// </summary>
    private Sprite? defaultDisplayBtnImg;
    /// <summary>
    /// The state to play next. PlayAnimation reads it only at the last moment, so a newer request
    /// replaces an older one.
    /// </summary>
    private string objectivePnlAnim = "";
    private bool isAnimationRoutineRunning;
    private Routine? pulseRoutine;

    private static GameObjectiveManager Ladder => GameObjectiveManager.instance;

    protected override void OnFirstFrame() => StartObjectivePulse();

    public IEnumerable<Wait> InitializeUI()
    {
        yield return Wait.Frame;
        // Runs to its end before the panels are filled, so the cards exist by then.
        yield return Wait.For(SpawnCards());
        yield return Wait.Frame;
        defaultDisplayBtnImg = objectiveListDisplayBtn.Sprite;
        if (Ladder.objectiveData.objectiveListDisplayCount <= 0)
            objectiveListDisplayBtn.Sprite = popUpBtnImg;
        smallPanel.container.SetActive(true);
        if (Ladder.currentObjective is not { } objective)
            yield break;
        var entries = Ladder.objectiveData.currentObjectiveTasks;
        if (entries.Count == 0)
        {
            Log.Warning("No Tasks Found In Saved List");
            yield break;
        }
        // Only warns: FillPanels pairs tasks with entries, so a task without an entry gets no
        // line.
        foreach (var task in objective.objectiveTasks.Where(task => Ladder.EntryOf(task) is null))
            Log.Warning($"Saved Data not found For Id===={task.taskId}");
        FillPanels(objective, entries, gap: "   ");
    }

    /// <summary>Rebuilds both panels for an objective that starts or resumes.</summary>
    public void OnUpdateNewObjective(GameObjective? objective, List<ObjectiveSavableTask> entries)
    {
        // Emptied before the null check, so that with no objective OnPerformTask finds no line and
        // ignores late progress.
        smallPanel.objectiveTasks.Clear();
        bigPanel.objectiveTasks.Clear();
        if (objective is null)
            return;
        FillPanels(objective, entries, gap: " ");
        DisplayObjectives();
        // Finished tasks go below the open ones. This has to follow FillPanels, which hands out
        // lines by their position and registers them by task id.
        foreach (var entry in entries.Where(entry => entry.taskCompleted))
        {
            smallPanel.MoveToEnd(entry.taskId);
            bigPanel.MoveToEnd(entry.taskId);
        }
        // The card may not have been spawned yet. SpawnCards then reads the ladder itself and
        // marks the card as current.
        if (!objectiveCards.TryGetValue(objective.objectiveId, out var card))
            return;
        currentObjectiveCard = card;
        card.SetObjectiveInProgress(objective, entries);
    }

    public void OnPerformTask(ObjectiveTask task, ObjectiveSavableTask entry)
    {
        // One check serves both panels, because FillPanels gives them the same tasks, and
        // ObjectivePanel.Update would throw on an unknown id.
        if (!smallPanel.objectiveTasks.ContainsKey(task.taskId))
            return;
        smallPanel.Update(task, entry);
        bigPanel.Update(task, entry);
        // Only the small panel reorders here; the big one keeps its order until
        // OnUpdateNewObjective runs again.
        if (entry.taskCompleted)
            smallPanel.MoveToEnd(task.taskId);
        currentObjectiveCard?.OnPerformTask(task, entry);
    }

    /// <summary>Slides the small panel in, unless the tutorial has the player's attention.</summary>
    public void DisplayObjectives()
    {
        if (!Ladder.IsAnyActiveObjective())
        {
            Log.Info("Not Current Objective Found To Display");
            return;
        }
        // At 2 the panel stays away; at 1 the quest instruction is dealt with first and the panel
        // still slides in.
        var tutorial = GameTutorialManager.instance.IsAnyActiveTutorial();
        if (tutorial == 2)
            return;
        if (tutorial == 1)
            UIController.instance.RemoveQuestInstruction(false);
        // Without this check, each new objective or closing of the big panel would replay the
        // slide of a panel already in place.
        if (!isObjectiveDisplayed)
            Animate("ComingIn");
        isObjectiveDisplayed = true;
    }

    public void HideObjectivesVisibility()
    {
        if (isObjectiveDisplayed)
            Animate("GoingOut");
        // Cleared even if the slide has yet to play, which also keeps Pulse from bringing the
        // panel back.
        isObjectiveDisplayed = false;
    }

    public void EnableObjectivesContainer(bool enable) => smallPanel.card.SetActive(enable);

    public void OnPressObjectivePanel()
    {
        bigPanel.container.SetActive(true);
        smallPanel.container.SetActive(false);
    }

    public void OnPressObjectiveBigPanel()
    {
        bigPanel.container.SetActive(false);
        smallPanel.container.SetActive(true);
        // Slides the panel in only if it was not already out; otherwise showing the container is
        // enough.
        DisplayObjectives();
    }

    public void EnableObjectivesListPanel(bool enable)
    {
        objectivesRewardPanel.SetActive(enable);
        GameController.instance.gameMainCamera.Enabled = !enable;
        if (!enable)
        {
            objectivesCardCntnr.OnDisablePanel();
            AdsMediationManager.instance.DisplayBanner();
            return;
        }
        // Falls back to the first card when no objective is current.
        objectivesCardCntnr.MoveToCurrentCard(currentObjectiveCard?.objectiveIndex ?? 0);
        GameManager.instance.CallQuasel("ObjLstPnlDsply");
        AdsMediationManager.instance.RemoveBannerAd();
        // Serves as a flag rather than a count: InitializeUI only asks whether it is above 0.
        Ladder.objectiveData.objectiveListDisplayCount = 1;
        objectiveListDisplayBtn.Sprite = defaultDisplayBtnImg;
    }

    public void UpdateObjectiveCardOnComplete(string objectiveId) =>
        objectiveCards.GetValueOrDefault(objectiveId)?.OnCompleteObjective();

    public static string GetObjectiveRewardTxt(GameObjective objective) => ObjectiveTexts.Rewards(objective);

    /// <summary>
    /// Keeps a running pulse, so repeated calls never start a second one.
    /// </summary>
    public void StartObjectivePulse() => pulseRoutine ??= StartRoutine(Pulse());

    public void StopObjectivePulse()
    {
        StopRoutine(pulseRoutine);
        // Has to be cleared, or StartObjectivePulse would take the stopped routine for a running
        // one.
        pulseRoutine = null;
    }

    private void FillPanels(GameObjective objective, List<ObjectiveSavableTask> entries, string gap)
    {
        // The join keeps the order of the objective's tasks, not that of the saved entries, and
        // drops tasks that have no entry. The list is built once for both panels.
        var tasks = objective
            .objectiveTasks.Join(entries, task => task.taskId, entry => entry.taskId, (task, entry) => (task, entry))
            .ToList();
        smallPanel.Show(objective, tasks, gap);
        bigPanel.Show(objective, tasks, gap);
    }

    private IEnumerable<Wait> SpawnCards()
    {
        foreach (var (index, objective) in Ladder.gameObjectives.Index())
        {
            // Premium objectives use up a turn as well: with 3 templates, index 4 takes template 1
            // whatever came before it.
            var template = objective.isPremiumObjective
                ? premiumObjectiveCardRef
                : objectiveCardRefs[index % objectiveCardRefs.Length];
            var card = template.Spawn(objectivesCardCntnr.Owner).Require<GameObjectiveCard>();
            // Read afresh for each card, since the current objective can change while spawning
            // pauses between frames.
            var isCurrent = objective == Ladder.currentObjective;
            objectiveCards[objective.objectiveId] = card;
            if (isCurrent)
                currentObjectiveCard = card;
            card.InitializeObjective(objective, index, isCurrent, Ladder.IsObjectiveCompleted(objective.objectiveId));
            if ((index + 1) % CardsPerFrame == 0)
                yield return Wait.Frame;
        }
        yield return Wait.Frame;
        var size = premiumObjectiveCardRef.Sample.Require<Element>().Size;
        // Gives the row its card size, without which it neither scales nor snaps. It must run only
        // once, as each call widens the enlarged area again.
        objectivesCardCntnr.InitializeContent(size.X, size.Y);
    }

    /// <summary>Plays a state of the small panel shortly; of several requests meanwhile, the last wins.</summary>
    private void Animate(string state)
    {
        objectivePnlAnim = state;
        if (!isAnimationRoutineRunning)
            StartRoutine(PlayAnimation());
    }

    /// <summary>
    /// Waits two frames, then until the container is shown, so a request made while the big panel
    /// is open is held back. If "ComingIn" is followed by "GoingOut" during the wait, only
    /// "GoingOut" plays. The flag is cleared as soon as the state starts, not when the animation
    /// ends.
    /// </summary>
    private IEnumerable<Wait> PlayAnimation()
    {
        isAnimationRoutineRunning = true;
        yield return Wait.Frame;
        yield return Wait.Frame;
        while (!smallPanel.container.IsShown)
            yield return Wait.Seconds(0.2f);
        smallPanel.container.Require<Animator>().Play(objectivePnlAnim);
        isAnimationRoutineRunning = false;
    }

    private IEnumerable<Wait> Pulse()
    {
        while (true)
        {
            yield return Wait.Until(() => isObjectiveDisplayed && smallPanel.container.IsShown);
            yield return Wait.Seconds(PulseInterval);
            // The panel may have been hidden during the interval; the loop then goes back to
            // waiting for it.
            if (!isObjectiveDisplayed)
                continue;
            Animate("ScaleUpDown");
            yield return Wait.Seconds(PulseSeconds);
            // The objective may have been finished meanwhile, and its panel must not come back.
            if (isObjectiveDisplayed)
                Animate("OnScreen");
        }
    }
}
