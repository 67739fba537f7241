/*
 * Answers a tap with a sound and, unless a flash is already running, one timed display of the
 * rays, after which ToolsManager puts the tool away. The raysAppearing flag keeps two flashes from
 * overlapping.
 */
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Tools;

/// <summary>The scanner that flashes its rays after a sale and then leaves the hand.</summary>
public sealed class SellMachineTool : Component, IToolAction
{
    private const float RaySeconds = 0.75f;

    public required WorldObject machineRays;
    public required SoundClip toolSound;

    public bool raysAppearing;

    protected override void OnHide()
    {
        // Hiding can cut Flash short, so the flag is cleared here too; left true, it would make
        // PerformAction skip later flashes.
        StopAllRoutines();
        ShowRays(false);
    }

    public void PerformAction()
    {
        SoundController.instance.OnPlayInteractionSound(toolSound);
        if (!raysAppearing)
            StartRoutine(Flash());
    }

    private IEnumerable<Wait> Flash()
    {
        Owner.Get<Animator>()?.SetTrigger("Pressed");
        ShowRays(true);
        yield return Wait.Seconds(RaySeconds);
        ShowRays(false);
        ToolsManager.instance.OnDeactivateCurrentTool();
    }

    private void ShowRays(bool areShown)
    {
        raysAppearing = areShown;
        machineRays.SetActive(areShown);
    }
}
