/*
 * Furnishes the empty shop with a painted floor, a wall of crop posters, the name and open signs,
 * and solid baskets, carts and plants. Build is the entry point and adds it all to the given shop
 * object; the floor and the posters are meshes painted once by PaintFloor and Posters. Both
 * painters measure from Inside, which therefore has to be declared above the two mesh fields.
 * Positions come from SitePlan and ShopPlan where they must match the building or the tills, and
 * are plain numbers for the loose pieces.
 */
using Tessmoor.Game.Retail;
using Tessmoor.Level.Retail.Checkout;
using Tessmoor.Level.Site;
using Tessmoor.Level.Supply;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Retail;

/// <summary>What the supermarket looks like before any rack is placed: floor, posters, signs and furniture.</summary>
internal static class ShopFittings
{
    /// <summary>
    /// The height of the tiles. Markings lie 0.01 or 0.02 higher, because surfaces at the same
    /// height would flicker.
    /// </summary>
    private const float Paint = 0.025f;
    private const float PosterHeight = 3.05f;

    /// <summary>
    /// The shop's lot drawn in by half a wall, so that tiles and posters end at the walls' inner
    /// faces.
    /// </summary>
    private static readonly Lot Inside = SitePlan.Shop.Grown(-SitePlan.WallThickness / 2);
    private static readonly Mesh Floor = Mesh.Build(PaintFloor);
    private static readonly Mesh BackWall = Mesh.Build(Posters);

    public static void Build(WorldObject shop)
    {
        shop.AddModel("Floor tiles", Floor, castsShadow: false);
        shop.AddModel("Posters", BackWall, castsShadow: false);
        shop.AddWorldLabel(
                "SUPERMARKET",
                SitePlan.ShopNameBoard + new Vector3(0, 0, 0.02f),
                9.4f,
                1.3f,
                Palette.White,
                yaw: 180
            )
            .Translated();
        AddOpenSign(shop);

        shop.AddModel("Baskets", ShopModels.Baskets, new(-13.9f, 0, -22.75f)).Solid(new(0.55f, 0.75f, 0.4f));
        // Carts 0.9 deep stand only 0.36 apart, so they nest into a row, and their overlapping
        // colliders form one block 1.98 long.
        for (int cart = 0; cart < 4; cart++)
            shop.AddModel("Cart", ShopModels.Cart, new(-6.9f, 0, -23.1f - 0.36f * cart), yaw: 180)
                .Solid(new(0.6f, 1, 0.9f));
        Vector3[] corners =
        [
            Inside.At(0.6f, 0.6f),
            Inside.At(Inside.Width - 0.6f, 0.6f),
            Inside.At(0.6f, Inside.Depth - 0.6f),
        ];
        foreach (var corner in corners)
            shop.AddModel("Plant", ShopModels.Plant, corner).Solid(new(0.55f, 1.2f, 0.55f));
    }

    private static void AddOpenSign(WorldObject shop)
    {
        var sign = shop.AddWorldCanvas(
            "Open sign",
            SitePlan.ShopDoor.Outside(0.2f) + new Vector3(3.4f, 1.9f, 0),
            new(240, 100),
            1.5f,
            yaw: 180
        );
        // The state is passed as a function, so ShopManager.instance is not read until the sign
        // asks for it.
        StatusSign.AddTo(sign, "OPEN", "CLOSED", () => ShopManager.instance.IsBusinessOpend());
    }

    /// <summary>Cream tiles where racks may stand, green ones where they may not.</summary>
    private static void PaintFloor(MeshBuilder b)
    {
        const int Across = 18;
        // The two lots share the edge at Checkouts.South, so their tiles meet there, and the green
        // strip painted 0.01 higher covers the seam.
        var racks = Inside with { North = ShopPlan.Checkouts.South };
        var checkouts = Inside with { South = ShopPlan.Checkouts.South };
        Tiles(racks, rows: 9, Palette.Cream.Lighter(0.45f), Palette.Sand.Lighter(0.45f));
        Tiles(checkouts, rows: 4, Palette.Mint.Lighter(0.55f), Palette.Mint.Lighter(0.3f));
        b.Floor(new(Inside.Center.X, Paint + 0.01f, racks.North), Inside.Width, 0.1f, Palette.Green);

        var mat = SitePlan.ShopDoor.Inside(1.2f);
        b.Floor(mat with { Y = Paint + 0.01f }, 3.6f, 1.8f, Palette.Wine);
        b.Floor(mat with { Y = Paint + 0.02f }, 3.3f, 1.5f, Palette.Red.Darker(0.1f));
        // Marks where the cashier stands and where the queue waits, from the same places that the
        // tills define. The discs are turned by 90 degrees to lie flat.
        for (int till = 0; till < ShopPlan.Tills.Count; till++)
        {
            b.Floor(ShopPlan.CashierPlace(till) with { Y = Paint + 0.01f }, 1.8f, 0.9f, Palette.Slate);
            for (int place = 0; place < Till.QueueLength; place++)
                b.Disc(
                        ShopPlan.AtTill(till, Till.QueuePlace(place)) with
                        {
                            Y = Paint + 0.01f,
                        },
                        0.24f,
                        Palette.Green,
                        sides: 14
                    )
                    .Turn(90, 0, 0);
        }

        void Tiles(Lot lot, int rows, Color even, Color odd)
        {
            // Tiles stretch to fill the lot exactly, so they need not be square. Tile 20, for
            // example, is row 1, column 2; the sum 3 is odd, so it takes the odd colour.
            var (width, depth) = (lot.Width / Across, lot.Depth / rows);
            for (int tile = 0; tile < Across * rows; tile++)
            {
                var (row, column) = Math.DivRem(tile, Across);
                var middle = lot.At((column + 0.5f) * width, (row + 0.5f) * depth);
                b.Floor(middle with { Y = Paint }, width, depth, (row + column) % 2 == 0 ? even : odd);
            }
        }
    }

    /// <summary>A poster of each crop along the back wall, above the racks and under a striped valance.</summary>
    private static void Posters(MeshBuilder b)
    {
        // An equal share of the wall for each crop. It has to stay above the poster's width of
        // 2.1, or more crops would make the posters overlap.
        float pitch = Inside.Width / Crops.All.Count;
        foreach (var (index, crop) in Crops.All.Index())
        {
            // Turned so that -Z points into the room; the layers below step from -0.04 to -0.06 to
            // lie in front of one another. The scope ends with each pass, so the turns do not add
            // up.
            using var wall = b.At(Inside.At((index + 0.5f) * pitch, 0.05f) with { Y = PosterHeight }, new(0, 180, 0));
            b.Box(default, new(2.1f, 1.4f, 0.06f), Palette.White, bevel: 0.02f).Glow(0.7f);
            b.Panel(new(0, 0, -0.04f), 1.94f, 1.24f, crop.Skin.Lighter(0.45f)).Glow(0.85f);
            b.Disc(new(0, 0, -0.05f), 0.56f, Palette.White, sides: 24).Glow(0.7f);
            b.Picture(new(0, 0, -0.06f), 0.95f, 0.95f, crop.Picture.Texture).Glow(0.7f);
            for (int stripe = 0; stripe < 6; stripe++)
            {
                // Six stripes fill the pitch exactly, at -2.5 to 2.5 sixths from the middle. The
                // count is even, so red and white go on alternating from one poster to the next.
                var middle = new Vector3((stripe - 2.5f) * pitch / 6, 1.3f, -0.05f);
                var color = stripe % 2 == 0 ? Palette.Red : Palette.White;
                b.Panel(middle, pitch / 6, 0.5f, color).Glow(0.7f);
                // The radius is half a stripe and the centre lies on the stripe's lower edge,
                // which gives the valance its scalloped hem.
                b.Disc(middle + new Vector3(0, -0.25f, 0), pitch / 12, color, sides: 10).Glow(0.7f);
            }
        }
    }
}
