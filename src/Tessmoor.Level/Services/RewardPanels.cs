/*
 * Builds the interface for ad rewards and hands out references to it. Build is the entry: it has
 * AddSummary and AddHiring make their panels, puts the reward panel together itself, then gathers
 * the objects and labels in one RewardScreens. The buttons hold no logic; they pass the press on
 * to UIController. The reward panel starts without reward cells: the Cell template, backed by
 * BuildCell, is handed out together with the empty row.
 */
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Services;
using Tessmoor.Level.Frame.Screens;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Services;

/// <summary>The panels that lead to an ad: countdown, day summary, objective reward and hiring.</summary>
public static class RewardPanels
{
    /// <summary>
    /// Passes BuildCell as a delegate, which leaves it to the template when and how often a cell is
    /// built.
    /// </summary>
    private static readonly Template Cell = new("Reward", BuildCell);

    /// <summary>
    /// The button handlers are lambdas that read this at each press, so the panels can be built
    /// before the controller exists.
    /// </summary>
    private static UIController Ui => UIController.instance;

    public static RewardScreens Build(GameScreens screens)
    {
        var (summary, orders, income) = AddSummary(screens.Dialogs);
        var (hiring, worker, hours, ads) = AddHiring(screens.HoverPanel);

        var (panel, body, emblem) = Celebration.Add(screens.Dialogs, "Reward panel", Icons.Trophy, width: 560);
        body.AddText("Well done!", TextStyle.Huge.Sized(36));
        body.AddText("You have earned", TextStyle.Strong.In(Theme.MutedInk));
        var cells = body.AddRow(140, spacing: 8, Alignment.Center);
        var note = body.AddParagraph("Permanent rewards are yours to keep.", TextStyle.Small);
        body.AddButton("Double it", () => Ui.OnInGameRewardDoublePressed(), ButtonStyle.Advert)
            .WithIcon(Icons.Video)
            .Tall(54);

        // Initializers run in the order written, and two of them build elements: AddCountdown
        // makes the strip, and AddLateRefusal adds to the body after the "Double it" button.
        // Calling the latter earlier would change the order of the body's contents.
        return new RewardScreens
        {
            adsTimerDisplay = AddCountdown(screens.Notices),
            summaryPanel = summary,
            totalOrderTxt = orders,
            totalCashTxt = income,
            inGameRewardPanel = panel,
            inGameRewardCntnrList = cells.Owner,
            inGameRwdPanelCloseBtn = body.AddLateRefusal(() => Ui.OnCloseInGameRewardPanel(true)),
            inGameRewardItemRef = Cell,
            rewardPanelHeader = emblem,
            rewardPanelHeaderImgs = [Icons.Gift, Icons.Trophy],
            rewardPanelNote = note.Owner,
            hiringRvPanel = hiring,
            hiringHeadingText = worker.Localizer(),
            hiringTimeText = hours,
            rvCountText = ads,
        };
    }

    /// <summary>
    /// A slim strip along the top edge, in the margin that the PC and the dialogs leave free, so that it covers none of
    /// their buttons, nor the path on the ground.
    /// </summary>
    private static Label AddCountdown(Element layer)
    {
        // Hidden at first. Only the label goes back to the caller, so the strip itself has to be
        // reached through it.
        var box = layer
            .AddImage(Theme.Rounded, Theme.Advert)
            .Named("Ad countdown")
            .At(Anchor.Top, 0, 2)
            .Sized(236, 22)
            .Hidden();
        box.AddIcon(Icons.Video, 15).At(Anchor.Left, 11);
        return box.AddText("", TextStyle.Strong.Sized(13).Light.Left).Fill(33, 0, 6, 0);
    }

    private static (WorldObject Panel, Label Orders, Label Income) AddSummary(Element layer)
    {
        var (panel, body) = layer.AddDialog("Summary panel", "The day is done", Icons.Calendar);
        var figures = body.AddRow(116, spacing: 12);
        var orders = figures.AddFigure(Icons.Van, "Orders delivered", Theme.Info);
        var income = figures.AddFigure(Icons.Cash, "Profit", Theme.Good);
        body.AddButton("Double it", () => Ui.OnPressCloseDobleIncomeSummaryBtn(), ButtonStyle.Advert)
            .WithIcon(Icons.Video)
            .Tall(54);
        // Escape is tied to the refusal, not to the advert button.
        body.AddButton("No thanks", () => Ui.OnPressCloseSummaryBtn(), ButtonStyle.Quiet).WithKey(Key.Escape).Tall(44);
        return (panel, orders, income);
    }

    private static (WorldObject Panel, Label Worker, Label Hours, Label Ads) AddHiring(Element place)
    {
        var card = place
            .AddPanel("Hiring offer", Theme.Glass)
            .At(Anchor.Right)
            .Wide(280)
            .Hidden()
            .AsColumn(padding: 16);
        var worker = card.AddParagraph("", TextStyle.Heading.Light);
        var hours = AddFact(card, Icons.Clock, "On duty for");
        var ads = AddFact(card, Icons.Video, "Ads to watch");
        card.AddButton("Watch ad", () => Ui.OnPressHiringRV(), ButtonStyle.Advert).WithIcon(Icons.Video).WithKey(Key.G);
        return (card.Owner, worker, hours, ads);
    }

    private static Label AddFact(ColumnLayout card, Sprite icon, string caption)
    {
        var line = card.AddRow(26, spacing: 8);
        line.AddIcon(icon, 20, Theme.Gold);
        line.AddText(caption, TextStyle.Body.Sized(16).In(Theme.MutedLight).Left).Grows();
        // The caption grows while the value keeps a fixed width of 76, so the values of stacked
        // facts line up at the right.
        return line.AddLabel("", TextStyle.Heading.Sized(18).Light.Right).Wide(76);
    }

    private static WorldObject BuildCell()
    {
        var cell = Widgets.Detached("Reward", 120, 136).AsPanel(Theme.Tile);
        var picture = cell.AddImage(null).At(Anchor.Top, 0, 16).Sized(64, 64);
        var caption = cell.AddText("", TextStyle.Heading.Sized(17)).Wrapping().AcrossBottom(6, 46, 6);
        var permanent = cell.AddChip("Permanent", Theme.Advert, chip => chip.At(Anchor.Top, 0, -12));
        // Carries the references needed to fill in a cell, whose picture and caption start blank.
        // The tag is the parent of the object behind AddChip's result, and the "!" asserts that
        // there is one.
        cell.Owner.Add(
            new RewardCell
            {
                picture = picture,
                caption = caption,
                permanentTag = permanent.Owner.Parent!,
            }
        );

        // Neighbours swing in from opposite sides.
        void PopIn(float progress, float tilt)
        {
            // OutBack overshoots 1 before it settles, and float.Lerp does not clamp. At grown =
            // 1.1 the scale is 0.4 + 0.6 * 1.1 = 1.06 and a tilt of 14 has become -1.4; at 1 the
            // cell is full size and upright.
            var grown = Ease.OutBack.At(progress);
            cell.Owner.LocalScale = new Vector3(float.Lerp(0.4f, 1, grown));
            cell.Element.Roll = tilt * (1 - grown);
        }
        cell.Owner.Add(new Animator { UsesRealTime = true })
            .Once("Anim_0", 0.4f, progress => PopIn(progress, 14))
            .Once("Anim_1", 0.55f, progress => PopIn(progress, -14));
        return cell.Owner;
    }
}
