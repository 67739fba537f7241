using Tessmoor.Game.Supply.Store;

namespace Tessmoor.Tests.Frame;

public sealed class PauseButtonSweep
{
    /// <summary>
    /// The PC on each of its tabs, and over it the tutorial's overlay, which brings a pause button of its own so that the
    /// player can pause through it: no pause button that is shown lies on a button of the PC, nor on its key cap.
    /// </summary>
    [Theory]
    [ClassData(typeof(PlayedSizes))]
    public void NoPauseButtonLiesOnAButtonOfThePc(int width, int height)
    {
        var covered = new HashSet<string>();
        void Check(string moment, bool mayPause = false)
        {
            var pc = UIController.instance.pcClickPanel;
            Assert.True(pc.IsShown, moment);
            var pauses = GuiQuery.Shown<Button>().Where(button => button.Owner.Name == "Pause").ToList();
            if (mayPause)
                Assert.True(pauses.Exists(GuiQuery.CanBePressed), moment);
            foreach (var pause in pauses)
            foreach (var button in pc.GetAllInChildren<Button>())
            foreach (var part in button.Owner.GetAllInChildren<Element>().Where(part => part.Owner.IsShown))
            {
                if (pause.Element.ScreenRect.Overlaps(GuiQuery.VisibleRect(part)))
                    covered.Add($"{moment}: {pause.Owner} on {part.Owner}");
            }
        }

        using (var pilot = Pilot.Play(PreparedSave.TutorialDone().Write))
        {
            Screen.Resize(width, height);
            pilot.Press(Key.P);
            pilot.Wait(0.5f);
            foreach (var tab in new[] { "Store tab", "Offers tab", "Manage tab", "Upgrades tab", "Home tab" })
            {
                pilot.Press(tab);
                pilot.Wait(0.5f);
                Check(tab);
            }
        }

        using (var pilot = Pilot.Play())
        {
            Screen.Resize(width, height);
            pilot.PlayTutorial("S1_StoreOpn_S1");
            pilot.Wait(1.5f);
            Check("the tutorial's overlay", mayPause: true);
        }

        Assert.True(covered.Count == 0, string.Join('\n', covered));
    }
}
