/*
 * Stores an object's pose relative to its parent and derives the world matrix and rotation from
 * it. The world setters convert to local values through the parent, and the local setters end in
 * Change, which marks the object and its descendants stale. The next read of Matrix or Rotation
 * rebuilds the cached pose. RefreshPose brings the ancestors up to date as well, which is why
 * MarkMoved may stop at an object that is already stale.
 */
namespace Tessmoor.Platform.Scenes;

// Y is up, +Z forward and +X to the right. The world pose is worked out when asked for and kept until something moves.
public sealed partial class WorldObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 matrix;
    private Quaternion worldRotation;
    private bool isPoseStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    /// <summary>
    /// The value must have unit length, since ToLocal and Rotation invert it by its conjugate.
    /// </summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rotations.FromEuler(value);
    }

    /// <summary>Takes local points to the world.</summary>
    public ref readonly Matrix4x4 Matrix
    {
        get
        {
            RefreshPose();
            return ref matrix;
        }
    }

    public Vector3 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return worldRotation;
        }
        // World rotation is parent times local, so the parent's conjugate goes on the left.
        set =>
            LocalRotation = Quaternion.Normalize(
                Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value
            );
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>How long the object's own unit axes are in the world; never negative.</summary>
    public Vector3 WorldScale
    {
        get
        {
            // The rows are the unit axes as the world sees them. A length drops the sign, so a
            // scale of -2 reads as 2.
            ref readonly var m = ref Matrix;
            return new Vector3(
                new Vector3(m.M11, m.M12, m.M13).Length(),
                new Vector3(m.M21, m.M22, m.M23).Length(),
                new Vector3(m.M31, m.M32, m.M33).Length()
            );
        }
    }

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);
    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, Matrix);

    public Vector3 ToLocal(Vector3 worldPoint)
    {
        // The ancestors are undone first, then this object's move, turn and scale. At (10, 0, 0)
        // with scale 2 and no turn, world point (14, 0, 0) becomes (2, 0, 0).
        var offset = (Parent?.ToLocal(worldPoint) ?? worldPoint) - localPosition;
        return Divide(Quaternion.Conjugate(localRotation).Rotate(offset), localScale);
    }

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 point)
    {
        if (point != Position)
            Rotation = Rotations.Look(point - Position);
    }

    /// <summary>Turns the object about its own axes by Euler angles in degrees.</summary>
    public void Rotate(Vector3 degrees) =>
        LocalRotation = Quaternion.Normalize(localRotation * Rotations.FromEuler(degrees));

    private void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        SetPose(position, rotation);
        // At local scale one, WorldScale reads what the ancestors contribute along the axes just
        // turned. If that is 2 and 3 is asked for, the local scale becomes 1.5.
        LocalScale = Vector3.One;
        LocalScale = Divide(scale, WorldScale);
    }

    /// <summary>
    /// An axis scaled to zero gives 0 instead of infinity or NaN.
    /// </summary>
    private static Vector3 Divide(Vector3 value, Vector3 by) =>
        new(by.X == 0 ? 0 : value.X / by.X, by.Y == 0 ? 0 : value.Y / by.Y, by.Z == 0 ? 0 : value.Z / by.Z);

    private void Change<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        MarkMoved();
    }

    private void MarkMoved()
    {
        // Nothing under a stale object can be fresh, and all of it has been told already.
        if (isPoseStale)
            return;
        // Set before the calls, so a component that reads this object's pose in OnMoved gets the
        // new one.
        isPoseStale = true;
        for (var i = 0; i < components.Count; i++)
            components[i].OnMoved();
        for (var i = 0; i < children.Count; i++)
            children[i].MarkMoved();
    }

    private void RefreshPose()
    {
        if (!isPoseStale)
            return;
        isPoseStale = false;
        matrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        matrix.Translation = localPosition;
        worldRotation = localRotation;
        if (Parent is null)
            return;
        // Reading Matrix refreshes the parent, so its worldRotation field is current on the next
        // line. Points multiply from the left, so the parent goes on the right: local (1, 0, 0)
        // under an unturned parent at (10, 0, 0) with scale 2 lands at (12, 0, 0).
        matrix *= Parent.Matrix;
        worldRotation = Parent.worldRotation * localRotation;
    }
}
