/*
 * Shapes the storage rack and turns it into an item that can be bought and placed. Dress gives the
 * catalogue item a picture and a template; when the template builds, Build adds the body, the
 * StorageRack component and the colliders, and AddShelf adds each shelf with its slots. The mesh
 * and the colliders are separate but share the constants and ShelfTops, so goods rest where the
 * boards are drawn. Heights count from the floor, and depth runs from the open front at -Z to the
 * back wall.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Supply.Storage;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Supply;

/// <summary>The storage rack: three shelves of three slots, open to the front, which is -Z.</summary>
public static class StorageRackModel
{
    private const int SlotsPerShelf = 3;
    private const float SlotPitch = 0.84f;
    /// <summary>
    /// Three slots take 2.52, and the extra 0.12 is the room for a post of 0.06 at each end: 2.64
    /// in all.
    /// </summary>
    private const float Width = SlotsPerShelf * SlotPitch + 0.12f;
    private const float Depth = 0.84f;
    private const float Height = 2.1f;
    private const float BayHeight = 0.64f;
    private const float Board = 0.04f;
    private const float Post = 0.06f;

    /// <summary>
    /// The upper faces of the boards: 0.16, 0.8 and 1.44. Shape reads them, and static fields
    /// initialise in order, so they must stay above Model.
    /// </summary>
    private static readonly float[] ShelfTops = [0.16f, 0.16f + BayHeight, 0.16f + 2 * BayHeight];
    private static readonly Mesh Model = Mesh.Build(Shape);

    /// <summary>
    /// Call once the item has its name, which the template takes at once. The numbers are read from
    /// the same item later, whenever a rack is built.
    /// </summary>
    public static void Dress(ItemData item)
    {
        item.itemSprite = ModelPicture.Of(Model);
        item.itemPrefab = new Template(item.itemName, () => Build(item));
    }

    private static void Shape(MeshBuilder b)
    {
        // Centre line of the post at one corner, (1.29, 0, 0.39); mirroring gives the other three,
        // and rails and braces use it to meet the posts.
        Vector3 corner = new((Width - Post) / 2, 0, (Depth - Post) / 2);
        b.MirrorXZ(() =>
        {
            b.Box(corner with { Y = Height / 2 }, new(Post, Height, Post), Palette.Blue, bevel: 0.008f);
            b.Block(corner with { Y = 0.01f }, new(0.12f, 0.02f, 0.12f), Palette.Charcoal);
        });
        foreach ((int index, float top) in ShelfTops.Index())
        {
            b.Block(new(0, top - Board / 2, 0), new(Width - Post, Board, Depth - Post), Palette.PaleWood);
            b.MirrorZ(() => b.Block(new(0, top - 0.05f, corner.Z), new(Width - Post, 0.09f, 0.04f), Palette.Orange));
            b.Block(new(0, top + 0.27f, corner.Z), new(Width - Post, 0.54f, 0.015f), Palette.Silver);
            for (int slot = 0; slot < SlotsPerShelf; slot++)
                b.Panel(new(SlotX(slot), top - 0.05f, -corner.Z - 0.025f), 0.16f, 0.05f, Palette.White);

            // Even shelves brace from back to front and odd ones from front to back, so the braces
            // zigzag up each side.
            float lean = index % 2 == 0 ? corner.Z : -corner.Z;
            b.MirrorX(() =>
                b.Beam(new(corner.X, top, lean), new(corner.X, top + 0.58f, -lean), 0.025f, 0.03f, Palette.Steel)
            );
        }
        b.MirrorX(() => b.Block(new(corner.X, Height - 0.05f, 0), new(0.04f, 0.05f, Depth - Post), Palette.Blue));
        b.Block(new(0, Height - 0.05f, corner.Z), new(Width - Post, 0.09f, 0.04f), Palette.Orange);
    }

    /// <summary>
    /// Centres the row on the rack: slots 0, 1 and 2 land at -0.84, 0 and 0.84. Dividing by 2f
    /// keeps the half step that an even number of slots would need.
    /// </summary>
    private static float SlotX(int slot) => (slot - (SlotsPerShelf - 1) / 2f) * SlotPitch;

    private static WorldObject Build(ItemData item)
    {
        // The root's collider wraps shelves and goods, so the hover ray must not meet it.
        var root = new WorldObject(item.itemName) { Layer = Layers.IgnoreRays };
        root.Add(new MeshRenderer(Model));
        root.Add(new Outline { Enabled = false });
        // Spans 0.1 to 2.1, so the box ends 0.1 above the floor while the posts' own colliders
        // reach down to it.
        root.Add(new BoxCollider { Size = new(Width, Height - 0.1f, Depth), Center = new(0, Height / 2 + 0.05f, 0) });
        root.Add(new Body { Mass = 40, FreezeRotation = true });
        var rack = root.Add(
            new StorageRack
            {
                mainCat = item.mainCatID,
                SubCatId = item.subCatID,
                itemId = item.itemID,
                itemName = item.itemName,
                objectRelatedTo = ObjectRelavance.StorageRoom,
                canPlaceDynamically = true,
                placableTags = [Tags.Floor],
                ignoredTags = [Tags.AreaTrigger],
                pickedPosition = new(0, -1.2f, 2.2f),
                throwForceMul = 0.5f,
                itemThrowSound = Sounds.Throw,
            }
        );

        WorldObject frame = root.AddChild("Frame");
        foreach (float side in (float[])[-1, 1])
        {
            frame.Add(
                new BoxCollider
                {
                    Size = new(Post, Height, Depth),
                    Center = new(side * (Width - Post) / 2, Height / 2, 0),
                }
            );
        }
        // Needs the rack component, since each shelf keeps a reference to it. ShelfTops ascends,
        // so index 0 is the lowest shelf.
        rack.shelves = [.. ShelfTops.Select(top => AddShelf(rack, top))];
        return root;
    }

    /// <summary>The back wall counts as part of the shelf, so that pointing anywhere into a bay finds it.</summary>
    private static StorageRackShelfs AddShelf(StorageRack rack, float top)
    {
        // The shelf's origin is the board's upper face, so everything below is measured from where
        // goods stand.
        WorldObject shelf = rack.Owner.AddChild("Shelf", new(0, top, 0));
        shelf.Add(new BoxCollider { Size = new(Width, 0.09f, Depth), Center = new(0, -0.045f, 0) });
        // Rises 0.55, exactly to the underside of the next shelf's collider: 0.16 + 0.55 = 0.71 =
        // 0.8 - 0.09. Pointing between two shelves therefore meets no gap.
        shelf.Add(new BoxCollider { Size = new(Width, 0.55f, Board), Center = new(0, 0.275f, (Depth - Board) / 2) });

        WorldObject slots = shelf.AddChild("Slots");
        for (int slot = 0; slot < SlotsPerShelf; slot++)
            slots.AddChild("Slot", new(SlotX(slot), 0.002f, -0.03f));
        return shelf.Add(new StorageRackShelfs { containingRack = rack, placersContainer = slots });
    }
}
