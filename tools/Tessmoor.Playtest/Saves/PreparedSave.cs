using System.Globalization;
using Tessmoor.Game.Frame.Levels;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform;
using Tessmoor.Platform.Storage;

namespace Tessmoor.Playtest.Saves;

/// <summary>
/// A save that is written without playing, for a story or a tour to begin from. Each area adds its own steps as
/// extension methods: <c>Pilot.Play(PreparedSave.TutorialDone().AtLevel(4).WithCash(9000).Write)</c>.
/// </summary>
public sealed class PreparedSave
{
    private readonly Dictionary<string, object> records = [];
    private readonly Dictionary<string, string> preferences = [];

    /// <summary>A player who has seen the menu's quality advice and had the welcome gift, and done nothing else.</summary>
    public PreparedSave()
    {
        Profile.qualityPnlDisplayed = true;
        Profile.playerCash = 15500;
        Day.isExtraCashGiveToUser = true;
        WithPreference(GameTutorialManager.MigratedKey, 1);
    }

    public PlayerData Profile => Record<PlayerData>(PlayerData.SaveKey);

    public GameData Day => Record<GameData>(GameData.SaveKey);

    public List<ItemSavingProps> Items => Record<PurchasedItemsData>(PurchasedItemsData.SaveKey).savedItems;

    /// <summary>Farm and warehouse bought and every gate open, with an empty hall, at level 1.</summary>
    public static PreparedSave TutorialDone() => new PreparedSave().WithLand().WithTutorialDone();

    /// <summary>The record under a key; it is made on first use.</summary>
    public T Record<T>(string key)
        where T : class, new() => (T)(records.GetValueOrDefault(key) ?? (records[key] = new T()));

    /// <summary>Any change that has no step of its own.</summary>
    public PreparedSave With(Action<PreparedSave> change)
    {
        change(this);
        return this;
    }

    public PreparedSave WithPreference(string key, int value) =>
        WithPreference(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>A preference as the file holds it, readable or not.</summary>
    public PreparedSave WithPreference(string key, string value) => With(_ => preferences[key] = value);

    public PreparedSave WithCash(int cash) => With(_ => Profile.playerCash = cash);

    /// <summary>At the very start of a level.</summary>
    public PreparedSave AtLevel(int level) =>
        With(_ => (Profile.playerLevel, Profile.playerXP) = (level, LevelManager.GetLeveRequiredXPs(level - 1)));

    /// <summary>Closed boxes of a catalogue item, at the delivery spot.</summary>
    public PreparedSave WithBox(string itemName, int count = 1)
    {
        for (var box = 0; box < count; box++)
            WithItem(itemName, record => record.isInBox = true);
        return this;
    }

    /// <summary>An unpacked catalogue item: at the delivery spot, unless its record is changed to say otherwise.</summary>
    public PreparedSave WithItem(string itemName, Action<ItemSavingProps>? change = null)
    {
        var record = ItemSavingProps.For(ItemCatalogue.Named(itemName));
        change?.Invoke(record);
        Items.Add(record);
        return this;
    }

    /// <summary>Writes the files into a data directory. No game may be running, as this starts an empty one.</summary>
    public void Write(string dataDirectory)
    {
        using var engine = new Engine(new EngineSetup { Scenes = [], DataDirectory = dataDirectory });
        foreach (var (key, record) in records)
            SerializationManager.Save(record, key);
        foreach (var (key, value) in preferences)
            Preferences.SetString(key, value);
        Preferences.Save();
    }
}
