using Tessmoor.Platform.Scenes;
using Tessmoor.Platform.Storage;

namespace Tessmoor.Platform;

/// <summary>Everything the engine takes from outside. The defaults suit a run without a window.</summary>
public sealed record EngineSetup
{
    /// <summary>The builder of each scene, by index. Scene 0 is loaded at start.</summary>
    public required IReadOnlyList<Action<Scene>> Scenes { get; init; }

    /// <summary>Where preferences and saves live. It need not exist yet.</summary>
    public required string DataDirectory { get; init; }

    public int Seed { get; init; }

    /// <summary>Sets the wall clock, which then advances with the frames; null follows the system's clock.</summary>
    public DateTime? StartTime { get; init; }

    public ResourceFolders Resources { get; init; } = ResourceFolders.Empty;
    public int SystemMemoryMb { get; init; } = 8192;

    /// <summary>OpenGL does not tell, so a window leaves this as it is: any desktop that can start the game has enough.</summary>
    public int GraphicsMemoryMb { get; init; } = 4096;

    /// <summary>Shows a web page to the player.</summary>
    public Action<Uri>? OpenLink { get; init; }

    /// <summary>Carries http(s) requests; null uses the system's network.</summary>
    public HttpMessageHandler? Network { get; init; }
}
