/*
 * Checks how loose bodies fall, stack, sleep, collide and get reused, by watching where they end
 * up after the engine has run for a while. Most tests build crates with the base class's helpers,
 * change a body or its collider, call Run and compare positions with values worked out from sizes.
 * Physics advances in steps of 0.02 seconds whatever the frame rate, and several of the expected
 * numbers rest on that.
 */
namespace Tessmoor.Tests.Platform.Physics;

public sealed class BodyTests : Yard
{
    [Fact]
    public void CratesStackAndSleepUntilTheirSupportIsTakenAway()
    {
        // The crates start 0.1 apart and drop together. At rest their centres are at 0.25, 0.75
        // and 1.25.
        var crates = Enumerable.Range(0, 3).Select(i => Crate(new(0, 0.4f + i * 0.6f, 0))).ToList();
        Run(3);
        Assert.All(crates, crate => Assert.True(crate.IsAtRest));
        AssertNear(new(0, 1.25f, 0), crates[2].Owner.Position, 0.06f);

        // Making the lowest crate kinematic keeps it in place, so the two above must not stir.
        crates[0].IsKinematic = true;
        Run(2);
        AssertNear(new(0, 1.25f, 0), crates[2].Owner.Position, 0.06f);

        // Without its collider the lowest crate carries nothing. The sleeping crates above must
        // wake and sink by one crate, from 1.25 to 0.75.
        crates[0].Owner.Require<Collider>().Enabled = false;
        Run(2);
        AssertNear(new(0, 0.75f, 0), crates[2].Owner.Position, 0.06f);
    }

    [Fact]
    public void ATumblingPileSettlesTheSameWayWhateverCameAndWentBefore()
    {
        var plain = DropPile(passersBy: 0);
        StartOver();
        var afterOthers = DropPile(passersBy: 9);
        // Positions and rotations are compared without tolerance, so a difference in the last bit
        // of any number fails.
        Assert.Equal(plain, afterOthers);
    }

    /// <summary>
    /// Drops crates that touch from the start, once a crate far off has settled on the floor. Passers-by made and
    /// removed before the pile move its touching pairs elsewhere in the solver's tables, as a new start of the program
    /// does, while the pile itself is made in the same order.
    /// </summary>
    private static List<(Vector3, Quaternion)> DropPile(int passersBy)
    {
        Crate(new(20, 0.25f, 0));
        Run(1);
        var others = Enumerable.Range(0, passersBy).Select(i => Crate(new(-20, 10 + i, 0))).ToList();
        // Without gravity the passers-by hang a metre apart and touch nothing, so they leave no
        // trace but their coming and going.
        others.ForEach(other => other.UseGravity = false);
        Run(0.1f);
        others.ForEach(other => other.Owner.Destroy());
        Run(0.1f);

        // Neighbours are at most 0.3 apart on each axis and 0.4 wide, so they overlap from the
        // first step. The tilt grows by 17 degrees from crate to crate.
        var pile = Enumerable
            .Range(0, 8)
            .Select(i => Crate(new(i % 3 * 0.3f, 0.25f + i * 0.3f, i % 2 * 0.2f), 0.4f))
            .ToList();
        pile.ForEach(crate => crate.Owner.LocalEulerAngles = new(pile.IndexOf(crate) * 17, 0, 25));
        Run(4);
        return [.. pile.Select(crate => (crate.Owner.Position, crate.Owner.Rotation))];
    }

    [Fact]
    public void AForceActsForOneStepAndKinematicBodiesKeepNoVelocity()
    {
        var crate = Crate(new(0, 5, 0));
        crate.UseGravity = false;
        crate.AddForce(Vector3.UnitX * 100);
        Run(1);
        // A force of 100 on the default mass of 1 for one step of 0.02 gives a speed of 2, less
        // some damping over the second. Were it to act on, the speed would be many times higher.
        Assert.InRange(crate.Velocity.X, 1.75f, 2);

        // Becoming kinematic drops the velocity, and it does not return when the body is loose
        // again.
        crate.IsKinematic = true;
        crate.IsKinematic = false;
        Assert.Equal(Vector3.Zero, crate.Velocity);
    }

    [Fact]
    public void ABodyThatPooledGoodsGainedServesTheNextObjectAsNewWhenTheGoodsComeBack()
    {
        var goods = Template.Pooled(
            "goods",
            () =>
            {
                var built = new WorldObject("goods");
                built.Add(new BoxCollider { Size = new(0.3f) });
                return built;
            },
            _ => { }
        );
        var first = goods.Spawn(new Vector3(0, 3, 0), Quaternion.Identity);
        // The template builds its goods without a body, so this one is gained during their life.
        // Its settings are all moved away from their defaults so that leftovers would show later.
        var body = Body.AddTo(first, isKinematic: true);
        (body.IsKinematic, body.Mass, body.UseGravity, body.FreezePosition, body.FreezeRotation) = (
            false,
            5,
            false,
            true,
            true
        );
        (body.Velocity, body.AngularVelocity) = (Vector3.UnitX * 3, Vector3.UnitY);
        Run(0.2f);
        first.Destroy();
        Run(0.1f);

        var again = goods.Spawn(new Vector3(0, 3, 0), Quaternion.Identity);
        Assert.Same(first, again);
        // The goods come back as built, without the body, which has gone to wait for the next
        // object that asks for one.
        Assert.Null(again.Get<Body>());
        var crate = Block("crate", new(5, 1, 0), new(0.5f));
        var renewed = Body.AddTo(crate);
        Assert.Same(body, renewed);
        // Owner, running state and each setting changed above must read as they would on a new
        // body.
        Assert.Equal(
            (crate, true, false, true, 1f, false, false, Vector3.Zero, Vector3.Zero),
            (
                renewed.Owner,
                renewed.IsRunning,
                renewed.IsKinematic,
                renewed.UseGravity,
                renewed.Mass,
                renewed.FreezePosition,
                renewed.FreezeRotation,
                renewed.Velocity,
                renewed.AngularVelocity
            )
        );
        // The renewed body must also work: a frozen or weightless one would still hang at height
        // 1.
        Run(1);
        AssertNear(new(5, 0.25f, 0), crate.Position);
        // The body is in use again, so the next request must get a different one.
        Assert.NotSame(body, Body.AddTo(Block("another", new(-5, 1, 0), new(0.5f))));
    }

    /// <summary>
    /// At 16 metres a second a crate moves 0.32 in a step, more than wall and crate together are
    /// thick (0.05 + 0.15), so checking overlap only at the end of a step could miss the wall. The
    /// starts are staggered by 0.03 so that the crates reach it at different points of their step.
    /// </summary>
    [Fact]
    public void AHardThrowDoesNotPassAThinWall()
    {
        Block("wall", new(3, 2, 0), new(0.05f, 4, 80));
        var crates = Enumerable.Range(0, 20).Select(i => Crate(new(i * 0.03f, 1.5f, i), 0.15f)).ToList();
        crates.ForEach(crate => crate.Velocity = Vector3.UnitX * 16);
        Run(2);
        Assert.All(crates, crate => Assert.True(crate.Owner.Position.X < 3));
    }

    [Fact]
    public void CratesMadeAtOnePointPartGently()
    {
        var crates = Enumerable.Range(0, 5).Select(_ => Crate(new(0, 0.3f, 0))).ToList();
        // Checked after each frame, since a violent burst could be over by the end. A tower of
        // five would have its top centre at 2.25, which the limit still allows.
        Run(6, () => Assert.All(crates, crate => Assert.InRange(crate.Owner.Position.Length(), 0, 2.6f)));
        foreach (var crate in crates)
        {
            Assert.True(crate.Owner.Position.Y > 0.2f);
            // The single match is the crate itself, at distance 0. Any other within 0.45 would
            // mean that two are still inside each other.
            Assert.Single(crates, other => Vector3.Distance(crate.Owner.Position, other.Owner.Position) < 0.45f);
        }
    }

    [Fact]
    public void ABodyRestsOnAllItsCollidersAtItsScaleEvenUnderAParent()
    {
        var table = new WorldObject("table") { LocalPosition = new(0, 2, 0) };
        table.Add(new BoxCollider { Center = new(0, 0.5f, 0), Size = new(1, 0.1f, 1) });
        // The foot reaches from 0 to 0.5 and the top from 0.45 to 0.55, so the table stands with
        // its origin on the floor, carried by a child's collider.
        table.AddChild("foot", new(0, 0.25f, 0)).Add(new BoxCollider { Size = new(0.8f, 0.5f, 0.8f) });
        table.Add<Body>();
        new WorldObject("holder") { LocalPosition = new(4, 0, 0), LocalEulerAngles = new(0, 30, 0) }
            .Enter()
            .AddChild(table);
        Run(3);
        AssertNear(new(4, 0, 0), table.Position);

        table.Position = new Vector3(-3, 1, 0);
        table.LocalScale = new Vector3(2);
        Run(2);
        var crate = Crate(new(-3, 2, 0));
        Run(2);
        // At scale 2 the table top is at 1.1, and half a crate above that is 1.35.
        AssertNear(new(-3, 1.35f, 0), crate.Owner.Position, 0.06f);
    }

    [Fact]
    public void BodiesCanBeFrozenPausedRemovedAndShoved()
    {
        var crate = Crate(new(0, 3, 0));
        crate.FreezePosition = true;
        Run(1);
        crate.FreezePosition = false;
        Time.Scale = 0;
        Run(1);
        Time.Scale = 1;
        crate.Destroy();
        Run(1);
        // Frozen, with time stopped and after losing its body, the crate must not have begun to
        // fall.
        AssertNear(new(0, 3, 0), crate.Owner.Position, 0.001f);

        crate.Owner.Add<Body>();
        Run(3);
        var door = Block("door", new(-1, 1, 0), new(0.2f, 2, 2));
        // The door has no body and is simply placed further along in each frame, from x -1 to 1,
        // through the spot where the crate lies.
        Run(2, () => door.Position += Vector3.UnitX * Time.Delta);
        // Pushed along, the crate stays ahead of the door's face, though a little inside it.
        Assert.True(crate.Owner.Position.X > door.Position.X + 0.1f);
    }

    /// <summary>
    /// At 144 frames and 50 steps a second many frames pass without a step. The position shown must
    /// still sink in each of them, so it has to be worked out between steps. From height 50 the
    /// floor stays out of reach.
    /// </summary>
    [Fact]
    public void AFallIsSeenAsSmoothAtAFrameRateAboveTheStepRate()
    {
        var crate = Crate(new(0, 50, 0)).Owner;
        Run(0.2f);
        var last = crate.Position.Y;
        Run(
            0.5f,
            () =>
            {
                Assert.True(crate.Position.Y < last);
                last = crate.Position.Y;
            },
            frameRate: 144
        );
    }
}
