namespace Tessmoor.Tests.Platform;

/// <summary>An engine without a game, on a data directory of its own. It fails its test on an error that nobody took.</summary>
public sealed class Sandbox : IDisposable
{
    public const float FrameTime = 0.02f;

    private readonly List<string> errors = [];
    private readonly EngineSetup setup;

    public Sandbox(Func<EngineSetup, EngineSetup>? adjust = null)
    {
        var plain = new EngineSetup
        {
            Scenes = [_ => { }, _ => { }],
            DataDirectory = Directory.CreateTempSubdirectory("tessmoor-").FullName,
        };
        setup = adjust?.Invoke(plain) ?? plain;
        Log.Written += Record;
        Restart();
    }

    public string DataDirectory => setup.DataDirectory;

    /// <summary>Starts over on the same files, without an orderly quit.</summary>
    public void Restart()
    {
        _ = new Engine(setup);
        Step();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Engine.Current.Step(FrameTime);
    }

    public void Wait(float seconds) => Step(Maths.RoundToInt(seconds / FrameTime));

    public T Spawn<T>(T component)
        where T : Component => new WorldObject(typeof(T).Name).Enter().Add(component);

    public List<string> TakeErrors()
    {
        var taken = errors.ToList();
        errors.Clear();
        return taken;
    }

    public void Dispose()
    {
        Engine.Current?.Dispose();
        Log.Written -= Record;
        Directory.Delete(DataDirectory, recursive: true);
        Assert.Empty(errors);
    }

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            errors.Add(message);
    }
}
