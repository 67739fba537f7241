/*
 * Models the shop shelf and the fridge, and holds the measurements that the working racks are
 * built from. Both meshes draw their own base, back, sides and header, then call Boards for the
 * shelves, rails and blank tickets. ShopRacks takes its slot heights, colliders and price labels
 * from the same constants and from Ticket, so a change here moves the model and the working parts
 * together. The lists that Boards reads have to stay above the two meshes, because static
 * initialisers run in order of declaration.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Shapes;

namespace Tessmoor.Level.Retail.Racks;

/// <summary>The shop's two racks. Both stand on their origin, open towards +Z, and share one set of shelves.</summary>
public static class RackModels
{
    public const float Width = 1.9f;
    public const float Depth = 0.62f;
    public const float Height = 2.1f;

    /// <summary>The height of each shelf's top, lowest first.</summary>
    public static readonly IReadOnlyList<float> ShelfHeights = [0.34f, 0.8f, 1.26f];

    /// <summary>Where the price tickets sit across each shelf's rail; <see cref="Ticket"/> is the middle of one.</summary>
    public static readonly IReadOnlyList<float> TicketsAcross = [-0.56f, 0, 0.56f];

    public static readonly Vector2 TicketSize = new(0.13f, 0.046f);

    /// <summary>
    /// The centre of a side panel 0.07 thick: 0.95 - 0.035 = 0.915, which puts its outer face flush
    /// with the rack's width.
    /// </summary>
    private const float Side = Width / 2 - 0.035f;
    private const float Front = Depth / 2;
    /// <summary>
    /// The centre of a header 0.36 tall, whose top therefore ends at 1.92 + 0.18 = 2.1, the rack's
    /// Height.
    /// </summary>
    private const float HeaderHeight = 1.92f;

    public static Mesh Shelf { get; } =
        Mesh.Build(b =>
        {
            var frame = Palette.Green.Darker(0.2f);
            b.Box(new(0, 0.15f, -0.02f), new(Width - 0.06f, 0.3f, Depth - 0.08f), Palette.DarkWood);
            b.Block(new(0, 1.02f, 0.03f - Front), new(Width - 0.1f, 1.5f, 0.04f), Palette.Cream).Glow(0.75f);
            // Eight strips from x = -0.7 to 0.7, made 0.012 deeper than the back panel so that
            // they show 0.006 in front of it.
            b.Repeat(
                8,
                new(0.2f, 0, 0),
                _ => b.Block(new(-0.7f, 1.02f, 0.03f - Front), new(0.014f, 1.44f, 0.052f), Palette.Sand).Glow(0.7f)
            );
            // The outline is drawn with the rack's depth as its X and then turned a quarter, so
            // that it runs along Z. Its front edge stops at 1.36 and slopes up to 1.76 at
            // mid-depth, which leaves the top shelf open.
            b.MirrorX(() =>
                b.Extrude(
                        new(Side, 0, 0),
                        0.07f,
                        frame,
                        new(-Front, 0),
                        new(Front, 0),
                        new(Front, 1.36f),
                        new(0, 1.76f),
                        new(-Front, 1.76f)
                    )
                    .Turn(0, -90, 0)
            );
            Boards(b, Palette.PaleWood, Palette.Red);

            b.Box(new(0, HeaderHeight, -0.17f), new(Width, 0.36f, 0.28f), frame, bevel: 0.05f).Glow(0.5f);
            // Turned half round because flat shapes face -Z and the rack opens towards +Z. Within
            // this scope a more negative Z is nearer the shopper, which is how the disc, the red
            // spot and the leaf stack without flickering.
            using (b.At(new(0, HeaderHeight, -0.024f), new(0, 180, 0)))
            {
                b.MirrorX(() => b.Panel(new(0.55f, 0, 0), 0.55f, 0.05f, Palette.Cream).Glow());
                b.Disc(default, 0.15f, Palette.Cream, sides: 16).Glow();
                b.Disc(new(0, -0.015f, -0.006f), 0.095f, Palette.Red, sides: 12).Glow();
                b.Sheet(new(0, 0.07f, -0.012f), Palette.Leaf, Profiles.Star(5, 0.06f, 0.022f)).Glow();
            }
        });

    public static Mesh Fridge { get; } =
        Mesh.Build(b =>
        {
            b.Box(new(0, 0.15f, 0), new(Width, 0.3f, Depth), Palette.Blue);
            b.Repeat(3, new(0, 0.06f, 0), _ => b.Block(new(0, 0.08f, Front), new(1.5f, 0.025f, 0.014f), Palette.Navy));
            b.Block(new(0, 1.02f, 0.02f - Front), new(Width - 0.1f, 1.5f, 0.04f), Palette.Silver);
            b.Block(new(0, 1.02f, 0.05f - Front), new(Width - 0.14f, 1.46f, 0.02f), Palette.Sky.Lighter(0.6f))
                .Glow(0.7f);
            b.MirrorX(() =>
            {
                b.Box(new(Side, 1.02f, -0.2f), new(0.07f, 1.5f, 0.22f), Palette.White);
                b.Block(new(Side, 1.02f, 0.09f), new(0.02f, 1.46f, 0.38f), Palette.Glass);
                b.Rod(new(Side, 0.3f, Front - 0.03f), new(Side, 1.76f, Front - 0.03f), 0.022f, Palette.Silver).Shiny();
            });
            Boards(b, Palette.White, Palette.Blue);

            b.Box(new(0, HeaderHeight, 0), new(Width, 0.36f, Depth), Palette.Blue, bevel: 0.06f).Glow(0.5f);
            b.Block(new(0, 1.73f, 0.15f), new(1.6f, 0.03f, 0.06f), Palette.White).Glow();
            using (b.At(new(0, HeaderHeight, Front + 0.006f), new(0, 180, 0)))
            {
                b.MirrorX(() => b.Panel(new(0.52f, 0, 0), 0.6f, 0.04f, Palette.White).Glow());
                // Three full-length bars crossing at the centre give the six arms of a snowflake;
                // the next line then puts a short crossbar near the end of each arm.
                b.Around(3, _ => b.Panel(default, 0.028f, 0.23f, Palette.White).Glow(), Vector3.UnitZ);
                b.Around(6, _ => b.Panel(new(0, 0.078f, 0), 0.065f, 0.02f, Palette.White).Glow(), Vector3.UnitZ);
            }
        });

    /// <summary>
    /// The rail's front face is at Front - 0.008, so a ticket sits 0.006 before it, at the rail's
    /// mid-height. ShopRacks puts its labels a further 0.003 out.
    /// </summary>
    public static Vector3 Ticket(float across, float shelfTop) => new(across, shelfTop - 0.025f, Front - 0.002f);

    /// <summary>The shelves, each with a rail of price tickets along its front.</summary>
    private static void Boards(MeshBuilder b, Color board, Color rail)
    {
        foreach (float top in ShelfHeights)
        {
            b.Block(new(0, top - 0.02f, 0), new(Width - 0.12f, 0.04f, Depth - 0.06f), board);
            b.Block(new(0, top - 0.025f, Front - 0.02f), new(Width - 0.12f, 0.07f, 0.024f), rail).Glow(0.5f);
            foreach (float across in TicketsAcross)
                b.Panel(Ticket(across, top), TicketSize.X, TicketSize.Y, Palette.White).Glow().Turn(0, 180, 0);
        }
    }
}
