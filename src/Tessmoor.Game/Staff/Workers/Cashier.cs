/*
 * Serves one checkout counter through the worker states. While waiting, the cashier asks the shop
 * for a cart at each contact; a cart moves it to Serving, where the items go one by one and the
 * payment follows, and then it waits again. The workplace index doubles as the counter number in
 * the calls to the shop. Outside the supermarket Shop is null, so those calls are skipped and no
 * cart arrives.
 */
using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Retail;
using Tessmoor.Game.Retail.Checkout;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Workers;

/// <summary>Runs the checkout counter whose index is its workplace's: one item each serving time, then the payment.</summary>
public sealed class Cashier : PostedWorker
{
    /// <summary>Only a cashier of the supermarket is connected to a counter.</summary>
    public ObjectRelavance releatedBusiness = ObjectRelavance.SuperStore;

    /// <summary>The counter's own list of the items still on its desk.</summary>
    private List<WorldObject>? customerCartItems;

    private ShopManager? Shop => releatedBusiness == ObjectRelavance.SuperStore ? ShopManager.instance : null;

    private int Counter => WorkPlaceIndex;

    public override void SetPosition()
    {
        // The base method has no point for this state and would leave the cashier where it was
        // created.
        if (employeestate == Employeestate.MovingToRestingPlace)
            StandAt(deptWorkPlaceRefs.spawnPoint);
        else
            base.SetPosition();
    }

    public override void RegisterWithWorkManager()
    {
        Shop?.AddCashierToCounter(Counter, Owner);
        Shop?.DisableCashierRV(Counter);
    }

    public override void UnRegisterWithWorkManager()
    {
        if (Shop is not { } shop)
            return;
        // The counter is cleared before the serving counts are set and the hire offer is opened
        // again.
        shop.RemoveCashierFromCounter(Counter);
        shop.SetTotalCustomerServed(Counter);
        shop.SettotalCustomerNeedtoServeForCashierRV(Counter);
        shop.EnableCashierRV(Counter);
    }

    protected override void Work()
    {
        switch (employeestate)
        {
            case Employeestate.MovingToWorkPlace:
                WalkToWorkPoint();
                break;
            case Employeestate.Waiting:
                WaitForCustomer();
                break;
            case Employeestate.Serving:
                Serve();
                break;
            case Employeestate.MovingToRestingPlace:
                WalkToRestPoint();
                break;
        }
    }

    private void WaitForCustomer()
    {
        if (!IsContactDue())
            return;
        // A null answer means there is no cart to serve, so the cashier stays in Waiting until the
        // next contact.
        customerCartItems = Shop?.RequestForCartItems(Counter);
        if (customerCartItems is not null)
            ChangeEmployeeState(Employeestate.Serving);
    }

    private void Serve()
    {
        SetWorkerToWorking();
        servingTimer -= Time.Delta;
        if (servingTimer > 0)
            return;
        // Restarted before anything is handled, so each step costs a full serving time. With 2
        // seconds and three items, the items go at about 2, 4 and 6 seconds and the payment
        // follows at about 8.
        servingTimer = servingTime;

        if (customerCartItems is [var item, ..])
        {
            item.Get<Superstoreitems>()?.OnCashierInteract(Counter);
            // Removal by value does nothing if the interaction has already taken the item off the
            // list.
            customerCartItems.Remove(item);
            return;
        }
        // The list is null when the cashier was spawned already in Serving; it then goes back to
        // Waiting without a checkout.
        if (customerCartItems is not null)
        {
            Shop?.UpdateAnimationForCustomerForCashier(Counter);
            Shop?.OnCashierCheckOut(Counter);
        }
        ResetCashierState();
    }
}
