/*
 * Fills the button from its offer and passes a press on to StoreManager, which runs the ad. When
 * OnSuccessPurchase is called, StoreManager has already put the cash into the player's data; this
 * class passes the same amounts to UIController and opens the success panel.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Platform.Interface;

namespace Tessmoor.Game.Services.Offers;

/// <summary>The button of an offer that is paid for by watching an ad.</summary>
public sealed class FreeCurrencyBtn : InAppBtn
{
    public override void OnInitializeIAPBtn(InAppProduct product)
    {
        productToBuy = product;
        headingTxt.UpdateText(product.productName);
        displayImg.Sprite = product.icon;
        Owner.Require<Image>().Sprite = product.bgImg;
        // One reward of 40 "Cash" gives "Get 40 Cash"; an offer without rewards gets an empty
        // text.
        rewardDesc.UpdateText(product.rewards.Count == 0 ? "" : "Get " + product.ListRewards(" "));
    }

    public void OnPressPurchase()
    {
        IAPUiManager.Instance.PlayBtnSound();
        if (productToBuy == null)
            IAPUiManager.Instance.OnFailPurchase("Failed To Process Request!");
        else
            StoreManager.Instance.OnRequestPurchase(productToBuy);
    }

    public override void OnSuccessPurchase()
    {
        if (productToBuy is not { } offer)
            return;
        foreach (var reward in offer.CashRewards)
            UIController.instance.UpdateCurrency(reward.amount);
        IAPUiManager.Instance.EnableSuccessResponsePanel(offer.ListRewards("") + " received Successfully", offer.icon);
    }
}
