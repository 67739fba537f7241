using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Toolkit.Tables;

namespace Tessmoor.Level.Progression;

/// <summary>The tutorial as it is written in Data/Progression/tutorial.json.</summary>
public static class TutorialTable
{
    /// <summary>How a step is shown. All but a card also put their text in the quest banner.</summary>
    public enum Guide
    {
        Banner,

        /// <summary>The naming panel.</summary>
        Naming,

        /// <summary>The world pointer, and a path to it.</summary>
        Point,

        /// <summary>The hand on a button.</summary>
        Hand,

        /// <summary>The hand, and the rest of the screen dimmed: only for a button that is sure to be in view.</summary>
        Spot,

        /// <summary>A text in the middle of the screen, until it is tapped.</summary>
        Card,
    }

    public enum Place
    {
        FarmSign,
        WarehouseSign,
        FirstPlot,
        LineEnd,
        FirstVan,
    }

    public enum NamedButton
    {
        Store,
        Tools,
        StoreTab,
        Checkout,
        Orders,
        AcceptOrder,
        CloseOrders,
    }

    /// <param name="ShowsBar">The area's steps show the bar with the tutorial's own Store and Tools buttons.</param>
    public sealed record Area(string Id, TaskRow[] Tasks, bool ShowsBar = false);

    public sealed record TaskRow(string Id, Step[] Steps);

    /// <param name="Action">The action whose button completes the step; without one, the game reports the step's id.</param>
    /// <param name="StoreButton">"Store_" and a category, then perhaps a page and a row.</param>
    /// <param name="Box">"Box_" and an item's three ids.</param>
    /// <param name="Place">With a box, where the pointer leads once the box, or what it held, is in the hands.</param>
    /// <param name="Slot">The salad line's slot for the machine of this name. With a box, only the path leads there.</param>
    public sealed record Step(
        string Id,
        Guide Guide,
        string Text,
        string Action = "",
        NamedButton? Button = null,
        string StoreButton = "",
        Place? Place = null,
        string Box = "",
        string? Slot = null
    );

    public static IReadOnlyList<Area> Areas => field ??= Table.Read<Area>("Progression/tutorial.json", Check);

    /// <summary>Fresh areas for a new scene, since play changes their flags and targets.</summary>
    internal static AreaTutorials[] Build(TutorialTargets targets) =>
        [
            .. Areas.Select(area => new AreaTutorials
            {
                areadId = area.Id,
                tutorialTasks =
                [
                    .. area.Tasks.Select(task => new TutorialTask
                    {
                        taskId = task.Id,
                        subTasks = [.. task.Steps.Select(step => Build(step, area, targets))],
                    }),
                ],
            }),
        ];

    private static TutorialSubTask Build(Step step, Area area, TutorialTargets targets)
    {
        var isCard = step.Guide == Guide.Card;
        var isSpot = step.Guide == Guide.Spot;
        var place = step.Place is { } named ? targets.Find(named) : null;
        place ??= step.Slot is { } machine ? targets.SaladSlot(machine) : null;
        return new TutorialSubTask
        {
            subTaskId = step.Id,
            actionBtnId = step.Action,
            updateQuestInstruction = !isCard,
            questInstruction = step.Text,
            subTaskUIObject =
                step.Guide == Guide.Naming ? targets.NamingPanel
                : area.ShowsBar ? targets.Bar
                : null,

            displayUIOverlayScreen = isCard || isSpot,
            fadeOverlayScreen = true,
            displayOverlayInstruction = isCard,
            enableScreenTap = isCard,
            taskInstruction = isCard ? step.Text : "",

            displayHandAnim = isSpot || step.Guide == Guide.Hand,
            isTapPressedAnim = true,
            unchildhandAnim = isSpot,
            btnToBeCutOut = step.Button is { } button ? targets.Find(button) : null,
            dynamicBtnId = step.StoreButton,
            // The store has only just opened, and its page is not laid out yet.
            delayCutOut = isSpot && step.StoreButton.Length > 0,

            displayNavigationToTarget = step.Guide == Guide.Point,
            isDrawPath = step.Guide == Guide.Point,
            dynamicItemId = step.Box,
            taskTarget = place,
            objectiveTarget = place,
        };
    }

    private static void Check(Area area, EntryCheck check)
    {
        check.Unique(area.Id, "id");
        foreach (var task in area.Tasks)
        {
            check.Unique((area.Id, task.Id), "tasks.id");
            check.That(task.Steps.Length > 0, $"{task.Id}.steps", "must not be empty");
            foreach (var step in task.Steps)
            {
                check.Unique((area.Id, task.Id, step.Id), "steps.id");
                Check(step, check);
            }
        }
    }

    private static void Check(Step step, EntryCheck check)
    {
        var hasButton = step.Button is not null || step.StoreButton.Length > 0;
        var hasTarget = step.Place is not null || step.Slot is not null || step.Box.Length > 0;
        check.That(step.Text.Length > 0, $"{step.Id}.text", "must not be empty");
        check.That(hasButton == step.Guide is Guide.Hand or Guide.Spot, $"{step.Id}.button", "goes with Hand and Spot");
        check.That(hasTarget == (step.Guide == Guide.Point), $"{step.Id}.place", "goes with Point");
        check.That(
            step.Box.Length == 0
                || ItemCatalogue.All.Any(item => step.Box == $"Box_{item.mainCatID}_{item.subCatID}_{item.itemID}"),
            $"{step.Id}.box",
            "must name an item"
        );
        check.That(
            step.Slot is null || ItemCatalogue.OfKind(ItemKind.Machine).Any(item => item.itemName == step.Slot),
            $"{step.Id}.slot",
            "must name a machine"
        );
    }
}
