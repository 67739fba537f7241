using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production.Conveyors;

/// <summary>The grinder's belt: slices become bags of powder.</summary>
public sealed class GrinderTrigger : BatchFiller
{
    protected override bool? TakesFlag => false;

    protected override Template? ContainerFor(ProcessingItems unit) => unit.slicedObject;

    protected override void Label(ItemInteractable container, ItemInteractable contents)
    {
        container.itemName = contents.itemName + " Powder";
        container.deHydrateImage = contents.deHydrateImage;
    }
}

/// <summary>The pickler's belt: slices become jars.</summary>
public sealed class PickleTrigger : BatchFiller
{
    protected override bool? TakesFlag => false;

    protected override Template? ContainerFor(ProcessingItems unit) => unit.jar;

    protected override void Label(ItemInteractable container, ItemInteractable contents)
    {
        container.itemName = contents.itemName + " Pickled";
        container.pickledVegImage = contents.pickledVegImage;
    }
}

/// <summary>The juicer's belt: fruit becomes cans, which keep their own name and are driven to the path's end.</summary>
public sealed class JuicerMachineTrigger : BatchFiller
{
    protected override bool? TakesFlag => false;
    protected override bool MayOverspend => true;

    protected override Template? ContainerFor(ProcessingItems unit) => unit.slicedObject;

    protected override bool IsTakenOver(MovingItem moving) => false;
}

/// <summary>The pulp filler's belt: pulp becomes cans, which are driven to the path's end.</summary>
public sealed class PulpFillingTrigger : BatchFiller
{
    protected override bool? TakesFlag => true;
    protected override bool TakesOnlyProducts => false;

    protected override Template? ContainerFor(ProcessingItems unit) => unit.pulpJar;

    protected override bool IsTakenOver(MovingItem moving) => false;

    protected override void Label(ItemInteractable container, ItemInteractable contents)
    {
        container.itemName = contents.itemName + "Pulp";
        container.stickerImage = contents.stickerImage;
    }
}
