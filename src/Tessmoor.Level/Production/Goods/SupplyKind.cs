/*
 * Pairs each kind of packaging with the mesh of one unit, a band colour and a factory for the
 * game's box component. Dress joins a kind to the catalogue: it finds the kind by the item's name,
 * then gives the item a picture and two templates that build through BuildUnit and BuildBox. The
 * unit mesh belongs to the kind and is shared by the picture, the loose unit and the units in the
 * box. Item, UnitPicture and Shell are worked out on first read and then kept.
 */
using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Production.SupplyBoxes;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Supply;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Production.Goods;

/// <summary>One kind of packaging that machines use up, and the box of 24 that it is bought in.</summary>
public sealed class SupplyKind
{
    /// <summary>
    /// Applied only to units inside a box; the loose unit from BuildUnit keeps its full size.
    /// </summary>
    private const float UnitScale = 0.58f;

    /// <summary>The units stand on a raised floor, so that they show above the rim.</summary>
    private const float FloorHeight = 0.19f;

    private readonly Mesh unit;
    private readonly Color band;
    private readonly Func<WorldObject, SupplyBox> makeBox;

    /// <summary>
    /// The model's steps become one mesh per kind here, while makeBox is only stored and runs once
    /// for each box built.
    /// </summary>
    private SupplyKind(string name, Color band, Action<MeshBuilder> unit, Func<WorldObject, SupplyBox> makeBox) =>
        (Name, this.band, this.unit, this.makeBox) = (name, band, Mesh.Build(unit), makeBox);

    /// <summary>
    /// The kind's name and the game's component differ in wording, here Pouches and
    /// StickerDeliveryItem, so the pairing rests on this entry alone.
    /// </summary>
    public static SupplyKind Pouches { get; } =
        new(
            "Pouches",
            Palette.Pink,
            b => PackModels.Bag(b, Palette.Sky.Lighter(0.5f), Palette.Sky, Palette.Pink),
            units => new StickerDeliveryItem { productsContaienr = units }
        );

    public static SupplyKind Cartons { get; } =
        new("Cartons", Palette.Orange, FlatCartons, units => new PackingBoxDeliveryItem { productsContaienr = units });

    public static SupplyKind Labels { get; } =
        new("Labels", Palette.Purple, LabelRoll, units => new LabelBoxDeliveryItem { productsContaienr = units });

    public static SupplyKind Jars { get; } =
        new(
            "Jars",
            Palette.Teal,
            b => PackModels.Jar(b, Palette.Window.Lighter(0.3f)),
            units => new JarDeliveryItem { productsContaienr = units }
        );

    public static SupplyKind JuiceCans { get; } =
        new(
            "Juice Cans",
            Palette.Lime,
            b => PackModels.Can(b, 0.065f, 0.21f, Palette.Lime),
            units => new EmptyCanBoxDeliveryItem { productsContaienr = units }
        );

    public static SupplyKind Bottles { get; } =
        new(
            "Bottles",
            Palette.Sky,
            b => PackModels.Bottle(b, Palette.Window, Palette.Blue),
            units => new PetPackingDeliveryItem { productsContaienr = units }
        );

    public static SupplyKind PulpCans { get; } =
        new(
            "Pulp Cans",
            Palette.Mint,
            b => PackModels.Can(b, 0.068f, 0.15f, Palette.Purple),
            units => new PulpJarDeliveryItem { productsContaienr = units }
        );

    /// <summary>
    /// Must stay below the kinds: static initialisers run in the order they are written, so a kind
    /// declared further down would still be null here.
    /// </summary>
    public static IReadOnlyList<SupplyKind> All { get; } =
    [Pouches, Cartons, Labels, Jars, JuiceCans, Bottles, PulpCans];

    /// <summary>As in the catalogue.</summary>
    public string Name { get; }

    /// <summary>
    /// Found by name on first read, so that creating the kinds does not itself need the catalogue.
    /// </summary>
    public ItemData Item => field ??= ItemCatalogue.Named(Name);

    public Sprite UnitPicture => field ??= ModelPicture.Of(unit);

    /// <summary>
    /// The carton shows the unit's picture, so the first read of this also makes UnitPicture.
    /// </summary>
    private Mesh Shell => field ??= CartonShell.Body(band, UnitPicture, FloorHeight);

    /// <summary>Gives a supply of the catalogue its picture and its templates.</summary>
    public static void Dress(ItemData item)
    {
        // First throws when no kind has the item's exact name, so a new supply in the catalogue
        // needs an entry in All as well.
        var supply = All.First(kind => kind.Name == item.itemName);
        item.itemSprite = supply.UnitPicture;
        item.singleItemPrefab = new Template(item.itemName, supply.BuildUnit);
        item.itemPrefab = new Template(item.itemName + " box", supply.BuildBox);
    }

    private static void FlatCartons(MeshBuilder b)
    {
        b.Repeat(
            3,
            new(0, 0.012f, 0.03f),
            i => b.Block(new(0, 0.09f, -0.03f), new(0.17f, 0.18f, 0.014f), Palette.Cardboard.Darker(0.1f * i))
        );
        // The front sheet's face lies at z = -0.03 - 0.014 / 2 = -0.037. The tape at -0.039 and
        // the line at -0.041 each stand 0.002 further out, so that no two surfaces coincide.
        b.Panel(new(0, 0.09f, -0.039f), 0.035f, 0.18f, Palette.Tape);
        b.Panel(new(0, 0.13f, -0.041f), 0.17f, 0.006f, Palette.Wood);
    }

    private static void LabelRoll(MeshBuilder b)
    {
        b.Cylinder(new(0, 0.075f, 0), 0.062f, 0.15f, Palette.Cream, 8);
        // The core reaches 0.08 + 0.165 / 2 = 0.1625, a little above the roll's top at 0.15, and
        // so shows as a hub.
        b.Cylinder(new(0, 0.08f, 0), 0.026f, 0.165f, Palette.Purple, 6);
        b.Block(new(0.045f, 0.075f, -0.058f), new(0.1f, 0.15f, 0.005f), Palette.Cream);
        b.Panel(new(0.05f, 0.075f, -0.064f), 0.065f, 0.1f, Palette.Red);
        b.Panel(new(-0.022f, 0.075f, -0.064f), 0.045f, 0.1f, Palette.Green);
    }

    private WorldObject BuildUnit()
    {
        var single = new WorldObject(Name);
        single.Add(new MeshRenderer(unit) { CastsShadow = false });
        return single;
    }

    private WorldObject BuildBox()
    {
        var root = new WorldObject(Name + " box");
        root.Add(new MeshRenderer(Shell));
        var units = root.AddChild("Units");
        // The quantity is laid out in fours and is expected to be a multiple of four: 24 asks for
        // 4 by 6 places.
        foreach (var place in CartonShell.Places(4, Item.itemquantity / 4, FloorHeight))
        {
            var single = units.AddChild(BuildUnit());
            (single.LocalPosition, single.LocalScale) = (place, new Vector3(UnitScale));
        }

        // The container is filled before the component receives it, so the box has its units from
        // the start.
        var box = root.Add(makeBox(units)).Carried(CartonShell.Size);
        (box.mainCat, box.SubCatId, box.itemId, box.itemName) = (Item.mainCatID, Item.subCatID, Item.itemID, Name);
        box.objectRelatedTo = ObjectRelavance.Warehouse;
        box.placeItemSound = Sounds.Pop;
        return root;
    }
}
