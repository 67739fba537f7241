using Tessmoor.Game.Farm;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player.Controls;
using Tessmoor.Game.Player.Tools;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Retail;
using Tessmoor.Game.Services.Ads;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Startup;

/// <summary>Runs the game scene: starts its managers, keeps its clocks and saves, and knows what the player holds.</summary>
public sealed partial class GameController : Singleton<GameController>
{
    private const float QuarterSeconds = 240;
    private const int AdWarningSeconds = 5;

    /// <summary>Raised once, with true, when play begins.</summary>
    public delegate void ChangeGameStatus(bool started);

    /// <summary>Minutes of play in one game day.</summary>
    public int dayCycleMinutes = 4;
    public required Camera gameMainCamera;

    /// <summary>What a ghost is drawn with where it cannot be placed.</summary>
    public required Material invalidPlacerMaterial;

    /// <summary>Holds the carried object, under the camera.</summary>
    public required WorldObject parentOFPickedObj;

    /// <summary>Holds the hand tools.</summary>
    public required WorldObject toolParent;

    public WorldObject? currentPicketItem;
    public WorldObject? currentPickedTool;

    /// <summary>The lid of the last carried carton that had one.</summary>
    public BoxDoorController? boxDoorController;
    public bool canPickItem = true;
    public bool isMountedOnTrolley;
    public GameData gameData = new();
    public bool gameStarted;
    public ChangeGameStatus? changeGameStatus;
    public bool isSummaryShown;
    public bool initializationComplete;

    /// <summary>Seconds counted towards the next interstitial.</summary>
    public float adsTimer;

    private float quaselTimer;
    private int quaselQuarter;

    // Between buying the farm and finishing the tutorial, a summary would get in the tutorial's way.
    private static bool MayShowSummary =>
        GameTutorialManager.instance.isTutorialComplete
        || !GameTutorialManager.instance.IsAreaTutorialComplete("W8_Farm_Unlock");

    protected override void OnFirstFrame()
    {
        parentOFPickedObj.SetActive(true);
        Time.Scale = 1;
        StartRoutine(InitilizeGame());
        canPickItem = true;
        AdsMediationManager.instance.HideBannerAdd();
    }

    protected override void OnFrame()
    {
        if (!gameStarted)
            return;
        AdvanceDay();
        CountDownToAd();
        CountQuarters();
        CountDownToAutosave();
        ShowFirstSummary();
        OfferCartonLid();
    }

    public void OnOpenWarehouse(bool open)
    {
        gameData.warehouseOpenStatus = open;
        UIController.instance.ShowAreaToggles();
        WarehouseManager.instance.OpenWarehouse(open);
    }

    public void OnOpenShop(bool open)
    {
        gameData.shopOpenStatus = open;
        UIController.instance.ShowAreaToggles();
        ShopManager.instance.OpenShop(open);
    }

    public void OnOpenFarm(bool open)
    {
        GameTutorialManager.instance.OnSubTaskComplete("W8_Unlc", "W8_Unlc_S0", "W8_Farm_Unlock");
        FarmManager.instance.OpenFarm(open);
    }

    public void UpdateBankName(string name)
    {
        gameData.bankName = name;
        WarehouseManager.instance.SetWarehouseName(name);
    }

    public void UpdatePlayerSensitivity(float sensitivity) => Controlsmanager.instance.UpdateSensitivity(sensitivity);

    public void UpdateGameQualitySettings(int level) =>
        (gameMainCamera.FieldOfView, gameMainCamera.FarClip) = level switch
        {
            1 => (45, 60),
            2 => (55, 75),
            3 => (60, 300),
            _ => (gameMainCamera.FieldOfView, gameMainCamera.FarClip),
        };

    public void UpdateGameStatus(bool started) => gameStarted = started;

    public bool IsMountedOnTrolley() => isMountedOnTrolley;

    public void SetTrolleyMounting(bool isMounted) => isMountedOnTrolley = isMounted;

    public void CanPickItem(bool canPick) => canPickItem = canPick;

    public bool IsAlreadyPickedItem() => currentPicketItem.Exists() || !canPickItem;

    public void UpdateCurrentPickedItem(WorldObject? item) => currentPicketItem = item;

    public void UpdateCurrentPickedTool(WorldObject? tool) => currentPickedTool = tool;

    public void showDaySummary(int totalOrder, int totalCash) =>
        UIController.instance.ShownSummaryPanel(totalOrder, totalCash);

    public bool CanPurchaseSellMachine() => !gameData.sellmachinePurchased;

    public void OnPurchaseSellMachine()
    {
        gameData.sellmachinePurchased = true;
        ToolsManager.instance.UpdateSellMachineStatus(true);
    }

    public void ResetAdsTimer()
    {
        adsTimer = 0;
        UIController.instance.UpdateAdsTimer(-1);
    }

    public void OnTutorialComplete() => initializationComplete = true;

    private void AdvanceDay()
    {
        gameData.currentTime += Time.Delta;
        if (gameData.currentTime > dayCycleMinutes * 60f)
        {
            gameData.currentTime = 0;
            gameData.currentDay++;
            if (gameData.orderPanelShowCount >= 1 && MayShowSummary)
                CloseBooks();
        }
        UIController.instance.UpdateGameTime(gameData.currentTime, gameData.currentDay);
    }

    /// <summary>The first paid delivery is summed up at once; later ones at the end of their day.</summary>
    private void ShowFirstSummary()
    {
        if (isSummaryShown || gameData is not { orderPanelShowCount: 0, dayTotalOrder: > 0, dayTotalRevenue: > 0 })
            return;
        if (!GameTutorialManager.instance.IsAreaTutorialComplete("Order_Tut_Item") || !MayShowSummary)
            return;
        gameData.orderPanelShowCount++;
        CloseBooks();
    }

    private void CloseBooks()
    {
        if (!isSummaryShown)
        {
            // Set first: the panel clears it again when it has nothing to show.
            isSummaryShown = true;
            showDaySummary(gameData.dayTotalOrder, gameData.dayTotalRevenue);
        }
        gameData.dayTotalOrder = gameData.dayTotalRevenue = 0;
    }

    private void CountDownToAd()
    {
        var secondsLeft = (int)MathF.Ceiling(GameManager.instance.inGameAdsTimer - adsTimer);
        var isImminent = secondsLeft <= AdWarningSeconds;
        var isHeld = isImminent && !AdsMediationManager.instance.CanShowInterstitial();
        UIController.instance.UpdateAdsTimer(isImminent && !isHeld ? secondsLeft : -1);
        if (isHeld)
            return;
        adsTimer += Time.Delta;
        if (secondsLeft > 0)
            return;
        AdsMediationManager.instance.ShowInterstitial();
        adsTimer = 0;
        EnvInteract.instance.OnInGameAd();
    }

    private void CountQuarters()
    {
        quaselTimer += Time.Delta;
        if (quaselTimer < QuarterSeconds)
            return;
        quaselTimer = 0;
        GameManager.instance.CallQuasel($"Q_{++quaselQuarter}");
    }

    private void OfferCartonLid()
    {
        var lid = currentPicketItem.Exists() ? currentPicketItem.Get<BoxDoorController>() : null;
        boxDoorController = lid ?? boxDoorController;
        UIController.instance.doorBtn.SetActive(lid is not null);
    }
}
