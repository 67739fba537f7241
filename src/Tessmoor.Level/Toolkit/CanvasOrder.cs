namespace Tessmoor.Level.Toolkit;

/// <summary>The screen canvases, bottom first. The game's own is divided further by <see cref="GameScreens"/>.</summary>
public static class CanvasOrder
{
    /// <summary>The menu, or the game's interface.</summary>
    public const int Scene = 0;
    public const int Cutscene = 50;

    /// <summary>Settings and the other panels that outlive a scene.</summary>
    public const int Settings = 100;
    public const int DropdownList = 150;
    public const int Loading = 200;
    public const int NoInternet = 300;

    /// <summary>House ads and the consent notice.</summary>
    public const int Ads = 400;
}
