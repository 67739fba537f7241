namespace Tessmoor.Platform.Physics;

/// <summary>A collider in the shape of a capsule that stands along its object's Y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2;

    internal override Solid Measure()
    {
        var scale = Owner.WorldScale;
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        var core = new Vector3(0, MathF.Max(0, Height * scale.Y / 2 - radius), 0);
        return new Solid(Owner.ToWorld(Center), Owner.Rotation, core, radius);
    }
}
