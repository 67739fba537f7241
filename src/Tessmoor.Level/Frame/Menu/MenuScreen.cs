/*
 * Lays out the main menu on one canvas and hands its parts to MainMenu and Checkforupdate, which
 * both sit on that canvas's object. Build places the left column, the cash box, the response box
 * and the dialogs, and adds the finished screen to the scene as its last step. Entering wraps the
 * parts that are to slide in, leaving them invisible until their animators are enabled. Presses go
 * to the current instance of either component.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Level.Progression;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Frame.Menu;

/// <summary>The menu: the title and the buttons down the left, the site behind them.</summary>
internal static class MenuScreen
{
    private const float Left = 64;
    private const float ColumnWidth = 330;

    private static readonly Sprite Shade = Pictures.Named("menu-shade");
    /// <summary>
    /// The position sets the number of stars, from 1 for Low to 3 for High, and the toggles reach
    /// MainMenu in this same order.
    /// </summary>
    private static readonly (string Name, string Note)[] Qualities =
    [
        ("Low", "Fastest"),
        ("Medium", "Balanced"),
        ("High", "Best looking"),
    ];

    /// <summary>
    /// Looked up at each press, which lets the buttons be made before the MainMenu that they call.
    /// </summary>
    private static MainMenu Menu => MainMenu.instance;

    public static void Build(Scene scene)
    {
        var screen = Widgets.Screen("Menu", CanvasOrder.Scene).FreeingCursor();
        screen.AddImage(Shade).DownLeft(0, 680).KeepsAspect = false;
        screen.AddLogo(92).At(Anchor.Left, Left - 4, -190);
        screen
            .AddText("From the field to the shelf", TextStyle.Heading.Sized(23).In(Theme.Gold).Left)
            .At(Anchor.Left, Left, -112)
            .Wide(440);

        var play = screen
            .AddButton("Play", () => Menu.OnPressPlay())
            .WithIcon(Icons.Play)
            .WithKey(Key.Enter)
            .At(Anchor.Left, Left, -10)
            .Sized(ColumnWidth, 76);
        play.Caption().FontSize = 30;
        var freeCash = screen
            .AddButton("Free cash", () => Menu.OnPressRV(), ButtonStyle.Advert)
            .WithIcon(Icons.Video)
            .At(Anchor.Left, Left, 70)
            .Sized(ColumnWidth, 54);
        freeCash.AddIcon(Icons.Cash, 32).At(Anchor.Right, 12, -3);

        var others = AddOtherButtons(screen);

        var cash = screen.AddImage(Theme.Glass).Named("Cash").At(Anchor.TopRight, 24, 24).Sized(190, 52);
        cash.AddIcon(Icons.Cash, 38).At(Anchor.Left, 10, -1);
        WelcomeBackPanel.Build(screen);
        // Sits 10 below the cash box, which runs from 24 to 76. It starts hidden, and MainMenu
        // gets both the box and its text.
        var response = screen
            .AddImage(Theme.Glass)
            .Named("Response")
            .At(Anchor.TopRight, 24, 86)
            .Sized(250, 46)
            .Hidden()
            .PoppingIn();
        var responseText = response.AddText("", TextStyle.Strong.Light).Fill(8);

        var (qualityPanel, advice, toggles) = AddQualityPanel(screen);
        // The left-hand parts enter from 40 units further left and the cash box from 40 further
        // right. Each must already be in its final place here, because Entering takes the current
        // position as the one to come to rest at.
        screen.Owner.Add(
            new MainMenu
            {
                CashText = cash.AddLabel("", TextStyle.Title.Sized(25).In(Theme.CashOnGlass).Right).Fill(54, 0, 16, 0),
                qualityPanel = qualityPanel,
                qltyInsText = advice,
                qltyToggles = toggles,
                rvResponseContianer = response.Owner,
                rvResponseText = responseText,
                uiButtonSound = Sounds.Click,
                playButton = Entering(play.Element, -40),
                rvButton = Entering(freeCash.Element, -40),
                areaLeft = Entering(others.Element, -40),
                cashContainer = Entering(cash.Element, 40),
            }
        );
        AddUpdatePanel(screen);
        scene.Add(screen.Owner);
    }

    /// <summary>A link without an address would open nothing, so it gets no button.</summary>
    private static ColumnLayout AddOtherButtons(Element screen)
    {
        var column = screen.AddColumn(spacing: 14).At(Anchor.Left, Left, 111).Wide(ColumnWidth);
        // Pins the column by its top, so that it grows downward however many links it has. Its top
        // at 111 leaves 14 below the free cash button, which is centred at 70, 54 tall and so ends
        // at 97; the buttons within the column are spaced by the same 14.
        column.Element.Pivot = Vector2.Zero;
        column
            .AddButton("Settings", () => Menu.OnPressSettingBtn(), ButtonStyle.Quiet)
            .WithIcon(Icons.Settings)
            .Tall(54);
        if (GameSettings.Current.CommunityUrl.Length > 0)
            column.AddButton("Community", () => Menu.OnCommunityPress(), ButtonStyle.Glass).WithIcon(Icons.People);
        if (GameSettings.Current.OtherGameUrl.Length > 0)
            column.AddButton("More games", () => Menu.VantrelGameLink(), ButtonStyle.Glass).WithIcon(Icons.Gift);
        return column;
    }

    /// <summary>Keeps an element out of sight until its animator is switched on; it then slides in from the side.</summary>
    private static WorldObject Entering(Element element, float from)
    {
        // Taken once, before the slide. A later move of the element would be undone when the
        // animation runs, since each step sets the position from this value.
        var rest = element.Position;
        var fader = element.Owner.Add(new Fader { Alpha = 0 });
        element
            .Owner.Add(new Animator { Enabled = false })
            .Once(
                "Enter",
                0.35f,
                progress =>
                {
                    // With from at -40 the element starts 40 units to the left and ends at rest.
                    // OutBack rises above 1 on the way, so the element runs slightly past its
                    // place and then settles back.
                    element.Position = rest + new Vector2(from * (1 - Ease.OutBack.At(progress)), 0);
                    // Reaches 1 at half the progress, so the fade is over well before the slide;
                    // after that the value climbs on to 2.
                    fader.Alpha = progress * 2;
                }
            );
        // The returned object is the one that carries the disabled animator, so whoever holds it
        // can start the entrance.
        return element.Owner;
    }

    private static (WorldObject Panel, Label Advice, Toggle[] Toggles) AddQualityPanel(Element screen)
    {
        var (panel, body) = screen.AddDialog("Quality panel", "Graphics quality", Icons.Computer, width: 540);
        var advice = body.AddParagraph("", TextStyle.Body.In(Theme.MutedInk));
        var row = body.AddRow(120);
        Toggle[] toggles =
        [
            .. Qualities.Select((quality, index) => AddQualityChoice(row, quality.Name, quality.Note, index + 1)),
        ];
        // Each toggle gets the whole array as its group, itself included, so this has to wait
        // until all of them exist.
        foreach (var toggle in toggles)
            toggle.Group = toggles;
        body.AddButton("Continue", () => Menu.OnCloseQltyPnael()).WithKey(Key.Enter, Key.Escape);
        return (panel, advice, toggles);
    }

    private static Toggle AddQualityChoice(RowLayout row, string name, string note, int stars)
    {
        var tile = row.AddImage(Theme.Tile).Named(name).Tall(112).Grows();
        // Added before the stars and the texts, so that it covers the tile but lies beneath them.
        // The toggle gets it as the mark for its "on" state.
        var mark = tile.AddImage(Theme.SelectedTile).Fill();
        // The stars take 16 to 44 from the top, the name 50 to 78 and the note 78 to 98, which
        // fits the tile's height of 112.
        var rating = tile.AddRow(28, spacing: 2, Alignment.Center).AcrossTop(16, 28);
        for (var i = 0; i < stars; i++)
            rating.AddIcon(Icons.Star, 26);
        tile.AddText(name, TextStyle.Heading).AcrossTop(50, 28, 6);
        tile.AddText(note, TextStyle.Small).AcrossTop(78, 20, 6);
        return tile.Owner.Add(new Toggle { OnMark = mark.Owner });
    }

    private static void AddUpdatePanel(Element screen)
    {
        var (panel, body) = screen.AddDialog("Update panel", "Update available", Icons.Upgrade);
        // Starts empty; Checkforupdate receives this label and, separately, the sentence meant for
        // it.
        var message = body.AddParagraph("", TextStyle.Body.In(Theme.MutedInk));
        body.AddButton("Update", () => Checkforupdate.instance.OnUpdateClick());
        // Kept in a variable because Checkforupdate needs the button's object as well as the
        // panel. Escape is bound here, while Update has no key and must be clicked.
        var later = body.AddButton("Later", () => Checkforupdate.instance.hideOptionalUpdatePanel(), ButtonStyle.Quiet)
            .WithKey(Key.Escape);
        screen.Owner.Add(
            new Checkforupdate
            {
                updatePanelTextString = "A newer version of Tessmoor is ready for you.",
                updateRequiredPanel = panel,
                laterButton = later.Owner,
                updateText = message,
            }
        );
    }
}
