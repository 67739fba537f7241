namespace Tessmoor.Platform.Scenes;

/// <summary>The destroyed objects of pooled templates, waiting to be spawned again. They belong to one game.</summary>
internal sealed class Spares
{
    /// <summary>More than a busy factory ever lets go of at once; beyond it, objects are left to the collector.</summary>
    private const int MostPerTemplate = 256;

    private readonly Dictionary<Template, Stack<WorldObject>> spares = [];
    private readonly Dictionary<Type, Stack<Component>> letGo = [];

    public void Keep(Template template, WorldObject spent)
    {
        if (!spares.TryGetValue(template, out var kept))
            spares[template] = kept = [];
        if (kept.Count < MostPerTemplate)
            kept.Push(spent);
    }

    public WorldObject? Take(Template template) =>
        spares.TryGetValue(template, out var kept) && kept.TryPop(out var spare) ? spare : null;

    /// <summary>A component that a pooled object gained during its life and let go when it came back.</summary>
    public void KeepLetGo(Component component)
    {
        if (!letGo.TryGetValue(component.GetType(), out var kept))
            letGo[component.GetType()] = kept = [];
        if (kept.Count < MostPerTemplate)
            kept.Push(component);
    }

    /// <summary>One such component of a kind, made as new and not yet on any object.</summary>
    public T? TakeLetGo<T>()
        where T : Component, IRenewable
    {
        if (!letGo.TryGetValue(typeof(T), out var kept) || !kept.TryPop(out var component))
            return null;
        component.Revive(enabled: true);
        var renewed = (T)component;
        renewed.Renew();
        return renewed;
    }
}
