/*
 * Steps animators, then tweens, catching failures one by one so that a faulty one does not stop
 * the rest.
 */
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Animation;

/// <summary>Advances the running animators and tweens, after the frame's rules and before its late step.</summary>
internal sealed class AnimationSystem
{
    public List<Animator> Animators { get; } = [];
    public List<Tween> Tweens { get; } = [];

    public void Step()
    {
        // Count is read again on each pass, so an animator shown by another's pose still advances
        // this frame.
        for (var i = 0; i < Animators.Count; i++)
        {
            try
            {
                Animators[i].Advance();
            }
            catch (Exception exception)
            {
                Log.Error($"{Animators[i]} failed", exception);
            }
        }
        // LeaveIfStopped also clears the animator's listed flag, which lets OnShow add it again
        // later.
        Animators.RemoveAll(static animator => animator.LeaveIfStopped());

        if (Time.Delta > 0)
            StepTweens();
    }

    private void StepTweens()
    {
        // The count is fixed first, so tweens added during the loop wait for the next step.
        for (int i = 0, count = Tweens.Count; i < count; i++)
        {
            try
            {
                Tweens[i].Advance(Time.Delta);
            }
            catch (Exception exception)
            {
                Tweens[i].Cancel();
                Log.Error($"A tween of '{Tweens[i].Owner}' failed", exception);
            }
        }
        Tweens.RemoveAll(static tween => tween.IsFinished);
    }
}
