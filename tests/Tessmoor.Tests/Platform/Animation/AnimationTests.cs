/*
 * Drives one Animator through its clips and reads the pose from the field swing, which every clip
 * writes. Rest sets it to 0, Hit to its progress, Ride to minus its progress and Out to ten times
 * its progress, so its value tells which clip ran and how far.
 */
using Tessmoor.Platform.Animation;

namespace Tessmoor.Tests.Platform.Animation;

public sealed class AnimationTests : IDisposable
{
    private readonly Sandbox sandbox = new();
    private readonly Animator animator;
    private float swing;

    public AnimationTests() =>
        animator = sandbox.Spawn(
            new Animator()
                .Still("Rest", () => swing = 0)
                .Once("Hit", 0.2f, progress => swing = progress, then: "Rest")
                .Loop("Ride", 1, progress => swing = -progress)
                .Once("Out", 0.2f, progress => swing = 10 * progress)
                .WhenTriggered("hit", "Hit")
                .WhenBool("mount", true, "Ride", from: "Rest")
        );

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void ATriggerGivenInTheFirstFramePlaysItsClipOnce()
    {
        animator.SetTrigger("hit");
        sandbox.Wait(0.1f);
        // 0.1 of a clip that lasts 0.2 gives a progress of 0.5.
        Assert.Equal(0.5f, swing, 0.001f);
        sandbox.Wait(1);
        Assert.Equal(("Rest", 0f), (animator.CurrentState, swing));
    }

    [Fact]
    public void HidingResetsWhatParametersDidButAStatePlayedByNameHoldsItsPose()
    {
        animator.SetBool("mount", true);
        sandbox.Wait(1.5f);
        // The loop takes 1, so after 1.5 it is halfway through its second round.
        Assert.Equal(-0.5f, swing, 0.001f);
        Blink();
        Assert.Equal(("Rest", false), (animator.CurrentState, animator.GetBool("mount")));

        animator.Play("Out");
        sandbox.Wait(1);
        Blink();
        // Out names no state to follow, so it stays at its end, 10 * 1.
        Assert.Equal(("Out", 10f), (animator.CurrentState, swing));
    }

    [Fact]
    public void ATweenWaitsOutAPauseAndEndsExactlyOnItsTarget()
    {
        var completions = 0;
        Tween.Scale(animator.Owner, new(2), 0.8f, Ease.OutElastic, () => completions++);
        Time.Scale = 0;
        // Longer than the 0.8 of the tween, so any progress during the pause would show.
        sandbox.Wait(2);
        Assert.Equal(Vector3.One, animator.Owner.LocalScale);

        Time.Scale = 1;
        sandbox.Wait(2);
        Assert.Equal((new Vector3(2), 1), (animator.Owner.LocalScale, completions));
    }

    /// <summary>
    /// Steps once hidden and once shown, so both changes take effect.
    /// </summary>
    private void Blink()
    {
        animator.Owner.SetActive(false);
        sandbox.Step();
        animator.Owner.SetActive(true);
        sandbox.Step();
    }
}
