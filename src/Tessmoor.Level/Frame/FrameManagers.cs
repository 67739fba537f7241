/*
 * Creates the managers for levels, saved objects, scene sound and player control, in two separate
 * steps. Build needs nothing but the scene, while AddController needs the camera and the two
 * holders, so it can run only once the player rig exists.
 */
using Tessmoor.Game.Frame.Levels;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Level.Supply;
using Tessmoor.Level.Toolkit;
using Tessmoor.Level.Toolkit.Tables;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Frame;

/// <summary>The game scene's managers that belong to no area.</summary>
internal static class FrameManagers
{
    private static readonly Material Refused = Material.Ghost(Palette.Red);

    /// <summary>
    /// Row order is level order. The check wants level 1 at index 0, level 2 at index 1 and so on,
    /// so a gap, a duplicate or two swapped rows in the table fail it.
    /// </summary>
    private static readonly LevelData[] LevelRewards =
    [
        .. Table.Read<LevelData>(
            "Progression/levels.json",
            (row, check) => check.That(row.level == check.Index + 1, "level", $"must be {check.Index + 1} here")
        ),
    ];

    public static void AddController(Scene scene, Camera camera, WorldObject handHolder, WorldObject toolHolder) =>
        scene
            .Add("Game controller")
            .Add(
                new GameController
                {
                    gameMainCamera = camera,
                    invalidPlacerMaterial = Refused,
                    parentOFPickedObj = handHolder,
                    toolParent = toolHolder,
                }
            );

    /// <summary>The farm adds its own delivery points to the saved objects' manager.</summary>
    public static void Build(Scene scene)
    {
        var levels = scene.Add("Levels");
        levels.Add(new SoundSource { Clip = Sounds.Fanfare });
        levels.Add(new LevelManager { levels = LevelRewards });

        var spot = scene.Add("Saved objects", SupplyArea.DeliverySpot);
        spot.Add(new ItemsSavingManager { itemsSpawnPoint = spot, farmSpawnPoints = [] });

        var sound = scene.Add("Scene sound");
        sound.Add(new GamePlaySound { gameSound = sound.Add(new SoundSource()) });
    }
}
