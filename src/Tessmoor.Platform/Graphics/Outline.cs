namespace Tessmoor.Platform.Graphics;

/// <summary>
/// While enabled, draws a line round the meshes of its object and of the shown objects under it. It is drawn
/// also round meshes whose renderer is switched off.
/// </summary>
public sealed class Outline : Visual
{
    /// <summary>The colour of the line round what the player points at, unless an object has its own.</summary>
    public static Color Pointed => Color.Hex(0xFFD84A);

    public Color Color { get; set; } = Pointed;

    /// <summary>How many times the ordinary width the line is drawn.</summary>
    public float Width { get; set; } = 1;

    public bool ShowsThroughWalls { get; set; }

    protected override void OnShow() => Engine.Current.Scenery.Outlines.Add(this);

    protected override void OnHide() => Engine.Current.Scenery.Outlines.Remove(this);
}
