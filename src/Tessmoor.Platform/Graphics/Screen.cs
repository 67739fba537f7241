namespace Tessmoor.Platform.Graphics;

/// <summary>The picture's size in drawn pixels; 1280 x 720 without a window.</summary>
public static class Screen
{
    public static int Width => Engine.Current.Scenery.ScreenSize.Width;
    public static int Height => Engine.Current.Scenery.ScreenSize.Height;
    public static Vector2 Size => new(Width, Height);
    public static Vector2 Center => Size / 2f;

    /// <summary>Called by the host. A minimised window can measure nothing at all; the last size then stays.</summary>
    public static void Resize(int width, int height)
    {
        if (width > 0 && height > 0)
            Engine.Current.Scenery.ScreenSize = (width, height);
    }
}
