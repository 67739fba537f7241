using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Production;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Scenes;
using Tessmoor.Platform.Storage;
using Tessmoor.Tests.Platform;

namespace Tessmoor.Tests.Frame;

public sealed class SaveFileTests : IDisposable
{
    private const string Key = PurchasedItemsData.SaveKey;

    private readonly Sandbox sandbox = new();

    private static string FilePath => SerializationManager.CurrentPath(Key);

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void A_record_reads_back_exactly_whatever_the_culture()
    {
        var record = new ItemSavingProps
        {
            itemPosition = new Vector3(0.1f, -1e-7f, 12345.678f),
            itemRotation = Rotations.FromEuler(10, 33.3f, -71),
            assemblyType = MachinesType.PulpLine,
            isPlacedRight = true,
        };
        using (CommaCulture.Use())
            SerializationManager.Save(new PurchasedItemsData { savedItems = [record] }, Key);

        var read = Assert.Single(Load()!.savedItems);
        Assert.Equal((record.itemPosition, record.itemRotation), (read.itemPosition, read.itemRotation));
        Assert.Equal((MachinesType.PulpLine, true), (read.assemblyType, read.isPlacedRight));
    }

    [Fact]
    public void Nothing_is_read_or_created_on_a_fresh_install()
    {
        Assert.Null(Load());
        Assert.False(Directory.Exists(SerializationManager.SaveFolder));
    }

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

    [Fact]
    public void Missing_null_and_impossible_values_fall_back_to_sound_ones()
    {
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
    public void A_write_that_fails_leaves_the_last_record_whole()
    {
        SerializationManager.Save(new GameData { currentDay = 4 }, GameData.SaveKey);
        // Something in the way of the new file stops the write before it can replace the old one.
        Directory.CreateDirectory(SerializationManager.CurrentPath(GameData.SaveKey) + ".tmp");

        var error = Record.Exception(() =>
            SerializationManager.Save(new GameData { currentDay = 5 }, GameData.SaveKey)
        );
        Assert.True(error is not null && SafeFile.IsFileFault(error));
        Assert.Equal(4, SerializationManager.LoadFile<GameData>(GameData.SaveKey)!.currentDay);
    }

    [Fact]
    public void The_older_location_lies_beside_the_save_folder_and_inside_the_data_directory()
    {
        SerializationManager.Save(new GameData { currentDay = 4 }, GameData.SaveKey);
        Assert.False(SerializationManager.IsFileSaved(GameData.SaveKey));

        var older = Path.Combine(sandbox.DataDirectory, "files_gameData.meta");
        File.WriteAllBytes(older, RecordCodec.Encode(new GameData { currentDay = 9 }));
        Assert.Equal(9, SerializationManager.Load<GameData>(GameData.SaveKey)!.currentDay);

        SerializationManager.DeleteFile(GameData.SaveKey);
        Assert.False(File.Exists(older));
        Assert.Equal(4, SerializationManager.LoadFile<GameData>(GameData.SaveKey)!.currentDay);
    }

    private static PurchasedItemsData? Load() => SerializationManager.LoadFile<PurchasedItemsData>(Key);

    private static void WriteFile(string content)
    {
        Directory.CreateDirectory(SerializationManager.SaveFolder);
        File.WriteAllText(FilePath, content);
    }
}
