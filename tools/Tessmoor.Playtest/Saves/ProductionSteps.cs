using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Production.Stocked;
using Tessmoor.Level.Production;
using Tessmoor.Level.Production.Lanes;
using Tessmoor.Level.Production.Machines;

namespace Tessmoor.Playtest.Saves;

/// <summary>Steps that stand machines on their slots in a prepared save.</summary>
public static class ProductionSteps
{
    /// <summary>Enough for four cartons on any line.</summary>
    public const int DefaultStock = 48;

    /// <summary>A line's machines, all or the first few, with the same stock in each that keeps one.</summary>
    public static PreparedSave WithLine(
        this PreparedSave save,
        MachinesType line,
        int stock = DefaultStock,
        int machines = int.MaxValue
    )
    {
        foreach (var step in LineRecipe.Of(line).Machines.Take(machines))
            save.WithMachine(line, step.Kind, stock);
        return save;
    }

    public static PreparedSave WithAllLines(this PreparedSave save, int stock = DefaultStock)
    {
        foreach (var recipe in LineRecipe.All)
            save.WithLine(recipe.Line, stock);
        return save;
    }

    public static PreparedSave WithMachine(
        this PreparedSave save,
        MachinesType line,
        MachineKind kind,
        int stock = 0
    ) =>
        save.WithItem(
            Machine.Of(kind).Name,
            record =>
            {
                record.isPlacedRight = record.isXpGiven = true;
                record.assemblyType = line;
                record.itemPosition = Lane.SlotPosition(line, kind);
                record.placedItemsCount = Machine.Of(kind).Template.Sample.Get<StockedMachine>() is null ? 0 : stock;
            }
        );

    /// <summary>Changes a machine that an earlier step placed: its stock, or its damage.</summary>
    public static PreparedSave Changing(
        this PreparedSave save,
        MachinesType line,
        MachineKind kind,
        Action<ItemSavingProps> change
    ) =>
        save.With(_ =>
            change(save.Items.Single(item => item.isPlacedRight && item.itemPosition == Lane.SlotPosition(line, kind)))
        );
}
