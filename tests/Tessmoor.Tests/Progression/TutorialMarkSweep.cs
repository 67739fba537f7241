using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Tests.Frame;

namespace Tessmoor.Tests.Progression;

public sealed class TutorialMarkSweep
{
    /// <summary>
    /// Every step of the tutorial up to the first order's boxes, played by keys and clicks, at each size. What the step
    /// asks the player to read stays in sight: the gold frame round a button and the hand leave every other key cap
    /// whole, the hand covers no words of the screen it points into, a key cap lies over no panel but its own, and the
    /// amounts that float beside the counters keep off the banner.
    /// </summary>
    [Theory]
    [ClassData(typeof(PlayedSizes))]
    public void NoMarkOfTheTutorialCoversWhatTheStepNeedsRead(int width, int height)
    {
        using var pilot = Pilot.Play();
        Screen.Resize(width, height);
        var tutorial = GameTutorialManager.instance;
        var shell = UIController.instance.shellScreen;
        var frame = tutorial.cutOutObject.Owner.Child(0).Require<Element>();
        var hand = tutorial.handAnimDefaultParent.Children.Single(child => child.Name == "Hand");
        var picture = hand.Find("Hand picture")!.Require<Element>();
        var banner = shell.questInstructionCntnr.Owner.Require<Element>();
        Label[] floaters = [shell.CashTextAnimation, shell.BlitzTextAnimation, shell.XPTextAnimation];
        var faults = new HashSet<string>();
        var floated = new HashSet<string>();
        // A banner that takes a second line moves its edge before the amounts can follow it; a frame of that goes unseen.
        var framesOver = new Dictionary<Label, int>();

        pilot.Stepped += () =>
        {
            var step = pilot.TutorialStep();
            var target = tutorial.NextStep()?.Step.btnToBeCutOut;
            var panels = OpenPanels().ToList();
            var badges = GuiQuery
                .Shown<Hotkey>()
                .Where(hotkey => hotkey.Badge is { IsShown: true })
                .Select(hotkey => (hotkey.Owner, Badge: hotkey.Badge!.Require<Element>()))
                .ToList();

            foreach (var (control, badge) in badges)
            {
                var rect = badge.ScreenRect;
                if (frame.Owner.IsShown && control != target && frame.ScreenRect.Overlaps(rect))
                    faults.Add($"{step}: the frame round {target} covers the key cap of {control}");
                if (hand.IsShown && picture.ScreenRect.Overlaps(rect))
                    faults.Add($"{step}: the hand covers the key cap of {control}");
                foreach (var panel in panels.Where(panel => !control.IsWithin(panel.Owner)))
                {
                    if (CardsOf(panel).Any(card => card.Overlaps(rect)) && IsDrawnOver(control, panel))
                        faults.Add($"{step}: the key cap of {control} lies over {panel.Owner}");
                }
            }

            if (hand.IsShown && target is not null)
            {
                foreach (var label in WordsBeside(target))
                {
                    if (picture.ScreenRect.Overlaps(label.TextScreenRect))
                        faults.Add($"{step}: the hand covers \"{label.Text}\"");
                }
            }

            var isBannerShown = banner.Owner.IsShown && banner.Owner.Get<Fader>() is { Alpha: > 0.5f };
            foreach (var floater in floaters)
            {
                var isOver = isBannerShown && IsFloating(floater) && floater.TextScreenRect.Overlaps(banner.ScreenRect);
                framesOver[floater] = isOver ? framesOver.GetValueOrDefault(floater) + 1 : 0;
                if (isBannerShown && IsFloating(floater))
                    floated.Add(floater.Text[..1]);
                if (framesOver[floater] > 1)
                    faults.Add($"{step}: \"{floater.Text}\" floats over the banner");
            }
        };

        pilot.PlayTutorial("find_box");

        Assert.Superset(new HashSet<string> { "+", "-" }, floated);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static bool IsFloating(Label floater) =>
        floater.Owner.IsShown && floater.Owner.Get<Fader>() is { Alpha: > 0.1f } && floater.Text.Length > 0;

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

    /// <summary>What a panel shows of itself: its cards, not the backdrop that dims the whole window.</summary>
    private static IEnumerable<Rect> CardsOf(FreesCursor panel)
    {
        foreach (var child in panel.Owner.Children)
        {
            if (child.IsShown && child.Get<Element>() is { } part && part.ScreenRect.Width < Screen.Width)
                yield return part.ScreenRect;
        }
    }

    private static bool IsDrawnOver(WorldObject control, FreesCursor panel)
    {
        var drawn = GuiQuery.Shown<Element>();
        return drawn.FindIndex(element => element.Owner == control) > drawn.IndexOf(panel.Owner.Require<Element>());
    }

    /// <summary>
    /// The words that a player reads beside the button to follow the step, such as the cash beside the checkout: those
    /// of the nearest group round the button that has words of its own, not only the captions of other buttons.
    /// </summary>
    private static IEnumerable<Label> WordsBeside(WorldObject button)
    {
        for (var group = button.Parent; group is not null && group.Get<Canvas>() is null; group = group.Parent)
        {
            var words = group
                .GetAllInChildren<Label>()
                .Where(label => GuiQuery.IsVisible(label) && !label.Owner.IsWithin(button))
                .Where(label =>
                    label.Owner.GetInParents<Button>() is not { } other
                    || !other.Owner.IsWithin(group)
                    || other.Owner == group
                )
                .ToList();
            if (words.Count > 0)
                return words;
        }
        return [];
    }
}
