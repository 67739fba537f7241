using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail;

/// <summary>One place in a queue, at a till or at the motel's reception.</summary>
public sealed class CounterPoint(WorldObject queuePoint)
{
    public readonly WorldObject queuePoint = queuePoint;
    public bool isOccupied;
    public WorldObject? queCustomerRef;

    public static int FirstFree(CounterPoint[] queue) => Array.FindIndex(queue, place => !place.isOccupied);

    /// <summary>Frees place 0 and sends each one waiting to the place freed just before theirs.</summary>
    public static void MoveUp(CounterPoint[] queue)
    {
        queue[0].Free();
        int freed = 0;
        for (int place = 1; place < queue.Length; place++)
        {
            if (queue[place].queCustomerRef is not { } customer)
                continue;
            queue[freed].Occupy(customer);
            customer.Require<QueueWalker>().UpdateEnqueueCustomerTarget(freed, queue[freed].queuePoint);
            queue[place].Free();
            freed = place;
        }
    }

    public void Occupy(WorldObject customer) => (isOccupied, queCustomerRef) = (true, customer);

    public void Free() => (isOccupied, queCustomerRef) = (false, null);
}
