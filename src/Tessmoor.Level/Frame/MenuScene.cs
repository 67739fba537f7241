/*
 * Builds the start scene: profile, translations, sound and the lasting screens and services first,
 * then the backdrop and the menu on top. It runs again on each return to the menu, when a
 * GameManager from before is still present, so work meant to happen once has to be guarded by that
 * check.
 */
using Tessmoor.Game.Farm;
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Level.Frame.Menu;
using Tessmoor.Level.Services;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Frame;

/// <summary>Scene 0: the menu, and the managers that live on through the game.</summary>
public static class MenuScene
{
    public static void Build(Scene scene)
    {
        // Must be read before LastingScreens.Build adds a GameManager of its own. The result keeps
        // WatchScenes from being called a second time on later visits.
        var isFirstVisit = !GameManager.IsPresent;
        if (isFirstVisit)
            FieldProgressIndicators.WatchScenes();
        scene.Add("Profile").Add(new PlayerDataManager());
        scene
            .Add("Translations")
            .Add(new LocalizationManager { localizationDataUrl = GameSettings.Current.LocalizationDataUrl });
        AddSound(scene.Add("Sound"));
        LastingScreens.Build(scene);
        LastingServices.Build(scene);
        MenuBackdrop.Build(scene);
        MenuScreen.Build(scene);
    }

    /// <summary>
    /// Gives each of the three sources a child object of its own. Only the music source gets a clip
    /// here, and it loops.
    /// </summary>
    private static void AddSound(WorldObject holder)
    {
        holder.Add(
            new SoundController
            {
                inGameSoundSource = holder.AddChild("World sounds").Add(new SoundSource()),
                interactionSoundPlayer = holder.AddChild("Interface sounds").Add(new SoundSource()),
                bgMusicPlayer = holder.AddChild("Music").Add(new SoundSource { Clip = Music.Menu, Loop = true }),
                itemPlaceSound = Sounds.Place,
                farmDoorOpen = Sounds.GateOpen,
                farmDoorClose = Sounds.GateClose,
            }
        );
    }
}
