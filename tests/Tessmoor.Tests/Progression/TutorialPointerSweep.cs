using System.Globalization;
using Tessmoor.Game.Progression.Tutorial;

namespace Tessmoor.Tests.Progression;

public sealed class TutorialPointerSweep
{
    /// <summary>How far the arrow may lag behind a box it follows, in frames.</summary>
    private const int Settling = 3;

    /// <summary>How far over its place the arrow's tip hangs, in metres.</summary>
    private const float ArrowHover = 1.05f;

    /// <summary>
    /// Every step that fetches a box, played to the line's first paid order. Looked at from above, the arrow stands
    /// over a box the step accepts, not over another one of the pile and not over one that was already taken, and that
    /// box wears the tutorial's wide outline unless the player points at it.
    /// </summary>
    [Fact]
    public void TheArrowStandsOverABoxTheStepAccepts()
    {
        using var pilot = Pilot.Play();
        var tutorial = GameTutorialManager.instance;
        var faults = new List<string>();
        var seen = new HashSet<string>();
        var unmarked = new HashSet<string>();
        var (wrongFor, lastStep) = (0, "");
        pilot.Stepped += () =>
        {
            var step = tutorial.NextStep()?.Step;
            if (
                step is null
                || !step.dynamicItemId.StartsWith("Box_", StringComparison.Ordinal)
                || !tutorial.targetPointer.IsShown
                || Hands.HoldItem
            )
            {
                wrongFor = 0;
                return;
            }
            var ids = step.dynamicItemId.Split('_')[1..];
            // Where the arrow hangs over its place, which the edge of the view may show it away from.
            var arrow = tutorial.targetPointer.Position + Vector3.UnitY * ArrowHover;
            var under = Under(arrow);
            seen.Add(step.subTaskId);
            var isRight =
                under is { isPlayerPicked: false, assignToEmp: false } item && IsOf(item.itemsSavingProps, ids);
            wrongFor = isRight ? 0 : wrongFor + 1;
            if (
                isRight
                && pilot.Hovered != under!.Owner
                && under.Owner.Get<Outline>() is { } outline
                && !(outline.Enabled && outline.Width > 1)
            )
                unmarked.Add(step.subTaskId);
            if (wrongFor > Settling && step.subTaskId != lastStep)
            {
                lastStep = step.subTaskId;
                faults.Add($"{step.subTaskId}: the arrow at {arrow} stands over {Describe(under)}");
            }
        };

        pilot.PlayTutorial("W8_Box");

        Assert.Superset(new HashSet<string> { "B1_Farm_0_2", "B1_Racks_0_0", "B1_Racks_6_0" }, seen);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.True(unmarked.Count == 0, "Without the tutorial's outline: " + string.Join(", ", unmarked));
    }

    /// <summary>The carried object that a player looking straight down past the arrow sees first.</summary>
    private static ItemPickandPlace? Under(Vector3 point)
    {
        foreach (var hit in Rays.CastAll(point, -Vector3.UnitY, 10, LayerMask.All, hitTriggers: false))
        {
            if (hit.Collider.Owner.GetInParents<ItemPickandPlace>() is { } item)
                return item;
            if (hit.Collider.Owner.GetInParents<PlayerController>() is null)
                return null;
        }
        return null;
    }

    private static bool IsOf(ItemSavingProps record, string[] ids) =>
        ids is [var category, var sub, var item]
        && Enum.TryParse(category, out CategoryName name)
        && record.IsOf(
            (int)name,
            int.Parse(sub, CultureInfo.InvariantCulture),
            int.Parse(item, CultureInfo.InvariantCulture)
        );

    private static string Describe(ItemPickandPlace? item) =>
        item is null
            ? "nothing that can be carried"
            : $"{item.Owner.Name} ({item.itemsSavingProps.mainCatId}_{item.itemsSavingProps.subCatId}_{item.itemsSavingProps.itemId}, "
                + $"picked {item.isPlayerPicked}, reserved {item.assignToEmp})";
}
