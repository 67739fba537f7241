using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tessmoor.Platform.Graphics.Drawing;

/// <summary>The passes that meshes are drawn in, in order.</summary>
public enum Pass
{
    Solid,
    Foreground,
    Pictures,
    SeeThrough,
}

/// <summary>What copies of a mesh must share to be drawn in one call.</summary>
public readonly record struct Look(
    Geometry Geometry,
    int IndexCount,
    Material Material,
    Texture? Texture = null,
    bool IsPicture = false,
    bool IsMirrored = false,
    Pass Pass = Pass.Solid
);

/// <summary>
/// Tells looks apart by the identity of what they share, as their own equality does, without its general comparers: a
/// frame asks this for every part of every thing in view.
/// </summary>
internal sealed class LookComparer : IEqualityComparer<Look>
{
    public static readonly LookComparer Instance = new();

    public bool Equals(Look a, Look b) =>
        ReferenceEquals(a.Geometry, b.Geometry)
        && a.IndexCount == b.IndexCount
        && ReferenceEquals(a.Material, b.Material)
        && ReferenceEquals(a.Texture, b.Texture)
        && a.IsPicture == b.IsPicture
        && a.IsMirrored == b.IsMirrored
        && a.Pass == b.Pass;

    public int GetHashCode(Look look) =>
        HashCode.Combine(
            RuntimeHelpers.GetHashCode(look.Geometry),
            look.IndexCount,
            RuntimeHelpers.GetHashCode(look.Material),
            look.Texture is { } texture ? RuntimeHelpers.GetHashCode(texture) : 0,
            (int)look.Pass << 2 | (look.IsPicture ? 2 : 0) | (look.IsMirrored ? 1 : 0)
        );
}

/// <summary>One copy of a mesh: the rows that give its world X, Y and Z, and its tint.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Instance(Vector4 X, Vector4 Y, Vector4 Z, Color Tint)
{
    public static Instance At(in Matrix4x4 pose, Color tint)
    {
        var rows = Matrix4x4.Transpose(pose);
        return new Instance(rows.X, rows.Y, rows.Z, tint);
    }
}

/// <summary>All copies that share a look.</summary>
public sealed class Batch
{
    public Look Look { get; internal set; }
    public List<Instance> Instances { get; } = [];

    /// <summary>Metres from the eye to the nearest copy.</summary>
    public float Distance { get; internal set; }
}
