using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface.Text;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Interface;

/// <summary>Reads the screen as a person would: what it says and what can be reached.</summary>
public static class GuiQuery
{
    /// <summary>The points of a control that are tried, as fractions of its rectangle.</summary>
    private static readonly Vector2[] Probes =
    [
        new(0.5f, 0.5f),
        new(0.15f, 0.5f),
        new(0.85f, 0.5f),
        new(0.5f, 0.15f),
        new(0.5f, 0.85f),
    ];

    /// <summary>Finds a pixel at which a click would reach the control; none if it is hidden, covered or off the screen.</summary>
    public static bool TryFindPixel(Control control, out Vector2 pixel)
    {
        var visible = VisibleRect(control.Element);
        if (control.Owner.IsShown && !visible.IsEmpty)
        {
            foreach (var probe in Probes)
            {
                pixel = visible.Min + visible.Size * probe;
                if (ControlAt(pixel) == control)
                    return true;
            }
        }
        pixel = default;
        return false;
    }

    public static bool CanBePressed(Control control) =>
        control is { Enabled: true, Interactable: true } && TryFindPixel(control, out _);

    /// <summary>The control that a click at this pixel would reach.</summary>
    public static Control? ControlAt(Vector2 pixel) => HitTest.At(pixel)?.Owner.GetInParents<Control>();

    public static Button? FindButton(string captionOrName) => Find<Button>(captionOrName);

    /// <summary>A shown control with this object name or caption; one that can be pressed, if there is any.</summary>
    public static T? Find<T>(string captionOrName)
        where T : Control
    {
        var matches = Shown<T>().Where(control => IsCalled(control, captionOrName)).Reverse().ToList();
        return matches.Find(CanBePressed) ?? matches.FirstOrDefault();
    }

    /// <summary>The components of a kind on the screen canvases, in drawing order, but for faded ones.</summary>
    public static List<T> Shown<T>()
        where T : Component
    {
        var found = new List<T>();
        foreach (var canvas in Engine.Current.Gui.Screens)
            Collect(canvas.Owner, found);
        return found;
    }

    /// <summary>Every text drawn on the screen, without its markup. A panel drawn over a text does not hide it.</summary>
    public static List<string> VisibleTexts() =>
        [.. Shown<Label>().Where(IsVisible).Select(label => Markup.Strip(label.Text))];

    /// <summary>Every text on a shown world canvas, without its markup.</summary>
    public static List<string> WorldTexts()
    {
        var labels = new List<Label>();
        foreach (var canvas in Engine.Current.Gui.WorldCanvases)
            Collect(canvas.Owner, labels);
        return [.. labels.Select(label => Markup.Strip(label.Text))];
    }

    public static bool IsVisible(Label label) =>
        label is { Enabled: true, Text.Length: > 0, Color.A: > 0, Owner.IsShown: true }
        && !VisibleRect(label.Element).IsEmpty;

    /// <summary>The part of an element that the window and the scroll views around it leave to be seen, in pixels.</summary>
    public static Rect VisibleRect(Element element)
    {
        var rect = element.ScreenRect.Intersect(new Rect(default, Screen.Size));
        for (var inner = element; inner.Owner.Get<Canvas>() is null && inner.Parent is { } outer; inner = outer)
        {
            if (outer.ClipsChildren)
                rect = rect.Intersect(outer.ScreenRect);
        }
        return rect;
    }

    private static bool IsCalled(Control control, string name) =>
        control.Owner.Name == name
        || control.Owner.GetAllInChildren<Label>().Any(label => Markup.Strip(label.Text) == name);

    private static void Collect<T>(WorldObject node, List<T> found)
        where T : Component
    {
        if (node.Get<Fader>() is { Alpha: <= 0 })
            return;
        if (node.Get<T>() is { } component)
            found.Add(component);
        foreach (var child in node.Children)
        {
            if (child.IsActive && child.Get<Canvas>() is null)
                Collect(child, found);
        }
    }
}
