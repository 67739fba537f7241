using Silk.NET.OpenGL;

namespace Tessmoor.Desktop.Rendering;

/// <summary>
/// One driver buffer that holds many meshes' vertices or indices side by side, so that drawing one mesh after another
/// needs no change of the buffers bound. It grows as meshes come, and reuses the room of those that have gone. It binds
/// only the copying targets, which belong to no vertex layout, so whoever draws from it binds it where it is needed.
/// </summary>
internal sealed unsafe class SharedBuffer(GL gl, int elementSize, int capacity)
{
    /// <summary>Room not in use, as first element and count, in order and never touching.</summary>
    private readonly List<(int First, int Count)> free = [(0, capacity)];

    private int capacity = capacity;

    public uint Handle { get; private set; } = Create(gl, (nuint)(capacity * elementSize));

    /// <summary>Whether the last <see cref="Add{T}"/> moved everything into a new, bigger buffer.</summary>
    public bool HasMoved { get; private set; }

    /// <summary>Copies the elements in and tells where the first of them now lies.</summary>
    public int Add<T>(ReadOnlySpan<T> elements)
        where T : unmanaged
    {
        HasMoved = false;
        int count = Math.Max(elements.Length, 1);
        int slot = free.FindIndex(room => room.Count >= count);
        if (slot < 0)
        {
            Grow(count);
            slot = free.Count - 1;
        }
        var (first, roomy) = free[slot];
        if (roomy == count)
            free.RemoveAt(slot);
        else
            free[slot] = (first + count, roomy - count);
        gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, Handle);
        fixed (T* data = elements)
            gl.BufferSubData(
                BufferTargetARB.CopyWriteBuffer,
                first * elementSize,
                (nuint)(elements.Length * elementSize),
                data
            );
        return first;
    }

    /// <summary>Gives back the room of elements that <see cref="Add{T}"/> placed.</summary>
    public void Remove(int first, int length)
    {
        int count = Math.Max(length, 1);
        int slot = free.FindIndex(room => room.First > first);
        if (slot < 0)
            slot = free.Count;
        free.Insert(slot, (first, count));
        if (slot + 1 < free.Count && free[slot + 1].First == first + count)
        {
            free[slot] = (first, count + free[slot + 1].Count);
            free.RemoveAt(slot + 1);
        }
        if (slot > 0 && free[slot - 1].First + free[slot - 1].Count == first)
        {
            free[slot - 1] = (free[slot - 1].First, free[slot - 1].Count + free[slot].Count);
            free.RemoveAt(slot);
        }
    }

    private static uint Create(GL gl, nuint bytes)
    {
        uint handle = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, handle);
        gl.BufferData(BufferTargetARB.CopyWriteBuffer, bytes, null, BufferUsageARB.StaticDraw);
        return handle;
    }

    /// <summary>Doubles the room until the count fits at the end, whose free room then comes last in the list.</summary>
    private void Grow(int count)
    {
        int atEnd = free.Count > 0 && free[^1].First + free[^1].Count == capacity ? free[^1].Count : 0;
        int grown = capacity;
        while (grown - capacity + atEnd < count)
            grown *= 2;
        uint bigger = Create(gl, (nuint)(grown * elementSize));
        gl.BindBuffer(BufferTargetARB.CopyReadBuffer, Handle);
        gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, bigger);
        gl.CopyBufferSubData(
            CopyBufferSubDataTarget.CopyReadBuffer,
            CopyBufferSubDataTarget.CopyWriteBuffer,
            0,
            0,
            (nuint)(capacity * elementSize)
        );
        gl.DeleteBuffer(Handle);
        Handle = bigger;
        if (atEnd > 0)
            free[^1] = (free[^1].First, atEnd + grown - capacity);
        else
            free.Add((capacity, grown - capacity));
        capacity = grown;
        HasMoved = true;
    }
}
