using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Navigation;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail;

/// <summary>Someone who walks from point to point and queues: a shopper or a motel guest. Needs an agent and an animator.</summary>
public abstract class QueueWalker : Component
{
    public string customerName = "Customer";

    /// <summary>Metres per second.</summary>
    public required float customerSpeed;

    public WorldObject? targetPoint;

    /// <summary>The place in the queue; 0 is at the desk.</summary>
    public int queueIndex;

    /// <summary>Has stood in a queue before, on this visit or an earlier one.</summary>
    public bool customerReachedToQueue;

    protected Agent agent = null!;
    protected Animator anim = null!;

    /// <summary>The queue has moved up.</summary>
    public abstract void UpdateEnqueueCustomerTarget(int place, WorldObject target);

    public static int GetAgentId(int index)
    {
        if (index is >= 0 and < Agent.TypeCount)
            return index;
        Log.Error("Invalid Agent Index!");
        return -1;
    }

    public void SetAgentDestination(Vector3 destination)
    {
        agent.Enabled = true;
        agent.SetDestination(destination);
    }

    protected void AppearAt(WorldObject point)
    {
        agent = Owner.Require<Agent>();
        anim = Owner.GetInChildren<Animator>()!;
        agent.Speed = customerSpeed;
        Stand();
        SnapTo(point);
    }

    protected void SnapTo(WorldObject point) => Owner.SetPose(point.Position, point.Rotation);

    protected void WalkTo(WorldObject point)
    {
        targetPoint = point;
        anim.SetInteger("move", 1);
        SetAgentDestination(point.Position);
    }

    protected void Stand()
    {
        anim.SetInteger("move", 0);
        agent.Enabled = false;
    }

    /// <summary>
    /// Follows a target that may be moving. The end of the path counts as arrival too: the player can put a rack
    /// anywhere, and someone who never arrived would hold up the queue for good.
    /// </summary>
    protected bool HasArrivedAt(WorldObject target, float within)
    {
        SetAgentDestination(target.Position);
        return !agent.HasPath || Vector3.Distance(Owner.Position, target.Position) < within;
    }
}
