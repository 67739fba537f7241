namespace Tessmoor.Level.Production.Machines;

/// <summary>The eighteen machines, numbered like their sub-categories in the store.</summary>
public enum MachineKind
{
    Starter = 0,
    Slicer = 1,
    PouchMachine = 2,
    Washer = 3,
    Dryer = 4,
    Packer = 5,
    Labeller = 6,
    Juicer = 7,
    CanPacker = 8,
    Dehydrator = 9,
    Grinder = 10,
    Boiler = 11,
    Pickler = 12,
    Fryer = 13,
    Pulper = 14,
    PulpFiller = 15,
    Unpacker = 16,
    Roaster = 17,
}
