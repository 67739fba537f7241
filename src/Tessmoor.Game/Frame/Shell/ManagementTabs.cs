using Tessmoor.Game.Frame.Localization;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

/// <summary>One tab of the management section and its page.</summary>
public sealed class ManagementTabs
{
    public required string tabName;
    public required WorldObject tabPanel;

    /// <summary>Its object also carries the image that shows <see cref="tabSprites"/>.</summary>
    public required Button tabBtn;
    public required ManagementTabUI tabUI;
    public required Label tabNameText;

    /// <summary>Normal, then selected.</summary>
    public required Color[] tabNameColors;

    /// <summary>Normal, then selected.</summary>
    public required Sprite[] tabSprites;

    public void ResetTab()
    {
        tabNameText.Localize(tabName);
        Show(selected: false);
    }

    public void SelectTab() => Show(selected: true);

    private void Show(bool selected)
    {
        tabBtn.Owner.Require<Image>().Sprite = tabSprites[selected ? 1 : 0];
        tabNameText.Color = tabNameColors[selected ? 1 : 0];
        tabPanel.SetActive(selected);
        tabBtn.Interactable = true;
    }
}
