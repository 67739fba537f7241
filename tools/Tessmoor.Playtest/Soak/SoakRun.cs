using System.Globalization;
using System.Text;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;

namespace Tessmoor.Playtest.Soak;

/// <summary>
/// Plays the full save with random moves, as a restless player would: walking, looking, tapping, throwing,
/// selling, pressing whatever button shows, pausing, going home and back, quitting and starting again.
/// Every move goes through the pilot's real input. A move that comes to nothing is part of the game; what
/// the watchdog sees between moves is what fails the run.
/// </summary>
internal sealed class SoakRun(int seed, float minutes)
{
    /// <summary>The frames of a real display: the game runs fast enough without a window not to need longer ones.</summary>
    private const float FrameSeconds = 1f / 60;

    private const float LeastMinutesBetweenRestarts = 6;
    private const float MostMinutesBetweenRestarts = 22;

    private readonly Random random = new(seed);
    private readonly Dictionary<string, int> tally = [];
    private readonly Queue<string> lately = [];
    private Pilot pilot = null!;
    private RandomMoves moves = null!;
    private Watchdog watchdog = null!;
    private double nextRestart;
    private int missed;

    /// <summary>Game minutes played so far, over every start of the program.</summary>
    public double Minute => watchdog?.Minute ?? 0;

    public void Play()
    {
        watchdog = new Watchdog(seed);
        try
        {
            pilot = Pilot.Launch(NamedSaves.Full().Write, seed);
            pilot.FrameSeconds = FrameSeconds;
            moves = new RandomMoves(pilot, random, Remember);
            watchdog.Watch(pilot);
            Guarded(pilot.StartGame);
            watchdog.Started();
            nextRestart = NextRestartMinute();
            while (Minute < minutes)
            {
                Guarded(PickMove());
                watchdog.Check();
            }
            watchdog.Finish();
        }
        finally
        {
            watchdog.Dispose();
            pilot?.Dispose();
        }
    }

    public string Summary(TimeSpan took)
    {
        var text = new StringBuilder();
        text.AppendLine(
            CultureInfo.InvariantCulture,
            $"soak seed {seed}: {Minute:0.0} game minutes in {took.TotalMinutes:0.0} minutes"
        );
        text.AppendLine(
            CultureInfo.InvariantCulture,
            $"  moves: {string.Join(", ", tally.OrderBy(move => move.Key).Select(Tally))}"
        );
        text.AppendLine(CultureInfo.InvariantCulture, $"  moves that came to nothing: {missed}");
        text.AppendLine(watchdog.Summary());
        text.Append(CultureInfo.InvariantCulture, $"  last moves: {string.Join(" | ", lately)}");
        return text.ToString();

        static string Tally(KeyValuePair<string, int> move) => $"{move.Key} {move.Value}";
    }

    /// <summary>Runs a move. The pilot gives up on a move that cannot be made; a fault that the game logged does not pass.</summary>
    private void Guarded(Action move)
    {
        try
        {
            move();
        }
        catch (PilotException failure)
        {
            watchdog.ThrowLoggedErrors();
            missed++;
            watchdog.Missed(failure.Message);
        }
        catch (Exception exception) when (exception is not SoakFault)
        {
            throw watchdog.Fault($"the game threw {exception}");
        }
    }

    private Action PickMove()
    {
        if (!pilot.IsPlaying)
            return Counted("start", pilot.StartGame);
        if (Minute >= nextRestart)
            return Counted("restart", Restart);
        if (watchdog.IsDueForReturn)
            return Counted("return to play", () => watchdog.ReturnToPlay(random));

        var (name, move) = moves.Pick();
        return Counted(name, move);
    }

    private Action Counted(string name, Action move) =>
        () =>
        {
            tally[name] = tally.GetValueOrDefault(name) + 1;
            Remember(name);
            move();
        };

    /// <summary>Keeps the last few moves, which a failure report lists.</summary>
    private void Remember(string move)
    {
        if (lately.Count == 10)
            lately.Dequeue();
        lately.Enqueue($"{Minute:0.00} {move}");
    }

    private double NextRestartMinute() =>
        Minute
        + LeastMinutesBetweenRestarts
        + (MostMinutesBetweenRestarts - LeastMinutesBetweenRestarts) * random.NextDouble();

    private void Restart()
    {
        nextRestart = NextRestartMinute();
        watchdog.Restarting();
        pilot.Restart(TimeSpan.FromMinutes(random.Next(0, 600)));
        watchdog.Started();
    }
}
