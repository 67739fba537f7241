/*
 * Photographs the grounds from fixed viewpoints, with no save and no pilot. The one stop opens the
 * scenery alone, takes a high view with literal coordinates, then looks from one place in the site
 * plan towards another. Those later views move with the plan when it changes, while the high one
 * does not.
 */
using Tessmoor.Level.Site;

namespace Tessmoor.Playtest.Touring;

/// <summary>The grounds and the bare buildings.</summary>
public sealed class SiteTour : ITour
{
    private const float EyeHeight = 1.8f;

    public IEnumerable<Stop> Stops => [new("site", WalkRound)];

    private static void WalkRound(Photographer photo)
    {
        photo.Open(SiteScenery.Build);
        photo.TakeFrom("from-above", new(-42, 42, -72), new(10, 0, -6));
        Look("start", SitePlan.PlayerStart, SitePlan.Office.Center);
        Look("hall", SitePlan.HallDoor.Inside(2), SitePlan.Hall.Center);
        Look("plaza", SitePlan.HallDoor.Outside(6), SitePlan.Shop.Center);
        Look("shop", SitePlan.ShopDoor.Inside(1), SitePlan.Shop.Center);
        Look("motel", SitePlan.Road.Center, SitePlan.MotelRooms.Center);
        Look("annexes", SitePlan.StaffYard.At(30, 0), SitePlan.StorageRoom.Center);
        Look("van-yard", SitePlan.YardGate.Inside(2), SitePlan.Docks[1].Center);
        Look("town", SitePlan.Avenue.Center, SitePlan.Road.Center + new Vector3(25, 0, 0));

        // Overwrites both heights, so the view is level whatever Y the plan's points carry.
        void Look(string name, Vector3 eye, Vector3 target) =>
            photo.TakeFrom(name, eye with { Y = EyeHeight }, target with { Y = EyeHeight });
    }
}
