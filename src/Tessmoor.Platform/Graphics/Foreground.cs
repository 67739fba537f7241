using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Graphics;

/// <summary>Meshes under this object are drawn in front of the world, so that a held thing never dips into a wall.</summary>
public sealed class Foreground : Component;
