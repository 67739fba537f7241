/*
 * Lets the player give a waiting guest a room or turn the guest away: the caller supplies two
 * callbacks, the panel opens, and its buttons run one of them or just close it.
 */
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

// The panel on which a motel guest is given a room or turned away, and the motel's progress lines.
public sealed partial class UIController
{
    public WorldObject customerRequestPanel = null!;
    public Action? customerAssignmentAction;
    public Action? customerDeclineAction;

    public void EnableCustomerServingPanel(Action assign, Action decline)
    {
        // A new request replaces both callbacks. Hiding the panel does not clear them.
        customerAssignmentAction = assign;
        customerDeclineAction = decline;
        customerRequestPanel.SetActive(true);
    }

    public void DisableCustomerServingPanel() => customerRequestPanel.SetActive(false);

    public void OnHoldCustomer() => DisableCustomerServingPanel();

    /// <summary>
    /// Unlike declining, this leaves the panel open after the callback.
    /// </summary>
    public void OnAssignRoomToCustomer() => customerAssignmentAction?.Invoke();

    public void OnDeclineRoomToCustomer()
    {
        customerDeclineAction?.Invoke();
        DisableCustomerServingPanel();
    }

    /// <summary>
    /// Nothing is put between caption and count: "Rooms " with 3 of 8 gives "Rooms 3/8".
    /// </summary>
    public void SetRoomProgress(string caption, bool isShown, int done, int total) =>
        UpdateGameProgressText(isShown, $"{caption}{done}/{total}");

    public void SetPoolProgress(string caption, bool isShown, int done, int total) =>
        SetRoomProgress(caption, isShown, done, total);

    public void SetBankProgress(bool isShown, int done, int total) => SetRoomProgress("", isShown, done, total);
}
