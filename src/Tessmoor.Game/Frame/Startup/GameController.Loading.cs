/*
 * Takes the game scene from saved data to play in one routine, InitilizeGame. It registers
 * listeners and save callbacks, migrates an old profile where needed and loads GameData; the
 * tutorial, LoadWorld, SetUpGame and BeginPlay then follow, each finished before the next starts.
 * Frames pass meanwhile, but OnFrame does nothing until BeginPlay raises changeGameStatus. A
 * manager added here needs its place after those whose data it reads.
 */
using Tessmoor.Game.Farm;
using Tessmoor.Game.Frame.Levels;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Game.Player.Rides;
using Tessmoor.Game.Player.Tools;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Retail;
using Tessmoor.Game.Services;
using Tessmoor.Game.Services.Offers;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Game.Supply.Storage;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Game.Warehouse.Vans;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Startup;

// The start-up of the game scene: every manager loads in one fixed order behind the loading screen.
public sealed partial class GameController
{
    private const int WelcomeGift = 5500;
    /// <summary>
    /// The floor for the cash of a migrated profile, applied after the refund is added.
    /// </summary>
    private const int LeastCashAfterMigration = 1000;

    /// <summary>
    /// While this is false SaveGameData writes nothing, so a pause during loading cannot replace
    /// the stored GameData with a blank or half-prepared one.
    /// </summary>
    public bool isDataInitialized;

    /// <summary>
    /// Set by MigrateOldProfile and read by BeginPlay. It stays 0 when no migration ran, and then
    /// no refund panel appears.
    /// </summary>
    private int refund;

    private IEnumerable<Wait> InitilizeGame()
    {
        // Opens the save set that OnDestroy ends.
        SerializationManager.BeginSaveSet();
        // Handlers run in the order they are added, so gameStarted is already true when
        // PlayerInteraction hears that play begins.
        changeGameStatus += UpdateGameStatus;
        changeGameStatus += PlayerInteraction.instance.StartGame;
        LevelManager.Instance.LevelReached += OnLevelReached;
        AddSavingAction(SaveGameData);
        AddSavingAction(PlayerDataManager.instance.SavePlayerData);
        Announce("Loading Game Data");
        yield return Wait.Frame;
        yield return Wait.Seconds(0.5f);
        // A state of 0 or less marks a profile to migrate. This has to precede the loading of
        // GameData, because Afresh builds from playerData, which the migration replaces.
        if (PlayerDataManager.instance.playerData.playerRewardGivenState <= 0)
            yield return Wait.For(MigrateOldProfile());

        // Replaces the blank GameData the controller was created with; without a stored file a new
        // one is made from the profile.
        gameData =
            SerializationManager.LoadFile<GameData>(GameData.SaveKey)
            ?? GameData.Afresh(PlayerDataManager.instance.playerData);
        gameData.currentTime = Math.Max(gameData.currentTime, 0);
        yield return Wait.For(GameTutorialManager.instance.InitializeTutorial());
        yield return Wait.For(LoadWorld());
        yield return Wait.For(SetUpGame());
        BeginPlay();

        // After a reset by the tutorial the current scene is loaded again, so this whole start-up
        // runs once more on the reset data.
        if (!GameTutorialManager.instance.GameDataWasReset)
            yield break;
        yield return Wait.Frame;
        World.LoadScene(World.SceneIndex);
    }

    private IEnumerable<Wait> LoadWorld()
    {
        yield return Wait.For(Load("Loading Purchased Items Data", ItemsSavingManager.instance.LoadAndSpawnItems()));
        yield return Wait.For(GameObjectiveManager.instance.InitializeData());
        yield return Wait.Frame;
        yield return Wait.For(Load("Loading WareHouse Data", WarehouseManager.instance.InitializeWarehouseData()));
        yield return Wait.For(Load("Loading Van Data", VanManager.instance.InitializeWarehouseData()));
        yield return Wait.For(Load("Loading Order Data", OrderManagmentManager.instance.InitializeOrderData()));
        yield return Wait.For(Load("Loading Storage Data", StorageRoomManager.instance.InitializeStorageRoom()));
        // Hire points open for the current level before the employees load. OnLevelReached calls
        // the same method for later levels.
        UnlockHirePoints();
        yield return Wait.For(Load("Loading Employees Data", EmployeeManager.instance.InitializeEmployeeData()));
        WarehouseManager.instance.SetWarehouseName(gameData.bankName);
        yield return Wait.Frame;
        yield return Wait.For(Playervehiclemanager.instance.InitializeVehicleData());
        TrolleyManager.instance.InitilizeTrolleyManager();
    }

    private IEnumerable<Wait> SetUpGame()
    {
        yield return Wait.For(Load("Setting Up Game", UIController.instance.InitializeUIController()));
        MonetizationManager.instance.InitilizeMonetizationManager();
        yield return Wait.Seconds(3);
        ToolsManager.instance.UpdateSellMachineStatus(gameData.sellmachinePurchased);
        Announce("Finalizing Data");
        yield return Wait.Seconds(0.5f);
        yield return Wait.For(Load("Loading Farm Data", FarmManager.instance.InitializeFarmData()));
        yield return Wait.For(Load("Loading Shop Data", ShopManager.instance.InitializeShopData()));
        IAPUiManager.instance.InitializeIAPPanel();
        yield return Wait.Seconds(0.1f);
        UpdateGameQualitySettings(PlayerDataManager.instance.playerData.selectedQualitySettings);
        // Paid once for each GameData, which stores the flag. The flag is set before
        // isDataInitialized allows saving, so the first GameData written already carries it.
        if (!gameData.isExtraCashGiveToUser)
        {
            Payout.Cash(WelcomeGift);
            gameData.isExtraCashGiveToUser = true;
        }
        isDataInitialized = true;
        yield return Wait.Seconds(0.1f);
    }

    private void BeginPlay()
    {
        // Purchased areas start open; for the warehouse this overrides the status that was saved.
        if (WarehouseManager.instance.warehouseSaveableData.isWarehousePurchased)
            OnOpenWarehouse(true);
        if (FarmManager.instance.farmSaveableData.isFarmPurchased)
            OnOpenFarm(true);
        WarehouseManager.instance.SetWarehouseName(gameData.bankName);
        UIController.instance.warehouseNameField.Text = gameData.bankName;
        UpdatePlayerSensitivity(GameManager.Sensitivity);
        GameManager.instance.EnableLoadingScreen(false, "");
        if (refund > 0)
            UIController.instance.EnableExistingUserUpdatePanel(refund);
        else
            UIController.instance.SetPlayerCurrency();
        // Sets gameStarted through UpdateGameStatus, and from then on OnFrame runs the clocks.
        // Everything they use has to be loaded by now.
        changeGameStatus?.Invoke(true);
        GameTutorialManager.instance.CheckToDisplayTutorial();
    }

    /// <summary>An older version had another world: its profile starts afresh with its cash and a refund.</summary>
    private IEnumerable<Wait> MigrateOldProfile()
    {
        Announce("Loading New Environment");
        yield return Wait.Seconds(0.5f);
        yield return Wait.For(TotalSpendingCalculator.instance.CalculateTotalSpendings());
        refund = TotalSpendingCalculator.instance.totalSpent;

        var profiles = PlayerDataManager.instance;
        var old = profiles.playerData;
        // Only cash and the two health values carry over; the rest takes PlayerData's defaults.
        // Cash 200 with a refund of 300 makes 500 and is raised to 1000, while 900 with 2500 stays
        // 3400.
        profiles.playerData = new PlayerData
        {
            playerCash = Math.Max(old.playerCash + refund, LeastCashAfterMigration),
            playerHealth = old.playerHealth,
            maxHealth = old.maxHealth,
        };
    }

    /// <summary>
    /// An iterator's body runs only when it is stepped through, so the text is set before the
    /// loader's work begins, although the loader is passed in as an argument. The extra frame
    /// separates one stage from the next.
    /// </summary>
    private static IEnumerable<Wait> Load(string text, IEnumerable<Wait> loader)
    {
        Announce(text);
        yield return Wait.For(loader);
        yield return Wait.Frame;
    }

    private static void Announce(string text) => GameManager.instance.EnableLoadingScreen(true, text);
}
