using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Frame.Screens;

/// <summary>The buttons along the top and the right edge of the display.</summary>
public static class DisplayButtons
{
    internal const float PauseTop = 14;

    private static UIController Ui => UIController.instance;

    /// <summary>
    /// The pause button in its corner. An overlay that must let the player pause adds a copy to itself, over the large
    /// screens; the display's own lies under them.
    /// </summary>
    public static Button AddPause(Component layer, Element pages, bool isOverPages = false)
    {
        var button = layer
            .AddIconButton("Pause", Icons.Pause, () => Ui.OnPressPause(), ButtonStyle.Glass)
            .At(Anchor.TopRight, Theme.Margin, PauseTop);
        button.AddKeyCap("Esc").At(Anchor.TopRight, -12, -10).Owner.LocalScale = new Vector3(0.8f);
        layer.Owner.Add(new PauseBesidePages(button.Element, pages, isOverPages));
        return button.OnKeys(Key.Escape);
    }

    internal static void AddMainButtons(Element layer)
    {
        layer.AddSideButton(SideSlot.Store, "Store", Icons.Cart, Key.P, () => Ui.OnPressPC());
        layer.AddSideButton(
            SideSlot.Orders,
            "Orders",
            Icons.Orders,
            Key.O,
            () => OrderManagmentManager.instance.OnPressOrderBtn()
        );
        layer.AddSideButton(SideSlot.Tools, "Tools", Icons.Tools, Key.Tab, () => Ui.OnPressToolButton());
        layer.AddSideButton(SideSlot.Save, "Save", Icons.Save, Key.F5, () => Ui.SaveGameData());
    }

    /// <summary>
    /// An area's toggle; the result is its lamp, which shows whether the area is open. Its label says what pressing it
    /// does, "Open the warehouse" or, while the area is open, "Close the warehouse", and so do the other labels given.
    /// </summary>
    internal static Image AddToggle(
        Element layer,
        SideSlot slot,
        (string Opens, string Closes) captions,
        Sprite icon,
        Key key,
        Action onClick,
        params Label[] saysToo
    )
    {
        var button = layer.AddSideButton(slot, captions.Opens, icon, key, onClick);
        var caption = button.Caption().Wrapping();
        caption.AcrossBottom(3, 27, 2);
        button.Icon().At(Anchor.Top, 0, 5).Sized(22, 22);
        var lamp = button.AddImage(Lamps[0]).At(Anchor.TopRight, 4, 4).Sized(13, 13).Named("Lamp");
        button.Owner.Add(new ToggleCaptions(lamp, captions, [caption, .. saysToo]));
        return lamp;
    }

    /// <summary>Closed, then open.</summary>
    internal static Sprite[] Lamps { get; } =
    [
        new BoxSprite
        {
            Radius = 99,
            Color = Theme.Night,
            BorderWidth = 2.5f,
            BorderColor = Theme.Bad.Lighter(0.15f),
        },
        new BoxSprite
        {
            Radius = 99,
            Color = Palette.Go,
            BorderWidth = 1.5f,
        },
    ];

    /// <summary>Keeps labels saying what the toggle with this lamp does, from the picture that the rules give the lamp.</summary>
    private sealed class ToggleCaptions(Image lamp, (string Opens, string Closes) captions, Label[] labels) : Component
    {
        private Sprite? shown;

        protected override void OnLateFrame()
        {
            if (lamp.Sprite == shown)
                return;
            shown = lamp.Sprite;
            foreach (var label in labels)
                label.Localize(shown == Lamps[1] ? captions.Closes : captions.Opens);
        }
    }
}

/// <summary>
/// Keeps a pause button off the buttons of an open large screen, whose close button and its key cap take the top right
/// corner: under the screen, where its backdrop leaves the pause nothing to press, the pause goes away; over it, it
/// moves to the top left corner, over the screen's title.
/// </summary>
internal sealed class PauseBesidePages(Element pause, Element pages, bool isOverPages) : Component
{
    private bool? wasPageOpen;

    protected override void OnLateFrame()
    {
        var isPageOpen = IsAnyPageOpen();
        if (!isOverPages)
            pause.Owner.SetActive(!isPageOpen);
        else if (isPageOpen != wasPageOpen)
            pause.At(isPageOpen ? Anchor.TopLeft : Anchor.TopRight, Theme.Margin, DisplayButtons.PauseTop);
        wasPageOpen = isPageOpen;
    }

    private bool IsAnyPageOpen()
    {
        var children = pages.Owner.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].IsActive)
                return true;
        return false;
    }
}
