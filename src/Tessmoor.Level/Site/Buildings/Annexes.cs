/*
 * Describes three small buildings in one Structure, each on its own lot from SitePlan. The
 * callback runs Storage, ParcelRoof and Booth, which add their parts to the structure they are
 * given and do not depend on each other. Positions come from lot.At(east, north), counted from the
 * lot's south-west corner, so a moved lot takes its building along.
 */
using Tessmoor.Level.Toolkit;
using static Tessmoor.Level.Site.SitePlan;

namespace Tessmoor.Level.Site.Buildings;

/// <summary>The small buildings round the hall: storage room, parcel corner and office booth.</summary>
public static class Annexes
{
    public static Structure Structure { get; } =
        new(
            "Annexes",
            annexes =>
            {
                Storage(annexes);
                ParcelRoof(annexes);
                Booth(annexes);
            }
        );

    private static void Storage(Structure annexes)
    {
        var style = new WallStyle(AnnexHeight, Palette.Cream, Palette.Orange, Palette.Navy);
        var lot = StorageRoom;
        // Walls go up on the west, south and east; the north side gets neither wall nor piers
        // here.
        annexes.Wall(lot.At(0, 0), lot.At(0, lot.Depth), style, StorageDoor);
        annexes.Wall(lot.At(0, 0), lot.At(lot.Width, 0), style);
        annexes.Wall(lot.At(lot.Width, 0), lot.At(lot.Width, lot.Depth), style);
        annexes.Pier(lot.At(0, 0), style);
        annexes.Pier(lot.At(lot.Width, 0), style);
        // Walls are centred on their lines, so half a thickness south of the north line is the
        // near face of a wall standing there. The roof stops at that face instead of running into
        // it.
        annexes.FlatRoof(lot with { North = lot.North - WallThickness / 2 }, AnnexHeight);
        for (var east = 2.5f; east < lot.Width; east += 3.5f)
            annexes.Window(lot.At(east, 0) with { Y = 3 }, South, new(2.4f, 1), style.Trim, panes: 3);
    }

    private static void ParcelRoof(Structure annexes)
    {
        var lot = ParcelCorner;
        foreach (var post in new[] { lot.At(lot.Width - 0.2f, 0.2f), lot.At(lot.Width - 0.2f, lot.Depth - 0.4f) })
            annexes.SolidAt(post, new(0.26f, AnnexHeight - 0.2f, 0.26f), Palette.Navy);

        const int sheets = 10;
        // Ten sheets share the lot's width plus 0.2 and are shifted by 0.15, so together they run
        // from 0.15 to lot.Width + 0.35.
        var sheet = (lot.Width + 0.2f) / sheets;
        for (var i = 0; i < sheets; i++)
        {
            var low = lot.At((i + 0.5f) * sheet + 0.15f, -0.5f) with { Y = AnnexHeight - 0.2f };
            var high = low with { Y = AnnexHeight + 0.3f, Z = lot.North - WallThickness / 2 };
            annexes.Shadowless.Beam(low, high, sheet, 0.08f, i % 2 == 0 ? Palette.Sky : Palette.White).Glow(0.35f);
        }
        // The beam is 0.24 tall around AnnexHeight - 0.32, which puts its top at AnnexHeight -
        // 0.2, level with the posts.
        var beam = lot.At(0, 0.2f) with { Y = AnnexHeight - 0.32f };
        annexes.Body.Beam(beam, beam with { X = lot.East }, 0.2f, 0.24f, Palette.Navy);
    }

    private static void Booth(Structure annexes)
    {
        var style = new WallStyle(RoomHeight, Palette.Cream, Palette.Wood, Palette.DarkWood);
        var lot = Office;
        // The south side stays open as the front, between the two piers and under the awning.
        annexes.Wall(lot.At(0, 0), lot.At(0, lot.Depth), style);
        annexes.Wall(lot.At(0, lot.Depth), lot.At(lot.Width, lot.Depth), style);
        annexes.Wall(lot.At(lot.Width, 0), lot.At(lot.Width, lot.Depth), style);
        annexes.Pier(lot.At(0, 0), style);
        annexes.Pier(lot.At(lot.Width, 0), style);
        annexes.Window(lot.At(0, lot.Depth / 2) with { Y = 1.9f }, West, new(1.8f, 1.1f), Palette.White);
        annexes.FlatRoof(lot, RoomHeight);
        annexes.HippedRoof(lot, RoomHeight, 1.4f, Palette.Brick);
        annexes.Awning(lot.At(lot.Width / 2, 0.1f) with { Y = RoomHeight }, South, lot.Width - 0.6f, Palette.Teal);
    }
}
