namespace Tessmoor.Game.Player;

/// <summary>The object names by which the hand tools are selected and recognised.</summary>
public static class ToolNames
{
    public const string Mop = "Brush";
    public const string DustBin = "Dust Bin";
    public const string Hammer = "Hammer";
    public const string PaintBrush = "Paint Brush";
    public const string SellMachine = "Sell Machine";
    public const string WaterCan = "Water Can";
}
