using Tessmoor.Game.Frame.Localization;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

/// <summary>The quest banner. Its animation plays two frames after a request, so that the last of several wins.</summary>
public sealed class QuestBannerPresenter(UIController ui, ShellScreen screen)
{
    private const int SiblingsAboveBanner = 2;

    private bool isQuestRoutineCalled;

    public void DisplayQuestInstruction(
        string instruction,
        string heading,
        bool playAnim,
        bool displayOnTop,
        bool instantDisplay
    )
    {
        var banner = screen.questInstructionCntnr.Owner;
        banner.SetActive(true);
        screen.questInstructionTxt.Localize(instruction);
        screen.questHeadingTxt.Localize(heading);
        ui.questDisplayed = true;
        ShowQuestProgress(0);
        ui.questAnimation = playAnim ? "ComingIn" : "OnScreen";
        if (instantDisplay)
            AnimateQuestBanner();
        banner.SiblingIndex = displayOnTop ? Math.Max(banner.Parent!.ChildCount - 1 - SiblingsAboveBanner, 0) : 0;
    }

    /// <summary>Shows how much of the banner's step is done, from 0 to 1; the bar is away at either end.</summary>
    public void ShowQuestProgress(float done)
    {
        var bar = screen.questProgress;
        bar.Fill = Math.Clamp(done, 0, 1);
        bar.Owner.Parent!.SetActive(done is > 0 and < 1);
    }

    public void RemoveQuestInstruction(bool updateDisplayFlag)
    {
        if (updateDisplayFlag)
            ui.questDisplayed = false;
        ui.questAnimation = "GoingOut";
        AnimateQuestBanner();
    }

    /// <summary>Brings back a banner that only stepped aside.</summary>
    public void DisplayQuest()
    {
        if (!ui.questDisplayed || isQuestRoutineCalled)
            return;
        ui.questAnimation = "ComingIn";
        AnimateQuestBanner();
    }

    private void AnimateQuestBanner()
    {
        if (isQuestRoutineCalled)
            return;
        isQuestRoutineCalled = true;
        ui.StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Frame;
            yield return Wait.Frame;
            screen.questInstructionCntnr.Play(ui.questAnimation);
            isQuestRoutineCalled = false;
        }
    }
}
