using System.Runtime.InteropServices;

namespace Tessmoor.Platform.Graphics;

/// <summary>One corner of a mesh, laid out as the renderer reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex
{
    public Vector3 Position;
    public float Glow;
    public Vector3 Normal;
    public float Gloss;
    public Vector2 Uv;

    /// <summary>Red in the lowest byte, alpha in the highest.</summary>
    public uint Color;

    public static uint Pack(Color color) => Pack(new Vector4(color.R, color.G, color.B, color.A));

    public static uint Pack(Vector4 color)
    {
        var bytes = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    public static Vector4 Unpack(uint color) =>
        new Vector4(color & 255, color >> 8 & 255, color >> 16 & 255, color >> 24) / 255f;
}
