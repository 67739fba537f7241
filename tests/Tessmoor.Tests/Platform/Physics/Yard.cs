namespace Tessmoor.Tests.Platform.Physics;

/// <summary>An empty world with a floor at height 0, and short ways to put things on it.</summary>
public abstract class Yard : IDisposable
{
    private readonly Sandbox sandbox = new();

    protected Yard() => LayFloor();

    public void Dispose()
    {
        sandbox.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Clears the yard with a new start of the engine, and lays the floor again.</summary>
    protected void StartOver()
    {
        sandbox.Restart();
        LayFloor();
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

    private static void LayFloor() => Block("floor", new(0, -0.5f, 0), new(200, 1, 200));

    protected static void Run(float seconds, Action? eachFrame = null, float frameRate = 60)
    {
        for (var frame = 0; frame < seconds * frameRate; frame++)
        {
            Engine.Current.Step(1 / frameRate);
            eachFrame?.Invoke();
        }
    }
}
