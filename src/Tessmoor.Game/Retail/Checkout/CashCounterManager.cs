using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Player.Controls;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;
using static System.FormattableString;

namespace Tessmoor.Game.Retail.Checkout;

/// <summary>How far the checkout of the shopper at the desk has got.</summary>
public enum CashCounter
{
    CollectingItem,
    PaymentMode,
    CashBilling,
    CardBilling,
}

/// <summary>One till: lays out the basket of the shopper at the desk, adds up the bill and takes the payment.</summary>
public sealed partial class CashCounterManager : Component
{
    private const float WalkingSpeed = 4.5f;
    private const float RawPriceShare = 0.8f;
    private const float OverflowScatter = 0.25f;

    /// <summary>Takes over the picture while the player serves. Its object starts hidden.</summary>
    public required Camera CashCounterCam;

    /// <summary>The camera's working pose; both must have parents that are turned alike.</summary>
    public required WorldObject cameraTransforms;
    public required SuperStorePOS pos;

    /// <summary>Where a basket's items are laid; any further ones lie around the creation point.</summary>
    public required WorldObject[] customerObjectsSpawnPoints;
    public required WorldObject CustomerCartItemsCreationPoint;

    /// <summary>Where scanned items fly to; it must be well away from the desk places.</summary>
    public required WorldObject CustomerCartItemsDestructionPoint;

    // The register shows one of two screens: the running bill, or the cash summary.
    public required WorldObject totalBillAmountScreen;
    public required WorldObject cashBillingScreen;
    public required Label totalBillAmountText;

    /// <summary>The tag that pops up at a scanned item; it holds a label and removes itself.</summary>
    public required Template itemPricePrefab;

    public int counterId;
    public CashCounter cashCounterState;
    public double totalBill;
    public WorldObject? customer;
    public int totalItemsToScan;

    /// <summary>The items still to scan. A cashier works on this very list.</summary>
    public readonly List<WorldObject> customerItemsList = [];

    public WorldObject? cashier;

    /// <summary>Shoppers the player has served here since the last cashier left.</summary>
    public int totalCustomersServed;
    public int totalCustomerNeedtoServeForCashierRV;

    private float initialFieldOfView;

    public Countercamera counterCamScript => CashCounterCam.Owner.Require<Countercamera>();

    private SuperStoreCustomer? Shopper => customer?.Get<SuperStoreCustomer>();

    private static ShopManager Shop => ShopManager.instance;
    private static UIController Screens => UIController.instance;

    protected override void OnCreate() => initialFieldOfView = CashCounterCam.FieldOfView;

    public void SetCounterID(int id) => counterId = id;

    public int GettCounterID() => counterId;

    public float GetInitialFielOfView() => initialFieldOfView;

    public void ChangeCashCounterState(CashCounter state) => cashCounterState = state;

    public void EnableCounterCamera(bool isOn) => CashCounterCam.Owner.SetActive(isOn);

    public void EnableCashBillingScreen(bool isShown)
    {
        cashBillingScreen.SetActive(isShown);
        totalBillAmountScreen.SetActive(!isShown);
    }

    public void PlayCashCounterSound(SoundClip? clip)
    {
        if (clip != null && SoundController.instance.isSoundOn)
            Shop.counterSoundPlayer.PlayOnce(clip);
    }

    public void PlayerEntersCounter()
    {
        var eyes = Controlsmanager.instance.view;
        CashCounterCam.Owner.SetPose(eyes.Position, eyes.Rotation);
        Controlsmanager.instance.ActivateControls(false, 0);
        Screens.EnableFPSPanel(false);
        EnableCounterCamera(true);
        counterCamScript.SetCameraState(CashCounterCameraState.Default, OnCompleteEnterToCounter);
    }

    public void LeaveCashCounter()
    {
        counterCamScript.SetCameraState(CashCounterCameraState.LeaveCounter, OnCompleteLeaveToCounter);
        Screens.EnableCounterPanel(false);
        Screens.EnableCashContainers(false);
    }

    public void AcceptWishList(WorldObject shopper, List<SuperStoreItems> wishList)
    {
        customer = shopper;
        foreach (var product in wishList)
        {
            if (FindModel(product) is ({ } model, var price))
                LayOut(model, price);
        }

        // Only what lies on the desk can be scanned.
        totalItemsToScan = customerItemsList.Count;
        if (totalItemsToScan == 0)
            UponAllItemsScanned();
    }

    public WorldObject? GetCustomerCounterItem() => customerItemsList.ElementAtOrDefault(0);

    public WorldObject? GetCustomerNextItem() => customerItemsList.ElementAtOrDefault(1);

    public void OnRemoveItem(WorldObject item) => customerItemsList.Remove(item);

    public void AddTotalBill(float price)
    {
        totalBill += price;
        totalBillAmountText.Text = Invariant($"$ {totalBill:####0.00#}");
        PlayCashCounterSound(Shop.itemBarcodeSound);
    }

    public void ResetTotalBillAmount()
    {
        totalBill = 0;
        totalBillAmountText.Text = Invariant($"$ {totalBill:####0.0}");
    }

    public void UponAllItemsScanned()
    {
        cashCounterState = CashCounter.PaymentMode;
        Shopper?.UpdateAnimation(true);
    }

    public void OnInteractionWithCashOrCard(PaymentMethod method)
    {
        Shopper?.UpdateAnimation(false);
        if (method == PaymentMethod.Card)
        {
            cashCounterState = CashCounter.CardBilling;
            PlayCashCounterSound(Shop.cardCollectSound);
        }
        else
        {
            cashCounterState = CashCounter.CashBilling;
            SetCashBillingValues();
            PlayCashCounterSound(Shop.cashMachineSound);
        }

        ShowPanelOfState();
    }

    /// <summary>Null without a shopper; an empty list tells the cashier to check the shopper out.</summary>
    public List<WorldObject>? CashierRequestForCartItems() =>
        customer == null ? null
        : customerItemsList.Count > 0 ? customerItemsList
        : [];

    public void UpdateAnimationForCustomerForCashier() => Shopper?.UpdateAnimation(false);

    public void OnCashierCheckOut()
    {
        if (customer == null)
            return;
        if (Shopper is { } shopper)
            shopper.OnLeavingArea(isServedByCashier: true, this);
        else
            Log.Error("Checkout failed: SuperStoreCustomer component missing on " + customer.Name);
        ClearDesk();

        // A player in the middle of this payment would be left with its keys and no way out.
        if (Shop.playerAtCounterId == counterId)
            Screens.ResetCounterPanel();
    }

    public void CheckForCashierSpawnRV() =>
        Log.Info(
            cashier.Exists()
                ? "cashier already exist"
                : $"total customers served:{totalCustomersServed}, spawning new customer"
        );

    /// <summary>A cashier has come. Counters have no hire point of their own, so there is nothing to put away.</summary>
    public void DisableCashierRV() { }

    private void OnCompleteEnterToCounter()
    {
        Screens.EnableCounterPanel(true);
        Screens.EnableCashContainers(true);
        Shop.UpdateAtStoreCounterState(true);
        ShowPanelOfState();
    }

    private void OnCompleteLeaveToCounter()
    {
        Controlsmanager.instance.ActivateControls(true, WalkingSpeed);
        EnableCounterCamera(false);
        Screens.EnableFPSPanel(true);
        Screens.EnableCounterPanel(false);
        Shop.UpdateAtStoreCounterState(false);
        Shop.playerAtCounterId = -1;
    }

    private void ShowPanelOfState()
    {
        EnableCashBillingScreen(cashCounterState == CashCounter.CashBilling);
        if (cashCounterState == CashCounter.CashBilling)
            Screens.EnableCashExchangePanel(true);
        else if (cashCounterState == CashCounter.CardBilling)
            Screens.EnableCardPanel(true);
        else
            Screens.ResetCounterPanel();
    }

    private static (Template? Model, float Price) FindModel(SuperStoreItems product)
    {
        if (!product.IsProcessed())
            return product.FindInCatalogue() is { } item
                ? (item.singleItemPrefab, RawPriceShare * item.itemSellingPrice)
                : default;
        var juice = Shop.GetFruitBoxSingleItemReferenceByName(product.itemName);
        return juice.Model != null ? juice : Shop.GetBoxSingleItemReferenceByName(product.itemName);
    }

    private void LayOut(Template model, float price)
    {
        var item = customerObjectsSpawnPoints.ElementAtOrDefault(customerItemsList.Count) is { } place
            ? model.Spawn(place.Position, place.Rotation)
            : model.Spawn(
                CustomerCartItemsCreationPoint.Position + Dice.InsideSphere.Flat() * OverflowScatter,
                Quaternion.Identity
            );

        MakeClickable(item);
        item.Add(new Billingitemsanimation { counterId = counterId });
        item.Add(new Superstoreitems { Price = price });
        customerItemsList.Add(item);
    }

    /// <summary>The same models travel the lines, where they have no outline and only a small collider.</summary>
    private static void MakeClickable(WorldObject item)
    {
        item.Layer = Layers.CounterTap;
        if (item.Get<Outline>() == null)
            item.Add(new Outline { Enabled = false });
        if (item.Get<MeshRenderer>()?.Mesh is { } mesh && item.Get<BoxCollider>() is { } target)
            (target.Center, target.Size) = (mesh.Bounds.Center, Vector3.Max(mesh.Bounds.Size, target.Size));
    }

    /// <summary>The player has taken the right payment.</summary>
    private void MoveToNextCustomer()
    {
        if (Shopper is { } shopper)
            shopper.OnLeavingArea(isServedByCashier: false, this);
        else
            Log.Error("[CashCounterManager] Customer does not have SuperStoreCustomer component!");
        totalCustomersServed++;
        ClearDesk();
        Screens.ResetCounterPanel();
    }

    private void ClearDesk()
    {
        ClearAllChangeList();
        DestroyChangeCreated();
        EnableCashBillingScreen(false);
        cashCounterState = CashCounter.CollectingItem;
        ResetTotalBillAmount();
        Shop.OnCustomerServed();
        customerItemsList.Clear();
        customer = null;
    }
}
