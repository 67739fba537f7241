/*
 * Sends the player over the fully bought site in two sweeps: one dashes and jumps at random from
 * eight places, the other walks up to one thing of each usable kind. Both start their own Pilot
 * from the full save and use frames of a thirtieth of a second, which halves the steps needed.
 */
using Tessmoor.Game.Player.Doors;
using Tessmoor.Platform.Navigation;

namespace Tessmoor.Tests.Player;

/// <summary>The whole site as the player's body meets it, with everything bought.</summary>
public sealed class SiteSweeps
{
    [Fact]
    public void RunningAndJumpingAboutNeverTrapsThePlayerOrLeavesTheSite()
    {
        using var pilot = Pilot.Play(NamedSaves.Full().Write);
        pilot.FrameSeconds = 1f / 30;
        // The fixed seed gives the same dashes on each run, so a failure can be repeated.
        var random = new Random(7);
        Vector3[] starts =
        [
            SitePlan.HallDoor.Inside(2),
            SitePlan.Docks[1].Inside(2),
            SitePlan.StorageDoor.Inside(2),
            SitePlan.FarmGate.Inside(3),
            SitePlan.ShopDoor.Inside(2),
            SitePlan.ReceptionPlazaDoor.Inside(2),
            SitePlan.ParcelCorner.At(3, -1),
            SitePlan.RideStand.At(5, 0),
        ];
        foreach (var start in starts)
        {
            // The player walks here from wherever the last dash ended, so this also tests that the
            // dashes left them a way out. The walk after the loop does the same for the last
            // place.
            pilot.WalkTo(start, within: 1.5f);
            for (var dash = 0; dash < 40; dash++)
            {
                pilot.Look(random.Next(360));
                pilot.Hold(Key.W, 0.3f);
                // W goes down again before the jump so that the player leaves the ground while
                // moving; the Hold after it keeps the key down for up to a second more.
                pilot.Engine.Input.KeyDown(Key.W);
                pilot.Press(Key.Space);
                pilot.Hold(Key.W, random.NextSingle());
                Assert.True(SitePlan.Grounds.Grown(1).Contains(pilot.Position), $"Left the site at {pilot.Position}.");
                Assert.InRange(pilot.Position.Y, -0.01f, 4);
            }
        }
        pilot.WalkTo(SitePlan.PlayerStart);
    }

    [Fact]
    public void EveryKindOfUsableThingCanBeWalkedToAndPointedAt()
    {
        using var pilot = Pilot.Play(NamedSaves.Full().Write);
        pilot.FrameSeconds = 1f / 30;
        pilot.Wait(3);
        // Only things with a running collider on a layer the player can point at count. Those
        // carried by an Agent are left out, as are doors, and DistinctBy keeps the first thing of
        // each type.
        var kinds = World
            .FindAll<InteractableObjects>()
            .Where(thing =>
                thing.Owner.Get<Collider>() is { IsRunning: true } && Layers.HoverMask.Contains(thing.Owner.Layer)
            )
            .Where(thing => thing.Owner.GetInParents<Agent>() is null && thing is not DoorOpen)
            .DistinctBy(thing => thing.GetType());
        // The query runs only when the report is joined, one walk after another. IsShown is asked
        // after the attempt, so a thing that disappeared during the walk is not reported.
        var missed = kinds.Where(thing => !pilot.TryApproach(thing.Owner) && thing.Owner.IsShown);
        var report = string.Join("\n", missed);
        Assert.True(report == "", "Out of reach:\n" + report);
    }
}
