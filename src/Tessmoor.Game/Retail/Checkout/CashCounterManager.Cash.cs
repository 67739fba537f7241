using System.Globalization;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;
using static System.FormattableString;

namespace Tessmoor.Game.Retail.Checkout;

/// <summary>One cash key: its value as text, the note or coin it lays, and where that comes from.</summary>
public sealed record ExchangeCurrency(
    string currencyValue,
    WorldObject spawnPosition,
    Template spawnNote,
    bool isCent,
    SoundClip? currencySound
);

/// <summary>One note or coin on the tray.</summary>
public sealed record Changegiven(string changevalud, bool isCent, WorldObject model);

// Paying by cash: the shopper hands over too much, and the player lays the change on the tray.
public sealed partial class CashCounterManager
{
    public const int ConfirmCashKey = 10;
    public const int UndoCashKey = 11;

    private const int LargestOverpayment = 79;
    private const float TrayScatter = 0.08f;

    /// <summary>Change is accepted when it is nearer than this to what is due.</summary>
    private const double ChangeTolerance = 0.01;

    /// <summary>Amounts nearer than this count as the same.</summary>
    private const double Hair = 0.001;

    /// <summary>The values of the cash keys, in their order on the panel: five notes, then five coins.</summary>
    public static readonly double[] KeyValues = [50, 20, 10, 5, 1, 0.5, 0.25, 0.1, 0.05, 0.01];

    public required ExchangeCurrency[] exchangedCurrencies;
    public required WorldObject moneyTreyPos;

    // The cash summary on the register.
    public required Label cashBillingTotalBillText;
    public required Label amountGivenByCustomer;
    public required Label totalChangeRequiredByCustomer;
    public required Label totalChangeGiventoCustomer;

    public double customerGivenAmount;
    public double changeRequired;
    public double changeGiven;

    /// <summary>The change on the tray, in the order laid.</summary>
    public readonly List<Changegiven> ChangeList = [];

    /// <summary>Every note and coin made for this shopper, those taken back included.</summary>
    public readonly List<WorldObject> CurrancyNotesListObjects = [];

    public static double TruncateToTwoDecimals(double value) => Math.Floor(100 * value) / 100;

    public void SetCashBillingValues()
    {
        customerGivenAmount = Math.Truncate(totalBill) + Dice.Range(1, LargestOverpayment + 1);
        changeRequired = customerGivenAmount - totalBill;
        cashBillingTotalBillText.Text = Invariant($"${totalBill:#####0.00}");
        amountGivenByCustomer.Text = Invariant($"${customerGivenAmount:####0.00}");
        totalChangeRequiredByCustomer.Text = Invariant($"${changeRequired:####0.00}");
        ShowNoChangeGiven();
    }

    public void CreateCash(int index)
    {
        if (exchangedCurrencies.ElementAtOrDefault(index) is not { } key)
        {
            Log.Info("Invalid Exchange Currency Selected");
            return;
        }

        var piece = key.spawnNote.Spawn(key.spawnPosition.Position, key.spawnPosition.Rotation);
        CurrancyNotesListObjects.Add(piece);
        var spot = moneyTreyPos.Position + Dice.InsideSphere.Flat() * TrayScatter;
        piece.Require<Animatecurrancy>().setCurrenDestination(CurrancyMove.MovetoTry, spot + StackHeight(key));
        AddChangeToList(new Changegiven(key.currencyValue, key.isCent, piece));
        if (TryReadAmount(key.currencyValue, out double value))
            AddToChange(value);
        else
            Log.Info("cur: 0");
        SoundController.instance.OnPlayInteractionSound(key.currencySound);
    }

    public void AddChangeToList(Changegiven entry) => ChangeList.Add(entry);

    public void AddToChange(double value) => ShowChangeGiven(changeGiven + value);

    public void RemoveToChange(double value) => ShowChangeGiven(Math.Max(0, changeGiven - value));

    /// <summary>Sends the last piece laid back to the drawer.</summary>
    public void RollBackCurrancy()
    {
        if (ChangeList.Count == 0)
            return;
        ChangeList[^1].model.Require<Animatecurrancy>().FlyBack();
        StartRoutine(TakeBackLastPiece());
    }

    public void OnResetExchangeCurrency()
    {
        ClearAllChangeList();
        DestroyChangeCreated();
        ShowNoChangeGiven();
    }

    public void ClearAllChangeList() => ChangeList.Clear();

    public void DestroyChangeCreated()
    {
        foreach (var piece in CurrancyNotesListObjects)
            piece.Destroy();
        CurrancyNotesListObjects.Clear();
    }

    public void UpdateGivenChangeColor(bool reset)
    {
        bool isExact = !reset && Math.Abs(changeGiven - Math.Round(changeRequired, 2)) < Hair;
        totalChangeGiventoCustomer.Color = isExact ? Color.Green : Color.Red;
    }

    public void OnConfirmChange()
    {
        if (customer == null)
        {
            Log.Error("[CashCounterManager] Customer is NULL in OnConfirmChange!");
            return;
        }

        double difference = Math.Abs(changeGiven - changeRequired);
        if (difference < ChangeTolerance)
        {
            MoveToNextCustomer();
            GameManager.instance.CallQuasel("CashCusSrvd");
            return;
        }

        GameManager.instance.CallQuasel("InvldCshEntr");
        Shopper?.OnWrongCheckout(this);
        if (difference >= 1)
        {
            Screens.DisplayInstructions("Invalid Change Amount!");
            return;
        }

        Screens.DisplayInstructions(Invariant($"{difference:0.0#} in coins/cents still missing"));
        Screens.AnimateCentsContainer();
    }

    /// <summary>The key to press next, if a payment is under way.</summary>
    public Element? GetExpectedButtonToInteract() =>
        cashCounterState switch
        {
            CashCounter.CashBilling => GetExpectedCashRegisterButton(),
            CashCounter.CardBilling => GetExpectedCardMachineButton(),
            _ => null,
        };

    /// <summary>The largest note or coin that still fits, or the confirm key when nothing is missing.</summary>
    public Element? GetExpectedCashRegisterButton()
    {
        // In whole cents, as the confirm counts it: a bill of floats leaves 0.0999... where a dime is missing.
        double missing = Math.Round(Math.Round(changeRequired, 2) - changeGiven, 2);
        if (missing < Hair)
            return Screens.GetCashBtnByIndex(ConfirmCashKey);
        int key = Array.FindIndex(KeyValues, value => missing >= value);
        return Screens.GetCashBtnByIndex(key >= 0 ? key : KeyValues.Length - 1);
    }

    private static bool TryReadAmount(string text, out double amount) =>
        double.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out amount);

    // Each piece lies a little above the last, and coins above notes, so that none flickers or is buried.
    private Vector3 StackHeight(ExchangeCurrency key) =>
        new(0, ChangeList.Count * 0.0012f + (key.isCent ? 0.01f : 0), 0);

    private IEnumerable<Wait> TakeBackLastPiece()
    {
        yield return Wait.EndOfFrame;
        if (ChangeList.Count == 0)
            yield break;
        if (TryReadAmount(ChangeList[^1].changevalud, out double value))
            RemoveToChange(value);
        ChangeList.RemoveAt(ChangeList.Count - 1);
    }

    private void ShowChangeGiven(double amount)
    {
        changeGiven = amount;
        totalChangeGiventoCustomer.Text = Invariant($"${changeGiven:#####0.00#}");
        UpdateGivenChangeColor(reset: false);
    }

    private void ShowNoChangeGiven()
    {
        ShowChangeGiven(0);
        UpdateGivenChangeColor(reset: true);
    }
}
