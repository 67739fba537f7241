/*
 * Builds the motel's furniture from simple solids. Callbacks add shapes to a builder in a piece's
 * own space, and static properties keep the finished meshes for whoever places the pieces.
 * Furniture that stands on something has its base at height 0, while the key board is built around
 * its own centre and the lever around the point it turns on. Static initialisers run from top to
 * bottom, so a static value that a builder reads, such as the desk's size, has to be declared
 * above that mesh.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Shapes;

namespace Tessmoor.Level.Retail.Motel;

/// <summary>The furniture of the motel's reception and office.</summary>
internal static class MotelModels
{
    /// <summary>
    /// Also the step between painted lines, so counting from 0, bay n is centred on x = 3.5 * n.
    /// </summary>
    public const float BayWidth = 3.5f;

    public static readonly Vector3 DeskSize = new(3, 1.05f, 0.8f);

    /// <summary>The guests' side is -Z.</summary>
    public static Mesh Desk { get; } =
        Mesh.Build(b =>
        {
            // The body reaches height 1 and the 0.06 thick top spans 0.99 to 1.05, so the two
            // overlap by 0.01 and leave no gap.
            float top = DeskSize.Y;
            b.Box(new(0, 0.5f, 0), new(2.9f, 1, 0.7f), Palette.Wood, bevel: 0.03f);
            b.Box(new(0, top - 0.03f, 0), DeskSize with { Y = 0.06f }, Palette.Cream, bevel: 0.025f);
            // The panels are centred on the body's face at z = -0.35, so they stand out by half
            // their thickness, 0.02; steps of 0.93 from x = -0.93 put the middle one at 0.
            b.MirrorZ(() =>
                b.Repeat(
                    3,
                    new(0.93f, 0, 0),
                    _ => b.Box(new(-0.93f, 0.52f, -0.35f), new(0.78f, 0.68f, 0.04f), Palette.Teal)
                )
            );

            b.Box(new(0, top + 0.012f, 0.1f), new(0.5f, 0.024f, 0.34f), Palette.Wine);
            b.MirrorX(() => b.Block(new(0.115f, top + 0.03f, 0.1f), new(0.22f, 0.016f, 0.3f), Palette.White));
            using (b.At(new(1.15f, top, 0)))
            {
                b.Lathe(default, Palette.Gold, 8, new(0.1f, 0), new(0.02f, 0.04f), new(0.02f, 0.32f)).Shiny();
                b.Cone(new(0, 0.4f, 0), 0.17f, 0.1f, 0.2f, Palette.Lamplight, sides: 10).Glow();
            }
        });

    /// <summary>A key for each room, on a board that hangs on a wall behind it.</summary>
    public static Mesh KeyBoard { get; } =
        Mesh.Build(b =>
        {
            b.Box(default, new(1.1f, 0.55f, 0.05f), Palette.DarkWood);
            b.Repeat(
                4,
                new(0.25f, 0, 0),
                _ =>
                {
                    // Four keys 0.25 apart run from -0.375 to 0.375, which centres them, and they
                    // float 0.01 in front of the board's face at -0.025.
                    b.Disc(new(-0.375f, 0.1f, -0.035f), 0.06f, Palette.Red, sides: 8);
                    b.Panel(new(-0.375f, -0.06f, -0.035f), 0.025f, 0.2f, Palette.Gold);
                    b.Panel(new(-0.35f, -0.13f, -0.035f), 0.05f, 0.03f, Palette.Gold);
                }
            );
        });

    public static Mesh Bell { get; } =
        Mesh.Build(b =>
        {
            b.Cylinder(new(0, 0.015f, 0), 0.15f, 0.03f, Palette.Charcoal, sides: 14);
            b.Dome(new(0, 0.035f, 0), 0.125f, Palette.Gold, sides: 14).Shiny();
            b.Lathe(
                new(0, 0.15f, 0),
                Palette.Silver,
                8,
                new(0.01f, 0),
                new(0.01f, 0.04f),
                new(0.03f, 0.045f),
                new(0, 0.06f)
            );
        });

    /// <summary>A box on a post; its lever turns about <see cref="LeverPivot"/>.</summary>
    public static Mesh SwitchBox { get; } =
        Mesh.Build(b =>
        {
            b.Box(new(0, 0.03f, 0), new(0.45f, 0.06f, 0.35f), Palette.Slate);
            b.Box(new(0, 0.55f, 0), new(0.1f, 1.05f, 0.1f), Palette.Steel);
            b.Box(new(0, 1.35f, 0), new(0.56f, 0.72f, 0.16f), Palette.Yellow, bevel: 0.03f);
            b.Panel(new(0, 1.22f, -0.086f), 0.08f, 0.32f, Palette.Charcoal);
        });

    /// <summary>
    /// Lies 0.02 inside the box's front face and level with the middle of the dark slot, so the
    /// lever seems to come out of the slot as it turns.
    /// </summary>
    public static Vector3 LeverPivot => new(0, 1.22f, -0.06f);

    public static Mesh Lever { get; } =
        Mesh.Build(b =>
        {
            b.Rod(default, new(0, 0, -0.22f), 0.018f, Palette.Silver).Shiny();
            b.Sphere(new(0, 0, -0.24f), 0.05f, Palette.Red).Shiny();
        });

    /// <summary>A roadside sign on two poles, with a blank board on both sides.</summary>
    public static Mesh Pylon { get; } =
        Mesh.Build(b =>
        {
            b.MirrorX(() => b.Rod(new(1.1f, 0, 0), new(1.1f, 4.2f, 0), 0.08f, Palette.White));
            b.Box(new(0, 4.7f, 0), new(3.6f, 1.4f, 0.26f), Palette.White, bevel: 0.1f);
            // Deeper than the white board, 0.32 against 0.26, so this one box shows 0.03 proud on
            // both sides of the sign.
            b.Box(new(0, 4.7f, 0), new(3.35f, 1.15f, 0.32f), Palette.Teal.Darker(0.15f), bevel: 0.03f).Glow(0.5f);
            b.Box(new(0, 3.45f, 0), new(2.3f, 0.8f, 0.28f), Palette.Navy);
            b.Extrude(new(1.65f, 5.45f, 0), 0.4f, Palette.Yellow, Profiles.Star(5, 0.55f, 0.25f)).Glow(0.7f);
        });

    /// <summary>Four bays in a row towards +X, the first centred on the origin.</summary>
    public static Mesh ParkingBays { get; } =
        Mesh.Build(b =>
        {
            // Four bays need five lines, the first half a bay before the origin: x = -1.75, 1.75,
            // 5.25, 8.75 and 12.25. The closing line's extra 0.12 brings its ends flush with the
            // outer edges of the outer lines.
            b.Repeat(5, new(BayWidth, 0, 0), _ => b.Floor(new(-BayWidth / 2, 0.03f, 0), 0.12f, 5.2f, Palette.White));
            b.Floor(new(1.5f * BayWidth, 0.03f, 2.66f), 4 * BayWidth + 0.12f, 0.12f, Palette.White);
        });

    public static Mesh Rug { get; } =
        Mesh.Build(b =>
        {
            b.Floor(new(0, 0.025f, 0), 2.4f, 3, Palette.Wine);
            b.Floor(new(0, 0.035f, 0), 2.1f, 2.7f, Palette.Cream);
            b.Floor(new(0, 0.045f, 0), 1.95f, 2.55f, Palette.Coral);
        });
}
