/*
 * Builds the mesh of a car from boxes, beams and cylinders, placed in metres by their centres.
 * Painted draws the body, then has Side drawn once and mirrored across X, and lastly puts the
 * luggage on the roof. Only the paint varies.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Level.Retail.Motel;

/// <summary>A small saloon, 4 m long, standing on its origin and facing +Z.</summary>
internal static class CarModel
{
    /// <summary>
    /// Reaches just over the roof, whose top is at 1.5 + 0.045 = 1.545, but not over the luggage,
    /// which rises to about 1.79.
    /// </summary>
    public static readonly Vector3 Size = new(1.8f, 1.55f, 4);

    public static Mesh Painted(Color paint) =>
        Mesh.Build(b =>
        {
            b.Box(new(0, 0.64f, 0), new(1.76f, 0.62f, 3.9f), paint, bevel: 0.16f).Shiny();
            b.Box(new(0, 1.2f, -0.25f), new(1.58f, 0.56f, 2.3f), Palette.Window, bevel: 0.04f)
                .Taper(0.86f, 0.64f)
                .Shiny();
            b.Box(new(0, 1.5f, -0.25f), new(1.44f, 0.09f, 1.58f), Palette.White, bevel: 0.04f).Shiny();
            b.MirrorZ(() => b.Box(new(0, 0.42f, 1.93f), new(1.7f, 0.16f, 0.16f), Palette.Silver).Shiny());
            b.Box(new(0, 0.68f, 1.94f), new(0.7f, 0.18f, 0.05f), Palette.Charcoal);
            b.MirrorX(() => Side(b, paint));
            Luggage(b);
        });

    /// <summary>
    /// Draws the +X side only, as the caller mirrors it.
    /// </summary>
    private static void Side(MeshBuilder b, Color paint)
    {
        b.Beam(new(0.78f, 0.92f, 0.88f), new(0.68f, 1.48f, 0.47f), 0.08f, 0.08f, paint);
        b.Beam(new(0.79f, 0.92f, -0.25f), new(0.68f, 1.48f, -0.25f), 0.08f, 0.08f, paint);
        b.Beam(new(0.78f, 0.92f, -1.38f), new(0.68f, 1.48f, -0.97f), 0.1f, 0.12f, paint);
        b.Box(new(0.93f, 1.02f, 0.72f), new(0.16f, 0.11f, 0.08f), paint);
        b.Repeat(
            2,
            new(0, 0, -0.9f),
            _ => b.Block(new(0.885f, 0.78f, -0.02f), new(0.02f, 0.035f, 0.18f), Palette.Silver)
        );
        b.Cylinder(new(0.58f, 0.7f, 1.93f), 0.12f, 0.08f, Palette.Lamplight, sides: 10).AlongZ().Glow();
        b.Box(new(0.6f, 0.72f, -1.94f), new(0.28f, 0.13f, 0.05f), Palette.Red).Glow(0.6f);
        // One wheel becomes two here and four through the caller's mirror. Its centre is as high
        // as its radius, 0.35, so it just touches the ground.
        b.MirrorZ(() =>
        {
            b.Cylinder(new(0.8f, 0.35f, 1.22f), 0.35f, 0.24f, Palette.Rubber, sides: 14, bevel: 0.05f).AlongX();
            b.Cylinder(new(0.91f, 0.35f, 1.22f), 0.19f, 0.04f, Palette.Silver, sides: 10).AlongX().Shiny();
        });
    }

    /// <summary>
    /// The case starts at 1.66 - 0.12 = 1.54, slightly inside the roof, so no gap shows.
    /// </summary>
    private static void Luggage(MeshBuilder b)
    {
        b.Box(new(0, 1.66f, -0.3f), new(0.9f, 0.24f, 0.7f), Palette.Wood, bevel: 0.05f);
        b.MirrorX(() => b.Block(new(0.25f, 1.66f, -0.3f), new(0.05f, 0.26f, 0.72f), Palette.DarkWood));
    }
}
