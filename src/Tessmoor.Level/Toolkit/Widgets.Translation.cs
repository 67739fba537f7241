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
    public static LocalizeText Translator(this Label label)
    {
        if (label.Owner.Get<LocalizeText>() is { } translator)
            return translator;
        var inWorld = label.Owner.GetInParents<Canvas>() is { InWorld: true };

        // Counters and prices keep Western digits, so the texts beside them do too.
        label.Owner.Add<ArabicFix>(inWorld ? new FixArabicPellux() : new FixArabicLegacyText()).useHinduNumbers = false;
        return label.Owner.Add(inWorld ? new LocalizePellux() : new LocalizeText());
    }
}
