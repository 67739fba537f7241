/*
 * Ties the shared loading flow of StockedMachine to particular packaging: Takes decides which box
 * type is accepted, and the caption, store panel and report follow from the machine. The base
 * class calls these members while the player hovers, taps or looks away, and when a worker
 * refills. Machines that report to the line tutorial keep the inherited tutorial area, while the
 * others switch to the opening area and report objective tasks only. The labeller does both kinds
 * of reporting.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Production.SupplyBoxes;
using Tessmoor.Game.Supply.Store;

namespace Tessmoor.Game.Production.Stocked;

/// <summary>Sticks a label on each packed carton.</summary>
public sealed class LabelllingMachine : FinishingMachine
{
    protected override string LoadCaption => "Tap To Place Stickers";

    public override bool Takes(SupplyBox box) => box is LabelBoxDeliveryItem;

    protected override void ShowShortcut(bool isShown) => UIController.instance.BoxLabellingMachinePanelOnOff(isShown);

    /// <summary>
    /// Called once for each box whose unloading is started, not once for each label.
    /// </summary>
    protected override void ReportLoad(bool byPlayer)
    {
        // Counts for a worker's load too, whereas the tutorial step below needs the player's own
        // hand.
        ReportTask("stick_label", "Objective_23");
        if (byPlayer)
            LineTutorial.Report("B1Place_Products_3_0", "B1PlaceIns_Products_3_0");
    }
}

/// <summary>Packs equal units into cartons.</summary>
public sealed class PackingMachine : StockedMachine
{
    protected override string LoadCaption => "Tap To Place packing Boxes";

    /// <summary>
    /// Matches on the class of the box, so a new kind of packaging needs its own SupplyBox subclass
    /// and a machine that names it here.
    /// </summary>
    public override bool Takes(SupplyBox box) => box is PackingBoxDeliveryItem;

    protected override void ShowShortcut(bool isShown) => UIController.instance.BoxPackingMAchinePanelOnOff(isShown);

    /// <summary>
    /// Reports the tutorial step whoever did the loading, unlike the labeller.
    /// </summary>
    protected override void ReportLoad(bool byPlayer) =>
        LineTutorial.Report("B1Place_Products_2_0", "B1PlaceIns_Products_2_0");
}

/// <summary>Seals each unit in a pouch.</summary>
public sealed class PouchMachine : StockedMachine
{
    protected override string LoadCaption => "Tap To Place Pouches into the machine";

    /// <summary>
    /// The grinder accepts this same class, so one box of pouches fits either machine.
    /// </summary>
    public override bool Takes(SupplyBox box) => box is StickerDeliveryItem;

    protected override void ShowShortcut(bool isShown) => UIController.instance.PouchPackingMachinePanelOnOff(isShown);

    /// <summary>
    /// Takes no account of who loaded the pouches.
    /// </summary>
    protected override void ReportLoad(bool byPlayer) =>
        LineTutorial.Report("B1Place_Products_1_0", "B1PlaceIns_Products_1_0");
}

/// <summary>Fills fruit pulp into cans.</summary>
public sealed class PulpFillingMachine : StockedMachine
{
    protected override string LoadCaption => "Tap To Place Empty Can into the machine";
    /// <summary>
    /// Replaces the inherited area with the one that LaterStation also uses.
    /// </summary>
    protected override string PickTutorialArea => LineTutorial.OpeningArea;

    /// <summary>
    /// Differs from the juicer's box class although both hold empty cans, so neither machine
    /// accepts the other's supply.
    /// </summary>
    public override bool Takes(SupplyBox box) => box is PulpJarDeliveryItem;

    protected override void ShowShortcut(bool isShown) => UIController.instance.PulpeFillingMachinePanelOnOff(isShown);

    /// <summary>
    /// One box counts as one unit of work, however many cans it holds.
    /// </summary>
    protected override void ReportLoad(bool byPlayer) => ReportTask("rfil_plp_jar", "Objective_29");
}

/// <summary>Fills boiled slices into jars.</summary>
public sealed class PickleMachine : StockedMachine
{
    protected override string LoadCaption => "Tap To Place Empty Jar into the machine";
    protected override string PickTutorialArea => LineTutorial.OpeningArea;

    /// <summary>
    /// Jars have a class of their own, which no other machine here takes.
    /// </summary>
    public override bool Takes(SupplyBox box) => box is JarDeliveryItem;

    protected override void ShowShortcut(bool isShown) => UIController.instance.PickleMachinePanelOnOff(isShown);

    /// <summary>
    /// ReportTask drops this once Objective_19 is complete.
    /// </summary>
    protected override void ReportLoad(bool byPlayer) => ReportTask("plc_jar", "Objective_19");
}

/// <summary>Grinds dehydrated slices into bags of powder.</summary>
public sealed class GrinderMachine : StockedMachine
{
    protected override string LoadCaption => "Tap To Place Pouches into the machine";
    protected override string PickTutorialArea => LineTutorial.OpeningArea;

    /// <summary>
    /// The same class as in PouchMachine; the catalogue ids of each machine decide which box a
    /// worker fetches.
    /// </summary>
    public override bool Takes(SupplyBox box) => box is StickerDeliveryItem;

    protected override void ShowShortcut(bool isShown) => UIController.instance.GrinderMachinePanelOnOff(isShown);

    /// <summary>
    /// Only the objective hears of this; the line tutorial has no step for the grinder here.
    /// </summary>
    protected override void ReportLoad(bool byPlayer) => ReportTask("1_refill_grind", "Objective_15");
}

/// <summary>Presses fruit into cans of juice.</summary>
public sealed class JuicerMachine : StockedMachine
{
    protected override string LoadCaption => "Tap To Place Empty Can into the machine";
    protected override string PickTutorialArea => LineTutorial.OpeningArea;

    public override bool Takes(SupplyBox box) => box is EmptyCanBoxDeliveryItem;

    protected override void ShowShortcut(bool isShown) => UIController.instance.JuicerMachinePanelOnOff(isShown);

    /// <summary>
    /// Shares Objective_8 with the can packer but uses another task id, so the two loads are
    /// counted apart.
    /// </summary>
    protected override void ReportLoad(bool byPlayer) => ReportTask("1_EmptyCan", "Objective_8");
}

/// <summary>Turns cans of juice into bottle packs.</summary>
public sealed class CanPackingMachine : FinishingMachine
{
    protected override string LoadCaption => "Tap To Place Empty Pet into the machine";
    protected override string PickTutorialArea => LineTutorial.OpeningArea;

    /// <summary>
    /// Bottles go in as the packaging; the cans of juice are not loaded through this check.
    /// </summary>
    public override bool Takes(SupplyBox box) => box is PetPackingDeliveryItem;

    protected override void ShowShortcut(bool isShown) => UIController.instance.CanPackingMAchinePanelOnOff(isShown);

    /// <summary>
    /// The other half of Objective_8: loading bottles here does not count towards the juicer's
    /// task.
    /// </summary>
    protected override void ReportLoad(bool byPlayer) => ReportTask("1_EmptyPet", "Objective_8");
}
