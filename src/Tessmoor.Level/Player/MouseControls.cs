using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player.Controls;
using Tessmoor.Platform;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Player;

/// <summary>
/// The one place that decides whether the mouse turns the view or moves a cursor. It asks afresh in every frame
/// what is on the screen, since rules show and hide panels without telling anyone. It also makes the tap.
/// </summary>
public sealed class MouseControls : Component
{
    private const int Pointer = 0;

    public override bool RunsWhileHeld => true;

    private static bool IsInPlay =>
        GameController.instance.gameStarted
        && Engine.Current is { IsHeld: false, Input.HasFocus: true }
        && Camera.Shown is { IsMain: true }
        && !Gui.WantsCursor
        && !Keyboard.IsHeld(Key.LeftControl);

    protected override void OnFrame()
    {
        // Capture is settled at the end of a frame, so the click that closes a panel finds the cursor still free.
        if (!Mouse.IsCaptured || !IsInPlay || !(Mouse.WasPressed(MouseButton.Left) || Keyboard.WasPressed(Key.E)))
            return;
        var crosshair = new Vector2(Screen.Width, Screen.Height) / 2;
        EnvInteract.instance.OnPointerDown(Pointer, crosshair);
        EnvInteract.instance.OnPointerUp(Pointer, crosshair);
    }

    protected override void OnLateFrame() => Mouse.IsCaptured = IsInPlay;

    protected override void OnHide() => Mouse.IsCaptured = false;
}
