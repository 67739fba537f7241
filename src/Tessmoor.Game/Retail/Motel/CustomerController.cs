using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Motel;

/// <summary>Makes the guests of the motel's office.</summary>
public sealed class CustomerController : Component
{
    /// <summary>Each carries a <see cref="Customer"/>.</summary>
    public required Template[] characterPrefabs;

    /// <summary>The latest guest.</summary>
    public Customer? currentSpawnCharacter;

    public Customer SpawningCharacter(WorldObject point)
    {
        var guest = Dice.Pick(characterPrefabs).Spawn(point.Position, Quaternion.Identity);
        guest.SetActive(true);
        currentSpawnCharacter = guest.Require<Customer>();
        currentSpawnCharacter.InitilizeCustomer();
        return currentSpawnCharacter;
    }
}
