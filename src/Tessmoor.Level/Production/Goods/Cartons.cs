using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Retail.Racks;
using Tessmoor.Game.Supply;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Game.Warehouse.Vans;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Supply;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Production.Goods;

/// <summary>The finished cartons and bottle packs of all products, and what the order board knows of them.</summary>
public static class Cartons
{
    /// <summary>A bottle pack is made at half its size, and doubles as it leaves the line.</summary>
    private const float PackScale = 2;

    private static readonly Vector3 CrateSize = new(0.22f, 0.2f, 0.25f);
    private static readonly Dictionary<Product, Template> Templates = [];
    private const float CartonUnitScale = 0.78f;
    private const float PackUnitScale = 0.7f;

    private static readonly Vector3[] PackPlaces = [.. CartonShell.Places(2, 3, 0.02f).Select(place => place / 2)];
    private static readonly Dictionary<Product, Mesh> CrateMeshes = [];
    private static readonly Mesh[] Shells = [.. LineRecipe.All.Select(recipe => CartonShell.Body(recipe.Paint))];

    public static OrderManagementCatalog Catalog => field ??= BuildCatalog();

    /// <summary>A full carton of nothing in particular, which cannot be picked up.</summary>
    public static Template Placeholder { get; } = new("Carton", () => Carton(MachinesType.SaladLine).Owner);

    /// <summary>
    /// The carton that stands in for a van's saved cargo. It counts for nothing but the van's number, yet a player who
    /// loaded a van with labelled cartons expects to find them there after a restart, so it dresses as the van's order.
    /// </summary>
    public static Template VanCargo { get; } =
        new(
            "Carton",
            () =>
            {
                var carton = Carton(MachinesType.SaladLine);
                carton.Owner.Add(new DressesAsVanOrder());
                return carton.Owner;
            }
        );

    public static Template Of(Product product)
    {
        if (!Templates.TryGetValue(product, out var template))
            Templates[product] = template = IsBottled(product) ? BottlePack(product) : LabelledCarton(product);
        return template;
    }

    /// <summary>What vans may order of a line: the ids of the goods, with the product's names, picture and price.</summary>
    public static List<ItemData> OrderList(MachinesType line) =>
        [
            .. from product in Product.All
            where product.Line == line
            let goods = ItemCatalogue.Named(product.Crop.Name)
            select new ItemData
            {
                mainCatID = goods.mainCatID,
                subCatID = goods.subCatID,
                itemID = goods.itemID,
                itemName = goods.itemName,
                itemquantity = goods.itemquantity,
                itemPrice = goods.itemPrice + product.Recipe.Premium,
                itemSprite = product.Picture,
                lineType = line,
                finalProductName = product.Name,
                finalPrefaborLineName = product.CartonName,
            },
        ];

    private static bool IsBottled(Product product) => product.Recipe.Packaging == Packaging.Bottle;

    private static OrderManagementCatalog BuildCatalog() =>
        new()
        {
            cartonPrefab = Placeholder,
            spriteStringData =
            [
                .. from product in Product.All
                where !IsBottled(product)
                select new ProcessedBoxSpriteData
                {
                    reference = product.CartonName,
                    spawnPointIndex = (int)product.Line,
                    itemReference = Units.ForSale(product),
                    itemPrice = product.Recipe.ShelfPrice,
                    sprite = product.Label,
                    boxReference = Of(product),
                },
            ],
            juicesLaneData =
            [
                .. from product in Product.All
                where IsBottled(product)
                select new ProcessedBoxPrefabData
                {
                    reference = product.CartonName,
                    spawnPointIndex = (int)product.Line,
                    itemReference = Units.ForSale(product),
                    itemPrice = product.Recipe.ShelfPrice,
                    pet = Of(product),
                },
            ],
        };

    private static Template LabelledCarton(Product product) =>
        new(
            product.Name + " carton",
            () =>
            {
                var carton = Carton(product.Line);
                carton.stickerImages.ForEach(sticker => sticker.Sprite = product.Label);
                Fill(carton, product, CartonPlaces(product), scale: CartonUnitScale);
                return carton.Owner;
            }
        );

    private static StoreItemDeliveryRack Carton(MachinesType line)
    {
        var carton = Packed("Carton", Shells[(int)line], CartonShell.Size, PlaceAbleRackType.ProductRackItem);
        var (left, right) = CartonShell.AddFlaps(carton.Owner);
        carton.Owner.Add(new BoxDoorController { leftDoor = left, rightDoor = right });
        foreach (var (center, yaw) in CartonShell.Faces)
        {
            var facing = Rotations.Yaw(yaw);
            var sticker = carton.Owner.AddChild("Label", center - facing.Rotate(Vector3.UnitZ) * 0.011f);
            sticker.LocalRotation = facing;
            carton.stickerImages.Add(sticker.Add(new SpriteRenderer()));
        }

        return carton;
    }

    private static Mesh Crate(Product product) =>
        Mesh.Build(b =>
        {
            const float Height = 0.095f;
            var sides = CrateSize with { Y = Height };
            b.Box(new(0, Height / 2, 0), sides, Palette.Blue, 0.008f);
            foreach (var (center, yaw) in CartonShell.SidesOf(sides))
            {
                using (b.At(center, new(0, yaw, 0)))
                    b.Picture(new(0, 0, -0.003f), 0.118f, 0.084f, product.Label.Texture);
            }
        });

    private static Template BottlePack(Product product)
    {
        var crate = Crate(product);
        return new Template(
            product.Name + " pack",
            () =>
            {
                var pack = Packed(product.Name, crate, CrateSize, PlaceAbleRackType.FridgeItem);
                pack.normalScale = PackScale;
                pack.camChildScale = 1.6f;
                pack.pickedPosition.Y -= 0.12f;
                Fill(pack, product, PackPlaces, scale: PackUnitScale);
                return pack.Owner;
            }
        );
    }

    private static StoreItemDeliveryRack Packed(string name, Mesh mesh, Vector3 size, PlaceAbleRackType rack)
    {
        var box = new WorldObject(name);
        box.Add(new MeshRenderer(mesh));
        var carton = new StoreItemDeliveryRack
        {
            productsContaienr = box.AddChild("Units"),
            itemName = name,
            boxType = BoxType.PackedBox,
            placeAbleEnum = rack,
            objectRelatedTo = ObjectRelavance.Warehouse,
            isBoxFull = true,
            placeItemSound = Sounds.Pop,
        };
        box.Add(carton).Carried(size);

        // Hard enough to reach a van's hold from anywhere on its bay.
        carton.throwForceMul = 3.5f;
        return carton;
    }

    private static IEnumerable<Vector3> CartonPlaces(Product product) =>
        CartonShell.Places(3, product.UnitsPerCarton / 3, CartonShell.Wall);

    private static void Fill(StoreItemDeliveryRack carton, Product product, IEnumerable<Vector3> places, float scale)
    {
        carton.itemName = carton.slicedItemName = product.CartonName;
        carton.slicedItemCountInBox = product.UnitsPerCarton;
        AddUnits(carton, product, places, scale);
    }

    private static void AddUnits(
        StoreItemDeliveryRack carton,
        Product product,
        IEnumerable<Vector3> places,
        float scale
    )
    {
        var template = Units.ForSale(product);
        foreach (var place in places)
        {
            var unit = carton.productsContaienr.AddChild(template.Build());
            (unit.LocalPosition, unit.LocalScale) = (place, new Vector3(scale));
            unit.Require<Collider>().Enabled = false;
        }
    }

    /// <summary>
    /// Waits until its van is known and has its order back from the board, then takes on the look of that order's
    /// carton or pack: the lane's colour, the label and the goods inside. It stays a stand-in and is sold as nothing.
    /// </summary>
    private sealed class DressesAsVanOrder : Component
    {
        protected override void OnFrame()
        {
            var carton = Owner.Require<StoreItemDeliveryRack>();
            if (VanOf(carton) is not { currentOrderName.Length: > 0 } van)
                return;
            Enabled = false;
            Dress(carton, van.currentOrderName);
        }

        // Apart from the frame's look-up: what a closure here takes hold of would be made anew in every frame.
        private void Dress(StoreItemDeliveryRack carton, string orderName)
        {
            if (Product.All.FirstOrDefault(product => product.CartonName == orderName) is not { } product)
                return;
            if (IsBottled(product))
            {
                Owner.Require<MeshRenderer>().Mesh = CrateMeshes.TryGetValue(product, out var crate)
                    ? crate
                    : CrateMeshes[product] = Crate(product);
                foreach (var child in Owner.Children.Where(child => child != carton.productsContaienr))
                    child.SetActive(false);
                // A carton's collider at a pack's scale would shove its neighbours out of the hold.
                var collider = Owner.Require<BoxCollider>();
                (collider.Size, collider.Center) = (CrateSize, new(0, CrateSize.Y / 2, 0));
                carton.normalScale = PackScale;
                Owner.LocalScale = new Vector3(PackScale);
                AddUnits(carton, product, PackPlaces, PackUnitScale);
                return;
            }

            Owner.Require<MeshRenderer>().Mesh = Shells[(int)product.Line];
            carton.stickerImages.ForEach(sticker => sticker.Sprite = product.Label);
            AddUnits(carton, product, CartonPlaces(product), CartonUnitScale);
        }

        /// <summary>Asked in every frame until the van has its order, so it is a plain search.</summary>
        private static VanParcelTrigger? VanOf(StoreItemDeliveryRack carton)
        {
            if (!VanManager.IsPresent)
                return null;
            foreach (var van in VanManager.instance.vans)
                if (van.parcelsInVan.Contains(carton))
                    return van;
            return null;
        }
    }
}
