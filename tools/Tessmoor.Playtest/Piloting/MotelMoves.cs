using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Retail;
using Tessmoor.Game.Retail.Motel;
using Tessmoor.Level.Retail;
using Tessmoor.Level.Retail.Motel;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Piloting;

/// <summary>Working the motel's reception and office.</summary>
public static class MotelMoves
{
    /// <summary>Long enough for a car to be sent for and for its guest to walk in.</summary>
    private const float GuestPatience = 90;

    public static void FlipMotelSwitch(this Pilot pilot) => pilot.Tap(Fitting(MotelArea.SwitchName));

    public static void RingOfficeBell(this Pilot pilot) => pilot.Tap(Fitting(MotelArea.BellName));

    /// <summary>Taps the reception's desk, which takes the player behind it and brings up the request panel.</summary>
    public static void StepBehindDesk(this Pilot pilot)
    {
        pilot.WalkTo(MotelArea.DeskSpot + new Vector3(-1.6f, 0, 0.8f));
        pilot.Tap(World.Find<CounterInteractable>()!.Owner);
        pilot.WaitUntil("the request panel", () => UIController.instance.customerRequestPanel.IsShown);
    }

    public static CustomerMovement AwaitDeskGuest(this Pilot pilot)
    {
        var reception = CustomerManager.instance;
        pilot.WaitUntil("a guest at the desk", () => reception.GetCustomerAtCounter() != null, GuestPatience);
        return reception.GetCustomerAtCounter()!.Require<CustomerMovement>();
    }

    public static Customer AwaitOfficeGuest(this Pilot pilot)
    {
        var office = VehicleController.instance.customerController;
        pilot.WaitUntil(
            "a guest in the office",
            () => office.currentSpawnCharacter?.state == CustomerState.WaitingInOffice,
            GuestPatience
        );
        pilot.Wait(1);
        return office.currentSpawnCharacter!;
    }

    private static WorldObject Fitting(string name) =>
        World.FindAll<TapAction>().Single(tap => tap.Owner.Name == name).Owner;
}
