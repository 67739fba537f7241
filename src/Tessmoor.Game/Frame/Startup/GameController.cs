/*
 * Holds the state shared across the game scene and drives its per-frame work. The constructor
 * builds small helpers that read this object's public fields, OnFirstFrame starts the loading
 * routine, and OnFrame steps the helpers once gameStarted is true. Opening an area, renaming and
 * buying the sell machine follow one pattern: the change is stored in gameData and then passed to
 * the manager that shows it. What the player holds is only recorded here, by calls from elsewhere.
 */
using Tessmoor.Game.Farm;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player.Controls;
using Tessmoor.Game.Player.Tools;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Retail;
using Tessmoor.Game.Services;
using Tessmoor.Game.Services.Ads;
using Tessmoor.Game.Services.Analytics;
using Tessmoor.Game.Supply;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Startup;

/// <summary>Runs the game scene: starts its managers, keeps its clocks and saves, and knows what the player holds.</summary>
public sealed partial class GameController : Singleton<GameController>
{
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

    /// <summary>
    /// Null while nothing is carried. IsAlreadyPickedItem reads this together with canPickItem.
    /// </summary>
    public WorldObject? currentPicketItem;
    public WorldObject? currentPickedTool;

    /// <summary>The lid of the last carried carton that had one.</summary>
    public BoxDoorController? boxDoorController;
    public bool canPickItem = true;
    public bool isMountedOnTrolley;
    /// <summary>
    /// A blank until InitilizeGame assigns the loaded one. Read it through this field each time: a
    /// reference taken before loading points at an object that is no longer used or saved.
    /// </summary>
    public GameData gameData = new();
    public bool gameStarted;
    public ChangeGameStatus? changeGameStatus;
    /// <summary>
    /// Stops a second summary while one is up. DaySummary sets it before asking for the panel.
    /// </summary>
    public bool isSummaryShown;
    /// <summary>
    /// Set when the tutorial completes, not when loading ends; isDataInitialized marks that.
    /// </summary>
    public bool initializationComplete;

    /// <summary>Seconds counted towards the next interstitial.</summary>
    public float adsTimer;

    private readonly DayClock dayClock;
    private readonly InterstitialCountdown adCountdown;
    private readonly AnalyticsQuarters quarters = new();
    private readonly Autosave autosave;
    private readonly DaySummary summary;
    private readonly CartonLid cartonLid;
    private readonly SaveCycle saveCycle;

    /// <summary>
    /// Order matters: the summary must exist before the day clock that receives it, and the
    /// autosave before the save cycle. The helpers should only keep the reference to this object
    /// here, since its required members are not yet set while the constructor runs.
    /// </summary>
    public GameController()
    {
        summary = new DaySummary(this);
        dayClock = new DayClock(this, summary);
        adCountdown = new InterstitialCountdown(this);
        autosave = new Autosave(this);
        cartonLid = new CartonLid(this);
        saveCycle = new SaveCycle(this, autosave);
    }

    protected override void OnFirstFrame()
    {
        parentOFPickedObj.SetActive(true);
        // The pause sets the scale to 0, so the scene starts by making sure that time runs.
        Time.Scale = 1;
        StartRoutine(InitilizeGame());
        canPickItem = true;
        AdsMediationManager.instance.HideBannerAdd();
    }

    protected override void OnFrame()
    {
        // Loading spreads over many frames, and until it ends gameData and the managers are not
        // ready for the clocks.
        if (!gameStarted)
            return;
        // Advances the day before ShowFirst looks at it. At 4 minutes a day ends once currentTime
        // passes 240 seconds. The day clock closes the books only after a first summary was
        // counted, so totals still waiting for ShowFirst survive the change of day.
        dayClock.Advance();
        adCountdown.Count();
        quarters.Count();
        autosave.Count();
        summary.ShowFirst();
        cartonLid.Offer();
    }

    public void OnOpenWarehouse(bool open)
    {
        // Stored first, because ShowAreaToggles picks its picture from gameData. OnOpenShop keeps
        // the same order.
        gameData.warehouseOpenStatus = open;
        UIController.instance.Flow.ShowAreaToggles();
        WarehouseManager.instance.OpenWarehouse(open);
    }

    public void OnOpenShop(bool open)
    {
        gameData.shopOpenStatus = open;
        UIController.instance.Flow.ShowAreaToggles();
        ShopManager.instance.OpenShop(open);
    }

    public void OnOpenFarm(bool open)
    {
        // Opening the farm also completes its unlock step in the tutorial. Unlike the other two
        // areas, no open status is stored here.
        GameTutorialManager.instance.OnSubTaskComplete("W8_Unlc", "W8_Unlc_S0", "W8_Farm_Unlock");
        FarmManager.instance.OpenFarm(open);
    }

    public void UpdateBankName(string name)
    {
        gameData.bankName = name;
        WarehouseManager.instance.SetWarehouseName(name);
    }

    public void UpdatePlayerSensitivity(float sensitivity) => Controlsmanager.instance.UpdateSensitivity(sensitivity);

    public void UpdateGameQualitySettings(int level) => CameraQuality.Apply(gameMainCamera, level);

    public void UpdateGameStatus(bool started) => gameStarted = started;

    public bool IsMountedOnTrolley() => isMountedOnTrolley;

    public void SetTrolleyMounting(bool isMounted) => isMountedOnTrolley = isMounted;

    public void CanPickItem(bool canPick) => canPickItem = canPick;

    /// <summary>
    /// Also true with empty hands while picking is switched off, so callers need only this one test
    /// before a pick-up.
    /// </summary>
    public bool IsAlreadyPickedItem() => currentPicketItem.Exists() || !canPickItem;

    public void UpdateCurrentPickedItem(WorldObject? item) => currentPicketItem = item;

    public void UpdateCurrentPickedTool(WorldObject? tool) => currentPickedTool = tool;

    public void showDaySummary(int totalOrder, int totalCash) =>
        UIController.instance.ShownSummaryPanel(totalOrder, totalCash);

    public bool CanPurchaseSellMachine() => !gameData.sellmachinePurchased;

    public void OnPurchaseSellMachine()
    {
        // The flag is saved with gameData and makes CanPurchaseSellMachine refuse a second
        // purchase; SetUpGame passes it to ToolsManager again at the next start.
        gameData.sellmachinePurchased = true;
        ToolsManager.instance.UpdateSellMachineStatus(true);
    }

    public void ResetAdsTimer() => adCountdown.Restart();

    public void OnTutorialComplete() => initializationComplete = true;
}
