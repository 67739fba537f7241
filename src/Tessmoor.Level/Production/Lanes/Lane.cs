using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Level.Production.Machines;
using Tessmoor.Level.Site;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Production.Lanes;

/// <summary>One line's place on the hall's floor.</summary>
/// <param name="FloorMarker">Marks the lane while it is unfinished.</param>
/// <param name="DropPoint">Where its finished cartons fall.</param>
/// <param name="Slots">The pads, from the starter's on.</param>
public sealed record Lane(
    MachinesType Type,
    WorldObject FloorMarker,
    WorldObject DropPoint,
    IReadOnlyList<WorldObject> Slots
)
{
    public int MachineCount => Slots.Count;

    /// <summary>The middle of the slot on which a line takes that machine.</summary>
    public static Vector3 SlotPosition(MachinesType line, MachineKind kind)
    {
        var slot = LineRecipe.Of(line).Machines.TakeWhile(step => step.Kind != kind).Count();
        return SitePlan.LaneHead((int)line) + Vector3.UnitX * (Module.Pitch * (slot + 0.5f));
    }
}
