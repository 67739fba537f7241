/*
 * Checks the data the game is built on: the table parser, the item catalogue and the settings
 * file. The parser gets a small table of Row records with a fault of each kind, the catalogue is
 * read as it ships, and settings are written into a Sandbox's data directory and read back. Bad
 * tables throw, whereas bad settings fall back to defaults and leave one warning in the log.
 */
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Toolkit.Tables;
using Tessmoor.Tests.Platform;

namespace Tessmoor.Tests.Frame;

public sealed class TableTests
{
    [Fact]
    public void EveryFaultOfATableIsReportedAtOnceByEntryAndField()
    {
        // Entries count from 0, so the first Tomato is entry 0 and is correct. Entry 1 has two
        // faults, and entries 2, 3 and 4 have a wrong type, an unknown field and a missing field.
        const string Text = """
            [
              { "name": "Tomato", "price": 40 },
              { "name": "Tomato", "price": -2 },
              { "name": "Carrot", "price": "dear" },
              { "name": "Mango", "price": 70, "colour": "gold" },
              { "name": "Apple" }
            ]
            """;

        var failure = Assert.Throws<InvalidDataException>(() =>
            Table.Parse<Row>(
                "goods.json",
                Text,
                (row, check) =>
                {
                    // The order of these two checks is the order in which the faults of entry 1
                    // are expected, name before price.
                    check.Unique(row.Name, "name");
                    check.Positive(row.Price, "price");
                }
            )
        );

        // Assert.Collection needs exactly one check per line, so a fault too many fails as surely
        // as a missing one. The later checks leave the end of the wording open.
        Assert.Collection(
            failure.Message.Split('\n'),
            fault => Assert.Equal("goods.json, entry 1, name: repeats Tomato", fault),
            fault => Assert.Equal("goods.json, entry 1, price: must be above 0, not -2", fault),
            fault => Assert.StartsWith("goods.json, entry 2, price:", fault),
            fault => Assert.StartsWith("goods.json, entry 3, colour:", fault),
            fault => Assert.Matches("entry 4.*missing.*price", fault)
        );
    }

    /// <summary>
    /// Rules refer to these items by category, page and id, so moving one in the catalogue would
    /// make a rule act on another item. A missing item gives null and fails the comparison.
    /// </summary>
    [Theory]
    [InlineData(CategoryName.Products, 0, 0, "Tomato")]
    [InlineData(CategoryName.Products, 3, 0, "Labels")]
    [InlineData(CategoryName.Racks, 2, 0, "Pouch Machine")]
    [InlineData(CategoryName.Racks, 6, 0, "Labeller")]
    [InlineData(CategoryName.Juices, 3, 0, "Pulp Cans")]
    [InlineData(CategoryName.Farm, 0, 2, "Tomato Seeds")]
    public void ItemsThatTheRulesNameByIdKeepTheirIds(CategoryName category, int page, int id, string name) =>
        Assert.Equal(name, ItemCatalogue.Find(new ItemAddress(category, page, id))?.itemName);

    [Fact]
    public void EveryItemHasAPictureABoxAndAFormThatCanBeCarried()
    {
        // The sandbox is never used by name, but samples of the prefabs are world objects and are
        // made while it is in place.
        using var sandbox = new Sandbox();
        Assert.All(
            ItemCatalogue.All,
            item =>
            {
                Assert.NotNull(item.itemSprite);
                Assert.NotNull(item.itemBoxPrefab.Sample.Get<Box>());
                var carried = item.itemPrefab.Sample.Require<ItemPickandPlace>();
                Assert.True(carried is { normalScale: > 0, camChildScale: > 0, throwForceMul: > 0 });
                Assert.NotNull(carried.Owner.Get<Body>());

                // Only direct children's colliders are switched with the object's own.
                var deepColliders = carried
                    .Owner.Children.SelectMany(child => child.Children)
                    .SelectMany(grandchild => grandchild.GetAllInChildren<Collider>(includeHidden: true))
                    .Where(collider => collider.Enabled);
                Assert.Empty(deepColliders);
                // The checks that follow concern the ghost shown while placing, so items that
                // can't be placed this way are done here.
                if (!carried.canPlaceDynamically)
                    return;
                // A ghost turns red through the renderer on its root, and stands on its pivot.
                var mesh = carried.Owner.Get<MeshRenderer>()?.Mesh;
                Assert.NotNull(mesh);
                // The lowest point of the mesh may lie at most 0.05 from the pivot, or the item
                // would float or sink where it is set down.
                Assert.InRange(mesh.Bounds.Min.Y, -0.05f, 0.05f);
            }
        );
    }

    /// <summary>
    /// A byte order mark, a trailing comma and comments are all accepted. A null address and a file
    /// that can't be parsed both end as an empty address.
    /// </summary>
    [Theory]
    [InlineData("""{ "privacyUrl": "https://example.org/privacy" }""", "https://example.org/privacy")]
    [InlineData("\uFEFF{ \"privacyUrl\": \"https://example.org/privacy\", }", "https://example.org/privacy")]
    [InlineData(
        "// ours\n{ \"privacyUrl\": /* for now */ \"https://example.org/privacy\" }",
        "https://example.org/privacy"
    )]
    [InlineData("""{ "privacyUrl": null }""", "")]
    [InlineData("not a settings file", "")]
    public void TheSettingsFileChangesOnlyWhatItNames(string content, string privacyUrl)
    {
        using var sandbox = new Sandbox();
        File.WriteAllText(Path.Combine(sandbox.DataDirectory, GameSettings.FileName), content);
        // Compares whole records, so a setting that the file doesn't name must still have its
        // default value.
        Assert.Equal(new GameSettings { PrivacyUrl = privacyUrl }, GameSettings.Read(sandbox.DataDirectory));
    }

    [Theory]
    [InlineData(
        "{\n  \"privacyUrl\": \"https://example.org\",\n  oops\n}\n",
        "",
        ", line 3, can't be read, so the default settings hold: "
    )]
    [InlineData(
        "{\n  \"privacyUrl\": \"https://example.org\",\n  \"rewardFill\": false\n}\n",
        "https://example.org",
        ", line 3, is left out: rewardFill names no setting"
    )]
    [InlineData("// none yet\nnull\n", "", " can't be read, so the default settings hold: it holds null, not settings")]
    [InlineData(null, "", " can't be read, so the default settings hold: it is a folder, not a file")]
    public void WhatTheSettingsFileHoldsInVainIsNamedByItsLine(string? content, string privacyUrl, string warning)
    {
        using var sandbox = new Sandbox();
        var path = Path.Combine(sandbox.DataDirectory, GameSettings.FileName);
        // Null stands for a folder in the place of the file, which makes reading fail without any
        // content.
        if (content is null)
            Directory.CreateDirectory(path);
        else
            File.WriteAllText(path, content);
        List<string> warnings = [];
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Warning)
                warnings.Add(message);
        }

        Log.Written += Listen;
        try
        {
            Assert.Equal(new GameSettings { PrivacyUrl = privacyUrl }, GameSettings.Read(sandbox.DataDirectory));
        }
        finally
        {
            // Written belongs to the Log type and outlives the test, so the listener must go even
            // when the assertion fails, or it would go on collecting messages from other tests.
            Log.Written -= Listen;
        }
        // Exactly one warning is allowed, and it must start with the full path so that a player
        // can find the file.
        Assert.StartsWith(path + warning, Assert.Single(warnings));
    }

    private sealed record Row(string Name, int Price);
}
