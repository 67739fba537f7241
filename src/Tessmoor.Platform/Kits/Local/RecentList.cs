namespace Tessmoor.Platform.Kits.Local;

/// <summary>A record that forgets its oldest entries, so that a long game does not fill the memory.</summary>
internal sealed class RecentList<T>
{
    private const int Capacity = 1000;

    private readonly Queue<T> items = new();

    public IReadOnlyCollection<T> Items => items;

    public void Add(T item)
    {
        if (items.Count == Capacity)
            items.Dequeue();
        items.Enqueue(item);
    }
}
