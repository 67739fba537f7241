using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Staff.Raids;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Piloting;

namespace Tessmoor.Playtest.Campaign;

/// <summary>
/// Watches every frame for thief raids and keeps count of what they cost: how often they come, what the thieves
/// take, and how that compares with all the cash the game paid out meanwhile.
/// </summary>
internal sealed class RaidTally
{
    private readonly Pilot pilot;
    private readonly Func<double> minutes;
    private readonly HashSet<Theifcontroller> robbers = [];
    private readonly List<double> starts = [];
    private bool wasRunning;
    private int? lastCash;

    public RaidTally(Pilot pilot, Func<double> minutes)
    {
        this.pilot = pilot;
        this.minutes = minutes;
        pilot.Stepped += Watch;
    }

    public int Raids => starts.Count;

    /// <summary>Cash that thieves took at their rob points.</summary>
    public int Taken { get; private set; }

    /// <summary>Cash that left the level with thieves who were not caught.</summary>
    public int GotAway { get; private set; }

    /// <summary>Every rise of the player's cash, whatever paid it.</summary>
    public long Earned { get; private set; }

    /// <summary>The shortest and the longest stretch between two raids, in game minutes.</summary>
    public (double Shortest, double Longest)? Spacing
    {
        get
        {
            if (starts.Count < 2)
                return null;
            List<double> gaps = [.. starts.Zip(starts.Skip(1), (first, next) => next - first)];
            return (gaps.Min(), gaps.Max());
        }
    }

    private void Watch()
    {
        if (!pilot.IsPlaying || !TheifManager.IsPresent)
        {
            wasRunning = false;
            lastCash = null;
            return;
        }
        var cash = PlayerDataManager.instance.playerData.playerCash;
        if (cash > lastCash)
            Earned += cash - lastCash.Value;
        lastCash = cash;

        var raid = TheifManager.instance;
        if (raid.startRobberyTimer && !wasRunning)
            starts.Add(minutes());
        foreach (var thief in raid.totalThiefsSpawned)
            if (thief.AmountStolen > 0 && robbers.Add(thief))
                Taken += thief.AmountStolen;
        if (!raid.startRobberyTimer && wasRunning)
            GotAway += raid.totalRobberyAmount;
        wasRunning = raid.startRobberyTimer;
    }
}
