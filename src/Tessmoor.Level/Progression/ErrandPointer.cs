using Tessmoor.Game.Farm;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Player;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Supply;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Progression;

/// <summary>
/// Leads through the tutorial's steps that fetch a box: pointer and path go to the box wherever it falls or is dropped,
/// and to the machine or plot that waits for it once it is in the hands. The box it leads to has the tutorial's own
/// outline, and the pointer stands on its top, so that the arrow hangs over that box and not over the pile.
/// </summary>
internal sealed class ErrandPointer : Component
{
    /// <summary>
    /// Lifts the pointer clear of the machine that stands on a slot, in metres. A plot stays low, and the pointer
    /// stands on it: lifted as high, the arrow hung above the eye and read as marking what lay behind the plot.
    /// </summary>
    private const float AboveMachine = 1.1f;

    private TutorialSubTask? errand;
    private bool wasCarrying;
    private WorldObject? goal;

    private static GameTutorialManager Tutorial => GameTutorialManager.instance;

    /// <summary>The box led to, while another lies on it and none of its kind lies free: an arrow over its top would
    /// stand on the other box, so the pointer shows it from the side.</summary>
    public WorldObject? Covered { get; private set; }

    protected override void OnFrame()
    {
        if (Tutorial.NextStep()?.Step is not { dynamicItemId.Length: > 0 } step)
        {
            if (errand is not null)
                (errand, goal, Covered) = (null, null, null);
            Highlight.Mark(null, Theme.Accent);
            return;
        }
        // Whether something lies on the box is asked once a frame, of the box that is led to after this frame's choice.
        var isCovered = IsCoveredBox();
        if (step != errand || Hands.HoldItem != wasCarrying || (!wasCarrying && IsToLeave(step, isCovered)))
        {
            ChooseGoal(step);
            isCovered = IsCoveredBox();
        }
        Highlight.Mark(wasCarrying ? null : goal, Theme.Accent);
        Covered = isCovered ? goal : null;
        if (goal.Exists())
            Tutorial.targetPointer.Position =
                wasCarrying && goal.Get<Land>() is null
                    ? goal.Position + Vector3.UnitY * AboveMachine
                    : ErrandTop.Of(goal);
    }

    private void ChooseGoal(TutorialSubTask step)
    {
        (errand, wasCarrying) = (step, Hands.HoldItem);
        goal = wasCarrying ? SlotOf(step) : BoxFor(step);
        Tutorial.targetPointer.SetActive(goal is not null);
        if (goal is null)
            Tutorial.pathLine.Hide();
        else
            Tutorial.pathLine.Show(PlayerController.instance.Owner, goal);
    }

    /// <summary>The box led to was taken, or another was put on it, and another of its kind lies free.</summary>
    private bool IsToLeave(TutorialSubTask step, bool isCovered) =>
        !IsFree(goal) || (isCovered && BoxFor(step) != goal);

    private bool IsCoveredBox() => !wasCarrying && goal.Exists() && goal.Get<Land>() is null && !IsUncovered(goal);

    private static string[] Ids(TutorialSubTask step) => step.dynamicItemId.Split('_')[1..];

    /// <summary>
    /// The box the tutorial finds or, when another one is lying on it or it was taken, a box of the same kind that
    /// lies free. For a step that carries to a slot or plot, what a box held and lies opened comes first.
    /// </summary>
    private static WorldObject? BoxFor(TutorialSubTask step)
    {
        var ids = Ids(step);
        if (SlotOf(step) is not null && ItemsSavingManager.instance.GetItemById(ids) is { } opened && IsFree(opened))
            return opened;
        var found = GameTutorialManager.FindBox(ids);
        if (found is null || (IsFree(found) && IsUncovered(found)))
            return found;
        var item = found.Require<ItemPickandPlace>().itemsSavingProps;
        var alike = BoxManager
            .instance.spawnedBoxes.Where(box =>
                box.Get<ItemPickandPlace>()?.itemsSavingProps is { } other
                && other.IsOf(item.mainCatId, item.subCatId, item.itemId)
                && IsFree(box)
            )
            .ToList();
        return alike.Find(IsUncovered) ?? alike.FirstOrDefault() ?? found;
    }

    /// <summary>Neither in anyone's hands, nor promised to a worker, nor in its place.</summary>
    private static bool IsFree(WorldObject? box) =>
        box.Exists()
        && box.Get<ItemPickandPlace>()
            is not { isPlayerPicked: true }
                and not { assignToEmp: true }
                and not { itemsSavingProps.isPlacedRight: true };

    /// <summary>Nothing that can be carried lies on it: looked at from above, it is the first thing seen.</summary>
    private static bool IsUncovered(WorldObject box)
    {
        var top = ErrandTop.Of(box);
        foreach (var hit in Rays.CastAll(top + Vector3.UnitY * 2, -Vector3.UnitY, 2.5f, LayerMask.All, false))
        {
            if (hit.Collider.Owner.GetInParents<ItemPickandPlace>() is { } item)
                return item.Owner == box;
        }
        return true;
    }

    /// <summary>Where what is carried goes: a machine's slot, or the plot for a tray of seedlings.</summary>
    private static WorldObject? SlotOf(TutorialSubTask step) =>
        step.objectiveTarget.OrNull() is { } place
        && (place.Get<PlaceablePosition>() is not null || place.Get<Land>() is not null)
            ? place
            : null;
}
