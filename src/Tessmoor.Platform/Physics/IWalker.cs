using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Physics;

/// <summary>Somebody on foot: the character motor or an agent.</summary>
internal interface IWalker : IComponent
{
    Vector3 Velocity { get; }
}
