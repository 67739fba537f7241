/*
 * Builds the cart beside the store's goods and the template for its rows. The constructor lays out
 * a heading, a scrolling list and a footer, and exposes the parts that the store's own code fills:
 * rows go into Rows and the bill's text into Total. Button presses go to UIController, while a
 * private Readout component keeps the cash, the total's colour and the empty hint in step with the
 * shared bill and the player's data.
 */
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Supply.Screens;

/// <summary>The cart at the store's right edge: its rows, the total against the player's cash, and the checkout.</summary>
internal sealed class CartPanel
{
    public const float Width = 262;

    private const float Margin = 12;
    /// <summary>
    /// Height kept free below the rows. Counted from the bottom it holds the checkout button, the
    /// total from 68 to 98, the cash from 100 to 122 and the rule at 128, so a taller line means
    /// raising this too.
    /// </summary>
    private const float FooterHeight = 132;

    public CartPanel(Element parent)
    {
        Image panel = parent.AddPanel("Cart", Theme.Tile).DownRight(0, Width);
        Root = panel.Owner;
        panel.AddIcon(Icons.Cart, 24, Theme.Accent).At(Anchor.TopLeft, Margin + 2, 16);
        panel.AddText("Cart", TextStyle.Heading.Left).At(Anchor.TopLeft, 46, 14).Sized(150, 28);
        panel
            .AddIconButton("Clear cart", Icons.Trash, () => UIController.instance.OnPressRemoveAllItems(), size: 36)
            .At(Anchor.TopRight, Margin, 10);

        // The hint and the rows take the same space; Readout shows the hint only while the bill is
        // zero.
        Element hint = panel.AddGroup("Empty cart").Fill(Margin, 56, Margin, FooterHeight);
        hint.AddIcon(Icons.OpenBox, 64, Theme.Line).At(Anchor.Center, 0, -34);
        hint.AddText("Your cart is empty", TextStyle.Small.Sized(16))
            .Wrapping()
            .At(Anchor.Center, 0, 26)
            .Sized(220, 44);
        Rows = panel.AddScrollView("Rows").Fill(Margin, 56, 2, FooterHeight).Content.AsColumn(6, fitsHeight: false);

        panel.AddRule().AcrossBottom(FooterHeight - 4, 1.5f, Margin);
        panel.AddText("Your cash", TextStyle.Small.Left).AcrossBottom(100, 22, Margin + 2);
        Label cash = panel.AddLabel("", TextStyle.Small.Right).AcrossBottom(100, 22, Margin + 2);
        panel.AddText("Total", TextStyle.Heading.Left).AcrossBottom(68, 30, Margin + 2);
        Total = panel.AddLabel("$ 0", TextStyle.Title.Sized(24).Right).AcrossBottom(68, 30, Margin + 2);
        Checkout = panel
            .AddButton("Check out", () => UIController.instance.OnPressBuyItems(), ButtonStyle.Good)
            .AcrossBottom(Margin, Theme.ButtonHeight, Margin)
            .WithIcon(Icons.Van);
        // Sits on the panel and not on the hint, so hiding the hint does not take the readout with
        // it.
        Root.Add(new Readout(hint.Owner, cash, Total));
    }

    public static Template Row { get; } = new("Cart row", BuildRow);

    public WorldObject Root { get; }
    public ColumnLayout Rows { get; }
    public Label Total { get; }
    public Button Checkout { get; }

    private static WorldObject BuildRow()
    {
        // The width of 0 is left for the column to settle; only the height of 52 is fixed here.
        Image row = Widgets.Detached("Cart row", 0, 52).AsPanel(Theme.Well);
        Image picture = row.AddIcon(null, 42).At(Anchor.Left, 6);
        Label name = row.AddText("", TextStyle.Strong.Sized(15).Left).Fill(56, 6, 42, 26);
        row.AddLabel("×", TextStyle.Small.Left).At(Anchor.BottomLeft, 56, 6).Sized(14, 20);
        Label count = row.AddLabel("", TextStyle.Small.Left).At(Anchor.BottomLeft, 68, 6).Sized(36, 20);
        Label price = row.AddLabel("", TextStyle.Strong.Sized(15).In(Theme.Good).Right).Fill(104, 26, 46, 6);

        // Must exist before the remove button, whose handler is a method of this very component,
        // so each row removes its own item.
        var values = row.Owner.Add(
            new CartItemValues
            {
                itemName = name,
                cartTotalUnits = count,
                cartItemPrice = price,
                itemImage = picture,
            }
        );
        row.AddIconButton("Remove", Icons.Close, values.OnRemoveItemFromCart, new(Theme.Tile, Theme.Bad), 30)
            .At(Anchor.Right, 8);
        return row.Owner;
    }

    /// <summary>The PC covers the display's cash counter, so the cart repeats it and reddens a total above it.</summary>
    private sealed class Readout(WorldObject emptyHint, Label cashLabel, Label total) : Component
    {
        private readonly HoverText cashText = new("$");

        protected override void OnLateFrame()
        {
            int cash = PlayerDataManager.instance.playerData.playerCash;
            cashLabel.Text = cashText.With(cash);
            // Only a bill above the cash turns red: with 500 in hand, 500 keeps the normal ink and
            // 501 does not. The text of the total is not touched here.
            total.Color = StoreItemsValuse.totalBill > cash ? Theme.Bad : Theme.Ink;
            emptyHint.SetActive(StoreItemsValuse.totalBill == 0);
        }
    }
}
