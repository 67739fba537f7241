using Tessmoor.Game.Frame.Objects;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;

namespace Tessmoor.Level.Supply;

/// <summary>What every box and carton needs to be picked up, carried low in the view and thrown.</summary>
public static class Carrying
{
    private const float Mass = 1;

    /// <summary>Gives goods of that size, standing on their pivot, a collider, a body, an outline and a pose in the hands.</summary>
    public static T Carried<T>(this T goods, Vector3 size)
        where T : ItemPickandPlace
    {
        goods.Owner.Add(new BoxCollider { Size = size, Center = new(0, size.Y / 2, 0) });
        goods.Owner.Add(new Body { Mass = Mass });
        goods.Owner.Add(new Outline { Enabled = false });

        goods.camChildScale = MathF.Min(1, 0.5f / MathF.Max(size.X, size.Z));
        goods.pickedPosition = new(0, -0.3f - size.Y * goods.camChildScale, 1.02f);
        goods.pickedAngle = new(-10, 0, 0);
        goods.throwForceMul = 2;
        goods.itemPickSound = Sounds.Pick;
        goods.itemThrowSound = Sounds.Throw;
        return goods;
    }
}
