/*
 * Models the vehicles and the fittings of their stand as meshes, each built once when the class is
 * first used and then shared. RideBuilder and RideStand place their colliders, labels and sensors
 * by the same deck sizes or by matching numbers, so a changed shape usually needs a change there
 * too. Repeat, MirrorX, MirrorZ and MirrorXZ draw one part and copy it, which is why most
 * coordinates describe just the first plank, wheel or post.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Level.Player;

/// <summary>The trolley, the hover-board and the stand where they wait. Vehicles stand on the origin and face +Z.</summary>
public static class RideModels
{
    /// <summary>
    /// The top of the planks, on which the load rests. RideBuilder stacks its bed and load areas on
    /// this height.
    /// </summary>
    public const float DeckHeight = 0.38f;
    public const float DeckWidth = 1.3f;
    public const float DeckLength = 1.7f;

    /// <summary>
    /// The middle line of the hoops' tubes, 3 cm inside the deck's edge: 0.62 to the side and 0.82
    /// to the ends.
    /// </summary>
    private const float Side = DeckWidth / 2 - 0.03f;
    private const float End = DeckLength / 2 - 0.03f;

    public static readonly Mesh Trolley = Mesh.Build(b =>
    {
        b.Box(new(0, DeckHeight - 0.07f, 0), new(DeckWidth, 0.1f, DeckLength), Palette.Blue, 0.03f);
        // Planks 0.22 wide at steps of 0.235 leave gaps of 1.5 cm. They sink 1 cm into the frame,
        // and their tops end exactly at DeckHeight.
        b.Repeat(
            5,
            Vector3.UnitX * 0.235f,
            plank =>
                b.Block(
                    new(-0.47f, DeckHeight - 0.015f, 0),
                    new(0.22f, 0.03f, DeckLength - 0.12f),
                    Palette.PaleWood.Darker(plank % 2 * 0.07f)
                )
        );
        b.MirrorXZ(() =>
        {
            // Radius and height above the ground are both 0.12, so the wheels touch the floor. The
            // yellow hub is a little wider than the tyre, so that it shows on both faces.
            b.Cylinder(new(0.5f, 0.12f, 0.62f), 0.12f, 0.08f, Palette.Rubber, 12).AlongX();
            b.Cylinder(new(0.5f, 0.12f, 0.62f), 0.06f, 0.095f, Palette.Yellow, 8).AlongX();
            b.Block(new(0.5f, 0.24f, 0.62f), new(0.13f, 0.09f, 0.14f), Palette.Steel);
        });
        // The rear hoop is the higher one, since the push bar is fixed to its top.
        Hoop(b, End, 0.95f);
        Hoop(b, -End, 1.05f);
        b.MirrorX(() =>
        {
            b.Rod(new(Side, 0.6f, -End), new(Side, 0.6f, End), 0.018f, Palette.Silver, sides: 6).Shiny();
            b.Rod(new(0.4f, 1.05f, -End), new(0.4f, 1.15f, -End - 0.2f), 0.02f, Palette.Blue, sides: 6);
        });
        b.Capsule(new(-0.45f, 1.15f, -End - 0.2f), new(0.45f, 1.15f, -End - 0.2f), 0.03f, Palette.Red);
    });

    public static readonly Mesh HoverBoard = Mesh.Build(b =>
    {
        // The stretch turns a round disc of radius 0.27 into a board about 1.24 m long. Parts
        // drawn after the block keep their round shape.
        using (b.Stretched(1, 1, 2.3f))
        {
            b.Lathe(
                    Vector3.Zero,
                    Palette.Purple,
                    18,
                    new(0, -0.05f),
                    new(0.2f, -0.045f),
                    new(0.27f, 0),
                    new(0.25f, 0.03f),
                    new(0, 0.03f)
                )
                .Shiny();
            b.Cylinder(new(0, 0.032f, 0), 0.2f, 0.01f, Palette.Charcoal, 18);
            b.Torus(Vector3.Zero, 0.27f, 0.012f, Palette.Display).Glow();
        }
        b.MirrorZ(() =>
        {
            b.Box(new(0, 0.042f, 0.2f), new(0.26f, 0.015f, 0.15f), Palette.Yellow);
            b.Cone(new(0, -0.085f, 0.32f), 0.15f, 0.11f, 0.08f, Palette.Silver, 12).Shiny();
            b.Cone(new(0, -0.16f, 0.32f), 0.06f, 0.13f, 0.07f, Palette.Display.WithAlpha(0.6f), 10).Glow();
        });
        // Mirrored across X only, so the fins mark the tail and show which way the board faces.
        b.MirrorX(() => b.Beam(new(0.14f, 0.02f, -0.45f), new(0.22f, 0.13f, -0.62f), 0.02f, 0.09f, Palette.Pink));
    });

    /// <summary>The round pad that a hover-board floats over.</summary>
    public static readonly Mesh ChargingPad = Mesh.Build(b =>
    {
        b.Cylinder(new(0, 0.03f, 0), 0.85f, 0.05f, Palette.Navy, 20, 0.015f);
        b.Torus(new(0, 0.05f, 0), 0.68f, 0.025f, Palette.Display).Glow();
    });

    /// <summary>The painted outline of one trolley's place.</summary>
    public static readonly Mesh Bay = Mesh.Build(b =>
    {
        b.Floor(new(0, 0.025f, 0), 2.1f, 2.7f, Palette.Yellow);
        // Lies 1 cm above the yellow sheet, which avoids flicker between the two, and is 20 cm
        // smaller each way, which leaves a 10 cm line.
        b.Floor(new(0, 0.035f, 0), 1.9f, 2.5f, Palette.Slate);
    });

    /// <summary>A striped awning on four posts, 10.4 by 3.6 m, with a board on its south edge and a mast on top.</summary>
    public static readonly Mesh Shelter = Mesh.Build(b =>
    {
        b.MirrorXZ(() =>
        {
            // RideStand puts its colliders at these same four corners, so move both together.
            b.Cylinder(new(5, 1.55f, 1.6f), 0.08f, 3.1f, Palette.White, 8);
            b.Cylinder(new(5, 0.15f, 1.6f), 0.14f, 0.3f, Palette.Navy, 8, 0.03f);
        });
        // Thirteen stripes of 0.8 m cover x -5.2 to 5.2. The odd count puts purple at both ends.
        b.Repeat(
            13,
            Vector3.UnitX * 0.8f,
            stripe =>
                b.MirrorZ(() =>
                {
                    var color = stripe % 2 == 0 ? Palette.Purple : Palette.White;
                    b.Beam(new(-4.8f, 3.7f, 0), new(-4.8f, 3.1f, 1.85f), 0.8f, 0.06f, color);
                    b.Cylinder(new(-4.8f, 3.08f, 1.85f), 0.4f, 0.04f, color, 10).AlongZ().Scale(1, 0.5f, 1);
                })
        );
        b.Box(new(0, 3.6f, -1.75f), new(3.6f, 0.8f, 0.12f), Palette.Navy, 0.04f);
        b.Cylinder(new(0, 4.1f, 0), 0.05f, 0.9f, Palette.Steel, 6);
    });

    /// <summary>A low wooden hump, 1.8 m wide, crossed along Z.</summary>
    public static readonly Mesh Ramp = Mesh.Build(b =>
        b.MirrorZ(() =>
        {
            // Six boards at steps of 0.3 fall from 8 cm at the crest to 1 cm at the foot, with 2
            // cm gaps between them.
            b.Repeat(
                6,
                Vector3.UnitX * 0.3f,
                plank =>
                    b.Beam(
                        new(-0.75f, 0.08f, 0),
                        new(-0.75f, 0.01f, 0.5f),
                        0.28f,
                        0.04f,
                        plank % 2 == 0 ? Palette.Wood : Palette.PaleWood
                    )
            );
            b.Block(new(0, 0.03f, 0.52f), new(1.8f, 0.03f, 0.08f), Palette.Yellow);
        })
    );

    private static void Hoop(MeshBuilder b, float z, float top)
    {
        // The tube starts 5 cm below the deck's top so that no gap shows, and cuts each upper
        // corner by 8 cm.
        b.Tube(
            0.024f,
            Palette.Blue,
            new(-Side, DeckHeight - 0.05f, z),
            new(-Side, top - 0.08f, z),
            new(0.08f - Side, top, z),
            new(Side - 0.08f, top, z),
            new(Side, top - 0.08f, z),
            new(Side, DeckHeight - 0.05f, z)
        );
        b.Repeat(
            5,
            Vector3.UnitX * 0.2f,
            _ => b.Rod(new(-0.4f, DeckHeight, z), new(-0.4f, top, z), 0.01f, Palette.Silver, sides: 5).Shiny()
        );
    }
}
