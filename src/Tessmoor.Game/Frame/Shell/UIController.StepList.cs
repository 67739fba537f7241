using Tessmoor.Game.Frame.Localization;
using Tessmoor.Platform.Interface;

namespace Tessmoor.Game.Frame.Shell;

// The panel of the older, numbered tutorial.
public sealed partial class UIController
{
    /// <summary>The panel's text; its parent is the panel. Only a level with that tutorial has one.</summary>
    public Label? tutorialPanelText;

    /// <summary>An empty text hides the panel.</summary>
    public void UpdateTutorialPanel(string text)
    {
        tutorialPanelText?.Localize(text);
        tutorialPanelText?.Owner.Parent!.SetActive(text.Length > 0);
    }
}
