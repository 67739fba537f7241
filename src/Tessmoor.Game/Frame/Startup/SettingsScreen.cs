using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Startup;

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
