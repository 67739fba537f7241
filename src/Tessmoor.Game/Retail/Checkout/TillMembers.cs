/*
 * Lets code that holds a UIController drive the till screen without knowing its presenter. The
 * methods forward to the TillPresenter method of the same name, and the properties lead to the
 * presenter and its parts. Nothing is stored here, so the state stays with the presenter, its
 * parts and the shop.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Checkout;

/// <summary>The interface's members for the screen at a till.</summary>
public static class TillMembers
{
    extension(UIController ui)
    {
        // Asks the UIController for the screen on each access, so the other members work only
        // where Screen can supply a TillPresenter.
        public TillPresenter Till => ui.Screen<TillPresenter>();

        public CounterScreen counterScreen => ui.Till.Parts;

        public WorldObject counterModePanel => ui.counterScreen.counterModePanel;

        public void EnableCounterPanel(bool isShown) => ui.Till.EnableCounterPanel(isShown);

        public void EnableFPSPanel(bool isShown) => ui.Till.EnableFPSPanel(isShown);

        public void EnableCashContainers(bool isShown) => ui.Till.EnableCashContainers(isShown);

        public void ResetCounterPanel() => ui.Till.ResetCounterPanel();

        public void EnableCashExchangePanel(bool isShown) => ui.Till.EnableCashExchangePanel(isShown);

        public void EnableCardPanel(bool isShown) => ui.Till.EnableCardPanel(isShown);

        public void UpdateCardEnteredText(string entry) => ui.Till.UpdateCardEnteredText(entry);

        public void AnimateCentsContainer() => ui.Till.AnimateCentsContainer();

        public void AnimateCardDecimal() => ui.Till.AnimateCardDecimal();

        // Null when the index is negative or past the last key, so callers must check before using
        // the element.
        public Element? GetCashBtnByIndex(int index) => ui.Till.GetCashBtnByIndex(index);

        public Element? GetCardBtnByIndex(int index) => ui.Till.GetCardBtnByIndex(index);

        // This and the handlers below reach the shop only while isAroundShop is set, and they act
        // on the counter in playerAtCounterId.
        public void OnLeaveCounter() => ui.Till.OnLeaveCounter();

        public void OnExchangeCurrencyPressed(int index) => ui.Till.OnExchangeCurrencyPressed(index);

        public void OnUndoExchangeCash() => ui.Till.OnUndoExchangeCash();

        public void OnResetExchangeCurrency() => ui.Till.OnResetExchangeCurrency();

        public void OnConfirmCash() => ui.Till.OnConfirmCash();

        public void OnCardBtnPressed(string key) => ui.Till.OnCardBtnPressed(key);
    }
}
