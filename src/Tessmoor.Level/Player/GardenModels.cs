using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Player;

/// <summary>The pond with its fountain, and the gate to land that is not for sale yet.</summary>
internal static class GardenModels
{
    public const float PondRadius = 4;
    public const float FountainHeight = 1.75f;

    public static readonly Material Ripples = new() { TileSize = 2.5f, Texture = Texture.FromPixels(64, 64, Ripple) };

    public static readonly Mesh Basin = Mesh.Build(b =>
    {
        b.Around(
            26,
            stone =>
                b.Box(
                    new(PondRadius, 0.22f, 0),
                    new(0.55f, 0.44f + stone % 2 * 0.05f, 1.02f),
                    Palette.Concrete.Darker(stone % 3 * 0.05f),
                    0.08f
                )
        );
        b.Lathe(
            Vector3.Zero,
            Palette.Cream,
            14,
            new(0.6f, 0),
            new(0.55f, 0.45f),
            new(0.22f, 0.6f),
            new(0.18f, 1.1f),
            new(0.95f, 1.35f),
            new(0.95f, 1.43f),
            new(0.8f, 1.43f),
            new(0.75f, 1.36f),
            new(0, 1.36f)
        );
        b.Cylinder(new(0, 1.39f, 0), 0.79f, 0.02f, Palette.Water, 14).Shiny();
        b.Cylinder(new(0, 1.55f, 0), 0.06f, 0.4f, Palette.Copper, 8).Shiny();
        b.Around(
            5,
            pad =>
            {
                var place = new Vector3(2.2f + pad % 3 * 0.45f, 0.31f, 0);
                b.Cylinder(place, 0.3f, 0.015f, Palette.Leaf, 9);
                if (pad % 2 == 0)
                    b.Cone(place + Vector3.UnitY * 0.07f, 0.04f, 0.13f, 0.12f, Palette.Pink, 6).Faceted();
            }
        );
    });

    public static readonly Mesh Water = Mesh.Build(b =>
        b.Cylinder(new(0, 0.28f, 0), PondRadius, 0.02f, Palette.Water.Lighter(0.2f), 26).Shiny()
    );

    public static readonly Mesh Sprinkler = Mesh.Build(b =>
    {
        b.Sphere(Vector3.Zero, 0.1f, Palette.Gold, 8).Shiny();
        b.Around(
            3,
            _ => b.Tube(0.025f, Palette.Copper, Vector3.Zero, new(0, 0.02f, 0.3f), new(0, 0.14f, 0.42f)).Shiny()
        );
    });

    /// <summary>A chained double gate between brick pillars, 5 m wide, read from -Z.</summary>
    public static readonly Mesh Gate = Mesh.Build(b =>
    {
        b.MirrorX(() =>
        {
            b.Box(new(2.3f, 1.3f, 0), new(0.7f, 2.6f, 0.7f), Palette.Brick, 0.04f);
            b.Box(new(2.3f, 2.66f, 0), new(0.86f, 0.14f, 0.86f), Palette.Cream);
            b.Sphere(new(2.3f, 2.93f, 0), 0.22f, Palette.Cream, 8);
            b.Repeat(2, Vector3.UnitY * 1.55f, _ => b.Block(new(1, 0.3f, 0), new(1.94f, 0.07f, 0.06f), Palette.Navy));
            for (var bar = 0; bar < 8; bar++)
            {
                var top = new Vector3(0.08f + bar * 0.25f, 2.55f - bar * bar * 0.01f, 0);
                b.Rod(top with { Y = 0.1f }, top, 0.025f, Palette.Navy, sides: 5);
                b.Cone(top, 0.055f, 0, 0.18f, Palette.Gold, 4).Shiny();
            }
        });
        b.Torus(new(0, 1.02f, -0.07f), 0.09f, 0.022f, Palette.Steel).AlongZ().Shiny();
        b.Box(new(0, 0.88f, -0.08f), new(0.28f, 0.23f, 0.1f), Palette.Gold).Shiny();
        b.Box(new(0, 1.5f, -0.07f), new(2.3f, 0.5f, 0.05f), Palette.Cream);
    });

    private static Color Ripple(int x, int y)
    {
        var (u, v) = (x * MathF.Tau / 64, y * MathF.Tau / 64);
        var crest = MathF.Sin(3 * v + 1.4f * MathF.Sin(2 * u)) * MathF.Cos(u + MathF.Sin(v));
        return Color.Lerp(Color.Hex(0xB4D8F0), Color.White, Maths.InverseLerp(0.35f, 0.9f, crest));
    }
}
