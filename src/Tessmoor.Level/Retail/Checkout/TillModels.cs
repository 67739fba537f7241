/*
 * Holds the measures of a checkout desk and the meshes drawn from them: the desk itself, the sheet
 * over a locked one and the bag a shopper carries. The public points are shared with Till and
 * RegisterDisplay, which hang screens, money, goods and colliders on them, so moving one moves
 * both the drawing and what stands on it. Desk is put together by one method for each part, and
 * these draw in the desk's own space, with y 0 on the floor.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Shapes;

namespace Tessmoor.Level.Retail.Checkout;

/// <summary>A checkout desk. The cashier stands at -Z, with the belt to the right and register and bag to the left.</summary>
internal static class TillModels
{
    public const float Top = 0.92f;

    public static readonly Vector3 Size = new(2.8f, Top, 0.9f);
    /// <summary>
    /// Where money lies: 3 mm above the tray's plate, which ends at Top + 0.013.
    /// </summary>
    public static readonly Vector3 Tray = new(-0.2f, Top + 0.016f, -0.1f);
    public static readonly Vector3 Bag = new(-1.17f, Top, 0.2f);
    /// <summary>
    /// The middle of the picture, not of the housing, which Register draws behind it.
    /// </summary>
    public static readonly Vector3 Screen = new(-0.68f, Top + 0.44f, 0.12f);
    public static readonly Vector3 ScreenAngles = new(10, -20, 0);
    public static readonly Vector2 ScreenSize = new(0.54f, 0.36f);
    public static readonly Vector3 Lamp = new(1.32f, 2.45f, 0.36f);

    /// <summary>
    /// Compartment counts from here, five keys to a row: key 0 lies at x -0.97, z -0.145, and key 7
    /// at x -0.76, z -0.315, nearer the cashier. It stands above Desk because static initialisers
    /// run in order and that mesh needs it.
    /// </summary>
    private static readonly Vector3 Drawer = new(-0.76f, Top, -0.2f);

    public static Mesh Desk { get; } =
        Mesh.Build(b =>
        {
            Cabinet(b);
            Belt(b);
            Register(b);
            PaymentArea(b);
            using (b.At(Bag, scale: 1.1f))
                PaperBag(b);

            b.Rod(Lamp with { Y = Top }, Lamp, 0.022f, Palette.Silver).Shiny();
            b.Box(Lamp, new(0.36f, 0.36f, 0.14f), Palette.Red, bevel: 0.04f).Glow(0.7f);
        });

    /// <summary>A dust sheet, roped over a desk that has not been bought.</summary>
    public static Mesh Cover { get; } =
        Mesh.Build(b =>
        {
            var cloth = Palette.Sky;
            // Wider and deeper than the desk, and up to 1.07 m, so that the desk top at 0.92 is
            // covered.
            b.Box(new(0, 0.62f, 0), new(3, 0.9f, 1.1f), cloth, bevel: 0.1f).Taper(0.98f, 0.92f);
            // The hump over register and bag; its top at 1.65 m clears the screen.
            b.Box(new(-0.82f, 1.3f, 0.02f), new(1.3f, 0.7f, 0.98f), cloth, bevel: 0.12f).Taper(0.8f, 0.6f);
            // Both ropes run to the right of the hump, which ends at x -0.17, and cross the cloth
            // 1 cm above it.
            foreach (float x in new[] { 0.15f, 0.95f })
                b.Tube(
                    0.018f,
                    Palette.Straw,
                    new(x, 0.15f, -0.56f),
                    new(x, 1, -0.52f),
                    new(x, 1.08f, -0.4f),
                    new(x, 1.08f, 0.4f),
                    new(x, 1, 0.52f),
                    new(x, 0.15f, 0.56f)
                );
        });

    /// <summary>What a shopper carries home, hanging from its handles at the origin.</summary>
    public static Mesh FullBag { get; } =
        Mesh.Build(b =>
        {
            // PaperBag stands on its origin with handles up to 0.41, so lowering it by 0.42 brings
            // them to the hand. The shift holds to the end of the lambda, so the groceries move
            // along.
            using var hanging = b.At(new(0, -0.42f, 0), new(0, 90, 0));
            PaperBag(b);
            b.Capsule(new(-0.06f, 0.2f, 0), new(-0.11f, 0.42f, 0), 0.03f, Palette.Straw, sides: 6);
            b.Sphere(new(0.07f, 0.32f, 0), 0.06f, Palette.Leaf, sides: 7).Faceted();
        });

    /// <summary>The compartment of the drawer that holds a cash key's notes or coins.</summary>
    public static Vector3 Compartment(int key) =>
        Drawer + new Vector3(0.105f * (key % 5 - 2), 0.056f, key < 5 ? 0.055f : -0.115f);

    private static void Cabinet(MeshBuilder b)
    {
        b.Block(new(0, 0.05f, 0), new(Size.X - 0.16f, 0.1f, Size.Z - 0.16f), Palette.Charcoal);
        b.Box(new(0, 0.48f, 0), new(Size.X - 0.06f, 0.78f, Size.Z - 0.08f), Palette.Green.Darker(0.12f), bevel: 0.04f);
        // Ends exactly at Top, the height that everything on the desk counts from.
        b.Box(new(0, Top - 0.03f, 0), new(Size.X, 0.06f, Size.Z), Palette.PaleWood, bevel: 0.02f);
        b.Box(new(0, 0.62f, 0.41f), new(Size.X - 0.2f, 0.14f, 0.03f), Palette.Cream);
        b.Box(new(0, 0.22f, 0.42f), new(Size.X - 0.2f, 0.05f, 0.05f), Palette.Silver).Shiny();
        // Three doors on the cashier's side, at x -0.86, 0 and 0.86, with gaps of 0.08 between
        // them.
        b.Repeat(
            3,
            new(0.86f, 0, 0),
            _ =>
            {
                b.Box(new(-0.86f, 0.48f, -0.41f), new(0.78f, 0.62f, 0.03f), Palette.Cream);
                b.Block(new(-0.86f, 0.7f, -0.435f), new(0.2f, 0.025f, 0.02f), Palette.Steel);
            }
        );
    }

    private static void Belt(MeshBuilder b)
    {
        b.Block(new(0.7f, Top + 0.006f, 0), new(1.24f, 0.012f, 0.58f), Palette.Slate);
        // Seven slats from x 0.19 to 1.21, 2 mm above the belt's surface. Till.OnBelt uses the
        // same height.
        b.Repeat(7, new(0.17f, 0, 0), _ => b.Floor(new(0.19f, Top + 0.014f, 0), 0.008f, 0.58f, Palette.Charcoal));
        b.MirrorZ(() => b.Box(new(0.7f, Top + 0.015f, 0.305f), new(1.3f, 0.03f, 0.035f), Palette.Silver).Shiny());
        b.Box(new(1.2f, Top + 0.03f, 0), new(0.045f, 0.04f, 0.44f), Palette.Red).Taper(0.4f, 1);
    }

    private static void Register(MeshBuilder b)
    {
        b.Box(Drawer + new Vector3(0, 0.025f, 0), new(0.58f, 0.05f, 0.38f), Palette.Slate);
        foreach (var (key, money) in Money.All.Index())
        {
            var place = Compartment(key);
            // The row comes from the key but the depth from IsCoin, so the drawer fits only while
            // the first five keys are notes and the rest coins. A note's compartment in the front
            // row would reach past the drawer's edge.
            b.Floor(place with { Y = Top + 0.052f }, 0.094f, money.IsCoin ? 0.1f : 0.2f, Palette.Charcoal);
            // Turned so that a note's long side runs away from the cashier. At 0.76 it measures
            // 0.167 by 0.084 and fits the 0.2 by 0.094 compartment.
            b.Add(money.Mesh, place, new(0, 90, 0), scale: money.IsCoin ? 1 : 0.76f);
        }

        var foot = (Screen + new Vector3(-0.02f, 0, 0.06f)) with { Y = Top };
        b.Cylinder(foot + new Vector3(0, 0.012f, 0), 0.1f, 0.024f, Palette.Slate);
        b.Rod(foot, foot with { Y = Screen.Y }, 0.025f, Palette.Silver).Shiny();
        // The housing's front lies 6 mm behind the point where RegisterDisplay puts its canvas, so
        // it does not cover the picture.
        using (b.At(Screen, ScreenAngles))
            b.Box(new(0, 0, 0.028f), new(ScreenSize + new Vector2(0.05f), 0.044f), Palette.Slate, bevel: 0.015f);
    }

    private static void PaymentArea(MeshBuilder b)
    {
        b.Box(Tray - new Vector3(0, 0.011f, 0), new(0.44f, 0.016f, 0.36f), Palette.Teal.Darker(0.35f));
        using (b.At(Tray))
        {
            b.MirrorX(() => b.Box(new(0.22f, 0, 0), new(0.02f, 0.03f, 0.38f), Palette.Silver).Shiny());
            b.MirrorZ(() => b.Box(new(0, 0, 0.18f), new(0.44f, 0.03f, 0.02f), Palette.Silver).Shiny());
        }

        // Plate, glass and line lie at 0.012, 0.015 and 0.018 over the top, so that each shows
        // above the one below.
        b.Box(new(-0.12f, Top + 0.006f, 0.26f), new(0.26f, 0.012f, 0.22f), Palette.Silver).Shiny();
        b.Floor(new(-0.12f, Top + 0.015f, 0.26f), 0.21f, 0.17f, Palette.Navy);
        b.Floor(new(-0.12f, Top + 0.018f, 0.26f), 0.01f, 0.15f, Palette.Red).Glow();

        // The tilt lasts to the end of the method, so parts that should stand level have to be
        // added before it.
        using var terminal = b.At(new(-0.36f, Top + 0.05f, 0.27f), new(-25, -8, 0));
        b.Box(default, new(0.11f, 0.04f, 0.19f), Palette.Charcoal);
        b.Floor(new(0, 0.022f, 0.052f), 0.08f, 0.05f, Palette.Display).Glow();
        b.Repeat(
            3,
            new(0, 0, -0.03f),
            _ => b.Repeat(3, new(0.028f, 0, 0), _ => b.Floor(new(-0.028f, 0.022f, 0), 0.02f, 0.02f, Palette.Silver))
        );
    }

    /// <summary>
    /// Stands on the origin, so callers place it by its foot. The dark sheet just over the top
    /// passes for the open mouth, and the mirror gives both sides a badge and a handle.
    /// </summary>
    private static void PaperBag(MeshBuilder b)
    {
        b.Box(new(0, 0.15f, 0), new(0.28f, 0.3f, 0.2f), Palette.Cardboard.Lighter(0.15f), bevel: 0.01f);
        b.Floor(new(0, 0.303f, 0), 0.25f, 0.17f, Palette.DarkWood);
        b.MirrorZ(() =>
        {
            b.Disc(new(0, 0.15f, -0.104f), 0.06f, Palette.Red, sides: 10);
            b.Sheet(new(0, 0.2f, -0.107f), Palette.Leaf, Profiles.Star(5, 0.04f, 0.014f));
            b.Tube(
                0.007f,
                Palette.Wood,
                new(-0.06f, 0.29f, 0.1f),
                new(-0.04f, 0.41f, 0.02f),
                new(0.04f, 0.41f, 0.02f),
                new(0.06f, 0.29f, 0.1f)
            );
        });
    }
}
