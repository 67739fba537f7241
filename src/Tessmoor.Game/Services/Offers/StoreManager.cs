/*
 * Remembers the requested offer, shows a rewarded ad and, on success, grants the offer's cash
 * before telling the offers page. The object outlives scene changes while the page may not, so
 * both ad callbacks check that the page is present.
 */
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Services.Ads;
using Tessmoor.Platform.Graphics.Drawing;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Services.Offers;

/// <summary>Holds the offers, runs the ad for one and grants its rewards.</summary>
public sealed class StoreManager : Singleton<StoreManager>
{
    /// <summary>The first reward of the offer in this place is also what the free-cash buttons pay.</summary>
    private const int FreeCashOffer = 1;
    private const int DefaultFreeCash = 40;

    public required List<InAppProduct> inAppProducts;

    private InAppProduct? _adsProductInstance;

    public static StoreManager Instance => instance;

    /// <summary>
    /// Null with fewer than two offers: GetCashRVAmount then answers 40 and OnUpdateRVCashPrice
    /// does nothing. The second offer needs at least one reward.
    /// </summary>
    private RewardItem? FreeCash =>
        inAppProducts.Count > FreeCashOffer ? inAppProducts[FreeCashOffer].rewards[0] : null;

    protected override void OnCreate() => Owner.KeepAcrossScenes();

    public int GetCashRVAmount() => FreeCash?.amount ?? DefaultFreeCash;

    /// <summary>
    /// Changes the offer itself, so its purchase pays the new amount too; a button already built
    /// keeps its old text.
    /// </summary>
    public void OnUpdateRVCashPrice(int val) => FreeCash?.amount = val;

    /// <summary>
    /// An offer missing from the list gets position -1: its ad still runs, but no button event is
    /// sent.
    /// </summary>
    public void OnRequestPurchase(InAppProduct product) =>
        Request(product, inAppProducts.FindIndex(offer => offer.productID == product.productID));

    public void OnRequestPurchase(int index) => Request(inAppProducts[index], index);

    public void OnRVSuccess(string message)
    {
        if (_adsProductInstance is not { } offer)
            return;
        OnProccessPurchase(offer);
        if (IAPUiManager.IsPresent)
            IAPUiManager.Instance.OnSuccessPurchase(offer);
    }

    public static void OnRVFailed(string reason)
    {
        if (IAPUiManager.IsPresent)
            IAPUiManager.Instance.OnFailPurchase(reason);
    }

    private void Request(InAppProduct product, int position)
    {
        if (product.purchaseMethod != PurchaseType.RewardedVideo)
            return;
        // Stored before the ad is requested, because OnRVSuccess receives only a message and takes
        // the offer from here.
        _adsProductInstance = product;
        AdsMediationManager.instance.ShowRewardedVideo(OnRVSuccess, OnRVFailed);
        if (position >= 0)
            GameManager.instance.CallQuasel($"IAPBtn_{position}");
    }

    private static void OnProccessPurchase(InAppProduct offer)
    {
        foreach (var reward in offer.CashRewards)
            PlayerDataManager.instance.UpdateCash(reward.amount);
    }
}
