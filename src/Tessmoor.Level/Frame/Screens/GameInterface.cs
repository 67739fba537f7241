/*
 * Assembles the game scene's interface: the builders add their parts to the layers of the given
 * screens, and the results are collected in a UIController. The presenters take that controller,
 * so they follow its creation. The controller and the level-up manager end up on screens.Root.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player.Rides;
using Tessmoor.Game.Services;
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
        ShellScreen shell = StatusDisplay.Build(screens);
        HoverDisplay hover = PointingDisplay.Build(screens);
        RewardScreens rewards = RewardPanels.Build(screens);
        var ui = new UIController
        {
            shellScreen = shell,
            hoverDisplay = hover,
            flowScreen = FlowPanels.Build(screens),
            fpsModePanel = screens.Walking.Owner,
        };
        ui.AddScreen(new RewardPresenter(ui, rewards));
        ui.AddScreen(new RidePresenter(ui, RidePanels.Build(screens)));
        // The controller joins the root once its screens and presenters are set, so code that runs
        // on joining finds them in place.
        screens.Root.Add(ui);
        screens.Root.Add(LevelUpPanel.Build(screens, view));
    }
}
