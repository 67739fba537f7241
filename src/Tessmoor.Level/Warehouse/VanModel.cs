/*
 * Builds the parts of a van as separate meshes: a body and doors in a given paint, and one wheel
 * mesh shared by all. Body passes a single builder through Chassis, CargoBox and Cab, then adds
 * the roof sign, so those parts form one rigid mesh. Wheels and doors are modelled around their
 * own axle or hinge, so they can be placed and turned apart from the body. The constants tie the
 * pieces together, and VanYard also uses Rear to work out where a van stops.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Level.Warehouse;

/// <summary>The look of a delivery van, which stands on its origin and faces +Z.</summary>
public static class VanModel
{
    /// <summary>
    /// Rear, Bulkhead and Nose are Z positions, not lengths. The cargo box runs from -2.7 to 0.5,
    /// so it is 3.2 long with its middle at -1.1. VanYard subtracts Rear from its gap of 0.9, which
    /// puts the van's origin 3.6 outside the dock.
    /// </summary>
    public const float Rear = -2.7f;
    public const float Bulkhead = 0.5f;
    public const float Nose = 2.7f;
    /// <summary>
    /// Measured to the outer face of the cargo walls, which grow inward from here. It is also the
    /// room one door has to fill.
    /// </summary>
    public const float HalfWidth = 1.16f;
    public const float WallThickness = 0.08f;
    public const float FloorHeight = 0.52f;
    public const float RoofHeight = 2.5f;
    public const float WheelRadius = 0.42f;
    public const float DoorHeight = RoofHeight - FloorHeight;
    /// <summary>
    /// Distance from the centre line to a wheel's middle, so a pair of wheels stands 2.54 apart.
    /// </summary>
    private const float Track = 1.27f;
    private const float RearAxle = -1.45f;
    private const float FrontAxle = 1.72f;
    private const float CabHalfWidth = 1.06f;
    private const float BoxLength = Bulkhead - Rear;
    private const float BoxMiddle = (Bulkhead + Rear) / 2;

    /// <summary>
    /// Lies 0.01 behind the rear face of the sign board that Body builds, so something flat placed
    /// here is not buried in it.
    /// </summary>
    public static readonly Vector3 SignCenter = new(0, RoofHeight + 0.56f, Rear + 0.12f);

    /// <summary>
    /// The rear pair comes first, -X before +X in each pair. Centres are one radius up, so the
    /// tyres touch the ground at Y 0.
    /// </summary>
    public static readonly Vector3[] WheelCenters =
    [
        new(-Track, WheelRadius, RearAxle),
        new(Track, WheelRadius, RearAxle),
        new(-Track, WheelRadius, FrontAxle),
        new(Track, WheelRadius, FrontAxle),
    ];

    /// <summary>
    /// Centred on its origin with the axle along X, so a turn about X rolls it. The tyre, rim,
    /// spokes and hub grow wider in that order, from 0.26 to 0.33, so each shows on both sides.
    /// </summary>
    public static readonly Mesh Wheel = Mesh.Build(b =>
    {
        b.Cylinder(default, WheelRadius, 0.26f, Palette.Rubber, sides: 16, bevel: 0.06f).AlongX();
        b.Cylinder(default, 0.25f, 0.275f, Palette.Silver, sides: 12).AlongX().Shiny();
        b.Cylinder(default, 0.08f, 0.33f, Palette.Slate, sides: 8).AlongX();
        b.Around(5, _ => b.Block(new(0, 0.17f, 0), new(0.29f, 0.06f, 0.06f), Palette.Slate), Vector3.UnitX);
    });

    public static Mesh Body(Color paint) =>
        Mesh.Build(b =>
        {
            Chassis(b, paint);
            CargoBox(b, paint);
            Cab(b, paint);
            b.Box(SignCenter + new Vector3(0, 0, 0.06f), new(2.3f, 0.92f, 0.1f), paint);
            // The struts rise from the roof, 0.8 ahead of the rear edge, to the back of the sign
            // board.
            b.MirrorX(() =>
                b.Beam(
                    new(0.8f, RoofHeight, Rear + 0.8f),
                    SignCenter + new Vector3(0.8f, 0.1f, 0.1f),
                    0.05f,
                    0.05f,
                    Palette.Slate
                )
            );
        });

    /// <summary>One cargo door, reaching from its hinge at the origin toward +X (side 1) or -X (side -1).</summary>
    public static Mesh Door(Color paint, int side) =>
        Mesh.Build(b =>
        {
            // The door is modelled toward +X, and a side of -1 flips it. The scale stays in force
            // until the build ends, so it covers every shape below.
            using var mirrored = b.Stretched(side, 1, 1);
            const float middle = HalfWidth / 2;
            // The panel spans 0.01 to 1.15 from the hinge, leaving a gap of 0.02 between two
            // closed doors. Its foot is at Y 0, so the hinge belongs at floor height.
            b.Box(new(middle, DoorHeight / 2, 0), new(HalfWidth - 0.02f, DoorHeight, 0.07f), Palette.White, 0.02f);
            // The top edge is 0.5 above the cargo floor, as is that of the band on the side walls,
            // and the pale stripe matches too. Change these heights together with those in
            // CargoBox.
            b.Block(new(middle, 0.27f, -0.005f), new(HalfWidth - 0.06f, 0.46f, 0.075f), paint);
            b.Block(new(middle, 0.58f, -0.005f), new(HalfWidth - 0.06f, 0.06f, 0.075f), paint.Lighter(0.4f));
            b.Box(new(middle - 0.05f, 1.45f, 0), new(0.62f, 0.48f, 0.09f), Palette.Window, 0.02f).Shiny();
            // The rod and handle sit at negative Z, the outer side when the door closes the rear.
            b.Rod(new(1, 0.06f, -0.07f), new(1, DoorHeight - 0.06f, -0.07f), 0.02f, Palette.Steel).Shiny();
            b.Box(new(0.9f, 0.85f, -0.08f), new(0.24f, 0.05f, 0.04f), Palette.Charcoal);
            b.Repeat(
                3,
                new(0, 0.7f, 0),
                _ => b.Block(new(0.06f, 0.3f, -0.02f), new(0.16f, 0.09f, 0.08f), Palette.Slate)
            );
        });

    private static void Chassis(MeshBuilder b, Color paint)
    {
        b.Box(new(0, 0.34f, 0), new(1.9f, 0.2f, 5.1f), Palette.Charcoal);
        b.Box(new(0, 0.36f, Rear + 0.06f), new(2.36f, 0.2f, 0.22f), Palette.Charcoal);
        b.Panel(new(0, 0.36f, Rear - 0.06f), 0.5f, 0.12f, Palette.Yellow);
        b.Box(new(0, 0.46f, Nose - 0.04f), new(2.24f, 0.26f, 0.3f), Palette.Silver, 0.08f).Shiny();
        b.MirrorX(() =>
        {
            b.Box(new(0.98f, 0.36f, Rear - 0.05f), new(0.22f, 0.11f, 0.05f), Palette.Red).Glow(0.7f);
            b.Box(new(0.77f, 0.36f, Rear - 0.05f), new(0.13f, 0.11f, 0.05f), Palette.Orange).Glow(0.5f);
            Mudguard(b, RearAxle, paint.Darker(0.25f));
            Mudguard(b, FrontAxle, paint.Darker(0.25f));
            b.Box(new(1.1f, 0.42f, 0.55f), new(0.26f, 0.08f, 1.1f), Palette.Slate);
        });
    }

    /// <summary>
    /// Draws half a ring over the wheel on the +X side; the caller's MirrorX supplies the other.
    /// The ring spans radius 0.47 to 0.57, which clears the tyre by 0.05.
    /// </summary>
    private static void Mudguard(MeshBuilder b, float axle, Color color)
    {
        const int corners = 7;
        // The outer arc fills the array from the front and the inner arc from the back, so the
        // points make one loop that does not cross itself. Corner 0 fills entries 0 and 13, and
        // corner 6 fills 6 and 7.
        var outline = new Vector2[2 * corners];
        for (var corner = 0; corner < corners; corner++)
        {
            // The product with PI is a float before the division, so the angles step evenly by 30
            // degrees from 0 to 180.
            var (sin, cos) = MathF.SinCos(MathF.PI * corner / (corners - 1));
            outline[corner] = new Vector2(cos, sin) * (WheelRadius + 0.15f);
            outline[^(corner + 1)] = new Vector2(cos, sin) * (WheelRadius + 0.05f);
        }
        // The outline is drawn in X and Y, so it needs a quarter turn to run along the van.
        b.Extrude(new(Track + 0.02f, WheelRadius, axle), 0.3f, color, outline).Turn(0, 90, 0);
    }

    private static void CargoBox(MeshBuilder b, Color paint)
    {
        const float wallMiddle = (RoofHeight + FloorHeight) / 2;
        // Sunk by half its thickness, so that its top is exactly at FloorHeight.
        b.Block(new(0, FloorHeight - 0.05f, BoxMiddle), new(2 * HalfWidth - 0.02f, 0.1f, BoxLength), Palette.PaleWood);
        b.Repeat(
            5,
            new(0.38f, 0, 0),
            _ => b.Floor(new(-0.76f, FloorHeight + 0.01f, BoxMiddle), 0.025f, BoxLength - 0.1f, Palette.Wood)
        );
        b.Block(new(0, wallMiddle, Bulkhead - 0.04f), new(2 * HalfWidth - 0.02f, DoorHeight, 0.08f), Palette.Cream);
        b.Box(new(0, RoofHeight + 0.03f, BoxMiddle), new(2 * HalfWidth + 0.08f, 0.16f, BoxLength + 0.1f), paint, 0.06f);
        b.Box(new(0, RoofHeight - 0.07f, BoxMiddle), new(0.3f, 0.05f, 1.2f), Palette.Lamplight).Glow();
        // With no yaw the emblem faces -Z, so it is seen from the open rear, 0.01 clear of the
        // bulkhead.
        Emblem(b, new(0, 1.7f, Bulkhead - 0.09f), 0, paint);
        b.MirrorX(() =>
        {
            b.Block(
                new(HalfWidth - WallThickness / 2, wallMiddle, BoxMiddle),
                new(WallThickness, DoorHeight, BoxLength),
                Palette.White
            );
            b.Block(new(HalfWidth + 0.005f, FloorHeight + 0.22f, BoxMiddle), new(0.03f, 0.56f, BoxLength), paint);
            b.Block(
                new(HalfWidth + 0.005f, FloorHeight + 0.58f, BoxMiddle),
                new(0.03f, 0.06f, BoxLength),
                paint.Lighter(0.4f)
            );
            // The step of BoxLength - 0.1 puts the second post 0.05 inside the bulkhead, just as
            // the first is 0.05 inside the rear.
            b.Repeat(
                2,
                new(0, 0, BoxLength - 0.1f),
                _ =>
                    b.Box(
                        new(HalfWidth - 0.02f, wallMiddle, Rear + 0.05f),
                        new(0.13f, DoorHeight + 0.04f, 0.13f),
                        Palette.Silver
                    )
            );
            b.Repeat(
                2,
                new(0, 0.6f, 0),
                _ => b.Block(new(HalfWidth - 0.09f, 1.2f, BoxMiddle), new(0.03f, 0.1f, BoxLength - 0.3f), Palette.Wood)
            );
            // A yaw of -90 turns the emblem's front from -Z to +X, outward from this wall.
            Emblem(b, new(HalfWidth + 0.01f, 1.78f, BoxMiddle), -90, paint);
        });
    }

    // A sprout on a disc, with speed lines on either side.
    private static void Emblem(MeshBuilder b, Vector3 at, float yaw, Color paint)
    {
        // Positions below are relative to the emblem, whose front is -Z; each layer lies 0.006
        // nearer the viewer than the last.
        using var place = b.At(at, new(0, yaw, 0));
        b.Disc(default, 0.48f, paint, 20);
        b.Disc(new(0, 0, -0.006f), 0.39f, Palette.Cream, 20);
        b.Panel(new(0, -0.14f, -0.012f), 0.05f, 0.3f, Palette.DarkLeaf);
        b.MirrorX(() =>
        {
            b.Sheet(
                new(0, 0, -0.018f),
                Palette.Leaf,
                new(0, -0.04f),
                new(0.16f, -0.02f),
                new(0.26f, 0.08f),
                new(0.28f, 0.21f),
                new(0.13f, 0.19f),
                new(0.03f, 0.1f)
            );
            // The middle line is 0.42 long and the outer two 0.3, all centred at 0.76. The longest
            // starts at 0.55, outside the disc's radius of 0.48.
            for (var line = -1; line <= 1; line++)
                b.Panel(new(0.76f, line * 0.17f, 0), line == 0 ? 0.42f : 0.3f, 0.06f, paint.Lighter(0.4f));
        });
    }

    private static void Cab(MeshBuilder b, Color paint)
    {
        // The side outlines run along the van: X is forward here.
        using (b.At(default, new(0, -90, 0)))
        {
            b.Extrude(
                    default,
                    2 * CabHalfWidth,
                    paint,
                    new(0.52f, 0.44f),
                    new(2.62f, 0.44f),
                    new(2.64f, 1.08f),
                    new(2.52f, 1.26f),
                    new(2.02f, 1.38f),
                    new(1.62f, 2.1f),
                    new(0.52f, 2.1f)
                )
                .Shiny(0.5f);
            // Being 0.02 wider than the cab, this one block shows 0.01 of glass on both sides.
            b.Extrude(
                    default,
                    2 * CabHalfWidth + 0.02f,
                    Palette.Window,
                    new(0.78f, 1.4f),
                    new(1.86f, 1.4f),
                    new(1.54f, 1.98f),
                    new(0.78f, 1.98f)
                )
                .Shiny();
            b.Extrude(
                default,
                1.7f,
                Palette.White,
                new(0.52f, 2.15f),
                new(1.45f, 2.15f),
                new(1.1f, 2.4f),
                new(0.52f, 2.52f)
            );
        }
        b.Box(new(0, 2.12f, 1.1f), new(2 * CabHalfWidth + 0.06f, 0.12f, 1.24f), Palette.White, 0.05f);
        // The tilt follows the outline's slope from (2.02, 1.38) to (1.62, 2.1): 0.4 back over
        // 0.72 up is about 29 degrees. Moving those points means changing this angle and centre
        // too.
        b.Box(new(0, 1.745f, 1.825f), new(1.88f, 0.68f, 0.03f), Palette.Window, 0.01f).Turn(-29, 0, 0).Shiny();
        b.Box(new(0, 0.86f, 2.63f), new(1.1f, 0.4f, 0.06f), Palette.Charcoal);
        // The bars lie at 0.75, 0.86 and 0.97, so the middle one is level with the centre of the
        // dark grille.
        b.Repeat(
            3,
            new(0, 0.11f, 0),
            _ => b.Block(new(0, 0.75f, 2.66f), new(1, 0.035f, 0.03f), Palette.Silver).Shiny()
        );
        b.MirrorX(() =>
        {
            b.Cylinder(new(0.8f, 0.92f, 2.63f), 0.18f, 0.08f, Palette.Silver).AlongZ().Shiny();
            b.Ellipsoid(new(0.8f, 0.92f, 2.67f), new(0.14f, 0.14f, 0.05f), Palette.Lamplight).Glow();
            b.Rod(new(CabHalfWidth, 1.42f, 1.85f), new(1.3f, 1.55f, 1.85f), 0.02f, Palette.Charcoal);
            b.Box(new(1.32f, 1.66f, 1.85f), new(0.17f, 0.3f, 0.07f), Palette.Charcoal);
            b.Box(new(CabHalfWidth + 0.02f, 1.24f, 0.9f), new(0.04f, 0.05f, 0.2f), Palette.Silver).Shiny();
            b.Block(new(CabHalfWidth, 0.95f, 0.72f), new(0.012f, 0.9f, 0.02f), paint.Darker(0.35f));
            b.Box(new(0.6f, 2.21f, 1.58f), new(0.16f, 0.07f, 0.08f), Palette.Orange).Glow(0.6f);
        });
    }
}
