/*
 * Keeps the cart's rows, its height and its bill, and turns them into a delivery order or sells
 * one item directly. The rows are the children of CartList and hold the items and counts, while
 * the bill is a separate static total that callers set through SetTotalBill. Checkout checks that
 * bill against the player's cash, reads the rows into an order, starts the delivery, takes the
 * cash and then clears the cart.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Game.Services.Ads;
using Tessmoor.Game.Supply;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply.Store;

/// <summary>The cart and its checkout, and the direct purchase that replaces them in the other delivery mode.</summary>
public sealed class CartPresenter(UIController ui, StoreScreen parts) : IScreenPresenter
{
    public StoreScreen Parts { get; } = parts;

    private WorldObject CartList => Parts.parentItemUnitPriceBar.Owner;

    public void UpdateStoreCartPanelVisibility() =>
        Parts.storeCartPanel.SetActive(GameManager.instance.selectedDeliveryMode == 0);

    public CartItemValues AddCartRow(ItemData item, int count)
    {
        // Sized before the spawn because the height is ChildCount plus 1: two rows give room for
        // three, whereas spawning first would give four.
        AdjustParentHeight(1);
        var row = Parts.itemPriceUnitBar.Spawn(CartList).Require<CartItemValues>();
        row.SetCartItemData(item, count);
        // The new row comes last; the list turns to it, so that the player sees what was added.
        if (CartList.GetInParents<ScrollView>() is { } list)
            list.VerticalPosition = 1;
        return row;
    }

    public void SetTotalBill(int total)
    {
        StoreItemsValuse.totalBill = total;
        Parts.totalBillPriceText.Text = $"$ {total}";
    }

    /// <summary>Sizes the cart list for so many rows more than it has now; 0 means an empty list.</summary>
    public void AdjustParentHeight(int rowsToAdd)
    {
        // For 0 the child count is ignored, so rows just destroyed cannot add height.
        int rows = rowsToAdd == 0 ? 0 : CartList.ChildCount + rowsToAdd;
        float rowHeight = Parts.itemPriceUnitBar.Sample.Require<Element>().Size.Y;
        var list = CartList.Require<Element>();
        // Each row brings one spacing with it, so 3 rows of 80 with a spacing of 10 make 270.
        list.Size = list.Size with { Y = rows * (rowHeight + Parts.parentItemUnitPriceBar.Spacing) };
    }

    public void OnPressRemoveAllItems()
    {
        ui.Status.PlayClick();
        foreach (WorldObject row in CartList.Children)
            row.Destroy();
        SetTotalBill(0);
        AdjustParentHeight(0);
        GameManager.instance.CallQuasel("ItemsCleared");
    }

    public void OnPressBuyItems()
    {
        ui.Status.PlayClick();
        int total = StoreItemsValuse.totalBill;
        if (total <= 0)
            return;

        // Comes before the cash check, so a refused checkout passes through here too.
        ShowCheckoutAd();
        if (!CanPay(total, "NoCashForCart"))
            return;

        Parts.pcClickPanel.SetActive(false);
        ui.DisplayInstructions("Items Will Be Delivered Shortly!");
        // The order must be read before OnPressRemoveAllItems destroys the rows it is built from.
        BoxManager.instance.StartSpawnBoxes(TakeOrder());
        Payout.Cash(-total);
        ui.DisplayInstructions("Order Placed!");
        GameManager.instance.CallQuasel("CartItemOrdered");
        OnPressRemoveAllItems();
    }

    /// <summary>Buys one unit and puts it straight into the player's hands.</summary>
    public void OnPurchaseItem(ItemData item)
    {
        // Checked before the hands are touched, so a refusal leaves the player holding what they
        // held.
        if (!CanPay(item.itemPrice, "NoCashSinglePur"))
            return;

        Hands.Holding<ItemPickandPlace>()?.ThrowPickedObjects();
        if (Hands.HoldTool)
            ui.OnPressDeactivateAllToolsButton();
        // If the hands are still full after the throw and the tool's removal, the purchase stops
        // with nothing charged.
        if (Hands.HoldItem)
            return;

        ShowCheckoutAd();
        Payout.Cash(-item.itemPrice);
        ReportPurchase("ItemInHand_", item);
        Parts.pcClickPanel.SetActive(false);
        Unpacking.HandToPlayer(item);
    }

    private List<BoxDataToSpawn> TakeOrder()
    {
        List<BoxDataToSpawn> order = [];
        // Destroyed or inactive rows can still be among the children, and must not be ordered.
        foreach (WorldObject child in CartList.Children.Where(row => row.IsActive && !row.IsDoomed))
        {
            var row = child.Require<CartItemValues>();
            order.Add(new BoxDataToSpawn { item = row.itemData, count = row.itemCount });
            ReportPurchase("ItemBuy_", row.itemData);
        }
        return order;
    }

    private bool CanPay(int price, string refusalEvent)
    {
        if (PlayerDataManager.instance.playerData.playerCash >= price)
            return true;

        GameManager.instance.CallQuasel(refusalEvent);
        ui.notEnoughCashPanel.SetActive(true);
        return false;
    }

    private static void ShowCheckoutAd()
    {
        // The timer is reset only if an ad can be shown, and that is asked before the ad is
        // requested.
        if (AdsMediationManager.instance.CanShowInterstitial())
            GameController.instance.ResetAdsTimer();
        AdsMediationManager.instance.ShowInterstitial();
    }

    /// <summary>
    /// Category 2, sub-category 1 and item 15 with the prefix "ItemBuy_" give "ItemBuy_2_1_15".
    /// </summary>
    private static void ReportPurchase(string prefix, ItemData item) =>
        GameManager.instance.CallQuasel($"{prefix}{(int)item.mainCatID}_{item.subCatID}_{item.itemID}");

    public void Reset() => SetTotalBill(0);
}
