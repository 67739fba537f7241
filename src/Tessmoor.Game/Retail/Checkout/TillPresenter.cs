/*
 * Switches the panels of the till screen and turns its buttons into calls on the shop. The button
 * handlers go through AtCounter, which supplies the current counter number and drops the action
 * when the player is not around the shop. The cash and card panels share one leave button, and
 * each has a hint that goes away after a short time or when its panel is switched.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Progression.Objectives.Panels;
using Tessmoor.Game.Retail;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Checkout;

/// <summary>The screen at a till: leaving, the cash keys and the card keypad.</summary>
public sealed class TillPresenter(UIController ui, CounterScreen parts) : IScreenPresenter
{
    public CounterScreen Parts { get; } = parts;

    private const float PaymentHintSeconds = 2;

    public void EnableCounterPanel(bool isShown)
    {
        // The first-person panel and the objectives are shown exactly when the counter panel is
        // not, so the three must change together.
        ui.fpsModePanel.SetActive(!isShown);
        GameObjectiveUIManager.instance.EnableObjectivesContainer(!isShown);
        Parts.counterModePanel.SetActive(isShown);
    }

    public void EnableFPSPanel(bool isShown)
    {
        // Unlike EnableCounterPanel, this takes the cash containers along and leaves the counter
        // panel and objectives alone.
        ui.fpsModePanel.SetActive(isShown);
        EnableCashContainers(isShown);
    }

    public void EnableCashContainers(bool isShown)
    {
        ui.CashText.Owner.Parent?.SetActive(isShown);
        ui.BlitzText.Owner.Parent?.SetActive(isShown);
    }

    public void ResetCounterPanel()
    {
        // Both calls also show the leave button, so the player can leave once no payment is open.
        EnableCashExchangePanel(false);
        EnableCardPanel(false);
    }

    public void EnableCashExchangePanel(bool isShown)
    {
        Parts.cashBillingPanel.SetActive(isShown);
        // The card panel sets this button too, and the last call decides. To go from cash to card,
        // hide cash first and then show card; the other order brings the button back during the
        // payment.
        Parts.leaveCounterBtn.SetActive(!isShown);
        HideCentsHint();
    }

    public void EnableCardPanel(bool isShown)
    {
        Parts.cardBillingPanel.SetActive(isShown);
        Parts.leaveCounterBtn.SetActive(!isShown);
        HideDecimalHint();
    }

    public void UpdateCardEnteredText(string entry) => Parts.cardEnterAmountText.Text = entry;

    public void AnimateCentsContainer() => ShowPaymentHint(Parts.centAnimationRef, HideCentsHint);

    public void AnimateCardDecimal() => ShowPaymentHint(Parts.cardAnimationRef, HideDecimalHint);

    public Element? GetCashBtnByIndex(int index) => Parts.cashPaymentBtns.ElementAtOrDefault(index)?.Element;

    public Element? GetCardBtnByIndex(int index)
    {
        // ElementAtOrDefault gives null for a negative or too large index, so a bad index is
        // logged and returned as null instead of throwing.
        var key = Parts.cardPaymentBtns.ElementAtOrDefault(index);
        if (key == null)
            Log.Info("Invalid Index Giend");
        return key?.Element;
    }

    public void OnLeaveCounter() => AtCounter(ShopManager.instance.LeaveCashCounter);

    public void OnExchangeCurrencyPressed(int index)
    {
        AtCounter(counter => ShopManager.instance.CreateCash(counter, index));
        // The pulse lies outside AtCounter, so the key is felt even when the shop gets no call.
        Haptics.Pulse(HapticStrength.Light);
    }

    public void OnUndoExchangeCash()
    {
        AtCounter(ShopManager.instance.RollBackCurrancy);
        ui.Status.PlayClick();
    }

    public void OnResetExchangeCurrency()
    {
        AtCounter(ShopManager.instance.OnResetExchangeCurrency);
        ui.Status.PlayClick();
    }

    public void OnConfirmCash()
    {
        AtCounter(ShopManager.instance.OnConfirmChange);
        ui.Status.PlayClick();
    }

    public void OnCardBtnPressed(string key)
    {
        AtCounter(counter => ShopManager.instance.OnInteractionWithCardSwipeMachine(counter, key));
        Haptics.Pulse(HapticStrength.Light);
    }

    private static void AtCounter(Action<int> action)
    {
        if (ShopManager.instance.isAroundShop)
            action(ShopManager.instance.playerAtCounterId);
    }

    private void ShowPaymentHint(WorldObject hint, Action hide)
    {
        hint.SetActive(true);
        // A hide that is already pending keeps its time: hints asked for at 0 s and 1.5 s both end
        // at 2 s. The check works because delegates for the same method and object compare equal.
        if (!ui.IsCallPending(hide))
            ui.CallLater(hide, PaymentHintSeconds);
    }

    private void HideCentsHint() => Parts.centAnimationRef.SetActive(false);

    private void HideDecimalHint() => Parts.cardAnimationRef.SetActive(false);

    /// <summary>
    /// Hides the counter panel alone; the first-person panel and the objectives are not brought
    /// back as EnableCounterPanel(false) would do.
    /// </summary>
    public void Reset() => Parts.counterModePanel.SetActive(false);
}
