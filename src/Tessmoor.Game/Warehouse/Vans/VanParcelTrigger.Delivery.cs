/*
 * Runs a van's round trip. The van's frame update checks the cargo count; when it equals the
 * order, a short delay follows, the cargo is frozen and the van drives through pathPoints frame by
 * frame. At the last point it pays out, empties itself, asks for a new order in its slot and
 * starts the way back, which runs as a routine instead of from the frame update.
 * vanStartTriggered, isVanStarted and isVanMoveBack mark the stage, and currentPointIndex carries
 * the place on the path from the way out to the way back.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Vans;

// The trip out, the payment and the way back.
public sealed partial class VanParcelTrigger
{
    private const float SecondsBeforeDeparture = 2;
    private const float SecondsAway = 10;
    private const float ArrivalDistance = 0.1f;

    /// <summary>The body that moves.</summary>
    public required WorldObject vanObject;
    public required WorldObject[] tires;

    /// <summary>From the bay to the place of delivery, each facing the way out.</summary>
    public required WorldObject[] pathPoints;

    /// <summary>Their colliders become triggers on the way out, so nothing can hold the van up.</summary>
    public List<WorldObject> vanColliderObjects = [];

    /// <summary>Turning speed of the body, in degrees a second.</summary>
    public float vanRotationSpeed = 180;

    /// <summary>Spin of the tyres, in degrees a second.</summary>
    public float rotationSpeed = 500;

    /// <summary>Metres a second.</summary>
    public float moveSpeed = 5;

    /// <summary>The van stands at its bay, where a helper may load it.</summary>
    public bool vanReached;

    /// <summary>From the moment the van is full until it is back at its bay.</summary>
    public bool vanStartTriggered;
    public bool isVanStarted;
    public bool isVanMoveBack;
    public int currentPointIndex;

    public void StopVan() => isVanStarted = false;

    public void ReturnVanToStart(float delay) => StartRoutine(ReturnVanAfterDelay(delay));

    private void CheckVanNeedToStart()
    {
        if (TryTriggerDeparture())
            vanReached = false;
    }

    /// <summary>
    /// The flag stays set until the van is home, so a full count, seen again in each frame, starts
    /// one routine only. The count must match the limit exactly.
    /// </summary>
    private bool TryTriggerDeparture()
    {
        if (vanStartTriggered || GetParcelCount() != MaxLimitOfVan)
            return false;
        vanStartTriggered = true;
        StartRoutine(StartVanWithDelay());
        return true;
    }

    private IEnumerable<Wait> StartVanWithDelay()
    {
        yield return Wait.Seconds(SecondsBeforeDeparture);
        Board.RemoveItemDataToSupplier(currentItemData, vanID);
        Board.RemoveVanBoxCountByID(vanID);
        // Cartons may have gone during the wait, and the loop below reads each one's owner.
        // Kinematic bodies are no longer moved by forces, so the cargo rides with the van.
        ClearNullParcelsOnly();
        foreach (var carton in parcelsInVan)
            carton.Owner.Get<Body>()?.IsKinematic = true;
        SetSolid(false);
        isVanStarted = true;
        currentPointIndex = 0;
        vanReached = false;
    }

    private void MoveVanAlongPath()
    {
        if (currentPointIndex >= pathPoints.Length)
            return;
        DriveToward(pathPoints[currentPointIndex]);
        // The index goes up only on arrival. With three points it runs 0, 1, 2, and the third
        // arrival makes it 3, which ends the drive and leads to the payment.
        if (!IsAt(pathPoints[currentPointIndex]) || ++currentPointIndex < pathPoints.Length)
            return;
        isVanStarted = false;
        ProcessParcelsInVan();
    }

    private void ProcessParcelsInVan()
    {
        // Order and price are read before CreateNewOrder is called for the same slot.
        var order = Board.allVanOrders.vanOrders[vanid];
        var xp = Maths.RoundToInt(order.maxParcelInTruck * OrderManagmentManager.XpPerCarton);
        var cash = Board.orderUI.miniOrderPanels[vanid].orderTotalPrice;
        Payout.Xp(xp);
        Payout.Cash(cash);
        order.isOrderAccepted = false;
        GameManager.instance.CallQuasel("DeliveryCompleted");
        EmptyCargo();

        var tutorial = GameTutorialManager.instance;
        if (!tutorial.IsAreaTutorialComplete("Order_Tut"))
            CloseScreens();
        Board.CreateNewOrder(vanid);
        if (tutorial.IsAreaTutorialComplete(TutorialAreas.FirstLine))
            GameObjectiveManager.instance.OnPerformTask("1_complete_order");

        var day = GameController.instance.gameData;
        day.dayTotalOrder++;
        day.dayTotalRevenue += cash / 2;
        ReturnVanToStart(SecondsAway);
    }

    /// <summary>
    /// The list is cleared before the sync, so the save gets a count of 0. Dead entries go first
    /// because the loop uses each carton's owner.
    /// </summary>
    private void EmptyCargo()
    {
        ClearNullParcelsOnly();
        foreach (var carton in parcelsInVan)
        {
            carton.Owner.SetParent(null);
            carton.Owner.Destroy();
        }
        parcelsInVan.Clear();
        SyncRuntimeToSave();
        RefreshCountOnly();
    }

    private static void CloseScreens()
    {
        Board.orderUI.orderPanel.SetActive(false);
        UIController.instance.pcClickPanel.SetActive(false);
        UIController.instance.pausePanel.SetActive(false);
    }

    private IEnumerable<Wait> ReturnVanAfterDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        StartRoutine(MoveVanBackwards());
    }

    // The body keeps turning toward each point's own rotation, so the van reverses all the way.
    private IEnumerable<Wait> MoveVanBackwards()
    {
        isVanMoveBack = true;
        SetSolid(true);
        // After a full trip the index equals the number of points, so the first target is the last
        // point, where the van already stands, and the loop moves straight on to the one before.
        for (var index = currentPointIndex - 1; index >= 0; index--)
        {
            while (!IsAt(pathPoints[index]))
            {
                DriveToward(pathPoints[index]);
                yield return Wait.Frame;
            }
            currentPointIndex = index;
        }
        vanStartTriggered = isVanStarted = isVanMoveBack = false;
        vanReached = true;
    }

    private void DriveToward(WorldObject point)
    {
        // Steps scale with frame time: at 0.02 seconds and the default speeds, 0.1 metres and 3.6
        // degrees. MoveTowards doesn't pass its target.
        vanObject.Position = Maths.MoveTowards(vanObject.Position, point.Position, moveSpeed * Time.Delta);
        vanObject.Rotation = Rotations.RotateTowards(vanObject.Rotation, point.Rotation, vanRotationSpeed * Time.Delta);
    }

    private bool IsAt(WorldObject point) => Vector3.Distance(vanObject.Position, point.Position) < ArrivalDistance;

    private void RotateTires() => SpinTires(rotationSpeed);

    // Backing up, the tyres turn the other way.
    private void RotateTiresBack() => SpinTires(-rotationSpeed);

    private void SpinTires(float degreesPerSecond)
    {
        // The turn is multiplied on the right, so it is about the tyre's own X axis; normalising
        // keeps rounding errors from building up over many frames.
        var turn = Rotations.FromEuler(new Vector3(degreesPerSecond * Time.Delta, 0, 0));
        foreach (var tire in tires)
            tire.LocalRotation = Quaternion.Normalize(tire.LocalRotation * turn);
    }

    private void SetSolid(bool solid)
    {
        foreach (var part in vanColliderObjects)
        {
            foreach (var collider in part.GetAll<Collider>())
                collider.IsTrigger = !solid;
        }
    }
}
