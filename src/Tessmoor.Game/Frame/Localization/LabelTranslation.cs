using Tessmoor.Platform.Interface;

namespace Tessmoor.Game.Frame.Localization;

/// <summary>The short way to a label's <see cref="LocalizeText"/>.</summary>
public static class LabelTranslation
{
    /// <summary>Shows a source text in the chosen language, now and after every change of language.</summary>
    public static void Localize(this Label label, string source) => label.Localizer().UpdateText(source);

    /// <summary>The label's translator; a label without one is given one, and a right-to-left shaper.</summary>
    public static LocalizeText Localizer(this Label label)
    {
        if (label.Owner.Get<LocalizeText>() is { } translator)
            return translator;
        var inWorld = label.Owner.GetInParents<Canvas>() is { InWorld: true };
        // Counters and prices keep Western digits, so the texts beside them do too.
        label.Owner.Add<ArabicFix>(inWorld ? new FixArabicPellux() : new FixArabicLegacyText()).useHinduNumbers = false;
        return label.Owner.Add(inWorld ? new LocalizePellux() : new LocalizeText());
    }
}
