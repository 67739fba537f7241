using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply.Store;

/// <summary>A button of the store and the panel it shows.</summary>
public sealed record StorePanelReference(WorldObject storeBtn, WorldObject storePanel)
{
    /// <summary>Shows or hides the panel. A button that cannot be pressed has the selected look.</summary>
    public void Select(bool isSelected)
    {
        storeBtn.Require<Button>().Interactable = !isSelected;
        storePanel.SetActive(isSelected);
    }
}
