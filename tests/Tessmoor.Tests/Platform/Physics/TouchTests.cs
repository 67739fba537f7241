/*
 * Checks which trigger and contact calls reach listeners, and in what order. An Ear writes each
 * enter, exit, touch and leave into one shared list as a short text, and Hear runs the engine for
 * a moment, compares the list with what is expected and empties it. A test is thus a series of
 * changes, each followed by a Hear that also catches calls too many. Stays are counted apart,
 * since they come in every step.
 */
namespace Tessmoor.Tests.Platform.Physics;

public sealed class TouchTests : Yard
{
    private static readonly Vector3 Inside = new(0, 2, 0);
    private static readonly Vector3 Outside = new(9, 2, 0);

    private readonly List<string> heard = [];

    [Fact]
    public void EachWayOfEnteringIsReportedOnce()
    {
        Listen(Block("zone", Inside, new(2), isTrigger: true));
        var box = Block("box", Inside, new(0.5f));
        var collider = box.Require<Collider>();
        Hear("zone+box");

        // A new parent, a small move inside the zone and a change to a trigger leave the overlap
        // as it was, so nothing may be reported again.
        box.SetParent(new WorldObject("slot").Enter());
        box.Position += new Vector3(0.3f, 0, 0);
        collider.IsTrigger = true;
        Hear();

        collider.Enabled = false;
        Hear("zone-box");
        collider.Enabled = true;
        Hear("zone+box");

        // Hiding makes no exit call, unlike disabling the collider, but the overlap is forgotten,
        // so showing the box counts as a new entry.
        box.SetActive(false);
        Hear();
        box.SetActive(true);
        Hear("zone+box");

        box.Position = Outside;
        Hear("zone-box");
        // Forty times as wide, the box is 20 across and reaches from x 9 back to -1, into the zone
        // that ends at 1.
        box.LocalScale = new Vector3(40, 1, 1);
        Hear("zone+box");

        box.Destroy();
        Hear();
    }

    /// <summary>
    /// The box leaves one volume and enters the other in a single move. The volume it enters was
    /// made first, so going through volumes by age would report the enter too early.
    /// </summary>
    [Fact]
    public void ExitsComeBeforeEnters()
    {
        Listen(Block("second", Outside, new(2), isTrigger: true));
        Listen(Block("first", Inside, new(2), isTrigger: true));
        var box = Block("box", Inside, new(0.5f));
        Hear("first+box");

        box.Position = Outside;
        Hear("first-box", "second+box");
    }

    /// <summary>
    /// Goods on a belt hear nothing and are tested only against what listens or lies loose: a volume that begins or
    /// ceases to listen is seen by them from its next change on, and volumes are entered in the order in which they came.
    /// </summary>
    [Fact]
    public void WhatHearsNothingMeetsTheVolumesThatListenInTheOrderTheyCame()
    {
        // All within one cell of the colliders' grid, a metre from its edges.
        var middle = new Vector3(1, 2, 1);
        // The volumes cover x 0.25 to 0.95 and 1.05 to 1.75. The box at the middle covers 0.75 to
        // 1.25 and so overlaps both.
        var first = Block("first", middle - Vector3.UnitX * 0.4f, new(0.7f), isTrigger: true);
        var second = Listen(Block("second", middle + Vector3.UnitX * 0.4f, new(0.7f), isTrigger: true));
        var box = Block("box", Outside, new(0.5f));
        box.Add(new Body { IsKinematic = true });
        Run(0.1f);

        // An ear is heard of when its collider next changes; here the volume keeps to its cells.
        Listen(first);
        box.Position = middle;
        // The first volume has an ear by now, but its collider has not changed since, so it is not
        // yet known to listen.
        Hear("second+box");
        box.Position = Outside;
        Hear("second-box");
        // A hair's difference in size is enough of a change to make its ear known.
        first.Require<BoxCollider>().Size = new(0.71f);
        Hear();
        box.Position = middle;
        Hear("first+box", "second+box");

        second.Require<Ear>().Destroy();
        // The same works the other way: after losing its ear the volume needs a change before it
        // stops counting as a listener.
        second.Require<BoxCollider>().Size = new(0.7f);
        box.Position = Outside;
        Hear("first-box");
        // Thirty frames of a thirtieth each bring the box back gradually, where the moves before
        // were single jumps.
        Run(0.5f, () => box.Position += (middle - Outside) / 30);
        Hear("first+box");
    }

    /// <summary>
    /// The mouth lies around the solid machine, whose body it shares as a child, and must not
    /// report it. The box overlaps the mouth but not the machine, and the machine's own ear must
    /// not hear what its child hears.
    /// </summary>
    [Fact]
    public void AChildsTriggerReportsToTheChildAndIgnoresItsOwnBody()
    {
        var machine = Listen(Block("machine", Inside, new(1)));
        machine.Add(new Body { IsKinematic = true });
        Listen(Block("mouth", Inside, new(3), isTrigger: true)).SetParent(machine);
        Block("box", Inside + Vector3.UnitX, new(0.5f));
        Hear("mouth+box");
    }

    [Fact]
    public void AThingHiddenByOneVolumeIsNotTakenByAnother()
    {
        // The volumes end at x -0.1 and 0.1, so the crate overlaps both in the same step.
        // Whichever hears it first hides it, and the other's call must then be dropped.
        foreach (var name in new[] { "a", "b" })
            Block(name, Inside + Vector3.UnitX * (name == "a" ? -1.1f : 1.1f), new(2), isTrigger: true)
                .Add(new Ear(heard) { Then = other => other.Owner.SetActive(false) });
        Crate(Inside);
        Run(0.2f);
        Assert.Single(heard);
    }

    [Fact]
    public void AGhostHearsStayInEveryStepAndDoesNotFall()
    {
        var ghost = Block("ghost", new(0, 0.2f, 0), new(1), isTrigger: true);
        ghost.Add(new Body { UseGravity = false });
        var ear = ghost.Add(new Ear(heard));
        Run(3);
        // Three seconds hold 150 steps, and the count may be one short. What the ghost stays in is
        // the floor, which it overlaps by 0.3 without being pushed out.
        Assert.InRange(ear.Stays, 149, 150);
        Assert.Equal(0.2f, ghost.Position.Y);
    }

    [Fact]
    public void ACarriedSensorTouchesAWallWithoutBeingPushed()
    {
        Block("wall", new(2, 2, 0), new(0.2f, 3, 3));
        var sensor = Listen(Block("sensor", Inside, new(1)));
        sensor.Add(new Body { IsKinematic = true });
        // The sensor now reaches x 2.1, right through the wall that begins at 1.9. Neither is a
        // trigger, so contact calls are due, and the kinematic sensor must keep its exact place.
        sensor.Position = new Vector3(1.6f, 2, 0);
        Hear("sensor touches wall");
        Assert.Equal(1.6f, sensor.Position.X);

        sensor.Position = Inside;
        Hear("sensor leaves wall");
    }

    /// <summary>
    /// The zone reaches 0.5 along x. The box reaches 0.5 unturned, 0.71 with a yaw of 45 degrees
    /// and 0.85 with pitch and yaw, so they meet up to about 1, 1.21 and 1.35 apart.
    /// </summary>
    [Theory]
    [InlineData(0, 45, 1.15f, true)]
    [InlineData(0, 0, 1.15f, false)]
    [InlineData(45, 45, 1.15f, true)]
    [InlineData(45, 45, 1.45f, false)]
    public void TurnedBoxesMeetByTheirShapes(float pitch, float yaw, float apart, bool meet)
    {
        Listen(Block("zone", Inside, new(1), isTrigger: true));
        Block("box", Inside + Vector3.UnitX * apart, new(1)).EulerAngles = new Vector3(pitch, yaw, 0);
        Hear(meet ? ["zone+box"] : []);
    }

    /// <summary>Goods pass through the volumes of a factory's machines by the thousand and are thrown away.</summary>
    [Fact]
    public void ThingsThatPassThroughAVolumeAndAreDestroyedLeaveNoGarbageBehind()
    {
        const int Passes = 40,
            Rehearsals = 4;
        // A Tally only counts. An Ear would build a string for each call and spoil the
        // measurement.
        var zone = Block("zone", Inside, new(2), isTrigger: true).Add(new Tally());
        // All boxes are built before measuring, so that making them is not counted.
        var boxes = new WorldObject[Rehearsals + Passes];
        for (var i = 0; i < boxes.Length; i++)
        {
            boxes[i] = new WorldObject("box") { LocalPosition = Inside };
            boxes[i].AddChild("lid").Add(new BoxCollider { Size = new(0.5f) });
            boxes[i].Add(new BoxCollider { Size = new(0.5f) });
        }
        // The first passes let the engine's lists and pools grow to the size they need.
        foreach (var box in boxes.Take(Rehearsals))
            Pass(box);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = Rehearsals; i < boxes.Length; i++)
            Pass(boxes[i]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each box has two colliders, its own and its lid's, and both enter. This shows that the
        // passes without garbage did real work.
        Assert.Equal(boxes.Length * 2, zone.Entries);

        static void Pass(WorldObject box)
        {
            box.Enter();
            Engine.Current.Step(0.02f);
            box.Destroy();
            Engine.Current.Step(0.02f);
        }
    }

    private WorldObject Listen(WorldObject target) => target.Add(new Ear(heard)).Owner;

    private void Hear(params string[] expected)
    {
        // The frames must run before the comparison, since calls are made during steps. With
        // nothing expected, this asserts silence.
        Run(0.1f);
        Assert.Equal(expected, heard);
        heard.Clear();
    }

    private sealed class Tally : Component, ITriggerListener
    {
        public int Entries { get; private set; }

        public void OnTriggerEnter(Collider other) => Entries++;
    }

    private sealed class Ear(List<string> heard) : Component, ITriggerListener, ITriggerStayListener, IContactListener
    {
        /// <summary>
        /// Runs within the enter call itself, while the engine is still going through the step's
        /// overlaps.
        /// </summary>
        public Action<Collider>? Then { get; init; }
        public int Stays { get; private set; }

        public void OnTriggerEnter(Collider other)
        {
            heard.Add($"{Owner.Name}+{other.Owner.Name}");
            Then?.Invoke(other);
        }

        public void OnTriggerStay(Collider other) => Stays++;

        public void OnTriggerExit(Collider other) => heard.Add($"{Owner.Name}-{other.Owner.Name}");

        public void OnContactEnter(Collider other) => heard.Add($"{Owner.Name} touches {other.Owner.Name}");

        public void OnContactExit(Collider other) => heard.Add($"{Owner.Name} leaves {other.Owner.Name}");
    }
}
