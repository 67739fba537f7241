using Tessmoor.Platform.Graphics;

namespace Tessmoor.Game.Production.Conveyors;

/// <summary>The washer's belt.</summary>
public sealed class WashingTriggerArea : Conveyor
{
    protected override bool? TakesFlag => true;
}

/// <summary>The dryer's belt.</summary>
public sealed class DryerTriggerArea : Conveyor
{
    protected override bool? TakesFlag => false;
}

/// <summary>The boiler's belt.</summary>
public sealed class BoilerTrigger : Conveyor
{
    protected override bool? TakesFlag => true;
}

/// <summary>The pulper's belt, which crushes fruit to a tenth of its size.</summary>
public sealed class PulpTriggerArea : Conveyor
{
    private const float PulpedScale = 0.1f;

    protected override bool? TakesFlag => false;

    protected override void OnCaptured(MovingItem moving)
    {
        moving.item.LocalScale = new Vector3(PulpedScale);
        base.OnCaptured(moving);
    }
}

/// <summary>A belt on which a unit takes its processed look as it leaves one waypoint.</summary>
public abstract class CookingConveyor(int cookedAfterWaypoint) : Conveyor
{
    protected override bool? TakesFlag => true;

    protected override void OnWaypoint(MovingItem moving, int waypoint)
    {
        if (waypoint != cookedAfterWaypoint || moving.pathIndex >= movingPath.Length)
            return;
        if (moving.item.Get<ItemInteractable>()?.deHydratedVeg is { } look)
            moving.item.Get<MeshRenderer>()?.Texture = look;
    }
}

/// <summary>The dehydrator's belt.</summary>
public sealed class DehydrateTriggerArea() : CookingConveyor(cookedAfterWaypoint: 0);

/// <summary>The fryer's belt.</summary>
public sealed class FryingTriggerArea() : CookingConveyor(cookedAfterWaypoint: 1);

/// <summary>A belt that swaps each unit for its processed form at the first waypoint.</summary>
public abstract class ReplacingConveyor : Conveyor
{
    protected override void OnWaypoint(MovingItem moving, int waypoint)
    {
        if (waypoint == 0)
            ReplaceWithSlicedObject(moving);
    }

    private void ReplaceWithSlicedObject(MovingItem moving)
    {
        if (moving.unit?.slicedObject is not { } processed)
            return;
        var replacement = SpawnUnit(processed, at: moving.item);
        moving.item.Destroy();
        moving.Become(replacement, this);
    }
}

/// <summary>The unpacker's belt.</summary>
public sealed class UnPackingTrigger : ReplacingConveyor
{
    protected override bool? TakesFlag => false;
}

/// <summary>The roaster's belt.</summary>
public sealed class RoastingTriggerArea : ReplacingConveyor
{
    protected override bool? TakesFlag => true;
}

/// <summary>The slicer's belt. During the tutorial, slices that no machine takes fall to the floor.</summary>
public sealed class SlicingTriggerArea : ReplacingConveyor
{
    protected override bool? TakesFlag => false;

    protected override void OnPathEnd(MovingItem moving)
    {
        if (!LineTutorial.IsComplete)
            BeltMotion.Drop(moving.item);
        if (!IsBusy)
            LineTutorial.Report(LineTutorial.FirstGoodsTask, "B1_W8_Process", LineTutorial.OpeningArea);
    }
}
