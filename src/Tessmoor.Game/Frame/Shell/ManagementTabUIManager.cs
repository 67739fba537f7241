/*
 * Keeps at most one management page open, the one at currentSelectedTab in managementTabs.
 * InitializeManagementTabs sets up and closes the pages, spread over several frames. After that a
 * press plays its sound and passes to SelectManagementTab, which closes the old page, opens the
 * new one and refreshes its buttons.
 */
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

/// <summary>Switches between the pages of the PC's management section.</summary>
public sealed class ManagementTabUIManager : Singleton<ManagementTabUIManager>
{
    private const int TabsPerFrame = 3;

    public required ManagementTabs[] managementTabs;
    public required SoundClip btnSound;

    /// <summary>-1 until a tab is first pressed.</summary>
    public int currentSelectedTab = -1;

    /// <summary>
    /// Null while the index is -1, so nothing is closed or refreshed before the first choice.
    /// </summary>
    private ManagementTabs? Selected => managementTabs.ElementAtOrDefault(currentSelectedTab);

    public IEnumerable<Wait> InitializeManagementTabs()
    {
        foreach (var (index, tab) in managementTabs.Index())
        {
            tab.tabUI.InitializeTab();
            tab.ResetTab();
            // Waits after the tabs at 2, 5, 8 and so on.
            if ((index + 1) % TabsPerFrame == 0)
                yield return Wait.Frame;
        }
    }

    public void OnPressManagementTab(int id)
    {
        SoundController.instance.OnPlayInteractionSound(btnSound);
        SelectManagementTab(id);
    }

    public void SelectManagementTab(int id)
    {
        // Choosing the open tab again only refreshes it, without going back to sub-section 0.
        if (id == currentSelectedTab)
        {
            OnLeveUpgrade();
            return;
        }
        // Selected follows currentSelectedTab, so the old page must be closed before the index
        // changes.
        Selected?.ResetTab();
        currentSelectedTab = id;
        var tab = managementTabs[id];
        tab.SelectTab();
        tab.tabUI.ResetPopUpPanels();
        tab.tabUI.SetMangementTabBtns();
        tab.tabUI.OnSelectBtn(0);
    }

    /// <summary>Refreshes the open page, whose locks depend on the player's level.</summary>
    public void OnLeveUpgrade()
    {
        Selected?.tabUI.SetMangementTabBtns();
        Selected?.tabUI.OnSetPanelBtns();
    }
}
