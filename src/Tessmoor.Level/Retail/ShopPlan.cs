using Tessmoor.Level.Retail.Checkout;
using Tessmoor.Level.Site;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Retail;

/// <summary>Where things stand in the supermarket. The tills back onto the windows; the rest of the floor is for racks.</summary>
public static class ShopPlan
{
    /// <summary>The yaw of every till, and of whoever works at one.</summary>
    public const float TillYaw = SitePlan.South;

    public static readonly IReadOnlyList<Vector3> Tills = [new(-17, 0, -25), new(-23, 0, -25)];

    /// <summary>Tills, queues and the way in: no rack can be placed here.</summary>
    public static readonly Lot Checkouts = SitePlan.Shop with { South = -27.4f, East = -8.4f };

    /// <summary>
    /// Reaches past the door, so that it holds every spot from which a till can be clicked: the till's buttons only
    /// work inside it.
    /// </summary>
    public static readonly Lot Area = SitePlan.Shop.Grown(-0.2f) with { North = SitePlan.Shop.North + 1.5f };

    /// <summary>Round the shop's two back corners, out of sight of the plaza.</summary>
    public static readonly IReadOnlyList<Vector3> ShopperEntrances = [new(-8, 0, -40.6f), new(-30.5f, 0, -33)];

    public static Vector3 AtTill(int till, Vector3 local) => Tills[till] + Rotations.Yaw(TillYaw).Rotate(local);

    public static Vector3 CashierPlace(int till) => AtTill(till, Till.CashierPlace);

    /// <summary>Good places for racks, in two rows that face the tills.</summary>
    public static Vector3 RackPlace(int number) => new(-13 - 2.3f * (number % 6), 0, -31 - 4 * (number / 6));
}
