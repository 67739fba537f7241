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
