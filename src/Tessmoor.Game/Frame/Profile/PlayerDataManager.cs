/*
 * Holds the player profile in memory, where the update methods change it without writing to
 * storage. LoadPlayerData must run first: it replaces the default profile, mends out-of-range
 * values and sets the flag without which SavePlayerData writes nothing. Pausing or quitting saves
 * the profile only while no GameController is present.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Scenes;
using Tessmoor.Platform.Storage;

namespace Tessmoor.Game.Frame.Profile;

/// <summary>Owns the profile for the life of the game. Changes are made in memory; callers show them.</summary>
public sealed class PlayerDataManager : Singleton<PlayerDataManager>
{
    private const int SpendingCountLimit = 500;
    private const string HealthRepairedKey = "HealthSystemInitialized";

    public PlayerData playerData = new();
    public readonly PurchasedCategory purchasedCategories = new();
    public bool isDataInitialized;

    protected override void OnCreate() => Owner.KeepAcrossScenes();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveOutsideGameScene();
    }

    protected override void OnApplicationQuit() => SaveOutsideGameScene();

    public void LoadPlayerData()
    {
        // The first source that yields a profile wins; a new one is made only when both loads
        // return null.
        playerData =
            SerializationManager.LoadFile<PlayerData>(PlayerData.SaveKey)
            ?? SerializationManager.Load<PlayerData>(PlayerData.SaveKey)
            ?? new PlayerData();
        RepairHealthOnce();
        if (!Preferences.HasKey("PlayerCountry"))
            playerData.countryIndex = -1;
        playerData.playerLevel = Math.Max(playerData.playerLevel, 1);
        playerData.playerXP = Math.Max(playerData.playerXP, 0);
        // A balance of 0 is valid and stays; only a negative one returns to the starting amount.
        if (playerData.playerBlitz < 0)
            playerData.playerBlitz = PlayerData.StartingBlitz;
        isDataInitialized = true;
    }

    public void SavePlayerData()
    {
        // Before loading, playerData holds only defaults, which would overwrite the stored
        // profile.
        if (isDataInitialized)
            SerializationManager.Save(playerData, PlayerData.SaveKey);
    }

    public void UpdateCash(int amount)
    {
        playerData.playerCash += amount;
        if (amount < 0)
            UpdatePlayerSpending(-amount);
    }

    public void UpdatePlayerSpending(int amount)
    {
        if (playerData.playerTotalSpending < 0)
            return;
        playerData.playerTotalSpending += amount;
        // Reaching the limit ends the count for good: 450 plus 60 gives 510, stored as -1, and the
        // check above then ignores later spending.
        if (playerData.playerTotalSpending >= SpendingCountLimit)
            playerData.playerTotalSpending = -1;
    }

    public void UpdateBlitz(int amount) => playerData.playerBlitz += amount;

    public void UpdateXP(int amount) => playerData.playerXP += amount;

    public void UpdateLevel(int amount) => playerData.playerLevel += amount;

    /// <summary>
    /// The arms are tried in order: at 0 or below, a further loss gives 0, while a gain reaches the
    /// last arm, which caps 90 plus 20 at 100.
    /// </summary>
    public void UpdateHealth(int amount) =>
        playerData.playerHealth = playerData.playerHealth switch
        {
            <= 0 when amount < 0 => 0,
            > PlayerData.FullHealth => PlayerData.FullHealth,
            var health => Math.Min(health + amount, PlayerData.FullHealth),
        };

    public void UpdatePlayerCountry(int index) => playerData.countryIndex = index;

    /// <summary>
    /// A missing category or sub-category gives false and adds no entry.
    /// </summary>
    public bool IsItemPurchased(ItemData item) =>
        purchasedCategories.purchasedCategories.TryGetValue((int)item.mainCatID, out var category)
        && category.purcahsedSubCategories.TryGetValue(item.subCatID, out var items)
        && items.itemIds.Contains(item.itemID);

    private void RepairHealthOnce()
    {
        if (Preferences.HasKey(HealthRepairedKey))
            return;
        if (playerData.playerHealth <= 0 || playerData.maxHealth <= 0)
            playerData.playerHealth = playerData.maxHealth = PlayerData.FullHealth;
        // Set even when nothing needed mending, so a health of 0 reached later survives loading.
        Preferences.SetInt(HealthRepairedKey, 1);
        Preferences.Save();
    }

    private void SaveOutsideGameScene()
    {
        if (!GameController.IsPresent)
            SaveCycle.TrySave(SavePlayerData);
    }
}
