using Tessmoor.Game.Player;

namespace Tessmoor.Game.Farm;

/// <summary>The farm's lock, which the player taps to buy the farm.</summary>
public sealed class FarmUnlockCollider() : UnlockSign("Unlock Farm!")
{
    public override void OnInteract() => FarmManager.instance.OnPurchaseFarm();
}
