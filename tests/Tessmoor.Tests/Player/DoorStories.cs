/*
 * Walks the player up to, through and along the site's own doors, and checks that they open in
 * time, stay open while needed and explain themselves when locked. Most tests pick a doorway from
 * SitePlan, take the DoorOpen nearest its centre and hold W towards it, with OpenShare turning the
 * door's pose into a number from 0 to 1. A test that needs a certain level calls Begin before it
 * uses Pilot, since the first use of Pilot would otherwise start a play with the default save.
 */
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Player.Doors;
using Tessmoor.Game.Player.Props;
using Tessmoor.Level.Player;
using Tessmoor.Level.Warehouse;

namespace Tessmoor.Tests.Player;

public sealed class DoorStories : PlayerStory
{
    private static readonly Doorway Opening = new(SitePlan.PlayerStart + Vector3.UnitX * 4, SitePlan.West, 1.6f, 2.4f);

    [Fact]
    public void TheFarmGateOpensAndShutsAsThePlayerPasses()
    {
        var (way, sounds) = (SitePlan.FarmGate, Find<SoundController>());
        // A doorway in the plan holds no reference to its door, so the door is found as the one
        // whose owner stands nearest the doorway's centre.
        var gate = World.FindAll<DoorOpen>().MinBy(door => Vector3.Distance(door.Owner.Position, way.Center))!;
        Pilot.WalkTo(way.Outside(5));
        Assert.False(gate.isOpen);
        Pilot.WalkTo(way.Center);
        Assert.True(gate.isOpen);
        Pilot.WalkTo(way.Outside(5));
        Assert.False(gate.isOpen);
        // The list must match in order and length, so a gate that shuts and opens again while the
        // player passes fails here even though isOpen was right at each stop.
        Assert.Equal(
            [sounds.farmDoorOpen, sounds.farmDoorClose],
            Heard.Where(clip => clip == sounds.farmDoorOpen || clip == sounds.farmDoorClose)
        );
    }

    /// <summary>
    /// Out through the farm gate from well inside, at full walking speed, in shares of its half width from its middle
    /// (a positive share is east): the gate is open by the time the player is there, and nothing of it catches them.
    /// </summary>
    [Theory]
    [InlineData(-0.75f)]
    [InlineData(-0.4f)]
    [InlineData(0)]
    [InlineData(0.4f)]
    [InlineData(0.75f)]
    public void ThePlayerWalksStraightOutOfTheFarmAnywhereAcrossItsGate(float across)
    {
        var way = SitePlan.FarmGate;
        // The share is taken of half the width: 0.4 on a gate 5 m wide would be 1 m east of the
        // middle. The tight tolerance keeps the player on that line, as the default one could blur
        // neighbouring cases.
        Pilot.WalkTo(way.Inside(8) + Vector3.UnitX * (across * way.Width / 2), within: 0.05f);
        Pilot.Look(way.OutwardYaw);
        Pilot.Wait(3);
        Pilot.Engine.Input.KeyDown(Key.W);
        // The run-up is left out of the measurement, or the first frames from standstill would
        // count as the slowest.
        Pilot.Wait(0.5f);
        var (slowest, at) = (float.MaxValue, Pilot.Position);
        // Progress is measured along the outward direction, from about -8 inside to 1.5 beyond the
        // gate. At 4.5 m/s that takes roughly two seconds; the limit of 600 frames ends the loop
        // if the player is stuck, and the speed check then reports where.
        for (var frame = 0; frame < 600 && Vector3.Dot(Pilot.Position - way.Center, way.Outward) < 1.5f; frame++)
        {
            var before = Pilot.Position;
            Pilot.Step();
            // Speed comes from the distance really covered in one frame, so a snag of a single
            // frame shows up where an average over the whole walk would hide it.
            var speed = Vector3.Distance(Pilot.Position, before) / Pilot.FrameSeconds;
            if (speed < slowest)
                (slowest, at) = (speed, Pilot.Position);
        }
        Pilot.Engine.Input.KeyUp(Key.W);
        Assert.True(
            slowest > 0.9f * TopSpeed,
            $"Walking out {across:+0.00;-0.00} of the way across, the player slowed to {slowest:0.00} m/s at {at:0.00}."
        );
    }

    /// <summary>
    /// The matrix pairs four places with two frame lengths, which gives eight cases. The long frame
    /// matters because the player covers about 0.45 m in one step of a tenth of a second, leaving
    /// the door fewer frames to react.
    /// </summary>
    public static TheoryData<string, float> Approaches =>
        new MatrixTheoryData<string, float>(["hall", "hall side", "farm", "motel"], [1f / 60, 1f / 10]);

    [Theory]
    [MemberData(nameof(Approaches))]
    public void AnAutomaticDoorIsOpenBeforeThePlayerWalkingUpReachesIt(string place, float frameSeconds)
    {
        var way = place switch
        {
            "hall" => SitePlan.HallDoor,
            "hall side" => SitePlan.HallSideDoor,
            "farm" => SitePlan.FarmGate,
            _ => SitePlan.ReceptionPlazaDoor,
        };
        Pilot.WalkTo(way.Outside(6));
        var door = World.FindAll<DoorOpen>().MinBy(door => Vector3.Distance(door.Owner.Position, way.Center))!;
        Pilot.Look(way.InwardYaw);
        // The frame length changes only after the walk to the starting point, so that just the
        // measured approach runs in coarse frames.
        Pilot.FrameSeconds = frameSeconds;
        Pilot.Engine.Input.KeyDown(Key.W);
        Pilot.WaitUntil(
            "the player to reach the doorway",
            () => Vector3.Dot(Pilot.Position - way.Center, way.Outward) < 0.6f
        );
        // The share is read before the key is let go, so it belongs to the frame in which the
        // player came within 0.6 m of the doorway's plane.
        var share = OpenShare(door);
        Pilot.Engine.Input.KeyUp(Key.W);
        Assert.True(share > 0.9f, $"The door was {share:P0} open as the player reached it.");
    }

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 10)]
    public void TheHallDoorIsOpenForAPlayerComingAlongTheWallFromTheDeliveryPad(float frameSeconds)
    {
        // The way from the pad runs along the hall's front; the player turns in at the jamb.
        var way = SitePlan.HallDoor;
        var alongWall = way.Outside(0.8f);
        var jamb = way.Center.X + way.Width / 2;
        // The player starts 6 m east of the eastern jamb and 0.8 m out from the wall, so the door
        // is approached from the side and not from the front.
        Pilot.WalkTo(alongWall with { X = jamb + 6 });
        var door = World.FindAll<DoorOpen>().MinBy(door => Vector3.Distance(door.Owner.Position, way.Center))!;
        // The door has to be shut at the start, or a door left open earlier would pass the check
        // at the end.
        Assert.Equal(0, OpenShare(door), 0.01f);
        Pilot.Look(SitePlan.West);
        Pilot.FrameSeconds = frameSeconds;
        Pilot.Engine.Input.KeyDown(Key.W);
        // The player walks west, so X falls; 0.4 m past the jamb is where they first stand in
        // front of the opening.
        Pilot.WaitUntil("the player to come in front of the doorway", () => Pilot.Position.X < jamb - 0.4f);
        var share = OpenShare(door);
        Pilot.Engine.Input.KeyUp(Key.W);
        Assert.True(share > 0.9f, $"The door was {share:P0} open as the player came in front of it.");
    }

    [Fact]
    public void TheHallDoorStaysOpenWhileThePlayerWalksAlongTheLockersInside()
    {
        var way = SitePlan.HallDoor;
        Pilot.WalkTo(way.Inside(1.5f));
        var door = World.FindAll<DoorOpen>().MinBy(door => Vector3.Distance(door.Owner.Position, way.Center))!;
        Pilot.Wait(1);
        Assert.True(door.isOpen);

        // Along the west wall to the end of the lockers, and back: never further than a few strides from the door.
        var sounds = Find<SoundController>();
        // Sounds from the walk in are dropped. What is heard from here on shows a door that shut
        // and opened again between two stops, which the isOpen checks at the stops would miss.
        Heard.Clear();
        foreach (var z in (float[])[3, 5, 7.5f, 6, 3])
        {
            Pilot.WalkTo(new Vector3(1.5f, 0, z), within: 0.3f);
            Assert.True(door.isOpen, $"The hall door shut with the player inside at {Pilot.Position}.");
        }
        Assert.DoesNotContain(sounds.farmDoorClose, Heard);
        Assert.DoesNotContain(sounds.farmDoorOpen, Heard);
    }

    /// <summary>How far a door has gone from shut to open, from 0 to 1.</summary>
    private static float OpenShare(DoorOpen door)
    {
        // For a door with isWindow set, the two angle fields hold the Y scale of the first child
        // when shut and when open. With 1 shut and 0.2 open, a scale of 0.4 gives 0.6 / 0.8 =
        // 0.75.
        if (door.isWindow)
        {
            var scale = door.Owner.Child(0).LocalScale.Y;
            return (door.doorCloseAngle - scale) / (door.doorCloseAngle - door.doorOpenAngle);
        }
        // Other doors are judged by how far their first leaf has slid from its shut place: 0.6 m
        // of a 0.8 m travel gives 0.75. Shut and open places must differ, as their distance is the
        // divisor.
        var leaf = door.Owner.Child(0).LocalPosition;
        var (shut, open) = (door.doorClosePositions[0], door.doorsOpenPositions[0]);
        return Vector3.Distance(shut, leaf) / Vector3.Distance(shut, open);
    }

    [Fact]
    public void AVanWithNoOrderSaysWhyItsDoorsStayShut()
    {
        Begin(save => save.AtLevel(25));
        var van = WarehouseMoves.Van(0);
        // The two stops, 4 m and 0.7 m behind the van's rear, are given in the van's own space, so
        // they hold however the van is parked. The message may appear only at the nearer one.
        Pilot.WalkTo(van.vanObject.ToWorld(new(0, 0, VanModel.Rear - 4)));
        Assert.False(Pilot.Sees("No in-progress orders"));
        Pilot.WalkTo(van.vanObject.ToWorld(new(0, 0, VanModel.Rear - 0.7f)));
        Pilot.Expect("No in-progress orders. Accept one to open the door.");
        Assert.False(van.truckDoorLeft.isOpen || van.truckDoorRight.isOpen);
    }

    /// <summary>
    /// Levels 21 and 22 lie on either side of the change: the gate is locked at both, and only the
    /// promise of more differs.
    /// </summary>
    [Theory]
    [InlineData(21, false)]
    [InlineData(22, true)]
    public void TheOrchardGateIsLockedAtEveryLevel(int level, bool promisesMore)
    {
        Begin(save => save.AtLevel(level));
        Pilot.Tap(Find<UpcomingCollider>().Owner);
        Pilot.Expect("Area Locked!");
        Assert.Equal(promisesMore, Pilot.Sees("Coming Soon!"));
    }

    [Fact]
    public void ThePondFlowsAndTheSpinnersTurn()
    {
        var (sprinkler, emblem) = (Find<Rotate>().Owner, Find<Rotatereward>().Owner);
        var (first, second) = (sprinkler.Rotation, emblem.Rotation);
        Pilot.Wait(1);
        // Exactly one second passes between the two readings, so the angle turned is also the
        // speed of turning: 100 for the sprinkler and 50 for the emblem.
        Assert.Equal(100, Rotations.Angle(first, sprinkler.Rotation), 0.5f);
        Assert.Equal(50, Rotations.Angle(second, emblem.Rotation), 0.5f);
        Assert.NotEqual(Vector2.Zero, Find<WaterSpeedController>().waterMaterial.Scroll);
        Pilot.WalkTo(SitePlan.Garden.Center + Vector3.UnitX * 5.5f);
    }
}
