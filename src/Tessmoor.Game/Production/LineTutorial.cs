/*
 * Tells the tutorial which machine was lifted or placed, by keys built from the machine's saved
 * ids. ReportPicked and ReportPlaced both get those ids from Ids and stay silent about a step
 * already done.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Progression.Tutorial;

namespace Tessmoor.Game.Production;

/// <summary>What the machines ask and tell the tutorial that teaches the first line.</summary>
internal static class LineTutorial
{
    public const string Area = "Order_Tut_Item";
    public const string OpeningArea = "Bank_Item";
    public const string FirstGoodsTask = "B1Place_Products_0_0";
    public const string FirstGoodsLoaded = "B1PlaceIns_Products_0_0";

    public static bool IsComplete => Tutorial.IsAreaTutorialComplete(Area);

    private static GameTutorialManager Tutorial => GameTutorialManager.instance;

    public static void Report(string task, string step, string area = Area) =>
        Tutorial.OnSubTaskComplete(task, step, area);

    public static void ReportPicked(ItemSavingProps machine, string area)
    {
        var ids = Ids(machine);
        if (!Tutorial.IsAreaTutorialComplete(area, "B1Place_" + ids, "B1_" + ids))
            Report("B1Place_" + ids, "B1_" + ids, area);
    }

    public static void ReportPlaced(ItemSavingProps machine)
    {
        var ids = Ids(machine);
        // Until the "Bank" area is complete, a placement counts for OpeningArea; afterwards it
        // counts for Area.
        var area = Tutorial.IsAreaTutorialComplete("Bank") ? Area : OpeningArea;
        if (!Tutorial.IsAreaTutorialComplete(area, "B1Place_" + ids, "B1PlaceS_" + ids))
            Tutorial.SetSubTaskToComplete(area, "B1Place_" + ids, true);
    }

    /// <summary>
    /// Category Products with ids 0 and 0 gives "Products_0_0", the ending of FirstGoodsTask;
    /// invariant formatting keeps these keys alike under every culture.
    /// </summary>
    private static string Ids(ItemSavingProps item) =>
        FormattableString.Invariant($"{(CategoryName)item.mainCatId}_{item.subCatId}_{item.itemId}");
}
