using Tessmoor.Game.Farm;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Shapes;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Farm;

/// <summary>A raised bed with three furrows of four seed points.</summary>
public static class Plot
{
    private const int Columns = 4;
    private const int Rows = 3;
    private const float Spacing = 0.92f;
    private const float SoilHeight = 0.14f;
    private const float RidgeHeight = 0.24f;

    /// <summary>Every seed box must hold exactly this many, or a plot never counts as sown.</summary>
    public const int SeedPoints = Columns * Rows;

    /// <summary>Low enough to step onto.</summary>
    public static readonly Vector3 Size = new(4.1f, 0.2f, 3.1f);

    private static readonly Texture Crumbs = Texture.FromPixels(32, 32, Crumb);
    private static readonly Material Dry = new()
    {
        Color = Palette.Soil.Lighter(0.12f),
        Texture = Crumbs,
        TileSize = 1.3f,
    };
    private static readonly Material Wet = new()
    {
        Color = Palette.WetSoil.Lighter(0.04f),
        Texture = Crumbs,
        TileSize = 1.3f,
    };

    private static readonly Mesh Soil = Mesh.Build(BuildSoil);
    private static readonly Mesh Boards = Mesh.Build(BuildBoards);

    private static readonly Mesh Drop = Mesh.Build(b =>
        b.Lathe(
                default,
                Palette.Water,
                12,
                [.. Profiles.Arc(Vector2.Zero, 0.17f, -90, 30, 4), new(0.06f, 0.23f), new(0, 0.37f)]
            )
            .FadeTo(Palette.Sky.Lighter(0.4f))
            .Glow(0.4f)
            .Shiny()
    );

    /// <summary>The place of a seed point about the bed's middle, in units of the spacing. The far row comes first.</summary>
    public static Vector3 GridPlace(int index) =>
        new(index % Columns - (Columns - 1) / 2f, 0, (Rows - 1) / 2f - index / Columns);

    public static Land Build(WorldObject farm, int index, Vector3 center)
    {
        var plot = farm.AddChild($"Plot {index}", center);
        plot.Add(new MeshRenderer(Soil) { Material = Dry });
        plot.Add(new BoxCollider { Center = new(0, Size.Y / 2, 0), Size = Size });
        plot.Add(new Outline { Enabled = false });
        plot.AddModel("Boards", Boards);

        var points = plot.AddChild("Seed points");
        for (int i = 0; i < SeedPoints; i++)
            points.AddChild("Seed point", (GridPlace(i) * Spacing) with { Y = RidgeHeight }).LocalEulerAngles = new(
                0,
                (i + index) * 67,
                0
            );

        return plot.Add(
            new Land
            {
                LandIndex = index,
                placersContainer = points,
                boxSpawnPoints = farm.AddChild($"Harvest point {index}", HarvestPoint(center)),
                waterVfx = AddThirstSign(plot),
                DryMud = Dry,
                WetMud = Wet,
            }
        );
    }

    /// <summary>
    /// Where a plot's harvest lands: in front of the bed, at its corner on the gate's side. At the corner away from the
    /// gate the first plot's boxes lay beside the gate's post, and the way out turned back round the post, past the
    /// open leaf into the fence.
    /// </summary>
    private static Vector3 HarvestPoint(Vector3 center)
    {
        var towardGate = MathF.Sign(SitePlan.FarmGate.Center.X - center.X);
        return center + new Vector3(towardGate * (Size.X / 2 - 0.3f), 0.6f, -Size.Z / 2 - 1.3f);
    }

    /// <summary>A drop of water that bobs over a bed giving off dust.</summary>
    private static WorldObject AddThirstSign(WorldObject plot)
    {
        var sign = plot.AddChild("Thirst");
        var drop = sign.AddModel("Drop", Drop, castsShadow: false);
        sign.Add(
            new Animator().Loop("Bob", 1.4f, t => drop.LocalPosition = new(0, 1.35f + 0.08f * float.SinPi(2 * t), 0))
        );
        sign.AddChild("Dust", new(0, RidgeHeight, 0)).Add(Effects.Steam(Palette.Sand)).ShapeScale = new(28, 1, 20);
        return sign;
    }

    private static Color Crumb(int x, int y)
    {
        float shade = 0.86f + 0.14f * Maths.Repeat(MathF.Sin(x * 12.9f + y * 78.2f) * 437.5f, 1);
        return new Color(shade, shade, shade);
    }

    private static void BuildSoil(MeshBuilder b)
    {
        var inShade = Color.White.Darker(0.2f);
        b.Floor(new(0, SoilHeight, 0), Size.X - 0.1f, Size.Z - 0.1f, inShade);
        for (int row = 0; row < Rows; row++)
        {
            var middle = new Vector3(0, (SoilHeight + RidgeHeight) / 2, GridPlace(row * Columns).Z * Spacing);
            b.Block(middle, new(Size.X - 0.2f, RidgeHeight - SoilHeight, 0.74f), inShade)
                .Taper(0.94f, 0.42f)
                .FadeTo(Color.White);
        }
    }

    private static void BuildBoards(MeshBuilder b)
    {
        var (x, z) = (Size.X / 2 - 0.04f, Size.Z / 2 - 0.04f);
        b.MirrorZ(() => b.Box(new(0, Size.Y / 2, z), new(2 * x, Size.Y, 0.08f), Palette.PaleWood));
        b.MirrorX(() => b.Box(new(x, Size.Y / 2, 0), new(0.08f, Size.Y, 2 * z), Palette.PaleWood));
        b.MirrorXZ(() => b.Box(new(x, 0.15f, z), new(0.16f, 0.3f, 0.16f), Palette.Wood));
    }
}
