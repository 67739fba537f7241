/*
 * Describes the supermarket in one pass: walls with the door cut out, a flat roof with ceiling
 * lights, windows on three sides, then the name board and two roof units. Positions count from the
 * lot's south-west corner, and the front faces north.
 */
using Tessmoor.Level.Toolkit;
using static Tessmoor.Level.Site.SitePlan;

namespace Tessmoor.Level.Site.Buildings;

/// <summary>The supermarket's building, with its front to the plaza.</summary>
public static class ShopShell
{
    public static Structure Structure { get; } = new("Supermarket building", Describe);

    private static void Describe(Structure shop)
    {
        var style = new WallStyle(
            ShopHeight,
            Palette.Cream.Lighter(0.4f),
            Palette.Green.Darker(0.15f),
            Palette.DarkLeaf,
            BandHeight: 0.7f
        );
        shop.Room(Shop, style, ShopDoor);
        shop.FlatRoof(Shop, ShopHeight);

        // Windows 3.8 wide stand 4.4 apart, which leaves 0.4 between awnings 4 wide.
        foreach (var east in new[] { 2.8f, 7.2f, 11.6f })
        {
            var window = Shop.At(east, Shop.Depth);
            shop.Window(window with { Y = 1.8f }, North, new(3.8f, 1.9f), Palette.White, panes: 3);
            shop.Awning(window with { Y = 3.35f }, North, 4, Palette.Red);
        }
        // Side windows follow the shop's depth, at 3, 8, 13 and so on; only their middle is tested
        // against it.
        for (var north = 3f; north < Shop.Depth; north += 5)
        {
            shop.Window(Shop.At(Shop.Width, north) with { Y = 3.2f }, East, new(3.6f, 1.2f), Palette.White, panes: 3);
            shop.Window(Shop.At(0, north) with { Y = 3.2f }, West, new(3.6f, 1.2f), Palette.White, panes: 3);
        }

        var b = shop.Body;
        b.Box(ShopNameBoard + new Vector3(0, 0, -0.14f), new(10.5f, 1.7f, 0.16f), Palette.White, bevel: 0.06f)
            .Glow(0.4f);
        // The offsets are negative because the front faces north. The red face ends 0.04 beyond
        // the white one, which is left as a border 0.15 wide.
        b.Box(ShopNameBoard + new Vector3(0, 0, -0.08f), new(10.2f, 1.4f, 0.12f), Palette.Red, bevel: 0.04f).Glow(0.4f);
        foreach (var east in new[] { 4f, 7f })
        {
            // Half the unit's height of 1.1 is added, so it rests on the roof. The disc sits 0.01
            // off its north side.
            var cooler = Shop.At(east, Shop.Depth - 4) with { Y = ShopHeight + 0.55f };
            shop.Shadowless.Box(cooler, new(2, 1.1f, 1.4f), Palette.Silver);
            shop.Shadowless.Disc(cooler + Vector3.UnitZ * 0.71f, 0.42f, Palette.Slate).Turn(0, 180, 0);
        }
    }
}
