/*
 * Spawns a registry with no objects on a bare sandbox and looks items up by text ids, checking
 * that the answer is null and which error, if any, is logged.
 */
using Tessmoor.Tests.Platform;

namespace Tessmoor.Tests.Frame;

/// <summary>The registry of bought objects, on a bare engine with nothing spawned.</summary>
public sealed class SavedObjectTests : IDisposable
{
    private readonly Sandbox sandbox = new();
    private readonly ItemsSavingManager registry;

    public SavedObjectTests() =>
        registry = sandbox.Spawn(
            new ItemsSavingManager { farmSpawnPoints = [], itemsSpawnPoint = new WorldObject("Delivery spot") }
        );

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// A list that is too short, or ids that read but match nothing, log no error. The category
    /// name is case-sensitive: "products" is refused where "Products" passes.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Products", "0" }, null)]
    [InlineData(new[] { "Products", "0", "1" }, null)]
    [InlineData(new[] { "products", "0", "1" }, "Invalid SubCat Id")]
    [InlineData(new[] { "Farm", "zero", "1" }, "Invalid SubCat Id!")]
    [InlineData(new[] { "Farm", "0", "1.5" }, "Invalid Item Id")]
    public void The_tutorial_finds_nothing_by_ids_that_do_not_read_and_says_which(string[] ids, string? error)
    {
        Assert.Null(registry.GetItemById(ids));
        // Comparing with an empty list makes an unexpected error fail the row too.
        Assert.Equal(error is null ? [] : [error], sandbox.TakeErrors());
    }
}
