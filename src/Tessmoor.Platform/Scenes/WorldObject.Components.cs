using System.Runtime.InteropServices;

namespace Tessmoor.Platform.Scenes;

// Every lookup takes a component class, a base class or an interface.
public sealed partial class WorldObject
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Attaches a component and returns it. On a shown object its creation call has run by then.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        components.Add(component);
        component.AttachTo(this);
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T? Get<T>()
        where T : class
    {
        // Asked many times in every frame: a span walks the list without the checks of its enumerator.
        foreach (var component in CollectionsMarshal.AsSpan(components))
            if (component is T match && !component.IsDestroyed)
                return match;
        return null;
    }

    /// <summary>For components that the level must provide: a missing one is a fault in the level.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    public List<T> GetAll<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>Looks on this object, then on its ancestors.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Looks on this object, then depth first under it. Hidden means switched off below this object.</summary>
    public T? GetInChildren<T>(bool includeHidden = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
            if ((includeHidden || child.IsActive) && child.GetInChildren<T>(includeHidden) is { } found)
                return found;
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeHidden = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeHidden);
        return found;
    }

    public void CollectInChildren<T>(List<T> found, bool includeHidden = false)
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                found.Add(match);
        foreach (var child in children)
            if (includeHidden || child.IsActive)
                child.CollectInChildren(found, includeHidden);
    }

    internal void Remove(Component component) => components.Remove(component);
}
