using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Supply.Storage;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;
using Tessmoor.Platform.Storage;
using Tessmoor.Playtest.Crashing;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;
using static Tessmoor.Tests.Frame.Readings;

namespace Tessmoor.Tests.Frame;

public sealed class SavingStories
{
    public enum Damage
    {
        Empty,
        CutShort,
        RandomBytes,
        WrongKind,
        Nulls,
        HugeNumbers,
        NegativeNumbers,
        HugeCounts,
        NegativeCounts,
    }

    /// <summary>What can befall a single file.</summary>
    public enum Harm
    {
        Missing,
        Empty,
        CutShort,
        RandomBytes,
        WrongKind,
    }

    /// <summary>The copy of the downloaded translation table is written for whoever looks, and never read back.</summary>
    private const string WrittenOnly = "Localization.meta";

    /// <summary>Every file of the full save, the translation table and the preferences too, by path in the data directory.</summary>
    private static readonly Lazy<Dictionary<string, byte[]>> FullSaveFiles = new(ReadFullSave);

    [Fact]
    public void The_save_button_reports_its_progress_even_while_paused()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().Write);
        var notice = Ui.shellScreen.savingNotification;
        pilot.Press(Key.F5);
        pilot.Expect("Saving Progress!");
        pilot.Press(Key.Escape);
        pilot.Expect("Progress Saved!");
        pilot.Wait(1.8f);
        Assert.True(notice.GetBool("Display"));
        pilot.Wait(0.4f);
        Assert.False(notice.GetBool("Display"));
    }

    [Fact]
    public void Closing_the_window_unsaved_loses_nothing()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().AtLevel(4).WithStorageRoom(0).Write);
        pilot.AddStorageRack();
        pilot.Press(Key.Escape);
        pilot.Press("Settings");
        pilot.Press(GameManager.instance.settingsScreen.soundBtn.Owner.GetInParents<Button>()!);
        pilot.Press(Key.Escape);
        pilot.Press("Resume");
        pilot.Wait(0.5f);
        var (cash, clock, place) = (Profile.playerCash, Day.currentTime, World.Find<StorageRack>()!.Owner.Position);

        pilot.Restart();
        pilot.Wait(1);
        Assert.Equal((cash, false), (Profile.playerCash, SoundController.instance.isSoundOn));
        Assert.InRange(Day.currentTime - clock, 1, 2);
        Assert.InRange(Vector3.Distance(place, World.Find<StorageRack>()!.Owner.Position), 0, 0.02f);
    }

    [Fact]
    public void The_autosave_runs_after_three_minutes_and_the_day_ends_after_four()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().Write);
        var day = Day.currentDay;
        pilot.FrameSeconds = Time.LongestFrame;
        pilot.Expect("Progress Saved!", 185);
        Assert.Equal(180, SerializationManager.LoadFile<GameData>(GameData.SaveKey)!.currentTime, 1f);
        Assert.DoesNotContain("Q_1", Events);

        pilot.WaitUntil("the next day", () => Day.currentDay == day + 1, 65);
        Assert.InRange(Day.currentTime, 0, 0.1f);
        Assert.Equal(["Q_1"], Events.Where(name => name.StartsWith("Q_", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_and_costs_no_other_file()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().Write);
        var day = SerializationManager.CurrentPath(GameData.SaveKey);
        var lastDay = File.ReadAllBytes(day);
        // Something in the way of the new day record stops its write.
        Directory.CreateDirectory(day + FileSet.StagedSuffix + ".tmp");
        pilot.ExpectedErrors.Add("Could not save");
        Payout.Cash(7);

        pilot.Press(Key.F5);
        pilot.Expect("Progress Not Saved!");
        pilot.WaitUntil("the cycle to end", () => !GameController.instance.isSavingData);
        Assert.Equal(15507, SerializationManager.LoadFile<PlayerData>(PlayerData.SaveKey)!.playerCash);
        Assert.Equal(lastDay, File.ReadAllBytes(day));
    }

    [Fact]
    public void A_game_cut_off_in_the_middle_of_a_save_starts_on_the_whole_save_before()
    {
        var directory = Directory.CreateTempSubdirectory("tessmoor-cut-").FullName;
        try
        {
            Dictionary<string, byte[]> lastSave;
            int cash;
            using (var pilot = Pilot.Launch(NamedSaves.Full().Write, directory: directory))
            {
                pilot.StartGame();
                pilot.Press(Key.F5);
                pilot.WaitUntil("the save to end", () => !GameController.instance.isSavingData);
                lastSave = SaveFiles(directory);
                cash = Profile.playerCash;

                // The save writes five files a frame; the power goes two frames into it.
                Payout.Cash(7);
                pilot.Press(Key.F5);
                Assert.True(GameController.instance.isSavingData);
            }

            using var again = Pilot.Launch(directory: directory);
            again.StartGame();
            Assert.Equal(cash, Profile.playerCash);
            Assert.Equal(lastSave, SaveFiles(directory));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void A_profile_that_can_be_neither_read_nor_kept_aside_is_never_saved_over_and_each_save_says_so()
    {
        IDisposable? locked = null;
        byte[] profile = [];
        using var pilot = Pilot.Launch(directory =>
        {
            PreparedSave.TutorialDone().AtLevel(21).Write(directory);
            var path = Path.Combine(directory, "files", "Tessmoor", PlayerData.SaveKey + ".meta");
            profile = File.ReadAllBytes(path);
            locked = SaveFileTests.Unreachable(path);
        });
        try
        {
            pilot.ExpectedErrors.AddRange(["Failed to load Data", "Could not save"]);
            pilot.StartGame();
            Assert.Equal(1, Profile.playerLevel);
            var day = File.GetLastWriteTimeUtc(SerializationManager.CurrentPath(GameData.SaveKey));

            pilot.Press(Key.F5);
            pilot.Expect("Progress Not Saved!");
            pilot.WaitUntil("the cycle to end", () => !GameController.instance.isSavingData);
            Assert.NotEqual(day, File.GetLastWriteTimeUtc(SerializationManager.CurrentPath(GameData.SaveKey)));
        }
        finally
        {
            locked?.Dispose();
        }
        Assert.Equal(profile, File.ReadAllBytes(SerializationManager.CurrentPath(PlayerData.SaveKey)));
    }

    [Fact]
    public void The_game_can_be_played_where_nothing_can_be_written()
    {
        using var pilot = Pilot.Launch(directory => File.WriteAllText(Path.Combine(directory, "files"), "in the way"));
        pilot.ExpectedErrors.Add("Could not save");
        pilot.StartGame();
        pilot.Press(Key.F5);
        pilot.Expect("Progress Not Saved!");
    }

    [Fact]
    public void Records_of_unknown_items_stay_in_the_file_and_loose_objects_return_to_the_delivery_spot()
    {
        var save = PreparedSave
            .TutorialDone()
            .WithItem("Slicer", slicer => slicer.itemPosition = new Vector3(30, 0, 20));
        save.Items.Add(new ItemSavingProps { itemId = 77 });
        using var pilot = Pilot.Play(save.Write);
        pilot.Restart();

        var objects = ItemsSavingManager.instance;
        Assert.Equal([0, 77], objects.saveData.savedItems.Select(record => record.itemId));
        var slicer = Assert.Single(objects.spawnedItems);
        Assert.InRange((slicer.Position - objects.itemsSpawnPoint.Position).Flat().Length(), 0, 2);
        Assert.Same(slicer, objects.GetItemByIdsSS((int)CategoryName.Racks, 0, 1, enableOutline: false));
        Assert.Null(objects.GetItemByIdsSS((int)CategoryName.Racks, 0, 1, enableOutline: false));
    }

    [Theory]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.RandomBytes)]
    [InlineData(Damage.WrongKind)]
    [InlineData(Damage.Nulls)]
    [InlineData(Damage.HugeNumbers)]
    [InlineData(Damage.NegativeNumbers)]
    [InlineData(Damage.HugeCounts)]
    [InlineData(Damage.NegativeCounts)]
    public void Damaged_saves_never_stop_the_game(Damage damage)
    {
        using var pilot = Pilot.Play(NamedSaves.Full().Write);
        var folder = SerializationManager.SaveFolder;
        pilot.Restart(play: false);
        foreach (var path in Directory.GetFiles(folder, "*.meta"))
            File.WriteAllBytes(path, Spoil(File.ReadAllBytes(path), damage));
        pilot.ExpectedErrors.Add("Failed to load Data");

        pilot.StartGame();
        pilot.Wait(8);
        pilot.Restart();
    }

    [Theory]
    [InlineData(Harm.Missing)]
    [InlineData(Harm.Empty)]
    [InlineData(Harm.CutShort)]
    [InlineData(Harm.RandomBytes)]
    [InlineData(Harm.WrongKind)]
    public void Each_file_damaged_in_turn_is_kept_aside_and_play_begins(Harm harm)
    {
        var files = FullSaveFiles.Value;
        var names = files.Keys.Order().ToList();
        var saveFiles = names.Where(name => name.EndsWith(".meta")).Select(Path.GetFileName).ToList();
        foreach (var (index, name) in names.Index())
        {
            var damaged = harm switch
            {
                Harm.Missing => null,
                // Files that have changed places, as a copy by hand could leave them.
                Harm.WrongKind => files[names[(index + 1) % names.Count]],
                Harm.Empty => Spoil(files[name], Damage.Empty),
                Harm.CutShort => Spoil(files[name], Damage.CutShort),
                _ => Spoil(files[name], Damage.RandomBytes),
            };
            using var pilot = Pilot.Launch(directory => Lay(directory, files, name, damaged));
            pilot.ExpectedErrors.Add("Failed to load Data");
            try
            {
                pilot.StartGame();
                pilot.Wait(2);
                var aside = Path.Combine(pilot.DataDirectory, name + SerializationManager.DamagedSuffix);
                if (damaged is not null && !name.EndsWith(WrittenOnly))
                    Assert.True(
                        File.Exists(aside) && File.ReadAllBytes(aside).SequenceEqual(damaged),
                        $"{name} was not kept aside"
                    );
                pilot.Restart();
            }
            catch (PilotException failure)
            {
                Assert.Fail($"With {name} {harm}: {failure.Message}");
            }
            Assert.Equal([], new SaveFolder(pilot.DataDirectory).Faults(saveFiles!));
        }
    }

    /// <summary>The save files as they stand; the copy of the translation table is no part of a save.</summary>
    private static Dictionary<string, byte[]> SaveFiles(string directory) =>
        Directory
            .EnumerateFiles(Path.Combine(directory, "files", "Tessmoor"), "*.meta")
            .Where(path => !path.EndsWith(WrittenOnly))
            .ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

    private static Dictionary<string, byte[]> ReadFullSave()
    {
        var directory = Directory.CreateTempSubdirectory("tessmoor-full-").FullName;
        try
        {
            NamedSaves.Full().Write(directory);
            // Played once and closed, so that every file the game keeps is there.
            using (var pilot = Pilot.Launch(directory: directory))
            {
                pilot.StartGame();
                pilot.Engine.Quit();
            }
            return Directory
                .GetFiles(directory, "*", SearchOption.AllDirectories)
                .Where(path => !path.EndsWith(".tmp"))
                .ToDictionary(path => Path.GetRelativePath(directory, path), File.ReadAllBytes);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    private static void Lay(string directory, Dictionary<string, byte[]> files, string damagedName, byte[]? damaged)
    {
        foreach (var (name, bytes) in files)
        {
            var path = Path.Combine(directory, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (name != damagedName)
                File.WriteAllBytes(path, bytes);
            else if (damaged is not null)
                File.WriteAllBytes(path, damaged);
        }
    }

    private static byte[] Spoil(byte[] file, Damage damage) =>
        damage switch
        {
            Damage.Empty => [],
            Damage.CutShort => file[..(file.Length / 2)],
            Damage.RandomBytes => new Random(file.Length).GetItems<byte>([0, 34, 91, 123, 200, 255], 300),
            Damage.WrongKind => RecordCodec.Encode(new CompletedObjectives()),
            Damage.Nulls => Rewrite(file, (_, _) => null),
            Damage.HugeNumbers => ReplaceNumbers(file, 1_000_000, sparesIds: false),
            Damage.NegativeNumbers => ReplaceNumbers(file, -77, sparesIds: false),
            Damage.HugeCounts => ReplaceNumbers(file, 1_000_000, sparesIds: true),
            _ => ReplaceNumbers(file, -77, sparesIds: true),
        };

    /// <summary>With their ids spared, the objects and workers are still restored, and meet the bad numbers.</summary>
    private static byte[] ReplaceNumbers(byte[] file, int number, bool sparesIds) =>
        Rewrite(
            file,
            (name, value) =>
                value.TryGetValue(out double _)
                && !(sparesIds && Regex.IsMatch(name, "Id$|Type$|Cat$|^[xyzw]$|Index$|Lists$"))
                    ? number
                    : value.DeepClone()
        );

    /// <summary>Changes every plain value in a save, but for the mark that would have the profile migrated.</summary>
    private static byte[] Rewrite(byte[] file, Func<string, JsonValue, JsonNode?> change)
    {
        JsonNode? Changed(string name, JsonNode? node) =>
            node switch
            {
                JsonArray list => new JsonArray([.. list.Select(entry => Changed(name, entry))]),
                JsonObject fields => new JsonObject(
                    fields.Select(field => KeyValuePair.Create(field.Key, Changed(field.Key, field.Value)))
                ),
                JsonValue value when name != nameof(PlayerData.playerRewardGivenState) => change(name, value),
                _ => null,
            };

        var save = JsonNode.Parse(file)!;
        save["record"] = Changed("", save["record"]);
        return Encoding.UTF8.GetBytes(save.ToJsonString());
    }
}
