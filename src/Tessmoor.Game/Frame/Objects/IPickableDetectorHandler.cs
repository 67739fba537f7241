using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Objects;

/// <summary>A part of a rack, such as a shelf, that answers for the whole rack.</summary>
public interface IPickableDetectorHandler : IComponent
{
    void PickItem();

    bool CanPickItem();

    bool IsPlacedRight();
}
