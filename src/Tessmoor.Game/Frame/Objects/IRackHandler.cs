using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Objects;

/// <summary>A rack that takes the held object onto one of its shelves.</summary>
public interface IRackHandler : IComponent
{
    void OnPlaceItemOnShelf(int shelfIndex);
}
