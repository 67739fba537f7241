using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Interface;

/// <summary>Finds what lies under a pixel, walking the screen canvases in reverse drawing order.</summary>
internal static class HitTest
{
    public static Element? At(Vector2 pixel)
    {
        var screens = Engine.Current.Gui.Screens;
        for (var i = screens.Count - 1; i >= 0; i--)
        {
            var root = screens[i].Element;
            if (!Matrix3x2.Invert(root.ToScreen, out var fromScreen))
                continue;
            if (Search(root, root.ResolvedSize, Vector2.Transform(pixel, fromScreen), pixel) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>
    /// Adds the screen rectangle of every shown element that catches the pointer or draws a picture or a panel that
    /// can't be seen through, clipped as it is drawn. What spans the whole screen is a backdrop that dims the world
    /// rather than hides it, and a dot hides nothing, so both are left out.
    /// </summary>
    public static void Covers(List<Rect> into)
    {
        var whole = new Rect(default, Screen.Size);
        foreach (var screen in Engine.Current.Gui.Screens)
        {
            var root = screen.Element;
            Collect(root, root.ResolvedSize, root.ToScreen, whole, whole, into);
        }
    }

    /// <summary>Each element's size and place are handed down, rather than worked out again from the root for each.</summary>
    private static void Collect(
        Element element,
        Vector2 size,
        Matrix3x2 toScreen,
        Rect clip,
        Rect whole,
        List<Rect> into
    )
    {
        var owner = element.Owner;
        if (owner.Get<Fader>() is { Alpha: <= 0 })
            return;
        var rect = new Rect(default, size).Transformed(toScreen);
        if (
            (Catches(owner) || (Shows(owner) && !IsSpeck(rect)))
            && (rect.Width < whole.Width || rect.Height < whole.Height)
        )
        {
            var shown = rect.Intersect(clip);
            if (!shown.IsEmpty)
                into.Add(shown);
        }

        if (element.ClipsChildren)
            clip = clip.Intersect(rect);
        if (clip.IsEmpty)
            return;
        for (var i = 0; i < owner.ChildCount; i++)
        {
            var child = owner.Child(i);
            if (!child.IsActive || child.Get<Element>() is not { } inner || child.Get<Canvas>() is not null)
                continue;
            var (innerSize, innerToScreen) = inner.PlacedIn(size, toScreen);
            Collect(inner, innerSize, innerToScreen, clip, whole, into);
        }
    }

    private static Element? Search(Element element, Vector2 size, Vector2 point, Vector2 pixel)
    {
        var owner = element.Owner;
        var isInside = new Rect(default, size).Contains(point);
        if ((element.ClipsChildren && !isInside) || owner.Get<Fader>() is { Alpha: <= 0 })
            return null;

        for (var i = owner.ChildCount - 1; i >= 0; i--)
        {
            var child = owner.Child(i);
            if (!child.IsActive || child.Get<Element>() is not { } inner || child.Get<Canvas>() is not null)
                continue;
            var rect = inner.RectWithin(size);
            if (!Matrix3x2.Invert(inner.ToParent(rect), out var fromParent))
                continue;
            if (Search(inner, rect.Size, Vector2.Transform(point, fromParent), pixel) is { } hit)
                return hit;
        }
        return isInside && Catches(owner, pixel) ? element : null;
    }

    private static bool Catches(WorldObject owner, Vector2 pixel)
    {
        if (owner.Get<Image>()?.ShownHole is { } hole && hole.ScreenRect.Contains(pixel))
            return false;
        return Catches(owner);
    }

    /// <summary>A dot such as the crosshair, which hides nothing.</summary>
    private static bool IsSpeck(Rect rect) => Math.Max(rect.Width, rect.Height) < 16 * Gui.Scale;

    // Faint tints and glows leave what lies under them readable.
    private static bool Shows(WorldObject owner) => owner.Get<Image>() is { Enabled: true, Color.A: >= 0.3f };

    private static bool Catches(WorldObject owner) =>
        owner.Get<Image>() is { BlocksPointer: true, Enabled: true } || owner.Get<IPointerListener>() is not null;
}
