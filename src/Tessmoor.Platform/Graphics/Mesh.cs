using Tessmoor.Platform.Graphics.Shapes;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Graphics;

/// <summary>
/// A model made by <see cref="MeshBuilder"/>. It is kept as a list of parts and cut into triangles only when drawn or
/// measured, so a game without a window pays next to nothing for it.
/// </summary>
public sealed class Mesh
{
    /// <summary>A mesh wider than this is a building or a row of things, and worth culling and detailing in parts.</summary>
    private const float LargeSize = 21f;

    /// <summary>
    /// Parts of a large mesh further apart than this go to different sections, which are culled and detailed separately:
    /// a section is drawn as finely as its nearest corner needs, so a big one keeps far parts too fine.
    /// </summary>
    private const float CellSize = 7f;

    private readonly Lazy<MeshSection?> contactShade;
    private MeshSection[]? sections;
    private Bounds? bounds;

    internal Mesh(Part[] parts)
    {
        Parts = parts;
        contactShade = new(() => ContactShade.Under(parts));
        HasPictures = parts.Any(part => part.Picture != null);
    }

    internal Part[] Parts { get; }

    internal bool HasPictures { get; }

    internal MeshSection? FootShade => contactShade.Value;

    /// <summary>Whether the sections lie in different places, and so are worth culling one by one.</summary>
    public bool IsLarge => Bounds.Size.Length() > LargeSize;

    public MeshSection[] Sections => sections ??= Split();

    public Bounds Bounds => bounds ??= Measure(Parts);

    public int TriangleCount => Sections.Sum(section => section.Fine.Indices.Length / 3);

    /// <summary>Builds a mesh in one expression: <c>Mesh.Build(b => b.Sphere(...))</c>.</summary>
    public static Mesh Build(Action<MeshBuilder> describe)
    {
        var builder = new MeshBuilder();
        describe(builder);
        return builder.Build();
    }

    internal static Bounds Measure(Part[] parts)
    {
        if (parts.Length == 0)
            return default;
        var min = new Vector3(float.MaxValue);
        var max = -min;
        foreach (var part in parts)
            part.Enclose(ref min, ref max);
        return new Bounds(min, max);
    }

    private MeshSection[] Split()
    {
        return
        [
            .. Parts
                .GroupBy(part =>
                    (part.Picture, part.IsSeeThrough, part.MaterialSlot, Cell: IsLarge ? CellOf(part) : default)
                )
                .Select(group => new MeshSection(
                    [.. group],
                    group.Key.Picture,
                    group.Key.IsSeeThrough,
                    group.Key.MaterialSlot
                )),
        ];
    }

    private static (int X, int Z) CellOf(Part part)
    {
        var box = Measure([part]);
        if (box.Size.Length() > CellSize * 2f)
            return (int.MaxValue, 0);
        return ((int)MathF.Floor(box.Center.X / CellSize), (int)MathF.Floor(box.Center.Z / CellSize));
    }
}
