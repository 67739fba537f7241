/*
 * Builds the offers page with a tab and a scrolling row for each category, plus the loading,
 * failure and success displays used around an ad. Build collects these parts and hands them to an
 * IAPUiManager on the root of the game's screens. Buttons reach that manager through its static
 * instance, and the category's number ties together tab name, button and page.
 */
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Services.Offers;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;

namespace Tessmoor.Level.Services;

/// <summary>The PC's page of offers, with its answers to a watched or a failed ad.</summary>
public static class OffersPage
{
    /// <summary>In the order of <see cref="IAPCategory"/>.</summary>
    private static readonly string[] TabNames = ["Packages", "Staff", "Cash", "Rides"];

    /// <summary>
    /// Looked up on each use, because the buttons are created before Build adds the manager.
    /// </summary>
    private static IAPUiManager Manager => IAPUiManager.Instance;

    public static void Build(Element page, GameScreens screens)
    {
        var tabs = page.AddRow(44).AcrossTop(0, 44);
        // Enum.GetValues sorts by value, so with categories numbered from 0 without gaps, a page's
        // place in the array equals the number its button sends.
        IAPUiManager.IAPSubPanels[] pages =
        [
            .. Enum.GetValues<IAPCategory>().Select(category => AddTab(page, tabs, category)),
        ];
        tabs.AddText("Watch a short ad and the cash is yours.", TextStyle.Body.In(Theme.MutedInk).Right).Grows();

        var loading = screens.Dialogs.AddBackdrop("Offer loading").Hidden();
        loading.AddSpinner(64);

        var failure = page.AddImage(Theme.Rounded, Theme.Bad)
            .Named("Offer failed")
            .At(Anchor.Bottom, 0, 12)
            .Sized(380, 52)
            .Hidden()
            .PoppingIn();

        // The dialog has no fixed title, picture or message text here; the last two are passed to
        // the manager to be filled for each result.
        var (success, body) = screens.Dialogs.AddDialog("Offer granted", width: 400);
        var picture = body.AddImage(null).Tall(170);
        var message = body.AddParagraph("", TextStyle.Heading);
        body.AddButton("Continue", () => Manager.CloseSuccessResponsePanel(), ButtonStyle.Good)
            .WithKey(Key.Enter, Key.Escape);

        screens.Root.Add(
            new IAPUiManager
            {
                loadingPanel = loading.Owner,
                failureResponsePanel = failure.Owner,
                failureResponseText = failure.AddLabel("", TextStyle.Heading.Light).Fill(8),
                successResponsePanel = success,
                successResponseImage = picture,
                successResponseText = message.Localizer(),
                btnSound = Sounds.Click,
                btnDisplays = [new(Theme.Tab, Theme.Ink), new(Theme.SelectedTab, Theme.Light)],
                iapSubPanels = pages,
            }
        );
    }

    private static IAPUiManager.IAPSubPanels AddTab(Element page, RowLayout tabs, IAPCategory category)
    {
        // Needs a name for each category: a new enum value without an entry in TabNames throws
        // here.
        var name = TabNames[(int)category];
        var button = tabs.AddButton(name, () => Manager.OnSubPanelBtnPressed((int)category), ButtonStyle.Tab)
            .Named($"{name} offers")
            .Sized(140, 44);
        // A category without offers loses its button but keeps its page, so the pages after it
        // keep their indexes.
        button.Owner.SetActive(Offers.AnyIn(category));

        var view = page.AddScrollView($"{name} row", horizontal: true)
            .At(Anchor.Center, 0, 30)
            .Sized(880, 486)
            .Hidden();
        return new(button.Face(), button.Caption(), view.Owner, view.Content.AsRow(spacing: 16));
    }
}
