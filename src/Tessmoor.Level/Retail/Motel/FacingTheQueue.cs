using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player.Controls;
using Tessmoor.Game.Retail.Motel;
using Tessmoor.Level.Site;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Retail.Motel;

/// <summary>Turns the view to the guests while the request panel has the mouse, as the player then cannot.</summary>
internal sealed class FacingTheQueue(CounterTrigger deskSpot) : Component
{
    private const float Pitch = 14;
    private const float TurnsPerSecond = 7;

    protected override void OnFrame()
    {
        if (!deskSpot.IsPlayerInside || !UIController.instance.customerRequestPanel.IsShown)
            return;
        var view = Controlsmanager.instance.controllerinputmanager.CharacterCamera;
        var turn = new Vector2(Maths.DeltaAngle(view.Yaw, SitePlan.South), view.Pitch - Pitch);
        view.Turn(turn * Maths.Clamp01(TurnsPerSecond * Time.Delta));
    }
}
