using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player;

/// <summary>Something the player can point at and tap.</summary>
public interface InteractableObjects : IComponent
{
    /// <summary>Sets the caption and buttons. Runs every frame of the hover, so it must stay cheap.</summary>
    void OnHoverItems();

    /// <summary>A tap while hovered, whatever the player holds.</summary>
    void OnInteract();

    /// <summary>Runs once when the hover moves away; the object may be hidden by then.</summary>
    void TurnOffOutline();
}
