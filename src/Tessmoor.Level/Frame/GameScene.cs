/*
 * Assembles the playable scene in order of dependency. The screens come first, because the player
 * rig, the interface and several areas are handed them; the rig then yields the camera and the
 * holders that the controller needs. The PC's presenters are registered with the scene's
 * UIController, and later steps fill further pages of the same PC.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Level.Farm;
using Tessmoor.Level.Frame.Screens;
using Tessmoor.Level.Player;
using Tessmoor.Level.Progression;
using Tessmoor.Level.Retail;
using Tessmoor.Level.Services;
using Tessmoor.Level.Site;
using Tessmoor.Level.Staff;
using Tessmoor.Level.Supply;
using Tessmoor.Level.Supply.Screens;
using Tessmoor.Level.Toolkit;
using Tessmoor.Level.Warehouse;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Frame;

/// <summary>Scene 1: the site, the player, every area and the interface.</summary>
public static class GameScene
{
    public static void Build(Scene scene)
    {
        var screens = new GameScreens();
        scene.Add(screens.Root);
        SiteScenery.Build(scene);
        FrameManagers.Build(scene);

        var player = PlayerRig.Build(scene, screens);
        FrameManagers.AddController(scene, player.Camera, player.HandHolder, player.ToolHolder);
        var hoverBoards = PlayerGrounds.Build(scene);

        GameInterface.Build(screens, player.Camera.Owner);
        CutsceneScreen.Build(scene, screens);

        // Each area finds what it needs of the earlier ones in the scene.
        var pc = new PcScreen(screens);
        // Looks the controller up instead of creating it, so a step above must already have added
        // it to the scene. Moving this block ahead of the interface would leave nothing for the
        // presenters and hover buttons to attach to.
        var ui = scene.Require<UIController>();
        ui.AddScreen(new PcPresenter(ui, pc.Parts));
        ui.AddScreen(new StorePagePresenter(ui, pc.Parts));
        ui.AddScreen(new CartPresenter(ui, pc.Parts));
        ui.hoverDisplay.boxClickPanel = pc.OpenButton;
        ui.hoverDisplay.doorBtn = pc.LidButton;
        SupplyArea.Build(scene);
        WarehouseArea.Build(scene, screens);
        FarmArea.Build(scene);
        RetailArea.Build(scene, screens, pc.UpgradesPage);
        StaffArea.Build(scene, screens);
        ManagementPages.Build(pc.ManagementPage, screens);

        OffersPage.Build(pc.OffersPage, screens);
        DroneFlights.Build(scene, hoverBoards);

        // Last, as the tutorial points at all the rest.
        ObjectiveScreens.Build(scene, screens);
        TutorialGuidance.Build(scene, screens);
    }
}
