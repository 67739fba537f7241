using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Services;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Interface.Drawing;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Frame.Screens;

/// <summary>The counters in the top corners, the quest banner between them, and the passing notices.</summary>
internal static class StatusDisplay
{
    private const float Top = 14;
    private const float SecondRow = 66;
    private const float BannerWidth = 440;
    private const float BannerHeight = 66;

    private static readonly Sprite Toast = new BoxSprite
    {
        Radius = 16,
        Color = Theme.Night.WithAlpha(0.94f),
        BorderWidth = 2,
        BorderColor = Theme.Accent,
    };

    /// <summary>What a strip below a panel leaves free at the window's sides.</summary>
    private const float StripSides = 30;

    /// <summary>Panels leave this much of the window free below them, which a strip fits into.</summary>
    private const float StripBottom = 3;

    /// <summary>The same above them: a notice over a panel passes here, as one line.</summary>
    private const float StripTop = 2;

    private const float StripHeight = 26;

    private static readonly Sprite Banner = new BoxSprite
    {
        Radius = 16,
        Color = Theme.Paper,
        Shadow = 10,
    };

    public static ShellScreen Build(GameScreens screens)
    {
        var (level, xp, bar) = AddLevel(screens.Display);
        var (day, time) = AddClock(screens.Display);
        var (saving, savingText, savingPicture, savingBusy) = AddSavingNotice(screens.Notices);
        var (progressBox, progressText) = AddProgressBox(screens.Corner);
        var (banner, heading, instruction, progress) = AddQuestBanner(screens.Stack);
        var popup = AddMessage(screens.Notices, "Popup", Icons.Flag, 190);
        var quest = banner.Owner.Require<Element>();
        return new ShellScreen
        {
            instructionsText = AddMessage(screens.Notices, "Toast", Icons.Info, 132, passesInStrip: true).Translated(),
            notificationPopupPanel = popup.Owner.Parent!,
            notificationText = popup,
            CashText = AddCash(screens.Display),
            BlitzText = AddBlitz(screens.Display),
            CashTextAnimation = AddFloatingAmount(screens.Notices, Anchor.TopRight, 232, Top, Theme.CashOnGlass, quest),
            BlitzTextAnimation = AddFloatingAmount(
                screens.Notices,
                Anchor.TopRight,
                130,
                SecondRow - 3,
                Palette.Sky,
                quest
            ),
            XPTextAnimation = AddFloatingAmount(screens.Notices, Anchor.TopLeft, 254, Top, Theme.Gold, quest),
            xpBar = bar,
            XPText = xp,
            cargoLevelText = level,
            dayDisplay = day,
            timeDisplay = time,
            savingNotification = saving,
            savingNotificationText = savingText,
            savingNotificationImg = savingPicture,
            savingBusyMarker = savingBusy,
            savingNotificationImgs = [Icons.Save, Icons.Warning, Icons.Done],
            gameProgressContainer = progressBox,
            gameProgressText = progressText,
            questInstructionCntnr = banner,
            questHeadingTxt = heading,
            questInstructionTxt = instruction,
            questProgress = progress,
            uiButtonSound = Sounds.Click,
            lock3dBtnImg = LockSign.LockedPlate,
            lock3dBtnTxtClr = LockSign.LockedInk,
            unPurchase3dBtnImg = LockSign.ForSalePlate,
            unPurchasedBtnTxtClr = LockSign.ForSaleInk,
        };
    }

    private static (Label Level, Label Xp, Image Bar) AddLevel(Element layer)
    {
        var box = layer.AddImage(Theme.Glass).Named("Level").At(Anchor.TopLeft, Theme.Margin, Top).Sized(230, 44);
        box.AddIcon(Icons.Star, 32).At(Anchor.Left, 7);
        var level = box.AddLabel("", TextStyle.Heading.Sized(15).Light.Left).At(Anchor.TopLeft, 46, 5).Wide(82);
        var xp = box.AddLabel("", TextStyle.Small.Sized(13).Light.Right).At(Anchor.TopRight, 12, 7).Wide(90);
        var bar = box.AddBar(Theme.Gold, track => track.Fill(46, 28, 12, 8), Theme.Light.WithAlpha(0.2f));
        return (level, xp, bar);
    }

    private static (Label Day, Label Time) AddClock(Element layer)
    {
        var box = layer.AddImage(Theme.Glass).Named("Clock").At(Anchor.TopLeft, Theme.Margin, SecondRow).Sized(230, 38);
        box.AddIcon(Icons.Clock, 22, Theme.MutedLight).At(Anchor.Left, 12);
        var style = TextStyle.Strong.Sized(15).Light;
        return (box.AddText("", style.Left).Fill(46, 0, 92, 0), box.AddLabel("", style.Right).DownRight(12, 78));
    }

    private static Label AddCash(Element layer)
    {
        var box = layer.AddPanel("Cash", Theme.Glass).At(Anchor.TopRight, Theme.Margin + 52, Top).Sized(156, 44);
        box.OnClick(() => UIController.instance.OnPressCashContainer());
        box.AddIcon(Icons.Cash, 32).At(Anchor.Left, 9, -1);
        return box.AddLabel("", TextStyle.Heading.In(Theme.CashOnGlass).Right).Fill(46, 0, 13, 0);
    }

    private static Label AddBlitz(Element layer)
    {
        var box = layer
            .AddImage(Theme.Glass)
            .Named("Blitz")
            .At(Anchor.TopRight, Theme.Margin, SecondRow)
            .Sized(106, 38);
        box.AddIcon(Icons.Blitz, 26).At(Anchor.Left, 8);
        return box.AddLabel("", TextStyle.Heading.Sized(18).Light.Right).Fill(36, 0, 13, 0);
    }

    /// <summary>
    /// A change that drifts towards its counter and fades. It shows over pages and dialogs too. Where the banner at the
    /// top reaches its place, as in a narrow window, it drifts just below the banner instead.
    /// </summary>
    private static Label AddFloatingAmount(Element layer, Anchor corner, float x, float y, Color color, Element banner)
    {
        var isLeft = corner == Anchor.TopLeft;
        var style = TextStyle.Title.Sized(26).In(color).Outlined;
        var amount = layer.AddLabel("", isLeft ? style.Left : style.Right).At(corner, x, y).Sized(160, 44).Hidden();
        var fader = amount.Owner.Add(new Fader { Alpha = 0 });
        amount
            .Owner.Add(new Animator())
            .Still("Rest", () => fader.Alpha = 0)
            .Once(
                "Drift",
                1,
                progress =>
                {
                    var across = x + 26 * (1 - Ease.OutCubic.At(progress));
                    amount.At(corner, across, BelowBanner(amount, banner, isLeft, across) ?? y);
                    fader.Alpha = MathF.Min(progress * 10, (1 - progress) * 5);
                }
            )
            .WhenInteger("fade", 1, "Drift")
            .WhenInteger("fade", 0, "Rest");
        return amount;
    }

    /// <summary>
    /// How far down a floating amount goes to keep off the banner, in canvas units; null where it is clear. It goes by
    /// the banner's place at rest, which it keeps through the banner's slide.
    /// </summary>
    private static float? BelowBanner(Label amount, Element banner, bool isLeft, float across)
    {
        if (!banner.Owner.IsShown || banner.Owner.Get<Fader>() is not { Alpha: > 0 })
            return null;
        var size = banner.Size;
        var isAtTop = banner.ScreenRect.Center.Y < Screen.Height / 2f;
        var (min, max) = ((Gui.Size.X - size.X) / 2, (Gui.Size.X + size.X) / 2);
        var width = amount.TextSize.X;
        var (left, right) = isLeft ? (across, across + width) : (Gui.Size.X - across - width, Gui.Size.X - across);
        var isClear = !isAtTop || right <= min || left >= max;
        return isClear ? null : Top + size.Y + 4;
    }

    /// <summary>A hidden box in the upper middle that is as wide as its text; the result is the text.</summary>
    /// <param name="passesInStrip">Over an open panel it becomes one line in the strip along the top.</param>
    private static Label AddMessage(Element layer, string name, Sprite icon, float y, bool passesInStrip = false)
    {
        var row = layer.AddImage(Toast).Named(name).At(Anchor.Top, 0, y).Hidden().PoppingIn().AsRow().Snug();
        row.FitsHeight = true;
        var picture = row.AddIcon(icon, 22, Theme.Gold);
        var text = row.AddLabel("", TextStyle.Strong.Sized(18).Light).Wrapping().Snug(520);
        text.FitsHeight = true;
        void Shape(bool isStrip)
        {
            row.Padding = isStrip ? new Insets(10, 1, 12, 1) : new Insets(14, 12, 18, 12);
            row.At(Anchor.Top, 0, isStrip ? StripTop : y);
            picture.Owner.LocalScale = new Vector3(isStrip ? 0.8f : 1);
            text.FontSize = isStrip ? 14 : 18;
            text.Element.MaxWidth = isStrip ? Gui.Size.X - 2 * StripSides : 520;
        }
        Shape(isStrip: false);
        if (passesInStrip)
            row.Owner.Add(new StripNotice { shape = Shape });
        return text;
    }

    private static (WorldObject Box, Label Text) AddProgressBox(Element layer)
    {
        var box = layer.AddImage(Theme.Glass).Named("Progress").Wide(260).Hidden().AsColumn(padding: 12);
        box.Padding = box.Padding with { Left = 44 };
        var text = box.AddParagraph("", TextStyle.Strong.Sized(15).Light.Left);
        box.AddIcon(Icons.Flag, 22, Theme.Gold).At(Anchor.Left, 12).Floating();
        return (box.Owner, text);
    }

    private static (Animator Notice, Label Text, Image Picture, WorldObject Busy) AddSavingNotice(Element layer)
    {
        var box = layer.AddImage(Theme.Glass).Named("Saving").Sized(190, 44);
        var picture = box.AddIcon(Icons.Save, 20).At(Anchor.Left, 14);
        var busy = picture.AddSpinner(34);
        var text = box.AddText("", TextStyle.Strong.Sized(15).Light.Left).Fill(48, 0, 8, 0);

        // Over the cart it lay on the cash and the total, so over a panel it slides along the strip at the top left.
        var isStrip = false;
        var fader = box.Owner.Add(new Fader());
        void Slide(float shown)
        {
            if (isStrip)
                box.At(Anchor.TopLeft, float.Lerp(24, 60, shown), StripTop);
            else
                box.At(Anchor.BottomRight, float.Lerp(60, 96, shown), 142);
            fader.Alpha = shown;
        }
        box.Owner.Add(
            new StripNotice
            {
                shape = strip =>
                {
                    isStrip = strip;
                    box.Sized(190, strip ? StripHeight : 44);
                    busy.Owner.LocalScale = new Vector3(strip ? 0.7f : 1);
                    Slide(fader.Alpha);
                },
            }
        );
        Slide(0);
        var notice = box
            .Owner.Add(new Animator { UsesRealTime = true })
            .Still("Away")
            .Once("In", 0.25f, progress => Slide(Ease.OutCubic.At(progress)))
            .Once("Out", 0.25f, progress => Slide(1 - progress))
            .WhenBool("Display", true, "In")
            .WhenBool("Display", false, "Out", from: "In");
        return (notice, text, picture, busy.Owner);
    }

    private static (Animator Banner, Label Heading, Label Instruction, Image Progress) AddQuestBanner(Element stack)
    {
        var box = stack.AddImage(Banner).Named("Quest").Wide(BannerWidth).Hidden().AsColumn(spacing: 2);
        box.Owner.SiblingIndex = 0;
        var flag = box.AddImage(Theme.Rounded, Theme.Accent).At(Anchor.Left, 12).Sized(38, 38).Floating();
        flag.AddIcon(Icons.Flag, 22);
        var heading = box.AddText("", TextStyle.Heading.Sized(14).In(Theme.Accent.Darker(0.12f)).Left);
        var instruction = box.AddParagraph("", TextStyle.Strong.Left);
        var track = box.AddImage(Theme.Rounded, Theme.Accent.WithAlpha(0.18f))
            .AcrossBottom(5, 5, 16)
            .Floating()
            .Hidden();
        var progress = track.AddImage(Theme.Rounded, Theme.Accent).Fill();
        progress.FillMode = FillMode.Horizontal;

        // Where a panel reaches up to the banner's place, any place at the top or the bottom of the window would cover
        // some of its buttons, so the banner becomes a single line in the strip that panels leave free below them.
        void Shape(bool isStrip)
        {
            heading.Owner.SetActive(!isStrip);
            box.FitsWidth = instruction.FitsWidth = isStrip;
            if (!isStrip)
                box.Wide(BannerWidth);
            box.Padding = isStrip ? new Insets(42, 2, 14, 3) : new Insets(62, 10, 16, 12);
            flag.At(Anchor.Left, isStrip ? 6 : 12).Owner.LocalScale = new Vector3(isStrip ? 0.55f : 1);
        }

        Shape(isStrip: false);

        var fader = box.Owner.Add(new Fader());
        void Slide(float shown)
        {
            var isStrip = PanelReachesTop();
            if (isStrip != !heading.Owner.IsActive)
                Shape(isStrip);
            // A long text, as in some languages, wraps only where a window has no more room for it.
            instruction.MaxWidth = Gui.Size.X - 2 * StripSides - box.Padding.Left - box.Padding.Right;
            var (edge, rest) = isStrip ? (Anchor.Bottom, StripBottom) : (Anchor.Top, Top);
            box.At(edge, 0, float.Lerp(-70, rest, shown));
            fader.Alpha = shown;
        }
        Slide(0);
        var banner = box
            .Owner.Add(new Animator { UsesRealTime = true })
            .Still("Away")
            .Once("ComingIn", 0.35f, progress => Slide(Ease.OutBack.At(progress)), then: "OnScreen")
            .Loop("OnScreen", 1, _ => Slide(1))
            .Once("GoingOut", 0.25f, progress => Slide(MathF.Min(fader.Alpha, 1 - progress)));
        return (banner, heading, instruction, progress);
    }

    /// <summary>A panel that frees the cursor, other than the tutorial's own overlay, reaches the banner's place.</summary>
    private static bool PanelReachesTop() =>
        PanelReaches(
            new Rect(
                new Vector2(Screen.Width / 2f - BannerWidth / 2 * Gui.Scale, 0),
                new Vector2(BannerWidth, Top + BannerHeight) * Gui.Scale
            )
        );

    /// <summary>A panel that frees the cursor, other than the tutorial's own overlay, reaches this place on the screen.</summary>
    private static bool PanelReaches(Rect place)
    {
        if (!Gui.WantsCursor || !GameTutorialManager.IsPresent)
            return false;
        var tutorial = GameTutorialManager.instance;
        foreach (var panel in GuiQuery.Shown<FreesCursor>())
        {
            var owner = panel.Owner;
            if (owner.IsWithin(tutorial.tutorialOverlayPanel.Owner) || owner.IsWithin(tutorial.overlayTapPanel))
                continue;
            // Its parts, such as its card; not a backdrop that dims the whole window.
            for (var i = 0; i < owner.ChildCount; i++)
            {
                if (owner.Child(i) is not { IsActive: true } child || child.Get<Element>() is not { } part)
                    continue;
                var rect = part.ScreenRect;
                if (rect.Size.X < Screen.Width && !rect.Intersect(place).IsEmpty)
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Takes a notice into the strip along the top that panels leave free while a panel reaches the place where it
    /// would stand, and back out when none does. It looks after the notice's animation, so its place holds.
    /// </summary>
    private sealed class StripNotice : Component
    {
        public required Action<bool> shape;

        private bool isStrip;
        private Rect home;

        protected override void OnLateFrame()
        {
            var element = Owner.Require<Element>();
            if (!isStrip)
                home = element.ScreenRect;
            var reaches = PanelReaches(home);
            if (reaches != isStrip)
                shape(isStrip = reaches);
        }
    }
}
