/*
 * Plays the controls through keys and mouse as a player would: walking, looking, pausing, jumping,
 * crouching and throwing. The Pilot from PlayerStory presses keys and advances frames, and the
 * tests measure positions, eye movement, captured mouse and sounds in Heard. A key sent with
 * KeyDown stays down across waits until KeyUp, while Hold covers a fixed time. Most expected
 * distances follow from the walking speed of 4.5 units a second that the first test checks.
 */
using Tessmoor.Game.Frame.Levels;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Player.Clearing;
using Tessmoor.Game.Player.Controls;
using Tessmoor.Game.Player.Rides;
using Tessmoor.Platform.Animation;

namespace Tessmoor.Tests.Player;

public sealed class ControlsStories : PlayerStory
{
    [Fact]
    public void ThePlayerWalksWithAlternatingStepsUntilAWallStopsThem()
    {
        Assert.Equal(4.5f, MeasureSpeed(), 0.05f);
        var steps = Heard.Where(clip => clip == Sounds.StepLeft || clip == Sounds.StepRight).Take(4);
        // The first four steps are taken in pairs, and each pair must hold two different clips;
        // left, left would count as 1.
        Assert.Equal([2, 2], steps.Chunk(2).Select(pair => pair.Distinct().Count()));

        var wall = SitePlan.Shop.At(12, SitePlan.Shop.Depth);
        Pilot.WalkTo(wall + Vector3.UnitZ * 1.6f);
        Pilot.Look(SitePlan.South);
        Pilot.Hold(Key.W, 2);
        // Two seconds of walking would cover about 9 units, so a player who started 1.6 away and
        // is still in front was stopped by the wall.
        Assert.InRange(Pilot.Position.Z - wall.Z, 0.6f, 1.4f);

        var before = Pilot.Position;
        Pilot.Hold(Key.S, 0.5f);
        Pilot.Hold(Key.D, 0.5f);
        // Facing south, backwards is towards greater Z and right is towards smaller X. Half a
        // second covers about 2.25 units, well over the 1 asked for.
        Assert.True(Pilot.Position.Z > before.Z + 1 && Pilot.Position.X < before.X - 1);
    }

    [Theory]
    [InlineData(1f / 24)]
    [InlineData(1f / 60)]
    [InlineData(1f / 144)]
    public void TheViewGlidesEvenlyAtAnyFrameRate(float frameSeconds)
    {
        Pilot.FrameSeconds = frameSeconds;
        Pilot.Look(SitePlan.East);
        Pilot.Engine.Input.KeyDown(Key.W);
        // Lets the walk settle to an even speed before measuring starts.
        Pilot.Wait(0.8f);
        List<float> strides = [];
        for (var frame = 0; frame < 60; frame++)
        {
            var from = Pilot.Eye;
            Pilot.Step();
            // Dividing by the frame time turns a stride into a speed, so one range fits all three
            // rates: at 24 frames a second, 4.5 units a second is about 0.19 a frame. A frame
            // without movement gives 0 and fails.
            strides.Add(Vector3.Distance(from, Pilot.Eye) / frameSeconds);
        }
        Pilot.Engine.Input.KeyUp(Key.W);
        Pilot.FrameSeconds = 1f / 60;

        Assert.All(strides, speed => Assert.InRange(speed, 4.3f, 4.7f));
    }

    [Fact]
    public void AWallIsSlidAlongWithoutJitter()
    {
        var wall = SitePlan.Shop.At(0, 4);
        Pilot.WalkTo(wall - Vector3.UnitX * 1.6f);
        // Halfway between north and east, so the walk pushes into the wall and along it at once.
        // The part along it is 4.5 times the cosine of 45 degrees, about 3.2, which the range
        // below allows for.
        Pilot.Look((SitePlan.North + SitePlan.East) / 2);
        Pilot.Engine.Input.KeyDown(Key.W);
        Pilot.Wait(0.8f);
        List<Vector3> eyes = [];
        for (var frame = 0; frame < 40; frame++)
        {
            Pilot.Step();
            eyes.Add(Pilot.Eye);
        }
        Pilot.Engine.Input.KeyUp(Key.W);

        // X points into the wall. The eyes may hardly change there, or the player would be seen to
        // be pushed in and out.
        Assert.InRange(eyes.Max(eye => eye.X) - eyes.Min(eye => eye.X), 0, 0.002f);
        var strides = eyes.Zip(eyes.Skip(1), (from, to) => (to.Z - from.Z) * 60);
        Assert.All(strides, speed => Assert.InRange(speed, 2.8f, 3.5f));
    }

    [Fact]
    public void ResumingNeitherTapsTheWorldNorJerksTheView()
    {
        Begin(save => save.WithBox("Tomato"));
        Pilot.Approach(Find<Box>().Owner);
        var view = Camera.Main!.Owner.Rotation;

        Pilot.Press(Key.Escape);
        Assert.False(Mouse.IsCaptured);
        Assert.Equal(0, Time.Scale);
        // This movement happens under the menu and the next one right after resuming, before any
        // frame has run. Neither may turn the view.
        Pilot.Engine.Input.MoveBy(new Vector2(300, 40));
        Pilot.Press("Resume");
        Pilot.Engine.Input.MoveBy(new Vector2(-250, 90));
        Pilot.Step(5);

        Assert.True(Mouse.IsCaptured);
        Assert.False(Hands.HoldItem);
        Assert.Equal(view, Camera.Main.Owner.Rotation);

        // Shows that looking works again: 100 counts turn the view by 12 degrees. The 300 counts
        // from the menu would have added 36.
        Pilot.Engine.Input.MoveBy(new Vector2(100, 0));
        Pilot.Step();
        Assert.Equal(12, Rotations.Angle(view, Camera.Main.Owner.Rotation), 0.1f);
    }

    /// <summary>The level-up panel opens by itself, while W and D are held; D is let go behind it, and W is kept.</summary>
    [Fact]
    public void AKeyHeldThroughAPanelThatOpenedByItselfWalksOnAndOneLetGoBehindItDoesNot()
    {
        Begin(save => save.With(played => played.Profile.playerXP = 300));
        // Keeps the panel open for the test, which has to let go of D behind it and close it by
        // its button.
        Pilot.ClosesPopups = false;
        Pilot.Look(SitePlan.East);
        var input = Pilot.Engine.Input;
        input.KeyDown(Key.W);
        Pilot.Step();
        input.KeyDown(Key.D);
        Pilot.Wait(0.3f);
        Payout.Xp(100);
        var panel = LevelUpUiManager.instance;
        Pilot.WaitUntil("the level-up panel", () => panel.noThankxButton.IsShown, 5);
        input.KeyUp(Key.D);
        Pilot.Step();
        Pilot.Press("No thanks");
        Assert.False(panel.levelUpPanel.IsShown);

        var from = Pilot.Position;
        Pilot.Wait(0.5f);
        var walked = Pilot.Position - from;
        input.KeyUp(Key.W);
        // W alone leads east, about 2.25 units in half a second. If D were still taken as held,
        // the player would drift sideways along Z.
        Assert.InRange(walked.X, 1.8f, 2.6f);
        Assert.InRange(MathF.Abs(walked.Z), 0, 0.1f);
    }

    [Fact]
    public void LosingTheFocusFreesTheCursorAndStopsTheWalk()
    {
        Pilot.Engine.Input.KeyDown(Key.W);
        Pilot.Wait(0.3f);
        // No KeyUp is ever sent for W, so losing the focus must itself let go of the key.
        // Otherwise the walk would go on once the focus is back.
        Pilot.Engine.Input.SetFocus(false);
        Pilot.Wait(1);
        Assert.False(Mouse.IsCaptured);

        var place = Pilot.Position;
        Pilot.Engine.Input.SetFocus(true);
        Pilot.Wait(1);
        Assert.True(Mouse.IsCaptured);
        Assert.True(Vector3.Distance(place, Pilot.Position) < 0.01f);
    }

    [Fact]
    public void AJumpIsNoFasterThanAWalkAndACrouchLowersTheEyes()
    {
        Pilot.Look(SitePlan.East);
        Pilot.Engine.Input.KeyDown(Key.W);
        Pilot.Wait(0.5f);
        var from = Pilot.Position;
        Pilot.Press(Key.Space);
        Pilot.Wait(0.2f);
        Assert.True(Pilot.Position.Y > 0.4f);
        Pilot.Wait(0.8f);
        // Measured over about a second that includes the jump, so the distance is that of a plain
        // walk at 4.5.
        Assert.InRange(Pilot.Position.X - from.X, 4.3f, 4.8f);

        Pilot.Hold(Key.C, 0.5f);
        // The eyes are read right after the key is let go, before the player has stood up; half a
        // second later they are back at 1.8.
        Assert.True(Pilot.Eye.Y < 1);
        Pilot.Wait(0.5f);
        Assert.Equal(1.8f, Pilot.Eye.Y, 0.01f);
    }

    [Fact]
    public void TheRoadIsNoWayOut()
    {
        Pilot.WalkTo(new Vector3(SitePlan.Grounds.West + 2, 0, SitePlan.Road.Center.Z));
        Pilot.Look(SitePlan.West);
        Pilot.Engine.Input.KeyDown(Key.W);
        // The jumps are made while W pushes west, so the edge must hold in the air as well as on
        // the ground.
        for (var jump = 0; jump < 4; jump++)
        {
            Pilot.Press(Key.Space);
            Pilot.Wait(0.7f);
        }
        Assert.True(Pilot.Position.X > SitePlan.Grounds.West - 0.01f);
        Pilot.WalkTo(SitePlan.PlayerStart);
    }

    [Fact]
    public void FootstepsObeyTheSoundSwitch()
    {
        // The switch is part of the save, so it is already off when the first step is taken.
        Begin(save => save.WithPreference(SoundController.SoundKey, 0));
        Pilot.Hold(Key.W, 1);
        Pilot.Ride(VehicleType.Trolly);
        Pilot.Engine.Input.KeyDown(Key.S);
        Pilot.Wait(1);
        Assert.False(Controlsmanager.instance.playervehicleInteraction.audioSource.IsPlaying);
        Pilot.Engine.Input.KeyUp(Key.S);
        Assert.DoesNotContain(Heard, clip => clip == Sounds.StepLeft || clip == Sounds.TrolleyRoll);
    }

    /// <summary>A carried box or parcel casts these rays in every frame to find where it would go down.</summary>
    [Fact]
    public void ThePlacementRaysFindTheGroundWithoutGarbage()
    {
        Pilot.Look(SitePlan.East, 40);
        var player = PlayerInteraction.instance;
        // This first call also lets anything created once come into being before the memory is
        // measured.
        var hits = player.GetItemPlacementColliders().Count;
        Assert.InRange(hits, 1, 3);

        var (before, found) = (GC.GetAllocatedBytesForCurrentThread(), 0);
        for (var frame = 0; frame < 10; frame++)
            found += player.GetItemPlacementColliders().Count;
        // Exactly zero, since even a small list per frame would add up while a box is carried. The
        // sum below shows that each call still found the same hits.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(10 * hits, found);
    }

    [Fact]
    public void ABoxIsOutlinedTakenAndThrown()
    {
        Begin(save => save.WithBox("Tomato"));
        var box = Find<Box>().Owner;
        Pilot.Approach(box);
        Assert.True(Pilot.Sees("Tap to Pick Box!"));
        Assert.True(box.Require<Outline>().Enabled);

        Pilot.Click();
        Assert.Equal(box, GameController.instance.currentPicketItem);
        Pilot.WalkTo(SitePlan.PlayerStart);
        // A negative pitch looks up, as the 40 used for finding the ground looks down, so the box
        // is thrown in an arc.
        Pilot.Look(SitePlan.East, -30);
        Pilot.Throw();
        Pilot.Wait(3);
        Assert.False(Hands.HoldItem);
        Assert.False(box.Require<Outline>().Enabled);
        // After three seconds the box must lie ahead to the east and near the ground, neither at
        // the player's feet nor fallen through.
        Assert.InRange(box.Position.X - Pilot.Position.X, 1.5f, 9);
        Assert.InRange(box.Position.Y, -0.05f, 0.8f);
    }
}
