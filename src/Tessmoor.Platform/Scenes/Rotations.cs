/*
 * Builds, reads back and blends quaternions, with angles in degrees at every public method.
 * FromEuler and ToEuler convert to and from angles, Look builds a rotation from axes, and
 * RotateTowards combines Angle with Slerp to limit a turn.
 */
namespace Tessmoor.Platform.Scenes;

/// <summary>Rotations in degrees. Euler angles apply in the order Z, X, Y; positive yaw turns right, positive pitch down.</summary>
public static class Rotations
{
    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>
    /// The library call takes yaw first, so y is passed before x.
    /// </summary>
    public static Quaternion FromEuler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(
            y * Maths.DegreesToRadians,
            x * Maths.DegreesToRadians,
            z * Maths.DegreesToRadians
        );

    public static Quaternion Yaw(float degrees) => FromEuler(0, degrees, 0);

    public static Quaternion AroundAxis(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Maths.DegreesToRadians);

    /// <summary>Each angle lies in 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // M32 holds minus the sine of the pitch. The clamp keeps a rounding error beyond 1 from
        // making Asin return NaN.
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));

        // Looking straight up or down, yaw and roll share an axis: yaw takes it all.
        var (yaw, roll) =
            MathF.Abs(m.M32) > 0.999999f
                ? (MathF.Atan2(-m.M13, m.M11), 0)
                : (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));

        // Without the snap to 0, a tiny negative angle would come out as nearly 360. An angle of
        // -30 degrees becomes 330.
        static float Wrap(float radians) =>
            MathF.Abs(radians) < 1e-6f ? 0 : Maths.Repeat(radians * Maths.RadiansToDegrees, 360);
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.UnitY);

    /// <summary>The rotation that points +Z along <paramref name="forward"/>; none when that is zero.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized();
        if (z == Vector3.Zero)
            return Quaternion.Identity;
        var x = Vector3.Cross(up, z).Normalized();
        // Forward runs along up, so the cross product gives no sideways axis and another is
        // picked. Looking straight up with the default up gives x = (1, 0, 0).
        if (x == Vector3.Zero)
            x = MathF.Abs(z.X) < 0.9f ? Vector3.UnitX.ProjectOnPlane(z).Normalized() : Vector3.UnitZ;
        // Worked out anew, so the given up need not be at right angles to forward; it only settles
        // the roll.
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
        );
    }

    public static float Angle(Quaternion from, Quaternion to)
    {
        // A quaternion and its negative are the same rotation, so the sign is dropped and the
        // result stays within 0..180.
        var closeness = MathF.Abs(Quaternion.Dot(from, to));
        // Differences below about 0.16 degrees read as 0, which also keeps Acos from seeing a
        // value above 1.
        return closeness > 0.999999f ? 0 : 2 * MathF.Acos(closeness) * Maths.RadiansToDegrees;
    }

    public static Quaternion Slerp(Quaternion from, Quaternion to, float fraction) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Maths.Clamp01(fraction)));

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float mostDegrees)
    {
        var angle = Angle(from, to);
        // With 90 degrees to go and 30 allowed, the fraction is 1/3. Within reach, the exact
        // target is returned, so repeated calls do arrive.
        return angle <= mostDegrees ? to : Slerp(from, to, mostDegrees / angle);
    }
}
