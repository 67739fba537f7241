using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Graphics;

/// <summary>Everything there is to draw at present, kept by kind for the host.</summary>
public sealed class Scenery
{
    public VisualList<MeshRenderer> Meshes { get; } = new();
    public VisualList<SpriteRenderer> Sprites { get; } = new();
    public VisualList<ParticleEffect> Effects { get; } = new();
    public VisualList<Outline> Outlines { get; } = new();
    public VisualList<PointLight> Lights { get; } = new();
    public VisualList<Camera> Cameras { get; } = new();
    public ShadowCasters Shadows { get; } = new();

    internal Camera? MainCamera { get; set; }
    internal Daylight? Daylight { get; set; }
    internal int QualityLevel { get; set; } = Quality.Medium;
    internal (int Width, int Height) ScreenSize { get; set; } = (1280, 720);
}

/// <summary>A component that the host draws, or draws with, while it runs.</summary>
public abstract class Visual : Component
{
    internal int ListIndex { get; set; }
}

/// <summary>Running visuals of one kind, in no particular order; adding and removing take constant time.</summary>
public sealed class VisualList<T>
    where T : Visual
{
    private readonly List<T> items = [];

    public int Count => items.Count;

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    internal void Add(T item)
    {
        item.ListIndex = items.Count;
        items.Add(item);
    }

    internal void Remove(T item)
    {
        var last = items[^1];
        items[item.ListIndex] = last;
        last.ListIndex = item.ListIndex;
        items.RemoveAt(items.Count - 1);
    }
}
