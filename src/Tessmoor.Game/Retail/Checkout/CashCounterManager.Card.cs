/*
 * Key presses build up a text entry that is shown again after each press, and "OK" compares it
 * with the total summed up by scanning. A match ends the checkout through MoveToNextCustomer,
 * while a wrong amount leaves the entry standing for the player to correct. The hint for the next
 * key reads the same entry against the bill's label.
 */
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;
using static System.FormattableString;

namespace Tessmoor.Game.Retail.Checkout;

// Paying by card: the player types the bill into the keypad.
public sealed partial class CashCounterManager
{
    public const int PointCardKey = 10;
    public const int OkCardKey = 11;
    public const int RemoveCardKey = 12;

    private const string NothingTyped = "0";
    private const int LongestEntry = 7;
    private const double CardTolerance = 0.0001;

    public string cardPaymentAmount = "";

    private bool IsEntryBlank => cardPaymentAmount is "" or NothingTyped;

    /// <summary>Takes a digit, ".", "OK", "Remove" or "Clear".</summary>
    public void OnInteractionWithCardSwipeMachine(string key)
    {
        SoundController.instance.OnPlayInteractionSound(Screens.uiButtonSound);
        // A blank entry is replaced rather than extended, so "0" then "5" gives "5". A second "."
        // or an eighth character is ignored.
        if (key == "OK")
            ChargeCard();
        else if (key == "Clear")
            cardPaymentAmount = "";
        else if (key == "Remove")
            cardPaymentAmount = IsEntryBlank ? "" : cardPaymentAmount[..^1];
        else if (IsEntryBlank)
            cardPaymentAmount = key;
        else if (cardPaymentAmount.Length < LongestEntry && !(key == "." && cardPaymentAmount.Contains('.')))
            cardPaymentAmount += key;

        if (IsEntryBlank)
            cardPaymentAmount = NothingTyped;
        Screens.UpdateCardEnteredText(cardPaymentAmount);
    }

    /// <summary>The next character of the bill; after the last, "OK" if the entry is right and "Remove" if not.</summary>
    public Element? GetExpectedCardMachineButton()
    {
        string bill = totalBillAmountText.Text.Replace("$ ", "", StringComparison.Ordinal);
        // The number of characters typed is the index of the next one: with "12" typed for
        // "12.50", index 2 gives the point key. Earlier characters are not compared, so a wrong
        // digit shows only once the entry is as long as the bill.
        int typed = IsEntryBlank ? 0 : cardPaymentAmount.Length;
        if (typed >= bill.Length)
        {
            return TryReadAmount(cardPaymentAmount, out double entered)
                ? Screens.GetCardBtnByIndex(Math.Abs(entered - totalBill) < Hair ? OkCardKey : RemoveCardKey)
                : null;
        }

        char next = bill[typed];
        if (next == '.' || char.IsAsciiDigit(next))
            return Screens.GetCardBtnByIndex(next == '.' ? PointCardKey : next - '0');
        Log.Info("Invalid Number Index");
        return null;
    }

    private void ChargeCard()
    {
        if (!TryReadAmount(cardPaymentAmount, out double entered))
        {
            cardPaymentAmount = NothingTyped;
            Screens.DisplayInstructions("Some Error Occured! Please Try Again!");
            return;
        }

        double difference = Math.Abs(totalBill - entered);
        // The total is a double summed from float prices, so it can miss the typed decimal by a
        // tiny fraction.
        if (difference < CardTolerance)
        {
            MoveToNextCustomer();
            cardPaymentAmount = NothingTyped;
            GameManager.instance.CallQuasel("CardCusSrvd");
            return;
        }

        GameManager.instance.CallQuasel("InvldCrdEntr");
        Shopper?.OnWrongCheckout(this);
        // For a bill of 12.50, typing 12.05 is 0.45 off and brings the decimal hint; 13.50 is a
        // whole 1 off and is plainly invalid.
        if (difference >= 1)
        {
            Screens.DisplayInstructions("Invalid Amount Entered!");
            return;
        }

        Screens.DisplayInstructions(Invariant($"{difference:0.0#} in point is still missing"));
        Screens.AnimateCardDecimal();
    }
}
