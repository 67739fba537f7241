/*
 * Builds the pause panel and lays out its list of keys from a table. Build returns the backdrop's
 * object, hidden at first, for FlowPanels to publish. Says later finds a line of the list by its
 * text, which lets a toggle hold on to the matching label; it has to include hidden objects
 * because the panel is not yet shown then.
 */
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Frame.Screens;

/// <summary>The pause panel: its buttons on the left, the list of keys on the right.</summary>
internal static class PausePanel
{
    /// <summary>
    /// Spaces in Keys separate the caps, so "Click E" draws two and "Right-click" one. The first
    /// half of the entries fills the left column and the rest the right one. Keep an action that
    /// Says looks up unique, or its Single throws.
    /// </summary>
    private static readonly (string Keys, string Action)[] KeyList =
    [
        ("W A S D", "Walk"),
        ("Mouse", "Look"),
        ("Click E", "Use, pick up, throw"),
        ("Right-click", "Place"),
        ("Wheel Q R", "Turn what you place"),
        ("F", "Open what you hold"),
        ("G", "Take up an offer"),
        ("X", "Sell"),
        ("V", "Leave a ride or a till"),
        ("Space C", "Jump, crouch"),
        ("P", "Store"),
        ("O", "Orders"),
        ("L", "Goals"),
        ("Tab", "Tools"),
        ("1-6 0", "Take a tool, put it away"),
        ("B", "Open the warehouse"),
        ("N", "Open the shop"),
        ("F5", "Save"),
        ("Esc", "Close, pause"),
        ("Ctrl", "Hold to free the cursor"),
    ];

    private static UIController Ui => UIController.instance;

    public static WorldObject Build(Element layer, Action openProfile)
    {
        var root = layer.AddBackdrop("Pause panel").Hidden();
        var card = root.AddPanel("Card").Sized(900, 440).PoppingIn();

        var buttons = card.AddGroup("Buttons").At(Anchor.Left, 26).Wide(240).AsColumn(spacing: 12);
        buttons.AddText("Paused", TextStyle.Huge.Sized(38)).Tall(70);
        buttons.AddButton("Resume", () => Ui.OnPressResume()).WithIcon(Icons.Play).WithKey(Key.Escape).Tall(56);
        buttons.AddButton("Settings", () => Ui.OnPressSetting(), ButtonStyle.Quiet).WithIcon(Icons.Settings);
        // The action comes from the caller, as the profile panel does not exist yet at this point.
        buttons.AddButton("Your business", openProfile, ButtonStyle.Quiet).WithIcon(Icons.Edit);
        buttons.AddButton("Home", () => Ui.OnPressHome(), ButtonStyle.Quiet).WithIcon(Icons.Home);
        buttons.AddParagraph("Your progress is saved when you leave.", TextStyle.Small);

        var keys = card.AddImage(Theme.Rounded, Theme.Night).Named("Keys").Fill(292, 10, 10, 10);
        keys.AddText("Controls", TextStyle.Heading.In(Theme.Gold).Left).AcrossTop(16, 28, 20);
        foreach (var (index, (caps, action)) in KeyList.Index())
            AddKeyLine(keys, index, caps, action);
        return root.Owner;
    }

    /// <summary>The line of the list that says this.</summary>
    public static Label Says(WorldObject panel, string action) =>
        panel.GetAllInChildren<Label>(includeHidden: true).Single(label => label.Text == action);

    private static void AddKeyLine(Image list, int index, string caps, string action)
    {
        // This needs an even number of entries. With 20 there are 10 rows; with 21 there would
        // still be 10, and index 20 would land on the line of index 10.
        var rows = KeyList.Length / 2;
        var isLeft = index < rows;
        // Index 13 is in the right column, at row 13 % 10 = 3, so it sits at x 338 and y 58 + 3 *
        // 35 = 163.
        var line = list.AddRow(30, spacing: 10)
            .At(Anchor.TopLeft, isLeft ? 20 : 338, 58 + index % rows * 35)
            .Wide(isLeft ? 306 : 250);
        // The left column leaves more room for caps because it holds "W A S D", while no entry on
        // the right has more than two.
        var keys = line.AddRow(30, spacing: 4).Wide(isLeft ? 112 : 62);
        foreach (var cap in caps.Split(' '))
            keys.AddKeyCap(cap);
        line.AddText(action, TextStyle.Body.Sized(15).Light.Left).Grows();
    }
}
