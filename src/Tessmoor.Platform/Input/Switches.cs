namespace Tessmoor.Platform.Input;

/// <summary>The state of a set of keys or buttons in one frame.</summary>
internal sealed class Switches<T>
    where T : struct, Enum
{
    public HashSet<T> Held { get; } = [];
    public HashSet<T> Pressed { get; } = [];
    public HashSet<T> Released { get; } = [];

    public void BeginFrame()
    {
        Pressed.Clear();
        Released.Clear();
    }

    public void Press(T item)
    {
        if (Held.Add(item))
            Pressed.Add(item);
    }

    /// <summary>Holds it without pressing it.</summary>
    public void Hold(T item) => Held.Add(item);

    public void Release(T item)
    {
        if (Held.Remove(item))
            Released.Add(item);
    }

    public void ReleaseAll()
    {
        Released.UnionWith(Held);
        Held.Clear();
    }
}
