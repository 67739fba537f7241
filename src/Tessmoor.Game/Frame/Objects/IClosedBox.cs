using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Objects;

/// <summary>A closed delivery box, which shows the catalogue item it holds and opens into it.</summary>
public interface IClosedBox : IComponent
{
    void RefrenceBoxItemData(ItemData item);
}
