/*
 * Builds what the player sees around the crosshair while walking: the caption, the interact and
 * sell buttons, and the row for placing an item. Build puts them on the Walking layer and returns
 * a HoverDisplay with the parts that change. The caption, the two buttons and the placing row
 * start hidden, and whoever holds the HoverDisplay decides when they show. Input goes back to the
 * UIController, looked up when a button or gesture fires.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Level.Player;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Frame.Screens;

/// <summary>The caption of what the crosshair rests on, and the buttons that act on the world.</summary>
internal static class PointingDisplay
{
    private static readonly Sprite Prompt = new BoxSprite { Radius = 99, Color = Theme.Sand.WithAlpha(0.92f) };

    private static UIController Ui => UIController.instance;

    public static HoverDisplay Build(GameScreens screens)
    {
        var layer = screens.Walking;

        DisplayButtons.AddMainButtons(layer);

        var sell = layer
            .AddButton("Sell", () => Ui.OnPressSellBtn(), ButtonStyle.Bad)
            .WithIcon(Icons.Video)
            .WithKey(Key.X)
            .At(Anchor.Bottom, 0, 176)
            .Sized(210, 44)
            .Hidden();
        // Caption and price share the button's width of 210: the caption runs from 42 to 210 - 106
        // = 104, where the price label begins, and the price ends at 210 - 42 = 168. Move both
        // together, or they overlap.
        sell.Caption().Fill(42, 0, 106, 4).Align = Alignment.Start;

        var (caption, captionIcon) = AddCaption(layer);
        var (interact, interactIcon) = AddInteractButton(layer);
        return new HoverDisplay
        {
            hoverItemNameText = caption,
            hoverItemIcon = captionIcon,
            hoverInsImgs = [Icons.Info, Icons.Warning, Icons.Tools, Icons.Cart],
            pickButton = interact,
            pickButtonIcon = interactIcon,
            interactButtons = [Icons.Tap, Icons.Throw],
            dynamicPlaceBtnsContainer = AddPlacingButtons(layer),
            sellItemBtn = sell.Owner,
            sellMachinePriceText = sell.AddLabel("", TextStyle.Heading.Sized(18).Light.Right).Fill(104, 0, 42, 4),
            sellMachineRvIcon = sell.Icon().Owner,
            toolOpenPanel = ToolPanel.Build(screens),
        };
    }

    private static (Label Caption, Image Icon) AddCaption(Element layer)
    {
        var row = layer
            .AddImage(Theme.Glass)
            .Named("Caption")
            .At(Anchor.Center, 0, 62)
            .Hidden()
            .AsRow(spacing: 8)
            .Snug();
        // The row has no fixed size; it fits its content, so it follows the caption text that is
        // set later.
        row.Padding = new Insets(14, 8);
        row.FitsHeight = true;
        var icon = row.AddIcon(Icons.Info, 20, Theme.Gold);
        return (row.AddParagraph("", TextStyle.Strong.Sized(16).Light).Snug(340), icon);
    }

    /// <summary>A captured click and E reach the world by themselves; the button shows that they will do something.</summary>
    private static (WorldObject Button, Image Icon) AddInteractButton(Element layer)
    {
        // The E here is only a drawn key cap. Binding it with WithKey as well would act a second
        // time on a press that already reaches the world. The first icon is returned because it
        // changes with the action, between Tap and Throw; the mouse icon and the cap stay.
        var button = layer.AddPanel("Interact", Prompt).At(Anchor.Center, 0, 110).Sized(100, 34).Hidden();
        var icon = button.AddIcon(Icons.Tap, 22, Theme.Accent.Darker(0.1f)).At(Anchor.Left, 11);
        button.AddIcon(Icons.LeftClick, 22, Theme.Ink).At(Anchor.Left, 39);
        button.AddKeyCap("E").At(Anchor.Right, 13);
        return (button.OnClick(() => Ui.OnInteractBtnPressed()).Owner, icon);
    }

    private static WorldObject AddPlacingButtons(Element layer)
    {
        var row = layer
            .AddRow(GameScreens.SideButtonSize, spacing: 16)
            .Snug()
            .Named("Placing")
            .At(Anchor.Bottom, 0, 112)
            .Hidden();
        // The number is the turn passed to RotatePlacingItem, and its sign also picks the wheel
        // direction, so the two turn buttons need opposite signs.
        AddTurnButton(row, "Turn left", Icons.TurnLeft, Key.Q, -1);
        var place = row.AddButton("Place", () => Ui.PlaceDynamicItem(), ButtonStyle.Good)
            .WithIcon(Icons.Place)
            .Sized(170, 52);
        place.AddIcon(Icons.RightClick, 26).At(Anchor.Right, 10, -2);

        // WithKey takes keyboard keys, so the right mouse button is attached as a Hotkey with its
        // own gesture.
        place.Owner.Add(new Hotkey { Gesture = () => Mouse.WasPressed(MouseButton.Right) });
        AddTurnButton(row, "Turn right", Icons.TurnRight, Key.R, 1);
        return row.Owner;
    }

    /// <summary>
    /// Wheel times steps is positive only when both have the same sign. A wheel value of -1 gives 1
    /// for the left button and -1 for the right, so only the left one fires; a still wheel gives 0
    /// and fires neither. A steps of 0 would never react to the wheel.
    /// </summary>
    private static void AddTurnButton(RowLayout row, string caption, Sprite icon, Key key, int steps) =>
        row.AddTileButton(caption, icon, key, () => Ui.RotatePlacingItem(steps))
            .Owner.Add(new Hotkey { Gesture = () => Mouse.Wheel * steps > 0 });
}
