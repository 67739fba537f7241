using Tessmoor.Platform.Graphics.Shapes;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Graphics;

/// <summary>The parts of a mesh that are drawn in one go.</summary>
public sealed class MeshSection
{
    /// <summary>Parts at least this many metres across can hide other things, with triangles of at least this area.</summary>
    private const float WallBulk = 2.4f;

    private const float WallTriangleArea = 1.5f;

    private readonly Part[] parts;
    private Vector3[]? walls;
    private Vector4[]? wallPlanes;
    private Geometry? fine;
    private Geometry? coarse;
    private Geometry? rough;
    private bool? holdsAWall;

    internal MeshSection(Part[] parts, Texture? picture, bool isSeeThrough, int materialSlot)
    {
        this.parts = [.. parts.OrderByDescending(part => part.Bulk)];
        Picture = picture;
        IsSeeThrough = isSeeThrough;
        MaterialSlot = materialSlot;
        Bounds = Mesh.Measure(parts);
    }

    public Texture? Picture { get; }
    public bool IsSeeThrough { get; }
    public int MaterialSlot { get; }
    public Bounds Bounds { get; }

    public Geometry Fine => fine ??= new Geometry(parts, Finish.Fine);

    /// <summary>Without bevels and with fewer sides, for the distance.</summary>
    public Geometry Coarse => coarse ??= new Geometry(parts, Finish.Coarse);

    /// <summary>With as few sides as still look round, for things a few pixels across.</summary>
    public Geometry Rough => rough ??= new Geometry(parts, Finish.Rough);

    /// <summary>Whether a wall is among its parts, so that what is set into it stands out against a plain face.</summary>
    internal bool HoldsAWall =>
        holdsAWall ??= parts.TakeWhile(part => part.Bulk >= WallBulk).Any(part => part.IsUpright);

    public Geometry In(Finish finish) =>
        finish switch
        {
            Finish.Fine => Fine,
            Finish.Coarse => Coarse,
            _ => Rough,
        };

    /// <summary>The corners of the few triangles that are big and solid enough to hide things behind them.</summary>
    internal Vector3[] Walls =>
        walls ??= IsSeeThrough || Picture != null || parts[0].Bulk < WallBulk ? [] : FindWalls();

    /// <summary>
    /// For each triangle of <see cref="Walls"/>, its plane: the unit normal on the side its corners turn towards, and
    /// how far along it the plane lies, so that the side a point is on takes one product.
    /// </summary>
    internal Vector4[] WallPlanes => wallPlanes ??= FindWallPlanes(Walls);

    private static Vector4[] FindWallPlanes(Vector3[] corners)
    {
        var planes = new Vector4[corners.Length / 3];
        for (int i = 0; i < planes.Length; i++)
        {
            var (a, b, c) = (corners[i * 3], corners[i * 3 + 1], corners[i * 3 + 2]);
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            planes[i] = new Vector4(normal, Vector3.Dot(normal, a));
        }
        return planes;
    }

    private Vector3[] FindWalls() =>
        [
            .. Coarse
                .Indices.Take(Coarse.IndexCountDownTo(WallBulk))
                .Select(index => Coarse.Vertices[index].Position)
                .Chunk(3)
                .Where(corners =>
                    Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Length() / 2f > WallTriangleArea
                )
                .SelectMany(corners => corners),
        ];
}
