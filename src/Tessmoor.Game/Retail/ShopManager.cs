using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail;

/// <summary>The supermarket: buying it, getting it ready, opening it and saving it.</summary>
public sealed partial class ShopManager : Singleton<ShopManager>
{
    public enum ShopStatus
    {
        Locked,
        NotPurchased,
        NotReady,
        Ready,
    }

    public const string SaveKey = "_ShopData";

    private const int PurchaseXp = 20;
    private const int ProductsRestoredPerFrame = 25;
    private const float PopupSeconds = 2;

    /// <summary>Where the models and prices of processed products are looked up.</summary>
    public required OrderManagementCatalog catalog;
    public required ShopProperties shopProperties;

    /// <summary>Switched on when the shop is bought.</summary>
    public required WorldObject shopDoorTrigger;

    /// <summary>The background music while the player is in the shop's area.</summary>
    public SoundClip? shopSound;

    /// <summary>The shop's own music, which plays while it is open.</summary>
    public SoundSource[] marketMusicAudioSource = [];

    public ShopSavableData shopSaveableData = new();
    public bool isDataInitialized;
    public bool isAroundShop;
    public bool gameStarted;

    private static UIController Screens => UIController.instance;
    private static PlayerData Profile => PlayerDataManager.instance.playerData;

    private string UnlockLevelNotice => $"Shop Will Unlock At Level {shopProperties.shopReqLevel}";

    protected override void OnCreate()
    {
        defaultDisableDistance = disableDistance;
        TriggerArea.Listen(ObjectRelavance.SuperStore, UpdateAroundShopTrigger);
        MakeShoppersAhead();
    }

    public bool IsGameStarted() => gameStarted;

    public bool IsBusinessOpend() => shopSaveableData.openStatus;

    public bool IsAtSuperMarket() => isAroundShop;

    public void OnChangeGameStatus(bool isStarted) => gameStarted = isStarted;

    public IEnumerable<Wait> InitializeShopData()
    {
        shopSaveableData = SerializationManager.LoadFile<ShopSavableData>(SaveKey) ?? new();
        GameController.instance.changeGameStatus += OnChangeGameStatus;
        SetNewSpawningRackId();
        for (int i = 0; i < shopSaveableData.placedItems.Count; i++)
        {
            RestoreProduct(shopSaveableData.placedItems[i]);
            if ((i + 1) % ProductsRestoredPerFrame == 0)
                yield return Wait.Frame;
        }

        shopSaveableData.storeItemPriceRevised = true;
        yield return Wait.Frame;

        SetCountersIds();
        RestoreBoughtCounters();
        UpdateShopLockStatus();
        ShowBarricades(!shopSaveableData.isShopPurchased);
        isDataInitialized = true;
        GameController.instance.AddSavingAction(SaveShopData);
        OpenShop(shopSaveableData.openStatus);
        shopDoorTrigger.SetActive(shopSaveableData.isDoorOpen);
    }

    public void SaveShopData()
    {
        if (isDataInitialized)
            SerializationManager.Save(shopSaveableData, SaveKey);
    }

    public bool OnPurchaseShop()
    {
        if (shopSaveableData.isShopPurchased)
            return false;
        if (Profile.playerLevel < shopProperties.shopReqLevel)
        {
            Report("shopUnlkBfLev");
            Screens.EnablePopupNotification(UnlockLevelNotice, PopupSeconds);
            return false;
        }

        if (!TryPay(shopProperties.shopPrice, refusalEvent: "NoCshWH"))
            return false;

        shopSaveableData.isShopPurchased = true;
        shopSaveableData.isDoorOpen = true;
        ShowBarricades(false);
        shopDoorTrigger.SetActive(true);
        Screens.DisplayInstructions("Shop Unlocked!");
        Report("shopUnlocked");
        Payout.Xp(PurchaseXp);
        CheckShopProgress(true);
        return true;
    }

    /// <summary>Brings the shop's signs and the counters' signs up to the player's level.</summary>
    public void UpdateShopLockStatus()
    {
        var shop = shopProperties;
        Screens.Status.ShowLockSign(shop.shopLockBtnImg, shop.shopLockPriceText, shop.shopReqLevel, shop.shopPrice);
        Screens.Status.ShowLockSign(shop.shopLockBtnImg2, shop.shopLockPriceText2, shop.shopReqLevel, shop.shopPrice);
        UpdateCashCountersLockState();
    }

    /// <summary>Works out whether the shop is ready and hints at the next step; only while the player is there.</summary>
    public void CheckShopProgress(bool isPreparing)
    {
        if (!shopSaveableData.isShopPurchased || !isAroundShop)
            return;
        if (isPreparing)
        {
            string? missing =
                storeRacks.Count == 0 ? "Use the Store to order Store Rack And Placed In Shop"
                : GetSuperItemsCount() == 0 ? "Now Placed some Proccessed Products in the Rack"
                : null;
            shopSaveableData.isShopReady = missing == null;
            ShowHint(missing ?? (IsBusinessOpend() ? null : "Now you Can Open Shop and Serve Customer"));
            if (missing != null)
                return;
        }

        CheckForShopTutorialInstructions();
    }

    public void CheckForShopTutorialInstructions()
    {
        if (shopSaveableData.shopTutorialValue > 0)
            ShowHint(null);
    }

    /// <summary>Says in a toast what stands in the way, if anything does.</summary>
    public bool CanOpenShop()
    {
        string? refusal =
            Profile.playerLevel < shopProperties.shopReqLevel ? UnlockLevelNotice
            : !shopSaveableData.isShopPurchased ? "Purchase Shop First!"
            : storeRacks.Count == 0 ? "Place Rack First!"
            : GetSuperItemsCount() == 0 ? "Place Some Store Products First!"
            : !shopSaveableData.isShopReady ? "Prepare Shop First!"
            : null;
        if (refusal != null)
            Screens.DisplayInstructions(refusal);
        return refusal == null;
    }

    /// <summary>Closing only stops new shoppers; those inside finish their visit.</summary>
    public void OpenShop(bool open)
    {
        startSpawning = open;
        shopSaveableData.openStatus = open;
        Log.Info($"Spawn Status   {open}");
        if (open)
            spawningTimer = 1;
        foreach (var music in marketMusicAudioSource)
        {
            if (!open)
                music.Stop();
            else if (!music.IsPlaying)
                music.Play();
        }

        Report(open ? "StoreOpened" : "StoreClosed");
    }

    public void UpdateAroundShopTrigger(bool isAround)
    {
        isAroundShop = isAround;
        if (isAround)
            CheckShopProgress(true);
        else
            ShowHint(null);

        if (SoundController.IsPresent && (!isAround || shopSound != null))
            SoundController.instance.PlayAreaMusic(isAround ? shopSound : null);
    }

    private static void Report(string eventName) => GameManager.instance.CallQuasel(eventName);

    private static void ShowHint(string? hint) => Screens.UpdateGameProgressText(hint != null, hint ?? "");

    private static bool TryPay(int price, string refusalEvent)
    {
        if (Profile.playerCash < price)
        {
            Report(refusalEvent);
            Screens.EnableNoCashPanel();
            return false;
        }

        Payout.Cash(-price);
        return true;
    }

    private void ShowBarricades(bool isShown)
    {
        shopProperties.shopWoodsLockParent.SetActive(isShown);
        shopProperties.shopWoodsLockParent2.SetActive(isShown);
    }
}
