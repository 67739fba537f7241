using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Supply;

/// <summary>The cardboard of every carton: an open box on its pivot, long along Z, with a flap on each long side.</summary>
public static class CartonShell
{
    public const float Wall = 0.012f;

    public static readonly Vector3 Size = new(0.44f, 0.26f, 0.5f);

    /// <summary>Shut, it reaches from its hinge along +X to the middle of the carton.</summary>
    private static readonly Mesh LeftFlap = Mesh.Build(b => Flap(b, 1));
    private static readonly Mesh RightFlap = Mesh.Build(b => Flap(b, -1));

    /// <summary>The middle of each of the four outer faces, and the yaw of a label lying on it.</summary>
    public static IReadOnlyList<(Vector3 Center, float Yaw)> Faces { get; } = SidesOf(Size);

    /// <summary>The middle and yaw of the four sides of any box standing on its pivot.</summary>
    public static (Vector3 Center, float Yaw)[] SidesOf(Vector3 size) =>
        [
            (new(0, size.Y / 2, -size.Z / 2), 0),
            (new(-size.X / 2, size.Y / 2, 0), 90),
            (new(0, size.Y / 2, size.Z / 2), 180),
            (new(size.X / 2, size.Y / 2, 0), 270),
        ];

    /// <summary>The box without flaps: a band of colour round it, and a white plate with any picture on each face.</summary>
    /// <param name="floorHeight">A raised floor shows small goods off.</param>
    public static Mesh Body(Color band, Sprite? picture = null, float floorHeight = Wall) =>
        Mesh.Build(b =>
        {
            Vector3 half = Size / 2;
            b.MirrorX(() => b.BoxBetween(new(half.X - Wall, 0, -half.Z), half with { Y = Size.Y }, Palette.Cardboard));
            b.MirrorZ(() =>
                b.Block(new(0, half.Y, half.Z - Wall / 2), new(Size.X - 2 * Wall, Size.Y, Wall), Palette.Cardboard)
            );
            b.Block(
                new(0, floorHeight / 2, 0),
                new(Size.X - 2 * Wall, floorHeight, Size.Z - 2 * Wall),
                Palette.Cardboard.Darker(0.22f)
            );

            foreach ((Vector3 center, float yaw) in Faces)
            {
                using var face = b.At(center, new(0, yaw, 0));
                b.Panel(new(0, 0, -0.002f), yaw % 180 == 0 ? Size.X : Size.Z, 0.07f, band);
                b.Disc(new(0, 0, -0.005f), 0.112f, Palette.White, sides: 16);
                if (picture is not null)
                    b.Picture(new(0, 0, -0.009f), 0.17f, 0.17f, picture.Texture);
            }
        });

    /// <summary>Adds the flaps, shut at 0 degrees. The left one opens by a positive turn about Z, the right by a negative.</summary>
    public static (WorldObject Left, WorldObject Right) AddFlaps(WorldObject carton, float openDegrees = 0)
    {
        WorldObject left = carton.AddModel("Left flap", LeftFlap, new(-Size.X / 2, Size.Y, 0));
        WorldObject right = carton.AddModel("Right flap", RightFlap, new(Size.X / 2, Size.Y, 0));
        left.LocalEulerAngles = new(0, 0, openDegrees);
        right.LocalEulerAngles = new(0, 0, -openDegrees);
        return (left, right);
    }

    /// <summary>Places for units in rows across the carton, near row first.</summary>
    public static IEnumerable<Vector3> Places(int across, int along, float height) =>
        from row in Enumerable.Range(0, along)
        from column in Enumerable.Range(0, across)
        select new Vector3(
            ((column + 0.5f) / across - 0.5f) * (Size.X - 2 * Wall),
            height,
            ((row + 0.5f) / along - 0.5f) * (Size.Z - 2 * Wall)
        );

    private static void Flap(MeshBuilder b, float inward)
    {
        float width = Size.X / 2;
        b.Block(new(inward * width / 2, 0.004f, 0), new(width, 0.008f, Size.Z), Palette.Cardboard.Lighter(0.08f));
        b.Floor(new(inward * (width - 0.018f), 0.011f, 0), 0.036f, Size.Z, Palette.Tape);
    }
}
