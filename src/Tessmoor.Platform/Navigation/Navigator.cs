/*
 * Hands out one walk map per kind of walker and moves the agents whenever Step is called. A map is
 * built on first request, dropped when Area is set and updated through the physics world's
 * StandingChanged event. While walking, an agent calls back into VeerFor, which weighs the other
 * agents and the physics motors near its heading.
 */
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Navigation;

/// <summary>Owns the walkable maps, each built when it is first asked for, and walks the agents.</summary>
internal sealed class Navigator
{
    private readonly PhysicsWorld physics;
    private readonly WalkMap?[] maps = new WalkMap?[Enum.GetValues<Walker>().Length];

    public Navigator(PhysicsWorld physics)
    {
        this.physics = physics;
        physics.StandingChanged += Reconsider;
    }

    public Bounds Area
    {
        get;
        set
        {
            field = value;
            // A map's grid is sized from the area when built, so the old maps cannot be kept.
            Array.Clear(maps);
        }
    } = Bounds.Around(Vector3.Zero, new Vector3(160, 0, 160));

    public List<Agent> Agents { get; } = [];

    public WalkMap MapFor(Walker walker)
    {
        physics.Refresh();
        return maps[(int)walker] ??= new WalkMap(physics, Area, walker);
    }

    public void Step()
    {
        // Walk divides by Time.Delta to get a velocity, so it must not run with zero.
        if (Time.Delta == 0 || Agents.Count == 0)
            return;
        var map = MapFor(Walker.Agent);
        foreach (var agent in Agents)
        {
            try
            {
                agent.Walk(map, this);
            }
            catch (Exception exception) when (Log.Contained($"{agent} failed to walk", exception))
            {
                // This also clears the destination, so the agent stands idle instead of failing
                // again on the next step, and the loop goes on to the others.
                agent.ResetPath();
            }
        }
    }

    /// <summary>How far an agent should veer to its right, or to its left when negative, to pass the people ahead.</summary>
    public float VeerFor(Agent agent, Vector3 heading)
    {
        var position = agent.Owner.Position;
        var veer = 0f;
        foreach (var other in Agents)
            if (other != agent)
                veer += VeerRound(other.Owner.Position - position, heading);
        foreach (var motor in physics.Motors)
            veer += VeerRound(motor.Position - position, heading);
        return Math.Clamp(veer, -1, 1);
    }

    private static float VeerRound(Vector3 offset, Vector3 heading)
    {
        const float lookAhead = 2.2f;
        const float berth = 0.8f;
        var ahead = Vector3.Dot(offset, heading);
        var aside = offset.X * heading.Z - offset.Z * heading.X;
        if (ahead is < -0.2f or > lookAhead || MathF.Abs(aside) > berth)
            return 0;

        // Two who meet head on both keep right.
        var urgency = 3 * (1 - MathF.Abs(aside) / berth) * (1 - MathF.Max(0, ahead) / lookAhead);
        // Positive aside means the other is on the right. At 1.1 ahead and 0.4 to the right,
        // urgency is 3 * 0.5 * 0.5 = 0.75, so the result is -0.75, to the left.
        return aside > 0.05f ? -urgency : urgency;
    }

    private void Reconsider(Collider collider)
    {
        foreach (var map in maps)
            map?.Reconsider(collider);
    }
}
