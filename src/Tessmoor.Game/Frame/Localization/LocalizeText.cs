using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Localization;

/// <summary>Keeps its object's label in the chosen language.</summary>
public class LocalizeText : Component
{
    /// <summary>The source text last set.</summary>
    public string textToDisplay = "";
    public bool isInitialized;

    private string suffix = "";
    private long callbackCounter;

    public Label text => field ??= Owner.Require<Label>();

    protected override void OnFirstFrame()
    {
        UpdateText(isInitialized ? textToDisplay : text.Text, suffix);
        if (LocalizationManager.IsPresent)
            callbackCounter = LocalizationManager.instance.RegisterCallback(OnUpdateLanguage);
    }

    protected override void OnDestroy()
    {
        if (LocalizationManager.IsPresent)
            LocalizationManager.instance.UnRegisterCallback(callbackCounter);
    }

    /// <param name="untranslatedSuffix">Follows the translation as it is, such as a count.</param>
    public void UpdateText(string source, string untranslatedSuffix = "")
    {
        suffix = untranslatedSuffix;
        textToDisplay = source;
        isInitialized = true;
        var translation = LocalizationManager.IsPresent ? LocalizationManager.instance.LocalizeText(source) : "";
        var shown = (translation.Length > 0 ? translation : source) + suffix;
        if (Owner.Get<ArabicFix>() is { } shaper)
            shaper.FixText(shown);
        else
            text.Text = shown;
    }

    public void OnUpdateLanguage() => UpdateText(textToDisplay, suffix);
}

/// <summary>The same for a label that stands in the world.</summary>
public sealed class LocalizePellux : LocalizeText;
