namespace Tessmoor.Platform.Graphics;

/// <summary>A coloured light without shadows. Only the two nearest the camera shine, so it suits passing effects.</summary>
public sealed class PointLight : Visual
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>Metres at which it has faded to nothing.</summary>
    public float Range { get; set; } = 10f;

    protected override void OnShow() => Engine.Current.Scenery.Lights.Add(this);

    protected override void OnHide() => Engine.Current.Scenery.Lights.Remove(this);
}
