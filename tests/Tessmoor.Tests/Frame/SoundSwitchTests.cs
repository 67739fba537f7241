/*
 * Starts a game from a save whose sound preference is 1 or 0, asks for the level-up sound and a
 * bell, and expects both sources to be playing only when the preference is 1.
 */
using Tessmoor.Game.Frame.Levels;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Platform.Audio;

namespace Tessmoor.Tests.Frame;

public sealed class SoundSwitchTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void TheFanfareAndTheSceneSoundObeyTheSwitch(int sound)
    {
        using var pilot = Pilot.Play(new PreparedSave().WithPreference(SoundController.SoundKey, sound).Write);
        LevelManager.instance.PlayLevelUpSound();
        GamePlaySound.instance.GameSound(Sounds.Bell);

        Assert.Equal(sound == 1, LevelManager.instance.Owner.Require<SoundSource>().IsPlaying);
        Assert.Equal(sound == 1, GamePlaySound.instance.gameSound.IsPlaying);
    }
}
