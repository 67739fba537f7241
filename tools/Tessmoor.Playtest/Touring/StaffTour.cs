/*
 * Plays the game from prepared saves and photographs staff being hired, at work, on guard and in a
 * raid. Each stop writes its own save, starts a pilot on it, and then acts or waits until the
 * running game reaches the state to be shown. Workers, the thief and the dropped money are looked
 * up after the pilot has started, because they belong to that game. The pilot is disposed when its
 * stop ends, so the stops do not build on one another.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Staff.Raids;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Game.Staff.Workers;
using Tessmoor.Level.Production.Machines;
using Tessmoor.Level.Retail.Racks;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;

namespace Tessmoor.Playtest.Touring;

/// <summary>The hire booths, the staff pages, the workers at their jobs, and a raid.</summary>
public sealed class StaffTour : ITour
{
    public IEnumerable<Stop> Stops =>
        [
            new("staff-hiring", Hiring),
            new("staff-at-work", AtWork),
            new("staff-on-guard", OnGuard),
            new("staff-raid", Raid),
        ];

    private static void Hiring(Photographer photo)
    {
        using var pilot = Pilot.Play(NamedSaves.FirstLine().WithObjectivesDone().AtLevel(6).Write);
        photo.TakeFrom("booths", new(15, 1.8f, -11.5f), new(27, 1.6f, -17.5f));
        pilot.Approach(StaffMoves.HirePoint(EmployeeType.Technician).Owner);
        photo.Take("hire-point");

        pilot.OpenHiring(EmployeeType.ProductionSupplier);
        photo.Take("locked-card");
        pilot.Hire(EmployeeType.LoadingHelper);
        // The panels follow one another: the offer brings up the confirmation, Confirm the
        // response, and OK clears the way to the staff list. The presses depend on that order.
        pilot.OfferJob(EmployeeType.LoadingHelper, days: 2);
        pilot.Wait(0.3f);
        photo.Take("confirmation");
        pilot.Press("Confirm");
        pilot.Wait(0.3f);
        photo.Take("response");
        pilot.Press("OK");
        pilot.OpenStaffList(EmployeeType.LoadingHelper);
        photo.Take("staff-list");
        pilot.Press("Fire");
        pilot.Wait(0.3f);
        photo.Take("firing");
    }

    private static void AtWork(Photographer photo)
    {
        var save = NamedSaves.FirstLine().WithObjectivesDone().AtLevel(8).WithFactoryStaff();
        save.WithBox("Pouches", 3).WithOrder(0, "Tomato", 5).WithCartons("Tomato");
        // Gives the technician something to repair; the wait for isRepairing below depends on it.
        save.Changing(MachinesType.SaladLine, MachineKind.Labeller, labeller => labeller.machineDamaged = true);
        using var pilot = Pilot.Play(save.Write);
        Show("restocker", EmployeeType.MachineRestoker, IsCarrying);
        Show("supplier", EmployeeType.ProductionSupplier, IsCarrying);
        Show("technician", EmployeeType.Technician, worker => ((Technician)worker).isRepairing);
        Show("helper", EmployeeType.LoadingHelper, IsCarrying);

        // One state serves for three roles: the restocker and the supplier are also tested for
        // MoveTowardVan, whatever its name suggests.
        static bool IsCarrying(Employee worker) => worker.employeestate == Employeestate.MoveTowardVan;

        void Show(string name, EmployeeType role, Func<Employee, bool> isBusy)
        {
            // Takes the first worker of the role, so the save must include one. The four calls
            // share a running game, and time spent waiting for one worker passes for the others
            // too.
            var worker = StaffMoves.StaffOf(role)[0];
            pilot.WaitUntil($"the {name} to be busy", () => isBusy(worker), 120);
            pilot.Wait(0.5f);
            // Both points are offsets in the worker's own space, so the angle stays the same
            // wherever the worker stands or faces.
            photo.TakeFrom(name, worker.Owner.ToWorld(new(2.4f, 1.9f, 1.6f)), worker.Owner.ToWorld(new(0, 1.3f, 0)));
        }
    }

    private static void OnGuard(Photographer photo)
    {
        var save = NamedSaves.FirstLine().WithObjectivesDone().AtLevel(10).WithShop(ShopRacks.ShelfName);
        save.WithGoodsOnSale("Tomato", 3).WithShopOpen();
        using var pilot = Pilot.Play(
            save.WithWorker(EmployeeType.StoreRestocker).WithWorker(EmployeeType.SecurityGuard).Write
        );
        var cashier = StaffMoves.StaffOf(EmployeeType.StoreRestocker)[0];
        pilot.WaitUntil("the cashier to scan", () => cashier.employeestate == Employeestate.Serving, 180);
        pilot.Wait(0.3f);
        photo.TakeFrom(
            "cashier",
            cashier.Owner.ToWorld(new(1.2f, 1.9f, 2.4f)),
            cashier.Owner.ToWorld(new(0, 1.1f, 0.6f))
        );

        var guard = (GuardController)StaffMoves.StaffOf(EmployeeType.SecurityGuard)[0];
        // Waiting for a pause and then for the next walk pins the picture to 0.8 after the guard
        // sets off, not to some chance point of his round.
        pilot.WaitUntil("the guard to pause on his round", () => guard.guardActiveState == GuardState.Waiting, 30);
        pilot.WaitUntil("the guard to walk on", () => guard.guardActiveState == GuardState.Petroling, 10);
        pilot.Wait(0.8f);
        photo.TakeFrom("guard", guard.Owner.ToWorld(new(2, 1.8f, 3)), guard.Owner.ToWorld(new(0, 1.2f, 0)));
    }

    private static void Raid(Photographer photo)
    {
        using var pilot = Pilot.Play(NamedSaves.FirstLine().WithObjectivesDone().AtLevel(6).WithCash(12_000).Write);
        var raids = TheifManager.instance;
        pilot.WalkTo(new(-1, 0, -6));
        raids.RobberyBtnPressed();
        pilot.WaitUntil("the raid to be explained", () => raids.theifPaused, 6);
        pilot.Wait(0.3f);
        photo.Take("intro");

        // Read only after the raid has begun, since index 0 needs a thief to have been spawned.
        var thief = raids.totalThiefsSpawned[0];
        // The explanation has to be closed before the raid can go on to the theft.
        pilot.CloseAllPanels();
        pilot.WaitUntil("the theft", () => thief.AmountStolen > 0, 40);
        pilot.TryStrike(thief);
        pilot.Wait(0.2f);
        photo.Take("strike");
        pilot.Wait(2);
        pilot.TryStrike(thief);
        pilot.Hold(Key.S, 0.7f);
        // The next line uses the money without a null check and relies on this wait having found
        // it.
        pilot.WaitUntil("the money to drop", () => World.Find<StolenMoney>() is not null);
        pilot.LookAt(World.Find<StolenMoney>()!.Owner.Position);
        pilot.Wait(0.6f);
        photo.Take("money");
    }
}
