/*
 * Keeps track of which machines stand in each production line and derives from their number
 * whether the line is complete. AddNewMachine and RemoveMachine find the line through the
 * machine's save record, change its lists and then call CheckLineProgress, which updates
 * isComplete and reports a finished line to the objectives. The lookups for employees, starters
 * and labelling read the same lists, and so does DamagedMachines. The lines array is indexed by
 * MachinesType, so its order must match the enum.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Production;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Hall;

// Which machine stands in which line, and when a line is complete.
public sealed partial class WarehouseManager
{
    /// <summary>
    /// The order decides which machine GetBankMachine returns when several lines hold a match.
    /// </summary>
    private static readonly MachinesType[] BankMachineSearchOrder =
    [
        MachinesType.DehydrateLine,
        MachinesType.SaladLine,
        MachinesType.PureDehydratedLine,
        MachinesType.JuiceLine,
        MachinesType.PickledLine,
        MachinesType.ChipsLine,
        MachinesType.PulpLine,
        MachinesType.CoffeeLine,
    ];

    /// <summary>The eight lines, in the order of <see cref="MachinesType"/>.</summary>
    public required ProductionLine[] lines;

    public bool isSaladLineComplete => IsLineComplete(MachinesType.SaladLine);
    public bool isJuiceLineComplete => IsLineComplete(MachinesType.JuiceLine);
    public bool isDehydrateLineComplete => IsLineComplete(MachinesType.DehydrateLine);
    public bool isPureDehydrateLineComplete => IsLineComplete(MachinesType.PureDehydratedLine);
    public bool isPickledLineComplete => IsLineComplete(MachinesType.PickledLine);
    public bool isChipsLineComplete => IsLineComplete(MachinesType.ChipsLine);
    public bool isPulpLineComplete => IsLineComplete(MachinesType.PulpLine);
    public bool isCoffeeLineComplete => IsLineComplete(MachinesType.CoffeeLine);

    /// <summary>
    /// Throws for a type outside the array; FindLine is the variant that returns null.
    /// </summary>
    public ProductionLine Line(MachinesType type) => lines[(int)type];

    public bool IsLineComplete(MachinesType type) => FindLine(type) is { isComplete: true };

    /// <summary>Files a placed or restored machine under the line of its record.</summary>
    public void AddNewMachine(WorldObject machine)
    {
        // A machine without a line is not filed, but the warehouse progress is still checked.
        if (LineTypeOf(machine) is not { } type)
        {
            CheckWarehouseProgress(true);
            return;
        }

        var line = Line(type);
        // A machine already listed is ignored, so filing it twice neither counts it twice nor
        // repeats its objective.
        if (machine.Get<MachineInfo>() is not { } info || line.machines.Contains(machine))
            return;

        line.machines.Add(machine);
        // One kind of machine can have entries for several lines; only the entry for this line
        // decides its objective and whether it can be damaged. Without an entry the machine still
        // counts towards completion.
        var entry = info.lineObjectives.FirstOrDefault(candidate => candidate.lineType == type);
        if (entry is { isDamageable: true })
            AddOnce(line.damageableMachines, machine);
        if (!string.IsNullOrEmpty(entry?.objectiveId))
            GameObjectiveManager.instance.OnPerformTask(entry.objectiveId);
        // Comes after the machine is added, so the count includes it.
        CheckLineProgress(type);
    }

    public void RemoveMachine(WorldObject machine)
    {
        // The line is read from the save record, so the record must still name it when the machine
        // is removed.
        if (LineTypeOf(machine) is not { } type || machine.Get<MachineInfo>() is null)
            return;
        Line(type).machines.Remove(machine);
        Line(type).damageableMachines.Remove(machine);
        // Can turn a complete line back to incomplete, and runs first so that the warehouse check
        // finds the flag up to date.
        CheckLineProgress(type);
        CheckWarehouseProgress(true);
    }

    /// <summary>Works out whether the line is complete, and reports it to the objectives if so.</summary>
    public void CheckLineProgress(MachinesType type)
    {
        if (FindLine(type) is not { } line)
            return;
        // With totalMachines at 5, four machines leave the line incomplete and five or more
        // complete it. Machines are counted by presence in the list, whatever their kind.
        line.isComplete = line.machines.Count >= line.totalMachines;
        // Reported on every call while the line is complete, not just on the change. The salad
        // line has no task here.
        if (line.isComplete && CompletionTask(type) is { } task)
            GameObjectiveManager.instance.OnPerformTask(task);
    }

    public void ChecKSaladLineProgress() => CheckLineProgress(MachinesType.SaladLine);

    public void ChecKJuiceLineProgress() => CheckLineProgress(MachinesType.JuiceLine);

    public void ChecKDehydrateLineProgress() => CheckLineProgress(MachinesType.DehydrateLine);

    public void ChecKPureDehydrateLineProgress() => CheckLineProgress(MachinesType.PureDehydratedLine);

    public void ChecKPickledLineProgress() => CheckLineProgress(MachinesType.PickledLine);

    public void ChecKChipsLineProgress() => CheckLineProgress(MachinesType.ChipsLine);

    public void ChecKPulpLineProgress() => CheckLineProgress(MachinesType.PulpLine);

    public void ChecKCoffeeLineProgress() => CheckLineProgress(MachinesType.CoffeeLine);

    /// <summary>Credits an objective task for a machine that already stands in one of the later lines.</summary>
    public bool CheckMachinePlaceInTheLine(MachinesType type, string? tag, string taskId)
    {
        // The salad line gives false even if the machine stands there. Otherwise one existing
        // machine with the tag is enough.
        if (tag is null || type == MachinesType.SaladLine || FindLine(type)?.FindByTag(tag) is null)
            return false;
        GameObjectiveManager.instance.OnPerformTask(taskId);
        return true;
    }

    /// <summary>
    /// Looks for the StarterMachine component, whereas GetMachineForEmployee goes by the tag. Null
    /// if the type has no line or no such machine exists.
    /// </summary>
    public StarterMachine? GetStarterMachine(MachinesType type)
    {
        foreach (var machine in FindLine(type)?.machines ?? [])
        {
            if (machine.Exists() && machine.Get<StarterMachine>() is { } starter)
                return starter;
        }
        return null;
    }

    /// <summary>
    /// Only the first machine with the tag is considered; if it has no ProcessingMachines the
    /// result is null, even if a later one has it.
    /// </summary>
    public ProcessingMachines? GetMachineForEmployee(MachinesType type) =>
        FindLine(type)?.FindByTag(Tags.StarterMachine)?.Get<ProcessingMachines>();

    /// <summary>The machine that finishes the line's cartons.</summary>
    public ProcessingMachines? GetMachineLabellingMachine(MachinesType type) =>
        FindLine(type)
            ?.FindByTag(type == MachinesType.JuiceLine ? Tags.CanPacking : Tags.StickerMachine)
            ?.Get<ProcessingMachines>();

    /// <summary>The first placed machine with these catalogue ids.</summary>
    public WorldObject? GetBankMachine(CategoryName category, int subCategoryId, int itemId) =>
        BankMachineSearchOrder
            .SelectMany(type => Line(type).machines)
            .FirstOrDefault(machine =>
                machine.Get<ItemPickandPlace>() is { } item
                && item.mainCat == category
                && item.SubCatId == subCategoryId
                && item.itemId == itemId
            );

    /// <summary>Breaks up to <paramref name="count"/> machines in the salad line and in each complete line.</summary>
    public void DamagedMachines(int count)
    {
        // The salad line is included even when incomplete. The count applies per line: 2 with the
        // salad line and two other complete lines can break up to 6 machines.
        var salad = Line(MachinesType.SaladLine);
        foreach (var line in lines)
        {
            if (line == salad || line.isComplete)
                line.Damage(count);
        }
    }

    // The tutorial offers the salad line alone; afterwards every unfinished line but that one is marked.
    private void MarkingHandling()
    {
        var taught = GameTutorialManager.instance.IsAreaTutorialComplete(TutorialAreas.FirstLine);
        if (taught)
            Line(MachinesType.SaladLine).floor.SetActive(false);
        // Starts at 1 to pass over the salad line, which relies on that line standing first. Until
        // the tutorial is done, these floors are switched off.
        for (var index = 1; index < lines.Length; index++)
            lines[index].floor.SetActive(taught && !lines[index].isComplete);
    }

    /// <summary>
    /// The cast turns a negative value into a very large one, so a single comparison rejects both
    /// ends of the range: -1 becomes 4294967295 and gives null.
    /// </summary>
    private ProductionLine? FindLine(MachinesType type) => (uint)type < lines.Length ? Line(type) : null;

    /// <summary>
    /// Null if the machine has no ItemPickandPlace, no save record or a type outside the lines, so
    /// callers may use Line on the result without a further check.
    /// </summary>
    private MachinesType? LineTypeOf(WorldObject machine) =>
        machine.Get<ItemPickandPlace>()?.itemsSavingProps?.assemblyType is { } type && FindLine(type) is not null
            ? type
            : null;

    /// <summary>
    /// The juice line reports only until Objective_4 is completed; after that it falls through to
    /// null, while the other listed lines keep their task.
    /// </summary>
    private static string? CompletionTask(MachinesType type) =>
        type switch
        {
            MachinesType.JuiceLine when !GameObjectiveManager.instance.IsObjectiveCompleted("Objective_4") =>
                "1_juicelane",
            MachinesType.DehydrateLine => "1_comp_Powder",
            MachinesType.PureDehydratedLine => "comp_dhyd",
            MachinesType.PickledLine => "cmp_pkl",
            MachinesType.ChipsLine => "cmp_chps",
            MachinesType.PulpLine => "cmp_plp",
            MachinesType.CoffeeLine => "cmp_cofe",
            _ => null,
        };
}
