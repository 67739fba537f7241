/*
 * Checks that saved records come back whole and that damaged, odd or locked files neither stop the
 * game nor get lost. Most tests save through SerializationManager or plant a file at FilePath,
 * load it, then look at the record, the logged errors and what lies on the disk. Each test has its
 * own sandbox, disposed after it. The file layer's refusals are static, however, so a test that
 * sets them has to undo them.
 */
using System.Diagnostics;
using System.Globalization;
using Tessmoor.Tests.Platform;

namespace Tessmoor.Tests.Frame;

public sealed class SaveFileTests : IDisposable
{
    private const string Key = PurchasedItemsData.SaveKey;

    private readonly Sandbox sandbox = new();

    private static string FilePath => SerializationManager.CurrentPath(Key);

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void ARecordReadsBackExactlyWhateverTheCulture()
    {
        var record = new ItemSavingProps
        {
            itemPosition = new Vector3(0.1f, -1e-7f, 12345.678f),
            itemRotation = Rotations.FromEuler(10, 33.3f, -71),
            assemblyType = MachinesType.PulpLine,
            isPlacedRight = true,
        };
        // Only the saving runs under the comma culture. A 0.1 written as 0,1 would then fail to
        // read back as the same number.
        using (CommaCulture.Use())
            SerializationManager.Save(new PurchasedItemsData { savedItems = [record] }, Key);

        var read = Assert.Single(Load()!.savedItems);
        Assert.Equal((record.itemPosition, record.itemRotation), (read.itemPosition, read.itemRotation));
        Assert.Equal((MachinesType.PulpLine, true), (read.assemblyType, read.isPlacedRight));
    }

    [Fact]
    public void PositionsRotationsAndKindsAreWrittenAsTheyAlwaysWere()
    {
        var record = new ItemSavingProps
        {
            itemPosition = new Vector3(0.1f, float.NaN, -12345.678f),
            itemRotation = new Quaternion(0, 0.70710677f, 0, 0.70710677f),
            assemblyType = MachinesType.PulpLine,
        };

        // JSON has no form for NaN, so the y is expected as 0, and the kind of machine as its
        // number, not its name. Only these fragments are pinned, and the rest of the record may
        // change.
        var written = System.Text.Encoding.UTF8.GetString(RecordCodec.Encode(record));
        Assert.Contains(
            "\"itemPosition\":{\"x\":0.1,\"y\":0,\"z\":-12345.678},"
                + "\"itemRotation\":{\"x\":0,\"y\":0.70710677,\"z\":0,\"w\":0.70710677}",
            written
        );
        Assert.Contains($"\"assemblyType\":{(int)MachinesType.PulpLine},", written);
    }

    [Fact]
    public void ARoundOfSavesAfterTheFirstMakesLittleGarbage()
    {
        var items = new PurchasedItemsData
        {
            savedItems =
            [
                .. Enumerable
                    .Range(0, 40)
                    .Select(i => new ItemSavingProps
                    {
                        itemPosition = new(i, 0, -i),
                        itemRotation = Rotations.FromEuler(0, i, 0),
                        assemblyType = MachinesType.PulpLine,
                    }),
            ],
        };
        var day = new GameData { currentDay = 3 };
        SerializationManager.BeginSaveSet();
        void SaveRound()
        {
            SerializationManager.Save(items, Key);
            SerializationManager.Save(day, GameData.SaveKey);
            SerializationManager.CommitSaveSet();
        }
        // The first round goes unmeasured, so that costs paid only once do not count against the
        // second.
        SaveRound();

        // The counter covers this thread alone, so tests running beside this one do not disturb
        // it, but work moved to another thread would escape it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        SaveRound();
        long garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        // Each file written takes a handle from the system, and the writer a stack as deep as the record; no paths,
        // streams or boxed numbers are made anew. Writing each file whole through a stream made some 8 KB here.
        Assert.InRange(garbage, 0, 2048);
        // Little garbage must not come from writing nothing: all 40 records have to be there.
        Assert.Equal(40, Load()!.savedItems.Count);
        SerializationManager.EndSaveSet();
    }

    [Fact]
    public void AFileSavedAfterALongerOneHoldsNothingOfIt()
    {
        var many = new PurchasedItemsData
        {
            savedItems = [.. Enumerable.Range(0, 50).Select(_ => new ItemSavingProps())],
        };
        // The two records go to different files, so leftovers could come only from what the writer
        // keeps between saves. Comparing whole files with a fresh encoding would show even one
        // stray byte at the end.
        SerializationManager.Save(many, Key);
        SerializationManager.Save(new GameData { currentDay = 9 }, GameData.SaveKey);

        Assert.Equal(RecordCodec.Encode(many), File.ReadAllBytes(FilePath));
        Assert.Equal(9, SerializationManager.LoadFile<GameData>(GameData.SaveKey)!.currentDay);
        var fresh = RecordCodec.Encode(new GameData { currentDay = 9 });
        Assert.Equal(fresh, File.ReadAllBytes(SerializationManager.CurrentPath(GameData.SaveKey)));
    }

    [Fact]
    public void NothingIsReadOrCreatedOnAFreshInstall()
    {
        // The order counts: the folder is looked for after the load, to show that reading does not
        // create it.
        Assert.Null(Load());
        Assert.False(Directory.Exists(SerializationManager.SaveFolder));
    }

    /// <summary>
    /// One bad value condemns the whole file here, whether it is cut short, of another kind, or
    /// names a field twice. Compare the values that are mended instead: 1e40 as an itemId is
    /// refused, while 1e60 as a coordinate is brought into range.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"kind":"PurchasedItemsData","record":{"savedItems":[{"itemId":""")]
    [InlineData("\u0001\u00ff\u0000junk")]
    [InlineData("null")]
    [InlineData("""{"kind":7}""")]
    [InlineData("""{"kind":"PlayerData","record":{}}""")]
    [InlineData("""{"kind":"PurchasedItemsData","record":null}""")]
    [InlineData("""{"kind":"PurchasedItemsData","record":{"savedItems":[{"itemId":1e40}]}}""")]
    [InlineData("""{"kind":"PurchasedItemsData","record":{"savedItems":[{"assemblyType":"x"}]}}""")]
    [InlineData("""{"kind":"PurchasedItemsData","record":{"savedItems":[],"savedItems":[]}}""")]
    public void An_unreadable_file_counts_as_absent_and_outlives_the_next_save(string content)
    {
        WriteFile(content);

        Assert.Null(Load());
        Assert.Equal(["Failed to load Data"], sandbox.TakeErrors());
        SerializationManager.Save(new PurchasedItemsData(), Key);
        Assert.NotNull(Load());
        Assert.Equal(content, File.ReadAllText(FilePath + SerializationManager.DamagedSuffix));
    }

    /// <summary>
    /// Things other than an ordinary save that can stand at its path. Opening a pipe that nobody
    /// writes to can block for good, and a read of the endless device never reaches an end.
    /// </summary>
    public enum Stranger
    {
        Folder,
        Pipe,
        EndlessDevice,
        LinkToNowhere,
        HugeFile,
    }

    [Theory]
    [InlineData(Stranger.Folder)]
    [InlineData(Stranger.Pipe)]
    [InlineData(Stranger.EndlessDevice)]
    [InlineData(Stranger.LinkToNowhere)]
    [InlineData(Stranger.HugeFile)]
    public async Task AnythingButARegularFileReadsAsDamagedAtOnceAndIsSetAside(Stranger stranger)
    {
        Directory.CreateDirectory(SerializationManager.SaveFolder);
        Put(stranger, FilePath);

        var cancel = TestContext.Current.CancellationToken;
        // The load runs on another thread and races a delay of ten seconds, so a read that hangs
        // fails the test rather than stopping the whole run.
        var reading = Task.Run(Load, cancel);
        Assert.Same(reading, await Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(10), cancel)));
        Assert.Null(await reading);
        Assert.Equal(["Failed to load Data"], sandbox.TakeErrors());
        // The thing is already aside before any save. Stands is asked because File.Exists would
        // say no to a folder.
        Assert.True(SafeFile.Stands(FilePath + SerializationManager.DamagedSuffix));

        SerializationManager.Save(new PurchasedItemsData(), Key);
        Assert.NotNull(Load());
    }

    [Fact]
    public void CopiesKeptEarlierAreNeverReplacedAndTheSameDamageIsKeptOnce()
    {
        var aside = FilePath + SerializationManager.DamagedSuffix;
        // The first damage takes the plain suffix and the second the name with .2. The third load
        // brings no new damage, so the count stays at two.
        WriteFile("first damage");
        Load();
        WriteFile("second damage");
        Load();
        Load();
        sandbox.TakeErrors();

        Assert.Equal("first damage", File.ReadAllText(aside));
        Assert.Equal("second damage", File.ReadAllText($"{FilePath}.2{SerializationManager.DamagedSuffix}"));
        Assert.Equal(2, Directory.EnumerateFiles(SerializationManager.SaveFolder, "*.damaged").Count());
    }

    [Fact]
    public void AFileThatCanBeNeitherReadNorKeptAsideIsNeverWrittenOver()
    {
        WriteFile("a profile of level 21, locked away");
        // The lock is lifted by hand further down, before the file is read, and once more when the
        // test ends.
        using var locked = Unreachable(FilePath);

        Assert.Null(Load());
        Assert.Equal(["Failed to load Data"], sandbox.TakeErrors());
        // The old content could not be kept, so the save has to throw rather than replace it. The
        // refusal holds for this file only.
        var error = Record.Exception(() => SerializationManager.Save(new PurchasedItemsData(), Key));
        Assert.True(error is not null && SafeFile.IsFileFault(error));
        // Other files save as before.
        SerializationManager.Save(new GameData { currentDay = 3 }, GameData.SaveKey);

        locked.Dispose();
        Assert.Equal("a profile of level 21, locked away", File.ReadAllText(FilePath));
        Assert.False(SafeFile.Stands(FilePath + SerializationManager.DamagedSuffix));
        Assert.Equal(3, SerializationManager.LoadFile<GameData>(GameData.SaveKey)!.currentDay);
    }

    /// <summary>
    /// Makes a file one that the player can neither read nor copy: for real when the tests run as a user whom
    /// permissions bind, and through the file layer's refusals otherwise.
    /// </summary>
    internal static IDisposable Unreachable(string path)
    {
        // Root reads files whatever their permissions, and Windows has no Unix modes, so both go
        // through the refusal below.
        if (!OperatingSystem.IsWindows() && Environment.UserName != "root")
        {
            // The mode is noted before it is cleared, since the undo needs it to make the file
            // readable again.
            var mode = File.GetUnixFileMode(path);
            File.SetUnixFileMode(path, UnixFileMode.None);
            return new Undo(() =>
            {
                if (!OperatingSystem.IsWindows())
                    File.SetUnixFileMode(path, mode);
            });
        }
        // The match is on the exact full path, so other files go on working. The hook stays in
        // force until the undo clears it.
        var refused = Path.GetFullPath(path);
        SafeFile.Refuses = candidate => candidate == refused;
        return new Undo(() => SafeFile.Refuses = null);
    }

    /// <summary>
    /// Expects the folder of the path to exist and nothing to stand at the path itself.
    /// </summary>
    internal static void Put(Stranger stranger, string path)
    {
        switch (stranger)
        {
            case Stranger.Folder:
                Directory.CreateDirectory(path);
                // With something inside, the folder cannot be removed by a plain delete that is
                // not recursive.
                File.WriteAllText(Path.Combine(path, "inside"), "something");
                break;
            case Stranger.Pipe:
                // Waiting for the command to end makes sure that the pipe is there before the test
                // loads it.
                using (var make = Process.Start("mkfifo", [path]))
                    make.WaitForExit();
                break;
            case Stranger.EndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Stranger.LinkToNowhere:
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            default:
                // The length is 67,108,865 bytes, one more than 64 MiB, set without writing any
                // content.
                using (var huge = File.Create(path))
                    huge.SetLength((64 << 20) + 1);
                break;
        }
    }

    /// <summary>
    /// Runs its action at every Dispose, with no guard against a second one, so the action must
    /// bear repeating. Restoring a mode and clearing the hook both do.
    /// </summary>
    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    [Fact]
    public void MissingNullAndImpossibleValuesFallBackToSoundOnes()
    {
        // The null item is dropped and the unknown field passed over. Kind 99 becomes SaladLine,
        // the missing z becomes 0, the missing farmSpawnIndex -1, and a rotation of nothing but
        // zeros the identity.
        WriteFile(
            """
            {"kind":"PurchasedItemsData","record":{"unknown":1,"savedItems":[null,
              {"itemId":null,"assemblyType":99,"itemPosition":{"x":1e60,"y":2},"itemRotation":{"w":0}}]}}
            """
        );

        var read = Assert.Single(Load()!.savedItems);
        Assert.Equal((-1, MachinesType.SaladLine), (read.farmSpawnIndex, read.assemblyType));
        // A coordinate beyond any float stays as far off as it was, so that loading sends the object back.
        Assert.Equal((new Vector3(float.MaxValue, 2, 0), Quaternion.Identity), (read.itemPosition, read.itemRotation));
    }

    [Fact]
    public void AWriteThatFailsLeavesTheLastRecordWhole()
    {
        SerializationManager.Save(new GameData { currentDay = 4 }, GameData.SaveKey);
        // Something in the way of the new file stops the write before it can replace the old one.
        Directory.CreateDirectory(SerializationManager.CurrentPath(GameData.SaveKey) + ".tmp");

        // The failure must reach the caller as a file fault, and day 4 must still be there to load
        // afterwards.
        var error = Record.Exception(() =>
            SerializationManager.Save(new GameData { currentDay = 5 }, GameData.SaveKey)
        );
        Assert.True(error is not null && SafeFile.IsFileFault(error));
        Assert.Equal(4, SerializationManager.LoadFile<GameData>(GameData.SaveKey)!.currentDay);
    }

    [Fact]
    public void TheOlderLocationLiesBesideTheSaveFolderAndInsideTheDataDirectory()
    {
        SerializationManager.Save(new GameData { currentDay = 4 }, GameData.SaveKey);
        // IsFileSaved does not count the file just saved in the current place.
        Assert.False(SerializationManager.IsFileSaved(GameData.SaveKey));

        var older = Path.Combine(sandbox.DataDirectory, "files_gameData.meta");
        File.WriteAllBytes(older, RecordCodec.Encode(new GameData { currentDay = 9 }));
        // With day 4 in the current file and day 9 in the older one, Load gives the older.
        // LoadFile reads the current one, as the last check shows once DeleteFile has removed only
        // the older.
        Assert.Equal(9, SerializationManager.Load<GameData>(GameData.SaveKey)!.currentDay);

        SerializationManager.DeleteFile(GameData.SaveKey);
        Assert.False(File.Exists(older));
        Assert.Equal(4, SerializationManager.LoadFile<GameData>(GameData.SaveKey)!.currentDay);
    }

    /// <summary>
    /// Gives null both for an absent file and for one that cannot be read; only the second logs an
    /// error.
    /// </summary>
    private static PurchasedItemsData? Load() => SerializationManager.LoadFile<PurchasedItemsData>(Key);

    /// <summary>
    /// Plants text as it is, past the codec. The folder is made here because a fresh sandbox has
    /// none until something is saved.
    /// </summary>
    private static void WriteFile(string content)
    {
        Directory.CreateDirectory(SerializationManager.SaveFolder);
        File.WriteAllText(FilePath, content);
    }
}
