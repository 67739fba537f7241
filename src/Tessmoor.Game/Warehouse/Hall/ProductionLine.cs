using Tessmoor.Game.Production;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Hall;

/// <summary>The machines that stand in one production line, and whether the line is complete.</summary>
public sealed class ProductionLine
{
    /// <summary>How many machines complete the line.</summary>
    public required int totalMachines;

    /// <summary>Marks the floor of the line while it is unfinished.</summary>
    public required WorldObject floor;

    public readonly List<WorldObject> machines = [];

    /// <summary>The machines that an accepted order may break.</summary>
    public readonly List<WorldObject> damageableMachines = [];

    public bool isComplete;

    public WorldObject? FindByTag(string tag)
    {
        foreach (var machine in machines)
        {
            if (machine.Exists() && machine.Tag == tag)
                return machine;
        }
        return null;
    }

    /// <summary>Breaks up to <paramref name="count"/> different machines, broken already or not.</summary>
    public void Damage(int count)
    {
        List<WorldObject> candidates = [.. damageableMachines];
        for (var left = Math.Min(count, candidates.Count); left > 0; left--)
        {
            var index = Dice.Range(0, candidates.Count);
            if (candidates[index].Get<ProcessingMachines>() is { } machine)
                machine.itemsSavingProps.machineDamaged = true;
            candidates.RemoveAt(index);
        }
    }
}
