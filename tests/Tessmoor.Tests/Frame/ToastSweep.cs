/*
 * Opens the store with a filled cart, raises the saving notice and the instruction text, and looks
 * in every frame for a label or button beneath them. A listener on Stepped collects each overlap
 * in a set while the story runs, and the verdict comes only at the end, so one failure lists all
 * the overlaps at that screen size.
 */
namespace Tessmoor.Tests.Frame;

public sealed class ToastSweep
{
    /// <summary>
    /// The notices that pass over play, shown over the PC's store with a filled cart: paying saves the game, and a
    /// save in the background says so too.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void ANoticeOverTheStoreCoversNoneOfItsTextsOrButtons(int width, int height)
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().WithObjectivesDone().Write);
        Screen.Resize(width, height);
        var shell = UIController.instance.shellScreen;
        Element[] notices =
        [
            shell.savingNotification.Owner.Require<Element>(),
            shell.instructionsText.Owner.Parent!.Require<Element>(),
        ];
        var covered = new HashSet<string>();
        var seen = new HashSet<string>();
        // Added before the first notice is raised, so the frames in which it fades in are looked
        // at too.
        pilot.Stepped += () =>
        {
            foreach (var notice in notices)
            {
                // A notice below half opacity hides little and is passed over. One without a Fader
                // counts as soon as it is shown.
                if (!notice.Owner.IsShown || notice.Owner.Get<Fader>() is { Alpha: < 0.5f })
                    continue;
                seen.Add(notice.Owner.Name);
                foreach (var part in PartsOfOpenPanels())
                {
                    // Uses the visible part of the element, so rows scrolled out of view don't
                    // count as covered.
                    var rect = GuiQuery.VisibleRect(part);
                    if (!rect.IsEmpty && !notice.ScreenRect.Intersect(rect).IsEmpty)
                        covered.Add($"{notice.Owner.Name} over {part.Owner} '{(part.Owner.Get<Label>()?.Text)}'");
                }
            }
        };

        pilot.AddToCart("Tomato Seeds", 3);
        UIController.instance.SaveGameData();
        pilot.Wait(3);
        pilot.AddToCart("Tomato");
        UIController.instance.DisplayInstructions("Not Enough Cash!");
        pilot.Wait(1);
        pilot.CheckOut();
        pilot.Wait(3);

        // Without this check the test would pass if the saving notice had never appeared.
        Assert.Contains(shell.savingNotification.Owner.Name, seen);
        Assert.True(covered.Count == 0, string.Join('\n', covered));
    }

    /// <summary>The texts and buttons of the panels that free the cursor.</summary>
    private static IEnumerable<Element> PartsOfOpenPanels() =>
        GuiQuery
            .Shown<FreesCursor>()
            .SelectMany(panel =>
                panel
                    .Owner.GetAllInChildren<Label>()
                    .Select(label => label.Element)
                    .Concat(panel.Owner.GetAllInChildren<Button>().Select(button => button.Element))
            )
            .Where(part => part.Owner.IsShown);
}
