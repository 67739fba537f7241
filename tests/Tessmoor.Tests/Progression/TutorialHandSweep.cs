using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Tests.Frame;

namespace Tessmoor.Tests.Progression;

public sealed class TutorialHandSweep
{
    /// <summary>
    /// Every step of the tutorial that the hand shows, played by keys and clicks. The hand points at its button, its
    /// fingertip beside the button's words, on the button or nearer it than any other, and its picture clear of
    /// them; once the Tools button has opened the tool panel, it points at the watering can that the step asks for.
    /// </summary>
    [Theory]
    [ClassData(typeof(PlayedSizes))]
    public void TheHandPointsAtEachButtonWithoutCoveringItsWords(int width, int height)
    {
        using var pilot = Pilot.Play();
        Screen.Resize(width, height);
        var tutorial = GameTutorialManager.instance;
        var home = tutorial.handAnimDefaultParent;
        var figure = home.Children.Single(child => child.Name == "Hand").Require<Element>();
        var picture = figure.Owner.Find("Hand picture")!.Require<Element>();
        var tools = UIController.instance.hoverDisplay.toolOpenPanel;
        var faults = new HashSet<string>();
        var pointedAt = new HashSet<string>();
        pilot.Stepped += () =>
        {
            if (!figure.Owner.IsShown || tutorial.NextStep()?.Step is not { btnToBeCutOut: { IsShown: true } button })
                return;
            var step = pilot.TutorialStep();
            var target = button.Name == "Tools" && tools.IsShown ? FindIn(tools, "Water Can") : button;
            pointedAt.Add($"{step}: {target.Name}");

            var reach = 40 * Gui.Scale;
            var tip = figure.ScreenCenter;
            var rect = GuiQuery.VisibleRect(target.Require<Element>()).Grown(reach);
            if (!rect.Contains(tip))
                faults.Add($"{step}: the fingertip at {tip} is not at {target}");
            else if (GuiQuery.VisibleRect(target.Require<Element>()) is var drawn && !drawn.Contains(tip))
            {
                // Off its button, the finger must not sit just as near another, as in the gap between two rows.
                var near = 12 * Gui.Scale;
                var other = GuiQuery
                    .Shown<Button>()
                    .Select(shown => (shown, rect: GuiQuery.VisibleRect(shown.Element)))
                    .FirstOrDefault(other => !other.rect.Overlaps(drawn) && other.rect.Grown(near).Contains(tip))
                    .shown;
                if (other is not null)
                    faults.Add($"{step}: the fingertip at {tip} is as near {other.Owner.Name} as {target.Name}");
            }
            foreach (var label in target.GetAllInChildren<Label>().Where(GuiQuery.IsVisible))
            {
                if (picture.ScreenRect.Overlaps(label.TextScreenRect))
                    faults.Add($"{step}: the hand covers \"{label.Text}\" of {target}");
            }
        };

        pilot.PlayTutorial("find_box");

        Assert.Superset(
            new HashSet<string>
            {
                "S1_StoreOpn_S0: Store",
                "Pick_Tool: Tools",
                "Pick_Tool: Water Can",
                "Tab_Press_1: Store tab",
                "B1_press: Orders",
            },
            pointedAt
        );
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static WorldObject FindIn(WorldObject panel, string name) =>
        panel.GetAllInChildren<Button>().Single(button => button.Owner.Name == name).Owner;
}
