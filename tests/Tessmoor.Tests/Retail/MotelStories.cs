/*
 * Plays the motel through a pilot that taps, presses and walks as a player does, then reads the
 * outcome from the reception and the player's profile. One story follows guests at the reception
 * desk, one the way to the desk itself, and one a guest who comes to the office. Each starts its
 * own game from the same level 10 save, so nothing carries over between them.
 */
using Tessmoor.Game.Retail.Motel;
using Tessmoor.Level.Retail.Motel;
using Tessmoor.Platform.Navigation;

namespace Tessmoor.Tests.Retail;

/// <summary>The motel's two kinds of guest.</summary>
public sealed class MotelStories
{
    private static CustomerManager Reception => CustomerManager.instance;
    private static PlayerData Profile => PlayerDataManager.instance.playerData;

    [Fact]
    public void OneGuestChecksInAndTheNextIsTurnedAway()
    {
        using var pilot = Pilot.Play(ShopStories.AtLevel(10).Write);
        pilot.FrameSeconds = 1f / 30;
        pilot.Wait(10);
        // Ten idle seconds bring no car, as guests come only after the switch is flipped.
        Assert.Empty(World.FindAll<Vehicle>());

        pilot.FlipMotelSwitch();
        pilot.StepBehindDesk();
        // With nobody waiting there is no room to give, though the panel can be closed.
        Assert.False(pilot.CanPress("Give Room"));
        pilot.Wait(0.5f);
        pilot.Press("Close");
        pilot.Tap(World.Find<CounterInteractable>()!.Owner);
        pilot.Expect("New Customer At Motel Counter", 60);
        var first = pilot.AwaitDeskGuest();
        // The second guest must already queue, so that the desk has someone to move up once the
        // first is served.
        pilot.WaitUntil("a second guest to queue", () => Reception.customersInWaiting == 2, 60);

        int xp = Profile.playerXP;
        pilot.Press("Give Room");
        pilot.WaitUntil("the check-in's XP", () => Profile.playerXP == xp + 10);
        Assert.True(CustomerManager.IsCustomerServed());

        var second = pilot.AwaitDeskGuest();
        // The car is fetched while the guest still exists, because both are gone after the
        // refusal.
        var car = second.customerVehicle;
        pilot.Press("Turn Away");
        pilot.WaitUntil("the refused guest to drive off", () => car.IsNone(), 60);
        Assert.True(second.IsNone());
        // Turning a guest away adds to the declined count but leaves the XP at the 10 earned by
        // the check-in.
        Assert.Equal(
            (1, 1, xp + 10),
            (Reception.totalAllotedCustomers, Reception.totalDeclinedCustomers, Profile.playerXP)
        );
        Assert.True(Vector3.Distance(first.Owner.Position, SitePlan.MotelRoomDoors[0].Center) < 1.2f);
        pilot.WalkTo(SitePlan.ReceptionPlazaDoor.Outside(2));
    }

    [Fact]
    public void TappingTheDeskFromTheGuestsSideTakesThePlayerBehindItAndLetsThemWalkOff()
    {
        using var pilot = Pilot.Play(ShopStories.AtLevel(10).Write);
        pilot.FrameSeconds = 1f / 30;
        pilot.WalkTo(MotelArea.DeskSpot + new Vector3(0, 0, -2.9f));
        pilot.Tap(World.Find<CounterInteractable>()!.Owner);

        pilot.WaitUntil("the request panel", () => UIController.instance.customerRequestPanel.IsShown);
        Assert.InRange(Vector3.Distance(pilot.Position.Flat(), MotelArea.DeskSpot), 0, 0.15f);
        pilot.Press("Close");
        pilot.WalkTo(SitePlan.ReceptionPlazaDoor.Outside(2));
    }

    [Fact]
    public void TheOfficeGuestPaysRentAndSendsForTheNextCar()
    {
        using var pilot = Pilot.Play(ShopStories.AtLevel(10).Write);
        pilot.FrameSeconds = 1f / 30;
        pilot.RingOfficeBell();
        pilot.RingOfficeBell();
        pilot.Expect("Customer Reaching in office", 60);
        var guest = pilot.AwaitOfficeGuest();
        // Ringing twice still brings one guest.
        Assert.Single(World.FindAll<Customer>());

        pilot.Tap(guest.Owner);
        pilot.Press("Turn Away");
        // A refusal leaves this guest waiting in the office, so the same guest can be tapped again
        // and given a room.
        Assert.Equal(CustomerState.WaitingInOffice, guest.state);
        pilot.Tap(guest.Owner);
        pilot.Press("Give Room");
        pilot.Expect("100$ Room Rent Collected", guest.StayTime + 1);
        // The save starts with 15500, and the rent adds 100.
        Assert.Equal(15600, Profile.playerCash);

        pilot.WaitUntil("the guest to get into the car", () => guest.IsNone(), 20);
        Assert.NotSame(guest, pilot.AwaitOfficeGuest());
    }
}
