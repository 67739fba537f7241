/*
 * Calls the player's controls directly where play through keys would not single out one rule:
 * pushes, ignored walls, touches, a marker and tool animations. The Pilot inherited from
 * PlayerStory moves, looks and lets time pass, and the tests read the result from positions,
 * hints, held items or animator states. Several tests go through shared instances such as
 * Controlsmanager.instance, so they act on the same controls that the Pilot drives.
 */
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Player.Clearing;
using Tessmoor.Game.Player.Controls;
using Tessmoor.Game.Player.Rides;
using Tessmoor.Platform.Animation;

namespace Tessmoor.Tests.Player;

/// <summary>The controls told of pushes, touches and tools by hand, and a marker the level does not place.</summary>
public sealed class ControlsRuleTests : PlayerStory
{
    [Fact]
    public void APushIsFeltOnceAndAWallIsPassedOnlyWhileItIsIgnored()
    {
        Pilot.Look(SitePlan.East);
        Charactercontroller body = Controlsmanager.instance.charactercontroller;
        var start = Pilot.Position;
        // The push must carry the body a little way within the first second and then be spent: the
        // further half second may move it by less than 0.01.
        body.AddVelocity(new Vector3(10, 0, 0));
        Pilot.Wait(1);
        var pushed = Pilot.Position;
        Assert.InRange(pushed.X - start.X, 0.3f, 1.5f);
        Pilot.Wait(0.5f);
        Assert.True(Vector3.Distance(pushed, Pilot.Position) < 0.01f);

        var wall = SitePlan.Shop.At(12, SitePlan.Shop.Depth);
        Pilot.WalkTo(wall + Vector3.UnitZ * 1.6f);
        Pilot.Look(SitePlan.South);
        // The player stands 1.6 from the wall and faces it, so a ray of length 3 from one unit
        // above the feet finds the collider to ignore.
        Assert.True(Rays.Cast(Pilot.Position + Vector3.UnitY, -Vector3.UnitZ, out RayHit hit, 3, LayerMask.All, false));
        // Counted before the wall is added, so that the removal can be shown to leave the other
        // entries in place.
        int ignored = body.IgnoredColliders.Count;
        Controlsmanager.instance.AddToIgnoreCollision(hit.Collider);
        Pilot.Hold(Key.W, 1);
        Assert.True(Pilot.Position.Z < wall.Z);

        Controlsmanager.instance.RemoveItemToIgnoreCollision();
        Assert.Equal(ignored, body.IgnoredColliders.Count);
        // The player is now behind the wall. Walking back for two seconds must fail, because the
        // wall is solid again.
        Pilot.Look(SitePlan.North);
        Pilot.Hold(Key.W, 2);
        Assert.True(Pilot.Position.Z < wall.Z);
    }

    /// <summary>
    /// The first case is the only tap. The others each break one condition: held for 0.6 seconds,
    /// moved by 1, or interrupted by an advertisement although short and still.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0, false, true)]
    [InlineData(0.6f, 0, false, false)]
    [InlineData(0.3f, 1, false, false)]
    [InlineData(0.1f, 0, true, false)]
    public void OnlyAShortStillTouchIsATap(float seconds, float drift, bool isCutByAd, bool isTap)
    {
        Pilot.Approach(Find<RemovableDust>().Owner);
        var surface = EnvInteract.instance;
        surface.OnPointerDown(1, Vector2.Zero);
        // A second finger comes and goes while the first is down, and must neither end nor spoil
        // the first one's touch.
        surface.OnPointerDown(2, Vector2.One);
        surface.OnPointerUp(2, Vector2.One);
        Pilot.Wait(seconds);
        if (isCutByAd)
            surface.OnInGameAd();
        surface.OnPointerUp(1, new Vector2(drift, 0));
        Assert.Equal(isTap, Pilot.Sees("Pick Mop to remove Dust"));
    }

    [Fact]
    public void AMarkerHandsItsTapToTheItemItStandsFor()
    {
        Begin(save => save.WithBox("Tomato"));
        var box = Find<Box>();
        var marker = new WorldObject("Marker") { LocalPosition = Pilot.Position + new Vector3(2, 1, 0) };
        marker.Add(new BoxCollider());
        // The marker gets its item before Enter brings it into the level. The hint and the click
        // then concern the box, although the player aims at the marker.
        marker.Add(new PlacedItem { placingItem = box.Owner });
        Pilot.Approach(marker.Enter());
        Pilot.Expect("Tap To Pick " + box.itemName);
        Pilot.Click();
        Assert.Equal(box, Hands.Holding<Box>());
        Assert.False(marker.IsShown);
    }

    [Fact]
    public void TheControlsPassToolMotionsOnToAnAnimator()
    {
        var controls = Find<Controlsmanager>();
        var animator = controls.anim = controls.Owner.Add(new Animator()).Still("Idle").Still("Sponge");
        (string Trigger, Action Call)[] motions =
        [
            ("stopApply", controls.PointerUp),
            ("wash", controls.WashTool),
            ("apply", controls.Dustbin),
        ];
        foreach (var (trigger, call) in motions)
        {
            // The state is named after its trigger, so the current state tells which trigger the
            // call has set. The step gives the animator a frame to act on it.
            animator.Still(trigger).WhenTriggered(trigger, trigger);
            call();
            Pilot.Step();
            Assert.Equal(trigger, animator.CurrentState);
        }

        controls.OnUpdateTool("Sponge");
        // Set before ApplyTool, and the animator's "Apply" is then expected to be true as well.
        controls.isButtonDown = true;
        controls.ApplyTool();
        Assert.Equal(("Sponge", true), (animator.CurrentState, animator.GetBool("Apply")));
    }
}
