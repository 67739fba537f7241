using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Localization;

/// <summary>Shapes its object's label for right-to-left languages.</summary>
public class ArabicFix : Component
{
    /// <summary>Keep the vowel marks.</summary>
    public bool showTashkeel = true;

    /// <summary>Write digits in their Eastern Arabic forms.</summary>
    public bool useHinduNumbers = true;

    /// <summary>Shape whatever language is shown, as a list of language names must.</summary>
    public bool ignoreSelectedLanguage;

    // Hover captions are set every frame, so the last result is kept.
    private (string Source, string Shaped) last = ("", "");

    private Label Label => field ??= Owner.Require<Label>();

    private bool Applies =>
        ignoreSelectedLanguage
        || (LocalizationManager.IsPresent && LocalizationManager.instance.IsArabicStyleLanguage());

    public virtual void FixText()
    {
        if (Label.Text != last.Shaped)
            FixText(Label.Text);
    }

    public virtual void FixText(string text) => Label.Text = Applies ? Shape(text) : text;

    private string Shape(string text)
    {
        if (text != last.Source)
            last = (text, RightToLeft.Shape(text, showTashkeel, useHinduNumbers));
        return last.Shaped;
    }
}

/// <summary>The shaper of a label on the screen.</summary>
public sealed class FixArabicLegacyText : ArabicFix;

/// <summary>The shaper of a label that stands in the world.</summary>
public sealed class FixArabicPellux : ArabicFix;
