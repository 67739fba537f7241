namespace Tessmoor.Platform.Physics;

/// <summary>A collider in the shape of a ball. It grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    internal override Solid Measure()
    {
        var scale = Owner.WorldScale;
        var radius = Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return new Solid(Owner.ToWorld(Center), Quaternion.Identity, Vector3.Zero, radius);
    }
}
