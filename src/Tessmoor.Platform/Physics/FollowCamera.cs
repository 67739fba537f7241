using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Physics;

/// <summary>A first-person view: it sits on a point that it follows, and turns as it is told with no lag.</summary>
public sealed class FollowCamera : Component
{
    /// <summary>How far the view can tip up or down, in degrees.</summary>
    public const float PitchLimit = 85;

    public WorldObject? FollowPoint { get; private set; }

    /// <summary>Degrees to the right of +Z.</summary>
    public float Yaw { get; private set; }

    /// <summary>Degrees below the horizon.</summary>
    public float Pitch { get; private set; }

    /// <summary>Goes to a point and looks level in its direction.</summary>
    public void Follow(WorldObject point)
    {
        FollowPoint = point;
        Yaw = point.EulerAngles.Y;
        Pitch = 0;
        Turn(Vector2.Zero);
    }

    /// <summary>Turns right by X and up by Y degrees, and catches up with the point. Call it once the frame's movement is done.</summary>
    public void Turn(Vector2 degrees)
    {
        Yaw = Maths.Repeat(Yaw + degrees.X, 360);
        Pitch = Math.Clamp(Pitch - degrees.Y, -PitchLimit, PitchLimit);
        Owner.SetPose((FollowPoint ?? Owner).Position, Rotations.FromEuler(Pitch, Yaw, 0));
    }
}
