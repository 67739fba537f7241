using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Interface;

/// <summary>Sizes its element, or places that element's children, at the end of each frame.</summary>
internal interface IArranger : IComponent
{
    void Arrange();
}

/// <summary>Places the active children of its element.</summary>
public abstract class Layout : ElementComponent, IArranger
{
    public Insets Padding { get; set; }

    /// <summary>The element takes the width that its children need.</summary>
    public bool FitsWidth { get; set; }

    /// <summary>The element takes the height that its children need.</summary>
    public bool FitsHeight { get; set; }

    private protected List<Element> Items { get; } = [];

    private protected Vector2 Room => Element.ResolvedSize - Padding.Total;

    public void Arrange()
    {
        Items.Clear();
        for (var i = 0; i < Owner.ChildCount; i++)
        {
            var child = Owner.Child(i);
            if (child.IsActive && child.Get<Element>() is { IgnoresLayout: false } item)
            {
                item.AnchorMin = item.AnchorMax = Vector2.Zero;
                Items.Add(item);
            }
        }
        PlaceItems();
    }

    protected override void OnShow() => Engine.Current.Gui.Arrangers.Add(this);

    protected override void OnHide() => Engine.Current.Gui.Arrangers.Remove(this);

    private protected abstract void PlaceItems();

    private protected bool Fits(int axis) => axis == 0 ? FitsWidth : FitsHeight;

    private protected void FitAround(int axis, float contentLength)
    {
        if (Fits(axis))
            Element.Resize(axis, contentLength + Padding.Total[axis]);
    }

    private protected void Place(Element item, Vector2 corner) =>
        item.Position = Padding.Corner + corner + item.Size * item.Pivot;
}
