/*
 * Turns a catalogue item into a rack that can be bought, placed and stocked. Dress picks the model
 * by the item's name and gives the item a picture and a template; when the template is used, Build
 * assembles the body, the StoreRack with its shelves and slots, and the price tickets. The slot
 * grid defined here is shared by AddShelf, which creates the slots, and AddPriceTickets, which
 * works out the slots that belong to a ticket, so the two must agree on order and spacing.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Retail.Racks;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Retail.Racks;

/// <summary>The Shop Shelf and the Fridge, as the store sells them.</summary>
public static class ShopRacks
{
    public const string ShelfName = "Shop Shelf";
    public const string FridgeName = "Fridge";

    // Twelve to a shelf, so that a carton of goods fills exactly one.
    private const int SlotsAcross = 6;
    private const int SlotRows = 2;
    private const float SlotPitch = 0.28f;

    /// <summary>
    /// Vegetables and Fruit have the same id, so the id alone cannot tell them apart; the racks
    /// also differ in their categories and rack type.
    /// </summary>
    private const int Vegetables = 0;
    private const int Fruit = 0;
    private const int Coffee = 5;

    public static void Dress(ItemData item)
    {
        // The match is exact, and an item with any other name is dressed as the shelf.
        bool isFridge = item.itemName == FridgeName;
        var mesh = isFridge ? RackModels.Fridge : RackModels.Shelf;
        item.itemSprite = ModelPicture.Of(mesh, yaw: 155, pitch: 14);
        item.itemPrefab = new Template(item.itemName, () => Build(item, mesh, isFridge));
    }

    private static WorldObject Build(ItemData item, Mesh mesh, bool isFridge)
    {
        // The shell is on no ray's layer, so that pointing at the rack always finds one of its shelves.
        var root = new WorldObject(item.itemName) { Layer = Layers.IgnoreRays };
        root.Add(new MeshRenderer(mesh));
        root.Add(new Outline { Enabled = false });
        root.Add(Slab(0, RackModels.Height));
        root.Add(new Body { Mass = 40, FreezeRotation = true });
        // The initialiser runs before Add, so the shelves, the products' container and the
        // shopper's place already hang on the root when StoreRack joins it.
        var rack = root.Add(
            new StoreRack
            {
                mainCat = (CategoryName)item.mainCatID,
                SubCatId = item.subCatID,
                itemId = item.itemID,
                itemName = item.itemName,
                objectRelatedTo = ObjectRelavance.SuperStore,
                canPlaceDynamically = true,
                placableTags = [Tags.Floor],
                ignoredTags = [Tags.AreaTrigger, Tags.Player, Tags.Customer, Tags.Employee],
                pickedPosition = new(0, -1.2f, 1.8f),
                throwForceMul = 20,
                itemPickSound = Sounds.Pick,
                itemThrowSound = Sounds.Throw,
                placeAbleEnum = [isFridge ? PlaceAbleRackType.FridgeItem : PlaceAbleRackType.ProductRackItem],
                placableCategories = isFridge ? [CategoryName.Juices] : [CategoryName.Products, CategoryName.Juices],
                placableSubCatIds = isFridge ? [Fruit] : [Vegetables, Coffee],
                rackMaterials = [Material.Default],
                shelves = [.. RackModels.ShelfHeights.Index().Select(shelf => AddShelf(root, shelf.Index))],
                rackItemsContainer = root.AddChild("Products"),
                rackCustomerPoint = root.AddPoint("Shopper's place", new(0, 0, 0.95f), yaw: 180),
            }
        );
        AddPriceTickets(root, rack);
        return root;
    }

    private static void AddPriceTickets(WorldObject root, StoreRack rack)
    {
        // This query is lazy and creates the labels as it is read. It is spread into an array
        // once, below; reading it a second time would add a second set of labels.
        var tickets = RackModels.ShelfHeights.Select(top =>
            RackModels
                .TicketsAcross.Select(across =>
                    root.AddWorldLabel(
                        "",
                        RackModels.Ticket(across, top) + new Vector3(0, 0, 0.003f),
                        RackModels.TicketSize.X * 0.9f,
                        RackModels.TicketSize.Y * 0.85f,
                        Theme.Ink,
                        yaw: 180
                    )
                )
                .ToArray()
        );
        // A ticket covers the slot columns less than one pitch from its middle. The ticket at 0.56
        // takes columns 0 and 1, at 0.7 and 0.42; the one at 0 takes 2 and 3; the one at -0.56
        // takes 4 and 5.
        root.Add(
            new PriceTickets
            {
                rack = rack,
                tickets = [.. tickets],
                slotsAcross = SlotsAcross,
                columns =
                [
                    .. RackModels.TicketsAcross.Select(across =>
                        Enumerable
                            .Range(0, SlotsAcross)
                            .Where(column => MathF.Abs(SlotAcross(column) - across) < SlotPitch)
                            .ToArray()
                    ),
                ],
            }
        );
    }

    /// <summary>Between them the shelves' colliders fill the whole rack: they are what holds it up and blocks the way.</summary>
    private static StoreRackShelf AddShelf(WorldObject rack, int index)
    {
        var heights = RackModels.ShelfHeights;
        var shelf = rack.AddChild($"Shelf {index + 1}");
        // A shelf's collider runs from 0.06 below its own top, where its rail ends, to 0.06 below
        // the next one: 0 to 0.74, 0.74 to 1.2 and 1.2 to 2.1. They meet without a gap or an
        // overlap.
        float bottom = index == 0 ? 0 : heights[index] - 0.06f;
        shelf.Add(Slab(bottom, index + 1 < heights.Count ? heights[index + 1] - 0.06f : RackModels.Height));

        var slots = shelf.AddChild("Slots");
        // Front row first, at z = 0.15 and then -0.11, and column by column within a row.
        // PriceTickets finds a slot as row * 6 + column, so this order matters.
        for (int row = 0; row < SlotRows; row++)
        {
            for (int column = 0; column < SlotsAcross; column++)
                slots.AddPoint("Slot", new(SlotAcross(column), heights[index], 0.15f - 0.26f * row), yaw: 180);
        }

        return shelf.Add(new StoreRackShelf { placersContainer = slots });
    }

    /// <summary>
    /// Counts down from +X: 0.7, 0.42, 0.14, -0.14, -0.42, -0.7, which centres the six columns on
    /// the rack.
    /// </summary>
    private static float SlotAcross(int column) => 0.7f - SlotPitch * column;

    private static BoxCollider Slab(float bottom, float top) =>
        new() { Center = new(0, (bottom + top) / 2, 0), Size = new(RackModels.Width, top - bottom, RackModels.Depth) };
}
