using SkiaSharp;
using Tessmoor.Desktop;
using Tessmoor.Platform;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Touring;

/// <summary>Takes the pictures of one stop, of whichever engine is running. Each is saved as "stop-name.png".</summary>
public sealed class Photographer(GameWindow window, string folder, string stopName, int quality)
{
    private const float Frame = 1f / 60f;

    /// <summary>Starts an engine on a scene of the stop's own, with no game around it.</summary>
    public void Open(Action<Scene> build)
    {
        string data = Path.Combine(Path.GetTempPath(), $"tessmoor-tour-{Environment.ProcessId}");
        _ = new Engine(new EngineSetup { Scenes = [build], DataDirectory = data });
        window.ReportSize();
        Wait(3 * Frame);
    }

    /// <summary>Lets the running engine go on, without drawing.</summary>
    public void Wait(float seconds)
    {
        for (float passed = Frame / 2f; passed < seconds; passed += Frame)
            Engine.Current.Step(Frame);
    }

    /// <summary>What the player sees now, interface and all.</summary>
    public void Take(string name = "")
    {
        FitScreen();
        Save(name);
    }

    /// <summary>The world from a free viewpoint, without the interface.</summary>
    public void TakeFrom(string name, Vector3 eye, Vector3 target, float fieldOfView = 60f)
    {
        FitScreen();
        var before = Camera.Main;
        var tripod = new WorldObject("Tour camera") { LocalPosition = eye };
        tripod.LookAt(target);
        tripod.Add(
            new Camera
            {
                Order = int.MaxValue,
                FieldOfView = fieldOfView,
                IsMain = true,
            }
        );
        tripod.Enter();

        // Plot labels, padlocks and signs turn to the main camera and make way for each other as it sees them, in
        // their late step; one frame lets them do so for the tripod instead of the player.
        Wait(Frame);
        window.Renderer.ShowsScreens = false;
        Save(name);
        window.Renderer.ShowsScreens = true;
        tripod.SetActive(false);
        tripod.Destroy();
        if (before is { IsMain: true, IsDestroyed: false })
        {
            // Showing it again makes it the main camera once more.
            before.Enabled = false;
            before.Enabled = true;
        }
    }

    /// <summary>Shows models side by side on a plain floor, from -Z unless turned by a yaw. Needs no game.</summary>
    public void Studio(string name, IEnumerable<Mesh> meshes, float yaw = -25f, int columns = 0) =>
        Studio(name, () => meshes.Select(mesh => new WorldObject("Stand").AddModel("Model", mesh).Root), yaw, columns);

    /// <summary>The same for object trees, which run for some seconds first.</summary>
    public void Studio(
        string name,
        Func<IEnumerable<WorldObject>> models,
        float yaw = -25f,
        int columns = 0,
        float seconds = 0.5f
    )
    {
        var (eye, target) = (Vector3.Zero, Vector3.Zero);
        Open(scene => (eye, target) = StudioFloor.Arrange(scene, [.. models()], yaw, columns));
        Wait(seconds);
        TakeFrom(name, eye, target, StudioFloor.FieldOfView);
    }

    private void FitScreen()
    {
        var before = Screen.Size;
        window.ReportSize();
        if (Screen.Size != before)
            Wait(3 * Frame);
    }

    private void Save(string name)
    {
        int chosen = Quality.Level;
        Quality.Level = quality;
        window.Present();
        window.Renderer.Draw();
        var picture = window.Renderer.Capture();
        var layout = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(layout, picture.Pixels);
        Quality.Level = chosen;

        string path = Path.Combine(folder, name.Length == 0 ? $"{stopName}.png" : $"{stopName}-{name}.png");
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        File.WriteAllBytes(path, png.ToArray());
        Console.WriteLine($"{path}: {window.Renderer.TriangleCount} triangles, {window.Renderer.BatchCount} batches");
    }
}
