using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Site;

/// <summary>An opening in a wall or fence: the middle of its sill, and the yaw at which one looks out through it.</summary>
public readonly record struct Doorway(Vector3 Center, float OutwardYaw, float Width, float Height)
{
    public Vector3 Outward => Rotations.Yaw(OutwardYaw).Rotate(Vector3.UnitZ);

    /// <summary>The yaw of something that faces in, as a visitor does.</summary>
    public float InwardYaw => OutwardYaw + 180;

    public Vector3 Outside(float metres) => Center + Outward * metres;

    public Vector3 Inside(float metres) => Center - Outward * metres;
}
