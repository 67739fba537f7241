using Tessmoor.Game.Player;

namespace Tessmoor.Game.Supply.Storage;

/// <summary>The barrier across the storage room's entrance; a tap on it buys the room.</summary>
public sealed class StorageRoomUnlockColllider() : UnlockSign("Unlock Storage Room!")
{
    public override void OnInteract() => StorageRoomManager.instance.OnPurchaseStorageRoom();
}
