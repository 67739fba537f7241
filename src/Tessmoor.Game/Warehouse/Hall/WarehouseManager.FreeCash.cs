/*
 * Offers a rewarded ad from the main display and reports its outcome. A press passes two callbacks
 * to the ad manager: success pays the cash and refreshes the label, failure only explains itself.
 * Both end in ShowRvResponse, which shows a message for a limited time.
 */
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Services.Ads;
using Tessmoor.Game.Services.Offers;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Hall;

// The button on the main display that pays a little cash for an ad.
public sealed partial class WarehouseManager
{
    private const float ResponseSeconds = 2;

    /// <summary>Tells how the ad went, in <see cref="rvResponseText"/>.</summary>
    public required WorldObject rvResponseContianer;
    public required Label rvResponseText;
    public Label? CashTextInGamePlay;
    public SoundClip? uiButtonSound;

    public void OnPressRVInGamePlay()
    {
        SoundController.instance.OnPlayInteractionSound(uiButtonSound);
        AdsMediationManager.instance.ShowRewardedVideo(OnAdSuccess, OnAdFailed);
        GameManager.instance.CallQuasel("GamePlay_RVBtnPress");
    }

    private void OnAdSuccess(string message)
    {
        // The amount is asked for when the ad succeeds, not when the button is pressed.
        var amount = StoreManager.instance.GetCashRVAmount();
        Payout.Cash(amount);
        // Read after the payout so the label shows the new balance; without a label this is
        // skipped.
        CashTextInGamePlay?.Text = $"{PlayerDataManager.instance.playerData.playerCash}";
        ShowRvResponse("Reward Granted");
        GameManager.instance.CallQuasel("successRVAd_main");
    }

    private void OnAdFailed(string message)
    {
        ShowRvResponse(string.IsNullOrEmpty(message) ? "Ad Not Available!" : message);
        GameManager.instance.CallQuasel("failRVAd_main");
    }

    private void ShowRvResponse(string text)
    {
        rvResponseContianer.SetActive(true);
        rvResponseText.Localize(text);
        // Drops the timer of an earlier message. Otherwise a message shown 1.5 seconds after
        // another would vanish after half a second.
        CancelCalls(DisableRvResponseText1);
        CallLater(DisableRvResponseText1, ResponseSeconds);
    }

    private void DisableRvResponseText1() => rvResponseContianer.SetActive(false);
}
