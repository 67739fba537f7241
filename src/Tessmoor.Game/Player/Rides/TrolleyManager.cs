using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Rides;

/// <summary>Puts out the rental trolleys for a player who owns none.</summary>
public sealed class TrolleyManager : Singleton<TrolleyManager>
{
    /// <summary>The rental trolleys; they start hidden.</summary>
    public required WorldObject[] trolleys;

    public void InitilizeTrolleyManager()
    {
        if (Playervehiclemanager.Instance.IsVehiclePurchased(VehicleType.Trolly))
            return;

        foreach (WorldObject trolley in trolleys)
            trolley.SetActive(true);
    }

    public void DisableTrolley(int index) => trolleys[index].SetActive(false);

    public void HideAllRVTrolleys()
    {
        foreach (WorldObject trolley in trolleys)
            trolley.SetActive(false);
    }
}
