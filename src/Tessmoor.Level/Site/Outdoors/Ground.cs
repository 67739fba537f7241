/*
 * Lays the ground as flat coloured rectangles over a single box collider. Patches lists
 * overlapping lots in order of precedence, CutSurfaces turns them into pieces that don't overlap,
 * and the pieces become one mesh per material. That happens once, when the static fields are set,
 * and AddTo then hangs the finished meshes on a site. Static fields are set in textual order, so
 * the lots and materials must stay above Patches, and Patches above Surfaces.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;
using static Tessmoor.Level.Site.SitePlan;

namespace Tessmoor.Level.Site.Outdoors;

/// <summary>The one flat ground: grass, paving, asphalt and the floors of all rooms.</summary>
public static class Ground
{
    /// <summary>
    /// This must contain all the other patches and stay first in the list: it is what a piece falls
    /// back to when nothing else covers it, and without a match the search in CutSurfaces would
    /// throw.
    /// </summary>
    private static readonly Lot Land = new(-420, -420, 420, 420);

    private static readonly Lot Promenade = new(FarmGate.Center.X - 2, -13.5f, HallSideDoor.Center.X + 2, -10.5f);

    private static readonly Material Lawn = new()
    {
        Texture = Texture.FromPixels(64, 64, Blotches).Repeating(),
        TileSize = 36,
    };
    /// <summary>
    /// The image holds two by two tiles, so a TileSize of 4 gives slabs 2 m wide, and the 2 below
    /// gives tiles of 1 m.
    /// </summary>
    private static readonly Material Slabs = new() { Texture = Tiles(joint: 0.9f, chequer: 0.975f), TileSize = 4 };
    private static readonly Material Chequer = new() { Texture = Tiles(joint: 0.93f, chequer: 0.9f), TileSize = 2 };

    /// <summary>Later patches cover earlier ones.</summary>
    private static readonly Patch[] Patches =
    [
        new(Land, Palette.Grass, Lawn),
        new(Plaza, Palette.Concrete.Lighter(0.1f), Slabs),
        new(Avenue, Palette.Sand, Slabs),
        new(Promenade, Palette.Sand, Slabs),
        new(PathTo(FarmGate), Palette.Sand, Slabs),
        new(PathTo(ShopDoor), Palette.Sand, Slabs),
        new(PathTo(HallSideDoor), Palette.Sand, Slabs),
        new(PathTo(HallDoor) with { South = Avenue.North }, Palette.Sand, Slabs),
        new(Pavement with { West = Road.West, East = Road.East }, Palette.Concrete, Slabs),
        new(new(MotelReception.West - 1, CarPark.North, Plaza.East, Plaza.South), Palette.Concrete, Slabs),
        new(Road, Palette.Asphalt, Material.Default),
        new(CarPark, Palette.Asphalt.Lighter(0.08f), Material.Default),
        new(VanYard, Palette.Asphalt.Lighter(0.16f), Material.Default),
        new(VanDrive, Palette.Asphalt.Lighter(0.08f), Material.Default),
        new(Hall, Palette.Cream.Darker(0.06f), Slabs),
        new(StorageRoom, Palette.Steel.Lighter(0.3f), Slabs),
        new(ParcelCorner, Palette.Silver, Slabs),
        new(Office, Palette.PaleWood, Chequer),
        new(Shop, Palette.White, Chequer),
        new(MotelReception, Palette.PaleWood, Chequer),
        new(MotelOffice, Palette.PaleWood, Chequer),
    ];

    private static readonly (Material Material, Mesh Mesh)[] Surfaces = CutSurfaces();

    public static void AddTo(WorldObject site)
    {
        var ground = site.AddChild(new WorldObject("Ground") { Tag = Tags.Floor, Layer = Layers.Solid });
        // The box is 2 m high and centred at -1, so its top lies at 0, level with the drawn
        // floors. It reaches 60 m beyond the grounds, far less than the drawn land.
        ground.Add(new BoxCollider { Center = Grounds.Center with { Y = -1 }, Size = Grounds.Grown(60).Size(2) });
        foreach (var (material, mesh) in Surfaces)
            ground.Add(new MeshRenderer(mesh) { Material = material, CastsShadow = false });
    }

    /// <summary>
    /// Cuts the land along every patch's edges. The pieces share their corners and never overlap, so there are no cracks,
    /// nothing flickers and no pixel is drawn twice.
    /// </summary>
    private static (Material, Mesh)[] CutSurfaces()
    {
        // Sorting distinct edges lets each value be paired with the next without giving strips of
        // zero width. Edges meant to line up must be exactly equal, or a sliver appears between
        // them.
        float[] xs = [.. Patches.SelectMany(patch => new[] { patch.Lot.West, patch.Lot.East }).Distinct().Order()];
        float[] zs = [.. Patches.SelectMany(patch => new[] { patch.Lot.South, patch.Lot.North }).Distinct().Order()];
        // No patch edge runs through the inside of a piece, so testing its centre settles the
        // whole of it. Last picks the topmost patch: where the promenade crosses the plaza both
        // match, and the promenade wins because it is listed later.
        var pieces =
            from x in xs.Zip(xs.Skip(1))
            from z in zs.Zip(zs.Skip(1))
            let lot = new Lot(x.First, z.First, x.Second, z.Second)
            select Patches.Last(patch => patch.Lot.Contains(lot.Center)) with
            {
                Lot = lot,
            };

        // Colour is given per piece and not per material, so differently coloured floors of the
        // same material share one mesh.
        return
        [
            .. pieces
                .GroupBy(piece => piece.Material)
                .Select(surface => (surface.Key, Mesh.Build(b => Lay(b, surface)))),
        ];

        static void Lay(MeshBuilder b, IEnumerable<Patch> surface)
        {
            foreach (var (lot, color, _) in surface)
                b.Floor(lot.Center, lot.Width, lot.Depth, color);
        }
    }

    /// <summary>The paved way from the promenade to a door.</summary>
    private static Lot PathTo(Doorway door)
    {
        // The lot spans the promenade's full depth as well as the way to the door, on whichever
        // side that lies. The farm gate at 0 gives -13.5 to 0, and the shop door at -22 gives -22
        // to -10.5.
        var (x, z) = (door.Center.X, door.Center.Z);
        return new(x - 2, MathF.Min(z, Promenade.South), x + 2, MathF.Max(z, Promenade.North));
    }

    /// <summary>
    /// Joints are drawn on the low edges of a tile only, as the next tile or the repeated image
    /// supplies the other side. Pixel (70, 70) is in tile 1, 1 and stays at full brightness; (10,
    /// 70) is in tile 0, 1 and gets the chequer shade.
    /// </summary>
    private static Texture Tiles(float joint, float chequer) =>
        Texture
            .FromPixels(
                128,
                128,
                (x, y) =>
                    Shade(
                        x % 64 == 0 || y % 64 == 0 ? joint
                        : x / 64 == y / 64 ? 1
                        : chequer
                    )
            )
            .Repeating();

    private static Color Blotches(int x, int y)
    {
        // Both angles make one full turn over 64 pixels and are multiplied only by whole numbers,
        // so the pattern meets itself without a seam. The wave stays within 1.5 either way, which
        // keeps red and green below 1.
        var (u, v) = (x * MathF.Tau / 64, y * MathF.Tau / 64);
        var wave =
            MathF.Sin(2 * u + 1.5f * MathF.Sin(3 * v)) * MathF.Cos(3 * v + MathF.Sin(4 * u))
            + 0.5f * MathF.Sin(7 * u - 5 * v);
        return new Color(0.93f + 0.045f * wave, 0.96f + 0.025f * wave, 0.93f);
    }

    private static Color Shade(float brightness) => new(brightness, brightness, brightness);

    private static Texture Repeating(this Texture texture)
    {
        texture.Repeats = true;
        return texture;
    }

    private sealed record Patch(Lot Lot, Color Color, Material Material);
}
