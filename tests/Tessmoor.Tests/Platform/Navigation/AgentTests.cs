/*
 * Checks how agents find and follow their way across the floor that the base class lays. Each test
 * sets out walls or boxes, gives an agent a destination and lets Run step the engine, with checks
 * after single frames or once the time is up. Where the corners of a route matter, Paths is asked
 * directly instead of watching an agent walk.
 */
using Tessmoor.Platform.Navigation;
using Tessmoor.Tests.Platform.Physics;

namespace Tessmoor.Tests.Platform.Navigation;

public sealed class AgentTests : Yard
{
    /// <summary>
    /// A wall at z 9.8 has its far face at 9.9, which leaves this point only 0.17 behind it.
    /// </summary>
    private static readonly Vector3 Goal = new(0.13f, 0, 10.07f);

    [Fact]
    public void AnAgentWalksRoundAWallAndEndsOnItsPointRightBesideIt()
    {
        var wall = Wall(9.8f, 12).Require<Collider>();
        var agent = NewAgent(Vector3.Zero);
        agent.SetDestination(Goal);
        // The straight line is 10.07 long. Round the wall's end at x 6 the way is about 11.4 + 5.9
        // = 17.3 even for a walker without width.
        Assert.InRange(agent.RemainingDistance, 17, 20);

        Run(7, () => Assert.False(wall.Bounds.Expanded(0.05f).Contains(agent.Owner.Position)));
        AssertNear(Goal, agent.Owner.Position, 0.001f);
        Assert.Equal(0, agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void TheMapFollowsBarriersButNotDoorsOrBoxes()
    {
        // At 400 long the wall overhangs the floor, which is 200 wide, so there is no way round
        // and the agent has to wait in front of it.
        var gate = Wall(5, 400);
        var agent = NewAgent(Vector3.Zero);
        agent.SetDestination(Goal);
        Run(3);
        AssertNear(new(0.13f, 0, 4.5f), agent.Owner.Position, 0.25f);

        // No new destination is given: the agent must go on by itself once the map opens.
        gate.SetActive(false);
        Run(3);
        AssertNear(Goal, agent.Owner.Position);

        Wall(3, 400).Add(new NotAnObstacle { OpensForPlayer = true });
        Crate(new(0, 0.25f, 7)).IsKinematic = true;
        List<Vector3> corners = [];
        // Two corners are the start and the end, so this route runs straight through both the door
        // and the crate.
        Assert.True(Paths.Find(Goal, Vector3.Zero, corners));
        Assert.Equal(2, corners.Count);
        // The door cannot be walked round. The crate lies on the straight line, which passes z 7
        // at x 0.09, well within its half-width of 0.25.
        Assert.True(Paths.Find(Goal, Vector3.Zero, corners, Walker.Player));
        Assert.True(corners.Count > 2);
    }

    [Fact]
    public void AMachinePutInTheWayIsWalkedRound()
    {
        var agent = NewAgent(Vector3.Zero);
        agent.SetDestination(Goal);
        Run(0.3f);
        var machine = Block("machine", new(30, 1, 30), new(2)).Require<Collider>();
        Run(0.1f);
        // The agent is already on its way, and the machine arrives by a move, so the map has to
        // follow moved colliders as well as new ones.
        machine.Owner.Position = new Vector3(0, 1, 7);
        Run(4, () => Assert.False(machine.Bounds.Contains(agent.Owner.Position)));
        AssertNear(Goal, agent.Owner.Position);
    }

    [Fact]
    public void TwoWhoMeetPassEachOtherAndACrowdClearsOneDoorway()
    {
        var (first, second) = (NewAgent(Vector3.Zero), NewAgent(Goal));
        first.SetDestination(Goal);
        second.SetDestination(Vector3.Zero);
        Run(4, () => Assert.True(Vector3.Distance(first.Owner.Position, second.Owner.Position) > 0.5f));

        // The two walls end at x 0.5 and -0.5, which leaves a doorway one metre wide.
        Wall(5, 200).Position += Vector3.UnitX * 100.5f;
        Wall(5, 200).Position -= Vector3.UnitX * 100.5f;
        var crowd = Enumerable.Range(0, 12).Select(i => NewAgent(new(i / 2 - 3, 0, i % 2 * 10))).ToList();
        // Each goal mirrors the start through (0, 0, 5): from (-3, 0, 0) to (3, 0, 10). Everyone
        // has to cross the doorway, and no two goals coincide.
        var goals = crowd.ConvertAll(agent => new Vector3(0, 0, 10) - agent.Owner.Position);
        Run(7, () => crowd.ForEach(agent => agent.SetDestination(goals[crowd.IndexOf(agent)])));
        Assert.Equal(goals, crowd.Select(agent => agent.Owner.Position));
    }

    [Fact]
    public void StoppedDisabledAndStoppingShortAreDifferentThings()
    {
        var agent = NewAgent(Vector3.Zero);
        agent.StoppingDistance = 2;
        agent.SetDestination(Goal);
        agent.IsStopped = true;
        Run(1);
        Assert.Equal(Vector3.Zero, agent.Owner.Position);
        agent.IsStopped = false;
        Run(4);
        Assert.InRange(agent.RemainingDistance, 1.9f, 1.999f);

        Wall(20, 4);
        agent.Enabled = false;
        // This is inside the wall, 0.05 from its far face, so the nearest free ground is on that
        // side.
        agent.Owner.Position = new Vector3(0, 1, 20.05f);
        Run(0.2f);
        Assert.Equal(1, agent.Owner.Position.Y);
        agent.Enabled = true;
        var snapped = agent.Owner.Position;
        AssertNear(new(0, 0, 20.5f), snapped, 0.25f);
        // Switching on again where it already stands on the map must not shift it, hence the exact
        // comparison below.
        Run(1, () => agent.Enabled = !agent.Enabled);
        Assert.Equal(snapped, agent.Owner.Position);
    }

    [Fact]
    public void APathLineLeadsRoundWallsUntilItIsHidden()
    {
        Wall(5, 8);
        var line = new WorldObject("line").Enter().Add<PathLine>();
        line.Show(new WorldObject("player"), new WorldObject("target") { LocalPosition = Goal });
        Run(0.1f);
        Assert.Contains(line.Owner.Children, arrow => arrow.IsShown && MathF.Abs(arrow.Position.X) > 3.5f);

        line.Hide();
        Assert.DoesNotContain(line.Owner.Children, arrow => arrow.IsShown);
    }

    private static WorldObject Wall(float z, float length) => Block("wall", new(0, 1.5f, z), new(length, 3, 0.2f));

    [Theory]
    [InlineData(1e30f)]
    [InlineData(float.NaN)]
    public void AnAgentSentToNoPlaceOnTheMapWalksToTheNearestOrStays(float x)
    {
        var lost = NewAgent(Vector3.Zero);
        lost.SetDestination(new(x, 0, 0));
        var agent = NewAgent(new(0, 0, 2));
        agent.SetDestination(Goal);

        Run(7);
        AssertNear(Goal, agent.Owner.Position);
        Assert.True(Paths.Area.Contains(lost.Owner.Position with { Y = 0 }));
        // NaN has no nearest point, so that agent stays, while 1e30 draws the other towards the
        // edge. The second agent shows that neither disturbs its neighbours.
        Assert.True(float.IsNaN(x) ? lost.Owner.Position == Vector3.Zero : lost.Owner.Position.X > 10);
    }

    private static Agent NewAgent(Vector3 place) =>
        new WorldObject("agent") { LocalPosition = place }
            .Enter()
            .Add<Agent>();
}
