using Tessmoor.Game.Player.Controls;
using Tessmoor.Platform.Audio;

namespace Tessmoor.Tests.Player;

/// <summary>The open plaza just after the tutorial, with no objective to interrupt it, and an ear on its sounds.</summary>
public abstract class PlayerStory : IDisposable
{
    private Pilot? pilot;

    protected Pilot Pilot => pilot ?? Begin(_ => { });
    protected List<SoundClip> Heard { get; } = [];

    protected static float TopSpeed => Controlsmanager.instance.charactercontroller.MaxStableMoveSpeed;

    public void Dispose()
    {
        pilot?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Pilot Begin(Action<PreparedSave> change)
    {
        pilot = Pilot.Play(PreparedSave.TutorialDone().WithObjectivesDone().With(change).Write);
        pilot.WalkTo(SitePlan.PlayerStart, within: 0.1f);
        pilot.Engine.Mixer.Played += Heard.Add;
        return pilot;
    }

    protected T Find<T>()
        where T : class => Pilot.IsPlaying ? World.FindAll<T>()[0] : throw Pilot.Failure("Play has ended.");

    /// <summary>The speed that holding W settles at, eastwards across the open plaza.</summary>
    protected float MeasureSpeed()
    {
        Pilot.Look(SitePlan.East);
        Pilot.Engine.Input.KeyDown(Key.W);
        Pilot.Wait(0.6f);
        var from = Pilot.Position;
        Pilot.Wait(1);
        var speed = Vector3.Distance(from, Pilot.Position);
        Pilot.Engine.Input.KeyUp(Key.W);
        Pilot.Wait(0.5f);
        return speed;
    }
}
