using Tessmoor.Game.Staff.Raids;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Piloting;

namespace Tessmoor.Playtest.Campaign;

// Thieves: a player who hears the alarm between two jobs runs them down and picks up what they drop.
internal sealed partial class CampaignRun
{
    /// <summary>Seconds a beaten thief takes to drop what he stole, and some to spare.</summary>
    private const float DropPatience = 6;

    private int thievesCaught;

    private static TheifManager Raid => TheifManager.instance;

    /// <summary>Deals with a raid that is on, if the hands are free; a raid that starts mid-job is left to run.</summary>
    private void FightThieves()
    {
        if (!Raid.startRobberyTimer || pilot.Held() is not null)
            return;
        pilot.CloseAllPanels();
        foreach (var thief in Raid.totalThiefsSpawned.ToList())
        {
            while (thief.Exists() && thief.IsAtLarge && pilot.TryStrike(thief))
                pilot.Wait(0.2f);
            if (thief.isDead)
                thievesCaught++;
        }
        if (!pilot.TryWaitUntil(() => World.Find<StolenMoney>() is not null, DropPatience))
            return;
        foreach (var money in World.FindAll<StolenMoney>().ToList())
            if (money.Exists())
                pilot.TryWalkTo(money.Owner.Position);
    }
}
