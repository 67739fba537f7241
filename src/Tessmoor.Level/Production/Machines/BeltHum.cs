/*
 * Decides in each late frame whether the belt should be heard and moves the volume towards
 * Loudness or silence. The sound source is added when first needed, stopped once it has faded out,
 * and started again later.
 */
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Production.Conveyors;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Production.Machines;

/// <summary>The hum of a belt, which swells while it carries something and dies away afterwards.</summary>
internal sealed class BeltHum(Conveyor belt) : Component
{
    private const float Loudness = 0.7f;
    private const float FadeSeconds = 0.8f;

    private SoundSource? hum;

    protected override void OnLateFrame()
    {
        var isHeard = belt.IsBusy && Time.Scale > 0 && SoundController.instance.isSoundOn;
        if (!isHeard && hum is not { IsPlaying: true })
            return;

        hum ??= Owner.Add(
            new SoundSource
            {
                Clip = Sounds.Machine,
                Loop = true,
                Range = 8,
                Volume = 0,
            }
        );
        // Real time lets the fade go on while the game is paused. FadeSeconds covers a full swing
        // of 1, so 0.7 takes 0.56 seconds.
        hum.Volume = Maths.MoveTowards(hum.Volume, isHeard ? Loudness : 0, Time.RealDelta / FadeSeconds);
        if (!isHeard && hum.Volume <= 0)
            hum.Stop();
        else if (!hum.IsPlaying)
            hum.Play();
    }
}
