using Tessmoor.Platform.Interface;

namespace Tessmoor.Game.Frame.Localization;

/// <summary>The short way to a label's <see cref="LocalizeText"/>.</summary>
public static class LabelTranslation
{
    /// <summary>Shows a source text in the chosen language, now and after every change of language.</summary>
    public static void Localize(this Label label, string source) => label.Translated().UpdateText(source);

    /// <summary>The label's translator; a label without one is given one, and a right-to-left shaper.</summary>
    public static LocalizeText Translated(this Label label)
    {
        if (label.Owner.Get<LocalizeText>() is { } translator)
            return translator;
        if (label.Owner.Get<ArabicFix>() is null)
            label.Owner.Add(new FixArabicLegacyText());
        return label.Owner.Add(new LocalizeText());
    }
}
