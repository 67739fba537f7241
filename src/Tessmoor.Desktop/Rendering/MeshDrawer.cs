using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Drawing;

namespace Tessmoor.Desktop.Rendering;

/// <summary>Sends meshes to the driver and draws batches of them, with whichever shader is in use.</summary>
internal sealed unsafe class MeshDrawer
{
    private const uint FirstInstanceAttribute = 4;
    private const uint InstanceAttributes = 4;

    private readonly GL gl;
    private readonly UploadCache<Geometry, Buffers> uploads;

    /// <summary>
    /// Whether a draw can start part-way through the copies. Pointing the copies' attributes elsewhere before each draw
    /// makes the driver check all of its vertex state again, which costs a software driver more than many triangles.
    /// </summary>
    private readonly bool startsAtAnyCopy;

    private readonly uint instanceBuffer;
    private readonly List<Instance> instances = [];
    private readonly List<int> batchStarts = [];
    private List<Batch> batches = [];

    public MeshDrawer(GL gl)
    {
        this.gl = gl;
        instanceBuffer = gl.GenBuffer();
        uploads = new(Upload, Free);
        int version = gl.GetInteger(GetPName.MajorVersion) * 10 + gl.GetInteger(GetPName.MinorVersion);
        startsAtAnyCopy = version >= 42 || gl.IsExtensionPresent("GL_ARB_base_instance");
    }

    /// <summary>Sends the copies of a whole list in one go; its batches can then be drawn by index.</summary>
    public void Load(DrawList list)
    {
        batches = list.Batches;
        instances.Clear();
        batchStarts.Clear();
        foreach (var batch in batches)
        {
            batchStarts.Add(instances.Count);
            instances.AddRange(batch.Instances);
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        gl.BufferData<Instance>(
            BufferTargetARB.ArrayBuffer,
            CollectionsMarshal.AsSpan(instances),
            BufferUsageARB.StreamDraw
        );
    }

    public void Draw(int batchIndex)
    {
        var batch = batches[batchIndex];
        gl.BindVertexArray(uploads[batch.Look.Geometry].Layout);
        if (startsAtAnyCopy)
        {
            gl.DrawElementsInstancedBaseInstance(
                PrimitiveType.Triangles,
                (uint)batch.Look.IndexCount,
                DrawElementsType.UnsignedInt,
                null,
                (uint)batch.Instances.Count,
                (uint)batchStarts[batchIndex]
            );
            return;
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (uint row = 0; row < InstanceAttributes; row++)
            Point(
                FirstInstanceAttribute + row,
                4,
                sizeof(Instance),
                batchStarts[batchIndex] * sizeof(Instance) + (int)row * 16
            );
        gl.DrawElementsInstanced(
            PrimitiveType.Triangles,
            (uint)batch.Look.IndexCount,
            DrawElementsType.UnsignedInt,
            null,
            (uint)batch.Instances.Count
        );
    }

    public void DrawAll(DrawList list)
    {
        Load(list);
        for (int i = 0; i < batches.Count; i++)
            Draw(i);
    }

    private void Point(uint attribute, int floats, int stride, int offset) =>
        gl.VertexAttribPointer(attribute, floats, VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);

    private Buffers Upload(Geometry geometry)
    {
        var buffers = new Buffers(gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(buffers.Layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers.Vertices);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, geometry.Vertices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, buffers.Indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, geometry.Indices, BufferUsageARB.StaticDraw);
        Point(0, 4, sizeof(Vertex), 0);
        Point(1, 4, sizeof(Vertex), 16);
        Point(2, 2, sizeof(Vertex), 32);
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.UnsignedByte, true, (uint)sizeof(Vertex), (void*)40);
        if (startsAtAnyCopy)
        {
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
            for (uint row = 0; row < InstanceAttributes; row++)
                Point(FirstInstanceAttribute + row, 4, sizeof(Instance), (int)row * 16);
        }
        for (uint attribute = 0; attribute < FirstInstanceAttribute + InstanceAttributes; attribute++)
        {
            gl.EnableVertexAttribArray(attribute);
            gl.VertexAttribDivisor(attribute, attribute < FirstInstanceAttribute ? 0u : 1u);
        }
        return buffers;
    }

    private void Free(Buffers buffers)
    {
        gl.DeleteVertexArray(buffers.Layout);
        gl.DeleteBuffers([buffers.Vertices, buffers.Indices]);
    }

    private sealed record Buffers(uint Layout, uint Vertices, uint Indices);
}
