namespace Tessmoor.Platform.Interface;

/// <summary>Sets children one after another along an axis.</summary>
public abstract class LineLayout(int along) : Layout
{
    private readonly int across = 1 - along;

    public float Spacing { get; set; }

    /// <summary>Where the children sit across the line.</summary>
    public Alignment Align { get; set; }

    /// <summary>Where the whole run sits along the line when no child grows.</summary>
    public Alignment Justify { get; set; }

    private protected override void PlaceItems()
    {
        var spare = ShareOutLength();
        var thickness = 0f;
        foreach (var item in Items)
            thickness = MathF.Max(thickness, item.Size[across]);
        FitAround(across, thickness);

        var room = Room;
        var corner = Vector2.Zero;
        corner[along] = spare * Justify.Share();
        foreach (var item in Items)
        {
            corner[across] = (room[across] - item.Size[across]) * Align.Share();
            Place(item, corner);
            corner[along] += item.Size[along] + Spacing;
        }
    }

    /// <summary>Sizes every child and returns the length that is left over.</summary>
    private float ShareOutLength()
    {
        var used = Spacing * Math.Max(0, Items.Count - 1);
        var shares = 0f;
        foreach (var item in Items)
        {
            if (Align == Alignment.Stretch)
                item.Resize(across, Room[across]);
            shares += item.Grow;
            if (item.Grow > 0)
                continue;
            item.Owner.Get<IArranger>()?.Arrange();
            used += item.Size[along];
        }
        FitAround(along, used);

        var spare = Room[along] - used;
        if (shares == 0)
            return spare;
        foreach (var item in Items)
        {
            if (item.Grow <= 0)
                continue;
            item.Resize(along, MathF.Max(0, spare) * item.Grow / shares);
            item.Owner.Get<IArranger>()?.Arrange();
        }
        return 0;
    }
}

/// <summary>Sets children from left to right.</summary>
public sealed class RowLayout() : LineLayout(0);

/// <summary>Sets children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(1);
