using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production.Conveyors;

/// <summary>How every belt grips, moves and drops what it carries.</summary>
public static class BeltMotion
{
    /// <summary>Metres a second.</summary>
    public const float DefaultSpeed = 1.2f;

    private const float DegreesPerSecond = 180;

    /// <summary>One frame of travel towards a waypoint; true once the object is within the arrival distance.</summary>
    public static bool Advance(WorldObject item, WorldObject waypoint, float speed, float arrivalDistance = 0.2f)
    {
        var target = waypoint.Position;
        var position = Maths.MoveTowards(item.Position, target, speed * Time.Delta);

        // Turned first, and only when it has to be: reading a pose after writing it would work it out twice.
        if (Rotations.Angle(item.Rotation, waypoint.Rotation) > 0)
            item.Rotation = Rotations.RotateTowards(item.Rotation, waypoint.Rotation, DegreesPerSecond * Time.Delta);
        item.Position = position;
        return Vector3.Distance(position, target) < arrivalDistance;
    }

    /// <summary>Takes the object out of gravity's hands, so that only the belt moves it.</summary>
    public static void Hold(WorldObject item) => SetFree(item, false);

    /// <summary>Lets the object fall from where it is.</summary>
    public static void Drop(WorldObject item) => SetFree(item, true);

    private static void SetFree(WorldObject item, bool isFree)
    {
        var body = item.Get<Body>() ?? Body.AddTo(item, isKinematic: true);
        body.IsKinematic = !isFree;
        body.UseGravity = isFree;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }
}
