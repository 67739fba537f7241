/*
 * Lays out the PC's start page as a heading over one row of clickable tiles. Each tile carries a
 * tab's number and sends it to the same UIController method as the tabs in the header, so both
 * routes switch pages alike.
 */
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;

namespace Tessmoor.Level.Supply.Screens;

/// <summary>The PC's first page: a tile for each of the other tabs.</summary>
internal static class HomePage
{
    public static void Build(Element page)
    {
        page.AddText("What shall we do today?", TextStyle.Title.Sized(32)).AcrossTop(44, 46);
        // The row keeps 24 free at each side and 18 between tiles. On a page 880 wide the four
        // tiles share 880 - 48 - 54 = 778, or 194.5 each.
        RowLayout tiles = page.AddRow(330, 18, Alignment.Center).AcrossTop(130, 330, 24);
        AddTile(
            tiles,
            PCTabObjects.Store,
            "Store",
            "Goods, supplies, machines, racks and seeds",
            Icons.Cart,
            Theme.Accent
        );
        AddTile(tiles, PCTabObjects.Offers, "Offers", "A helping hand when cash runs short", Icons.Tag, Theme.Advert);
        AddTile(
            tiles,
            PCTabObjects.Management,
            "Manage",
            "Hire staff to do the work for you",
            Icons.People,
            Theme.Info
        );
        AddTile(
            tiles,
            PCTabObjects.Upgrades,
            "Upgrades",
            "For the motel and the gas station",
            Icons.Upgrade,
            Theme.Good
        );
    }

    /// <summary>
    /// The number must be one of the PCTabObjects constants, since it alone decides which page
    /// opens; the title is only for show.
    /// </summary>
    private static void AddTile(RowLayout tiles, int tabId, string title, string about, Sprite icon, Color color)
    {
        // Starts with no width and grows, so the tiles divide the row evenly whatever their text.
        // Down the tile the picture ends at 190, the title at 240 and the description at 308 of
        // 330.
        Image tile = tiles.AddPanel($"{title} tile", Theme.Tile).Sized(0, 330).Grows();
        tile.AddImage(Theme.Rounded, color).AcrossTop(10, 180, 10).AddIcon(icon, 96, Theme.Light).At(Anchor.Center);
        tile.AddText(title, TextStyle.Title.Sized(25)).AcrossTop(206, 34, 12);
        tile.AddText(about, TextStyle.Small.Sized(16)).Wrapping().AcrossTop(244, 64, 18);
        tile.OnClick(() => UIController.instance.OnPcTabPressed(tabId));
    }
}
