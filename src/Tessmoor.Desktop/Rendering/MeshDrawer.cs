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

    /// <summary>Room for this many vertices and four times as many indices at first, enough for a scene's meshes.</summary>
    private const int FirstVertexRoom = 1 << 18;

    private readonly GL gl;
    private readonly UploadCache<Geometry, Place> uploads;

    /// <summary>
    /// Every mesh's vertices and indices live in these two, behind one vertex layout. Changing the layout or its buffers
    /// between draws makes the driver check all of its vertex state again, which costs a software driver more than many
    /// triangles, so drawing one mesh after another changes only where each draw starts.
    /// </summary>
    private readonly uint layout;

    private readonly SharedBuffer vertices;
    private readonly SharedBuffer indices;

    /// <summary>
    /// Whether a draw can start part-way through the copies. Otherwise the copies' attributes are pointed elsewhere before
    /// each draw, which costs the checking that the shared buffers save.
    /// </summary>
    private readonly bool startsAtAnyCopy;

    private readonly List<Instance> instances = [];

    /// <summary>The copies of each list in a buffer of its own, so that a list drawn again in a later pass is not sent again.</summary>
    private readonly Dictionary<DrawList, Copies> copiesOf = new(ReferenceEqualityComparer.Instance);

    private Copies shown = null!;

    /// <summary>The buffer of copies that the layout reads from.</summary>
    private uint pointedAt;

    public MeshDrawer(GL gl)
    {
        this.gl = gl;
        uploads = new(Upload, Free);
        int version = gl.GetInteger(GetPName.MajorVersion) * 10 + gl.GetInteger(GetPName.MinorVersion);
        startsAtAnyCopy = version >= 42 || gl.IsExtensionPresent("GL_ARB_base_instance");
        vertices = new SharedBuffer(gl, sizeof(Vertex), FirstVertexRoom);
        indices = new SharedBuffer(gl, sizeof(int), FirstVertexRoom * 4);
        layout = gl.GenVertexArray();
        PointLayout();
        for (uint attribute = 0; attribute < FirstInstanceAttribute + InstanceAttributes; attribute++)
        {
            gl.EnableVertexAttribArray(attribute);
            gl.VertexAttribDivisor(attribute, attribute < FirstInstanceAttribute ? 0u : 1u);
        }
    }

    /// <summary>Sends the copies of a whole list in one go, unless they are there already; its batches can then be drawn by index.</summary>
    public void Load(DrawList list)
    {
        if (!copiesOf.TryGetValue(list, out var copies))
            copiesOf[list] = copies = new Copies(gl.GenBuffer());
        shown = copies;
        if (copies.Version != list.Version || copies.Batches != list.Batches)
            Send(list, copies);

        // Whoever draws batches by index draws nothing else in between, so the layout stays bound for them all.
        gl.BindVertexArray(layout);
        if (startsAtAnyCopy && pointedAt != copies.Buffer)
            PointCopies(copies.Buffer);
    }

    private void Send(DrawList list, Copies copies)
    {
        (copies.Batches, copies.Version) = (list.Batches, list.Version);
        instances.Clear();
        copies.Starts.Clear();
        foreach (var batch in copies.Batches)
        {
            copies.Starts.Add(instances.Count);
            instances.AddRange(batch.Instances);
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copies.Buffer);
        gl.BufferData<Instance>(
            BufferTargetARB.ArrayBuffer,
            CollectionsMarshal.AsSpan(instances),
            BufferUsageARB.StreamDraw
        );
    }

    public void Draw(int batchIndex)
    {
        var batch = shown.Batches[batchIndex];
        var place = uploads[batch.Look.Geometry];
        void* firstIndex = (void*)(place.FirstIndex * sizeof(int));
        if (startsAtAnyCopy)
        {
            gl.DrawElementsInstancedBaseVertexBaseInstance(
                PrimitiveType.Triangles,
                (uint)batch.Look.IndexCount,
                DrawElementsType.UnsignedInt,
                firstIndex,
                (uint)batch.Instances.Count,
                place.FirstVertex,
                (uint)shown.Starts[batchIndex]
            );
            return;
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, shown.Buffer);
        for (uint row = 0; row < InstanceAttributes; row++)
            Point(
                FirstInstanceAttribute + row,
                4,
                sizeof(Instance),
                shown.Starts[batchIndex] * sizeof(Instance) + (int)row * 16
            );
        gl.DrawElementsInstancedBaseVertex(
            PrimitiveType.Triangles,
            (uint)batch.Look.IndexCount,
            DrawElementsType.UnsignedInt,
            firstIndex,
            (uint)batch.Instances.Count,
            place.FirstVertex
        );
    }

    public void DrawAll(DrawList list)
    {
        Load(list);
        for (int i = 0; i < shown.Batches.Count; i++)
            Draw(i);
    }

    private void Point(uint attribute, int floats, int stride, int offset) =>
        gl.VertexAttribPointer(attribute, floats, VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);

    private Place Upload(Geometry geometry)
    {
        var place = new Place(vertices.Add<Vertex>(geometry.Vertices), geometry.Vertices.Length, 0, 0);
        bool hasMoved = vertices.HasMoved;
        place = place with { FirstIndex = indices.Add<int>(geometry.Indices), IndexCount = geometry.Indices.Length };
        if (hasMoved || indices.HasMoved)
            PointLayout();
        geometry.LetGo();
        return place;
    }

    /// <summary>Points the layout at the shared buffers, as it must be again whenever one has moved.</summary>
    private void PointLayout()
    {
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices.Handle);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices.Handle);
        Point(0, 4, sizeof(Vertex), 0);
        Point(1, 4, sizeof(Vertex), 16);
        Point(2, 2, sizeof(Vertex), 32);
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.UnsignedByte, true, (uint)sizeof(Vertex), (void*)40);
        if (startsAtAnyCopy && pointedAt != 0)
            PointCopies(pointedAt);
    }

    /// <summary>Points the layout, which must be bound, at a buffer of copies.</summary>
    private void PointCopies(uint buffer)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        for (uint row = 0; row < InstanceAttributes; row++)
            Point(FirstInstanceAttribute + row, 4, sizeof(Instance), (int)row * 16);
        pointedAt = buffer;
    }

    private void Free(Place place)
    {
        vertices.Remove(place.FirstVertex, place.VertexCount);
        indices.Remove(place.FirstIndex, place.IndexCount);
    }

    private sealed class Copies(uint buffer)
    {
        public uint Buffer { get; } = buffer;
        public List<int> Starts { get; } = [];
        public List<Batch> Batches { get; set; } = [];

        /// <summary>The version of the list that was sent; none at first.</summary>
        public int Version { get; set; } = -1;
    }

    /// <summary>Where a mesh lies in the shared buffers.</summary>
    private sealed record Place(int FirstVertex, int VertexCount, int FirstIndex, int IndexCount);
}
