using System.Globalization;
using System.Text;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Level.Frame;
using Tessmoor.Platform;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Piloting;

/// <summary>
/// Plays the real game without a window, as a person does: it holds keys, moves the mouse and clicks, through the
/// same queue as the window. It reads the world to decide what to do, but never changes it by any other means.
/// </summary>
public sealed partial class Pilot : IDisposable
{
    /// <summary>How long the pilot waits for something that should happen almost at once, in seconds.</summary>
    public const float Patience = 5;

    private const float LoadingPatience = 90;

    private static readonly DateTime FirstMorning = new(2030, 3, 4, 9, 0, 0);

    private readonly List<string> errors = [];
    private readonly HashSet<string> expectedErrorsLogged = [];
    private readonly Func<EngineSetup, EngineSetup>? adjust;
    private readonly bool ownsDirectory;
    private int seed;

    private Pilot(string? directory, int seed, Func<EngineSetup, EngineSetup>? adjust)
    {
        ownsDirectory = directory is null;
        DataDirectory = directory ?? Directory.CreateTempSubdirectory("tessmoor-").FullName;
        this.seed = seed;
        this.adjust = adjust;
    }

    public Engine Engine { get; private set; } = null!;
    public string DataDirectory { get; }

    /// <summary>The length of the frames it plays. Longer ones make a long run quicker.</summary>
    public float FrameSeconds { get; set; } = 1f / 60;

    /// <summary>Called after every frame the pilot plays, for those who keep count of what happens in play.</summary>
    public event Action? Stepped;

    /// <summary>
    /// Errors that the run must log: one that contains such a text does not fail the run, and a text that no error of
    /// the run has contained by the time the pilot is disposed does.
    /// </summary>
    public List<string> ExpectedErrors { get; } = [];

    /// <summary>Errors in the log that contain one of these texts do not fail the run, whether they come or not.</summary>
    public List<string> ToleratedErrors { get; } = [];

    /// <summary>The game scene has loaded and play has begun.</summary>
    public bool IsPlaying => GameController.IsPresent && GameController.instance.gameStarted;

    private InputQueue Input => Engine.Input;

    private bool IsMenuOpen => MainMenu.IsPresent && MainMenu.instance.playButton.IsShown && !IsLoading;

    /// <summary>The loading screen is up: the game is loading, or saving on its way to the menu.</summary>
    public static bool IsLoading => GameManager.instance.loadingScreen.loadingPanel.Owner.IsShown;

    /// <summary>Starts the program and stops before its first frame.</summary>
    /// <param name="prepare">Writes saves or settings into the data directory first.</param>
    /// <param name="seed">The same seed and the same play give the same game.</param>
    /// <param name="adjust">Changes what the engine is started with.</param>
    /// <param name="directory">A data directory to use and keep, in place of a fresh one that is deleted afterwards.</param>
    public static Pilot Launch(
        Action<string>? prepare = null,
        int seed = 1,
        Func<EngineSetup, EngineSetup>? adjust = null,
        string? directory = null
    )
    {
        var pilot = new Pilot(directory, seed, adjust);
        prepare?.Invoke(pilot.DataDirectory);
        Log.Written += pilot.NoteError;
        pilot.StartProgram(FirstMorning);
        return pilot;
    }

    /// <summary>Starts the program, passes the menu and waits until play has begun.</summary>
    public static Pilot Play(Action<string>? prepare = null, int seed = 1)
    {
        var pilot = Launch(prepare, seed);
        try
        {
            pilot.StartGame();
            return pilot;
        }
        catch
        {
            pilot.Dispose();
            throw;
        }
    }

    /// <summary>Waits for the menu to load, accepting the consent notice. Its first-run panels stay open.</summary>
    public void OpenMenu()
    {
        Step();
        Hurry("the menu to open", () => IsMenuOpen);
        // Applying the language lifts the loading screen just before the menu is filled in.
        Step(3);
    }

    /// <summary>From the program's start or the menu: closes what covers Play, presses it and waits for play to begin.</summary>
    public void StartGame()
    {
        OpenMenu();
        var play = MainMenu.instance.playButton.GetInChildren<Button>()!;
        ClosePanelsUntil("Play to be free", () => CanPress(play));
        Press(play);
        Hurry("play to begin", () => IsPlaying && !IsLoading);
        Step(2);
    }

    /// <summary>Closes the window, which saves, and starts the program again; by default on into play.</summary>
    public void Restart(TimeSpan away = default, bool play = true)
    {
        var now = Time.LocalNow;
        Engine.Quit();
        ThrowLoggedErrors();
        seed++;
        StartProgram(now + away);
        if (play)
            StartGame();
    }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Engine.Step(FrameSeconds);
            ThrowLoggedErrors();
            Stepped?.Invoke();
            if (Engine.IsHeld && ClosesAds)
                SitThroughAd();
        }
    }

    /// <summary>Lets real seconds go by, not counting those spent on ads.</summary>
    public void Wait(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Plays frames until a condition holds; the reason completes "waited for ...".</summary>
    public void WaitUntil(string reason, Func<bool> condition, float seconds = Patience)
    {
        if (!TryWaitUntil(condition, seconds))
            throw Failure($"Waited {seconds} s in vain for {reason}.");
    }

    public bool TryWaitUntil(Func<bool> condition, float seconds = Patience)
    {
        // The condition may play frames of its own, and those count too.
        var lastFrame = Time.FrameCount + (long)(seconds / FrameSeconds) - framesOfAds;
        while (!condition())
        {
            if (Time.FrameCount - framesOfAds >= lastFrame)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>An exception that also says where the player stands and what is on the screen.</summary>
    public PilotException Failure(string what)
    {
        var report = new StringBuilder(what);
        if (IsPlaying)
        {
            var game = GameController.instance;
            var held = game.currentPicketItem.OrNull() ?? game.currentPickedTool.OrNull();
            report.Append(
                CultureInfo.InvariantCulture,
                $"\n  At {Describe(Position)}, pointing at {Hovered?.ToString() ?? "nothing"}"
            );
            report.Append(CultureInfo.InvariantCulture, $", holding {held?.Name ?? "nothing"}.");
        }
        report.Append(
            CultureInfo.InvariantCulture,
            $"\n  Open panels: {string.Join(", ", OpenPanels().Select(panel => panel.Name))}"
        );
        report.Append(
            CultureInfo.InvariantCulture,
            $"\n  On screen: {string.Join(" | ", Texts).ReplaceLineEndings(" ")}"
        );
        return new PilotException(report.ToString());
    }

    /// <summary>Ends the program; fails when an expected error was never logged.</summary>
    public void Dispose()
    {
        Engine.Dispose();
        Log.Written -= NoteError;
        if (ownsDirectory && Directory.Exists(DataDirectory))
            Directory.Delete(DataDirectory, recursive: true);
        var neverLogged = ExpectedErrors.Where(text => !expectedErrorsLogged.Contains(text)).ToList();
        if (neverLogged.Count > 0)
            throw new PilotException($"The game never logged the expected error: {string.Join(" | ", neverLogged)}");
    }

    private static string Describe(Vector3 point) => $"({point.X:F1}, {point.Y:F1}, {point.Z:F1})";

    private void StartProgram(DateTime now)
    {
        var setup = TessmoorGame.Setup(DataDirectory) with { Seed = seed, StartTime = now };
        Engine = new Engine(adjust?.Invoke(setup) ?? setup);
    }

    /// <summary>Waits in long frames, for stretches in which nothing is played.</summary>
    private void Hurry(string reason, Func<bool> condition)
    {
        var usual = FrameSeconds;
        FrameSeconds = Time.LongestFrame;
        WaitUntil(reason, condition, LoadingPatience);
        FrameSeconds = usual;
    }

    private void NoteError(LogLevel level, string message)
    {
        if (level != LogLevel.Error)
            return;
        var expected = ExpectedErrors.FindAll(message.Contains);
        expectedErrorsLogged.UnionWith(expected);
        if (expected.Count == 0 && !ToleratedErrors.Exists(message.Contains))
            errors.Add(message);
    }

    private void ThrowLoggedErrors()
    {
        if (errors.Count == 0)
            return;
        var logged = string.Join("\n", errors.Distinct().Take(3));
        errors.Clear();
        throw Failure($"The game logged an error: {logged}");
    }
}
