using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

/// <summary>A page of the PC's management section.</summary>
public abstract class ManagementTabUI : Component
{
    /// <summary>One-time set-up while the game loads.</summary>
    public virtual void InitializeTab() { }

    /// <summary>Refreshes the buttons that choose a sub-section.</summary>
    public virtual void SetMangementTabBtns() { }

    public virtual void OnSelectBtn(int index) { }

    /// <summary>Refreshes the buttons of the open sub-section.</summary>
    public virtual void OnSetPanelBtns() { }

    public virtual void ResetPopUpPanels() { }
}
