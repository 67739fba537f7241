/*
 * Builds the till screen hidden and returns a CounterScreen that holds its panels, buttons and
 * hints for other code to use. Each button only reports its press to UIController, as an index for
 * cash or a short text for the card keypad, so no amount is kept here. The nested Prompt sits on
 * the root and words the next step from the state of the counter where the player stands.
 */
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Retail;
using Tessmoor.Game.Retail.Checkout;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Retail.Checkout;

/// <summary>The screen at a till: a prompt, the leave button, the cash keys and the card keypad.</summary>
public static class TillPanel
{
    private const float KeyGap = 8;
    private const float CashKeyWidth = 74;
    private const float PadKeyHeight = 52;

    /// <summary>
    /// Looked up at each press and not while building, so Build itself does not need the controller
    /// to exist.
    /// </summary>
    private static UIController Screens => UIController.instance;

    public static CounterScreen Build(Element layer)
    {
        var root = layer.AddGroup("Till").Fill().Hidden();
        var prompt = root.AddImage(Theme.Glass)
            .At(Anchor.BottomLeft, Theme.Margin, Theme.Margin)
            .Tall(44)
            .AsRow()
            .Snug();
        prompt.Padding = new Insets(16, 0);
        prompt.AddIcon(Icons.Mouse, 22);
        root.Owner.Add(new Prompt(prompt.AddText("", TextStyle.Strong.Light).Snug(420).Localizer()));

        var leave = root.AddButton("Leave", () => Screens.OnLeaveCounter(), ButtonStyle.Glass)
            .WithIcon(Icons.Exit)
            .WithKey(Key.V)
            .At(Anchor.BottomRight, Theme.Margin, Theme.Margin);

        // Room for five keys and the four gaps between them: 5 * 74 + 4 * 8 = 402.
        var cash = AddCard(root, "Cash keys", 5 * CashKeyWidth + 4 * KeyGap);
        var cashKeys = AddCashKeys(cash, out var coinsHint);
        var card = AddCard(root, "Card keypad", 270);
        var entry = card.AddImage(Theme.Rounded, Theme.Night).Tall(62);
        entry.AddIcon(Icons.Card, 28, Theme.MutedLight).At(Anchor.Left, 14);
        var cardKeys = AddKeypad(card);

        return new CounterScreen
        {
            counterModePanel = root.Owner,
            leaveCounterBtn = leave.Owner,
            cashBillingPanel = cash.Owner,
            cashPaymentBtns = cashKeys,
            centAnimationRef = coinsHint,
            cardBillingPanel = card.Owner,
            cardEnterAmountText = entry
                .AddLabel("0", TextStyle.Huge.Sized(36).In(Theme.CashOnGlass).Right)
                .Fill(50, 0, 16, 0),
            cardPaymentBtns = cardKeys,
            cardAnimationRef = AddHint(cardKeys[CashCounterManager.PointCardKey]),
        };
    }

    /// <summary>
    /// Takes the width of the contents alone: the added 28 is the padding of 14 on both sides, so
    /// the keypad's 270 makes a card 298 wide.
    /// </summary>
    private static ColumnLayout AddCard(Element root, string name, float innerWidth) =>
        root.AddPanel(name)
            .At(Anchor.BottomRight, Theme.Margin, Theme.Margin)
            .Wide(innerWidth + 28)
            .Hidden()
            .PoppingIn()
            .AsColumn(KeyGap, padding: 14);

    private static Button[] AddCashKeys(ColumnLayout card, out WorldObject coinsHint)
    {
        var notes = card.AddRow(58, KeyGap);
        var coins = card.AddRow(66, KeyGap);
        // The index runs on through notes and coins alike and is what a press sends, so it follows
        // the order of Money.All and not the place in a row.
        Button[] keys = [.. Money.All.Select((money, key) => AddCashKey(money.IsCoin ? coins : notes, money, key))];
        coinsHint = AddHint(coins);

        var actions = card.AddRow(Theme.ButtonHeight, KeyGap);
        var undo = actions
            .AddButton("Undo", () => Screens.OnUndoExchangeCash(), ButtonStyle.Quiet)
            .Wide(96)
            .OnKeys(Key.Backspace);
        actions.AddButton("Reset", () => Screens.OnResetExchangeCurrency(), ButtonStyle.Quiet).Wide(96);
        var confirm = actions
            .AddButton("Confirm", () => Screens.OnConfirmCash(), ButtonStyle.Good)
            .Grows()
            .WithKey(Key.Enter);
        // Confirm and undo come after the money keys, at the index equal to the length of
        // Money.All and the one after it. Reset is not in the array.
        return [.. keys, confirm, undo];
    }

    private static Button AddCashKey(RowLayout row, Money.Denomination money, int key)
    {
        var look = new BoxSprite
        {
            Radius = money.IsCoin ? 999 : 7,
            Color = money.Color,
            Lip = 3,
        };
        var rim = new BoxSprite
        {
            Radius = money.IsCoin ? 999 : 4,
            Color = Color.Clear,
            BorderWidth = 2,
            BorderColor = money.Color.Lighter(0.55f),
        };
        var cell = row.AddGroup("Cell").Sized(CashKeyWidth, row.Element.Size.Y);
        var face = cell.AddPanel(money.Caption, look).Sized(money.IsCoin ? 64 : CashKeyWidth, money.IsCoin ? 66 : 54);
        // The last inset is 3 more than the others, as much as the face's Lip.
        face.AddImage(rim).Fill(4, 4, 4, 7);
        face.AddLabel(money.Caption, TextStyle.Heading.Light with { Outline = money.Color.Darker(0.45f) })
            .Fill(4, 0, 4, 3);
        return face.OnClick(() => Screens.OnExchangeCurrencyPressed(key));
    }

    private static Button[] AddKeypad(ColumnLayout card)
    {
        // A digit's index is the digit itself, and the other keys take the indexes that
        // CashCounterManager names. RemoveCardKey sizes the array, so it must stay the highest of
        // them or a store below would throw.
        var keys = new Button[CashCounterManager.RemoveCardKey + 1];
        for (int first = 1; first < 10; first += 3)
        {
            var row = card.AddRow(PadKeyHeight, KeyGap);
            // With first at 4 this row holds 4, 5 and 6. Key codes are counted up from Digit1, so
            // 6 gives Digit1 + 5, which needs the digit codes to be consecutive.
            for (int digit = first; digit < first + 3; digit++)
                keys[digit] = AddPadKey(row, $"{digit}").OnKeys(Key.Digit1 + digit - 1);
        }

        var last = card.AddRow(PadKeyHeight, KeyGap);
        keys[CashCounterManager.PointCardKey] = AddPadKey(last, ".").OnKeys(Key.Period);
        keys[0] = AddPadKey(last, "0").OnKeys(Key.Digit0);
        keys[CashCounterManager.RemoveCardKey] = last.AddIconButton(
                "Remove",
                Icons.Left,
                () => Screens.OnCardBtnPressed("Remove"),
                ButtonStyle.Primary,
                PadKeyHeight
            )
            .Wide(0)
            .Grows()
            .OnKeys(Key.Backspace);

        var actions = card.AddRow(PadKeyHeight, KeyGap);
        // Three keys and two gaps share a row of 270, about 85 for each key, so Clear is as wide
        // as the column above it and OK takes the rest.
        actions.AddButton("Clear", () => Screens.OnCardBtnPressed("Clear"), ButtonStyle.Bad).Sized(85, PadKeyHeight);
        keys[CashCounterManager.OkCardKey] = actions
            .AddButton("OK", () => Screens.OnCardBtnPressed("OK"), ButtonStyle.Good)
            .Tall(PadKeyHeight)
            .Grows()
            .WithKey(Key.Enter);
        return keys;
    }

    /// <summary>
    /// The text is both the caption and the value sent. As a parameter it is fixed for each key,
    /// whereas a handler that captured the loop's digit would see its final value.
    /// </summary>
    private static Button AddPadKey(RowLayout row, string key)
    {
        var face = row.AddPanel(key, ButtonStyle.Quiet.Face).Sized(0, PadKeyHeight).Grows();
        face.AddLabel(key, TextStyle.Title.Sized(26)).Fill(0, 0, 0, 3);
        return face.OnClick(() => Screens.OnCardBtnPressed(key));
    }

    /// <summary>A hidden frame that throbs round a key or a row of keys.</summary>
    private static WorldObject AddHint(Component keys)
    {
        var ring = new BoxSprite
        {
            Radius = 14,
            Color = Color.Clear,
            BorderWidth = 4,
            BorderColor = Theme.Accent,
        };
        var hint = keys.AddImage(ring).Named("Hint").Floating().Fill(-5).Hidden();
        // The opacity is 0.35 at t = 0, 1 at t = 0.5 and 0.35 again at t = 1, so the loop joins
        // without a jump.
        hint.Owner.Add(new Animator())
            .Loop("Throb", 0.5f, t => hint.Color = Color.White.WithAlpha(0.35f + 0.65f * MathF.Sin(t * MathF.PI)));
        return hint.Owner;
    }

    /// <summary>Says what to do next.</summary>
    private sealed class Prompt(LocalizeText label) : Component
    {
        private string shown = "";

        protected override void OnShow() => OnFrame();

        protected override void OnFrame()
        {
            var shop = ShopManager.instance;
            // A negative id means that the player is at no counter, so there is none to look up
            // and the text stays as it was.
            if (shop.playerAtCounterId < 0)
                return;
            var counter = shop.Counter(shop.playerAtCounterId);
            // The first arm tests for a customer and not the state, so it must stay on top: with
            // nobody at the till, the state does not matter. The last arm takes every state not
            // named above it.
            string prompt = counter.cashCounterState switch
            {
                _ when counter.customer == null => shop.IsBusinessOpend()
                    ? "Waiting for a shopper"
                    : "The shop is closed",
                CashCounter.CollectingItem => "Click each item to scan it",
                CashCounter.PaymentMode => "Click the shopper's card or cash",
                CashCounter.CashBilling => "Lay out the change, then confirm",
                _ => "Type the total, then press OK",
            };
            if (prompt != shown)
                label.UpdateText(shown = prompt);
        }
    }
}
