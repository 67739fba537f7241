using Tessmoor.Game.Frame.Sound;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Tools;

/// <summary>A tool that answers each tap with one stroke and its sound.</summary>
public abstract class SwungTool(string strokeTrigger) : Component, IToolAction
{
    public required SoundClip toolSound;

    public void PerformAction()
    {
        Owner.Get<Animator>()?.SetTrigger(strokeTrigger);
        SoundController.instance.OnPlayInteractionSound(toolSound);
    }
}

/// <summary>The mop.</summary>
public sealed class BrushTool() : SwungTool("PlayBrush");

/// <summary>The dust bin.</summary>
public sealed class DustBinTool() : SwungTool("DustBinHit");

/// <summary>The hammer.</summary>
public sealed class HammerTool() : SwungTool("PlayHammer");
