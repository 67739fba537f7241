namespace Tessmoor.Platform.Scenes;

/// <summary>
/// A component of which there is one. <see cref="instance"/> is set before any creation call of its scene and cleared
/// with its object; a second copy destroys its own object and gets no calls at all.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    public static T instance { get; private set; } = null!;

    /// <summary>For callers that can run in a scene without this component.</summary>
    public static bool IsPresent => instance is not null;

    private protected sealed override bool TryClaim()
    {
        instance ??= (T)this;
        return instance == this;
    }

    private protected sealed override void ReleaseClaim()
    {
        if (instance == this)
            instance = null!;
    }
}
