using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Animation;

/// <summary>Hides the jump between two clips by fading out the pose that the joints had at the change.</summary>
internal sealed class PoseBlend(WorldObject[] joints, float seconds)
{
    private readonly (Vector3 Position, Quaternion Rotation)[] before = new (Vector3, Quaternion)[joints.Length];
    private float progress = 1;

    public void Begin()
    {
        progress = 0;
        for (var i = 0; i < joints.Length; i++)
            before[i] = (joints[i].LocalPosition, joints[i].LocalRotation);
    }

    /// <summary>Call after the clip has posed the joints. False once the fade is over.</summary>
    public bool Apply(float delta)
    {
        progress += delta / seconds;
        if (progress >= 1)
            return false;
        var weight = Maths.SmoothStep(0, 1, progress);
        for (var i = 0; i < joints.Length; i++)
        {
            joints[i].LocalPosition = Maths.Lerp(before[i].Position, joints[i].LocalPosition, weight);
            joints[i].LocalRotation = Rotations.Slerp(before[i].Rotation, joints[i].LocalRotation, weight);
        }
        return true;
    }
}
