using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;

namespace Tessmoor.Game.Frame.Startup;

/// <summary>The screen that covers everything while the game loads.</summary>
public sealed class LoadingScreen
{
    /// <summary>The full-screen picture; its object is the whole screen.</summary>
    public required Image loadingPanel;
    public required Label loadingIns;

    /// <summary>One is picked at random for each message.</summary>
    public required Sprite[] loadingImages;
}
