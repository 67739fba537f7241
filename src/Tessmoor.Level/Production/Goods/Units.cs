using Tessmoor.Game.Production;
using Tessmoor.Level.Supply;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;
using static Tessmoor.Game.Frame.Catalogue.MachinesType;

namespace Tessmoor.Level.Production.Goods;

/// <summary>
/// The templates of everything that travels the lines. Each unit starts with the hand-off flag that the next belt of
/// its line takes.
/// </summary>
public static class Units
{
    public const string Tag = "Unit";

    private const int UnitsPerContainer = 2;
    private const float Side = 0.2f;

    private static readonly Vector3 BoxCenter = new(0, Side / 2, 0);
    private static readonly Vector3 BoxSize = new(Side);
    private static readonly Dictionary<string, Template> RawUnits = [];
    private static readonly Dictionary<Product, Template> UnitsForSale = [];

    /// <summary>Browns whatever it is laid over.</summary>
    private static readonly Texture Toasted = Texture.FromPixels(1, 1, [Color.Hex(0xD9A85E)]);

    /// <summary>One raw unit of the named goods, with everything that the lines can make of it.</summary>
    public static Template Raw(string goods)
    {
        if (!RawUnits.TryGetValue(goods, out var unit))
            RawUnits[goods] = unit = RawUnit(Crops.Named(goods));
        return unit;
    }

    /// <summary>
    /// A unit as it stands in a carton or on a shop shelf; no belt takes it. Every finished carton is filled with them,
    /// so those that go with a carton are kept and put in the next; one that leaves its carton is the shop's, which
    /// holds on to it, and is not kept.
    /// </summary>
    public static Template ForSale(Product product)
    {
        if (!UnitsForSale.TryGetValue(product, out var unit))
            UnitsForSale[product] = unit = Template.Pooled(
                product.Name,
                () => Solid(product.Name, product.Pack),
                spare => Redress(spare, product.Pack),
                takesBackLoners: false
            );
        return unit;
    }

    private static Template RawUnit(Crop raw) =>
        raw.Kind switch
        {
            CropKind.Vegetable => Vegetable(raw),
            CropKind.Fruit => Fruit(raw),
            _ => Coffee(raw),
        };

    private static Template Vegetable(Crop raw)
    {
        var (dehydrated, pickled) = (Product.Of(DehydrateLine, raw), Product.Of(PickledLine, raw));
        var (pure, chips) = (Product.Of(PureDehydratedLine, raw), Product.Of(ChipsLine, raw));
        var (powder, pickles) = (Container(dehydrated, flag: true), Container(pickled, flag: true));
        var salad = Product.Of(SaladLine, raw);
        var slice = Unit(
            raw.Name,
            PackModels.Slices(raw),
            (unit, product) =>
            {
                (unit.isBeingProcessed, unit.maxFruitInCan) = (true, UnitsPerContainer);
                (unit.slicedObject, unit.jar) = (powder, pickles);
                MakePouchable(product, salad);
                product.deHydrateImage = dehydrated.Label;
                product.pureDehydratedImage = pure.Label;
                product.pickledVegImage = pickled.Label;
                product.ChipsVegImage = chips.Label;
                product.deHydratedVeg = Toasted;
            },
            pouch: salad.Pack
        );
        return Unit(raw.Name, raw.Whole, (unit, _) => unit.slicedObject = slice);
    }

    private static Template Fruit(Crop raw)
    {
        var (juice, pulp) = (Product.Of(JuiceLine, raw), Product.Of(PulpLine, raw));
        var pulpCan = Container(pulp, flag: false);
        var juiceCan = Unit(
            juice.CartonName,
            PackModels.JuiceCan(raw),
            (unit, product) =>
            {
                (unit.isBeingProcessed, unit.SpawnedPet) = (true, Cartons.Of(juice));
                (product.Type, product.MaxPlacedItemInBox) = (ItemType.SlicedItem, juice.UnitsPerCarton);
            }
        );
        return Unit(
            raw.Name,
            raw.Whole,
            (unit, product) =>
            {
                (unit.isBeingProcessed, unit.maxFruitInCan) = (true, UnitsPerContainer);
                (unit.slicedObject, unit.pulpJar) = (juiceCan, pulpCan);
                product.stickerImage = pulp.Label;
            }
        );
    }

    private static Template Coffee(Crop raw)
    {
        var coffee = Product.Of(CoffeeLine, raw);
        var roasted = Unit(
            coffee.CartonName,
            PackModels.Beans(raw.Flesh),
            (_, product) => MakePouchable(product, coffee),
            pouch: coffee.Pack
        );
        var green = Unit(
            "Green Beans",
            PackModels.Beans(PackModels.GreenBean),
            (unit, _) => (unit.isBeingProcessed, unit.slicedObject) = (true, roasted)
        );
        return Unit(raw.Name, raw.Whole, (unit, _) => unit.slicedObject = green);
    }

    private static void MakePouchable(ItemInteractable unit, Product result)
    {
        (unit.Type, unit.MaxPlacedItemInBox) = (ItemType.SlicedItem, result.UnitsPerCarton);
        unit.stickerImage = result.Label;
    }

    private static Template Container(Product contents, bool flag) =>
        Unit(
            contents.CartonName,
            contents.Pack,
            (unit, product) =>
            {
                unit.isBeingProcessed = flag;
                (product.Type, product.MaxPlacedItemInBox) = (ItemType.SlicedItem, contents.UnitsPerCarton);
            }
        );

    /// <summary>
    /// Units are made and used up many times a second, so their template keeps the used ones and hands them out again,
    /// described afresh.
    /// </summary>
    private static Template Unit(
        string name,
        Mesh mesh,
        Action<ProcessingItems, ItemInteractable> describe,
        Mesh? pouch = null
    ) =>
        Template.Pooled(
            name,
            () =>
            {
                var unit = Solid(name, mesh);
                unit.Add(new Outline { Enabled = false });
                describe(unit.Add(new ProcessingItems()), unit.Add(new ItemInteractable { itemName = name }));
                if (pouch is not null)
                    unit.Add(new PouchedLook(pouch));
                return unit;
            },
            unit =>
            {
                Redress(unit, mesh);
                var (processing, product) = (unit.Require<ProcessingItems>(), unit.Require<ItemInteractable>());
                processing.Reset();
                product.Reset(name);
                describe(processing, product);
            }
        );

    /// <summary>Gives a kept unit back the look and the box that <see cref="Solid"/> gave it.</summary>
    private static void Redress(WorldObject unit, Mesh mesh)
    {
        var renderer = unit.Require<MeshRenderer>();
        (renderer.Mesh, renderer.Texture, renderer.Tint, renderer.CastsShadow) = (mesh, null, Color.White, false);
        var collider = unit.Require<BoxCollider>();
        (collider.Center, collider.Size, collider.IsTrigger) = (BoxCenter, BoxSize, false);
    }

    private static WorldObject Solid(string name, Mesh mesh)
    {
        var unit = new WorldObject(name) { Tag = Tag };
        unit.Add(new MeshRenderer(mesh) { CastsShadow = false });
        unit.Add(new BoxCollider { Center = BoxCenter, Size = BoxSize });
        return unit;
    }
}
