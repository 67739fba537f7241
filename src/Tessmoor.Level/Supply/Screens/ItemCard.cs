/*
 * Builds the template for one item's card in the store. Build places the picture on the left, the
 * details in a column beside it and the total and add button along the bottom, then lays the lock
 * over everything. The widgets start blank or with a neutral value and get no click handlers here;
 * they are handed to a StoreItemsValuse component, through which the store's code reaches them.
 */
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Level.Site.Outdoors;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Supply.Screens;

/// <summary>One item in the store: its picture and price, a counter of boxes, the add button and the level lock.</summary>
internal static class ItemCard
{
    /// <summary>
    /// StoreTemplates uses this size for the cells of its grid, so the fixed positions below and
    /// the grid change together.
    /// </summary>
    public const float Width = 330;
    public const float Height = 237;

    private const float Margin = 10;
    private const float PictureSide = 160;
    /// <summary>
    /// 160 + 20 + 2 = 182, which leaves 330 - 182 - 10 = 138 for DetailsWidth.
    /// </summary>
    private const float DetailsLeft = PictureSide + 2 * Margin + 2;
    private const float DetailsWidth = Width - DetailsLeft - Margin;

    private static readonly Sprite Backdrop = new BoxSprite
    {
        Radius = 10,
        Color = Color.Hex(0xDDEEF9),
        BottomColor = Color.Hex(0xF3F8FB),
    };

    public static Template Template { get; } = new("Item card", Build);

    private static WorldObject Build()
    {
        Image card = Widgets.Detached("Item card", Width, Height).AsPanel(Theme.Tile);
        // The backdrop stays put and the item's picture is a child inset by 10, so a sprite gets
        // 140 by 140 and a missing one still leaves a framed space.
        Image picture = card.AddImage(Backdrop)
            .At(Anchor.TopLeft, Margin, Margin)
            .Sized(PictureSide, PictureSide)
            .AddImage(null)
            .Fill(10);
        Label name = Detail(card.AddText("", TextStyle.Heading.Sized(20).Left).Wrapping(), 10, 50);
        Label price = Detail(card.AddLabel("", TextStyle.Title.Sized(25).In(Theme.Good).Left), 60, 32);

        RowLayout contents = Detail(card.AddRow(22, 5), 94, 22);
        contents.AddIcon(Icons.Box, 18, Theme.MutedInk);
        Label pieces = contents.AddLabel("", TextStyle.Small).Snug();
        contents.AddText("per box", TextStyle.Small).Snug(90);

        Element counter = Detail(card.AddGroup("Counter"), 130, 40);
        Button less = counter.AddIconButton("Less", Icons.Minus, size: 40).At(Anchor.Left);
        // Insets of 42 clear the two 40-wide buttons and leave 54 for the number.
        Label boxes = counter.AddLabel("1", TextStyle.Heading).Fill(42, 0, 42, 2);
        Button more = counter.AddIconButton("More", Icons.Plus, size: 40).At(Anchor.Right);

        Label total = card.AddLabel("", TextStyle.Heading).At(Anchor.BottomLeft, Margin, Margin).Sized(110, 46);
        // 110 for the total and 190 for this button leave a gap of 10 between the margins. Both
        // are 46 high, so they begin at 181, below the counter's end at 170.
        Button add = card.AddButton("Add To Cart")
            .At(Anchor.BottomRight, Margin, Margin)
            .Sized(190, 46)
            .WithIcon(Icons.Cart);

        // Added after the controls so that it lies over them, and part transparent so that the
        // item can still be made out. The component receives this object as a whole, so one switch
        // covers or frees the card.
        Image cover = card.AddPanel("Lock", new BoxSprite { Radius = 14, Color = Theme.Paper.WithAlpha(0.55f) }).Fill();
        // Reaches 2 beyond the total and the add button on the outer sides and above, so the level
        // notice hides both.
        Image plate = cover.AddImage(Theme.Rounded, Theme.Night).AcrossBottom(Margin - 2, 50, Margin - 2);
        plate.AddIcon(Icons.Padlock, 28).At(Anchor.Left, 16);
        Label needed = plate.AddText("", TextStyle.Strong.Sized(18).Light).Fill(50, 0, 20, 0);

        card.Owner.Add(
            new StoreItemsValuse
            {
                itemName = name,
                itemPrice = price,
                itemQuantaity = boxes,
                totalPrice = total,
                quantaityText = pieces,
                reqLevelText = needed,
                itemImage = picture,
                lockImage = cover.Owner,
                minusButton = less,
                plusButton = more,
                addToCartButton = add,
                addToCartText = add.Owner.GetInChildren<Label>(includeHidden: true)!,
            }
        );
        return card.Owner;
    }

    /// <summary>
    /// Sets the shared left edge and width of the column, so a caller gives only top and height,
    /// and returns the widget in its own type for further chaining.
    /// </summary>
    private static T Detail<T>(T widget, float y, float height)
        where T : Component => widget.At(Anchor.TopLeft, DetailsLeft, y).Sized(DetailsWidth, height);
}
