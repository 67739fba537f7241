using System.Diagnostics.CodeAnalysis;

namespace Tessmoor.Platform.Scenes;

/// <summary>Something that can be destroyed while references to it live on.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

/// <summary>The base of every interface that components implement.</summary>
public interface IComponent : IDestroyable
{
    WorldObject Owner { get; }
}

/// <summary>The one way to ask whether a reference is "none": null or destroyed.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };

    public static bool IsNone([NotNullWhen(false)] this IDestroyable? thing) => !thing.Exists();

    /// <summary>Null in place of a destroyed thing, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? thing)
        where T : class, IDestroyable => thing.Exists() ? thing : null;
}
