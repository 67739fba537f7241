using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply.Store;

/// <summary>One item's card in the store: picture, price, the number of boxes chosen, and the level lock.</summary>
public sealed class StoreItemsValuse : Component
{
    /// <summary>The cart's total. It lives in memory only, and starts at 0 with each new store.</summary>
    public static int totalBill { get; set; }

    public required Label itemName;
    public required Label itemPrice;

    /// <summary>The number of boxes chosen.</summary>
    public required Label itemQuantaity;
    public required Label totalPrice;

    /// <summary>Pieces in one box.</summary>
    public required Label quantaityText;
    public required Label reqLevelText;
    public required Image itemImage;

    /// <summary>Covers the buttons and takes their clicks while the item is locked.</summary>
    public required WorldObject lockImage;
    public required Button minusButton;
    public required Button plusButton;

    public required Button addToCartButton;

    /// <summary>The caption of <see cref="addToCartButton"/>, which says whether a tap buys at once.</summary>
    public required Label addToCartText;

    public ItemData itemProps = null!;
    public int selectedUnits = 1;
    public int reqLevel;

    /// <summary>Its place in its grid, by which the tutorial knows it.</summary>
    public int indexInParentList;
    public CartItemValues? cartItemBar;

    private static bool IsDirectMode => GameManager.instance.selectedDeliveryMode != 0;

    public void SetItemUI(ItemData item)
    {
        itemProps = item;
        reqLevel = GameManager
            .instance
            .categoriesUIData[(int)item.mainCatID]
            .subCategoriesUIData[item.subCatID]
            .reqLevel;
        itemName.Localize(item.itemName);
        itemPrice.Text = $"${item.itemPrice}";
        itemImage.Sprite = item.itemSprite;
        quantaityText.Text = $"{item.itemquantity}";
        reqLevelText.Localize($"Unlock At Level {reqLevel}");

        minusButton.Clicked += DecrementQuantity;
        plusButton.Clicked += IncrementQuantity;
        addToCartButton.Clicked += OnAddToCartBtnPress;
        Choose(1);
        UpdateItemUI();
    }

    public void UpdateItemUI()
    {
        addToCartText.Localize(IsDirectMode ? "Buy" : "Add To Cart");
        lockImage.SetActive(PlayerDataManager.instance.playerData.playerLevel < reqLevel);
    }

    public WorldObject GetAddToCartButton() => addToCartButton.Owner;

    public void IncrementQuantity()
    {
        UIController.instance.Status.PlayClick();
        Choose(selectedUnits + 1);
    }

    public void DecrementQuantity()
    {
        UIController.instance.Status.PlayClick();
        Choose(Math.Max(1, selectedUnits - 1));
    }

    public void OnAddToCartBtnPress()
    {
        GameTutorialManager.instance.OnActionBtnPressed(
            $"{itemProps.mainCatID}_{itemProps.subCatID}_{indexInParentList}"
        );
        UIController display = UIController.instance;
        if (IsDirectMode)
        {
            display.OnPurchaseItem(itemProps);
            return;
        }

        display.Status.PlayClick();
        if (cartItemBar.Exists() && cartItemBar.Owner.IsActive)
            cartItemBar.UpdateCartItemData(selectedUnits);
        else
            cartItemBar = display.Cart.AddCartRow(itemProps, selectedUnits);
        display.Cart.SetTotalBill(totalBill + selectedUnits * itemProps.itemPrice);
    }

    public void UpdateQuantityUI() => itemQuantaity.Text = $"{selectedUnits}";

    public void CalculateTotalPriceAdd() => totalPrice.Text = $"$ {selectedUnits * itemProps.itemPrice}";

    private void Choose(int units)
    {
        selectedUnits = units;
        UpdateQuantityUI();
        CalculateTotalPriceAdd();
    }
}
