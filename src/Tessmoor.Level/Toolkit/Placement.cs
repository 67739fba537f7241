using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Toolkit;

public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Chainable ways to place any widget. Inside a row or a column only its size counts.</summary>
public static class Placement
{
    /// <summary>Pins it to a point of its parent. Offsets run inwards from an edge, and right or down from a middle.</summary>
    public static T At<T>(this T widget, Anchor anchor, float x = 0, float y = 0)
        where T : Component
    {
        var element = widget.Owner.Require<Element>();
        var point = new Vector2((int)anchor % 3, (int)anchor / 3) / 2;
        element.AnchorMin = element.AnchorMax = element.Pivot = point;
        element.Position = new Vector2(point.X == 1 ? -x : x, point.Y == 1 ? -y : y);
        return widget;
    }

    public static T Sized<T>(this T widget, float width, float height)
        where T : Component
    {
        widget.Owner.Require<Element>().Size = new Vector2(width, height);
        return widget;
    }

    public static T Wide<T>(this T widget, float width)
        where T : Component => widget.Sized(width, widget.Owner.Require<Element>().Size.Y);

    public static T Tall<T>(this T widget, float height)
        where T : Component => widget.Sized(widget.Owner.Require<Element>().Size.X, height);

    /// <summary>Covers its parent but for a margin.</summary>
    public static T Fill<T>(this T widget, float margin = 0)
        where T : Component => widget.Fill(margin, margin, margin, margin);

    public static T Fill<T>(this T widget, float left, float top, float right, float bottom)
        where T : Component
    {
        widget.Owner.Require<Element>().Stretch(new Insets(left, top, right, bottom));
        return widget;
    }

    /// <summary>A band across its parent, this far below the top.</summary>
    public static T AcrossTop<T>(this T widget, float y, float height, float margin = 0)
        where T : Component => widget.At(Anchor.Top, 0, y).Across(height, margin);

    /// <summary>A band across its parent, this far above the bottom.</summary>
    public static T AcrossBottom<T>(this T widget, float y, float height, float margin = 0)
        where T : Component => widget.At(Anchor.Bottom, 0, y).Across(height, margin);

    /// <summary>A band down its parent's left edge.</summary>
    public static T DownLeft<T>(this T widget, float x, float width, float margin = 0)
        where T : Component => widget.At(Anchor.Left, x).Down(width, margin);

    /// <summary>A band down its parent's right edge.</summary>
    public static T DownRight<T>(this T widget, float x, float width, float margin = 0)
        where T : Component => widget.At(Anchor.Right, x).Down(width, margin);

    /// <summary>Takes the spare length of its row or column.</summary>
    public static T Grows<T>(this T widget, float share = 1)
        where T : Component
    {
        widget.Owner.Require<Element>().Grow = share;
        return widget;
    }

    /// <summary>Keeps its own placement inside a row or a column.</summary>
    public static T Floating<T>(this T widget)
        where T : Component
    {
        widget.Owner.Require<Element>().IgnoresLayout = true;
        return widget;
    }

    public static T Hidden<T>(this T widget)
        where T : Component
    {
        widget.Owner.SetActive(false);
        return widget;
    }

    public static T Named<T>(this T widget, string name)
        where T : Component
    {
        widget.Owner.Name = name;
        return widget;
    }

    /// <summary>Frees the cursor for as long as it is shown.</summary>
    public static T FreeingCursor<T>(this T widget)
        where T : Component
    {
        widget.Owner.Add(new FreesCursor());
        return widget;
    }

    private static T Across<T>(this T widget, float height, float margin)
        where T : Component
    {
        var element = widget.Owner.Require<Element>();
        element.AnchorMin = element.AnchorMin with { X = 0 };
        element.AnchorMax = element.AnchorMax with { X = 1 };
        return widget.Sized(-2 * margin, height);
    }

    private static T Down<T>(this T widget, float width, float margin)
        where T : Component
    {
        var element = widget.Owner.Require<Element>();
        element.AnchorMin = element.AnchorMin with { Y = 0 };
        element.AnchorMax = element.AnchorMax with { Y = 1 };
        return widget.Sized(width, -2 * margin);
    }
}
