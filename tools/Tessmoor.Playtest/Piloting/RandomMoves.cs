using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Level.Site;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Navigation;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Piloting;

/// <summary>
/// The moves of a restless player, picked at random: walking, looking, tapping, throwing, pressing whatever button
/// shows, pausing, going home and back. Every move goes through the pilot's real input; one that comes to nothing
/// is part of the game.
/// </summary>
public sealed class RandomMoves(Pilot pilot, Random random, Action<string> remember)
{
    /// <summary>How far away a thing may be to be picked as the next thing to tap, in metres.</summary>
    private const float TapRange = 14;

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

    private Pilot Pilot => pilot;

    /// <summary>A move and its name.</summary>
    public (string Name, Action Move) Pick()
    {
        var roll = random.Next(100);
        return roll switch
        {
            < 16 => ("walk", Walk),
            < 26 => ("look", Look),
            < 44 => ("tap", TapSomething),
            < 52 => ("click", Pilot.Click),
            < 57 => ("throw", Throw),
            < 76 => ("button", PressAnyButton),
            < 88 => ("key", () => Pilot.Press(random.GetItems(Keys, 1)[0])),
            < 90 => ("place", Pilot.RightClick),
            < 94 => ("pause", Pause),
            < 95 => ("home and play", HomeAndPlay),
            _ => ("wait", () => Pilot.Wait(1 + 15 * random.NextSingle())),
        };
    }

    public void Walk()
    {
        var grounds = SitePlan.Grounds;
        var aim = new Vector3(
            grounds.West + grounds.Width * random.NextSingle(),
            0,
            grounds.South + grounds.Depth * random.NextSingle()
        );
        if (Paths.TryFindNearest(aim, 6, out var ground, Walker.Player))
            Pilot.TryWalkTo(ground, 0.5f);
    }

    private void Look() => Pilot.Look(360 * random.NextSingle() - 180, 140 * random.NextSingle() - 60);

    /// <summary>Walks up to something usable nearby: a box, machine, rack, plot, worker, shopper or van.</summary>
    private void TapSomething()
    {
        var here = Pilot.Position;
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
        remember($"approach '{target}'");
        if (Pilot.TryApproach(target))
            Pilot.Click();
    }

    private void Throw()
    {
        if (GameController.instance.currentPicketItem.OrNull() is null)
            TapSomething();
        else
            Pilot.Throw();
    }

    /// <summary>Presses one of the controls that can be pressed now, whatever it does.</summary>
    private void PressAnyButton()
    {
        var controls = GuiQuery.Shown<Control>().Where(Pilot.CanPress).ToList();
        if (controls.Count == 0)
        {
            Pilot.Press(Key.Escape);
            return;
        }
        var control = controls[random.Next(controls.Count)];
        remember($"press '{control.Owner}'");
        Pilot.Press(control);
    }

    private void Pause()
    {
        Pilot.Press(Key.Escape);
        Pilot.Wait(4 * random.NextSingle());
        if (random.Next(3) > 0)
            Pilot.Press(Key.Escape);
    }

    /// <summary>Pauses, goes home to the menu and presses Play again.</summary>
    private void HomeAndPlay()
    {
        Pilot.CloseAllPanels();
        Pilot.Press(Key.Escape);
        Pilot.Press("Home");
        Pilot.StartGame();
    }
}
