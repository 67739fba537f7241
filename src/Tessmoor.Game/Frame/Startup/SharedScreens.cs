using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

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

/// <summary>The parts of the settings panel.</summary>
public sealed class SettingsScreen
{
    public required WorldObject SettingPanel;
    public required Image soundBtn;
    public required Image musicBtn;

    /// <summary>Off, then on.</summary>
    public required Sprite[] soundBtnSprites;

    /// <summary>Off, then on.</summary>
    public required Sprite[] musicBtnSprites;
    public required Slider sensitivitySlider;

    /// <summary>Low, Medium, High.</summary>
    public required Dropdown avlQualityStngs;

    /// <summary>Hidden until the translation table has arrived.</summary>
    public required Dropdown availableLanguages;

    /// <summary>Stands in for the language dropdown meanwhile.</summary>
    public required WorldObject languageLoadingTxt;
    public required Label versionText;
}

/// <summary>The first-run language panel, and the notice of a translation table that could not be fetched.</summary>
public sealed class LanguageScreen
{
    public required WorldObject noInternetPanel;

    /// <summary>Its continue button is child 3 of its child 0.</summary>
    public required WorldObject selectLanguagePanel;
    public required GridLayout languageBtnCntnr;

    /// <summary>A button with an image, and a label beneath it.</summary>
    public required Template languageBtnRef;

    /// <summary>Unselected, then selected.</summary>
    public required Sprite[] initialLnguageBtnImgs;

    /// <summary>Unselected, then selected.</summary>
    public required Color[] lngugBtnColors;
}
