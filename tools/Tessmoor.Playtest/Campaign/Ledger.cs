using Tessmoor.Playtest.Piloting;

namespace Tessmoor.Playtest.Campaign;

/// <summary>What a campaign writes down as it goes: each milestone, and the stretches spent earning for something.</summary>
internal sealed class Ledger(TextWriter output)
{
    private readonly Dictionary<string, (double Minutes, int Orders)> earning = [];

    /// <summary>Prints one line of figures for a milestone.</summary>
    public void Milestone(string name, double minutes, int level, int cash, int orders) =>
        Write($"{name, -36} {minutes, 6:F1} min  level {level, 2}  cash {cash, 6}  orders {orders, 3}");

    /// <summary>Notes game minutes spent earning for a reason, such as "level 7" or "cash for the Juicer".</summary>
    public void Earned(string reason, double minutes, int orders)
    {
        var (before, ordersBefore) = earning.GetValueOrDefault(reason);
        earning[reason] = (before + minutes, ordersBefore + orders);
        Write($"    earned for {reason}: {minutes:F1} min, {orders} order(s)");
    }

    public void Write(FormattableString line) => output.WriteLine(FormattableString.Invariant(line));

    /// <summary>Every walk of the tutorial, and the longest.</summary>
    public void Trips(IReadOnlyList<TutorialTrip> trips)
    {
        Write($"Walks in the tutorial:");
        foreach (var trip in trips)
            Write($"  {trip}");
        if (trips.Count > 0)
            Write($"Longest walk in the tutorial: {trips.MaxBy(trip => trip.Seconds)}");
    }

    /// <summary>How often thieves came and what they cost, next to all that the game paid.</summary>
    public void Raids(RaidTally raids, int caught)
    {
        var spacing = raids.Spacing is var (shortest, longest) ? $", {shortest:F1} to {longest:F1} min apart" : "";
        var share = raids.Earned > 0 ? 100.0 * raids.Taken / raids.Earned : 0;
        Write(
            $"Raids: {raids.Raids}{spacing}; thieves took {raids.Taken} ({share:F1} % of the {raids.Earned} cash earned), caught: {caught}, and {raids.GotAway} got away."
        );
    }

    /// <summary>The stretches of earning, longest first.</summary>
    public void Summarise()
    {
        if (earning.Count == 0)
            return;
        Write($"Time spent earning before the next step could be taken:");
        foreach (var (reason, (minutes, orders)) in earning.OrderByDescending(entry => entry.Value.Minutes))
            Write($"  {reason, -40} {minutes, 6:F1} min  {orders, 3} order(s)");
    }
}
