using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Graphics;

/// <summary>Says where in a scene the sun throws shadows. The smaller the area, the sharper they are.</summary>
public sealed class Daylight : Component
{
    /// <summary>The way to the sun, which stands high in the south-west.</summary>
    public static readonly Vector3 ToSun = Vector3.Normalize(new Vector3(-0.36f, 0.8f, -0.48f));

    private static readonly Bounds DefaultArea = Bounds.Around(Vector3.Zero, new Vector3(48f));

    public static Bounds CurrentArea =>
        Engine.Current.Scenery.Daylight is { IsRunning: true } light ? light.ShadowArea : DefaultArea;

    /// <summary>Only its reach in X and Z counts.</summary>
    public Bounds ShadowArea { get; init; } = DefaultArea;

    protected override void OnShow() => Engine.Current.Scenery.Daylight = this;
}
