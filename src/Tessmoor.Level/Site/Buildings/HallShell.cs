/*
 * Describes the production hall from the lot and doorways in SitePlan. Describe puts up the walls,
 * then goes bay by bay through steel frames and roof, and ends with gables, windows, front and
 * floor markings. Bays sets the spacing of frames, roof and windows, and Rise the slope shared by
 * rafters, lamp rods, roof and gables, so these stay aligned when either changes. Symmetrical
 * parts are described as one half around an origin set with b.At, and MirrorZ or MirrorX adds the
 * other half. Parts that should cast a shadow go to hall.Body, others to hall.Shadowless.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using static Tessmoor.Level.Site.SitePlan;

namespace Tessmoor.Level.Site.Buildings;

/// <summary>The production hall: steel frames under a roof with open skylights.</summary>
public static class HallShell
{
    public static readonly WallStyle Style = new(
        HallHeight,
        Palette.White,
        Palette.Teal,
        Palette.Navy,
        BandHeight: 1.5f
    );

    private const int Bays = 8;
    private const float Rise = 2.6f;

    private static readonly float BayWidth = Hall.Width / Bays;
    private static readonly Color Steelwork = Color.Lerp(Palette.Navy, Palette.Blue, 0.35f);

    /// <summary>
    /// Static initializers run from top to bottom. Keep this below Style, BayWidth and Steelwork,
    /// which Describe reads, so that they are set even if the constructor calls it at once.
    /// </summary>
    public static Structure Structure { get; } = new("Hall", Describe);

    private static void Describe(Structure hall)
    {
        // Room offers the whole list to each of its four walls, and a wall cuts just the openings
        // whose middle lies on its line, so the order of the doors does not matter.
        hall.Room(Hall, Style, [HallDoor, HallSideDoor, .. Docks]);
        for (var bay = 0; bay < Bays; bay++)
        {
            // Eight bays need seven inner frames: the west end, at bay 0, and the east end have
            // gables instead.
            if (bay > 0)
                Frame(hall, Hall.West + bay * BayWidth);
            Roof(hall.Shadowless, bay);
        }
        // Matches the walls below: Room builds the west wall without a shadow and the east wall
        // with one.
        Gable(hall.Shadowless, Hall.West);
        Gable(hall.Body, Hall.East);
        Windows(hall);
        Front(hall);
        Aisles(hall.Shadowless);
        // Spans the whole plan in one piece, across the skylight gaps that Roof leaves in the
        // mesh.
        hall.Block(Hall.At(0, 0) with { Y = HallHeight }, Hall.At(Hall.Width, Hall.Depth) with { Y = HallHeight + 1 });
    }

    private static void Frame(Structure hall, float x)
    {
        var b = hall.Body;
        var half = Hall.Depth / 2;
        using (b.At(Hall.Center with { X = x }))
        {
            b.MirrorZ(() =>
            {
                // Here z is the distance from the ridge: the rafter climbs from the wall at z =
                // half to the ridge at z = 0, and the shorter beam braces it against the wall.
                b.Beam(new(0, HallHeight - 0.3f, half), new(0, HallHeight + Rise - 0.3f, 0), 0.26f, 0.42f, Steelwork);
                b.Beam(
                    new(0, HallHeight - 1.6f, half - 0.2f),
                    new(0, HallHeight - 0.1f, half - 2),
                    0.16f,
                    0.2f,
                    Steelwork
                );
            });
        }
        b.Block(new(x, HallHeight / 2, Hall.North - 0.22f), new(0.34f, HallHeight, 0.2f), Steelwork);
        // A south column near the door starts 0.2 above the opening instead of on the ground, so
        // it does not block the way. The test takes the full door width to either side: with a
        // door 4 wide, columns less than 4 from its middle are raised, though the opening reaches
        // only 2.
        var foot = MathF.Abs(x - HallDoor.Center.X) < HallDoor.Width ? HallDoor.Height + 0.2f : 0;
        b.BoxBetween(
            new(x - 0.17f, foot, Hall.South + 0.12f),
            new(x + 0.17f, HallHeight, Hall.South + 0.32f),
            Steelwork
        );

        for (var lane = 0; lane < LaneCount; lane += 2)
            Lamp(hall.Shadowless, new(x, 5.3f, LaneHead(lane).Z + LanePitch / 2));
    }

    private static void Lamp(MeshBuilder b, Vector3 at)
    {
        // Follows the centre line of the rafters in Frame, so the rod ends at the steel:
        // HallHeight + 2.3 under the ridge, HallHeight + 1 halfway down, HallHeight - 0.3 at the
        // wall. Change both together.
        var rafter = HallHeight - 0.3f + Rise * (1 - MathF.Abs(at.Z - Hall.Center.Z) / (Hall.Depth / 2));
        b.Rod(at, at with { Y = rafter }, 0.015f, Palette.Charcoal, sides: 3);
        b.Cone(at, 0.45f, 0.07f, 0.32f, Palette.Charcoal, sides: 10);
        b.Disc(at with { Y = at.Y - 0.17f }, 0.39f, Palette.Lamplight, sides: 10).Turn(-90, 0, 0).Glow();
    }

    private static void Roof(MeshBuilder b, int bay)
    {
        var half = Hall.Depth / 2;
        // Turns a horizontal distance from the ridge into a point on the slope; beyond half it
        // drops below HallHeight, which forms the eaves.
        Vector3 Slope(float fromRidge) => new(0, HallHeight + Rise * (1 - fromRidge / half), fromRidge);

        using (b.At(Hall.Center with { X = Hall.West + (bay + 0.5f) * BayWidth }))
        {
            b.MirrorZ(() =>
            {
                // The strips leave 2.5 to 6.5 and 10.5 to 14 open on both slopes: these gaps are
                // the skylights.
                foreach (var (upper, lower) in new[] { (0f, 2.5f), (6.5f, 10.5f), (14f, half + 0.5f) })
                {
                    b.Beam(Slope(upper), Slope(lower), BayWidth, 0.06f, Palette.White).Glow(0.7f);
                    // The shift of 0.09 is more than the two half thicknesses, 0.03 + 0.05, so the
                    // teal sheet lies clear of the bright underside.
                    b.Beam(Slope(upper), Slope(lower), BayWidth, 0.1f, Palette.Teal).Shift(0, 0.09f, 0);
                }
            });
        }
    }

    private static void Gable(MeshBuilder b, float x)
    {
        var half = Hall.Depth / 2;
        using (b.At(Hall.Center with { X = x, Y = HallHeight }))
        {
            // The triangle is drawn facing along z and turned to close the hall's end. It glows by
            // the same amount as the wall paint, so that no seam shows between them.
            b.Extrude(Vector3.Zero, WallThickness, Style.Paint, new(-half, 0), new(half, 0), new(0, Rise))
                .Turn(0, 90, 0)
                .Glow(Walls.Brightening);
            b.MirrorZ(() => b.Beam(new(0, 0, half + 0.6f), new(0, Rise + 0.1f, 0), 0.7f, 0.34f, Style.Trim));
            b.Cylinder(new(0, 1.2f, 0), 0.8f, 0.4f, Style.Trim, sides: 16).AlongX();
            // At 0.44 the glass is thicker than its 0.4 rim and stands out 0.02 on both faces;
            // otherwise the rim would hide it.
            b.Cylinder(new(0, 1.2f, 0), 0.66f, 0.44f, Palette.Window, sides: 16).AlongX().Glow(0.6f);
        }
    }

    private static void Windows(Structure hall)
    {
        var high = new Vector2(3.2f, 1.3f);
        for (var bay = 0; bay < Bays; bay++)
        {
            var x = Hall.West + (bay + 0.5f) * BayWidth;
            hall.Window(new(x, 4.4f, Hall.North), North, new(3.2f, 2.4f), Style.Trim, panes: 3);
            // Bays whose middle lies west of the storage room's west edge get no south window.
            if (x > StorageRoom.West)
                hall.Window(new(x, 5.7f, Hall.South), South, high, Style.Trim, panes: 3);
        }
        for (var lane = 0; lane < LaneCount; lane++)
        {
            hall.Window(new(Hall.West, 5.4f, LaneHead(lane).Z - 0.5f), West, high, Style.Trim, panes: 3);
            hall.Window(new(Hall.East, 5.8f, LaneHead(lane).Z - 0.5f), East, high, Style.Trim, panes: 3);
        }
    }

    private static void Front(Structure hall)
    {
        var b = hall.Shadowless;
        b.Box(HallNameBoard + new Vector3(0, 0, 0.14f), new(9.4f, 2.2f, 0.16f), Palette.Yellow, bevel: 0.06f)
            .Glow(0.2f);
        // Seen from the south, this board's face is 0.04 in front of the yellow one, which shows
        // as a border 0.15 wide.
        b.Box(HallNameBoard + new Vector3(0, 0, 0.08f), new(9.1f, 1.9f, 0.12f), Palette.Navy, bevel: 0.04f);
        hall.Window(new(10, 2.7f, Hall.South), South, new(4.2f, 1.6f), Style.Trim, panes: 4);

        foreach (var dock in Docks)
        {
            // Within this block +z points out of the dock, so the canopy, 1.8 deep around z = 0.9,
            // starts at the wall line.
            using (b.At(dock.Center, new(0, dock.OutwardYaw, 0)))
            {
                b.Box(new(0, dock.Height + 0.5f, 0.9f), new(dock.Width + 1, 0.16f, 1.8f), Palette.Yellow).Turn(6, 0, 0);
                b.MirrorX(() =>
                    b.Repeat(
                        5,
                        new(0, 0.3f, 0),
                        i =>
                            b.Block(
                                new(dock.Width / 2 + 0.1f, 0.15f, 0),
                                new(0.3f, 0.3f, 0.5f),
                                i % 2 == 0 ? Palette.Yellow : Palette.Rubber
                            )
                    )
                );
            }
        }

        foreach (var x in new[] { 12f, 20f, 28f })
        {
            var vent = new Vector3(x, HallHeight + Rise + 0.5f, Hall.Center.Z);
            hall.Shadowless.Cylinder(vent, 0.55f, 1, Palette.Silver).Shiny();
            hall.Shadowless.Dome(vent + Vector3.UnitY * 0.5f, 0.85f, Palette.Coral).Scale(1, 0.55f, 1);
        }
    }

    /// <summary>Green walkways past the heads and the ends of the lanes.</summary>
    private static void Aisles(MeshBuilder b)
    {
        const float width = 3;
        var length = Hall.Depth - 1;
        foreach (var x in new[] { HallDoor.Center.X - 0.4f, HallSideDoor.Center.X - 0.2f })
        {
            using (b.At(new(x, 0.012f, Hall.Center.Z)))
            {
                b.Floor(Vector3.Zero, width, length, Palette.Mint.Darker(0.08f));
                b.MirrorX(() => b.Floor(new(width / 2 + 0.06f, 0, 0), 0.12f, length, Palette.Yellow));
                // Seventeen dashes, 2 apart, run from z = -16 to 16. The count is fixed and does
                // not follow Hall.Depth. Small lifts keep floor, green and dashes out of one
                // plane, where they would flicker.
                b.Repeat(17, new(0, 0, 2), _ => b.Floor(new(0, 0.008f, -16), 0.1f, 0.8f, Palette.White));
            }
        }
    }
}
