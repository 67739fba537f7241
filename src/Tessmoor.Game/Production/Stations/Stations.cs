using Tessmoor.Game.Progression.Tutorial;

namespace Tessmoor.Game.Production.Stations;

// A station holds no stock: all its work is done by its conveyor, which runs on even while the machine is broken.

/// <summary>Washes vegetables and fruit.</summary>
public sealed class WashingMachine : ProcessingMachines;

/// <summary>Cuts vegetables into slices.</summary>
public sealed class SlicingMachine : ProcessingMachines;

/// <summary>Dries washed slices.</summary>
public sealed class DryerMachine : ProcessingMachines;

/// <summary>A station that the first line does not use, and that the tutorial therefore does not teach.</summary>
public abstract class LaterStation : ProcessingMachines
{
    protected override string PickTutorialArea => LineTutorial.OpeningArea;
}

/// <summary>Boils slices for pickling.</summary>
public sealed class BoilerMachine : LaterStation;

/// <summary>Dehydrates slices.</summary>
public sealed class DehydrateMachine : LaterStation;

/// <summary>Fries slices into chips.</summary>
public sealed class FryingMachine : LaterStation;

/// <summary>Crushes fruit into pulp.</summary>
public sealed class PulpMachine : LaterStation;

/// <summary>A station of the coffee line. Lifting one is also reported to the first line's lesson while that runs.</summary>
public abstract class CoffeeStation : LaterStation
{
    protected override void ReportLifted()
    {
        base.ReportLifted();
        if (GameTutorialManager.instance.IsAreaTutorialComplete(LineTutorial.OpeningArea) && !LineTutorial.IsComplete)
            LineTutorial.ReportPicked(itemsSavingProps, LineTutorial.Area);
    }
}

/// <summary>Empties coffee sacks.</summary>
public sealed class UnPackingMachine : CoffeeStation;

/// <summary>Roasts green beans.</summary>
public sealed class RoastingMachine : CoffeeStation;
