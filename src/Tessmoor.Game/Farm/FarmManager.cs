/*
 * Runs the farm from its locked gate to its daily hints. InitializeFarmData loads the saved
 * record, sets gate and barrier by it, restores the plots and only then allows saving.
 * OnPurchaseFarm checks level and cash, then unlocks the farm and charges the player. A trigger
 * area reports when the player comes or goes, which switches the music and the hint banner, and
 * OnFrame keeps the hint current while the player is there. All of this reads and changes the one
 * farmSaveableData object.
 */
using System.Globalization;
using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Game.Player.Controls;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Farm;

/// <summary>What the farm costs, and the barrier and sign that stand at its gate until it is bought.</summary>
public sealed class FarmProperties
{
    public required int farmPrice;
    public required int farmReqLevel;
    public required WorldObject farmWoodsLockParent;
    public required Image farmLockBtnImg;
    public required Label farmLockPriceText;
}

/// <summary>The farm: its purchase, the guidance and music inside it, and the saving of its plots.</summary>
public sealed class FarmManager : Singleton<FarmManager>
{
    /// <summary>
    /// Loading and saving share this key, so changing it would leave farms already saved unfound.
    /// </summary>
    public const string SaveKey = "_FarmData";
    public const string TutorialArea = "Farm_Area";
    private const int PurchaseXp = 20;

    public required FarmProperties farmProperties;

    /// <summary>The plots, each at the place of its <see cref="Land.LandIndex"/>.</summary>
    public required List<Land> lands;

    /// <summary>The volume that opens the gate; active once the farm is bought.</summary>
    public required WorldObject farmDoorTrigger;

    /// <summary>Where the go-to-farm button puts the player.</summary>
    public required WorldObject playerOusideFarmPosition;

    /// <summary>The music inside the farm.</summary>
    public SoundClip? farmSound;

    /// <summary>
    /// Replaced as a whole by InitializeFarmData, so a reference taken before loading goes stale.
    /// </summary>
    public FarmSavableData farmSaveableData = new();

    /// <summary>From a harvest until its last box has come; a second harvest must wait.</summary>
    public bool isPlayerHarvesting;

    /// <summary>The crops now on the plots.</summary>
    public readonly HashSet<ItemData> ItemInFarm = [];

    /// <summary>The plots that need water.</summary>
    public readonly HashSet<int> waterRequiredLandIds = [];

    /// <summary>
    /// Holds SaveFarmData back until the plots are restored, so that a half-loaded farm can't
    /// overwrite the stored one.
    /// </summary>
    private bool isDataInitialized;
    private bool isAroundFarm;
    private bool gameStarted;

    public bool IsGameStarted() => gameStarted;

    public bool IsPlayerFarmArea() => isAroundFarm;

    public bool IsBusinessOpend() => farmSaveableData.openStatus;

    private bool IsLevelReached => PlayerDataManager.instance.playerData.playerLevel >= farmProperties.farmReqLevel;

    /// <summary>
    /// Spread over frames: the first step loads the record and sets the gate, and the rest follows
    /// a frame later. A missing save counts as a new, unbought farm.
    /// </summary>
    public IEnumerable<Wait> InitializeFarmData()
    {
        farmSaveableData = SerializationManager.LoadFile<FarmSavableData>(SaveKey) ?? new FarmSavableData();
        GameController.instance.changeGameStatus += OnChangeGameStatus;
        farmDoorTrigger.SetActive(farmSaveableData.isDoorOpen);
        yield return Wait.Frame;

        UpdateFarmLockStatus();
        farmProperties.farmWoodsLockParent.SetActive(!farmSaveableData.isFarmPurchased);
        foreach (var land in lands)
            land.Restore(RecordOf(land));
        isDataInitialized = true;
        GameController.instance.AddSavingAction(SaveFarmData);
        // A bought farm starts open and an unbought one closed, whatever open state was saved.
        farmSaveableData.openStatus = farmSaveableData.isFarmPurchased;
    }

    public void SaveFarmData()
    {
        if (isDataInitialized)
            SerializationManager.Save(farmSaveableData, SaveKey);
    }

    /// <summary>
    /// Returns true only if the farm was bought by this call. All checks come before the first
    /// change, so a refusal costs nothing and leaves tools and carried things in hand.
    /// </summary>
    public bool OnPurchaseFarm()
    {
        if (farmSaveableData.isFarmPurchased || IsPurchaseRefused())
            return false;

        // Empties the player's hands, putting away a tool and dropping carried objects, before the
        // farm opens.
        var ui = UIController.instance;
        if (Hands.HoldTool)
            ui.OnPressDeactivateAllToolsButton();
        Hands.Holding<ItemPickandPlace>()?.ThrowPickedObjects();

        farmSaveableData.isFarmPurchased = true;
        farmSaveableData.isDoorOpen = true;
        farmProperties.farmWoodsLockParent.SetActive(false);
        farmDoorTrigger.SetActive(true);

        // The price is paid as a negative payout; IsPurchaseRefused has already made sure that the
        // cash covers it.
        Payout.Cash(-farmProperties.farmPrice);
        ui.DisplayInstructions("Farm Unlocked!");
        GameManager.instance.CallQuasel("farmUnlocked");
        Payout.Xp(PurchaseXp);
        GameController.instance.OnOpenFarm(true);
        return true;
    }

    public void UpdateFarmLockStatus() =>
        UIController.instance.Status.ShowLockSign(
            farmProperties.farmLockBtnImg,
            farmProperties.farmLockPriceText,
            farmProperties.farmReqLevel,
            farmProperties.farmPrice
        );

    /// <summary>
    /// Records whether the farm is open and refreshes the hint. It doesn't check for purchase, but
    /// the hint shows only in a bought farm with the player there.
    /// </summary>
    public void OpenFarm(bool open)
    {
        farmSaveableData.openStatus = open;
        GameManager.instance.CallQuasel(open ? "FarmOpened" : "FarmClosed");
        CheckFarmProgress(true);
    }

    protected override void OnCreate() => TriggerArea.Listen(ObjectRelavance.Farm, UpdateAroundFarmTrigger);

    /// <summary>Ends the harvest, once the delivery service has brought its last box.</summary>
    public void OnHarvestDelivered() => isPlayerHarvesting = false;

    public void UpdateAroundFarmTrigger(bool isAround)
    {
        // Must be set before CheckFarmProgress, which reads it to decide whether a hint may show.
        isAroundFarm = isAround;
        CheckFarmProgress(isAround);
        // Leaving always ends the area music, while entering a farm without a sound leaves what is
        // playing alone.
        if (!isAround || farmSound is not null)
            SoundController.instance.PlayAreaMusic(isAround ? farmSound : null);
    }

    /// <summary>Tells a player inside the bought farm what to do next, or takes the banner away.</summary>
    public void CheckFarmProgress(bool enable)
    {
        // Only showing has conditions. Taking the banner away always goes through, since the
        // player is by then outside.
        if (enable && !(farmSaveableData.isFarmPurchased && isAroundFarm))
            return;
        // Only ever turns true: once the player has been inside the bought farm, later calls with
        // false don't undo it.
        farmSaveableData.isFarmReady |= enable;
        var hint = enable ? NextHint() : "";
        UIController.instance.UpdateGameProgressText(hint != "", hint);
    }

    public void CheckForPlayerSpawning() => Controlsmanager.instance.SpawnPlayerAtWarehouse(playerOusideFarmPosition);

    /// <summary>
    /// Planting and watering change the sets without calling here, so the hint is worked out afresh
    /// each frame.
    /// </summary>
    protected override void OnFrame()
    {
        if (isAroundFarm)
            CheckFarmProgress(true);
    }

    private void OnChangeGameStatus(bool enable) => gameStarted = enable;

    /// <summary>
    /// Tells the player why the purchase fails. Level is checked before cash, so someone short of
    /// both hears only of the level. Having exactly the needed level or price is enough.
    /// </summary>
    private bool IsPurchaseRefused()
    {
        if (!IsLevelReached)
        {
            var level = farmProperties.farmReqLevel.ToString(CultureInfo.InvariantCulture);
            GameManager.instance.CallQuasel("farmUnlkBfLev");
            UIController.instance.EnablePopupNotification("Farm Will Unlock At Level " + level, 2);
            return true;
        }

        if (PlayerDataManager.instance.playerData.playerCash >= farmProperties.farmPrice)
            return false;
        GameManager.instance.CallQuasel("NoCshWH");
        UIController.instance.EnableNoCashPanel();
        return true;
    }

    /// <summary>
    /// The first unmet step wins: nothing until the order tutorial is done, then planting if no
    /// crop stands, then watering if a plot is dry. An empty string means there is nothing to say
    /// and hides the banner.
    /// </summary>
    private string NextHint()
    {
        if (!GameTutorialManager.instance.IsAreaTutorialComplete("Order_Complete"))
            return "";
        if (ItemInFarm.Count == 0)
            return "Buy Seeds from the Store and plant them on the Land";
        return waterRequiredLandIds.Count > 0 ? "Pick the Watering Can from Tools and water the dry land" : "";
    }

    /// <summary>
    /// Looks the record up by plot index, not by its place in the list. A plot without one, as in a
    /// new game, gets a blank record that joins the saved data at once and so goes into the next
    /// save.
    /// </summary>
    private LandSavableData RecordOf(Land land)
    {
        if (farmSaveableData.savedItems.Find(saved => saved.landId == land.LandIndex) is { } record)
            return record;
        record = new LandSavableData { landId = land.LandIndex };
        farmSaveableData.savedItems.Add(record);
        return record;
    }
}
