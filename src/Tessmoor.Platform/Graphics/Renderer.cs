using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Graphics;

/// <summary>Gives an object a look. It can be switched off while its object stays active.</summary>
public abstract class Renderer : Visual
{
    /// <summary>The box around it in the world, whether it is shown or not.</summary>
    public abstract Bounds Bounds { get; }
}
