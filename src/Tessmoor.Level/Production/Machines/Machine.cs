/*
 * Holds the table of machines and ties each kind to its model, its tag and the code that fits it
 * out. The constructor wraps the fitting in a template: a run makes a new rig, lets the entry's
 * callback fit it, and returns the rig's root. Lookup goes by number, so the enum value, the place
 * in the table and the sub-category in the store must agree. `Dress` carries picture and template
 * over to a catalogue item, while item, model and slot tag are worked out on first read and then
 * kept.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Production.Conveyors;
using Tessmoor.Game.Production.Stations;
using Tessmoor.Game.Production.Stocked;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Production.Goods;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Production.Machines;

/// <summary>One kind of machine: its model, its rules and the template that is bought, placed and restored.</summary>
public sealed class Machine
{
    /// <summary>
    /// The order matters: `Of` uses the enum value as the index, and nothing compares it with the
    /// entry's own kind. `Juicer` is 7 and so has to stay the eighth entry. Stations hand one
    /// trigger to `AsStation`. The others, apart from the starter, call `AsStocked` with a supply
    /// kind inside the trigger's initialiser, so the stocked machine exists before `AddConveyor` or
    /// `AddFiller` receives the trigger.
    /// </summary>
    private static readonly Machine[] Kinds =
    [
        new(MachineKind.Starter, Tags.StarterMachine, PreparingModels.Starter, rig => rig.AsStarter()),
        new(
            MachineKind.Slicer,
            "SlicingMachineTag",
            PreparingModels.Slicer,
            rig => rig.AsStation<SlicingMachine>(new SlicingTriggerArea { movingPath = rig.Path() })
        ),
        new(
            MachineKind.PouchMachine,
            "PouchMachineTag",
            PackingModels.PouchMachine,
            rig =>
                rig.AddConveyor(
                    new PouchTriggerArea
                    {
                        machine = rig.AsStocked<PouchMachine>(SupplyKind.Pouches),
                        movingPath = rig.Path(),
                    }
                ).Pouched += PouchedLook.Show
        ),
        new(
            MachineKind.Washer,
            "WashingMachineTag",
            PreparingModels.Washer,
            rig => rig.AsStation<WashingMachine>(new WashingTriggerArea { movingPath = rig.Path() })
        ),
        new(
            MachineKind.Dryer,
            "DryerMachineTag",
            PreparingModels.Dryer,
            rig => rig.AsStation<DryerMachine>(new DryerTriggerArea { movingPath = rig.Path() })
        ),
        new(
            MachineKind.Packer,
            "PackingMachineTag",
            PackingModels.Packer,
            rig =>
                rig.AddConveyor(
                    new PackingTriggerArea
                    {
                        machine = rig.AsStocked<PackingMachine>(SupplyKind.Cartons),
                        movingPath = rig.Path(),
                        packedBoxSpawnPoint = rig.CartonPoint(),
                    }
                )
        ),
        new(
            MachineKind.Labeller,
            Tags.StickerMachine,
            PackingModels.Labeller,
            rig =>
                rig.AddConveyor(
                    new LabellingTriggerArea
                    {
                        machine = rig.AsStocked<LabelllingMachine>(SupplyKind.Labels),
                        movingPath = rig.Path(Module.OffTheEnd),
                    }
                )
        ),
        new(
            MachineKind.Juicer,
            "JuicerMachineTag",
            FillingModels.Juicer,
            rig =>
                rig.AddFiller(
                    new JuicerMachineTrigger
                    {
                        machine = rig.AsStocked<JuicerMachine>(SupplyKind.JuiceCans),
                        movingPath = rig.Path(),
                    }
                )
        ),
        new(
            MachineKind.CanPacker,
            Tags.CanPacking,
            PackingModels.CanPacker,
            rig =>
                rig.AddConveyor(
                    new CanPackingTrigger
                    {
                        machine = rig.AsStocked<CanPackingMachine>(SupplyKind.Bottles),
                        movingPath = rig.Path(Module.OffTheEnd),
                        packedBoxSpawnPoint = rig.CartonPoint(),
                    }
                )
        ),
        new(
            MachineKind.Dehydrator,
            "DehydrateMachineTag",
            CookingModels.Dehydrator,
            rig => rig.AsStation<DehydrateMachine>(new DehydrateTriggerArea { movingPath = rig.Path() })
        ),
        new(
            MachineKind.Grinder,
            "GrinderMachineTag",
            FillingModels.Grinder,
            rig =>
                rig.AddFiller(
                    new GrinderTrigger
                    {
                        machine = rig.AsStocked<GrinderMachine>(SupplyKind.Pouches),
                        movingPath = rig.Path(),
                    }
                )
        ),
        new(
            MachineKind.Boiler,
            "BoilerMachineTag",
            CookingModels.Boiler,
            rig => rig.AsStation<BoilerMachine>(new BoilerTrigger { movingPath = rig.Path() })
        ),
        new(
            MachineKind.Pickler,
            "PickleMachineTag",
            FillingModels.Pickler,
            rig =>
                rig.AddFiller(
                    new PickleTrigger
                    {
                        machine = rig.AsStocked<PickleMachine>(SupplyKind.Jars),
                        movingPath = rig.Path(),
                    }
                )
        ),
        new(
            MachineKind.Fryer,
            "FryingMachineTag",
            CookingModels.Fryer,
            rig => rig.AsStation<FryingMachine>(new FryingTriggerArea { movingPath = rig.Path() })
        ),
        new(
            MachineKind.Pulper,
            "PulpMachineTag",
            PreparingModels.Pulper,
            rig => rig.AsStation<PulpMachine>(new PulpTriggerArea { movingPath = rig.Path() })
        ),
        new(
            MachineKind.PulpFiller,
            "PulpFillingMachineTag",
            FillingModels.PulpFiller,
            rig =>
                rig.AddFiller(
                    new PulpFillingTrigger
                    {
                        machine = rig.AsStocked<PulpFillingMachine>(SupplyKind.PulpCans),
                        movingPath = rig.Path(),
                    }
                )
        ),
        new(
            MachineKind.Unpacker,
            "UnPackingMachineTag",
            PreparingModels.Unpacker,
            rig => rig.AsStation<UnPackingMachine>(new UnPackingTrigger { movingPath = rig.Path() })
        ),
        new(
            MachineKind.Roaster,
            "RoastingMachineTag",
            CookingModels.Roaster,
            rig => rig.AsStation<RoastingMachine>(new RoastingTriggerArea { movingPath = rig.Path() })
        ),
    ];

    /// <summary>
    /// Kept for later and not called in the constructor, so filling the table builds no model;
    /// `Model` calls it on first read.
    /// </summary>
    private readonly Func<MachineModel> buildModel;

    /// <summary>
    /// Private, so the entries of `Kinds` are the only machines, one object for each kind.
    /// </summary>
    private Machine(MachineKind kind, string tag, Func<MachineModel> model, Action<MachineRig> fit)
    {
        (Kind, Tag, buildModel) = (kind, tag, model);
        // The template takes its name from the enum member, as `SlotTag` does (`Juicer` gives
        // "JuicerSlot"), so renaming a member changes both strings.
        Template = new Template(
            kind.ToString(),
            () =>
            {
                // Each run gets a new rig, so placed machines share this `Machine` and its model
                // but not the triggers that the callbacks create. `Root` is read last, after the
                // fitting is done.
                var rig = new MachineRig(this);
                fit(rig);
                return rig.Root;
            }
        );
    }

    public static IReadOnlyList<Machine> All => Kinds;

    public MachineKind Kind { get; }
    /// <summary>
    /// The address takes the kind as sub-category, so the juicer is looked up under `Racks`, 7, 0.
    /// The catalogue has to hold that item by the first read: the `!` performs no check, and a null
    /// is not kept, so the next read would search again.
    /// </summary>
    public ItemData Item => field ??= ItemCatalogue.Find(new ItemAddress(CategoryName.Racks, (int)Kind, 0))!;
    public string Name => Item.itemName;
    public string Tag { get; }
    public Template Template { get; }
    /// <summary>
    /// Built once and shared by everything of this kind, so a change to the returned model reaches
    /// every user of it.
    /// </summary>
    public MachineModel Model => field ??= buildModel();

    /// <summary>The tag of the slots that take this kind and no other: a placed machine can never be moved.</summary>
    public string SlotTag => field ??= Kind + "Slot";

    /// <summary>
    /// A plain array access: a value cast from a number outside 0 to 17 throws
    /// `IndexOutOfRangeException`.
    /// </summary>
    public static Machine Of(MachineKind kind) => Kinds[(int)kind];

    /// <summary>Gives a machine of the catalogue its picture and its template.</summary>
    public static void Dress(ItemData item)
    {
        // The sub-category is cast without a look at the item's category, so pass only machines.
        // Reading `Model` for the picture also builds the model if nothing has done so yet.
        var machine = Of((MachineKind)item.subCatID);
        item.itemSprite = machine.Model.Picture;
        item.itemPrefab = machine.Template;
    }
}
