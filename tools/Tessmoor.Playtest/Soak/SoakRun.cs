using System.Text;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Level.Site;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Navigation;
using Tessmoor.Platform.Scenes;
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

    /// <summary>How far away a thing may be to be picked as the next thing to tap, in metres.</summary>
    private const float TapRange = 14;

    private const float LeastMinutesBetweenRestarts = 6;
    private const float MostMinutesBetweenRestarts = 22;

    private static readonly Key[] Keys =
    [
        Key.F,
        Key.G,
        Key.Tab,
        Key.Digit1,
        Key.Digit2,
        Key.Digit3,
        Key.Digit4,
        Key.Digit5,
        Key.Digit6,
        Key.Digit0,
        Key.P,
        Key.O,
        Key.L,
        Key.B,
        Key.N,
        Key.F5,
        Key.V,
        Key.Space,
        Key.C,
        Key.Q,
        Key.R,
        Key.E,
        Key.X,
    ];

    private readonly Random random = new(seed);
    private readonly Dictionary<string, int> tally = [];
    private readonly Queue<string> lately = [];
    private Pilot pilot = null!;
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
        text.AppendLine($"soak seed {seed}: {Minute:0.0} game minutes in {took.TotalMinutes:0.0} minutes");
        text.AppendLine($"  moves: {string.Join(", ", tally.OrderBy(move => move.Key).Select(Tally))}");
        text.AppendLine($"  moves that came to nothing: {missed}");
        text.AppendLine(watchdog.Summary());
        text.Append($"  last moves: {string.Join(" | ", lately)}");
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

        var roll = random.Next(100);
        return roll switch
        {
            < 16 => Counted("walk", Walk),
            < 26 => Counted("look", Look),
            < 44 => Counted("tap", TapSomething),
            < 52 => Counted("click", pilot.Click),
            < 57 => Counted("throw", Throw),
            < 76 => Counted("button", PressAnyButton),
            < 88 => Counted("key", () => pilot.Press(random.GetItems(Keys, 1)[0])),
            < 90 => Counted("place", pilot.RightClick),
            < 94 => Counted("pause", Pause),
            < 95 => Counted("home and play", HomeAndPlay),
            _ => Counted("wait", () => pilot.Wait(1 + 15 * random.NextSingle())),
        };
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

    private void Walk()
    {
        var grounds = SitePlan.Grounds;
        var aim = new Vector3(
            grounds.West + grounds.Width * random.NextSingle(),
            0,
            grounds.South + grounds.Depth * random.NextSingle()
        );
        if (Paths.TryFindNearest(aim, 6, out var ground, Walker.Player))
            pilot.TryWalkTo(ground, 0.5f);
    }

    private void Look() => pilot.Look(360 * random.NextSingle() - 180, 140 * random.NextSingle() - 60);

    /// <summary>Walks up to something usable nearby: a box, machine, rack, plot, worker, shopper or van.</summary>
    private void TapSomething()
    {
        var here = pilot.Position;
        var near = World
            .FindAll<InteractableObjects>()
            .Select(usable => usable.Owner)
            .Where(thing => thing.IsShown && Vector3.Distance(thing.Position, here) < TapRange)
            .ToList();
        if (near.Count == 0)
        {
            Walk();
            return;
        }
        var target = near[random.Next(near.Count)];
        Remember($"approach '{target}'");
        if (pilot.TryApproach(target))
            pilot.Click();
    }

    private void Throw()
    {
        if (GameController.instance.currentPicketItem.OrNull() is null)
            TapSomething();
        else
            pilot.Throw();
    }

    /// <summary>Presses one of the controls that can be pressed now, whatever it does.</summary>
    private void PressAnyButton()
    {
        var controls = GuiQuery.Shown<Control>().Where(pilot.CanPress).ToList();
        if (controls.Count == 0)
        {
            pilot.Press(Key.Escape);
            return;
        }
        var control = controls[random.Next(controls.Count)];
        Remember($"press '{control.Owner}'");
        pilot.Press(control);
    }

    private void Pause()
    {
        pilot.Press(Key.Escape);
        pilot.Wait(4 * random.NextSingle());
        if (random.Next(3) > 0)
            pilot.Press(Key.Escape);
    }

    /// <summary>Pauses, goes home to the menu and presses Play again.</summary>
    private void HomeAndPlay()
    {
        pilot.CloseAllPanels();
        pilot.Press(Key.Escape);
        pilot.Press("Home");
        pilot.StartGame();
    }
}
