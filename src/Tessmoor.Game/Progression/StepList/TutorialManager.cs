using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Scenes;
using Tessmoor.Platform.Storage;

namespace Tessmoor.Game.Progression.StepList;

/// <summary>
/// The older tutorial: a numbered list of steps that the level's own objects report. It runs only in a level that holds it.
/// </summary>
public sealed class TutorialManager : Singleton<TutorialManager>
{
    public const string ProgressKey = "completeIndex";

    /// <summary>The steps when goods are delivered in boxes.</summary>
    public required TutorialTasks[] tutorial;

    /// <summary>The steps in any other delivery mode.</summary>
    public required TutorialTasks[] variantBTutorial;

    public int instructionCounter;

    private int quaselQuarter;

    private TutorialTasks[] Steps => GameManager.instance.selectedDeliveryMode == 0 ? tutorial : variantBTutorial;

    /// <summary>Null once the list is finished.</summary>
    private TutorialTasks? ShownStep => Steps.ElementAtOrDefault(instructionCounter);

    protected override void OnFirstFrame() => StartTutorial();

    public void StartTutorial()
    {
        instructionCounter = Preferences.GetInt(ProgressKey, 0);
        ShowStep();
    }

    public void OnCompleteTutorialTask(int index)
    {
        if (index != instructionCounter || ShownStep is not { } step)
            return;
        step.tutorialObjects.SetActive(false);
        Preferences.SetInt(ProgressKey, ++instructionCounter);
        GameManager.instance.CallQuasel($"TutInsPress_{instructionCounter}");
        FirePercentEvent();
        ShowStep();
        ShownStep?.tutorialObjects.Get<Animator>()?.Enabled = true;
    }

    public void FirePercentEvent()
    {
        var quarter = instructionCounter * 4 / Math.Max(Steps.Length, 1);
        if (quarter <= quaselQuarter)
            return;
        quaselQuarter = quarter;
        GameManager.instance.CallQuasel($"TutWatch_{quarter * 25}");
    }

    public void OnFinishTutorial() => UIController.instance.UpdateTutorialPanel("");

    public void InstructionPopActive()
    {
        if (Preferences.GetInt("Tutorial", 0) == 0)
            ShownStep?.tutorialObjects.SetActive(false);
    }

    public void TurnOffFootSteps() => Preferences.SetInt("toolFootStep", 1);

    private void ShowStep()
    {
        if (ShownStep is not { } step)
        {
            OnFinishTutorial();
            return;
        }
        step.tutorialObjects.SetActive(true);
        UIController.instance.UpdateTutorialPanel(step.taskText);
    }
}

/// <summary>A step of the older tutorial: what the level shows for it, and its text.</summary>
public sealed record TutorialTasks(WorldObject tutorialObjects, string taskText);
