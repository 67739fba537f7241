using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell.Widgets;

/// <summary>Makes its object rise for a second and vanish.</summary>
public sealed class Moveup : Component
{
    /// <summary>Units a second.</summary>
    public float speed = 0.8f;

    protected override void OnFirstFrame() => Owner.DestroyAfter(1);

    protected override void OnFrame() => Owner.Position += Vector3.UnitY * Maths.Clamp01(speed * Time.Delta);
}
