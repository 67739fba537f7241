using System.Runtime.InteropServices;

namespace Tessmoor.Platform.Interface.Drawing;

/// <summary>One corner of something to draw.</summary>
/// <param name="Position">In clip space.</param>
/// <param name="Color">Premultiplied.</param>
/// <param name="Shape">Of a box: half its width and height, its corner radius and its blur.</param>
/// <param name="Point">Of a box, the place measured from its centre; of a picture, the texture coordinate.</param>
/// <param name="Ring">Above 0 only a border of this width is drawn, below 0 only what lies outside the box.</param>
/// <param name="Sweep">The share of a full turn that is drawn, clockwise from the top.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct DrawVertex(
    Vector4 Position,
    Vector4 Color,
    Vector4 Shape,
    Vector2 Point,
    float Ring,
    float Sweep
);

/// <summary>What a run of triangles has in common.</summary>
/// <param name="Picture">None for boxes.</param>
/// <param name="IsMinified">The picture may be shown much smaller than it is, and needs mipmaps.</param>
/// <param name="Clip">In pixels from the top left; none for no clipping.</param>
/// <param name="TestsDepth">Hidden by what stands in front of it in the world.</param>
public readonly record struct DrawState(Picture? Picture, bool IsMinified, Rect? Clip, bool TestsDepth);

public readonly record struct DrawBatch(DrawState State, int FirstVertex, int VertexCount);

/// <summary>The interface as triangles, in the order in which the host must blend them.</summary>
public sealed class DrawList
{
    private readonly List<DrawVertex> vertices = [];
    private readonly List<DrawBatch> batches = [];

    public ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    internal void Clear()
    {
        vertices.Clear();
        batches.Clear();
    }

    /// <summary>Adds a quad given as top left, top right, bottom left and bottom right.</summary>
    internal void AddQuad(DrawState state, ReadOnlySpan<DrawVertex> corners)
    {
        if (batches.Count == 0 || batches[^1].State != state)
            batches.Add(new DrawBatch(state, vertices.Count, 0));
        batches[^1] = batches[^1] with { VertexCount = batches[^1].VertexCount + 6 };
        vertices.AddRange(corners[..3]);
        vertices.AddRange(corners[1..]);
    }
}
