using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Objects;

/// <summary>An object that is created new during play or restored from a save.</summary>
public interface IRuntimeSpawn : IComponent
{
    void OnNewSpawnItem();

    void OnSpawnSavedItem();

    /// <summary>The object was restored inside the room that keeps it, at its saved position.</summary>
    void OnSpawnSavedItem(Vector3 defaultPosition);

    /// <summary>After restoring: back to the delivered condition, not in use.</summary>
    void OnResetItemToDelivery();
}
