/*
 * Boots the game on each entry to the menu and holds what has to outlive a scene change.
 * InitializeGameData shows the loading screen, reads items and profile if that is still to be
 * done, starts the ad and analytics services, sets up the language, checks for a welcome-back
 * reward and finally hands over to MainMenu. Item lookups depend on the dictionary that LoadItems
 * fills, and much of the settings and language code on the loaded profile, so LoadFiles must come
 * first.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Progression.ReturnRewards;
using Tessmoor.Game.Services.Ads;
using Tessmoor.Game.Services.Analytics;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Startup;

/// <summary>What both scenes share: the catalogue, the loading screen, the settings and the analytics relay.</summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    public const int MenuSceneIndex = 0;
    public const int GameSceneIndex = 1;
    /// <summary>
    /// LoadItems gives up the frame after this many items, which spreads a large folder over
    /// several frames.
    /// </summary>
    private const int ItemsPerFrame = 3;

    /// <summary>Reads the items of one resource folder.</summary>
    public required Func<string, IEnumerable<ItemData>> readItems;

    /// <summary>Indexed by <see cref="CategoryName"/>.</summary>
    public required List<CategoryUIData> categoriesUIData;
    public required LoadingScreen loadingScreen;
    public required SoundClip uiButtonSound;

    /// <summary>0 for a cart and delivered boxes; anything else buys straight into the hands.</summary>
    public int selectedDeliveryMode;

    /// <summary>Seconds of play between interstitials.</summary>
    public float inGameAdsTimer = 105;

    /// <summary>The least cash that a thief takes.</summary>
    public int minimumTheftAmount = 50;

    /// <summary>The share of the player's cash that a thief takes, in percent.</summary>
    public int theftPercent = 5;

    /// <summary>
    /// A category appears here only when all its items are read; until then GetItem returns null
    /// for it.
    /// </summary>
    public readonly Dictionary<CategoryName, ItemCategories> itemCategories = [];
    /// <summary>
    /// Set by LoadFiles once items and profile are in. The boot routine also takes it as the sign
    /// that the player is coming back from the game.
    /// </summary>
    public bool isDataLoaded;
    public bool welcomeBackRewardDisplayed;

    private static PlayerData Profile => PlayerDataManager.instance.playerData;

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        loadingScreen.loadingPanel.Owner.SetActive(false);
    }

    /// <summary>
    /// Runs before the profile is loaded, which is possible because these settings come from the
    /// preferences.
    /// </summary>
    protected override void OnFirstFrame() => RestoreSettings();

    public void EnableLoadingScreen(bool enable, string message)
    {
        // The picture and text are set even when the screen is being hidden, so an empty message
        // will do for that.
        loadingScreen.loadingPanel.Sprite = Dice.Pick(loadingScreen.loadingImages);
        loadingScreen.loadingIns.Localize(message);
        loadingScreen.loadingPanel.Owner.SetActive(enable);
    }

    /// <summary>Sends an analytics event.</summary>
    public void CallQuasel(string eventName)
    {
        // Without the analytics manager the event is dropped, so callers need no check of their
        // own.
        if (QuaselManager.IsPresent)
            QuaselManager.instance.CallQuaselEvent(eventName);
    }

    public ItemData? GetItem(CategoryName category, int subCategoryId, int itemId) =>
        itemCategories.GetValueOrDefault(category)?.GetItem(subCategoryId, itemId);

    /// <summary>
    /// The category number is cast unchecked; one that matches no loaded category finds no entry
    /// and gives null.
    /// </summary>
    public ItemData? GetItem(ItemSavingProps record) =>
        GetItem((CategoryName)record.mainCatId, record.subCatId, record.itemId);

    public void UpdateInGameAdsTimer(long seconds) => inGameAdsTimer = seconds;

    /// <summary>The boot routine, run on every entry to the menu.</summary>
    public IEnumerable<Wait> InitializeGameData()
    {
        // Read before LoadFiles can set the flag, so it is false on the first boot and true on
        // later visits.
        var isReturningFromGame = isDataLoaded;
        if (isReturningFromGame)
            AdsMediationManager.instance.ShowInterstitial();
        EnableLoadingScreen(true, "");
        // Gives the loading screen time to appear before the heavy work starts.
        yield return Wait.Seconds(0.1f);
        if (!isDataLoaded)
            yield return Wait.For(LoadFiles());
        yield return Wait.For(StartServices());

        if (LocalizationManager.instance.IsLocalizationDataFethced())
        {
            yield return Wait.Frame;
            SetLocalizationDropdown();
        }
        else
        {
            // The table is not there yet, so the fetch is started and boot goes on. The callbacks
            // registered in LoadFiles fill the dropdown or show the failure notice later.
            LocalizationManager.instance.InitializeLocalization();
        }
        yield return Wait.Frame;
        Welcomebackreward.instance.CheckForRewardPanel();
        yield return Wait.Frame;
        // Comes last because InitializeMenu takes the loading screen away.
        MainMenu.instance.InitializeMenu();
    }

    public IEnumerable<Wait> LoadItems(CategoryName category, string folder)
    {
        var loaded = new ItemCategories();
        var pages = categoriesUIData[(int)category].subCategoriesUIData;
        var count = 0;
        foreach (var item in readItems(folder))
        {
            var id = item.subCatID;
            // The first item of a subcategory creates its entry. The id is also the index of its
            // page, which supplies the required level, so each id in the folder needs a page.
            if (!loaded.IsSubCategoryAvailable(id))
                loaded.subCategories[id] = new ItemSubCategories { subCatId = id, reqLevel = pages[id].reqLevel };
            loaded.subCategories[id].items.Add(item);
            // With 7 items the routine pauses after the third and the sixth.
            if (++count % ItemsPerFrame == 0)
                yield return Wait.Frame;
        }
        itemCategories[category] = loaded;
    }

    private IEnumerable<Wait> LoadFiles()
    {
        EnableLoadingScreen(true, "Loading Files");
        foreach (var category in Enum.GetValues<CategoryName>())
        {
            // The folder is named after the enum member, so renaming a member also changes where
            // its items are read from.
            yield return Wait.For(LoadItems(category, $"DataLoad/{category}"));
            yield return Wait.Frame;
        }
        PlayerDataManager.instance.LoadPlayerData();
        isDataLoaded = true;
        yield return Wait.Frame;
        // Needs the profile loaded just above.
        RestoreQuality();
        // Later visits to the menu skip LoadFiles, so the callbacks are not registered again.
        LocalizationManager.instance.RegisterUIUpdateCallback(SetLocalizationDropdown);
        LocalizationManager.instance.RegisterFailedCallback(OnLanguageFetchingFailed);
    }

    /// <summary>
    /// Starts only what is not running yet, so a return to the menu skips these waits. Their length
    /// is fixed, and boot goes on whether or not a service is ready by then.
    /// </summary>
    private IEnumerable<Wait> StartServices()
    {
        if (!AdsMediationManager.instance.IsAdsInitialized())
        {
            EnableLoadingScreen(true, "Loading Game Ads..");
            AdsMediationManager.instance.InitializeMediationAds(0);
            yield return Wait.Seconds(1);
        }
        if (!QuaselManager.instance.isInitialized)
        {
            EnableLoadingScreen(true, "Connecting With Remote..");
            QuaselManager.instance.InitializeQuasel();
            yield return Wait.Seconds(0.5f);
        }
    }

    private void PlayClick() => SoundController.instance.OnPlayInteractionSound(uiButtonSound);
}
