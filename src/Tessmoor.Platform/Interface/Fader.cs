using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Interface;

/// <summary>Fades an element together with its descendants. Fully faded, they are neither drawn nor hit.</summary>
public sealed class Fader : Component
{
    public float Alpha { get; set; } = 1;
}
