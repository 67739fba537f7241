using Tessmoor.Game.Frame;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit.Figures;
using Tessmoor.Platform.Navigation;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Retail;

/// <summary>Short ways to add the unseen parts of the shop and the motel.</summary>
internal static class Fitting
{
    public static WorldObject AddPoint(this WorldObject parent, string name, Vector3 position, float yaw = 0)
    {
        var point = parent.AddChild(name, position);
        point.LocalRotation = Rotations.Yaw(yaw);
        return point;
    }

    /// <summary>Makes the object solid within a box that stands on a local point.</summary>
    public static WorldObject Solid(this WorldObject target, Vector3 size, Vector3 foot = default)
    {
        target.Add(new BoxCollider { Center = foot + new Vector3(0, size.Y / 2, 0), Size = size });
        return target;
    }

    /// <summary>A trigger over a lot, which no ray meets.</summary>
    public static WorldObject AddVolume(this WorldObject parent, string name, Lot lot, float height)
    {
        var volume = parent.AddChild(name, lot.Center with { Y = height / 2 + 0.1f });
        volume.Layer = Layers.IgnoreRays;
        volume.Add(new BoxCollider { Size = lot.Size(height), IsTrigger = true });
        return volume;
    }

    /// <summary>A dressed figure that walks by itself and trips automatic doors.</summary>
    public static Figure AsCustomer(this WorldObject person, int outfit, float speed)
    {
        person.Tag = Tags.Customer;
        person.Add(
            new CapsuleCollider
            {
                Center = new(0, 0.9f, 0),
                Radius = 0.28f,
                Height = 1.8f,
            }
        );
        person.Add(new Agent { Speed = speed, Enabled = false });
        return new Figure(person, Outfits.Casual(outfit));
    }
}
