using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Startup;

/// <summary>The first-run language panel, and the notice of a translation table that could not be fetched.</summary>
public sealed class LanguageScreen
{
    public required WorldObject noInternetPanel;

    public required WorldObject selectLanguagePanel;

    /// <summary>Usable once a language is chosen.</summary>
    public required Button continueButton;
    public required GridLayout languageBtnCntnr;

    /// <summary>A button with an image, and a label beneath it.</summary>
    public required Template languageBtnRef;

    /// <summary>Unselected, then selected.</summary>
    public required Sprite[] initialLnguageBtnImgs;

    /// <summary>Unselected, then selected.</summary>
    public required Color[] lngugBtnColors;
}
