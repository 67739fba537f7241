namespace Tessmoor.Platform.Interface;

/// <summary>Sets children in rows of equal cells, as many to a row as fit.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }

    /// <summary>Where the columns sit in the width.</summary>
    public Alignment Justify { get; set; }

    private protected override void PlaceItems()
    {
        var step = CellSize + Spacing;
        var width = Room.X + Spacing.X;
        var columns = Math.Max(1, (int)((width + 0.01f) / step.X));
        var rows = (Items.Count + columns - 1) / columns;
        FitAround(1, MathF.Max(0, rows * step.Y - Spacing.Y));

        var indent = new Vector2((width - columns * step.X) * Justify.Share(), 0);
        for (var i = 0; i < Items.Count; i++)
        {
            Items[i].Size = CellSize;
            Place(Items[i], indent + new Vector2(i % columns, i / columns) * step);
        }
    }
}
