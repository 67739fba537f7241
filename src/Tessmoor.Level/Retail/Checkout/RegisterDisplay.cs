/*
 * Builds both screens on one canvas fixed to the till and exposes their roots and labels. Nothing
 * here changes them later: Till passes them to CashCounterManager. The two groups fill the same
 * area, so only one should be shown at a time, and the bill is the one that starts visible.
 */
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Level.Production.Goods;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Retail.Checkout;

/// <summary>The two screens of a till's register: the running bill, and the sums of a cash payment.</summary>
internal sealed class RegisterDisplay
{
    /// <summary>
    /// Has the 3:2 shape of TillModels.ScreenSize, of which only the width is passed on: 0.54 m
    /// over 360 units.
    /// </summary>
    private static readonly Vector2 Units = new(360, 240);
    private static readonly TextStyle Caption = TextStyle.Strong.Sized(25).In(Theme.MutedLight);

    public RegisterDisplay(WorldObject till)
    {
        var canvas = till.AddWorldCanvas("Register", TillModels.Screen, Units, TillModels.ScreenSize.X);
        canvas.Owner.LocalEulerAngles = TillModels.ScreenAngles;
        canvas.AddImage(Theme.Rounded, Theme.Night.Darker(0.35f)).Fill();

        var bill = canvas.AddGroup("Bill").Fill();
        bill.AddImage(Theme.Rounded, Theme.Good).AcrossTop(10, 52, 10).AddText("Total", TextStyle.Title.Light).Fill();
        Bill = bill.AddLabel("$ 0.0", TextStyle.Huge.Sized(76).Light).Fill(14, 66, 14, 10);
        BillScreen = bill.Owner;

        var cash = canvas.AddGroup("Cash").Fill(18, 8, 18, 8).Hidden().AsColumn(spacing: 2, fitsHeight: false);
        Total = AddLine(cash, "Total", 28, Theme.Light);
        Received = AddLine(cash, "Received", 28, Theme.Light);
        cash.AddRule();
        ChangeDue = AddLine(cash, "Change", 48, Theme.Gold);
        ChangeGiven = AddLine(cash, "Given", 48, Color.Red);
        CashScreen = cash.Owner;
    }

    public WorldObject BillScreen { get; }
    public Label Bill { get; }
    public WorldObject CashScreen { get; }
    public Label Total { get; }
    public Label Received { get; }
    public Label ChangeDue { get; }
    public Label ChangeGiven { get; }

    private static Label AddLine(ColumnLayout screen, string caption, float size, Color color)
    {
        // The heights must fit the screen: two lines of 39.2 and two of 67.2 make 212.8, and four
        // gaps of 2 bring it to 220.8 of the 224 units inside the margins, which leaves about 3
        // for the rule.
        var line = screen.AddGroup(caption).Tall(size * 1.4f);
        line.AddText(caption, Caption.Left).DownLeft(0, 130);
        return line.AddLabel("$0.00", TextStyle.Huge.Sized(size).In(color).Right).Fill(120, 0, 0, 0);
    }
}
