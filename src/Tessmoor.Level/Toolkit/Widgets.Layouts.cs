using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Toolkit;

public static partial class Widgets
{
    private const float ThumbWidth = 5;

    /// <summary>Stacks the widget's children at its full width. Its height follows them unless told otherwise.</summary>
    public static ColumnLayout AsColumn(
        this Component widget,
        float spacing = Theme.Gap,
        float padding = 0,
        bool fitsHeight = true
    ) =>
        widget.Owner.Add(
            new ColumnLayout
            {
                Spacing = spacing,
                Padding = padding,
                Align = Alignment.Stretch,
                FitsHeight = fitsHeight,
            }
        );

    /// <summary>Sets the widget's children side by side, centred in its height.</summary>
    public static RowLayout AsRow(
        this Component widget,
        float spacing = Theme.Gap,
        float padding = 0,
        Alignment justify = Alignment.Start
    ) =>
        widget.Owner.Add(
            new RowLayout
            {
                Spacing = spacing,
                Padding = padding,
                Align = Alignment.Center,
                Justify = justify,
            }
        );

    /// <summary>Sets the widget's children in cells. Its height follows them.</summary>
    public static GridLayout AsGrid(
        this Component widget,
        float cellWidth,
        float cellHeight,
        float spacing = Theme.Gap
    ) =>
        widget.Owner.Add(
            new GridLayout
            {
                CellSize = new Vector2(cellWidth, cellHeight),
                Spacing = new Vector2(spacing),
                FitsHeight = true,
            }
        );

    public static ColumnLayout AddColumn(this Component parent, float spacing = Theme.Gap) =>
        parent.AddGroup("Column").AsColumn(spacing);

    public static RowLayout AddRow(
        this Component parent,
        float height,
        float spacing = Theme.Gap,
        Alignment justify = Alignment.Start
    ) => parent.AddGroup("Row").Tall(height).AsRow(spacing, 0, justify);

    /// <summary>The row is only as wide as its children.</summary>
    public static RowLayout Snug(this RowLayout row)
    {
        row.FitsWidth = true;
        return row;
    }

    /// <summary>A scroll view. Give its content a layout: <c>view.Content.AsColumn()</c>, <c>AsGrid</c> or <c>AsRow().Snug()</c>.</summary>
    public static ScrollView AddScrollView(this Component parent, string name, bool horizontal = false) =>
        parent.AddGroup(name).AsScrollView(new ScrollView { IsHorizontal = horizontal });

    /// <summary>Gives a scroll view of any kind its content (child 0) and its thumb.</summary>
    public static T AsScrollView<T>(this Component widget, T view)
        where T : ScrollView
    {
        view.Content = widget.AddGroup("Content");
        view.Content.Pivot = view.Content.AnchorMin = Vector2.Zero;
        view.Content.AnchorMax = view.IsHorizontal ? Vector2.UnitY : Vector2.UnitX;
        view.Content.Size = -2 * ThumbWidth * view.Content.AnchorMax;
        view.Thumb = widget
            .AddImage(Theme.Pill, Theme.MutedInk.WithAlpha(0.5f))
            .Named("Thumb")
            .At(view.IsHorizontal ? Anchor.BottomLeft : Anchor.TopRight)
            .Sized(ThumbWidth, ThumbWidth)
            .Element;
        return widget.Owner.Add(view);
    }
}
