namespace Tessmoor.Platform.Graphics;

/// <summary>
/// While enabled, draws a line round the meshes of its object and of the shown objects under it. It is drawn
/// also round meshes whose renderer is switched off.
/// </summary>
public sealed class Outline : Visual
{
    public Color Color { get; set; } = Color.Hex(0xFFD84A);

    public bool ShowsThroughWalls { get; set; }

    protected override void OnShow() => Engine.Current.Scenery.Outlines.Add(this);

    protected override void OnHide() => Engine.Current.Scenery.Outlines.Remove(this);
}
