using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Checkout;

/// <summary>The parts of the screen that the player works a till with.</summary>
public sealed class CounterScreen
{
    public required WorldObject counterModePanel;
    public required WorldObject leaveCounterBtn;
    public required WorldObject cashBillingPanel;
    public required WorldObject cardBillingPanel;

    /// <summary>Points at the coins when less than a dollar is wrong.</summary>
    public required WorldObject centAnimationRef;

    /// <summary>Points at the decimal point when less than a dollar is wrong.</summary>
    public required WorldObject cardAnimationRef;
    public required Label cardEnterAmountText;

    /// <summary>The notes and coins from the largest down, then confirm and undo.</summary>
    public required Button[] cashPaymentBtns;

    /// <summary>The digits 0 to 9, then ".", "OK" and "Remove".</summary>
    public required Button[] cardPaymentBtns;
}
