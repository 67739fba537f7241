/*
 * Fills and switches the order cards, where a slot number is an index into miniOrderPanels, so it
 * must lie inside that list. ShowNewOrder writes the offer and ShowOrderInProgress marks it as
 * accepted, both leaving buttons, status text and colour to ShowStatus. HideOrder puts the card
 * away. SetRejectWait runs a countdown that ends by bringing back the card's reject button.
 */
using System.Globalization;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Orders;

/// <summary>The order screen: one card for each van slot.</summary>
public sealed class OrderUIHandler : Component
{
    private static readonly Color NewOrderColor = new(28 / 255f, 30 / 255f, 31 / 255f);
    private static readonly Color InProgressColor = new(180 / 255f, 4 / 255f, 4 / 255f);

    public required WorldObject orderPanel;
    public required List<OrderPanelUI> miniOrderPanels;

    /// <summary>The countdown after a rejection, shared by all cards.</summary>
    public required Label waitText;

    public void ShowNewOrder(int slot, int cartons, ItemData item, int cash, float xp)
    {
        var card = miniOrderPanels[slot];
        card.orderMiniPanel.SetActive(true);
        card.totalParcelTxt.Text = $"{cartons}";
        card.priceTxt.Text = $"${item.itemPrice}";
        card.itemNameTxt.Localize(item.finalProductName);
        card.orderTotalPrice = cash;
        card.totalEarningTxt.Text = $"${cash}";
        card.itemImage.Sprite = item.itemSprite;
        card.xpText.Text = xp.ToString(CultureInfo.InvariantCulture);
        ShowStatus(card, inProgress: false);
    }

    public void ShowOrderInProgress(int slot) => ShowStatus(miniOrderPanels[slot], inProgress: true);

    public void HideOrder(int slot)
    {
        miniOrderPanels[slot].rejectButton.SetActive(false);
        miniOrderPanels[slot].orderMiniPanel.SetActive(false);
    }

    public void SetRejectWait(float seconds, int slot) => StartRoutine(RejectCooldown(seconds, slot));

    /// <summary>
    /// Counts down in frame time and rounds up, so 2.5 seconds reads 3s, then 2s, then 1s, and
    /// never 0s. With zero or fewer seconds the loop is skipped and the reject button comes back at
    /// once.
    /// </summary>
    private IEnumerable<Wait> RejectCooldown(float seconds, int slot)
    {
        waitText.Owner.SetActive(true);
        var shown = -1;
        var text = "";
        for (var left = seconds; left > 0; left -= Time.Delta)
        {
            var whole = (int)MathF.Ceiling(left);
            // The string is rebuilt only when the whole second changes. The first pass always
            // builds it, because a positive time rounds up to at least 1 and shown starts at -1.
            if (whole != shown)
                (shown, text) = (whole, $"Estimated wait: {whole}s");
            waitText.Text = text;
            yield return Wait.Frame;
        }
        waitText.Owner.SetActive(false);
        miniOrderPanels[slot].rejectButton.SetActive(true);
    }

    /// <summary>
    /// Sets both states in full, so a card reused for a new order keeps nothing from the last one's
    /// progress view.
    /// </summary>
    private static void ShowStatus(OrderPanelUI card, bool inProgress)
    {
        card.progressTxt.Localize(inProgress ? "ORDER IN PROGRESS" : "NEW ORDER RECEIVED");
        card.progressTxt.Color = inProgress ? InProgressColor : NewOrderColor;
        card.acceptBtn.SetActive(!inProgress);
        card.rejectButton.SetActive(!inProgress);
        card.inProgressPanel.SetActive(inProgress);
    }
}
