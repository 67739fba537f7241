using Tessmoor.Game.Frame.Localization;
using Tessmoor.Platform.Interface;

namespace Tessmoor.Level.Toolkit;

public static partial class Widgets
{
    /// <summary>Makes a label follow the chosen language.</summary>
    public static Label Translated(this Label label)
    {
        label.Translator();
        return label;
    }

    /// <summary>The component through which rules set a translated label; it is added if it is missing.</summary>
    public static LocalizeText Translator(this Label label) => label.Localizer();
}
