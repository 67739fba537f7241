/*
 * Photographs goods, production lines, machines in need of upkeep, and the placing of a new
 * machine. ShowGoods works without a game: it gives Studio pack meshes, or copies that Still has
 * stripped of their behaviour. The other three stops each play a quiet save prepared for them.
 * ShowMachines loads the lines through FillBelts, lets them run and then uses free cameras, while
 * ShowUpkeep and ShowBuilding show the player's view. In those two the steps build on each other,
 * since what is held or aimed at decides the next picture.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Production;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Production;
using Tessmoor.Level.Production.Goods;
using Tessmoor.Level.Production.Lanes;
using Tessmoor.Level.Production.Machines;
using Tessmoor.Level.Site;
using Tessmoor.Level.Supply;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;

namespace Tessmoor.Playtest.Touring;

/// <summary>The machines, the goods at every stage, and the lanes.</summary>
public sealed class ProductionTour : ITour
{
    public IEnumerable<Stop> Stops =>
        [
            new("production-goods", ShowGoods),
            new("production-machine", ShowMachines),
            new("production-upkeep", ShowUpkeep),
            new("production-building", ShowBuilding),
        ];

    private static void ShowGoods(Photographer photo)
    {
        photo.Studio("packs", Product.All.Select(product => product.Pack), yaw: -12, columns: 9);
        photo.Studio("stages", () => Crops.All.SelectMany(crop => Stages(Units.Raw(crop.Name))), yaw: -12, columns: 8);
        photo.Studio("supplies", () => SupplyKind.All.Select(supply => Still(supply.Item.itemPrefab)), columns: 4);
        // DistinctBy keeps the first product of each line, so a line is shown by one carton
        // however many products it has.
        photo.Studio(
            "cartons",
            () => Product.All.DistinctBy(product => product.Line).Select(product => Still(Cartons.Of(product))),
            columns: 4
        );
    }

    /// <summary>
    /// Follows slicedObject from unit to unit, putting each copy before those that come from it. A
    /// raw unit that leads to one sliced unit, whose own slicedObject is null, gives two copies.
    /// The chain has to end in null, or the recursion would not stop, and each unit on it must
    /// carry ProcessingItems.
    /// </summary>
    private static IEnumerable<WorldObject> Stages(Template? unit) =>
        unit is null ? [] : [Still(unit), .. Stages(unit.Sample.Require<ProcessingItems>().slicedObject)];

    /// <summary>A copy that only stands there, as there is no game around it.</summary>
    private static WorldObject Still(Template template)
    {
        var copy = template.Build();
        // The scale is read before the loop below destroys the component that holds it. Without
        // that component the copy keeps a scale of 1.
        copy.LocalScale = new Vector3(copy.Get<ItemPickandPlace>()?.normalScale ?? 1);
        // ToList takes a snapshot, so destroying components cannot disturb the sequence being
        // walked. Renderers stay, as they are what the picture shows.
        foreach (var component in copy.Components.Where(component => component is not Renderer).ToList())
            component.Destroy();
        return copy;
    }

    private static void ShowMachines(Photographer photo)
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithAllLines(stock: 96).Write);
        // Five rounds of one carton per line, with 6 s between them, make 30 s of running, which
        // spreads goods along the belts instead of loading them in one go.
        for (var round = 0; round < 5; round++)
        {
            foreach (var recipe in LineRecipe.All)
                FillBelts(recipe);
            pilot.Wait(6);
        }

        var hall = SitePlan.Hall;
        photo.TakeFrom("hall", hall.At(2.5f, 2) + Up(3.6f), hall.At(17, 14) + Up(0.6f));
        photo.TakeFrom("aisle", hall.At(4.5f, 14.5f) + Up(1.7f), hall.At(20, 14.9f) + Up(1.2f));
        photo.TakeFrom("cartons", hall.At(32, 1.8f) + Up(1.7f), hall.At(25, 6) + Up(0.9f));
        foreach (var machine in Machine.All)
        {
            // A kind used by several lines is pictured only in the first that has it. First throws
            // if no recipe uses the kind, so each machine in Machine.All must belong to a line.
            var line = LineRecipe.All.First(recipe => recipe.Machines.Any(step => step.Kind == machine.Kind)).Line;
            var slot = Lane.SlotPosition(line, machine.Kind);
            // The enum name is lowered as it stands, so CanPacker would become "canpacker" with no
            // hyphen. The camera stands 3 m from the slot towards -Z and 1.7 m to the side,
            // looking slightly down.
            photo.TakeFrom(
                machine.Kind.ToString().ToLowerInvariant(),
                slot + new Vector3(1.7f, 1.75f, -3),
                slot + Up(1.4f)
            );
        }
    }

    private static void ShowUpkeep(Photographer photo)
    {
        const MachinesType Salad = MachinesType.SaladLine;
        // The damaged packer and the labeller with no items left are the subjects of the first two
        // pictures. The two boxes are for the refilling and feeding that follow.
        var save = NamedSaves
            .Quiet()
            .WithLine(Salad)
            .Changing(Salad, MachineKind.Packer, packer => packer.machineDamaged = true)
            .Changing(Salad, MachineKind.Labeller, labeller => labeller.placedItemsCount = 0)
            .WithBox("Labels")
            .WithBox("Tomato");
        using var pilot = Pilot.Play(save.Write);
        foreach (var (name, kind) in new[] { ("broken", MachineKind.Packer), ("empty", MachineKind.Labeller) })
        {
            var slot = Lane.SlotPosition(Salad, kind);
            pilot.WalkTo(slot + new Vector3(0.8f, 0, -3.2f));
            pilot.LookAt(slot + Up(1.6f));
            pilot.Wait(1);
            photo.Take(name);
        }

        pilot.Fetch("Labels");
        pilot.Tap(ProductionMoves.Stocked(Salad, MachineKind.Labeller).Owner);
        pilot.Wait(2);
        photo.Take("refilling");
        // The labels are still being used up when the picture is taken. The tomato box can only be
        // fetched once the hands are free.
        pilot.WaitUntil("the box to be empty", () => Hands.AreEmpty, 10);
        pilot.Fetch("Tomato");
        pilot.Tap(ProductionMoves.FindMachine(Salad, MachineKind.Starter)!.Owner);
        pilot.Wait(2);
        photo.Take("feeding");
    }

    private static void ShowBuilding(Photographer photo)
    {
        const MachinesType Juice = MachinesType.JuiceLine;
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithLine(Juice, machines: 3).WithBox("Can Packer").Write);
        pilot.Fetch("Can Packer");
        var slot = Lane.SlotPosition(Juice, MachineKind.CanPacker);
        pilot.WalkTo(slot + new Vector3(3, 0, -4));
        // Aims 2.5 m beside the slot first, to show the place being refused, before the same box
        // is aimed at the slot itself.
        pilot.LookAt(slot + new Vector3(2.5f, 0, 1));
        pilot.Wait(1);
        photo.Take("refused");
        pilot.LookAt(slot);
        pilot.Wait(0.2f);
        photo.Take("on-its-slot");

        // Acts on the spot aimed at, so it must come after the look at the slot and before the
        // view swings away.
        pilot.RightClick();
        pilot.LookAt(slot + new Vector3(-4.5f, 2.4f, 0));
        photo.Take("unlocked");
        // The aim stays put between the two pictures, so they show the same view 0.8 s apart.
        pilot.Wait(0.8f);
        photo.Take("celebration");
        pilot.WalkTo(SitePlan.Hall.At(2.5f, 10));
        pilot.LookAt(SitePlan.Hall.Center + Up(2));
        pilot.Wait(1);
        photo.Take("padlocks");
    }

    private static Vector3 Up(float metres) => Vector3.UnitY * metres;

    /// <summary>Fills the belts faster than one player could.</summary>
    private static void FillBelts(LineRecipe recipe)
    {
        var crops = Crops.All.Where(crop => crop.Kind == recipe.Goods).ToList();
        var starter = WarehouseManager.instance.GetStarterMachine(recipe.Line)!;
        var carton = ItemCatalogue.Named(crops[(int)recipe.Line % crops.Count].Name).itemPrefab.Spawn();
        // The carton is opened at the starter before the machine is filled from it. The employee
        // calls need no player, so the pilot's hands stay out of it.
        carton.Require<StoreItemDeliveryRack>().BoxOpenByEmployee(starter.finalPlacedPoint);
        starter.RefillMachineByEmployee(carton);
    }
}
