using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply.Storage;

/// <summary>The barrier across the storage room's entrance; a tap on it buys the room.</summary>
public sealed class StorageRoomUnlockColllider : Component, InteractableObjects
{
    public void OnHoverItems() => UIController.instance.OfferTap("Unlock Storage Room!");

    public void OnInteract() => StorageRoomManager.instance.OnPurchaseStorageRoom();

    public void TurnOffOutline() { }
}
