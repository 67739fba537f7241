using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Scenes;
using Tessmoor.Platform.Storage;

namespace Tessmoor.Game.Frame.Sound;

/// <summary>The two sound switches and the sources that play short sounds and the music, in both scenes.</summary>
public sealed class SoundController : Singleton<SoundController>
{
    public const string SoundKey = "Sound";
    public const string MusicKey = "Music";

    public required SoundSource inGameSoundSource;

    /// <summary>Each area puts its own clip here while the player is near.</summary>
    public required SoundSource bgMusicPlayer;
    public required SoundSource interactionSoundPlayer;
    public required SoundClip itemPlaceSound;
    public required SoundClip farmDoorOpen;
    public required SoundClip farmDoorClose;

    public bool isSoundOn;
    public bool isMusicOn;

    protected override void OnCreate() => Owner.KeepAcrossScenes();

    /// <param name="value">1 for on, 0 for off.</param>
    public void OnSoundChanged(int value)
    {
        Preferences.SetInt(SoundKey, value);
        isSoundOn = value == 1;
    }

    /// <param name="value">1 for on, 0 for off.</param>
    public void OnMusicChanged(int value)
    {
        Preferences.SetInt(MusicKey, value);
        isMusicOn = value == 1;
        if (isMusicOn)
            bgMusicPlayer.Play();
        else
            bgMusicPlayer.Stop();
    }

    /// <summary>Changes to an area's music, or with none to silence.</summary>
    public void PlayAreaMusic(SoundClip? music)
    {
        bgMusicPlayer.Clip = music;
        OnMusicChanged(GameManager.instance.musicCounter);
    }

    public void OnPlayInteractionSound(SoundClip? clip) => PlayOnce(interactionSoundPlayer, clip);

    public void PlayInGameSound(SoundClip? clip) => PlayOnce(inGameSoundSource, clip);

    private void PlayOnce(SoundSource source, SoundClip? clip)
    {
        if (isSoundOn && clip is not null)
            source.PlayOnce(clip);
    }
}
