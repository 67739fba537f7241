/*
 * Describes the motel as three parts in one Structure: a reception and an office with real
 * doorways, and between their roofs a row of guest rooms that is only a shell. Describe builds
 * reception and office with Room, leaves the row to Rooms, and then lays one hipped roof over row
 * and office together. Lots and doorways come from SitePlan, so doors, windows and roofs move with
 * them.
 */
using Tessmoor.Level.Toolkit;
using static Tessmoor.Level.Site.SitePlan;

namespace Tessmoor.Level.Site.Buildings;

/// <summary>The motel: reception, a row of rooms and the office, facing their car park.</summary>
public static class MotelShell
{
    private static readonly WallStyle Style = new(
        RoomHeight,
        Palette.Coral.Lighter(0.62f),
        Palette.Brick,
        Palette.White,
        BandHeight: 0.6f
    );
    private static readonly Vector2 WindowSize = new(1.7f, 1.2f);

    public static Structure Structure { get; } = new("Motel building", Describe);

    private static void Describe(Structure motel)
    {
        motel.Room(MotelReception, Style, ReceptionPlazaDoor, ReceptionCarParkDoor);
        motel.FlatRoof(MotelReception, RoomHeight);
        motel.HippedRoof(MotelReception, RoomHeight, 2.4f, Palette.Blue.Darker(0.15f));
        motel.Window(
            MotelReception.At(5.8f, MotelReception.Depth) with
            {
                Y = 1.7f,
            },
            North,
            new(2.4f, 1.3f),
            Style.Trim,
            panes: 3
        );
        motel.Window(MotelReception.At(0, 4) with { Y = 1.7f }, West, new(3.2f, 1.3f), Style.Trim, panes: 3);
        motel.Window(MotelReception.At(2.2f, 0) with { Y = 1.7f }, South, WindowSize, Style.Trim);

        motel.Room(MotelOffice, Style, MotelOfficeDoor);
        // Supplies just the ceiling and its lights; the tiled roof over the office is the long one
        // laid after Rooms.
        motel.FlatRoof(MotelOffice, RoomHeight);
        motel.Window(
            MotelOffice.At(3.5f, MotelOffice.Depth) with
            {
                Y = 1.7f,
            },
            North,
            new(3.2f, 1.3f),
            Style.Trim,
            panes: 3
        );

        Rooms(motel);
        // Stretches the lot 2 to the west and as far as the office's east edge, so one roof covers
        // both. The extra 0.02 keeps its faces out of the plane of the reception's roof, which
        // starts at RoomHeight.
        motel.HippedRoof(
            MotelRooms with
            {
                West = MotelRooms.West - 2,
                East = MotelOffice.East,
            },
            RoomHeight + 0.02f,
            1.7f,
            Palette.Blue.Darker(0.15f)
        );
    }

    private static void Rooms(Structure motel)
    {
        var lot = MotelRooms;
        // No doorways are passed, so both walls run through unbroken, and the block below fills
        // the row up to RoomHeight. Nobody can enter; the doors are only set against the front.
        motel.Wall(lot.At(0, 0), lot.At(lot.Width, 0), Style);
        motel.Wall(lot.At(0, lot.Depth), lot.At(lot.Width, lot.Depth), Style);
        motel.Block(lot.At(0, 0), lot.At(lot.Width, lot.Depth) with { Y = RoomHeight });

        var b = motel.Body;
        foreach (var door in MotelRoomDoors)
        {
            // Wall frames just the doorways it is given, so these frames have to be added by hand.
            motel.DoorFrame(door, Style.Trim);
            motel.Window(door.Center + new Vector3(2.1f, 1.6f, 0), South, WindowSize, Style.Trim);
            // Adding lot.Depth carries the window to the north wall, which relies on the door's
            // middle lying on the south wall line.
            motel.Window(door.Center + new Vector3(0.6f, 1.7f, lot.Depth), North, WindowSize, Style.Trim);
            using (b.At(door.Center, new(0, door.OutwardYaw, 0)))
            {
                b.Block(new(0, door.Height / 2, 0.15f), new(door.Width, door.Height, 0.08f), Palette.Teal);
                // Two raised panels, centred 0.6 and 1.55 above the sill.
                b.Repeat(
                    2,
                    new(0, 0.95f, 0),
                    _ => b.Box(new(0, 0.6f, 0.19f), new(0.7f, 0.7f, 0.03f), Palette.Teal.Lighter(0.15f))
                );
                b.Sphere(new(-0.42f, 1.05f, 0.23f), 0.045f, Palette.Gold, sides: 6).Shiny();
                b.Box(new(0, door.Height + 0.45f, 0.22f), new(0.3f, 0.16f, 0.14f), Palette.Lamplight).Glow();
            }
        }
    }
}
