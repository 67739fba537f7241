/*
 * Measures start-up, drawing, updating and memory, and prints the figures as plain lines that
 * another program can read. A normal run opens one window for start-up and drawing, closes it, has
 * the drawing repeated in child programs under other drivers, and finally times updates without
 * drawing. A child comes in through the same command with the hidden driver option and measures
 * only the drawing. Timed frames follow a settling period, and most figures are medians, so single
 * slow frames hardly move them.
 */
using System.CommandLine;
using System.Diagnostics;
using Tessmoor.Desktop;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Level.Site;
using Tessmoor.Platform;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;
using Tessmoor.Playtest.Touring;

namespace Tessmoor.Playtest.Benchmark;

/// <summary>The verb that measures the game at its busiest and prints one "name value" line for each figure.</summary>
internal static partial class BenchCommand
{
    /// <summary>
    /// Also the divisor that turns a pass's total into a time per frame, so both uses must keep the
    /// same number.
    /// </summary>
    private const int FramesPerView = 90;

    /// <summary>
    /// Each view is drawn untimed first, while what it shows for the first time is uploaded and while the runtime is
    /// still compiling the code it runs often into its faster form: a player sees the frames that follow.
    /// </summary>
    private const int SettlingFrames = 20;

    /// <summary>
    /// Settling ends only when this time and the number of frames above have both been reached. At
    /// 60 frames a second the time decides, after about 120 frames; at 5 a second the 20 frames do,
    /// after four seconds.
    /// </summary>
    private static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(2);

    public static Command Create()
    {
        var minutes = new Option<float>("--minutes")
        {
            Description = "Game minutes for the update figures; 0 skips them.",
            DefaultValueFactory = _ => 10,
        };
        var quality = TourCommand.QualityOption(Quality.Medium);
        var passes = new Option<bool>("--passes") { Description = "Also prints the time of each pass at each view." };
        var command = new Command("bench", "Measures updating, drawing, memory and start-up.")
        {
            minutes,
            quality,
            passes,
            DriverOption,
        };
        command.SetAction(given =>
        {
            // A child must take this branch: the other one launches children itself. The minutes
            // are not used here.
            if (given.GetValue(DriverOption) is { } driver)
                MeasureForParent(driver, given.GetValue(quality), given.GetValue(passes));
            else
                Run(given.GetValue(minutes), given.GetValue(quality), given.GetValue(passes));
        });
        return command;
    }

    private static void Run(float minutes, int quality, bool timesPasses)
    {
        // The window is closed before the children start, so it does not share the machine with
        // their measurements.
        using (var window = new GameWindow(WindowSize.Default, waitsForDisplay: false))
        {
            // This has to come first, since it counts from the start of the process and anything
            // done earlier would be added to the figure.
            MeasureStart(window);
            MeasureDrawing(window, quality, timesPasses);
        }
        MeasureOnOtherDrivers(quality, timesPasses);
        if (minutes <= 0)
            return;

        var (times, bytesPerFrame) = MeasureUpdates(SitePlan.LaneCount, minutes);
        Print("update_median_ms", Percentile(times, 50));
        Print("update_p99_ms", Percentile(times, 99));
        Print("alloc_bytes_per_frame", bytesPerFrame);
        // Compares the median update with all lines running to that with a single line, which is
        // played for a fifth of the time: 2 minutes for 10. A result of 1 means that the extra
        // lines cost nothing.
        Print("update_growth", Percentile(times, 50) / Percentile(MeasureUpdates(1, minutes / 5).Times, 50));
        MeasureIdleGarbage(minutes);
    }

    /// <summary>The full save with no line fed: staff, shoppers and saving go on, and no goods are made.</summary>
    private static void MeasureIdleGarbage(float minutes) =>
        Print("alloc_bytes_per_frame_idle", MeasureUpdates(linesFed: 0, minutes).BytesPerFrame);

    private static void MeasureStart(GameWindow window)
    {
        long buildBegan = 0;
        // The second scene's builder is wrapped so that the clock starts as the build does; the
        // first is passed on unchanged.
        using var pilot = Pilot.Launch(adjust: setup =>
            setup with
            {
                Scenes = [setup.Scenes[0], scene => Timed(setup.Scenes[1], scene)],
            }
        );
        // One step and one picture are made before the clock is read, so the figure runs from the
        // start of the process to the first frame shown.
        pilot.Step();
        window.Present();
        Print("start_to_window_ms", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);

        // Added after the opening scene has been stepped, so the line is printed for the game's
        // scene, whose build set the starting time.
        World.SceneLoaded += _ => Print("scene_build_ms", Stopwatch.GetElapsedTime(buildBegan).TotalMilliseconds);
        pilot.StartGame();

        void Timed(Action<Scene> build, Scene scene)
        {
            buildBegan = Stopwatch.GetTimestamp();
            build(scene);
        }
    }

    private static void MeasureDrawing(GameWindow window, int quality, bool timesPasses, bool timesOwnWork = false)
    {
        // A scene without even a camera gives the base cost of a frame, kept until the end as the
        // divisor of the draw ratio.
        double empty = MeasureBareScene(window, quality, _ => { });
        Print("draw_sky_ms", MeasureBareScene(window, quality, scene => scene.Add("Camera").Add(new Camera())));

        using var pilot = Pilot.Play(NamedSaves.Full().Write);
        var game = BusyGame.WarmedUp(pilot, SitePlan.LaneCount);
        Quality.Level = quality;
        GameController.instance.UpdateGameQualitySettings(quality);
        // A camera of its own lets the views be aimed without moving the player. It copies the
        // main camera's field of view and far clip so that it takes in as much, and has the
        // highest order.
        var tripod = new WorldObject("Bench camera").Enter();
        tripod.Add(
            new Camera
            {
                Order = int.MaxValue,
                FieldOfView = Camera.Main!.FieldOfView,
                FarClip = Camera.Main.FarClip,
            }
        );
        void Aim(Vector3 eye, Vector3 target)
        {
            // Only X and Z of a view count: the eye is put at the player's eye height and the
            // target at a height of 1.
            tripod.Position = eye with { Y = pilot.Eye.Y };
            tripod.LookAt(target with { Y = 1 });
        }

        // The first view would otherwise be timed while much of the drawing code still runs in the runtime's first,
        // slow form: as new code keeps coming, the runtime waits before compiling the busy code into its faster form.
        foreach (var (_, eye, target) in BusyGame.Views)
        {
            Aim(eye, target);
            Settle(window, () => game.Run(pilot.FrameSeconds / 2));
        }
        double worst = 0;
        double worstOwn = 0;
        foreach (var (name, eye, target) in BusyGame.Views)
        {
            Aim(eye, target);
            var (time, own) = MedianFrameAndDrawing(window, () => game.Run(pilot.FrameSeconds / 2));
            Print($"draw_{name}_ms", time);
            Print($"draw_{name}_triangles", window.Renderer.TriangleCount);
            Print($"draw_{name}_batches", window.Renderer.BatchCount);
            if (timesOwnWork)
                Print($"own_{name}_ms", own);
            // The two maxima are kept apart, so they may come from different views.
            worst = Math.Max(worst, time);
            worstOwn = Math.Max(worstOwn, own);
            // Passes are timed in a second round, so that running their clock does not affect the
            // figures just printed.
            if (timesPasses)
                TimePasses(window, name, () => game.Run(pilot.FrameSeconds / 2));
        }

        Print("draw_empty_ms", empty);
        Print("draw_worst_ms", worst);
        if (timesOwnWork)
            Print("own_worst_ms", worstOwn);
        Print("draw_ratio", worst / empty);
        // The peak belongs to the whole process, so the start-up and bare scenes measured before
        // are part of it.
        Print("peak_memory_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024));
    }

    private static void TimePasses(GameWindow window, string view, Action step)
    {
        var clock = window.Renderer.Clock;
        // The clock adds up, so the totals of the view before must be cleared.
        clock.Reset();
        clock.IsRunning = true;
        // The view has just been timed, so what it shows is uploaded already.
        MedianFrame(window, step, settle: false);
        clock.IsRunning = false;
        // Settling was skipped, so the total covers exactly the 90 timed frames. This is a mean
        // and not a median: 180 ms in all is printed as 2.
        foreach (var (pass, total) in clock.Totals)
            Print($"pass_{view}_{pass}_ms", total / FramesPerView);
    }

    private static double MeasureBareScene(GameWindow window, int quality, Action<Scene> build)
    {
        using var engine = new Engine(new EngineSetup { Scenes = [build], DataDirectory = Path.GetTempPath() });
        Quality.Level = quality;
        return MedianFrame(window, () => engine.Step(1f / 60));
    }

    private static double MedianFrame(GameWindow window, Action step, bool settle = true) =>
        MedianFrameAndDrawing(window, step, settle).Frame;

    /// <summary>The median times of a whole frame and of handing its picture to the driver.</summary>
    private static (double Frame, double Drawing) MedianFrameAndDrawing(
        GameWindow window,
        Action step,
        bool settle = true
    )
    {
        if (settle)
            Settle(window, step);
        List<double> times = [];
        List<double> drawings = [];
        for (int frame = 0; frame < FramesPerView; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            step();
            // Splits the frame in two: the whole time runs from before the step, the drawing time
            // only over the presenting.
            long stepped = Stopwatch.GetTimestamp();
            window.Present();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            drawings.Add(Stopwatch.GetElapsedTime(stepped).TotalMilliseconds);
        }
        return (Percentile(times, 50), Percentile(drawings, 50));
    }

    private static void Settle(GameWindow window, Action step)
    {
        long began = Stopwatch.GetTimestamp();
        for (int frame = 0; frame < SettlingFrames || Stopwatch.GetElapsedTime(began) < SettlingTime; frame++)
        {
            step();
            window.Present();
        }
    }

    private static (List<double> Times, double BytesPerFrame) MeasureUpdates(int linesFed, float minutes)
    {
        using var pilot = Pilot.Play(NamedSaves.Full().Write);
        var game = BusyGame.WarmedUp(pilot, linesFed);
        List<double> times = [];
        long bytes = 0;
        // The end is set in game time, not real time. Tending the lines happens in the loop's last
        // part, outside the measured stretch, and so also runs after a skipped step.
        for (float end = Time.Now + minutes * 60; Time.Now < end; game.Tend())
        {
            long frame = Time.FrameCount;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            pilot.Step();
            var time = Stopwatch.GetElapsedTime(start);

            // A step in which an ad opens lasts until the pilot has closed it.
            if (Time.FrameCount != frame + 1)
                continue;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            times.Add(time.TotalMilliseconds);
        }
        // Skipped steps added neither bytes nor a time, so the number of times is the right
        // divisor.
        return (times, (double)bytes / times.Count);
    }

    /// <summary>
    /// Takes the value at that rank in sorted order, without averaging neighbours: of 90 values, 50
    /// percent gives index 45. The list must not be empty, and 100 percent would point past its
    /// end.
    /// </summary>
    private static double Percentile(List<double> values, int percent) =>
        values.Order().ElementAt(values.Count * percent / 100);

    /// <summary>
    /// The parent bench splits such a line at its spaces and accepts just two parts, so a name must
    /// not contain a space.
    /// </summary>
    private static void Print(string name, double value) => Console.WriteLine($"{name} {value:0.###}");
}
