namespace Tessmoor.Platform.Graphics;

/// <summary>How much work goes into the picture: shadows, smooth edges and detail in the distance.</summary>
public static class Quality
{
    public const int Low = 1;
    public const int Medium = 2;
    public const int High = 3;

    public static int Level
    {
        get => Engine.Current.Scenery.QualityLevel;
        set => Engine.Current.Scenery.QualityLevel = Math.Clamp(value, Low, High);
    }
}
