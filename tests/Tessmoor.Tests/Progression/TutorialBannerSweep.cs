using Tessmoor.Game.Progression.Tutorial;

namespace Tessmoor.Tests.Progression;

public sealed class TutorialBannerSweep
{
    /// <summary>The sizes that the game is played in, and a wide and a narrow shape that it claims to fit.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void TheBannerCoversNoButtonOfAPanelThatTheTutorialOpens(int width, int height)
    {
        using var pilot = Pilot.Play();
        Screen.Resize(width, height);
        var banner = UIController.instance.shellScreen.questInstructionCntnr.Owner.Require<Element>();
        var covered = new HashSet<string>();
        var panelsSeen = new HashSet<string>();
        pilot.Stepped += () =>
        {
            if (!banner.Owner.IsShown || banner.Owner.Get<Fader>() is not { Alpha: >= 1 })
                return;
            foreach (var panel in OpenPanels())
            {
                // What a panel over the banner shows is not the banner's to cover.
                if (panel.Owner.GetInParents<Canvas>()!.Order > banner.Owner.GetInParents<Canvas>()!.Order)
                    continue;
                panelsSeen.Add(panel.Owner.Name);
                foreach (var button in panel.Owner.GetAllInChildren<Button>())
                {
                    var rect = GuiQuery.VisibleRect(button.Element);
                    if (!rect.IsEmpty && !banner.ScreenRect.Intersect(rect).IsEmpty)
                        covered.Add($"{pilot.TutorialStep()}: {button.Owner}");
                }
            }
        };

        pilot.PlayTutorial("find_box");

        Assert.Superset(new HashSet<string> { "PC", "Order screen" }, panelsSeen);
        Assert.True(covered.Count == 0, string.Join('\n', covered));
    }

    /// <summary>The panels that free the cursor, but for the tutorial's own.</summary>
    private static IEnumerable<FreesCursor> OpenPanels()
    {
        var tutorial = GameTutorialManager.instance;
        return GuiQuery
            .Shown<FreesCursor>()
            .Where(panel =>
                !panel.Owner.IsWithin(tutorial.tutorialOverlayPanel.Owner)
                && !panel.Owner.IsWithin(tutorial.overlayTapPanel)
            );
    }
}
