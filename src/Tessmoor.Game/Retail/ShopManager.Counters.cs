using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Retail.Checkout;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail;

// Shoppers, cashiers and the till's screen reach a counter through here, by its index.
public sealed partial class ShopManager
{
    public required List<PosCounters> posCounters;

    /// <summary>Plays the sounds of all counters.</summary>
    public required SoundSource counterSoundPlayer;
    public SoundClip? itemBarcodeSound;
    public SoundClip? cardCollectSound;
    public SoundClip? cashMachineSound;

    public bool isAtSuperStoreCounter;

    /// <summary>The counter at which the player stands, or -1.</summary>
    public int playerAtCounterId = -1;

    public bool IsAtCounter() => isAtSuperStoreCounter;

    public void UpdateAtStoreCounterState(bool isAtCounter) => isAtSuperStoreCounter = isAtCounter;

    public CashCounterManager Counter(int id) => posCounters[id].CashCounterManager;

    public void SetCountersIds()
    {
        for (int id = 0; id < posCounters.Count; id++)
        {
            Counter(id).SetCounterID(id);
            Counter(id).pos.SetIdToPOS(id);
            Counter(id).counterCamScript.InitializeData(id);
        }
    }

    // The player

    public void OnPlayerInteractWithCounter(int id)
    {
        if (GameController.instance.isMountedOnTrolley)
            Screens.DisplayHoverObjectName("Cannot use counter with trolly", true, HoverInstructionType.General);
        else
            Counter(id).PlayerEntersCounter();
    }

    public void LeaveCashCounter(int id) => Counter(id).LeaveCashCounter();

    public void OnInteractionWithCashOrCard(int id, PaymentMethod method) =>
        Counter(id).OnInteractionWithCashOrCard(method);

    public void OnInteractionWithCardSwipeMachine(int id, string key) =>
        Counter(id).OnInteractionWithCardSwipeMachine(key);

    public void CreateCash(int id, int index) => Counter(id).CreateCash(index);

    public void OnResetExchangeCurrency(int id) => Counter(id).OnResetExchangeCurrency();

    public void RollBackCurrancy(int id) => Counter(id).RollBackCurrancy();

    public void OnConfirmChange(int id) => Counter(id).OnConfirmChange();

    public Element? GetExpectedBtnToInteract(int id) => Counter(id).GetExpectedButtonToInteract();

    // The counter's camera

    public float GetinitialFieldOfView(int id) => Counter(id).GetInitialFielOfView();

    public Vector3 GetInitialPos(int id) => Counter(id).cameraTransforms.Position;

    public Quaternion GetInitialRotation(int id) => Counter(id).cameraTransforms.LocalRotation;

    // The basket

    public void AcceptCustomerWishList(int id, WorldObject customer, List<SuperStoreItems> wishList) =>
        Counter(id).AcceptWishList(customer, wishList);

    public Template GetItemPricePrefab(int id) => Counter(id).itemPricePrefab;

    public void AddToBill(int id, float price) => Counter(id).AddTotalBill(price);

    public void PlayCashCounterSound(int id) => Counter(id).PlayCashCounterSound(Screens.uiButtonSound);

    public void RemoveItemFromList(int id, WorldObject item) => Counter(id).OnRemoveItem(item);

    public WorldObject GetCustomerCartItemsDestructionPoint(int id) => Counter(id).CustomerCartItemsDestructionPoint;

    public void UpdateAndCheckTotalItemsScanned(int id)
    {
        if (--Counter(id).totalItemsToScan <= 0)
            Counter(id).UponAllItemsScanned();
    }

    public WorldObject? GetCounterCustomerItem(int id)
    {
        if (IsCounter(id))
            return Counter(id).GetCustomerCounterItem();
        Log.Error("Invalid Counter ID");
        return null;
    }

    // The cashier

    public void AddCashierToCounter(int id, WorldObject? cashier)
    {
        Counter(id).cashier = cashier;
        if (cashier == null)
            Log.Info("cashier is null");
    }

    public void RemoveCashierFromCounter(int id) => Counter(id).cashier = null;

    public void SetTotalCustomerServed(int id) => Counter(id).totalCustomersServed = 0;

    public void SettotalCustomerNeedtoServeForCashierRV(int id) => Counter(id).totalCustomerNeedtoServeForCashierRV = 1;

    public void EnableCashierRV(int id) => Counter(id).CheckForCashierSpawnRV();

    public void DisableCashierRV(int id) => Counter(id).DisableCashierRV();

    public List<WorldObject>? RequestForCartItems(int id) => Counter(id).CashierRequestForCartItems();

    public void UpdateAnimationForCustomerForCashier(int id) => Counter(id).UpdateAnimationForCustomerForCashier();

    public void OnCashierCheckOut(int id) => Counter(id).OnCashierCheckOut();

    // Buying further counters

    public bool IsStoreCountersAvailable() => posCounters.Count > 0;

    public bool IsAllCashCountersUnlocked() => shopSaveableData.activeCountersIndex.Count >= posCounters.Count;

    public bool UnlockCashCounter(int id)
    {
        if (!shopSaveableData.isShopPurchased)
        {
            Screens.DisplayInstructions("Unlock Super Store First!");
            return false;
        }

        if (!IsCounter(id) || posCounters[id].isActive)
            return false;
        var counter = posCounters[id];
        if (Profile.playerLevel < counter.requiredLevelToUnlock)
        {
            string notice = $"Super Market Counter Will Unlock At Level {counter.requiredLevelToUnlock}";
            Screens.EnablePopupNotification(notice, PopupSeconds);
            Report($"CcUnlkBfLev_{id}");
            return false;
        }

        if (!TryPay(counter.Cost, refusalEvent: $"NoCshCcMchn_{id}"))
            return false;

        shopSaveableData.activeCountersIndex.Add(id);
        counter.isActive = true;
        counter.lockImage?.SetActive(false);
        if (id > 0)
            Screens.DisplayInstructions("Super Market Cash Counter Unlocked!");
        Report($"Cc_{id}_prchsd");
        EnableCashierRV(id);
        GameObjectiveManager.instance.OnPerformTask("UnlckCshCuntr");
        return true;
    }

    public void UpdateCashCountersLockState()
    {
        foreach (var counter in posCounters)
        {
            counter.lockImage?.SetActive(!counter.isActive);
            foreach (var (plate, text) in counter.lockBtnImgs.Zip(counter.lockPriceTexts))
                Screens.Status.ShowLockSign(plate, text, counter.requiredLevelToUnlock, counter.Cost);
        }
    }

    private bool IsCounter(int id) => id >= 0 && id < posCounters.Count;

    private void RestoreBoughtCounters()
    {
        foreach (int id in shopSaveableData.activeCountersIndex.Where(IsCounter))
            posCounters[id].isActive = true;
    }
}
