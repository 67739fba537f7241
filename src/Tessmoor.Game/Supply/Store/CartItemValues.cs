/*
 * Shows one item's box count and cost in the cart. SetCartItemData fills a fresh row,
 * UpdateCartItemData adds later boxes to it, and OnRemoveItemFromCart takes the row's cost off the
 * shared bill before destroying it. Adding boxes leaves the bill alone, so the caller has to set
 * it.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply.Store;

/// <summary>One row of the cart: so many boxes of one item.</summary>
public sealed class CartItemValues : Component
{
    public required Label itemName;
    public required Label cartTotalUnits;
    public required Label cartItemPrice;
    public required Image itemImage;

    public ItemData itemData = null!;
    public int itemCount;

    public void SetCartItemData(ItemData item, int count)
    {
        itemData = item;
        // UpdateCartItemData adds to the count rather than replacing it, so the count must start
        // from 0.
        itemCount = 0;
        itemName.Localize(item.itemName);
        itemImage.Sprite = item.itemSprite;
        UpdateCartItemData(count);
    }

    public void UpdateCartItemData(int countToAdd)
    {
        itemCount += countToAdd;
        cartTotalUnits.Text = $"{itemCount}";
        cartItemPrice.Text = $"$ {itemCount * itemData.itemPrice}";
    }

    public void OnRemoveItemFromCart()
    {
        UIController display = UIController.instance;
        display.Cart.SetTotalBill(Math.Max(0, StoreItemsValuse.totalBill - itemCount * itemData.itemPrice));
        // Runs before Destroy, while this row is still in the list, so -1 leaves it out.
        display.AdjustParentHeight(-1);
        Owner.Destroy();
        display.Status.PlayClick();
    }
}
