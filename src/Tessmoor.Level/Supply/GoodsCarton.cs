/*
 * Gives a catalogue item its picture, its single unit and its carton. Dress has to run before a
 * carton is spawned, because Build spawns the units from the singleItemPrefab set there. Build
 * reads the quantity and ids from the item at spawn time, while the body mesh is made once per
 * Dress call and shared by the cartons that follow.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Level.Production.Goods;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Supply;

/// <summary>The open carton of raw goods that comes out of a delivered box.</summary>
public static class GoodsCarton
{
    private const float BedHeight = 0.2f;
    private const float UnitScale = 0.72f;
    /// <summary>
    /// Shut is 0, so at 245 the flaps have swung over past the walls and hang down outside.
    /// </summary>
    private const float FlapDegrees = 245;

    private static readonly Vector3[] Places = [.. CartonShell.Places(4, 3, BedHeight)];

    public static void Dress(ItemData item)
    {
        Crop crop = Crops.Named(item.itemName);
        // Coffee's skin is the colour of its sack, so the band takes the roasted flesh colour
        // instead.
        Mesh body = CartonShell.Body(crop.Kind == CropKind.Coffee ? crop.Flesh : crop.Skin, crop.Picture, BedHeight);
        item.itemSprite = crop.Picture;
        item.singleItemPrefab = Units.Raw(crop.Name);
        item.itemPrefab = new Template(item.itemName, () => Build(item, body));
    }

    private static WorldObject Build(ItemData item, Mesh body)
    {
        var carton = new WorldObject(item.itemName);
        carton.Add(new MeshRenderer(body));
        (WorldObject left, WorldObject right) = CartonShell.AddFlaps(carton, FlapDegrees);
        carton.Add(new ParcelOpenAndClose { leftDoor = left, rightDoor = right });

        WorldObject units = carton.AddChild("Units");
        for (int index = 0; index < item.itemquantity; index++)
        {
            WorldObject unit = item.singleItemPrefab.Spawn(units);
            // Fills from the last place back: unit 0 takes place 11, unit 11 takes place 0, and
            // unit 12 starts over at place 11.
            unit.LocalPosition = Places[^(1 + index % Places.Length)];
            unit.LocalScale = new(UnitScale);
            // The carton is handled as one body, through the collider that Carried adds.
            unit.Require<Collider>().Enabled = false;
        }

        WorldObject slots = carton.AddChild("Fill slots");
        WorldObject[] points = [.. Places.Select(place => slots.AddChild("Slot", place))];
        carton
            .Add(
                new StoreItemDeliveryRack
                {
                    mainCat = item.mainCatID,
                    SubCatId = item.subCatID,
                    itemId = item.itemID,
                    itemName = item.itemName,
                    productsContaienr = units,
                    itemPickedPoint = [.. points.Select(point => new ItemPickedPoint(point))],
                    slicedItemPoint = [.. points.Select(point => new ItemPickedPoint(point))],
                    placeItemSound = Sounds.Pop,

                    // Otherwise a labeller would take it for a finished carton.
                    isBeingProcessed = true,
                }
            )
            .Carried(CartonShell.Size);
        return carton;
    }
}
