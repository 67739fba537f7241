/*
 * Waters one plot at a time with a timed routine. PerformAction remembers the plot and starts
 * Water, which tilts the can, turns the plot to Growing and pours; FinishWatering then puts the
 * can back to rest. Hiding the can midway also goes through FinishWatering, but completes the plot
 * at once, so that a watering already begun still counts.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Farm;

/// <summary>The watering can. A dry plot that is tapped with it hands itself over to be watered.</summary>
public sealed class WaterCanTool : Component
{
    private const float TiltSeconds = 0.3f;
    private const float PourSeconds = 1;
    private const string Task = "Pick_Water";

    public required WorldObject waterVFX;

    /// <summary>A watering is running.</summary>
    public bool raysAppearing;
    public Land? currentLand;

    private Routine? wateringRoutine;

    protected override void OnShow() => FinishWatering(forceComplete: false);

    protected override void OnHide()
    {
        // The plot and the tutorial may be gone already when the whole scene is being taken down.
        bool wasWatering = raysAppearing && currentLand.Exists() && GameTutorialManager.IsPresent;
        // wasWatering has to be worked out before this call, which clears raysAppearing and
        // currentLand. Hidden 0.1 s into the tilt, the plot has not turned yet and is forced to
        // Growing here; hidden during the pour, it is Growing already.
        FinishWatering(forceComplete: wasWatering);
        if (wasWatering)
            ReportWatered();
    }

    public void PerformAction(Land? land)
    {
        if (land.IsNone())
            return;
        if (raysAppearing)
        {
            UIController.instance.DisplayInstructions("Still watering, wait a moment!");
            return;
        }

        currentLand = land;
        raysAppearing = true;
        wateringRoutine = StartRoutine(Water(land));
    }

    public void FinishWatering(bool forceComplete)
    {
        if (wateringRoutine is not null)
            StopRoutine(wateringRoutine);
        wateringRoutine = null;

        if (forceComplete && currentLand.Exists())
            currentLand.ChangeLandState(CropLandState.Growing);
        waterVFX.SetActive(false);
        Owner.Get<Animator>()?.SetBool("isWatering", false);
        currentLand = null;
        raysAppearing = false;
    }

    private IEnumerable<Wait> Water(Land land)
    {
        Owner.Get<Animator>()?.SetBool("isWatering", true);
        yield return Wait.Seconds(TiltSeconds);
        waterVFX.SetActive(true);
        land.ChangeLandState(CropLandState.Growing);
        yield return Wait.Seconds(PourSeconds);

        // Forgotten first, so that FinishWatering doesn't stop the very routine that is calling it
        // and the tutorial report below still runs.
        wateringRoutine = null;
        FinishWatering(forceComplete: false);
        // The can is put away only when this watering completed the tutorial step. raysAppearing
        // is false by now, so if that hides the can, OnHide reports nothing a second time.
        if (ReportWatered() && Hands.ToolName == ToolNames.WaterCan)
            UIController.instance.OnPressDeactivateAllToolsButton();
    }

    /// <summary>Completes the tutorial's watering step, if that is the step being waited for.</summary>
    private static bool ReportWatered()
    {
        GameTutorialManager tutorial = GameTutorialManager.instance;
        if (
            tutorial.IsAreaTutorialComplete(TutorialAreas.Farm)
            || !tutorial.IsAreaTutorialComplete(TutorialAreas.Farm, Task, "Pick_Tool")
        )
            return false;

        tutorial.OnSubTaskComplete(Task, "Field-Watered", TutorialAreas.Farm);
        return true;
    }
}
