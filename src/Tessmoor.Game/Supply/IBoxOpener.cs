using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply;

/// <summary>A worker who opens a delivered box into their own hands and goes on with what came out of it.</summary>
public interface IBoxOpener : IComponent
{
    void TakeOpened(WorldObject contents);
}
