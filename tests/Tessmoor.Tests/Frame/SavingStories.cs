/*
 * Plays the game through a pilot to check what saving keeps and what damaged files do to a start.
 * The stories at the top and the far rack at the end each drive one situation by hand. The damage
 * theories share PlayOn, which lays a set of files, starts, checks, quits and starts again,
 * returning the files saved and those kept aside. Their common rule is that a damaged file must
 * count as a missing one, so they compare that outcome with a run lacking the file. FullSave,
 * Undamaged and Without are static and filled on first use, as each such run is a whole game.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json.Nodes;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Retail.Racks;
using Tessmoor.Game.Supply.Storage;
using Tessmoor.Platform.Navigation;
using Tessmoor.Playtest.Crashing;
using Tessmoor.Playtest.Damaging;
using static Tessmoor.Tests.Frame.Readings;

namespace Tessmoor.Tests.Frame;

public sealed class SavingStories
{
    /// <summary>What can befall a single file.</summary>
    public enum Harm
    {
        /// <summary>
        /// The file is not laid at all, so there are no bytes that could be kept aside.
        /// </summary>
        Missing,
        Empty,
        CutShort,
        RandomBytes,
        /// <summary>
        /// The file gets the bytes of another file of the same save, which may read well but belong
        /// elsewhere.
        /// </summary>
        WrongKind,
    }

    /// <summary>Every file of the full save, the translation table and the preferences too, by path in the data directory.</summary>
    private static readonly Lazy<Dictionary<string, byte[]>> FullSave = new(FullSaveFiles.Read);

    /// <summary>What the player has on starting the full save while nothing is damaged.</summary>
    private static readonly Lazy<Holdings> Undamaged = new(() =>
    {
        using var pilot = Pilot.Launch(directory => FullSaveFiles.Lay(directory, FullSave.Value, "", null));
        pilot.StartGame();
        // Taken straight after the start, before play can change anything, so it serves as the
        // yardstick for what may exist in the other runs.
        return Holdings.Take();
    });

    [Fact]
    public void TheSaveButtonReportsItsProgressEvenWhilePaused()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().Write);
        var notice = Ui.shellScreen.savingNotification;
        pilot.Press(Key.F5);
        pilot.Expect("Saving Progress!");
        // Pausing while the save is under way; the second message must still arrive.
        pilot.Press(Key.Escape);
        pilot.Expect("Progress Saved!");
        // The two waits bracket the moment the notice goes: still up after 1.8 seconds, gone after
        // 2.2.
        pilot.Wait(1.8f);
        Assert.True(notice.GetBool("Display"));
        pilot.Wait(0.4f);
        Assert.False(notice.GetBool("Display"));
    }

    /// <summary>
    /// Changes a rack, a setting, the cash and the clock without pressing the save key, then
    /// restarts. The values are read just before the restart, so they stand for the last moment of
    /// play.
    /// </summary>
    [Fact]
    public void ClosingTheWindowUnsavedLosesNothing()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().AtLevel(4).WithStorageRoom(0).Write);
        pilot.AddStorageRack();
        pilot.Press(Key.Escape);
        pilot.Press("Settings");
        // The sound button sits inside the clickable button, so the press goes to the parent. It
        // turns the sound off, which the restarted game must remember.
        pilot.Press(GameManager.instance.settingsScreen.soundBtn.Owner.GetInParents<Button>()!);
        pilot.Press(Key.Escape);
        pilot.Press("Resume");
        pilot.Wait(0.5f);
        var (cash, clock, place) = (Profile.playerCash, Day.currentTime, World.Find<StorageRack>()!.Owner.Position);

        pilot.Restart();
        pilot.Wait(1);
        Assert.Equal((cash, false), (Profile.playerCash, SoundController.instance.isSoundOn));
        // The clock runs on during the one second waited after the restart, so it may be ahead of
        // the noted time by that second and up to one more for the start itself.
        Assert.InRange(Day.currentTime - clock, 1, 2);
        Assert.InRange(Vector3.Distance(place, World.Find<StorageRack>()!.Owner.Position), 0, 0.02f);
    }

    [Fact]
    public void TheAutosaveRunsAfterThreeMinutesAndTheDayEndsAfterFour()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().Write);
        var day = Day.currentDay;
        // The longest allowed frame covers the four minutes of game time in the fewest steps.
        pilot.FrameSeconds = Time.LongestFrame;
        pilot.Expect("Progress Saved!", 185);
        // Reads the file and not the running game: the clock stored at the autosave must be 180
        // seconds, give or take one. The wait above allows 185 to leave room for the save itself.
        Assert.Equal(180, SerializationManager.LoadFile<GameData>(GameData.SaveKey)!.currentTime, 1f);
        // The day's event must not be sent by the autosave, only at the day's end.
        Assert.DoesNotContain("Q_1", Events);

        // About 180 seconds have passed, so the day's end at 240 is some 60 away; 65 leaves a
        // margin.
        pilot.WaitUntil("the next day", () => Day.currentDay == day + 1, 65);
        Assert.InRange(Day.currentTime, 0, 0.1f);
        // The filter drops other events, and the exact list also fails if Q_1 is sent twice.
        Assert.Equal(["Q_1"], Events.Where(name => name.StartsWith("Q_", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsReportedAndCostsNoOtherFile()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().Write);
        var day = SerializationManager.CurrentPath(GameData.SaveKey);
        // Kept to show that the failed write leaves the earlier day record as it was, byte for
        // byte.
        var lastDay = File.ReadAllBytes(day);
        // Something in the way of the new day record stops its write.
        Directory.CreateDirectory(day + FileSet.StagedSuffix + ".tmp");
        // Registered before the save, since the blocked write logs this error.
        pilot.ExpectedErrors.Add("Could not save");
        pilot.AddToCart("Pouches");
        pilot.CheckOut();
        pilot.CloseAllPanels();

        pilot.Press(Key.F5);
        pilot.Expect("Progress Not Saved!");
        // The message alone does not show that the cycle is over, and the files are read next, so
        // the saving flag must drop first.
        pilot.WaitUntil("the cycle to end", () => !GameController.instance.isSavingData);
        // The starting cash less the price of the order, 15476, is in the player file: it was
        // written although the day record could not be.
        Assert.Equal(15500 - 24, SerializationManager.LoadFile<PlayerData>(PlayerData.SaveKey)!.playerCash);
        Assert.Equal(lastDay, File.ReadAllBytes(day));
    }

    [Fact]
    public void AGameCutOffInTheMiddleOfASaveStartsOnTheWholeSaveBefore()
    {
        // The directory is made here, not by the pilot, because two games in turn must use it and
        // it has to outlive the first.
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
                // The first save runs to its end before it is copied, so these bytes are one whole
                // save to compare with later.
                lastSave = SaveFiles(directory);
                // Read before the order below lowers it. Finding this amount after the cut shows
                // that nothing of the second save was taken up.
                cash = Profile.playerCash;

                // The save writes five files a frame; the power goes two frames into it.
                pilot.AddToCart("Pouches");
                pilot.CheckOut();
                pilot.CloseAllPanels();
                pilot.Press(Key.F5);
                // Guards the test itself: leaving the block now ends the game, and that is a cut
                // only if the save is still under way.
                Assert.True(GameController.instance.isSavingData);
            }

            // Disposed when the try block ends, so this game is gone before the finally block
            // deletes its directory.
            using var again = Pilot.Launch(directory: directory);
            again.StartGame();
            Assert.Equal(cash, Profile.playerCash);
            // The files must also match byte for byte, so a mixture of old and new files would
            // fail even with the right cash.
            Assert.Equal(lastSave, SaveFiles(directory));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void AProfileThatCanBeNeitherReadNorKeptAsideIsNeverSavedOverAndEachSaveSaysSo()
    {
        // Declared outside the launch callback, because the lock is taken there, must hold
        // throughout play and is released in the finally block.
        IDisposable? locked = null;
        byte[] profile = [];
        using var pilot = Pilot.Launch(directory =>
        {
            // The level of 21 tells the stored profile from a fresh one.
            PreparedSave.TutorialDone().AtLevel(21).Write(directory);
            var path = Path.Combine(directory, "files", "Tessmoor", PlayerData.SaveKey + ".meta");
            profile = File.ReadAllBytes(path);
            locked = SaveFileTests.Unreachable(path);
        });
        try
        {
            // Two errors are due: one for the profile that cannot be read, one for the save that
            // leaves it out.
            pilot.ExpectedErrors.AddRange(["Failed to load Data", "Could not save"]);
            pilot.StartGame();
            // Level 1 and not 21 shows that play began on a new profile, the one that must not
            // replace the file.
            Assert.Equal(1, Profile.playerLevel);
            // The write time is noted before saving so that the check below can tell that the day
            // record was still written, although the save as a whole reports failure.
            var day = File.GetLastWriteTimeUtc(SerializationManager.CurrentPath(GameData.SaveKey));

            pilot.Press(Key.F5);
            pilot.Expect("Progress Not Saved!");
            pilot.WaitUntil("the cycle to end", () => !GameController.instance.isSavingData);
            Assert.NotEqual(day, File.GetLastWriteTimeUtc(SerializationManager.CurrentPath(GameData.SaveKey)));
        }
        finally
        {
            // The lock must go before the profile is read below. It is null if the launch callback
            // never got as far as taking it.
            locked?.Dispose();
        }
        // Had the level 1 profile been saved, these bytes would differ from those laid at the
        // start.
        Assert.Equal(profile, File.ReadAllBytes(SerializationManager.CurrentPath(PlayerData.SaveKey)));
    }

    [Fact]
    public void TheGameCanBePlayedWhereNothingCanBeWritten()
    {
        // A plain file takes the name of the data folder, so the folder cannot be created and no
        // save file can be written under it.
        using var pilot = Pilot.Launch(directory => File.WriteAllText(Path.Combine(directory, "files"), "in the way"));
        pilot.ExpectedErrors.Add("Could not save");
        pilot.StartGame();
        pilot.Press(Key.F5);
        pilot.Expect("Progress Not Saved!");
    }

    [Fact]
    public void RecordsOfUnknownItemsStayInTheFileAndLooseObjectsReturnToTheDeliverySpot()
    {
        var save = PreparedSave
            .TutorialDone()
            .WithItem("Slicer", slicer => slicer.itemPosition = new Vector3(30, 0, 20));
        // A record with an id the game does not know, added next to the real one, whose id is 0.
        save.Items.Add(new ItemSavingProps { itemId = 77 });
        using var pilot = Pilot.Play(save.Write);
        // Restarting saves and loads again, so the unknown record has to survive being written
        // back as well as being read.
        pilot.Restart();

        var objects = ItemsSavingManager.instance;
        // Both records remain, in their order, while only the slicer below has an object in the
        // world.
        Assert.Equal([0, 77], objects.saveData.savedItems.Select(record => record.itemId));
        var slicer = Assert.Single(objects.spawnedItems);
        // The slicer was stored at (30, 0, 20); it must lie within 2 units of the delivery spot,
        // height ignored.
        Assert.InRange((slicer.Position - objects.itemsSpawnPoint.Position).Flat().Length(), 0, 2);
    }

    [Theory]
    [InlineData(Spoil.Empty)]
    [InlineData(Spoil.CutShort)]
    [InlineData(Spoil.RandomBytes)]
    [InlineData(Spoil.WrongKind)]
    [InlineData(Spoil.NullFields)]
    [InlineData(Spoil.HugeNumbers)]
    [InlineData(Spoil.NegativeNumbers)]
    [InlineData(Spoil.HugeCounts)]
    [InlineData(Spoil.NegativeCounts)]
    public void DamagedSavesNeverStopTheGame(Spoil damage)
    {
        var files = FullSave.Value;
        // Only save files are damaged. The translation table and the preferences keep their bytes,
        // so the outcome depends on the saves alone.
        var damaged = files.ToDictionary(
            file => file.Key,
            file => IsSave(file.Key) ? Spoiling.Apply(damage, files, file.Key) : file.Value
        );
        // With every file damaged, the game may begin afresh, tutorial and all.
        var outcome = PlayOn(damaged, expectsDamage: true, mayBeFresh: true);

        // A file that does not read at all is always kept aside; one that reads, only when it makes no sense.
        if (damage is Spoil.Empty or Spoil.CutShort or Spoil.RandomBytes or Spoil.WrongKind)
            Assert.Equal(files.Keys.Where(IsSave).Order(), outcome.KeptAside.Keys.Order());
        else
            Assert.NotEmpty(outcome.KeptAside);
        // Keeping aside must preserve the damaged bytes, not a repaired or rewritten copy.
        foreach (var (name, bytes) in outcome.KeptAside)
            Assert.True(bytes.SequenceEqual(damaged[name]), $"{name} was not kept aside as it was");

        // What was kept aside counts for nothing: the game is the one that starts without those files.
        var without = damaged.Where(file => !outcome.KeptAside.ContainsKey(file.Key)).ToDictionary();
        // Here no load failure is expected, as the files that caused one are left out. Equal saves
        // show that no value from a rejected file leaked into the game.
        AssertSameSaves(PlayOn(without, expectsDamage: false, mayBeFresh: true).Saved, outcome.Saved);
    }

    [Theory]
    [InlineData(Harm.Missing)]
    [InlineData(Harm.Empty)]
    [InlineData(Harm.CutShort)]
    [InlineData(Harm.RandomBytes)]
    [InlineData(Harm.WrongKind)]
    public void EachFileDamagedInTurnIsKeptAsideAndPlayBegins(Harm harm)
    {
        var files = FullSave.Value;
        // Sorted so that the neighbour used for WrongKind is the same in every run.
        var names = files.Keys.Order().ToList();
        foreach (var (index, name) in names.Index())
        {
            // For WrongKind each file takes the bytes of the next one in order, and the remainder
            // wraps the last around to the first: of 10 names, index 9 takes index 0.
            var damaged = harm switch
            {
                Harm.Missing => null,
                // Files that have changed places, as a copy by hand could leave them.
                Harm.WrongKind => files[names[(index + 1) % names.Count]],
                Harm.Empty => Spoiling.Apply(Spoil.Empty, files, name),
                Harm.CutShort => Spoiling.Apply(Spoil.CutShort, files, name),
                _ => Spoiling.Apply(Spoil.RandomBytes, files, name),
            };
            // Leaves the file out first and adds it back only when there are damaged bytes, so
            // Missing needs no case of its own. The shared full save is not changed.
            var laid = files.Where(file => file.Key != name).ToDictionary();
            if (damaged is not null)
                laid[name] = damaged;
            // Only a save file that is present can be kept aside. A damaged preferences file or
            // translation table must be coped with silently.
            var isKeptAside = damaged is not null && IsSave(name);
            try
            {
                var outcome = PlayOn(laid, isKeptAside);
                Assert.Equal(isKeptAside ? [name] : [], outcome.KeptAside.Keys);
                if (isKeptAside)
                    Assert.True(
                        outcome.KeptAside[name].SequenceEqual(damaged!),
                        $"{name} was not kept aside as it was"
                    );
                // The comparison holds for the files that are no saves too: damaged or missing,
                // they must lead to the same saves.
                AssertSameSaves(StartedWithout(name).Saved, outcome.Saved);
            }
            catch (Exception failure) when (failure is PilotException or Xunit.Sdk.XunitException)
            {
                // One test case runs through all files, so the message has to name the file and
                // the harm. Other kinds of exception pass through unchanged.
                Assert.Fail($"With {name} {harm}: {failure.Message}");
            }
        }
    }

    /// <summary>The save files as they stand; the copy of the translation table is no part of a save.</summary>
    private static Dictionary<string, byte[]> SaveFiles(string directory) =>
        Directory
            .EnumerateFiles(Path.Combine(directory, "files", "Tessmoor"), "*.meta")
            .Where(path => !path.EndsWith(FullSaveFiles.WrittenOnly, StringComparison.Ordinal))
            .ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

    [Theory]
    [InlineData("PurchasedItems", Spoil.EmptyRecord)]
    [InlineData("PurchasedItems", Spoil.NullFields)]
    [InlineData("PurchasedItems", Spoil.OtherFilesRecord)]
    [InlineData("PurchasedItems", Spoil.DoubledLists)]
    [InlineData("_storagedata", Spoil.EmptyRecord)]
    [InlineData("_storagedata", Spoil.DoubledLists)]
    [InlineData("TutorialData", Spoil.EmptyRecord)]
    [InlineData("TutorialData", Spoil.NullFields)]
    [InlineData("TutorialData", Spoil.OtherFilesRecord)]
    [InlineData("EmployeesData", Spoil.DoubledLists)]
    [InlineData("_VanData", Spoil.Overfull)]
    [InlineData("Player", Spoil.Overfull)]
    [InlineData("ObjectivesData", Spoil.FlippedId)]
    [InlineData("ObjectivesData", Spoil.DoubledLists)]
    [InlineData("_gameData", Spoil.CutShort)]
    public void AFileThatMakesNoSenseIsKeptAsideAndConjuresNothing(string key, Spoil spoil)
    {
        // Reading Undamaged here may play a whole game, so it must come before PlayOn launches its
        // own.
        var (files, full) = (FullSave.Value, Undamaged.Value);
        var name = Path.Combine("files", "Tessmoor", key + ".meta");
        var damaged = Spoiling.Apply(spoil, files, name);
        // The copy keeps the shared full save intact for the other tests; the indexer replaces
        // just the one file.
        var laid = new Dictionary<string, byte[]>(files) { [name] = damaged };
        var outcome = PlayOn(laid, expectsDamage: true, pilot => Assert.Equal([], full.Conjured(Holdings.Take())));
        // Exactly this file is set aside: the others must not be rejected for disagreeing with it.
        Assert.Equal([name], outcome.KeptAside.Keys);
        Assert.True(outcome.KeptAside[name].SequenceEqual(damaged), $"{key} was not kept aside as it was");
        AssertSameSaves(StartedWithout(name).Saved, outcome.Saved);
    }

    /// <summary>
    /// Tells the files that the game loads as saves, and may keep aside, from the preferences and
    /// from the translation copy, which also ends in ".meta".
    /// </summary>
    private static bool IsSave(string name) =>
        name.EndsWith(".meta", StringComparison.Ordinal)
        && !name.EndsWith(FullSaveFiles.WrittenOnly, StringComparison.Ordinal);

    /// <summary>What the full save gives with one file of it missing.</summary>
    private static Outcome StartedWithout(string name) =>
        Without.GetOrAdd(
            name,
            _ => PlayOn(FullSave.Value.Where(file => file.Key != name).ToDictionary(), expectsDamage: false)
        );

    /// <summary>
    /// Filled by StartedWithout and keyed by the path of the missing file. The theories that
    /// compare against it can thus share one run per file; if two threads ask at once, the run may
    /// be played twice but one result is kept.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Outcome> Without = [];

    /// <summary>What a start leaves: the save files written as it quits, and the files it kept aside, by path.</summary>
    private sealed record Outcome(Dictionary<string, byte[]> Saved, Dictionary<string, byte[]> KeptAside);

    /// <summary>
    /// Starts the game on these files and plays a little; what was laid is still there, but for any file kept aside,
    /// and nothing is conjured. Then it quits, which saves, and starts once more into play. A start on damage must
    /// log that a file failed to load.
    /// </summary>
    private static Outcome PlayOn(
        Dictionary<string, byte[]> laid,
        bool expectsDamage,
        Action<Pilot>? check = null,
        bool mayBeFresh = false
    )
    {
        // Taken before this game starts, as taking it plays a game of its own.
        var before = Undamaged.Value;
        using var pilot = Pilot.Launch(directory => FullSaveFiles.Lay(directory, laid, "", null));
        // Must be registered before StartGame, which is when the files are read.
        if (expectsDamage)
            pilot.ExpectedErrors.Add("Failed to load Data");
        pilot.StartGame();
        // Holdings are taken at once and again after two seconds of play, so something that
        // appears late is caught as well as something there from the start.
        var start = Holdings.Take();
        pilot.Wait(2);
        check?.Invoke(pilot);
        if (!mayBeFresh)
            Assert.Equal([], before.Conjured(start).Concat(before.Conjured(Holdings.Take())));
        var folder = Path.Combine(pilot.DataDirectory, "files", "Tessmoor");
        // Cutting off the suffix and making the path relative gives the same keys as in the laid
        // files, so callers can look up a kept file by its usual name.
        var keptAside = Directory
            .EnumerateFiles(folder, "*" + SerializationManager.DamagedSuffix)
            .ToDictionary(
                path => Path.GetRelativePath(pilot.DataDirectory, path)[..^SerializationManager.DamagedSuffix.Length],
                File.ReadAllBytes
            );
        // This must run before the restart, because quitting writes the saves anew. Until then a
        // file that was accepted has to stand untouched.
        foreach (var (name, bytes) in laid.Where(file => IsSave(file.Key) && !keptAside.ContainsKey(file.Key)))
            Assert.True(
                File.ReadAllBytes(Path.Combine(pilot.DataDirectory, name)).SequenceEqual(bytes),
                $"{name} changed"
            );

        // Stopping short of play leaves the files as the quit wrote them; a game started here
        // could change them before they are read.
        pilot.Restart(play: false);
        var saved = SaveFiles(pilot.DataDirectory);
        var saveNames = FullSave.Value.Keys.Where(IsSave).Select(name => Path.GetFileName(name)).ToList();
        // The names come from the full save and not from what was laid, so a file that was missing
        // or kept aside must have been written again.
        Assert.Equal([], new SaveFolder(pilot.DataDirectory).Faults(saveNames));
        // The saves just written must themselves load into play; the pilot would fail here if they
        // did not.
        pilot.StartGame();
        return new Outcome(saved, keptAside);
    }

    /// <summary>
    /// Names are compared first, so a missing file fails with a clear list and the lookup below
    /// cannot throw. The second check lists the differing files by name instead of their bytes.
    /// </summary>
    private static void AssertSameSaves(Dictionary<string, byte[]> expected, Dictionary<string, byte[]> actual)
    {
        Assert.Equal(expected.Keys.Order(), actual.Keys.Order());
        Assert.Equal(
            [],
            expected.Keys.Where(name => !expected[name].SequenceEqual(actual[name])).Select(name => $"{name} differs")
        );
    }

    /// <summary>
    /// The first value still fits in a float; the second is beyond its largest, about 3.4e38, so it
    /// cannot be held as a finite coordinate.
    /// </summary>
    [Theory]
    [InlineData(1e30)]
    [InlineData(1e39)]
    public void AShopRackFarOutsideTheSiteReturnsToTheDeliverySpotAndPlayGoesOn(double x)
    {
        var files = FullSave.Value;
        var name = Path.Combine("files", "Tessmoor", PurchasedItemsData.SaveKey + ".meta");
        var save = JsonNode.Parse(files[name])!;
        // Takes the first storage rack record of subcategory 1. First throws if the full save
        // holds none, so the test cannot pass on nothing.
        var shopRack = save["record"]!["savedItems"]!
            .AsArray()
            .First(record =>
                record!["mainCatId"]!.GetValue<int>() == (int)CategoryName.StorageRacks
                && record["subCatId"]!.GetValue<int>() == 1
            )!;
        shopRack["itemPosition"]!["x"] = x;
        // Identifies this rack among the others once its position has changed.
        var id = shopRack["itemUniqueId"]!.GetValue<int>();
        var far = Encoding.UTF8.GetBytes(save.ToJsonString());
        using var pilot = Pilot.Launch(directory => FullSaveFiles.Lay(directory, files, name, far));
        pilot.StartGame();
        pilot.FrameSeconds = Time.LongestFrame;
        // A long stretch of play gives whatever uses the rack's position time to run.
        pilot.Wait(90);

        var racks = World.FindAll<StoreRack>(includeHidden: true).Select(rack => rack.Owner.Position).ToList();
        // The position check covers hidden racks too, and all of them, so the stray one must not
        // have pushed another off the site.
        Assert.All(racks, place => Assert.True(Paths.Area.Contains(place.Flat()), $"A rack stands at {place}"));
        var returned = World.FindAll<StoreRack>(includeHidden: true).Single(rack => rack.UniqueId == id);
        var spot = ItemsSavingManager.instance.itemsSpawnPoint.Position;
        Assert.InRange((returned.Owner.Position - spot).Flat().Length(), 0, 2);
        // A bad position alone is mended in play and does not cause the whole file to be rejected.
        Assert.False(File.Exists(Path.Combine(pilot.DataDirectory, name + SerializationManager.DamagedSuffix)));
    }
}
