using Tessmoor.Platform.Graphics.Shapes;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Graphics;

/// <summary>The parts of a mesh that are drawn in one go.</summary>
public sealed class MeshSection
{
    private readonly Part[] parts;
    private Geometry? fine;
    private Geometry? coarse;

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

    public Geometry Fine => fine ??= new Geometry(parts, coarse: false);

    /// <summary>Without bevels and with fewer sides, for the distance.</summary>
    public Geometry Coarse => coarse ??= new Geometry(parts, coarse: true);
}
