/*
 * Pays its amount and a fixed XP bonus when the player touches it, then destroys itself. The
 * amount starts at 0, so moneytoAddBack has to be set before the player arrives.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Raids;

/// <summary>The money that a beaten thief leaves, collected by walking over it.</summary>
public sealed class StolenMoney : Component, ITriggerListener
{
    private const int CollectXp = 50;

    public int moneytoAddBack;

    public void EnableMoneyOutline()
    {
        foreach (var part in Owner.Children)
            part.SetOutline(true);
    }

    public void OnTriggerEnter(Collider other)
    {
        // Another contact may arrive after Destroy was called; the IsDoomed test keeps it from
        // paying a second time.
        if (other.Owner.Tag != Tags.Player || Owner.IsDoomed)
            return;
        Payout.Cash(moneytoAddBack);
        UIController.instance.DisplayInstructions($"${moneytoAddBack} Collected!");
        Payout.Xp(CollectXp);
        Owner.Destroy();
    }
}
