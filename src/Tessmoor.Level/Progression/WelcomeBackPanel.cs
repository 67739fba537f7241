/*
 * Lays out a dialog with a prize line, a count of ads and an advert button, then hands the labels
 * and the close button to a Welcomebackreward component. The layout holds no logic itself: both
 * buttons call that component through its static instance.
 */
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Progression.ReturnRewards;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;

namespace Tessmoor.Level.Progression;

/// <summary>The menu's offer to a returning player.</summary>
internal static class WelcomeBackPanel
{
    /// <param name="layer">A part of the menu that is always shown, below its response box.</param>
    public static void Build(Element layer)
    {
        var (root, body) = layer.AddDialog("Welcome back", icon: Icons.Gift);
        var heading = body.AddText("Welcome Back", TextStyle.Title);
        body.AddParagraph("Here is something for the till.", TextStyle.Body.In(Theme.MutedInk));

        var prize = body.AddImage(Theme.Well).Tall(84).AsRow(14, justify: Alignment.Center);
        prize.AddIcon(Icons.Cash, 56);
        var amount = prize.AddLabel("", TextStyle.Huge.In(Theme.Good)).Snug();

        var count = body.AddRow(24, 8, Alignment.Center);
        count.AddText("Ads to watch:", TextStyle.Body).Snug();
        var ads = count.AddLabel("", TextStyle.Heading).Snug();

        body.AddButton("Watch an ad", () => Welcomebackreward.instance.OnWatchAdClick(), ButtonStyle.Advert)
            .WithIcon(Icons.Video)
            .WithKey(Key.Enter);
        // The component sits on the layer and not on the dialog it holds as welcomeBacPanel, so
        // hiding the dialog leaves it in place. The click handlers read the instance only when
        // pressed, so the buttons can be made before the component exists. The close button starts
        // hidden.
        layer.Owner.Add(
            new Welcomebackreward
            {
                welcomeBacPanel = root,
                welcomeBackPanelHeading = heading,
                welcomeBackPanelRewardQuantity = amount,
                adtoWatchQuantity = ads,
                closebutton = body.AddCloseButton(() => Welcomebackreward.instance.HideWelcomeBackPanel())
                    .Hidden()
                    .Owner,
            }
        );
    }
}
