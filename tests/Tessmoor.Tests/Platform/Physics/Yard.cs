using Tessmoor.Platform;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Tests.Platform.Physics;

/// <summary>An empty world with a floor at height 0, and short ways to put things on it.</summary>
public abstract class Yard : IDisposable
{
    private readonly Engine engine = new(new EngineSetup { Scenes = [_ => { }], DataDirectory = Path.GetTempPath() });
    private readonly List<string> errors = [];

    protected Yard()
    {
        Log.Written += Note;
        engine.Step(0);
        Floor = Block("floor", new(0, -0.5f, 0), new(200, 1, 200));
    }

    protected WorldObject Floor { get; }

    public void Dispose()
    {
        engine.Dispose();
        Log.Written -= Note;
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    protected static WorldObject Block(string name, Vector3 center, Vector3 size, bool isTrigger = false)
    {
        var block = new WorldObject(name) { LocalPosition = center };
        block.Add(new BoxCollider { Size = size, IsTrigger = isTrigger });
        return block.Enter();
    }

    protected static Body Crate(Vector3 center, float size = 0.5f) => Block("crate", center, new(size)).Add<Body>();

    protected static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.03f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected} but found {actual}.");

    protected void Run(float seconds, Action? eachFrame = null, float frameRate = 60)
    {
        for (var frame = 0; frame < seconds * frameRate; frame++)
        {
            engine.Step(1 / frameRate);
            eachFrame?.Invoke();
        }
    }

    private void Note(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            errors.Add(message);
    }
}
