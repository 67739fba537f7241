/*
 * Checks ray and overlap queries against colliders set out in front of one eye point. Queries are
 * made straight after the objects are placed, without a step in between, so they must see the
 * world as it stands at that moment.
 */
namespace Tessmoor.Tests.Platform.Physics;

public sealed class RayTests : Yard
{
    private static readonly Vector3 Eye = new(0, 1, 0);

    [Fact]
    public void RaysRespectOrderLayersTriggersAndWhereTheyStart()
    {
        // The eye is inside this volume, and a collider that holds the start of a ray is not
        // reported.
        Block("room", Eye, new(20), isTrigger: true);
        Block("far", new(0, 1, 6), new(1)).Layer = 3;
        Block("volume", new(0, 1, 2), new(1), isTrigger: true);
        var near = Block("near", new(0, 1, 4), new(1));

        // Faces are met at 1.5, 3.5 and 5.5, so the order follows distance and not creation.
        Assert.Equal(["volume", "near", "far"], NamesHit(9, LayerMask.All));
        Assert.Equal(["volume"], NamesHit(3, LayerMask.All));
        Assert.Equal(["far"], NamesHit(9, LayerMask.Of(3)));
        Assert.Equal(["near", "far"], NamesHit(9, LayerMask.All, hitTriggers: false));

        near.Position += Vector3.UnitX * 30;
        Assert.Equal(["volume", "far"], NamesHit(9, LayerMask.All));
        // The point is 0.5 above the top of the moved block, within the 0.6 asked for.
        Assert.Equal(near, Assert.Single(Rays.Within(near.Position + Vector3.UnitY, 0.6f, LayerMask.All)).Owner);
    }

    /// <summary>
    /// At scale 2 a sphere has radius 1. A ray 0.6 above its centre meets it √(1 - 0.36) = 0.8
    /// before the centre, at 5 - 0.8 = 4.2. The capsule is straight up to 1 above its centre, so
    /// 1.6 meets its cap in the same way.
    /// </summary>
    [Theory]
    [InlineData("box", 0, 4)]
    [InlineData("sphere", 0, 4)]
    [InlineData("sphere", 0.6f, 4.2f)]
    [InlineData("capsule", 0.6f, 4)]
    [InlineData("capsule", 1.6f, 4.2f)]
    public void EachShapeIsHitOnItsScaledSurface(string kind, float above, float distance)
    {
        var target = new WorldObject(kind) { LocalPosition = new(0, 1, 5), LocalScale = new(2) }.Enter();
        target.Add<Collider>(
            kind switch
            {
                "box" => new BoxCollider(),
                "sphere" => new SphereCollider(),
                _ => new CapsuleCollider(),
            }
        );
        // The direction has length 3, yet distances must come back in metres.
        Assert.True(Rays.Cast(Eye + Vector3.UnitY * above, Vector3.UnitZ * 3, out var hit, 9, LayerMask.All));
        Assert.Equal(distance, hit.Distance, 0.001f);
        Assert.True(hit.Normal.Z < -0.79f);
    }

    private static IEnumerable<string> NamesHit(float length, LayerMask layers, bool hitTriggers = true) =>
        Rays.CastAll(Eye, Vector3.UnitZ, length, layers, hitTriggers).Select(hit => hit.Collider.Owner.Name);
}
