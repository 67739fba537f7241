/*
 * Shows one tutorial step on the screen and in the world, and takes it away again. DisplaySubTask
 * sets the panels and texts, then resolves the step's button and world target from their ids and
 * writes them back into the step, so these lookups must come before the pointer, path, cut-out and
 * hand that read them. The cut-out and hand, and separately the pointer, can wait in a routine.
 * Removal has two halves: ClearWorldGuidance for path and effect, ClearGuidance for the screen
 * parts and pointer. The cut-out, hand and pointer are single objects moved from step to step.
 */
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Progression.Objectives.Panels;
using Tessmoor.Game.Supply;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Navigation;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Progression.Tutorial;

// Showing a step on the screen and in the world, and taking it away again.
public sealed partial class GameTutorialManager
{
    private const float OverlayDimming = 0.6f;
    /// <summary>
    /// Seconds, for both the delayed pointer and the delayed cut-out and hand.
    /// </summary>
    private const float PlacementDelay = 1;

    /// <summary>Covers the screen and swallows every click outside the cut-out.</summary>
    public required Image tutorialOverlayPanel;

    /// <summary>Catches the tap that completes a card.</summary>
    public required WorldObject overlayTapPanel;
    public required Image cutOutObject;

    /// <summary>The cut-out's home, inside the overlay.</summary>
    public required WorldObject cutOutObjectParent;

    /// <summary>The hand, with the states "Tap" and "Point".</summary>
    public required Animator animHandObj;
    public required WorldObject handAnimDefaultParent;
    public required WorldObject overlayInstructionCntnr;
    public required Label overlayInstructionTxt;
    public required Label overlayInstructionTapPress;

    /// <summary>Stands at the target. It does not follow a target that moves.</summary>
    public required WorldObject targetPointer;

    /// <summary>The pointer's arrow, with a mesh and an outline.</summary>
    public required WorldObject targetArrow;
    public required PathLine pathLine;

    /// <summary>
    /// The one effect in the world, or null; RemoveEffect must run before another is stored here.
    /// </summary>
    private WorldObject? spawnEffect;
    private Routine? navgationDelay;
    private Routine? delayedCutout;
    /// <summary>
    /// True while the cut-out is away from home with a routine due to bring it back.
    /// </summary>
    private bool cutoutResetRoutineActive;

    public void DisplaySubTask(TutorialSubTask step)
    {
        tutorialOverlayPanel.Owner.SetActive(step.displayUIOverlayScreen);
        overlayTapPanel.SetActive(step.enableScreenTap);
        overlayInstructionCntnr.SetActive(step.displayOverlayInstruction);
        overlayInstructionTxt.Localize(step.taskInstruction);
        overlayInstructionTapPress.Localize(step.overlayTapInstruction);
        step.ShowOwnObjects(true);
        if (step.updateQuestInstruction)
            ShowQuest(step);

        FindButton(step);
        var pointsAtBox = FindWorldTarget(step);
        LogParcelCondition(step.dynamicParcelId);
        // The pattern also fails on null, which is why ShowPointer may use the target without a
        // check.
        var isPointing = step.displayNavigationToTarget && step.taskTarget is { IsDestroyed: false, IsActive: true };
        if (isPointing)
            ShowPointer(step);
        // A box step gets its path and effect even with a delayed pointer or none. Another step
        // gets them only when it points without delay, since the delayed routine places nothing
        // but the pointer.
        if (pointsAtBox || (isPointing && !step.delayNavigate))
            ShowPathAndEffect(step);

        tutorialOverlayPanel.Color = new Color(0, 0, 0, step.fadeOverlayScreen ? OverlayDimming : 0);
        // A step can be shown without the previous one being cleared, and its waiting routine
        // would then mark the old button over this step.
        StopRoutine(delayedCutout);
        // Without the overlay the delay is ignored and the hand appears at once.
        if (step is { displayUIOverlayScreen: true, delayCutOut: true })
            delayedCutout = StartRoutine(SetDelayedCutoutTarget(step));
        else
            MarkButton(step);
    }

    /// <summary>Lays the cut-out beside the target, and takes it home once the layout has settled.</summary>
    public void SetCutOutImageToTarget(WorldObject? target)
    {
        if (target.IsNone())
            return;
        cutOutObject.Sprite = target.Require<Image>().Sprite;
        // Made a sibling of the target first, so that the placement copied next is measured from
        // the same parent.
        cutOutObject.Owner.SetParent(target.Parent, keepWorldPose: false);
        cutOutObject.Element.CopyPlacement(target.Require<Element>());
        cutOutObject.Owner.SetActive(true);
        // A second call within the two frames only moves the cut-out again; the routine already
        // running takes it home from there.
        if (!cutoutResetRoutineActive)
            StartRoutine(ResetCutOutObject());
    }

    /// <summary>
    /// Centres the hand on the target, which works only while it is the target's child, so
    /// unchilding has to come last.
    /// </summary>
    public void SetHandAnimToTarget(WorldObject target, string animToPlay, bool unchildAnim)
    {
        var hand = animHandObj.Owner.Require<Element>();
        var pivot = target.Require<Element>().Pivot;
        hand.Owner.SetParent(target, keepWorldPose: false);
        hand.AnchorMin = hand.AnchorMax = new Vector2(0.5f);
        hand.Position = Vector2.Zero;
        // With a pivot of (0.5, 0.9), FromBottom is 0.1, so "Point" gives 270 and "Tap" 225. With
        // (0.5, 0.1) it is 0.9, and they give 90 and 45.
        hand.ScreenRoll = HandAngle(animToPlay, pivot);
        animHandObj.Play(animToPlay);
        if (unchildAnim)
            hand.Reparent(handAnimDefaultParent);
    }

    /// <summary>The hand's angle for a target's pivot, in degrees anticlockwise, chosen to keep it on the screen.</summary>
    public static float HandAngle(string animation, Vector2 pivot) =>
        (animation, pivot.X, FromBottom: 1 - pivot.Y) switch
        {
            ("Point", < 0.25f, _) => 180,
            ("Point", _, < 0.25f) => 270,
            ("Point", _, _) => 90,
            (_, < 0.75f, < 0.25f) => 225,
            (_, _, < 0.25f) => 315,
            (_, < 0.25f, < 0.75f) => 0,
            (_, < 0.25f, _) => 90,
            _ => 45,
        };

    public void UpdateTargetPointer(WorldObject target, bool forceEnable)
    {
        targetPointer.Position = target.Position;
        if (forceEnable)
            targetPointer.SetActive(true);
    }

    /// <summary>
    /// Here the hand stays a child of the target. The overlay is switched on with whatever dimming
    /// the last displayed step gave it.
    /// </summary>
    public void UpdateHandPointTarget(WorldObject target, string animToPlay, bool enableCutOut, bool forceEnable)
    {
        if (forceEnable)
            animHandObj.Owner.SetActive(true);
        SetHandAnimToTarget(target, animToPlay, unchildAnim: false);
        if (!enableCutOut)
            return;
        tutorialOverlayPanel.Owner.SetActive(true);
        SetCutOutImageToTarget(target);
    }

    public void ArrowMesh(bool status) => targetArrow.Require<MeshRenderer>().Enabled = status;

    private void ShowQuest(TutorialSubTask step)
    {
        // Only a low-priority area, which returns 1, gives way to a running objective: the
        // objectives stay visible and the quest is not displayed instantly. Otherwise the quest
        // appears instantly and the objectives are hidden.
        var givesWay = IsAnyActiveTutorial() == 1 && GameObjectiveManager.instance.IsAnyActiveObjective();
        UIController.instance.DisplayQuestInstruction(
            step.questInstruction,
            step.questHeading,
            playAnim: true,
            step.displayQuestOnTop,
            instantDisplay: !givesWay
        );
        if (!givesWay)
            GameObjectiveUIManager.instance.HideObjectivesVisibility();
    }

    private static void FindButton(TutorialSubTask step)
    {
        // With no id, the button already set on the step stays in use.
        if (step.dynamicBtnId.Length == 0)
            return;
        // "Store_3_2" looks up ["3", "2"]. "Store" alone, or another prefix, leaves the button as
        // it was.
        if (step.dynamicBtnId.Split('_') is ["Store", _, ..] parts)
            step.btnToBeCutOut = UIController.instance.FetchStoreDynamicBtns(parts[1..]);
        if (step.displayUIOverlayScreen && step.btnToBeCutOut is null)
            Log.Error("Cut Out Image Not Found");
    }

    /// <summary>Looks up the step's box or item; true when it asks for a box.</summary>
    private static bool FindWorldTarget(TutorialSubTask step)
    {
        // "Box_4_1" gives the ids ["4", "1"]. An empty id splits into one empty string and falls
        // to the default, keeping the step's own targets.
        switch (step.dynamicItemId.Split('_'))
        {
            case ["Box", .. var ids]:
                step.taskTarget = FindBox(ids);
                // A path target already set on the step wins over the box, whereas an item
                // replaces both targets.
                if (step.isDrawPath && step.objectiveTarget.IsNone())
                    step.objectiveTarget = step.taskTarget;
                return true;
            case ["Item", .. var ids]:
                step.taskTarget = step.objectiveTarget = ItemsSavingManager.instance.GetItemById(ids);
                return false;
            default:
                return false;
        }
    }

    /// <summary>Finds a box or, once that has been opened and put down, what it held; the pointer marks it.</summary>
    public static WorldObject? FindBox(string[] ids) =>
        BoxManager.instance.GetBoxById(ids, false) ?? ItemsSavingManager.instance.GetItemById(ids);

    /// <summary>
    /// Only writes to the log; the id has no effect on what is shown. Case is ignored, so
    /// "parcel_true" logs TRUE.
    /// </summary>
    private static void LogParcelCondition(string parcelId)
    {
        if (parcelId.ToUpperInvariant().Split('_') is ["PARCEL", ("TRUE" or "FALSE") and var condition])
            Log.Info($"Dynamic Parcel condition: {condition}");
        else if (parcelId.Length > 0)
            Log.Warning($"Unexpected dynamicParcelId value: {parcelId}");
    }

    private void ShowPointer(TutorialSubTask step)
    {
        StopRoutine(navgationDelay);
        if (step.delayNavigate)
            navgationDelay = StartRoutine(NavgationDelay(step.taskTarget!));
        else
            PlacePointer(step.taskTarget!, showMesh: false);
    }

    private IEnumerable<Wait> NavgationDelay(WorldObject target)
    {
        yield return Wait.Seconds(PlacementDelay);
        // The position is read after the wait, so a target that moved meanwhile is marked where it
        // now stands.
        PlacePointer(target, showMesh: true);
    }

    /// <summary>
    /// The outline is switched on either way, but the mesh only after a delay; an undelayed pointer
    /// has its outline alone.
    /// </summary>
    private void PlacePointer(WorldObject target, bool showMesh)
    {
        UpdateTargetPointer(target, forceEnable: true);
        targetArrow.Require<Outline>().Enabled = true;
        ArrowMesh(showMesh);
    }

    private void ShowPathAndEffect(TutorialSubTask step)
    {
        if (step.isDrawPath && step.objectiveTarget.Exists())
            pathLine.Show(PlayerController.instance.Owner, step.objectiveTarget);
        // Removed even if this step spawns nothing, so an effect left by an earlier step does not
        // linger.
        RemoveEffect();
        if (step.isSpawnParticleEffect)
            spawnEffect = step.particleEffect?.Spawn(step.pos, step.rot);
        spawnEffect?.SetActive(true);
    }

    private void RemoveEffect()
    {
        spawnEffect?.SetActive(false);
        spawnEffect?.Destroy();
        spawnEffect = null;
    }

    private void MarkButton(TutorialSubTask step)
    {
        // The cut-out needs the overlay, while the hand needs only a button and its own flag.
        if (step.displayUIOverlayScreen)
            SetCutOutImageToTarget(step.btnToBeCutOut);
        if (step is not { displayHandAnim: true, btnToBeCutOut: { } button })
            return;
        animHandObj.Owner.SetActive(true);
        SetHandAnimToTarget(button, step.isTapPressedAnim ? "Tap" : "Point", step.unchildhandAnim);
    }

    // The hand waits too: until the button's page is laid out, it would be left pointing at nothing.
    private IEnumerable<Wait> SetDelayedCutoutTarget(TutorialSubTask step)
    {
        yield return Wait.Seconds(PlacementDelay);
        MarkButton(step);
    }

    private IEnumerable<Wait> ResetCutOutObject()
    {
        cutoutResetRoutineActive = true;
        // Two frames pass before the cut-out leaves the target's parent, and the flag is cleared
        // only once it is home.
        yield return Wait.Frame;
        yield return Wait.Frame;
        cutOutObject.Element.Reparent(cutOutObjectParent);
        cutOutObject.Owner.SiblingIndex = 0;
        cutoutResetRoutineActive = false;
    }

    /// <summary>A finished step takes its path and effect along, whether or not it was on screen.</summary>
    private void ClearWorldGuidance(TutorialSubTask step)
    {
        // Checks the step's own flags, so completing an off-screen step that has neither path nor
        // effect leaves those of the visible step alone.
        if (step.isDrawPath)
            pathLine.Hide();
        if (step.isSpawnParticleEffect)
            RemoveEffect();
    }

    /// <summary>
    /// For the step on screen only: it hides the shared guidance, whichever step that belongs to.
    /// </summary>
    private void ClearGuidance(TutorialSubTask step)
    {
        HideGuidance();
        step.ShowOwnObjects(false);
        if (step.updateQuestInstruction)
            UIController.instance.RemoveQuestInstruction(true);
    }

    private void HideGuidance()
    {
        // The routines are stopped as well as the objects hidden, or one still waiting would
        // switch the hand, cut-out or pointer back on up to a second later.
        StopRoutine(delayedCutout);
        StopRoutine(navgationDelay);
        cutOutObject.Owner.SetActive(false);
        animHandObj.Owner.SetActive(false);
        tutorialOverlayPanel.Owner.SetActive(false);
        overlayInstructionCntnr.SetActive(false);
        overlayTapPanel.SetActive(false);
        targetPointer.SetActive(false);
    }
}
