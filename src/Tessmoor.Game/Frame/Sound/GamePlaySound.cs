using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Sound;

/// <summary>A sound player that lives only as long as the game scene.</summary>
public sealed class GamePlaySound : Singleton<GamePlaySound>
{
    public required SoundSource gameSound;

    public void GameSound(SoundClip clip)
    {
        gameSound.Clip = clip;
        if (SoundController.instance.isSoundOn)
            gameSound.Play();
    }
}
