/*
 * Supplies the templates for the store's category buttons, sub-category buttons and the pages
 * behind them. Both kinds of button come from Choice and differ only in size. Every root gets a
 * component that names its inner parts, so the store's code can fill a copy without searching
 * through it. Two small private components handle looks alone: one swaps the sprite of a chosen
 * button, the other shows a delivery note on a nearly empty page.
 */
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Supply.Screens;

/// <summary>The buttons and pages from which the store builds itself, each naming its parts for the store.</summary>
internal static class StoreTemplates
{
    public const float CategoryHeight = 54;

    private const float ListWidth = 180;

    public static Template CategoryButton { get; } =
        new("Category", () => Choice(Widgets.Detached("Category", 171, CategoryHeight).At(Anchor.TopLeft), 44, 18));

    public static Template SubCategoryButton { get; } =
        new("Sub-category", () => Choice(Widgets.Detached("Sub-category").AcrossTop(0, 46), 36, 15));

    public static Template CategoryPage { get; } = new("Category page", BuildCategoryPage);

    public static Template SubCategoryPage { get; } = new("Sub-category page", BuildSubCategoryPage);

    /// <summary>
    /// Expects a root that already has its place and size. AsPanel and OnClick put on it the Image
    /// and Button that ChosenLook requires, so neither call can be dropped.
    /// </summary>
    private static WorldObject Choice(Element root, float pictureSize, float textSize)
    {
        root.AsPanel(Theme.Tile);
        var caption = root.AddText("", TextStyle.Strong.Sized(textSize).Left)
            .Wrapping()
            .Fill(pictureSize + 16, 2, 8, 2);
        var padlock = root.AddIcon(Icons.Padlock, 18).Named("Lock").At(Anchor.TopRight, 4, 4).Hidden();
        var picture = root.AddIcon(null, pictureSize).Named("Picture").At(Anchor.Left, 8);
        // No handler is attached here. Dimming is off because a chosen button is an unusable one,
        // and it should look selected rather than faded.
        root.OnClick(null).DimsWhenUnusable = false;
        root.Owner.Add(new ChosenLook());
        root.Owner.Add(
            new StoreChoice
            {
                caption = caption,
                padlock = padlock.Owner,
                picture = picture,
            }
        );
        return root.Owner;
    }

    private static WorldObject BuildCategoryPage()
    {
        Element page = Widgets.Detached("Category page").Fill();
        var side = page.AddGroup("Side").DownLeft(0, ListWidth);
        var list = side.AddGroup("Margin").Fill(0, -10, 0, 0).AddScrollView("List").Fill();
        // Begins 2 past the list, which leaves a thin gap between the two.
        var pages = page.AddImage(Theme.Well).Named("Pages").Fill(ListWidth + 2, 0, 0, 0);
        page.Owner.Add(new StoreCategoryPage { subCategoryList = list.Content, subCategoryPages = pages.Owner });
        return page.Owner;
    }

    private static WorldObject BuildSubCategoryPage()
    {
        Element page = Widgets.Detached("Sub-category page").Fill();
        // The cells take the card's exact size, and the cards become direct children of the grid,
        // which is what SpareRoom counts.
        GridLayout grid = page.AddScrollView("Cards").Fill().Content.AsGrid(ItemCard.Width, ItemCard.Height);
        grid.Justify = Alignment.Center;
        grid.Padding = new Insets(10, 10, 0, 0);
        grid.FitsHeight = false;

        // High enough that a tutorial banner of two lines, which sits at the bottom beside the cart, leaves it readable.
        Element note = page.AddGroup("Note").AcrossBottom(80, 130, 24);
        note.AddIcon(Icons.Van, 64, Theme.Line.Darker(0.12f)).At(Anchor.Top);
        note.AddText("Everything you order arrives in boxes on the delivery pad.", TextStyle.Small.Sized(16))
            .Wrapping()
            .AcrossTop(70, 48);
        page.Owner.Add(new SpareRoom(note.Owner, grid.Owner));
        // Hands over the grid's object, not the page's, so cards land among the grid's children
        // and the note is never counted.
        page.Owner.Add(new StoreSubCategoryPage { grid = grid.Owner });
        return page.Owner;
    }

    /// <summary>Shows a note in the lower half of a page whose one card leaves it empty.</summary>
    private sealed class SpareRoom(WorldObject note, WorldObject grid) : Component
    {
        /// <summary>
        /// Exactly one card shows the note; none, or two and more, hide it. The count is taken only
        /// when the page appears, so a card added while it is open changes nothing until the next
        /// time.
        /// </summary>
        protected override void OnShow() => note.SetActive(grid.ChildCount == 1);
    }

    /// <summary>The store marks the chosen button by making it unusable.</summary>
    private sealed class ChosenLook : Component
    {
        /// <summary>
        /// Checked on every late frame, so the look follows the button's state without the store
        /// having to report a change.
        /// </summary>
        protected override void OnLateFrame() =>
            Owner.Require<Image>().Sprite = Owner.Require<Button>().Interactable ? Theme.Tile : Theme.SelectedTile;
    }
}
