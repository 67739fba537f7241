/*
 * Starts a prepared save holding one loose item and asks the item manager twice for the same ids:
 * the first answer must be the spawned object itself, the second null.
 */
namespace Tessmoor.Tests.Frame;

/// <summary>The lookup through which workers claim a bought object by its ids, asked directly.</summary>
public sealed class SavedItemRuleTests
{
    [Fact]
    public void AnObjectBroughtBackLooseIsFoundByItsIdsOnceAndThenClaimed()
    {
        var save = PreparedSave
            .TutorialDone()
            .WithItem("Slicer", slicer => slicer.itemPosition = new Vector3(30, 0, 20));
        using var pilot = Pilot.Play(save.Write);
        var objects = ItemsSavingManager.instance;
        var slicer = Assert.Single(objects.spawnedItems);
        // This call also claims the object, so it must come first.
        Assert.Same(slicer, objects.GetItemByIdsSS((int)CategoryName.Racks, 0, 1, enableOutline: false));
        Assert.Null(objects.GetItemByIdsSS((int)CategoryName.Racks, 0, 1, enableOutline: false));
    }
}
