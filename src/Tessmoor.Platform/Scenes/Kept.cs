namespace Tessmoor.Platform.Scenes;

/// <summary>
/// A reference to an object or a component that reads as gone once its object is destroyed, and stays gone when a
/// pooled template hands that object out again.
/// </summary>
public readonly struct Kept<T>
    where T : class, IDestroyable
{
    private readonly T? target;
    private readonly int generation;

    public Kept(T? target)
    {
        this.target = target;
        generation = OwnerOf(target)?.Generation ?? 0;
    }

    /// <summary>The object while it lives this life; otherwise none.</summary>
    public T? Target => Exists() ? target : null;

    public bool Exists() => target.Exists() && (OwnerOf(target)?.Generation ?? 0) == generation;

    public bool IsNone() => !Exists();

    private static WorldObject? OwnerOf(T? thing) =>
        thing switch
        {
            WorldObject world => world,
            IComponent component => component.Owner,
            _ => null,
        };
}
