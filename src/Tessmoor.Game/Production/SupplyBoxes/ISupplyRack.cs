using Tessmoor.Game.Frame.Objects;

namespace Tessmoor.Game.Production.SupplyBoxes;

/// <summary>A machine that supply boxes are emptied into, of the one kind of packaging that it uses up.</summary>
public interface ISupplyRack : IUnitRack
{
    bool Takes(SupplyBox box);
}
