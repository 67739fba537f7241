/*
 * Presents house ads, a consent notice and a banner on one canvas, as the presenter of the
 * platform's kits. Build makes the panels hidden and stores them in the presenter's fields, and
 * only then adds the presenter to the screen. OnCreate keeps the screen across scenes and
 * registers it with the kits, which can then call the show and hide methods. While an ad is set,
 * OnFrame copies its remaining time and its permission to close into the controls. The buttons
 * only report to the ad or to the accept callback and hide nothing themselves.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Kits;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Services;

/// <summary>Shows house ads and the consent notice above everything else, also while the game is held.</summary>
public sealed class HouseAdScreen : Singleton<HouseAdScreen>, IKitPresenter
{
    private readonly List<WorldObject> posters = [];
    private WorldObject adPanel = null!;
    private WorldObject consentPanel = null!;
    private WorldObject banner = null!;
    private Button close = null!;
    private Label countdown = null!;
    private Image progress = null!;
    /// <summary>
    /// Null means that no ad is showing; OnFrame and the close button both rely on this.
    /// </summary>
    private HouseAd? ad;
    private Action? accept;

    public override bool RunsWhileHeld => true;

    public static WorldObject Build()
    {
        var screen = Widgets.Screen("House ads", CanvasOrder.Ads);
        // Filled by the three Add methods before it joins the screen, so the null-forgiven fields
        // are set by the time OnCreate offers it to the kits.
        var presenter = new HouseAdScreen();
        presenter.AddBanner(screen);
        presenter.AddAdPanel(screen);
        presenter.AddConsentNotice(screen);
        return screen.Owner.Add(presenter).Owner;
    }

    public void ShowAd(HouseAd ad)
    {
        this.ad = ad;
        // The remainder makes ad numbers wrap round the posters: with three posters, ad 7 would
        // show index 1. Exactly one poster becomes active for a number of zero or more.
        foreach (var (index, poster) in posters.Index())
            poster.SetActive(index == ad.Number % posters.Count);
        adPanel.SetActive(true);
        // Refreshes the controls at once, so the new ad does not open with the last one's
        // countdown or close button.
        OnFrame();
    }

    public void HideAd()
    {
        // Cleared along with the panel, so OnFrame stops reading an ad that has ended.
        ad = null;
        adPanel.SetActive(false);
    }

    public void ShowConsentNotice(Action accept)
    {
        // Replaces an earlier callback. Set before the panel shows, so that the button has
        // something to call.
        this.accept = accept;
        consentPanel.SetActive(true);
    }

    public void HideConsentNotice() => consentPanel.SetActive(false);

    public void SetBannerShown(bool isShown) => banner.SetActive(isShown);

    protected override void OnCreate()
    {
        // Needed because the kits keep a reference to this presenter, which would otherwise go
        // with the scene.
        Owner.KeepAcrossScenes();
        var kits = Engine.Current.Kits;
        kits.Presenter = this;
        kits.SetFill(AdKind.Interstitial, GameSettings.Current.InterstitialFill);
        kits.SetFill(AdKind.Rewarded, GameSettings.Current.RewardedFill);
        kits.SetFill(AdKind.Banner, GameSettings.Current.BannerFill);
    }

    protected override void OnFrame()
    {
        if (ad is null)
            return;
        close.Owner.SetActive(ad.CanClose);
        // Hides the whole pill with its ring, not just the number. The close button takes the same
        // corner, so one of the two shows at a time.
        countdown.Owner.Parent!.SetActive(!ad.CanClose);
        // Rounds up, so 4.2 seconds left reads 5 and the display reaches 0 only when no time is
        // left.
        countdown.Text = $"{MathF.Ceiling(ad.SecondsLeft)}";
        // The ring is measured against the rewarded length whatever the ad's kind: an ad with half
        // that many seconds starts at 0.5.
        progress.Fill = ad.SecondsLeft / HouseAd.RewardedSeconds;
    }

    private static WorldObject AddPoster(Element parent, Poster poster)
    {
        var sheet = parent
            .AddImage(new BoxSprite { Color = poster.Top, BottomColor = poster.Bottom })
            .Named(poster.Product)
            .Fill(-2)
            .Hidden();
        // Sized for the narrowest window, 960 wide, where the circle reaches from the words to the edge.
        sheet.AddImage(Theme.Pill, Theme.Light.WithAlpha(0.14f)).At(Anchor.Center, 200).Sized(520, 520);
        var art = sheet.AddImage(poster.Art).At(Anchor.Center, 200).Sized(470, 470);
        // Runs on real time because ads also show while the game is held, when game time would
        // leave the picture still. The sine moves it 7 up and down and meets itself at the end of
        // the loop.
        art.Owner.Add(new Animator { UsesRealTime = true })
            .Loop("Bob", 3, turn => art.At(Anchor.Center, 200, 7 * MathF.Sin(turn * MathF.Tau)));

        var words = sheet.AddColumn(spacing: 14).At(Anchor.Center, -250).Wide(380);
        words.AddText(poster.Product, TextStyle.Title.In(Color.Hex(0xFFF1B8)).Left);
        words.AddParagraph(poster.Slogan, TextStyle.Huge.Sized(72).Light.Left);
        words.AddParagraph(poster.Small, TextStyle.Body.Sized(23).Light.Left);
        return sheet.Owner;
    }

    private void AddAdPanel(Element screen)
    {
        var panel = screen.AddBackdrop("House ad").Hidden();
        panel.Color = Color.Clear;
        adPanel = panel.Owner;
        // Keeps the order of Poster.All, which ShowAd's index depends on.
        posters.AddRange(Poster.All.Select(poster => AddPoster(panel.Element, poster)));
        panel.AddChip("Advertisement", Theme.Night.WithAlpha(0.45f), chip => chip.At(Anchor.TopLeft, 24, 24));

        var timer = panel.AddImage(Theme.Pill, Theme.Night.WithAlpha(0.45f)).At(Anchor.TopRight, 24, 24).Sized(52, 52);
        progress = timer
            .AddImage(
                new BoxSprite
                {
                    Radius = 99,
                    Color = Color.Clear,
                    BorderWidth = 4,
                }
            )
            .Fill();
        progress.FillMode = FillMode.Radial;
        countdown = timer.AddLabel("", TextStyle.Heading.Light).Fill();

        close = panel
            .AddButton("Close", () => ad?.Close(), ButtonStyle.Quiet)
            .Named("Close ad")
            .WithIcon(Icons.Close)
            .WithKey(Key.Escape)
            .At(Anchor.TopRight, 24, 24);
    }

    private void AddConsentNotice(Element screen)
    {
        (consentPanel, var body) = screen.AddDialog("Consent notice", "About ads", Icons.Shield, width: 480);
        body.AddParagraph(
            "Some rewards ask you to look at a short poster for Tessmoor's own products. The posters come with the game: nothing about you is collected or sent anywhere.",
            TextStyle.Body.In(Theme.MutedInk)
        );
        body.AddButton("Got it", () => accept?.Invoke()).WithKey(Key.Enter, Key.Escape);
    }

    private void AddBanner(Element screen)
    {
        // Takes the first poster, so Poster.All must not be empty.
        var poster = Poster.All[0];
        var strip = screen
            .AddImage(Theme.Rounded, poster.Bottom)
            .Named("Banner")
            .At(Anchor.Top)
            .Sized(320, 50)
            .Hidden();
        strip.AddImage(poster.Art).At(Anchor.Left, 8).Sized(44, 44);
        strip.AddText(poster.Product, TextStyle.Heading.Light).Fill(56, 0, 8, 0);
        banner = strip.Owner;
    }
}
