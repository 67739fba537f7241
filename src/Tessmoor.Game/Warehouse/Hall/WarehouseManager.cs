/*
 * Takes the production hall from locked to bought, ready and open, and keeps these stages in one
 * saved record. InitializeWarehouseData loads the record, waits a frame, then sets the barriers,
 * door, player position and saving from it. OnPurchaseWarehouse lifts the barriers; being inside
 * as the owner then sets isWarehouseReady, which CanOpenWarehouse asks for, while OpenWarehouse
 * changes the status itself. UpdateAroundWarehouseTrigger supplies the inside flag on which this
 * depends and switches the area music. Workers are registered here too, in a single slot and two
 * lists.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player.Controls;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Hall;

/// <summary>The production hall: buying and opening it, its signs, its music and its save.</summary>
public sealed partial class WarehouseManager : Singleton<WarehouseManager>
{
    public const string SaveKey = "_WarehouseData";
    private const int PurchaseXp = 20;

    /// <summary>Opens the hall door; active only once the hall is bought.</summary>
    public required WorldObject doorTrigger;
    public required WarehouseProperties warehouseProperties;
    public required Label[] warehouseNameTexts;

    /// <summary>The music played while the player is inside.</summary>
    public SoundClip? wareHouseSound;

    /// <summary>Where a returning owner starts.</summary>
    public required WorldObject playerInsideWearHousePosition;

    /// <summary>
    /// Replaced as a whole on loading, so a reference taken before InitializeWarehouseData has run
    /// points to a record that is no longer the one saved.
    /// </summary>
    public WarehouseSavableData warehouseSaveableData = new();
    public bool isDataInitialized;
    public bool isAroundWarehouse;
    public bool gameStarted;

    /// <summary>The loading helper that started work last.</summary>
    public WorldObject? restoker;
    public readonly List<WorldObject> machineRestoker = [];
    public readonly List<WorldObject> productionSupplier = [];

    private bool HasRequiredLevel =>
        PlayerDataManager.instance.playerData.playerLevel >= warehouseProperties.warehouseReqLevel;

    private string LevelRefusal => $"Warehouse Will Unlock At Level {warehouseProperties.warehouseReqLevel}";

    public IEnumerable<Wait> InitializeWarehouseData()
    {
        // When LoadFile gives null, a fresh record steps in. Its flags are all false, so the hall
        // starts unbought and behind its barriers.
        warehouseSaveableData = SerializationManager.LoadFile<WarehouseSavableData>(SaveKey) ?? new();
        GameController.instance.changeGameStatus += OnChangeGameStatus;
        yield return Wait.Frame;

        LoadSavedWarehouseData();
        isDataInitialized = true;
        GameController.instance.AddSavingAction(SaveWarehouseData);
        CheckForPlayerSpawning();
        MarkingHandling();
        // The saved openStatus gives way to ownership: a bought hall starts open even if it was
        // closed when saved, an unbought one starts closed.
        warehouseSaveableData.openStatus = warehouseSaveableData.isWarehousePurchased;
        doorTrigger.SetActive(warehouseSaveableData.isWarehousePurchased);
    }

    public void SaveWarehouseData()
    {
        // Until loading is done the record may still be the empty default, and writing that would
        // replace the player's save.
        if (isDataInitialized)
            SerializationManager.Save(warehouseSaveableData, SaveKey);
    }

    protected override void OnFrame() => MarkingHandling();

    public void OnChangeGameStatus(bool started) => gameStarted = started;

    public bool IsBusinessOpend() => warehouseSaveableData.openStatus;

    /// <summary>
    /// Returns true only if this call bought the hall. An owned hall is refused silently, and the
    /// level is tested before the cash, so a player short of both sees only the level message. Cash
    /// equal to the price is enough.
    /// </summary>
    public bool OnPurchaseWarehouse()
    {
        if (warehouseSaveableData.isWarehousePurchased)
            return false;

        var ui = UIController.instance;

        var price = warehouseProperties.warehousePrice;
        if (!HasRequiredLevel)
        {
            GameManager.instance.CallQuasel("warehouseUnlkBfLev");
            ui.EnablePopupNotification(LevelRefusal, 2);
            return false;
        }
        if (PlayerDataManager.instance.playerData.playerCash < price)
        {
            GameManager.instance.CallQuasel("NoCshWH");
            ui.EnableNoCashPanel();
            return false;
        }

        GameTutorialManager.instance.OnSubTaskComplete("Bank_Purchase", "BS_Purchase", TutorialAreas.Bank);
        // Must be set before CheckWarehouseProgress below, which returns at once for an unbought
        // hall.
        warehouseSaveableData.isWarehousePurchased = true;
        ShowBarriers(false);
        doorTrigger.SetActive(true);
        warehouseSaveableData.isDoorOpen = true;

        Payout.Cash(-price);
        ui.DisplayInstructions("Warehouse Unlocked!");
        GameManager.instance.CallQuasel("warehouseUnlocked");
        Payout.Xp(PurchaseXp);
        GameController.instance.OnOpenWarehouse(true);
        // A buyer already standing in the area gets a ready hall here; otherwise it becomes ready
        // on the next entry through UpdateAroundWarehouseTrigger.
        CheckWarehouseProgress(true);
        return true;
    }

    /// <summary>Whether the hall may be opened now; a refusal is shown to the player.</summary>
    public bool CanOpenWarehouse()
    {
        // The first unmet condition wins: an owner of sufficient level who has not been inside yet
        // reads "Prepare Warehouse First!".
        var refusal =
            !HasRequiredLevel ? LevelRefusal
            : !warehouseSaveableData.isWarehousePurchased ? "Purchase Warehouse First!"
            : !warehouseSaveableData.isWarehouseReady ? "Prepare Warehouse First!"
            : null;
        if (refusal is not null)
            UIController.instance.DisplayInstructions(refusal);
        return refusal is null;
    }

    /// <summary>
    /// Does not ask CanOpenWarehouse itself, so a caller that must keep to those conditions has to
    /// ask first.
    /// </summary>
    public void OpenWarehouse(bool open)
    {
        warehouseSaveableData.openStatus = open;
        GameManager.instance.CallQuasel(open ? "WarehouseOpened" : "WarehouseClosed");
        CheckWarehouseProgress(true);
    }

    public void CheckWarehouseProgress(bool preparing)
    {
        if (!warehouseSaveableData.isWarehousePurchased || !isAroundWarehouse)
            return;
        // Passing false leaves the ready flag alone and clears the progress text only when
        // warehouseTutorialValue is above zero.
        if (preparing)
            warehouseSaveableData.isWarehouseReady = true;
        if (preparing || warehouseSaveableData.warehouseTutorialValue > 0)
            UIController.instance.UpdateGameProgressText(false, "");
    }

    protected override void OnCreate() => TriggerArea.Listen(ObjectRelavance.Warehouse, UpdateAroundWarehouseTrigger);

    public void UpdateAroundWarehouseTrigger(bool inside)
    {
        // Set before CheckWarehouseProgress, which reads it and would otherwise ignore the entry.
        isAroundWarehouse = inside;
        if (inside)
            CheckWarehouseProgress(true);
        else
            UIController.instance.UpdateGameProgressText(false, "");

        // Leaving passes null to end the hall's music. Entering without a clip skips the call,
        // because the same null would then be sent on the way in.
        if (!inside || wareHouseSound is not null)
            SoundController.instance.PlayAreaMusic(inside ? wareHouseSound : null);
    }

    /// <summary>
    /// Fills both signs with the same level and price, even for an owned hall; ShowBarriers decides
    /// separately whether the barriers appear.
    /// </summary>
    public void UpdateWarehouseLockStatus()
    {
        var hall = warehouseProperties;
        var (level, price) = (hall.warehouseReqLevel, hall.warehousePrice);
        UIController.instance.Status.ShowLockSign(hall.warehouseLockBtnImg, hall.warehouseLockPriceText, level, price);
        UIController.instance.Status.ShowLockSign(
            hall.warehouseLockBtnImg2,
            hall.warehouseLockPriceText2,
            level,
            price
        );
    }

    public void SetWarehouseName(string name)
    {
        foreach (var sign in warehouseNameTexts)
            sign.Text = name;
    }

    /// <summary>
    /// There is one slot, so a later worker replaces an earlier one, and removal empties it whoever
    /// it holds.
    /// </summary>
    public void AddRestokerToCounter(WorldObject worker) => restoker = worker;

    public void RemoveRestokerFromCounter() => restoker = null;

    public void AddMachineRestokerToCounter(WorldObject worker) => AddOnce(machineRestoker, worker);

    public void RemoveMachineRestokerFromCounter(WorldObject worker) => machineRestoker.Remove(worker);

    public void AddProductionSupplierToCounter(WorldObject worker) => AddOnce(productionSupplier, worker);

    public void RemoveProductionSupplierFromCounter(WorldObject worker) => productionSupplier.Remove(worker);

    private void LoadSavedWarehouseData()
    {
        UpdateWarehouseLockStatus();
        ShowBarriers(!warehouseSaveableData.isWarehousePurchased);
    }

    private void CheckForPlayerSpawning()
    {
        if (warehouseSaveableData.isWarehousePurchased)
            Controlsmanager.instance.SpawnPlayerAtWarehouse(playerInsideWearHousePosition);
    }

    private void ShowBarriers(bool shown)
    {
        warehouseProperties.warehouseWoodsLockParent.SetActive(shown);
        warehouseProperties.warehouseWoodsLockParent2.SetActive(shown);
    }

    /// <summary>
    /// Keeps a worker from being listed twice, since List.Remove takes out one entry and a second
    /// would stay behind.
    /// </summary>
    private static void AddOnce(List<WorldObject> list, WorldObject item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }
}
