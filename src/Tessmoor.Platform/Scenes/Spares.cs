namespace Tessmoor.Platform.Scenes;

/// <summary>The destroyed objects of pooled templates, waiting to be spawned again. They belong to one game.</summary>
internal sealed class Spares
{
    /// <summary>More than a busy factory ever lets go of at once; beyond it, objects are left to the collector.</summary>
    private const int MostPerTemplate = 256;

    private readonly Dictionary<Template, Stack<WorldObject>> spares = [];

    public void Keep(Template template, WorldObject spent)
    {
        if (!spares.TryGetValue(template, out var kept))
            spares[template] = kept = [];
        if (kept.Count < MostPerTemplate)
            kept.Push(spent);
    }

    public WorldObject? Take(Template template) =>
        spares.TryGetValue(template, out var kept) && kept.TryPop(out var spare) ? spare : null;
}
