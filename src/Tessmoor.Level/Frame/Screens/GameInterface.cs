using Tessmoor.Game.Frame.Shell;
using Tessmoor.Level.Player;
using Tessmoor.Level.Services;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Frame.Screens;

/// <summary>The game scene's interface shell, to which each area adds its own screens.</summary>
public static class GameInterface
{
    public static void Build(GameScreens screens, WorldObject view)
    {
        DisplayButtons.AddPause(screens.Display, screens.Pages);
        var ui = new UIController
        {
            shellScreen = StatusDisplay.Build(screens),
            hoverDisplay = PointingDisplay.Build(screens),
            rewardScreens = RewardPanels.Build(screens),
            flowScreen = FlowPanels.Build(screens),
            rideScreens = RidePanels.Build(screens),
            fpsModePanel = screens.Walking.Owner,
        };
        screens.Root.Add(ui);
        screens.Root.Add(LevelUpPanel.Build(screens, view));
    }
}
