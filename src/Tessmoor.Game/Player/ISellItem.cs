using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player;

/// <summary>An object that the sell button can sell.</summary>
public interface ISellItem : IComponent
{
    /// <summary>Refuses with a toast, or pays the player, leaves the world and shows the sell machine.</summary>
    void SellItem();
}
