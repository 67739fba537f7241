using Tessmoor.Platform.Graphics.Shapes;

namespace Tessmoor.Platform.Graphics;

// Shapes with flat faces.
public sealed partial class MeshBuilder
{
    /// <summary>Bevels up to this wide are left off in the distance, where nobody could see them.</summary>
    private const float FineBevel = 0.09f;

    /// <summary>Extrusions thinner than this many metres lose their rim in the distance.</summary>
    private const float ThinRim = 0.02f;

    /// <summary>A bevelled box: 44 triangles, 12 in the distance. The bevel suits the size unless given.</summary>
    public Part Box(Vector3 center, Vector3 size, Color color, float? bevel = null)
    {
        var half = Vector3.Abs(size) / 2f;
        float thinnest = 2f * MathF.Min(half.X, MathF.Min(half.Y, half.Z));
        float cut = MathF.Min(bevel ?? (thinnest < 0.04f ? 0f : MathF.Min(0.05f, thinnest * 0.15f)), thinnest * 0.49f);
        bool rounds = cut > thinnest * 0.24f;
        bool shapesTheBox = cut > FineBevel || (cut > 0.03f && rounds);
        var part = Put(center, -half, half, color, finish => Solids.Box(half, BevelIn(finish)));
        part.BoxBevel = BevelIn;
        return part;

        float BevelIn(Finish finish) =>
            finish switch
            {
                Finish.Fine => cut,
                Finish.Coarse => shapesTheBox ? cut : 0f,

                // A few pixels across, even a rounded slab reads as a plain one.
                _ => 0f,
            };
    }

    /// <summary>A box with sharp edges, for walls, slats and small details: 12 triangles.</summary>
    public Part Block(Vector3 center, Vector3 size, Color color) => Box(center, size, color, 0f);

    /// <summary>A box given by two opposite corners.</summary>
    public Part BoxBetween(Vector3 corner, Vector3 opposite, Color color, float? bevel = 0f) =>
        Box((corner + opposite) / 2f, opposite - corner, color, bevel);

    /// <summary>A bar from one point to another; its width stays level.</summary>
    public Part Beam(Vector3 from, Vector3 to, float width, float height, Color color, float? bevel = 0f) =>
        Box((from + to) / 2f, new Vector3(width, height, Vector3.Distance(from, to)), color, bevel)
            .Turn(Heading(to - from));

    /// <summary>An outline in the XY plane, convex or not, made solid along Z and centred on its depth.</summary>
    public Part Extrude(Vector3 at, float depth, Color color, params Vector2[] outline)
    {
        var (low, high) = (outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));

        // The rim of a blade or a plate is a hairline but for close by, and costs as much as its two faces.
        bool isPlate = depth < ThinRim && Vector2.Distance(low, high) > depth * 10f;
        return Put(
            at,
            new Vector3(low, -depth / 2f),
            new Vector3(high, depth / 2f),
            color,
            finish => Solids.Extrusion(outline, depth, withRim: finish == Finish.Fine || !isPlate)
        );
    }

    /// <summary>An outline in the XY plane with no thickness, seen from -Z only.</summary>
    public Part Sheet(Vector3 at, Color color, params Vector2[] outline) => Sheet(at, color, outline, null);

    /// <summary>An upright rectangle seen from -Z only: 2 triangles. Lay it 5 mm or more off the face behind.</summary>
    public Part Panel(Vector3 center, float width, float height, Color color) =>
        Sheet(center, color, Rectangle(width, height));

    /// <summary>A level rectangle seen from above: ground, floor paint.</summary>
    public Part Floor(Vector3 center, float width, float length, Color color) =>
        Panel(center, width, length, color).Turn(90f, 0f, 0f);

    /// <summary>An upright circle seen from -Z only: dials, dots, eyes.</summary>
    public Part Disc(Vector3 center, float radius, Color color, int sides = 0) =>
        Put(
            center,
            new Vector3(-radius, -radius, 0f),
            new Vector3(radius, radius, 0f),
            color,
            finish => Solids.Sheet(Profiles.Circle(radius, Rounds.Sides(radius, sides, finish)))
        );

    /// <summary>
    /// A picture on a <see cref="Panel"/>, its clear pixels left open. A renderer's own texture takes its place.
    /// </summary>
    public Part Picture(Vector3 center, float width, float height, Texture picture) =>
        Sheet(center, Color.White, Rectangle(width, height), picture);

    /// <summary>A pointed leaf from stalk to tip, seen from both sides, arching this many metres in the middle.</summary>
    public Part Leaf(Vector3 from, Vector3 to, float width, Color color, float arch = 0f)
    {
        float length = Vector3.Distance(from, to);
        return Put(
                from,
                new Vector3(-width / 2f, MathF.Min(0f, arch), 0f),
                new Vector3(width / 2f, MathF.Max(0f, arch) + width * 0.15f, length),
                color,
                finish => Solids.Leaf(length, width, arch, finish)
            )
            .Turn(Heading(to - from));
    }

    private static Vector2[] Rectangle(float width, float height) =>
        [
            new(-width / 2f, -height / 2f),
            new(width / 2f, -height / 2f),
            new(width / 2f, height / 2f),
            new(-width / 2f, height / 2f),
        ];

    /// <summary>The turn that points +Z along a direction without rolling.</summary>
    private static Quaternion Heading(Vector3 direction) =>
        Quaternion.CreateFromYawPitchRoll(
            MathF.Atan2(direction.X, direction.Z),
            -MathF.Atan2(direction.Y, float.Hypot(direction.X, direction.Z)),
            0f
        );

    private Part Sheet(Vector3 at, Color color, Vector2[] outline, Texture? picture) =>
        Put(
            at,
            new Vector3(outline.Aggregate(Vector2.Min), 0f),
            new Vector3(outline.Aggregate(Vector2.Max), 0f),
            color,
            _ => Solids.Sheet(outline),
            picture
        );
}
