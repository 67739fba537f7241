using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Progression.Tutorial;

namespace Tessmoor.Game.Player.Controls;

/// <summary>The tutorial's two lessons in the controls.</summary>
internal static class ControlsTutorial
{
    /// <summary>Seconds of looking, or of walking, that pass a lesson.</summary>
    public const float PracticeSeconds = 1;

    /// <summary>
    /// Seconds a player who has walked enough must then stand still before the walking lesson is passed. The next step
    /// opens the naming form, which takes the keyboard: handed to a player still walking, it would take the walk keys
    /// pressed between two steps as letters of the name.
    /// </summary>
    public const float StillSeconds = 0.5f;

    private const string Task = "Control_T0";

    /// <summary>Before play begins the tutorial has no current area, and a report would be lost.</summary>
    public static bool IsListening => GameController.instance.gameStarted;

    /// <summary>Fills the banner's bar while its step is the lesson being practised.</summary>
    public static void ShowPractice(string step, float seconds)
    {
        if (GameTutorialManager.instance.NextStep()?.Step.subTaskId == step)
            UIController.instance.QuestBanner.ShowQuestProgress(seconds / PracticeSeconds);
    }

    public static void ReportSwipe() => GameTutorialManager.instance.OnSubTaskComplete(Task, "Controls_T0_Swipe");

    public static void ReportMove() => GameTutorialManager.instance.OnSubTaskComplete(Task, "Controls_T0_Move");
}
