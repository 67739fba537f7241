/*
 * Drives the motel reception directly, restoring a saved guest, letting it roam the upper floor
 * and sending it off by car. One story checks that refused restores leave no trace before a valid
 * one takes a parking spot and gives it back.
 */
using Tessmoor.Game.Retail.Motel;
using Tessmoor.Level.Retail.Motel;
using Tessmoor.Platform.Navigation;

namespace Tessmoor.Tests.Retail;

/// <summary>The reception given saved guests and told when they leave.</summary>
public sealed class MotelRuleTests
{
    private static CustomerManager Reception => CustomerManager.instance;

    [Fact]
    public void ARestoredGuestRoamsUpstairsAndLeavesInTheParkedCar()
    {
        using var pilot = Pilot.Play(ShopStories.AtLevel(10).Write);
        var room = World.Find<RoomRequests>()!.rooms[1];
        // Both refused calls return null and leave spot 0 free.
        Assert.Null(Reception.SpawnSavedCustomer(0, 0, parkingIndex: 2, false, room[0], room));
        Assert.Null(Reception.SpawnSavedCustomer(-1, 0, 0, false, room[0], room));
        Assert.Equal(0, Reception.GetEmptyParkingSpot());

        var guest = Reception
            .SpawnSavedCustomer(1, 1, 0, isOnTopFloor: true, room[0], room)!
            .Require<CustomerMovement>();
        // Parking index 0 is now taken, so the first empty spot becomes 1.
        Assert.Equal((1, 1), (guest.Owner.Require<Agent>().TypeId, Reception.GetEmptyParkingSpot()));
        pilot.WaitUntil("the guest to roam", () => Vector3.Distance(guest.Owner.Position, room[1].Position) < 0.2f, 10);

        guest.OnLeavingArea(2);
        // Messages count rooms from one, so rooms[1] is Room 2.
        pilot.Expect("Room 2 Need Cleaning");
        pilot.WaitUntil("the car to drive off", () => guest.customerVehicle.IsNone(), 60);
        Assert.Equal(0, Reception.GetEmptyParkingSpot());
    }
}
