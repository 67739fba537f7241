namespace Tessmoor.Game.Supply.Cartons;

/// <summary>The two kinds of goods carton.</summary>
public enum BoxType
{
    /// <summary>Raw units, as bought or harvested.</summary>
    OrginalBox = 0,

    /// <summary>Products packed on a line.</summary>
    PackedBox = 1,
}
