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

    /// <summary>The copies of the list loaded for drawing by index, which stay while other lists are drawn whole.</summary>
    private readonly Copies loaded;

    /// <summary>The copies of a list drawn whole, such as the sky between the solids and the glass.</summary>
    private readonly Copies passing;

    public MeshDrawer(GL gl)
    {
        this.gl = gl;
        loaded = new Copies(gl.GenBuffer());
        passing = new Copies(gl.GenBuffer());
        uploads = new(Upload, Free);
        int version = gl.GetInteger(GetPName.MajorVersion) * 10 + gl.GetInteger(GetPName.MinorVersion);
        startsAtAnyCopy = version >= 42 || gl.IsExtensionPresent("GL_ARB_base_instance");
    }

    /// <summary>
    /// Sends the copies of a whole list in one go; its batches can then be drawn by index. A list loaded before and not
    /// changed since is not sent again.
    /// </summary>
    public void Load(DrawList list)
    {
        if (loaded.Holds(list))
            return;
        Send(list, loaded);
    }

    public void Draw(int batchIndex) => Draw(batchIndex, loaded);

    /// <summary>Draws every batch of a list, leaving the one loaded for drawing by index as it is.</summary>
    public void DrawAll(DrawList list)
    {
        Send(list, passing);
        for (int i = 0; i < list.Batches.Count; i++)
            Draw(i, passing);
    }

    private void Send(DrawList list, Copies copies)
    {
        copies.Take(list);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copies.Buffer);
        gl.BufferData<Instance>(
            BufferTargetARB.ArrayBuffer,
            CollectionsMarshal.AsSpan(copies.Instances),
            BufferUsageARB.StreamDraw
        );
    }

    private void Draw(int batchIndex, Copies copies)
    {
        var batch = copies.Batches[batchIndex];
        var buffers = uploads[batch.Look.Geometry];
        if (startsAtAnyCopy)
        {
            gl.BindVertexArray(copies == loaded ? buffers.Layout : PassingLayoutOf(buffers));
            gl.DrawElementsInstancedBaseInstance(
                PrimitiveType.Triangles,
                (uint)batch.Look.IndexCount,
                DrawElementsType.UnsignedInt,
                null,
                (uint)batch.Instances.Count,
                (uint)copies.BatchStarts[batchIndex]
            );
            return;
        }
        gl.BindVertexArray(buffers.Layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copies.Buffer);
        for (uint row = 0; row < InstanceAttributes; row++)
            Point(
                FirstInstanceAttribute + row,
                4,
                sizeof(Instance),
                copies.BatchStarts[batchIndex] * sizeof(Instance) + (int)row * 16
            );
        gl.DrawElementsInstanced(
            PrimitiveType.Triangles,
            (uint)batch.Look.IndexCount,
            DrawElementsType.UnsignedInt,
            null,
            (uint)batch.Instances.Count
        );
    }

    private void Point(uint attribute, int floats, int stride, int offset) =>
        gl.VertexAttribPointer(attribute, floats, VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);

    private Buffers Upload(Geometry geometry)
    {
        var (vertices, indices) = (gl.GenBuffer(), gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, geometry.Vertices, BufferUsageARB.StaticDraw);
        var buffers = new Buffers(vertices, indices);
        buffers.Layout = NewLayout(buffers, loaded.Buffer);

        // The new layout is bound, and holds the index buffer.
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, geometry.Indices, BufferUsageARB.StaticDraw);
        return buffers;
    }

    /// <summary>Describes the vertices of a mesh and, where draws can start at any copy, where its copies lie.</summary>
    private uint NewLayout(Buffers buffers, uint copies)
    {
        uint layout = gl.GenVertexArray();
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers.Vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, buffers.Indices);
        Point(0, 4, sizeof(Vertex), 0);
        Point(1, 4, sizeof(Vertex), 16);
        Point(2, 2, sizeof(Vertex), 32);
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.UnsignedByte, true, (uint)sizeof(Vertex), (void*)40);
        if (startsAtAnyCopy)
        {
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, copies);
            for (uint row = 0; row < InstanceAttributes; row++)
                Point(FirstInstanceAttribute + row, 4, sizeof(Instance), (int)row * 16);
        }
        for (uint attribute = 0; attribute < FirstInstanceAttribute + InstanceAttributes; attribute++)
        {
            gl.EnableVertexAttribArray(attribute);
            gl.VertexAttribDivisor(attribute, attribute < FirstInstanceAttribute ? 0u : 1u);
        }
        return layout;
    }

    private void Free(Buffers buffers)
    {
        gl.DeleteVertexArray(buffers.Layout);
        if (buffers.PassingLayout != 0)
            gl.DeleteVertexArray(buffers.PassingLayout);
        gl.DeleteBuffers([buffers.Vertices, buffers.Indices]);
    }

    /// <summary>Most meshes are never drawn in a list drawn whole, so their layout for one is made when first needed.</summary>
    private uint PassingLayoutOf(Buffers buffers)
    {
        if (buffers.PassingLayout == 0)
            buffers.PassingLayout = NewLayout(buffers, passing.Buffer);
        return buffers.PassingLayout;
    }

    private sealed class Buffers(uint vertices, uint indices)
    {
        public uint Vertices { get; } = vertices;
        public uint Indices { get; } = indices;

        /// <summary>Reads the copies of the loaded list.</summary>
        public uint Layout { get; set; }

        /// <summary>Reads the copies of a list drawn whole; 0 until first needed.</summary>
        public uint PassingLayout { get; set; }
    }

    /// <summary>The copies of one list, all batches end to end, as last sent to one buffer.</summary>
    private sealed class Copies(uint buffer)
    {
        private DrawList? list;
        private int version;

        public uint Buffer { get; } = buffer;
        public List<Instance> Instances { get; } = [];
        public List<int> BatchStarts { get; } = [];
        public List<Batch> Batches { get; private set; } = [];

        public bool Holds(DrawList other) => other == list && other.Version == version;

        public void Take(DrawList other)
        {
            (list, version, Batches) = (other, other.Version, other.Batches);
            Instances.Clear();
            BatchStarts.Clear();
            foreach (var batch in Batches)
            {
                BatchStarts.Add(Instances.Count);
                Instances.AddRange(batch.Instances);
            }
        }
    }
}
