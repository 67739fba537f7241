using Tessmoor.Game.Farm;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Player;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Progression;

/// <summary>
/// Leads through the tutorial's steps that fetch a box: pointer and path go to the box wherever it falls or is dropped,
/// and to the machine or plot that waits for it once it is in the hands.
/// </summary>
internal sealed class ErrandPointer : Component
{
    /// <summary>Lifts the pointer clear of the machine that stands on a slot, in metres.</summary>
    private const float AboveMachine = 1.1f;

    private TutorialSubTask? errand;
    private bool wasCarrying;
    private WorldObject? goal;

    private static GameTutorialManager Tutorial => GameTutorialManager.instance;

    protected override void OnFrame()
    {
        if (Tutorial.NextStep()?.Step is not { dynamicItemId.Length: > 0 } step)
            return;
        if (step != errand || Hands.HoldItem != wasCarrying || (!wasCarrying && goal.IsNone()))
            ChooseGoal(step);
        if (goal.Exists())
            Tutorial.targetPointer.Position = goal.Position + Vector3.UnitY * (wasCarrying ? AboveMachine : 0);
    }

    private void ChooseGoal(TutorialSubTask step)
    {
        (errand, wasCarrying) = (step, Hands.HoldItem);
        goal = wasCarrying ? SlotOf(step) : GameTutorialManager.FindBox(step.dynamicItemId.Split('_')[1..]);
        Tutorial.targetPointer.SetActive(goal is not null);
        if (goal is null)
            Tutorial.pathLine.Hide();
        else
            Tutorial.pathLine.Show(PlayerController.instance.Owner, goal);
    }

    /// <summary>Where what is carried goes: a machine's slot, or the plot for a tray of seedlings.</summary>
    private static WorldObject? SlotOf(TutorialSubTask step) =>
        step.objectiveTarget.OrNull() is { } place
        && (place.Get<PlaceablePosition>() is not null || place.Get<Land>() is not null)
            ? place
            : null;
}
