using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Game.Production.SupplyBoxes;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Farm;

/// <summary>A seed box. Its seeds fly to a plot's seed points, where they are the seedlings.</summary>
public sealed class Seeds : ConsumableBox, IReachesFurther
{
    private const string TutorialTask = "B1Place_Farm_0_2";
    private const string PlantingStep = "B1PlaceIns_Farm_0_2";

    /// <summary>The crop that this box plants.</summary>
    public required ItemData itemData;

    /// <summary>
    /// How much further than bare hands the box reaches a plot, in metres: a bed is wide and low, and a person plants
    /// it from a couple of steps back, as far as the watering can reaches it.
    /// </summary>
    public float sowingReach;

    private Land? land;

    public float ExtraReach => sowingReach;

    public bool ReachesFurtherTo(InteractableObjects target) => target is Land;

    protected override IUnitRack? FindRack(WorldObject target) => land = target.Get<Land>();

    protected override void PickUp()
    {
        base.PickUp();
        ReportTaken();
    }

    /// <summary>
    /// A tray that comes back from the save was taken out of its box before the game was closed: that step of the
    /// tutorial stays done, as the tutorial keeps only whole tasks.
    /// </summary>
    public override void OnSpawnSavedItem()
    {
        base.OnSpawnSavedItem();
        ReportTaken();
    }

    private static void ReportTaken()
    {
        if (!GameTutorialManager.instance.IsAreaTutorialComplete(FarmManager.TutorialArea))
            GameTutorialManager.instance.OnSubTaskComplete(TutorialTask, "B1_Farm_0_2", FarmManager.TutorialArea);
    }

    protected override void OnEmptied()
    {
        if (land is not null)
        {
            land.ChangeLandState(CropLandState.SeedAdded);
            GameManager.instance.CallQuasel("seedAdded");
        }

        var tutorial = GameTutorialManager.instance;
        if (!tutorial.IsAreaTutorialComplete(FarmManager.TutorialArea, TutorialTask, PlantingStep))
            tutorial.OnSubTaskComplete(TutorialTask, PlantingStep, FarmManager.TutorialArea);
    }
}
