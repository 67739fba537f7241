using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Kits;
using Tessmoor.Platform.Navigation;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;
using Tessmoor.Platform.Storage;

namespace Tessmoor.Platform;

/// <summary>
/// One running game. It opens no window: a host feeds it input, steps it and draws what it finds.
/// A process runs one engine at a time, and may start another once that is disposed.
/// </summary>
public sealed class Engine : IDisposable
{
    private int holds;
    private bool isPaused;

    /// <summary>Starts a game. Its first scene is loaded by the first step.</summary>
    public Engine(EngineSetup setup)
    {
        Current?.Dispose();
        Current = this;
        Setup = setup;
        Time.Reset(setup.StartTime);
        Dice.Seed(setup.Seed);
        Preferences = new PreferenceFile(Path.Combine(setup.DataDirectory, "preferences.json"));
        Navigation = new Navigator(Physics);
        Stage = new Stage(setup.Scenes) { RequestedScene = 0 };
    }

    public static Engine Current { get; private set; } = null!;

    public EngineSetup Setup { get; }
    public InputQueue Input { get; } = new();
    public Mixer Mixer { get; } = new();
    public Scenery Scenery { get; } = new();
    public KitSet Kits { get; } = new();
    public ResourceFolders Resources => Setup.Resources;

    /// <summary>While held, only components that ask for it run, and game time and real-time waits stand still.</summary>
    public bool IsHeld => holds > 0;

    internal Stage Stage { get; }
    internal GuiSystem Gui { get; } = new();
    internal AnimationSystem Animation { get; } = new();
    internal PhysicsWorld Physics { get; } = new();
    internal Navigator Navigation { get; }
    internal PreferenceFile Preferences { get; }

    /// <summary>Advances the game by one frame of that many real seconds.</summary>
    public void Step(float seconds)
    {
        Stage.LoadRequestedScene();
        Kits.Step(seconds);
        Time.BeginFrame(seconds, IsHeld);
        Input.BeginFrame();
        Stage.Steps.RunFirstFrames();
        Gui.ReadInput();

        while (Time.TryBeginFixedStep())
        {
            Stage.Steps.Run(Call.FixedStep, IsHeld);
            Physics.Step();
        }
        Physics.Blend();

        Stage.Steps.Run(Call.Frame, IsHeld);
        Stage.ResumeRoutines(atEndOfFrame: false, IsHeld);
        if (Time.Delta > 0)
            Stage.Timers.Run();
        Navigation.Step();

        Animation.Step();
        Mixer.Step(IsHeld ? 0 : Time.RealDelta);

        Stage.Steps.Run(Call.LateFrame, IsHeld);

        Stage.DestroyDoomed();
        Gui.LayOut();

        Stage.ResumeRoutines(atEndOfFrame: true, IsHeld);
        Preferences.SaveIfChanged();
    }

    /// <summary>Suspends the game behind an ad or a notice, until each hold has been released.</summary>
    public void Hold()
    {
        holds++;
        Input.SuspendKeys(isFirstHold: holds == 1);
    }

    public void Release()
    {
        holds = Math.Max(0, holds - 1);
        if (holds == 0)
            Input.ResumeKeys();
        else
            Input.SuspendKeys(isFirstHold: false);
    }

    /// <summary>The window was minimised or restored.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == isPaused)
            return;
        isPaused = paused;
        Stage.Broadcast(paused ? Call.Pause : Call.Resume);
        Preferences.SaveIfChanged();
    }

    /// <summary>Ends the game in order, as closing the window does: components hear pause, then quit, and so save.</summary>
    public void Quit()
    {
        Stage.Broadcast(Call.Pause);
        Stage.Broadcast(Call.Quit);
        Preferences.SaveIfChanged();
        Dispose();
    }

    /// <summary>Ends the game without a word, as a power cut would.</summary>
    public void Dispose()
    {
        if (Current != this)
            return;
        Stage.Clear(keepSurvivors: false);
        Physics.Dispose();
        Current = null!;
    }
}
