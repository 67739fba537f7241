using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Controls;

/// <summary>The broom that the player swings at thieves; it is seen only during a swing.</summary>
public sealed class PlayerWeaponsInteraction : Component
{
    public const string HitParameter = "hit";
    public const float SwingSeconds = 0.5f;

    /// <summary>Carries an animator and a sound source.</summary>
    public required WorldObject Broom;

    public void MakeBroomHit()
    {
        SetSwinging(true);
        Broom.Get<SoundSource>()?.Play();
        CallLater(DisableHit, SwingSeconds);
    }

    private void DisableHit() => SetSwinging(false);

    private void SetSwinging(bool swinging)
    {
        Broom.SetActive(swinging);
        Broom.Require<Animator>().SetBool(HitParameter, swinging);
    }
}
