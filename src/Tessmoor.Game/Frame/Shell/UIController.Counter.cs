/*
 * Gives the game one place to call for the screen at a till. The methods here keep no state of
 * their own: they hand their arguments unchanged to a single TillPresenter, which is built over
 * counterScreen. That field therefore has to be assigned before Till or counterModePanel is first
 * read.
 */
using Tessmoor.Game.Retail.Checkout;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

// The screen at a till.
public sealed partial class UIController
{
    public CounterScreen counterScreen = null!;

    /// <summary>Everything of the display that belongs to walking about, and so is hidden at a till.</summary>
    public WorldObject fpsModePanel = null!;

    private TillPresenter? till;

    /// <summary>
    /// Built on the first read and then kept, so later calls share one presenter and whatever it
    /// holds. It receives counterScreen as it is at that moment: assigning another screen
    /// afterwards would change counterModePanel but not the presenter.
    /// </summary>
    public TillPresenter Till => till ??= new TillPresenter(this, counterScreen);

    public WorldObject counterModePanel => counterScreen.counterModePanel;

    public void EnableCounterPanel(bool isShown) => Till.EnableCounterPanel(isShown);

    public void EnableFPSPanel(bool isShown) => Till.EnableFPSPanel(isShown);

    public void EnableCashContainers(bool isShown) => Till.EnableCashContainers(isShown);

    public void ResetCounterPanel() => Till.ResetCounterPanel();

    public void EnableCashExchangePanel(bool isShown) => Till.EnableCashExchangePanel(isShown);

    public void EnableCardPanel(bool isShown) => Till.EnableCardPanel(isShown);

    public void UpdateCardEnteredText(string entry) => Till.UpdateCardEnteredText(entry);

    public void AnimateCentsContainer() => Till.AnimateCentsContainer();

    public void AnimateCardDecimal() => Till.AnimateCardDecimal();

    /// <summary>
    /// The result may be null, so a caller has to check it before using the button.
    /// </summary>
    public Element? GetCashBtnByIndex(int index) => Till.GetCashBtnByIndex(index);

    public Element? GetCardBtnByIndex(int index) => Till.GetCardBtnByIndex(index);

    public void OnLeaveCounter() => Till.OnLeaveCounter();

    public void OnExchangeCurrencyPressed(int index) => Till.OnExchangeCurrencyPressed(index);

    public void OnUndoExchangeCash() => Till.OnUndoExchangeCash();

    public void OnResetExchangeCurrency() => Till.OnResetExchangeCurrency();

    public void OnConfirmCash() => Till.OnConfirmCash();

    public void OnCardBtnPressed(string key) => Till.OnCardBtnPressed(key);
}
