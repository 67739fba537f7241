/*
 * Checks the warning that counts down before an ad, and the ad's posters, against the window's
 * size and the player's clicks. One test sits through the warning in three situations and notes
 * the pressable buttons beneath it, one goes through the posters until one repeats, and one clicks
 * in the world during the count. The first two collect misfits in a set and assert once at the
 * end, so a failure lists them together.
 */
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Services;
using Tessmoor.Game.Warehouse.Hall;

namespace Tessmoor.Tests.Services;

public sealed class AdWarningSweep
{
    /// <summary>The sizes that the game is played in, and a wide one.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void TheWarningBeforeAnAdCoversNoButton(int width, int height)
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().WithObjectivesDone().WithCash(5300).Write);
        Screen.Resize(width, height);
        // The timer's parent is the whole warning, whose rectangle is larger than the text's own.
        var warning = UIController.instance.adsTimerDisplay.Owner.Parent!.Require<Element>();
        var covered = new HashSet<string>();
        // Waits for the next warning, notes each pressable button whose visible part it overlaps,
        // and returns only after the ad has passed, so the next call meets a new warning.
        void SitThroughWarning(string place)
        {
            var ads = pilot.AdsWatched;
            pilot.WaitUntil("the warning before an ad", () => warning.Owner.IsShown, 120);
            foreach (var button in GuiQuery.Shown<Button>().Where(GuiQuery.CanBePressed))
            {
                if (!warning.ScreenRect.Intersect(GuiQuery.VisibleRect(button.Element)).IsEmpty)
                    covered.Add($"{place}: {button.Owner}");
            }
            pilot.WaitUntil("the ad", () => pilot.AdsWatched > ads, 10);
        }

        SitThroughWarning("play");

        // The level's reward panel, as the tour opens it.
        pilot.ClosesPopups = false;
        Payout.Xp(400);
        pilot.WaitUntil("the level panel", () => Gui.WantsCursor);
        SitThroughWarning("the level panel");
        pilot.ClosesPopups = true;
        pilot.CloseAllPanels();

        foreach (var goods in new[] { "Cartons", "Labels", "Tomato", "Cucumber", "Carrot", "Beetroot" })
            pilot.AddToCart(goods);
        SitThroughWarning("the store with a full cart");

        Assert.True(covered.Count == 0, string.Join('\n', covered));
    }

    [Fact]
    public void EveryPosterFitsAFourByThreeWindow()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().Write);
        Screen.Resize(1024, 768);
        pilot.ClosesAds = false;
        var (width, height) = (Screen.Size.X, Screen.Size.Y);
        var posters = new HashSet<string>();
        var cut = new HashSet<string>();
        while (posters.Count < 4)
        {
            pilot.WaitUntil("an ad", () => pilot.Sees("Advertisement"), 120);
            var poster = Assert.Single(
                GuiQuery.Shown<Image>(),
                image =>
                    image.Owner.Parent?.Name == "House ad"
                    && image.Owner.Name.StartsWith("Tessmoor ", StringComparison.Ordinal)
            );
            // A poster seen before means that the round is complete, even with fewer than four
            // found.
            if (!posters.Add(poster.Owner.Name))
                break;
            foreach (var part in poster.Owner.GetAllInChildren<Image>())
            {
                var rect = part.Element.ScreenRect;
                // Half a pixel of slack allows for rounding in the layout.
                var isInside =
                    rect.X >= -0.5f && rect.Y >= -0.5f && rect.Right <= width + 0.5f && rect.Bottom <= height + 0.5f;
                // The poster itself may reach past the window; only its shown parts have to fit.
                if (part != poster && part.Owner.IsShown && !isInside)
                    cut.Add($"{poster.Owner}: {part.Owner.Name} reaches {rect.Max}");
            }
            pilot.Press("Close ad");
        }
        Assert.True(cut.Count == 0, string.Join('\n', cut));
    }

    /// <summary>
    /// The warning counts down over the world and takes nothing from it: a click on the warehouse's sign while it shows
    /// buys the hall at once, before the ad comes, at every second of the count.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(3)]
    [InlineData(1)]
    public void AClickInTheWorldDuringTheWarningActsAsWithout(int secondsLeft)
    {
        using var pilot = Pilot.Play();
        pilot.PlayTutorial("BS_Purchase");
        // Of the signs in the world, the one nearest to the tutorial's pointer is the one that
        // this step wants bought.
        var sign = World
            .FindAll<BankUnlockCollider>()
            .MinBy(sign => Vector3.Distance(sign.Owner.Position, GameTutorialManager.instance.targetPointer.Position))!
            .Owner;
        pilot.Approach(sign);
        pilot.ClosesAds = false;
        var ads = pilot.AdsWatched;
        pilot.WaitUntil("the warning", () => pilot.Sees($"Displaying Ad In: {secondsLeft} Seconds"), 120);

        pilot.Click();
        // A tenth of a second is enough for the purchase, yet shorter than the last second of the
        // count, so even at 1 the ad is not due.
        pilot.Wait(0.1f);

        Assert.True(WarehouseManager.instance.warehouseSaveableData.isWarehousePurchased);
        Assert.False(pilot.Sees("Advertisement"));
        Assert.Equal(ads, pilot.AdsWatched);
    }
}
