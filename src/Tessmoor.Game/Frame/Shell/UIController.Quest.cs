using Tessmoor.Game.Frame.Localization;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

// The quest banner. Its animation plays two frames after a request, so that the last of several requests wins.
public sealed partial class UIController
{
    private const int SiblingsAboveBanner = 2;

    public bool questDisplayed;
    public string questAnimation = "";

    private bool isQuestRoutineCalled;

    public void DisplayQuestInstruction(
        string instruction,
        string heading,
        bool playAnim,
        bool displayOnTop,
        bool instantDisplay
    )
    {
        var banner = shellScreen.questInstructionCntnr.Owner;
        banner.SetActive(true);
        shellScreen.questInstructionTxt.Localize(instruction);
        shellScreen.questHeadingTxt.Localize(heading);
        questDisplayed = true;
        ShowQuestProgress(0);
        questAnimation = playAnim ? "ComingIn" : "OnScreen";
        if (instantDisplay)
            AnimateQuestBanner();
        banner.SiblingIndex = displayOnTop ? Math.Max(banner.Parent!.ChildCount - 1 - SiblingsAboveBanner, 0) : 0;
    }

    /// <summary>Shows how much of the banner's step is done, from 0 to 1; the bar is away at either end.</summary>
    public void ShowQuestProgress(float done)
    {
        var bar = shellScreen.questProgress;
        bar.Fill = Math.Clamp(done, 0, 1);
        bar.Owner.Parent!.SetActive(done is > 0 and < 1);
    }

    public void RemoveQuestInstruction(bool updateDisplayFlag)
    {
        if (updateDisplayFlag)
            questDisplayed = false;
        questAnimation = "GoingOut";
        AnimateQuestBanner();
    }

    /// <summary>Brings back a banner that only stepped aside.</summary>
    public void DisplayQuest()
    {
        if (!questDisplayed || isQuestRoutineCalled)
            return;
        questAnimation = "ComingIn";
        AnimateQuestBanner();
    }

    private void AnimateQuestBanner()
    {
        if (isQuestRoutineCalled)
            return;
        isQuestRoutineCalled = true;
        StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Frame;
            yield return Wait.Frame;
            shellScreen.questInstructionCntnr.Play(questAnimation);
            isQuestRoutineCalled = false;
        }
    }
}
