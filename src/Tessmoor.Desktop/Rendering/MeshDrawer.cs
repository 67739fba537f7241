using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Graphics.Drawing;

namespace Tessmoor.Desktop.Rendering;

/// <summary>
/// Sends meshes to the driver and draws batches of them, with whichever shader is in use. All meshes share one vertex
/// buffer and one index buffer behind one layout: switching layouts before each draw makes a software driver check all
/// of its vertex state again, which costs it more than many triangles.
/// </summary>
internal sealed unsafe class MeshDrawer
{
    private const uint FirstInstanceAttribute = 4;
    private const uint InstanceAttributes = 4;

    /// <summary>Vertices that the shared buffer holds at first; it doubles whenever it runs out.</summary>
    private const int FirstVertexCapacity = 1 << 18;

    private readonly GL gl;
    private readonly UploadCache<Geometry, Place> uploads;

    /// <summary>Whether a draw can start part-way through the copies, so that their attributes need not be pointed anew.</summary>
    private readonly bool startsAtAnyCopy;

    private readonly uint layout;
    private readonly uint instanceBuffer;
    private readonly List<Instance> instances = [];
    private readonly List<int> batchStarts = [];
    private readonly Store vertices = new(sizeof(Vertex));
    private readonly Store indices = new(sizeof(int));
    private List<Batch> batches = [];

    public MeshDrawer(GL gl)
    {
        this.gl = gl;
        instanceBuffer = gl.GenBuffer();
        uploads = new(Upload, Free);
        int version = gl.GetInteger(GetPName.MajorVersion) * 10 + gl.GetInteger(GetPName.MinorVersion);
        startsAtAnyCopy = version >= 42 || gl.IsExtensionPresent("GL_ARB_base_instance");

        layout = gl.GenVertexArray();
        gl.BindVertexArray(layout);
        Allocate(vertices, FirstVertexCapacity);
        Allocate(indices, FirstVertexCapacity * 3);
        PointAtVertices();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (uint row = 0; row < InstanceAttributes; row++)
            Point(FirstInstanceAttribute + row, 4, sizeof(Instance), (int)row * 16);
        for (uint attribute = 0; attribute < FirstInstanceAttribute + InstanceAttributes; attribute++)
        {
            gl.EnableVertexAttribArray(attribute);
            gl.VertexAttribDivisor(attribute, attribute < FirstInstanceAttribute ? 0u : 1u);
        }
    }

    /// <summary>Sends the copies of a whole list in one go; its batches can then be drawn by index.</summary>
    public void Load(DrawList list)
    {
        if (vertices.Wasted > vertices.Used / 2 && vertices.Wasted > FirstVertexCapacity / 4)
            Compact();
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
        var place = uploads[batch.Look.Geometry];
        gl.BindVertexArray(layout);
        var firstIndex = (void*)(place.FirstIndex * sizeof(int));
        if (startsAtAnyCopy)
        {
            gl.DrawElementsInstancedBaseVertexBaseInstance(
                PrimitiveType.Triangles,
                (uint)batch.Look.IndexCount,
                DrawElementsType.UnsignedInt,
                firstIndex,
                (uint)batch.Instances.Count,
                place.BaseVertex,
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
        gl.DrawElementsInstancedBaseVertex(
            PrimitiveType.Triangles,
            (uint)batch.Look.IndexCount,
            DrawElementsType.UnsignedInt,
            firstIndex,
            (uint)batch.Instances.Count,
            place.BaseVertex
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

    private void PointAtVertices()
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices.Handle);
        Point(0, 4, sizeof(Vertex), 0);
        Point(1, 4, sizeof(Vertex), 16);
        Point(2, 2, sizeof(Vertex), 32);
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.UnsignedByte, true, (uint)sizeof(Vertex), (void*)40);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices.Handle);
    }

    private Place Upload(Geometry geometry)
    {
        var place = new Place(geometry.Vertices.Length, geometry.Indices.Length);
        Put(geometry, place);
        return place;
    }

    private void Put(Geometry geometry, Place place)
    {
        bool grows = Reserve(vertices, place.VertexCount) | Reserve(indices, place.IndexCount);
        if (grows)
        {
            gl.BindVertexArray(layout);
            PointAtVertices();
        }
        place.BaseVertex = vertices.Used;
        place.FirstIndex = indices.Used;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices.Handle);
        gl.BufferSubData<Vertex>(BufferTargetARB.ArrayBuffer, vertices.Used * sizeof(Vertex), geometry.Vertices);
        gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, indices.Handle);
        gl.BufferSubData<int>(BufferTargetARB.CopyWriteBuffer, indices.Used * sizeof(int), geometry.Indices);
        vertices.Used += place.VertexCount;
        indices.Used += place.IndexCount;
    }

    /// <summary>Space of a geometry that is gone is only counted; it is won back by <see cref="Compact"/>.</summary>
    private void Free(Place place)
    {
        vertices.Wasted += place.VertexCount;
        indices.Wasted += place.IndexCount;
    }

    /// <summary>Sends every geometry still in use again, packed into fresh buffers of the same size.</summary>
    private void Compact()
    {
        gl.DeleteBuffer(vertices.Handle);
        gl.DeleteBuffer(indices.Handle);
        Allocate(vertices, vertices.Capacity);
        Allocate(indices, indices.Capacity);
        gl.BindVertexArray(layout);
        PointAtVertices();
        uploads.ForEach(Put);
    }

    /// <summary>Makes room for more elements at the end of a store; true if its buffer was replaced by a bigger one.</summary>
    private bool Reserve(Store store, int count)
    {
        if (store.Used + count <= store.Capacity)
            return false;
        uint old = store.Handle;
        Allocate(store, Math.Max(store.Capacity * 2, store.Used + count));
        gl.BindBuffer(BufferTargetARB.CopyReadBuffer, old);
        gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, store.Handle);
        gl.CopyBufferSubData(
            CopyBufferSubDataTarget.CopyReadBuffer,
            CopyBufferSubDataTarget.CopyWriteBuffer,
            0,
            0,
            (nuint)(store.Used * store.ElementSize)
        );
        gl.DeleteBuffer(old);
        return true;
    }

    private void Allocate(Store store, int capacity)
    {
        store.Handle = gl.GenBuffer();
        store.Capacity = capacity;
        store.Used = store.Wasted = 0;
        gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, store.Handle);
        gl.BufferData(
            BufferTargetARB.CopyWriteBuffer,
            (nuint)(capacity * store.ElementSize),
            null,
            BufferUsageARB.StaticDraw
        );
    }

    /// <summary>Where a geometry lies in the shared buffers.</summary>
    private sealed class Place(int vertexCount, int indexCount)
    {
        public int VertexCount { get; } = vertexCount;
        public int IndexCount { get; } = indexCount;
        public int BaseVertex { get; set; }
        public int FirstIndex { get; set; }
    }

    /// <summary>One shared buffer, filled from the start; what is freed stays in place until the buffer is packed.</summary>
    private sealed class Store(int elementSize)
    {
        public int ElementSize { get; } = elementSize;
        public uint Handle { get; set; }
        public int Capacity { get; set; }
        public int Used { get; set; }
        public int Wasted { get; set; }
    }
}
