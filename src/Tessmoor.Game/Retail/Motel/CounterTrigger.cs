using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Motel;

/// <summary>The spot behind the reception's desk; the request panel shows while the player stands on it.</summary>
public sealed class CounterTrigger : Component, ITriggerListener
{
    public bool IsPlayerInside { get; private set; }

    public void OnTriggerEnter(Collider other) => Report(other, isInside: true);

    public void OnTriggerExit(Collider other) => Report(other, isInside: false);

    private void Report(Collider other, bool isInside)
    {
        if (other.Owner.Tag != Tags.Player)
            return;
        IsPlayerInside = isInside;
        UIController.instance.customerRequestPanel.SetActive(isInside);
    }
}
