using Tessmoor.Game.Frame.Areas;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Drawing;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Checkout;

public enum CashCounterCameraState
{
    Idle,
    Default,
    FocusCustomer,
    GiveChange,
    SwpieCard,
    LeaveCounter,
}

/// <summary>The view from behind a till. It eases into its pose and turns clicks into taps on items and payments.</summary>
public sealed class Countercamera : Component
{
    private const float Reach = 15;

    /// <summary>Only a supermarket's camera takes its pose from the shop.</summary>
    public ObjectRelavance releatedTo = ObjectRelavance.SuperStore;

    /// <summary>Easings per second.</summary>
    public float transitionSpeed = 1;
    public required LayerMask interactingLayer;

    public int counterId = -1;
    public CashCounterCameraState cashCounterCameraState;
    public bool startTransition;

    private Vector3 targetPosition;
    private Quaternion targetRotation = Quaternion.Identity;
    private float targetFOV;
    private float transitionVal;
    private Action? transitionCompleteAction;

    private Camera View => field ??= Owner.Require<Camera>();

    public void InitializeData(int id)
    {
        counterId = id;
        if (releatedTo == ObjectRelavance.SuperStore)
            SetCameraFieldOfViewForCash(ShopManager.instance.GetinitialFieldOfView(id));
    }

    public void SetCameraFieldOfViewForCash(float degrees) => View.FieldOfView = degrees;

    /// <summary>Starts an easing. Asking for the present state does nothing, and never completes.</summary>
    public void SetCameraState(CashCounterCameraState state, Action? completed)
    {
        if (state == cashCounterCameraState)
            return;
        cashCounterCameraState = state;
        transitionCompleteAction = completed;
        startTransition = true;
        // Leaving has the same target, so the view stands still until the controls return.
        if (state is CashCounterCameraState.Default or CashCounterCameraState.LeaveCounter)
            HandleDefaultState();
    }

    protected override void OnFrame()
    {
        if (startTransition)
            Ease();
        if (!startTransition && Mouse.WasPressed(MouseButton.Left) && !Gui.TookClick)
            Tap();
    }

    private void HandleDefaultState()
    {
        if (releatedTo != ObjectRelavance.SuperStore)
            return;
        targetFOV = ShopManager.instance.GetinitialFieldOfView(counterId);
        targetPosition = ShopManager.instance.GetInitialPos(counterId);
        targetRotation = ShopManager.instance.GetInitialRotation(counterId);
    }

    private void Ease()
    {
        MoveTowardsTarget(transitionVal);
        transitionVal += Time.Delta * transitionSpeed;
        if (transitionVal < 1)
            return;

        MoveTowardsTarget(1);
        transitionVal = 0;
        startTransition = false;
        var completed = transitionCompleteAction;
        transitionCompleteAction = null;
        completed?.Invoke();
    }

    private void MoveTowardsTarget(float fraction)
    {
        Owner.Position = Maths.Lerp(Owner.Position, targetPosition, fraction);
        Owner.LocalRotation = Rotations.Slerp(Owner.LocalRotation, targetRotation, fraction);
        View.FieldOfView = Maths.Lerp(View.FieldOfView, targetFOV, fraction);
    }

    // The next till's items and shopper are within reach too, and must not end up on this bill.
    private void Tap()
    {
        var ray = View.RayThrough(Mouse.Position);
        if (!Rays.Cast(ray.Origin, ray.Direction, out var hit, Reach, interactingLayer))
            return;
        var tapped = hit.Collider.Owner;
        if (tapped.Get<Billingitemsanimation>()?.counterId == counterId)
            tapped.Get<Superstoreitems>()?.OnInteract(counterId);
        else if (tapped.GetInParents<SuperStoreCustomer>()?.counterIndex == counterId)
            tapped.Get<Paymentmethod>()?.OnInteract(counterId);
    }
}
