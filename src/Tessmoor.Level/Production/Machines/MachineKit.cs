/*
 * Draws the pieces that machine models share. The three stands each build a finished mesh of their
 * own, while the other methods add shapes to the caller's builder, in whatever frame the caller
 * has set with `At`. The belt runs along x, and the side fittings of stands and windows are drawn
 * once on the -Z face and reflected with `MirrorZ`. Belt, hood and spout take shared measures such
 * as `BeltHeight` and `Nozzle` from `Module`, so that they meet in the right places.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Shapes;
using static Tessmoor.Level.Production.Machines.Module;
using static Tessmoor.Level.Toolkit.Palette;

namespace Tessmoor.Level.Production.Machines;

/// <summary>The stands, hoods and fittings from which the machines are put together.</summary>
internal static class MachineKit
{
    /// <summary>
    /// Half the depth of a body, so bodies are 2 * 0.54 = 1.08 deep. Flat fittings lie 0.006 in
    /// front of the face and a second layer at 0.012; in one plane they would flicker against each
    /// other.
    /// </summary>
    private const float Side = 0.54f;

    /// <summary>A closed white cabinet with a band in the machine's colour.</summary>
    public static Mesh Cabinet(Color paint) =>
        Mesh.Build(b =>
        {
            Plinth(b);
            b.Box(new(0, 0.42f, 0), new(1.84f, 0.64f, 2 * Side), White, 0.05f);
            b.Box(new(0, 0.77f, 0), new(1.96f, 0.13f, 1.18f), paint, 0.035f);
            b.MirrorZ(() =>
            {
                Vent(b, new(0.52f, 0.4f, -Side - 0.006f));
                Controls(b, new(-0.52f, 0.44f, -Side - 0.006f));
                b.Panel(new(0, 0.42f, -Side - 0.006f), 0.4f, 0.44f, Silver);
                b.Panel(new(0.13f, 0.44f, -Side - 0.012f), 0.03f, 0.12f, Slate);
            });
        });

    /// <summary>An open frame with the drive motor in view.</summary>
    public static Mesh Trestle(Color paint) =>
        Mesh.Build(b =>
        {
            Plinth(b);
            b.MirrorXZ(() =>
                b.Beam(new(0.84f, 0.1f, 0.47f), new(0.74f, 0.74f, 0.44f), 0.12f, 0.12f, paint.Darker(0.12f))
            );
            b.Box(new(0, 0.77f, 0), new(1.96f, 0.13f, 1.18f), paint, 0.035f);
            b.Cylinder(new(0.32f, 0.32f, 0), 0.21f, 0.7f, Slate, 10).AlongZ();
            b.Cylinder(new(0.32f, 0.32f, 0), 0.13f, 0.86f, Silver, 8).AlongZ().Shiny();
            b.Beam(new(0.32f, 0.32f, 0), new(0.6f, 0.74f, 0), 0.5f, 0.12f, Rubber);
            b.Box(new(-0.36f, 0.42f, 0), new(0.56f, 0.6f, 2 * Side), White, 0.04f);
            b.MirrorZ(() => Controls(b, new(-0.36f, 0.44f, -Side - 0.006f)));
        });

    /// <summary>A dark stove with a fire behind its grate.</summary>
    public static Mesh Firebox(Color paint, Color flame) =>
        Mesh.Build(b =>
        {
            Plinth(b);
            b.Box(new(0, 0.42f, 0), new(1.84f, 0.64f, 2 * Side), Slate, 0.05f);
            b.Box(new(0, 0.77f, 0), new(1.96f, 0.13f, 1.18f), paint, 0.035f);
            b.MirrorZ(() =>
            {
                Controls(b, new(-0.6f, 0.44f, -Side - 0.006f));
                b.Panel(new(0.25f, 0.42f, -Side - 0.006f), 1.02f, 0.4f, Rubber);
                // Six flames, 0.16 apart from x = -0.15 to 0.65, are centred on the grate at 0.25.
                // Even ones rise to 0.55 and odd ones to 0.47, both below the grate's top edge at
                // 0.62.
                b.Repeat(
                    6,
                    new(0.16f, 0, 0),
                    i =>
                        b.Sheet(
                                new(-0.15f, 0.25f, -Side - 0.012f),
                                flame,
                                [new(0, 0), new(0.065f, 0.08f), new(0, i % 2 == 0 ? 0.3f : 0.22f), new(-0.065f, 0.08f)]
                            )
                            .FadeTo(Lamplight)
                            .Glow()
                );
            });
        });

    public static void Belt(MeshBuilder b, float start)
    {
        const float End = Pitch / 2;
        b.BoxBetween(new(start, 0.8f, -BeltWidth / 2), new(End, BeltHeight - 0.012f, BeltWidth / 2), Rubber);
        b.MirrorZ(() =>
        {
            b.BoxBetween(new(start, 0.78f, BeltWidth / 2), new(End, 0.93f, BeltWidth / 2 + 0.05f), Silver).Shiny(0.5f);
            b.Beam(new(0.9f, 0.45f, 0.3f), new(1.35f, 0.8f, 0.3f), 0.05f, 0.05f, Charcoal);
            // The second pair of braces reaches x = -1.35, so a belt has to start beyond -1.4 to
            // have something there to hold up. A belt from -1 gets just the pair at the other end.
            if (start < -1.4f)
                b.Beam(new(-0.9f, 0.45f, 0.3f), new(-1.35f, 0.8f, 0.3f), 0.05f, 0.05f, Charcoal);
        });
    }

    /// <summary>A housing over the belt, with a warning band and a strip curtain at each mouth.</summary>
    public static void Hood(MeshBuilder b, float from, float to, float top, Color paint, float mouth = 0.36f)
    {
        // For -1 and 0.28 this gives a middle of -0.36 and a length of 1.28. `from` has to be the
        // smaller x, and `top` has to lie above the lintel, where the housing starts so that the
        // mouth below stays open.
        var (middle, length) = ((from + to) / 2, to - from);
        var lintel = BeltHeight + mouth;
        b.BoxBetween(new(from, lintel, -Side), new(to, top, Side), paint, 0.07f);
        b.MirrorZ(() =>
            b.BoxBetween(
                new(from + 0.03f, 0.83f, 0.37f),
                new(to - 0.03f, lintel + 0.08f, Side - 0.02f),
                paint.Darker(0.14f)
            )
        );
        foreach (var yaw in (float[])[90, -90])
        {
            // The outer frame stands at the hood's centre and is turned; the inner step of half a
            // length then runs along the turned axis. With the numbers above, one mouth lands at x
            // = -1 and the other at 0.28, both facing outward.
            using (b.At(new(middle, lintel, 0), new(0, yaw, 0)))
            using (b.At(new(0, 0, -length / 2)))
                Mouth(b, mouth);
        }
    }

    /// <summary>A framed pane on both sides of a hood.</summary>
    public static void Windows(
        MeshBuilder b,
        float x,
        float y,
        float width,
        float height,
        Color pane,
        float glow = 0.25f
    ) =>
        b.MirrorZ(() =>
        {
            b.Panel(new(x, y, -Side - 0.006f), width + 0.07f, height + 0.07f, White);
            b.Panel(new(x, y, -Side - 0.012f), width, height, pane).Glow(glow);
        });

    /// <summary>A dial that faces -Z.</summary>
    public static void Gauge(MeshBuilder b, Vector3 at, float radius)
    {
        b.Cylinder(at, radius, 0.06f, Gold, 10).AlongZ().Shiny();
        b.Disc(at + new Vector3(0, 0, -0.036f), radius * 0.8f, White, 10);
        b.Panel(at + new Vector3(0, 0, -0.042f), radius * 0.14f, radius * 0.8f, Red)
            .Shift(0, radius * 0.3f, 0)
            .Turn(0, 0, -40);
    }

    /// <summary>The green lamp of a machine in working order.</summary>
    public static void Beacon(MeshBuilder b, Vector3 foot)
    {
        b.Rod(foot, foot + new Vector3(0, 0.16f, 0), 0.02f, Charcoal, sides: 4);
        b.Cylinder(foot + new Vector3(0, 0.21f, 0), 0.05f, 0.11f, Go, 6).Glow();
    }

    public static void Chimney(MeshBuilder b, Vector3 foot, float radius, float height, Color metal)
    {
        b.Rod(foot, foot + Vector3.UnitY * height, radius, metal, sides: 8).Shiny(0.6f);
        // The cap's middle is one radius above the pipe and its height is 1.1 radii, so a gap of
        // 0.45 radii stays open. With a radius of 0.1 that is 0.045.
        b.Cone(foot + Vector3.UnitY * (height + radius), radius * 1.9f, 0, radius * 1.1f, Charcoal, 8);
    }

    /// <summary>An open funnel standing on its throat.</summary>
    public static Part Funnel(MeshBuilder b, Vector3 throat, float radius, float height, Color metal) =>
        b.Lathe(
            throat,
            metal,
            10,
            [
                new(radius * 0.25f, 0),
                new(radius, height * 0.8f),
                new(radius, height),
                new(radius * 0.9f, height),
                new(0, height * 0.2f),
            ]
        );

    /// <summary>A pipe from a filler's tank to the nozzle over its filling stop.</summary>
    public static void Spout(MeshBuilder b, Vector3 tank, Color collar)
    {
        // The pipe runs level to 0.1 short of the nozzle, bends down by 0.1 and drops to 1.45,
        // where the collar (1.40 to 1.52) hides its end. So `tank` has to lie above 1.55 and
        // before `Nozzle - 0.1`, or the pipe doubles back; the fillers pass heights of 1.72 and
        // 1.8.
        b.Tube(
                0.05f,
                0.05f,
                Silver,
                6,
                [tank, tank with { X = Nozzle - 0.1f }, new(Nozzle, tank.Y - 0.1f, 0), new(Nozzle, 1.45f, 0)]
            )
            .Shiny();
        b.Cylinder(new(Nozzle, 1.46f, 0), 0.11f, 0.12f, collar, 8);
        b.Cone(new(Nozzle, 1.34f, 0), 0.025f, 0.085f, 0.13f, Silver, 8).Shiny();
    }

    /// <summary>A toothed wheel round the Z axis.</summary>
    public static void Gear(MeshBuilder b, float radius, int teeth, Color metal, float depth)
    {
        // Three points make a tooth: a root at 0.76 of the radius, then two tips at the full
        // radius. Eight teeth give 24 points, 15 degrees apart.
        var outline = new Vector2[teeth * 3];
        for (var i = 0; i < outline.Length; i++)
        {
            var (sine, cosine) = MathF.SinCos(MathF.Tau * i / outline.Length);
            outline[i] = new Vector2(cosine, sine) * radius * (i % 3 == 0 ? 0.76f : 1);
        }

        b.Extrude(default, depth, metal, outline).Shiny();
        b.Cylinder(default, radius * 0.25f, depth + 0.04f, Charcoal, 6).AlongZ();
    }

    /// <summary>A reel round the Z axis, with holes in its cheeks so that its turning shows.</summary>
    public static void Reel(MeshBuilder b, float radius, float width, Color wound, Color cheek)
    {
        b.Cylinder(default, radius * 0.8f, width, wound, 16).AlongZ();
        b.MirrorZ(() =>
        {
            b.Cylinder(new(0, 0, -width / 2), radius, 0.03f, cheek, 18).AlongZ();
            // The holes are discs in the colour of the winding, laid 0.006 in front of the cheek's
            // face. They reach from 0.35 to 0.75 radii, inside the winding's 0.8, so they look cut
            // through. The axis is given because the reel lies round Z.
            b.Around(
                4,
                _ => b.Disc(new(radius * 0.55f, 0, -width / 2 - 0.021f), radius * 0.2f, wound, 10),
                Vector3.UnitZ
            );
        });
    }

    /// <summary>The marks of a breakdown on the -Z side.</summary>
    public static void Wreckage(MeshBuilder b)
    {
        // This is 0.02 in front of the body, which puts the marks over the panels and buttons at
        // 0.006 and 0.012. Without a mirror they appear on one side only.
        const float Face = -Side - 0.02f;
        b.Sheet(
            new(0, 0.42f, Face),
            Rubber,
            [
                new(-0.3f, -0.1f),
                new(-0.1f, -0.26f),
                new(0.24f, -0.2f),
                new(0.3f, 0.1f),
                new(0.12f, 0.25f),
                new(-0.22f, 0.22f),
            ]
        );
        b.Block(new(0.2f, 0.2f, Face - 0.09f), new(0.42f, 0.4f, 0.025f), Steel).Turn(24, 12, -28);
        b.Tube(
            0.016f,
            0.016f,
            Red,
            4,
            [new(-0.1f, 0.55f, Face), new(-0.16f, 0.48f, Face - 0.12f), new(-0.22f, 0.24f, Face - 0.08f)]
        );
        b.Tube(
            0.016f,
            0.016f,
            Yellow,
            4,
            [new(0.02f, 0.55f, Face), new(0, 0.56f, Face - 0.14f), new(-0.08f, 0.36f, Face - 0.12f)]
        );
        b.Block(new(0.62f, 0.8f, Face - 0.03f), new(0.5f, 0.12f, 0.04f), Charcoal).Turn(0, 10, -17);
        b.Sphere(new(-0.9f, 0.92f, Face + 0.04f), 0.08f, Red, 6).Glow();
    }

    private static void Plinth(MeshBuilder b) =>
        b.Box(new(0, 0.055f, 0), new(BodyLength, 0.11f, BodyWidth), Charcoal, 0.03f);

    private static void Vent(MeshBuilder b, Vector3 at) =>
        b.Repeat(4, new(0, 0.08f, 0), _ => b.Panel(at - new Vector3(0, 0.1f, 0), 0.42f, 0.035f, Slate));

    private static void Controls(MeshBuilder b, Vector3 at)
    {
        // Each repeat takes one button, so the count of 3 below has to match this array, or the
        // index runs past its end.
        Color[] buttons = [Go, Yellow, Red];
        b.Panel(at, 0.38f, 0.38f, Charcoal);
        b.Panel(at + new Vector3(0, 0.06f, -0.006f), 0.3f, 0.17f, Display).Glow(0.8f);
        b.Repeat(
            3,
            new(0.105f, 0, 0),
            i => b.Disc(at + new Vector3(-0.105f, -0.11f, -0.006f), 0.036f, buttons[i], 8).Glow(0.5f)
        );
    }

    /// <summary>Seen from -Z, with the middle of the lintel at the origin.</summary>
    private static void Mouth(MeshBuilder b, float height)
    {
        b.Panel(new(0, 0.115f, -0.006f), 0.74f, 0.08f, Yellow);
        b.Repeat(4, new(0.18f, 0, 0), _ => b.Panel(new(-0.27f, 0.115f, -0.012f), 0.08f, 0.08f, Rubber).Lean(0.5f, 0));
        // This dark panel stands 0.16 inside and ends the view into the hood behind the strips.
        b.Panel(new(0, -height / 2, 0.16f), 0.74f, height, Rubber.Darker(0.4f));
        // Strips are 0.16 wide at steps of 0.18, so 0.02 shows between them. They hang down to
        // 0.61 of the mouth; with the default 0.36 that leaves about 0.14 free above the belt.
        b.Repeat(
            4,
            new(0.18f, 0, 0),
            _ => b.Panel(new(-0.27f, -height * 0.3f, 0.05f), 0.16f, height * 0.62f, Charcoal)
        );
    }
}
