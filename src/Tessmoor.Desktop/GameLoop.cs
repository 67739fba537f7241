using System.Diagnostics;
using System.Runtime.InteropServices;
using Tessmoor.Platform;
using Tessmoor.Platform.Interface;

namespace Tessmoor.Desktop;

/// <summary>Plays a game in a window until the window is closed or the process is asked to end.</summary>
internal sealed class GameLoop(GameWindow window, Engine engine)
{
    /// <summary>Where the display doesn't set the pace, this keeps the game from taking a whole processor for nothing.</summary>
    private static readonly TimeSpan ShortestFrame = TimeSpan.FromSeconds(1.0 / 150);

    private static readonly TimeSpan MinimisedNap = TimeSpan.FromMilliseconds(50);

    private volatile bool wasSignalled;

    public void Run()
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EndInOrder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, EndInOrder);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, EndInOrder);
        using var speaker = new Speaker();
        var events = new WindowEvents(window, engine);
        var clock = Stopwatch.StartNew();
        while (!wasSignalled && !events.WasClosed)
        {
            float seconds = (float)clock.Elapsed.TotalSeconds;
            clock.Restart();
            events.Pump();
            if (events.IsMinimised)
            {
                Thread.Sleep(MinimisedNap);
                continue;
            }

            engine.Step(seconds);
            events.FollowGame(Gui.IsTyping);
            speaker.Feed(engine.Mixer, seconds);
            window.Present();
            if (ShortestFrame - clock.Elapsed is { Ticks: > 0 } spare)
                Thread.Sleep(spare);
        }
        engine.Quit();
    }

    private void EndInOrder(PosixSignalContext signal)
    {
        // A second signal is let through, so that a game that hangs can still be ended.
        signal.Cancel = !wasSignalled;
        wasSignalled = true;
    }
}
