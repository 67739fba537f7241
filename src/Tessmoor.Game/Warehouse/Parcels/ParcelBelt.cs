using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Parcels;

/// <summary>The volume over a stretch of belt. It sends every loose parcel that enters along the belt's points.</summary>
public sealed class ParcelBelt : Component, ITriggerListener
{
    /// <summary>Where a parcel's centre passes, in order; the first also gives the riding height.</summary>
    public required WorldObject[] path;

    /// <summary>Metres a second.</summary>
    public float speed = 0.8f;

    /// <summary>The stretch runs through a machine, out of the player's reach.</summary>
    public bool isMachine;

    public void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger || other.Owner.Get<ParcelMover>() is not { parcel.inMachine: false } mover)
            return;

        mover.parcel.isOnBelt = true;
        mover.parcel.Conveyorbelt = Owner;
        mover.parcel.inMachine = isMachine;
        var ahead = PointsAheadOf(other.Owner.Position);
        if (isMachine)
            mover.StartMovingInMachine(ahead, speed, path[0]);
        else
            mover.StartMoving(ahead, speed, path[0]);
    }

    // A parcel thrown onto the middle must not run back to the start, against the others.
    private WorldObject[] PointsAheadOf(Vector3 position)
    {
        var along = path[^1].Position - path[0].Position;
        return [.. path.Where(point => point == path[^1] || Vector3.Dot(point.Position - position, along) > 0)];
    }
}
