using System.Globalization;
using System.Text;
using Tessmoor.Game.Farm;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Game.Warehouse.Vans;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;

namespace Tessmoor.Playtest.Restarts;

/// <summary>
/// Plays the full save with random moves for a random stretch, counts what the player owns and has going, closes
/// the window the orderly way and counts again once play has begun, again and again. Every difference between the
/// two counts is either one the game means, or something lost or doubled.
/// </summary>
public sealed class RestartRun(int seed, int times)
{
    private const float FrameSeconds = 1f / 60;
    private const float LeastSecondsOfPlay = 20;
    private const float MostSecondsOfPlay = 150;

    /// <summary>How long the saved cartons may take to reappear after play has begun.</summary>
    private const float SecondsToRestore = 20;

    private static readonly string[] Goods = ["Tomato", "Apple", "Carrot", "Orange"];

    private readonly Random random = new(seed);
    private RandomMoves moves = null!;
    private readonly List<string> lately = [];

    /// <summary>Each restart's differences, in order.</summary>
    public List<List<Difference>> Restarts { get; } = [];

    public int Moves { get; private set; }
    public int Missed { get; private set; }

    public IEnumerable<Difference> Faults => Restarts.SelectMany(found => found).Where(found => !found.Promised);

    public void Play()
    {
        using var pilot = Pilot.Launch(NamedSaves.Full().Write, seed);
        pilot.FrameSeconds = FrameSeconds;
        moves = new RandomMoves(pilot, random, lately.Add);
        pilot.StartGame();
        WaitForRestore(pilot);
        for (var restart = 0; restart < times; restart++)
        {
            var end = Time.Now + LeastSecondsOfPlay + (MostSecondsOfPlay - LeastSecondsOfPlay) * random.NextSingle();
            while (Time.Now < end || !IsInPlay(pilot))
                Guarded(
                    pilot,
                    !IsInPlay(pilot) ? pilot.StartGame
                        : random.Next(4) == 0 ? Busy(pilot)
                        : moves.Pick().Move
                );

            Restarts.Add(RestartAndCompare(pilot));
        }
    }

    /// <summary>Play has begun, and the game is not saving on its way to the menu, which it does with play still begun.</summary>
    public static bool IsInPlay(Pilot pilot) => pilot.IsPlaying && !Pilot.IsLoading;

    /// <summary>
    /// Counts, closes the program the orderly way, starts it again, waits for the saved things to be back and
    /// counts again; returns how the two counts differ. The game plays on while it comes back, and the boxes that
    /// workers open meanwhile are counted apart.
    /// </summary>
    public static List<Difference> RestartAndCompare(Pilot pilot)
    {
        var slots = VanManager.instance.vans.ToDictionary(van => van.vanID, van => van.placingPoints.Length);
        var before = Inventory.Take();
        var opened = new OpenedBoxes();
        pilot.Stepped += opened.Watch;
        try
        {
            pilot.Restart();
            WaitForRestore(pilot);
        }
        finally
        {
            pilot.Stepped -= opened.Watch;
        }
        return RestartComparison.Compare(before, Inventory.Take() with { OpenedByWorkers = opened.ByItem }, slots);
    }

    public string Summary(TimeSpan took)
    {
        var text = new StringBuilder();
        text.AppendLine(
            CultureInfo.InvariantCulture,
            $"restarts seed {seed}: {Restarts.Count} restarts in {took.TotalMinutes:0.0} minutes"
        );
        text.AppendLine(CultureInfo.InvariantCulture, $"  moves: {Moves}, of which came to nothing: {Missed}");
        for (var restart = 0; restart < Restarts.Count; restart++)
        {
            foreach (var difference in Restarts[restart])
            {
                var kind = difference.Promised ? "as meant" : "FAULT";
                text.AppendLine(
                    CultureInfo.InvariantCulture,
                    $"  restart {restart + 1}, {kind}: {difference.Area}: {difference.What}"
                );
            }
        }
        return text.ToString().TrimEnd();
    }

    /// <summary>
    /// A move with a purpose, so that there is always something under way: an order taken, a van loaded, goods
    /// bought, a ripe plot harvested.
    /// </summary>
    private Action Busy(Pilot pilot)
    {
        var slots = Enumerable.Range(0, VanManager.instance.vans.Count).ToList();
        var board = OrderManagmentManager.instance;
        var plots = FarmManager.instance.lands.Where(plot => plot.State == CropLandState.Harvested).ToList();
        return random.Next(4) switch
        {
            0 when slots.FirstOrDefault(slot => !board.IsOrderAccepted(slot), -1) is var slot and >= 0 => () =>
            {
                pilot.AcceptOrder(slot);
                pilot.CloseAllPanels();
            },
            1 when pilot.Held() is null && slots.Where(board.IsOrderAccepted).ToList() is { Count: > 0 } taken => () =>
                pilot.LoadVan(taken[random.Next(taken.Count)]),
            2 => () =>
            {
                pilot.Buy(random.GetItems(Goods, 1)[0], 1 + random.Next(3));
                pilot.CloseAllPanels();
            },
            3 when plots.Count > 0 => () => pilot.Harvest(plots[random.Next(plots.Count)]),
            _ => moves.Pick().Move,
        };
    }

    /// <summary>Plays until the cartons and placeholders that are restored after play begins are back.</summary>
    private static void WaitForRestore(Pilot pilot)
    {
        pilot.WaitUntil(
            "the saved things to be back",
            () =>
                ItemsSavingManager.instance.isDataInitialized
                && OrderManagmentManager.instance.spawningComplete
                && VanManager.instance.vans.All(van =>
                    van.parcelsInVan.Count
                    >= Math.Min(VanManager.instance.GetVanData(van.vanID).parcelCount, van.placingPoints.Length)
                ),
            SecondsToRestore
        );
    }

    private void Guarded(Pilot pilot, Action move)
    {
        Moves++;
        try
        {
            move();
        }
        // The pilot gives up on a move that cannot be made now; an error that the game logged is not such a move.
        catch (PilotException failure)
            when (!failure.Message.StartsWith("The game logged an error", StringComparison.Ordinal))
        {
            Missed++;
        }
    }
}
