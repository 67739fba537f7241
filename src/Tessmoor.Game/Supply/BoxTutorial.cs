/*
 * Enforces the order in which the tutorial lets boxes be lifted and reports progress back to it.
 * Refusal reads the first unfinished task of the current area, while ReportPickUp and
 * ReportOpening record steps that are not yet done. Both sides meet in task names made of a prefix
 * and the item's ids, so the lists here must match what IdsOf produces.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Progression.Tutorial;

namespace Tessmoor.Game.Supply;

/// <summary>The tutorial's hold on delivered boxes: which one may be lifted next, and what lifting and opening report.</summary>
internal static class BoxTutorial
{
    private const string PlaceTask = "B1Place_";
    private const string PickTask = "B1BoxPick_";

    private static readonly string[] SeedTasks = ["B1Place_Farm_0_2"];

    /// <summary>The first line's machines from head to end, then their supplies.</summary>
    private static readonly string[] LineTasks =
    [
        "B1Place_Racks_0_0",
        "B1Place_Racks_1_0",
        "B1Place_Racks_3_0",
        "B1Place_Racks_4_0",
        "B1Place_Racks_2_0",
        "B1Place_Racks_5_0",
        "B1Place_Racks_6_0",
        "B1Place_Products_1_0",
        "B1Place_Products_2_0",
        "B1Place_Products_3_0",
    ];

    private static GameTutorialManager Tutorial => GameTutorialManager.instance;

    private static string Area =>
        Tutorial.IsAreaTutorialComplete(TutorialAreas.Farm) ? TutorialAreas.FirstLine : TutorialAreas.Farm;

    /// <summary>Why a box of this item may not be lifted yet, or null.</summary>
    public static string? Refusal(ItemData item)
    {
        string area = Area;
        // Finds the first unfinished task; only its box may be lifted. With Racks_0_0 placed,
        // Racks_1_0 is due and a box of Racks_3_0 is refused. Once all are done, due is null and
        // this order no longer binds.
        string? due = Array.Find(
            area == TutorialAreas.Farm ? SeedTasks : LineTasks,
            task => !Tutorial.IsAreaTutorialComplete(area, task, null)
        );
        if (due is not null && due != PlaceTask + IdsOf(item))
            return "Follow Tutorial Instructions!";

        // Supplies have a further condition that holds in either area: both the task and its
        // B1PlaceIns step must be complete.
        bool isSlicerPlaced = Tutorial.IsAreaTutorialComplete(
            TutorialAreas.FirstLine,
            "B1Place_Racks_1_0",
            "B1PlaceIns_Racks_1_0"
        );
        return item.mainCatID == CategoryName.Products && !isSlicerPlaced ? "Follow Tutorial Instruction" : null;
    }

    public static void ReportPickUp(ItemData item)
    {
        Tutorial.OnActionBtnPressed("Box_Interact");
        string ids = IdsOf(item);
        ReportOnce(Area, PickTask + ids, "B1Box_" + ids);
    }

    public static void ReportOpening(ItemData item)
    {
        (string area, string ids) = (Area, IdsOf(item));
        // An opening that has been recorded is not reported again.
        if (Tutorial.IsAreaTutorialComplete(area, PickTask + ids, "B1Open_" + ids))
            return;

        ReportOnce(area, PlaceTask + ids, "B1_" + ids);
        Tutorial.SetSubTaskToComplete(area, PickTask + ids, true);
    }

    private static void ReportOnce(string area, string task, string step)
    {
        if (!Tutorial.IsAreaTutorialComplete(area, task, step))
            Tutorial.OnSubTaskComplete(task, step, area);
    }

    /// <summary>
    /// Category Racks, sub-category 1 and item 0 give "Racks_1_0". The category's enum name is part
    /// of it, so renaming that member would break the match with the lists.
    /// </summary>
    private static string IdsOf(ItemData item) => $"{item.mainCatID}_{item.subCatID}_{item.itemID}";
}
