namespace Tessmoor.Platform.Physics;

/// <summary>A collider in the shape of a box.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>The lengths of the edges, local to the object.</summary>
    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    internal override Solid Measure() =>
        new(Owner.ToWorld(Center), Owner.Rotation, Vector3.Abs(Size) * Owner.WorldScale / 2, 0);
}
