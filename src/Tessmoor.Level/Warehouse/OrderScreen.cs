/*
 * Builds the order page and hands its changing parts to the game's own components. Build makes the
 * page and one column for each paint in VanYard.Paints, and AddCard fills a column with a waiting
 * notice, a card over it and the buttons. The texts start empty and are left to OrderPanelUI and
 * OrderUIHandler. Presses go to the order manager with the slot number, so the order of the paints
 * ties card, van and order together.
 */
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Warehouse;

/// <summary>The order screen: a card for each van, in the van's colour.</summary>
public static class OrderScreen
{
    /// <summary>
    /// Looked up at each press instead of being stored, so the page can be built before the manager
    /// exists.
    /// </summary>
    private static OrderManagmentManager Board => OrderManagmentManager.instance;

    /// <summary>The handler must go on an object that is always active, for its countdown outlives the page.</summary>
    public static OrderUIHandler Build(GameScreens screens)
    {
        var page = screens.Pages.AddPage("Order screen", "Orders", Icons.Orders, () => Board.OnPressCloseBtn());
        var columns = page.Body.AsRow(spacing: 16);
        return new OrderUIHandler
        {
            orderPanel = page.Root,
            waitText = page.Header.AddLabel("", TextStyle.Heading.Right.In(Theme.Gold)).Wide(300).Hidden(),
            miniOrderPanels = [.. VanYard.Paints.Select((paint, slot) => AddCard(columns, slot, paint))],
        };
    }

    private static OrderPanelUI AddCard(Component columns, int slot, Color paint)
    {
        var column = columns.AddPanel($"Order {slot + 1}", Theme.Well).Tall(566).Grows();
        var heading = column.AddImage(Theme.Rounded, paint).AcrossTop(8, 44, 8).AsRow(10, 0, Alignment.Center);
        heading.AddIcon(Icons.Van, 28, Theme.Light);
        heading.AddText($"Van {slot + 1}", TextStyle.Heading.Light).Snug();

        // The card added next covers this notice, which shows when the card is hidden.
        var empty = column.AddColumn().AcrossTop(220, 100, 20);
        empty.AddRow(56, justify: Alignment.Center).AddIcon(Icons.Clock, 52, Theme.MutedInk);
        empty.AddParagraph("Looking for another customer", TextStyle.Small.Sized(16));

        var card = column.AddPanel("Card", Theme.Tile).Fill(8, 60, 8, 8);
        var picture = card.AddImage(Theme.Pill, Theme.Sand).At(Anchor.Top, 0, 46).Sized(164, 164);
        // The 150 holds exactly four rows of 36 with three gaps of 2. Another fact needs more
        // height here, and the buttons lie close below.
        var facts = card.AddColumn(spacing: 2).AcrossTop(262, 150, 18);
        var reject = card.AddButton("Reject", () => Board.OnPressRejectOrder(slot), ButtonStyle.Quiet)
            .AcrossBottom(14, 54, 14);
        var accept = card.AddButton("Accept", () => Board.OnPressAcceptOrder(slot), ButtonStyle.Good)
            .AcrossBottom(14, 54, 14);
        // Must follow AcrossBottom, which lays each button across the full width. The shares
        // overlap, but the margins of 14 part them: on a card 300 wide, Reject ends at 112 and
        // Accept begins at 122.
        ShareWidth(reject, 0, 0.42f);
        ShareWidth(accept, 0.36f, 1);
        // Takes the same strip as the two buttons and so starts hidden.
        var inProgress = card.AddImage(Theme.Rounded, paint.Lighter(0.82f)).AcrossBottom(14, 54, 14).Hidden();
        inProgress
            .AddText("Throw the cartons into this van.", TextStyle.Strong.Sized(15))
            .Wrapping()
            .Fill(10, 2, 10, 2);

        // The component sits on the column, not on the card it is given as orderMiniPanel, so it
        // stays active while the card is hidden.
        return column.Owner.Add(
            new OrderPanelUI
            {
                orderMiniPanel = card.Owner,
                progressTxt = card.AddLabel("", TextStyle.Strong.Sized(16)).AcrossTop(12, 26, 12),
                itemImage = picture.AddIcon(null, 150).At(Anchor.Center),
                itemNameTxt = card.AddLabel("", TextStyle.Title.Sized(25)).AcrossTop(216, 38, 12),
                totalParcelTxt = AddFact(facts, Icons.Box, Theme.MutedInk, "Cartons", Theme.Ink),
                priceTxt = AddFact(facts, Icons.Tag, Theme.MutedInk, "Base price", Theme.Ink),
                xpText = AddFact(facts, Icons.Star, null, "XP", Theme.Ink),
                totalEarningTxt = AddFact(facts, Icons.Cash, null, "You earn", Theme.Good),
                acceptBtn = accept.Owner,
                rejectButton = reject.Owner,
                inProgressPanel = inProgress.Owner,
            }
        );
    }

    /// <summary>
    /// Returns only the value's label, since icon and caption never change. The caption takes the
    /// spare width and pushes the value to the right edge.
    /// </summary>
    private static Label AddFact(Component facts, Sprite icon, Color? iconColor, string caption, Color ink)
    {
        var row = facts.AddRow(36, spacing: 10);
        row.AddIcon(icon, 24, iconColor);
        row.AddText(caption, TextStyle.Body.Left).Wide(80).Grows();
        return row.AddLabel("", TextStyle.Heading.Right.In(ink)).Wide(90);
    }

    /// <summary>
    /// Moves only the horizontal anchors, as fractions of the card's width, and keeps the vertical
    /// placing.
    /// </summary>
    private static void ShareWidth(Button button, float from, float to)
    {
        button.Element.AnchorMin = button.Element.AnchorMin with { X = from };
        button.Element.AnchorMax = button.Element.AnchorMax with { X = to };
    }
}
